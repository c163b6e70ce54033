/*
 * Builds each loop as one mono sample buffer by walking a table of eight chords, one four-beat bar
 * per entry, and mixing synthesised notes into an AudioTrack at times worked out from the tempo.
 * Both loops share the drum helpers and the note-to-frequency conversion, and nothing is kept
 * between calls. The track's length comes from the same chord table and beat as the note times, so
 * a change of tempo or bar count moves both together. Finish comes last, because it levels
 * whatever has been placed by then.
 */
using Engine;

namespace Content.Audio;

/// <summary>
/// The two music loops, composed in code: eight bars each, every note ending inside the loop,
/// so played end to end they repeat without a seam.
/// </summary>
internal static class MusicLoops
{
    /// <summary>A calm minor groove at 100 beats per minute: pads, bass, an arpeggio and light drums.</summary>
    public static float[] Menu()
    {
        // A beat is 0.6 s, so a bar lasts 2.4 s and the eight bars 19.2 s.
        const float beat = 60f / 100f;
        // MIDI notes, voiced so the parts move in small steps: from bar one to bar two only the
        // top note changes, 64 to 65. Both tables are indexed by bar, so roots needs an entry for
        // every chord.
        int[][] chords = [[57, 60, 64], [57, 60, 65], [55, 60, 64], [55, 59, 62], [57, 60, 64], [57, 60, 65], [57, 62, 65], [56, 59, 64]];
        int[] roots = [45, 41, 48, 43, 45, 41, 38, 40];
        var track = new AudioTrack(chords.Length * 4 * beat);
        var pad = new Envelope(0.35f, 0.4f, 0.7f, 0.5f);

        for (int bar = 0; bar < chords.Length; bar++)
        {
            double start = bar * 4 * beat;
            int[] chord = chords[bar];
            track.Place(Synth.Chord(Waveform.Triangle, Frequencies(chord), 4 * beat, pad, 0.5f), start);
            track.Place(Synth.Tone(Waveform.Triangle, Note.MidiFrequency(roots[bar]), 1.6f * beat, Envelope.Pluck(1.6f * beat), 0.55f), start);
            track.Place(Synth.Tone(Waveform.Triangle, Note.MidiFrequency(roots[bar]), 1.6f * beat, Envelope.Pluck(1.6f * beat), 0.45f), start + 2 * beat);
            // An octave-up pickup into the next bar; it ends at 3.5 + 0.45 = 3.95 beats, just
            // inside its own bar.
            track.Place(Synth.Tone(Waveform.Triangle, Note.MidiFrequency(roots[bar] + 12), 0.45f * beat, Envelope.Pluck(0.45f * beat), 0.3f), start + 3.5f * beat);

            // Eight steps of half a beat fill the bar exactly; a longer pattern would spill into
            // the next bar, and past the loop's end in the last one.
            int[] arp = [chord[0], chord[1], chord[2], chord[0] + 12, chord[2], chord[1], chord[0], chord[1]];
            for (int step = 0; step < arp.Length; step++)
                track.Place(Synth.Tone(Waveform.Square, Note.MidiFrequency(arp[step] + 12), 0.45f * beat, Envelope.Pluck(0.45f * beat), 0.07f),
                    start + step * 0.5f * beat);

            for (int b = 0; b < 4; b++)
            {
                double at = start + b * beat;
                if (b % 2 == 0) track.Place(Kick(0.55f), at);
                else track.Place(Snare(0.18f, seed: bar * 4 + b), at);
                // These seeds run from 100 to 159 without a repeat, clear of the snares' 1 to 31.
                track.Place(HiHat(0.07f, seed: 100 + bar * 8 + b), at + 0.5f * beat);
            }
        }
        return track.Finish(0.8f);
    }

    /// <summary>A driving minor loop at 128 beats per minute: eighth-note bass, off-beat stabs, four-on-the-floor drums.</summary>
    public static float[] GamePlay()
    {
        // A beat is 0.46875 s, so a bar lasts 1.875 s and the whole loop 15 s.
        const float beat = 60f / 128f;
        int[][] chords = [[62, 65, 69], [62, 65, 69], [58, 62, 65], [60, 64, 67], [62, 65, 69], [62, 65, 69], [58, 62, 65], [57, 61, 64]];
        int[] roots = [38, 38, 34, 36, 38, 38, 34, 33];
        var track = new AudioTrack(chords.Length * 4 * beat);
        var stab = new Envelope(0.005f, 0.12f, 0.2f, 0.05f);
        var pad = new Envelope(0.5f, 0.5f, 0.6f, 0.6f);

        for (int bar = 0; bar < chords.Length; bar++)
        {
            double start = bar * 4 * beat;
            int[] chord = chords[bar];
            float[] frequencies = Frequencies(chord);
            track.Place(Synth.Chord(Waveform.Saw, frequencies, 4 * beat, pad, 0.12f), start);
            for (int eighth = 0; eighth < 8; eighth++)
            {
                // The fourth and eighth notes of the bar jump an octave: with root 38 the bar runs
                // 38, 38, 38, 50, twice over.
                int note = roots[bar] + (eighth % 4 == 3 ? 12 : 0);
                track.Place(Synth.Tone(Waveform.Saw, Note.MidiFrequency(note), 0.45f * beat, Envelope.Pluck(0.45f * beat), 0.35f),
                    start + eighth * 0.5f * beat);
            }
            for (int b = 0; b < 4; b++)
            {
                double at = start + b * beat;
                track.Place(Kick(0.7f), at);
                if (b % 2 == 1) track.Place(Snare(0.35f, seed: bar * 4 + b), at);
                track.Place(Synth.Chord(Waveform.Square, frequencies, 0.3f * beat, stab, 0.12f), at + 0.5f * beat);
                // Sixteenth notes, with the louder hits falling between the eighths, where neither
                // kick nor stab starts.
                for (int s = 0; s < 4; s++)
                    track.Place(HiHat(s % 2 == 0 ? 0.05f : 0.09f, seed: 500 + bar * 16 + b * 4 + s), at + s * 0.25f * beat);
            }
        }
        return track.Finish(0.8f);
    }

    static float[] Frequencies(int[] midi)
    {
        var hz = new float[midi.Length];
        for (int i = 0; i < midi.Length; i++) hz[i] = Note.MidiFrequency(midi[i]);
        return hz;
    }

    /// <summary>
    /// At 0.28 s it dies out before the next beat even in the faster loop, so successive kicks do
    /// not overlap.
    /// </summary>
    static float[] Kick(float amplitude) => Synth.Sweep(Waveform.Sine, 130f, 42f, 0.28f, Envelope.Pluck(0.28f), amplitude);

    /// <summary>
    /// The tone gives the drum its body and stops halfway through the noise; its level follows the
    /// amplitude, so loud and soft hits keep the same balance.
    /// </summary>
    static float[] Snare(float amplitude, int seed)
        => SampleTools.Mix(
            Synth.Noise(0.16f, Envelope.Pluck(0.16f), amplitude, lowPassHz: 6000f, highPassHz: 1200f, seed: seed),
            Synth.Tone(Waveform.Triangle, 190f, 0.08f, Envelope.Pluck(0.08f), amplitude * 0.5f));

    static float[] HiHat(float amplitude, int seed) => Synth.Noise(0.04f, Envelope.Pluck(0.04f), amplitude, highPassHz: 7000f, seed: seed);
}

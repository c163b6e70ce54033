/*
 * Renders each cue from nothing as a mono sample array: a method opens an AudioTrack of fixed
 * length, places tones and noise bursts at offsets in seconds, and returns the levelled mix. The
 * methods share no state and can be called in any order. The track cuts what runs past its end, so
 * a layer's start plus its length has to fit, and lengthening a note may mean lengthening the
 * track. Finish sets the overall peak, so the amplitudes inside a method only decide the balance
 * between its layers.
 */
using Engine;

namespace Content.Audio;

/// <summary>The framework's short sounds, made in code.</summary>
internal static class SoundEffects
{
    /// <summary>A short rising blip with a click on top.</summary>
    public static float[] ButtonPress()
    {
        var track = new AudioTrack(0.09f);
        track.Place(Synth.Sweep(Waveform.Sine, 900f, 1400f, 0.07f, new Envelope(0.002f, 0.06f, 0f, 0.008f)), 0);
        track.Place(Synth.Noise(0.015f, Envelope.Pluck(0.015f), 0.3f, highPassHz: 3000f, seed: 7), 0);
        return track.Finish(0.6f);
    }

    /// <summary>The brand's sting: a bell arpeggio over a soft major chord.</summary>
    public static float[] Splash()
    {
        var track = new AudioTrack(2f);
        int[] notes = [72, 76, 79, 84];
        for (int i = 0; i < notes.Length; i++)
        {
            double at = i * 0.12;
            // Later notes are shorter, so the four end nearly together: the first at 1.4 s, the
            // last at 0.36 + 1.1 = 1.46 s.
            float length = 1.4f - i * 0.1f;
            track.Place(Synth.Tone(Waveform.Sine, Note.MidiFrequency(notes[i]), length, Envelope.Pluck(length), 0.5f), at);
            track.Place(Synth.Tone(Waveform.Triangle, Note.MidiFrequency(notes[i] + 12), length * 0.6f, Envelope.Pluck(length * 0.6f), 0.15f), at);
        }
        // The same chord an octave below the bells; starting at 0.1 s and lasting 1.9 s, it ends
        // exactly with the track.
        track.Place(Synth.Chord(Waveform.Triangle, [Note.MidiFrequency(60), Note.MidiFrequency(64), Note.MidiFrequency(67)], 1.9f,
            new Envelope(0.3f, 0.4f, 0.6f, 0.9f), 0.35f), 0.1);
        return track.Finish(0.75f);
    }

    /// <summary>A short fanfare climbing to a held major chord.</summary>
    public static float[] LevelComplete()
    {
        var track = new AudioTrack(1.9f);
        var brass = new Envelope(0.01f, 0.08f, 0.75f, 0.05f);
        int[] climb = [67, 72, 76];
        for (int i = 0; i < climb.Length; i++)
        {
            // Notes of 0.14 s every 0.15 s leave a 10 ms gap, which keeps them apart. The third
            // ends at 0.44 s, just before the held chord enters at 0.45 s.
            track.Place(Synth.Tone(Waveform.Saw, Note.MidiFrequency(climb[i]), 0.14f, brass, 0.25f), i * 0.15);
            track.Place(Synth.Tone(Waveform.Square, Note.MidiFrequency(climb[i]), 0.14f, brass, 0.12f), i * 0.15);
        }
        var held = new Envelope(0.01f, 0.2f, 0.7f, 0.5f);
        float[] chord = [Note.MidiFrequency(72), Note.MidiFrequency(76), Note.MidiFrequency(79), Note.MidiFrequency(84)];
        track.Place(Synth.Chord(Waveform.Saw, chord, 1.4f, held, 0.45f), 0.45);
        track.Place(Synth.Chord(Waveform.Triangle, chord, 1.4f, held, 0.4f), 0.45);
        track.Place(Synth.Noise(0.5f, Envelope.Pluck(0.5f), 0.12f, highPassHz: 5000f, seed: 11), 0.45);
        return track.Finish(0.8f);
    }

    /// <summary>Three falling notes and a last one that sags further: the level is lost.</summary>
    public static float[] LevelFailed()
    {
        var track = new AudioTrack(2f);
        var tone = new Envelope(0.02f, 0.1f, 0.8f, 0.08f);
        int[] fall = [67, 66, 65];
        for (int i = 0; i < fall.Length; i++)
        {
            // The notes start 0.35 s apart and last 0.32 s, so the third ends at 1.02 s, shortly
            // before the sagging note at 1.05 s.
            track.Place(Synth.Tone(Waveform.Triangle, Note.MidiFrequency(fall[i]), 0.32f, tone, 0.5f), i * 0.35);
            track.Place(Synth.Tone(Waveform.Saw, Note.MidiFrequency(fall[i] - 12), 0.32f, tone, 0.15f), i * 0.35);
        }
        // Note 64 carries on the semitone descent 67, 66, 65.
        float start = Note.MidiFrequency(64);
        // The exponent reaches -1/6 at 0.9 s, a fall of two semitones from note 64 to 62, with a
        // vibrato of 1.2 % either way at 5.5 Hz on top. The 0.9 in the formula has to match the
        // length passed below it, or the glide ends at another pitch.
        float[] sag = Synth.Modulated(Waveform.Triangle,
            t => start * MathF.Pow(2f, -t / 0.9f / 6f) * (1f + 0.012f * MathF.Sin(2f * MathF.PI * 5.5f * t)),
            0.9f, new Envelope(0.02f, 0.2f, 0.8f, 0.4f), 0.55f);
        track.Place(sag, 1.05);
        return track.Finish(0.75f);
    }

    /// <summary>A clock-like beep for each of the last seconds.</summary>
    public static float[] CountDown()
    {
        var track = new AudioTrack(0.14f);
        var beep = new Envelope(0.002f, 0.08f, 0.3f, 0.03f);
        track.Place(Synth.Tone(Waveform.Square, 1000f, 0.12f, beep, 0.35f), 0);
        // An octave above the square tone and under the same envelope, so the two are heard as one
        // beep.
        track.Place(Synth.Tone(Waveform.Sine, 2000f, 0.12f, beep, 0.25f), 0);
        return track.Finish(0.6f);
    }

    /// <summary>Two bright coin notes.</summary>
    public static float[] Purchase()
    {
        var track = new AudioTrack(0.5f);
        track.Place(Synth.Tone(Waveform.Square, Note.MidiFrequency(83), 0.08f, new Envelope(0.002f, 0.05f, 0.5f, 0.01f), 0.3f), 0);
        // Starts the moment the first note ends, five semitones higher, and rings until 0.48 s of
        // the 0.5 s track. The sine below doubles it an octave up and fades sooner.
        track.Place(Synth.Tone(Waveform.Square, Note.MidiFrequency(88), 0.4f, Envelope.Pluck(0.4f), 0.3f), 0.08);
        track.Place(Synth.Tone(Waveform.Sine, Note.MidiFrequency(100), 0.3f, Envelope.Pluck(0.3f), 0.15f), 0.08);
        return track.Finish(0.7f);
    }
}

/*
 * Checks the sound generators and sample helpers on plain float arrays, with no host or audio
 * system. Frequency is measured by counting upward zero crossings, and smoothness by the step
 * between neighbouring samples, using the three helpers at the end. Unless a rate is given,
 * lengths and slices assume 44100 samples a second, so 4410 samples are 0.1 s.
 */
namespace Engine.Tests.Audio;

public class SynthesisTests
{
    /// <summary>
    /// The gain tests ask for a sound of 1 s, so release starts at 1 - 0.2 = 0.8 s and sustain
    /// fills 0.2 to 0.8 s.
    /// </summary>
    static readonly Envelope Shape = new(Attack: 0.1f, Decay: 0.1f, Sustain: 0.5f, Release: 0.2f);

    /// <summary>
    /// Expected lengths are seconds times rate: the sequence lasts 0.25 + 0.1 + 0.25 = 0.6 s, or
    /// 26460 samples. Functions are passed rather than arrays, so rendering happens inside the
    /// test.
    /// </summary>
    public static TheoryData<string, Func<float[]>, int> Generators() => new()
    {
        { "tone", () => Synth.Tone(Waveform.Sine, 440f, 0.5f, Envelope.Flat), 22050 },
        { "sweep", () => Synth.Sweep(Waveform.Saw, 600f, 1200f, 1.25f, Envelope.Soft), 55125 },
        { "noise", () => Synth.Noise(0.1f, Envelope.Flat, lowPassHz: 2000f), 4410 },
        { "chord", () => Synth.Chord(Waveform.Triangle, [261.6f, 329.6f, 392f], 0.3f, Envelope.Soft), 13230 },
        { "sequence", () => Synth.Sequence(Waveform.Square, [Note.Midi(60, 0.25f), Note.Rest(0.1f), Note.Midi(67, 0.25f)], Envelope.Soft), 26460 },
        { "22 kHz tone", () => Synth.Tone(Waveform.Sine, 440f, 1f, Envelope.Flat, sampleRate: 22050), 22050 },
    };

    [Theory]
    [MemberData(nameof(Generators))]
    public void Length_is_the_seconds_asked_for_and_level_stays_in_range(string _, Func<float[]> render, int samples)
    {
        float[] sound = render();
        Assert.Equal(samples, sound.Length);
        // The lower bound catches a silent result, the upper one a result that would clip.
        Assert.InRange(SampleTools.Peak(sound), 0.01f, 1f);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.05f, 0.5f)]   // half way up the attack
    [InlineData(0.1f, 1f)]      // peak
    [InlineData(0.15f, 0.75f)]  // half way down the decay
    [InlineData(0.5f, 0.5f)]    // sustain
    [InlineData(0.8f, 0.5f)]    // release starts
    [InlineData(0.9f, 0.25f)]
    [InlineData(1f, 0f)]
    [InlineData(1.1f, 0f)]
    public void Envelope_follows_attack_decay_sustain_release(float t, float gain)
        => Assert.Equal(gain, Shape.Gain(t, 1f), 1e-4f);

    [Fact]
    public void Sound_shorter_than_attack_and_release_still_rises_and_falls()
    {
        // Attack and release together need 1 s but the sound lasts 0.5 s, so the two phases
        // overlap. The gain must still rise noticeably by the middle and reach exactly 0 at the
        // end.
        var slow = new Envelope(0.5f, 0f, 1f, 0.5f);
        Assert.True(slow.Gain(0.25f, 0.5f) > 0.2f);
        Assert.Equal(0f, slow.Gain(0.5f, 0.5f));
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Triangle)]
    public void Tone_has_its_frequency(Waveform wave)
    {
        // At 441 Hz a cycle is exactly 100 samples, so a second holds 441 of them.
        float[] tone = Synth.Tone(wave, 441f, 1f, Envelope.Flat);
        int rising = 0;
        for (int i = 1; i < tone.Length; i++)
            if (tone[i - 1] < 0f && tone[i] >= 0f) rising++;
        // A wave starting at 0 or above has no negative sample before its first cycle, so one
        // crossing may be missing.
        Assert.InRange(rising, 440, 441);
    }

    [Fact]
    public void Sweep_moves_from_the_first_frequency_to_the_second()
    {
        float[] sweep = Synth.Sweep(Waveform.Sine, 300f, 1200f, 1f, Envelope.Flat);
        // A count over 0.1 s is a tenth of the frequency. A pitch rising evenly by 900 Hz a second
        // would already make 34.5 cycles here, above this range.
        Assert.InRange(RisingCrossings(sweep.AsSpan(0, 4410)), 29, 33);       // ~300 Hz over the first 0.1 s
        Assert.InRange(RisingCrossings(sweep.AsSpan(39690, 4410)), 112, 121); // ~1150 Hz over the last 0.1 s
    }

    [Fact]
    public void Modulated_tone_keeps_its_phase_through_any_frequency_path()
    {
        // A wail between 600 and 1200 Hz: each step is no larger than the top frequency allows.
        float[] wail = Synth.Modulated(Waveform.Sine, t => 900f + 300f * MathF.Sin(2f * MathF.PI * t), 1f, Envelope.Flat);
        // A sine moves at most 2π * frequency / rate per sample, about 0.171 at 1200 Hz. A break
        // in phase would show as a larger step.
        Assert.True(MaxStep(wail) <= 2f * MathF.PI * 1200f / 44100f * 1.01f);
        // The wobble around 900 Hz averages out over its full one-second period, leaving about 900
        // cycles.
        Assert.InRange(RisingCrossings(wail), 895, 905);
    }

    [Fact]
    public void Loop_seam_is_as_smooth_as_the_sound_itself()
    {
        // 100.25 cycles: played end to end as it is, the sine would jump from its crest to 0.
        float[] tone = Synth.Tone(Waveform.Sine, 440f, 100.25f / 440f, Envelope.Flat);
        float largestStep = MaxStep(tone);
        // Shows that the raw tone really has a bad seam; without this the checks on the loop would
        // prove little.
        Assert.True(MathF.Abs(tone[^1] - tone[0]) > 10 * largestStep);

        float[] loop = SampleTools.MakeLoop(tone, 0.02f);

        // Making the loop uses up its 0.02 s, which is 882 samples.
        Assert.Equal(tone.Length - 882, loop.Length);
        Assert.True(MathF.Abs(loop[^1] - loop[0]) <= largestStep * 1.01f);
        // Inside the loop steps may be up to half as large again, while the seam itself is held to
        // 1 percent.
        Assert.True(MaxStep(loop) <= largestStep * 1.5f);
    }

    [Fact]
    public void Sequence_places_notes_back_to_back_with_silent_rests()
    {
        float[] seq = Synth.Sequence(Waveform.Sine, [Note.Midi(69, 0.1f), Note.Rest(0.1f), Note.Midi(81, 0.1f)], Envelope.Flat);
        Assert.Equal(440f, Note.MidiFrequency(69), 1e-3f);
        // 440 Hz gives 44 cycles in 0.1 s, and note 81, an octave higher, gives 88.
        Assert.InRange(RisingCrossings(seq.AsSpan(0, 4410)), 43, 44);
        Assert.Equal(0f, SampleTools.Peak(seq.AsSpan(4410, 4410)));
        Assert.InRange(RisingCrossings(seq.AsSpan(8820, 4410)), 87, 89);
    }

    [Fact]
    public void Noise_is_repeatable_by_seed_and_the_low_pass_dulls_it()
    {
        float[] white = Synth.Noise(0.2f, Envelope.Flat, seed: 7);
        Assert.Equal(white, Synth.Noise(0.2f, Envelope.Flat, seed: 7));
        Assert.NotEqual(white, Synth.Noise(0.2f, Envelope.Flat, seed: 8));

        float[] dull = Synth.Noise(0.2f, Envelope.Flat, lowPassHz: 500f, seed: 7);
        // The filtered noise still peaks at 1, so the smaller steps below come from lost high
        // frequencies and not from a lower level.
        Assert.Equal(1f, SampleTools.Peak(dull), 1e-5f);
        Assert.True(MeanStep(dull) < MeanStep(white) / 4);
    }

    [Fact]
    public void Mixing_and_normalising_helpers()
    {
        float[] a = [0.5f, 0.5f, 0.5f];
        float[] b = [0.25f];
        // The shorter input counts as silence past its end, and the result is as long as the
        // longer one.
        Assert.Equal([0.75f, 0.5f, 0.5f], SampleTools.Mix(a, b));
        Assert.Equal([0.5f, 0.5f, 0.5f, 0.25f], SampleTools.Concat(a, b));
        Assert.Equal([0.25f, 0.25f], SampleTools.Repeat(b, 2));

        float[] target = new float[3];
        SampleTools.MixInto(target, a, offset: 2, gain: 2f);
        // Only the first sample fits at offset 2, as 0.5 * 2 = 1; the two past the end of the
        // target are dropped.
        Assert.Equal([0f, 0f, 1f], target);

        Assert.Equal(0.9f, SampleTools.Peak(SampleTools.Normalize([0.1f, -0.3f], 0.9f)), 1e-6f);
        // Silence has a peak of 0 and must come back as it is, not as the NaN a division by that
        // peak would give.
        Assert.Equal([0f, 0f], SampleTools.Normalize([0f, 0f]));
    }

    /// <summary>
    /// Counts a step from below zero to zero or above. A span starting at 0 gets no count for that
    /// start, and fewer than two samples give 0.
    /// </summary>
    static int RisingCrossings(ReadOnlySpan<float> s)
    {
        int n = 0;
        for (int i = 1; i < s.Length; i++)
            if (s[i - 1] < 0f && s[i] >= 0f) n++;
        return n;
    }

    static float MaxStep(float[] s)
    {
        float max = 0f;
        for (int i = 1; i < s.Length; i++) max = MathF.Max(max, MathF.Abs(s[i] - s[i - 1]));
        return max;
    }

    /// <summary>
    /// Mean size of the step between neighbours, a rough measure of high-frequency content. Needs
    /// at least two samples, since one would divide 0 by 0.
    /// </summary>
    static float MeanStep(float[] s)
    {
        double sum = 0;
        for (int i = 1; i < s.Length; i++) sum += MathF.Abs(s[i] - s[i - 1]);
        return (float)(sum / (s.Length - 1));
    }
}

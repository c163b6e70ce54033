namespace Engine;

public enum SweepCurve
{
    /// <summary>Equal Hz per second.</summary>
    Linear,
    /// <summary>Equal pitch steps per second: sounds even to the ear (sirens, falling tones).</summary>
    Exponential,
}

/// <summary>
/// Renders the game's sounds in code: mono float samples at <see cref="AudioSystem.SampleRate"/>
/// unless a rate is given. Combine the results with <see cref="SampleTools"/> and wrap them with
/// <see cref="AudioClip.Create"/>. Everything is deterministic (noise takes a seed).
/// </summary>
public static class Synth
{
    /// <summary>Samples in <paramref name="seconds"/>, rounded to the nearest.</summary>
    public static int SampleCount(float seconds, int sampleRate = AudioSystem.SampleRate)
        => Math.Max(0, (int)Math.Round(seconds * (double)sampleRate));

    public static float[] Silence(float seconds, int sampleRate = AudioSystem.SampleRate) => new float[SampleCount(seconds, sampleRate)];

    /// <summary>A steady tone shaped by the envelope.</summary>
    public static float[] Tone(Waveform wave, float frequency, float seconds, Envelope envelope, float amplitude = 1f,
        int sampleRate = AudioSystem.SampleRate)
        => Sweep(wave, frequency, frequency, seconds, envelope, amplitude, SweepCurve.Linear, sampleRate);

    /// <summary>A tone gliding from one frequency to another over its length.</summary>
    public static float[] Sweep(Waveform wave, float fromHz, float toHz, float seconds, Envelope envelope, float amplitude = 1f,
        SweepCurve curve = SweepCurve.Exponential, int sampleRate = AudioSystem.SampleRate)
    {
        bool exponential = curve == SweepCurve.Exponential && fromHz > 0f && toHz > 0f && fromHz != toHz;
        float ratio = exponential ? toHz / fromHz : 1f;
        float span = seconds > 0f ? seconds : 1f;
        return Modulated(wave, t => exponential ? fromHz * MathF.Pow(ratio, t / span) : fromHz + (toHz - fromHz) * (t / span),
            seconds, envelope, amplitude, sampleRate);
    }

    /// <summary>
    /// A tone whose frequency follows <paramref name="frequencyAt"/> (Hz at a time in seconds)
    /// with a continuous phase, so any glide, wail or vibrato is free of clicks.
    /// </summary>
    public static float[] Modulated(Waveform wave, Func<float, float> frequencyAt, float seconds, Envelope envelope, float amplitude = 1f,
        int sampleRate = AudioSystem.SampleRate)
    {
        var samples = new float[SampleCount(seconds, sampleRate)];
        double phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)sampleRate;
            samples[i] = Oscillator.Sample(wave, phase) * envelope.Gain(t, seconds) * amplitude;
            phase += frequencyAt(t) / (double)sampleRate;
        }
        return samples;
    }

    /// <summary>Several tones at once, each at 1/n of the amplitude so the sum stays in range.</summary>
    public static float[] Chord(Waveform wave, ReadOnlySpan<float> frequencies, float seconds, Envelope envelope, float amplitude = 1f,
        int sampleRate = AudioSystem.SampleRate)
    {
        var result = new float[SampleCount(seconds, sampleRate)];
        if (frequencies.Length == 0) return result;
        float each = amplitude / frequencies.Length;
        foreach (float hz in frequencies)
            SampleTools.MixInto(result, Tone(wave, hz, seconds, envelope, each, sampleRate), 0);
        return result;
    }

    /// <summary>Notes one after another, each shaped by the envelope over its own length; rests are silent.</summary>
    public static float[] Sequence(Waveform wave, ReadOnlySpan<Note> notes, Envelope envelope, float amplitude = 1f,
        int sampleRate = AudioSystem.SampleRate)
    {
        int total = 0;
        foreach (Note note in notes) total += SampleCount(note.Seconds, sampleRate);
        var result = new float[total];
        int offset = 0;
        foreach (Note note in notes)
        {
            int count = SampleCount(note.Seconds, sampleRate);
            if (note.Frequency > 0f && note.Volume > 0f)
                SampleTools.MixInto(result, Tone(wave, note.Frequency, note.Seconds, envelope, amplitude * note.Volume, sampleRate), offset);
            offset += count;
        }
        return result;
    }

    /// <summary>
    /// A noise burst: white, or shaped by one-pole filters (a low-pass dulls it, a high-pass
    /// thins it; 0 leaves that side open). Filtered noise is brought back to the amplitude.
    /// </summary>
    public static float[] Noise(float seconds, Envelope envelope, float amplitude = 1f, float lowPassHz = 0f, float highPassHz = 0f,
        int seed = 1, int sampleRate = AudioSystem.SampleRate)
    {
        var samples = new float[SampleCount(seconds, sampleRate)];
        var random = new Random(seed);
        for (int i = 0; i < samples.Length; i++) samples[i] = (float)(random.NextDouble() * 2.0 - 1.0);
        if (lowPassHz > 0f || highPassHz > 0f) SampleTools.Normalize(SampleTools.Filter(samples, lowPassHz, highPassHz, sampleRate), 1f);
        for (int i = 0; i < samples.Length; i++)
            samples[i] *= envelope.Gain(i / (float)sampleRate, seconds) * amplitude;
        return samples;
    }
}

namespace Engine;

/// <summary>Mixing, joining, levelling and looping of mono sample arrays made by <see cref="Synth"/>.</summary>
public static class SampleTools
{
    /// <summary>Adds <paramref name="source"/> times <paramref name="gain"/> into <paramref name="target"/> from a sample offset; what does not fit is dropped.</summary>
    public static void MixInto(float[] target, ReadOnlySpan<float> source, int offset, float gain = 1f)
    {
        int start = Math.Max(0, offset);
        int end = Math.Min(target.Length, offset + source.Length);
        for (int i = start; i < end; i++) target[i] += source[i - offset] * gain;
    }

    /// <summary>Layers sounds that all start at 0; the result is as long as the longest.</summary>
    public static float[] Mix(params float[][] layers)
    {
        int length = 0;
        foreach (float[] layer in layers) length = Math.Max(length, layer.Length);
        var result = new float[length];
        foreach (float[] layer in layers) MixInto(result, layer, 0);
        return result;
    }

    /// <summary>Sounds one after another.</summary>
    public static float[] Concat(params float[][] parts)
    {
        int length = 0;
        foreach (float[] part in parts) length += part.Length;
        var result = new float[length];
        int offset = 0;
        foreach (float[] part in parts)
        {
            part.CopyTo(result, offset);
            offset += part.Length;
        }
        return result;
    }

    /// <summary>The sound played <paramref name="count"/> times back to back.</summary>
    public static float[] Repeat(float[] samples, int count)
    {
        var result = new float[samples.Length * Math.Max(0, count)];
        for (int i = 0; i < count; i++) samples.CopyTo(result, i * samples.Length);
        return result;
    }

    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0f;
        foreach (float s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    /// <summary>Scales in place so the loudest sample reaches <paramref name="peak"/>; silence stays silent. Returns the same array.</summary>
    public static float[] Normalize(float[] samples, float peak = 0.9f)
    {
        float current = Peak(samples);
        return current > 0f ? Scale(samples, peak / current) : samples;
    }

    /// <summary>Multiplies in place; returns the same array.</summary>
    public static float[] Scale(float[] samples, float gain)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] *= gain;
        return samples;
    }

    /// <summary>
    /// A seamless loop: the last <paramref name="crossfadeSeconds"/> are faded into the start,
    /// so playing the result end to end has no jump at the seam. The result is shorter by the
    /// cross-fade; the wrap from its last sample to its first is a step of the original sound.
    /// </summary>
    public static float[] MakeLoop(float[] samples, float crossfadeSeconds, int sampleRate = AudioSystem.SampleRate)
    {
        int fade = Math.Min(Synth.SampleCount(crossfadeSeconds, sampleRate), samples.Length / 2);
        if (fade == 0) return (float[])samples.Clone();
        int length = samples.Length - fade;
        var result = new float[length];
        Array.Copy(samples, result, length);
        for (int i = 0; i < fade; i++)
        {
            // Equal-power weights keep the level steady through the fade of uncorrelated material.
            float t = i / (float)fade;
            float head = MathF.Sin(t * MathF.PI * 0.5f);
            float tail = MathF.Cos(t * MathF.PI * 0.5f);
            result[i] = samples[i] * head + samples[length + i] * tail;
        }
        return result;
    }

    /// <summary>
    /// One-pole filters in place: a low-pass dulls the sound above its corner, a high-pass thins
    /// it below; 0 leaves that side open. Returns the same array.
    /// </summary>
    public static float[] Filter(float[] samples, float lowPassHz, float highPassHz = 0f, int sampleRate = AudioSystem.SampleRate)
    {
        float lowAlpha = lowPassHz > 0f ? OnePoleAlpha(lowPassHz, sampleRate) : 1f;
        float highAlpha = highPassHz > 0f ? OnePoleAlpha(highPassHz, sampleRate) : 0f;
        float low = 0f, lowOfHigh = 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            low += lowAlpha * (samples[i] - low);
            lowOfHigh += highAlpha * (low - lowOfHigh);
            samples[i] = low - lowOfHigh;
        }
        return samples;
    }

    /// <summary>Smoothing factor of a one-pole filter with the given corner frequency.</summary>
    static float OnePoleAlpha(float cornerHz, int sampleRate)
    {
        float rc = 1f / (2f * MathF.PI * cornerHz);
        float dt = 1f / sampleRate;
        return dt / (rc + dt);
    }
}

namespace Engine;

/// <summary>
/// A sound in memory: PCM float samples in [-1, 1], interleaved when stereo, at their own
/// frequency (the mixer resamples to the output rate).
/// </summary>
public sealed class AudioClip
{
    AudioClip(string name, float[] data, int channels, int frequency)
    {
        Name = name;
        Data = data;
        Channels = channels;
        Frequency = frequency;
    }

    public string Name { get; }

    /// <summary>1 (mono) or 2 (stereo, left first).</summary>
    public int Channels { get; }

    /// <summary>Sample frames per second.</summary>
    public int Frequency { get; }

    /// <summary>Sample frames (one value per channel each).</summary>
    public int SampleCount => Data.Length / Channels;

    /// <summary>Seconds at pitch 1.</summary>
    public float Length => SampleCount / (float)Frequency;

    public ReadOnlySpan<float> Samples => Data;

    /// <summary>The samples themselves; the mixer reads them without copying.</summary>
    internal float[] Data { get; }

    /// <summary>
    /// A clip over <paramref name="samples"/> (interleaved when stereo). The clip keeps the array
    /// rather than a copy, since music loops run to megabytes; do not change it afterwards.
    /// </summary>
    public static AudioClip Create(string name, float[] samples, int channels = 1, int frequency = AudioSystem.SampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), channels, "a clip has 1 or 2 channels");
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency), frequency, "the frequency must be positive");
        if (samples.Length % channels != 0) throw new ArgumentException("a stereo clip needs an even number of samples", nameof(samples));
        return new AudioClip(name, samples, channels, frequency);
    }

    public override string ToString() => $"{Name} ({Channels} ch, {Frequency} Hz, {Length:0.###} s)";
}

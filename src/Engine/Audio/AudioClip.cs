namespace Engine;

/// <summary>
/// A sound in memory: PCM float samples in [-1, 1], interleaved when stereo, at their own
/// frequency (the mixer resamples to the output rate). A clip made with <see cref="Render"/>
/// fills itself on a worker: until then it is silent and sources playing it wait at its start.
/// </summary>
public sealed class AudioClip
{
    volatile float[]? _data;

    AudioClip(string name, float[]? data, int channels, int frequency)
    {
        Name = name;
        _data = data;
        Channels = channels;
        Frequency = frequency;
    }

    public string Name { get; }

    /// <summary>1 (mono) or 2 (stereo, left first).</summary>
    public int Channels { get; }

    /// <summary>Sample frames per second.</summary>
    public int Frequency { get; }

    /// <summary>False while a rendered clip's samples are still being made.</summary>
    public bool IsReady => _data is not null;

    /// <summary>Sample frames (one value per channel each); 0 until ready.</summary>
    public int SampleCount => Data.Length / Channels;

    /// <summary>Seconds at pitch 1; 0 until ready.</summary>
    public float Length => SampleCount / (float)Frequency;

    public ReadOnlySpan<float> Samples => Data;

    /// <summary>The samples themselves, empty until ready; the mixer reads them without copying.</summary>
    internal float[] Data => _data ?? [];

    /// <summary>
    /// A clip over <paramref name="samples"/> (interleaved when stereo). The clip keeps the array
    /// rather than a copy, since music loops run to megabytes; do not change it afterwards.
    /// </summary>
    public static AudioClip Create(string name, float[] samples, int channels = 1, int frequency = AudioSystem.SampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        Check(channels, frequency);
        if (samples.Length % channels != 0) throw new ArgumentException("a stereo clip needs an even number of samples", nameof(samples));
        return new AudioClip(name, samples, channels, frequency);
    }

    /// <summary>
    /// A clip whose samples <paramref name="render"/> makes on a worker, starting now, so the caller
    /// never waits for long syntheses (music). It is usable at once: played before it is ready it
    /// stays silent at its start and sounds from there when the samples arrive. A render that
    /// fails leaves a silent, empty clip and an error line.
    /// </summary>
    public static AudioClip Render(string name, Func<float[]> render, int channels = 1, int frequency = AudioSystem.SampleRate)
    {
        ArgumentNullException.ThrowIfNull(render);
        Check(channels, frequency);
        var clip = new AudioClip(name, null, channels, frequency);
        _ = Task.Run(() =>
        {
            float[] samples;
            try
            {
                samples = render();
                if (samples.Length % channels != 0) throw new InvalidOperationException("a stereo clip needs an even number of samples");
            }
            catch (Exception e)
            {
                Log.Exception(e, $"Rendering audio clip '{name}'");
                samples = [];
            }
            clip._data = samples;
        });
        return clip;
    }

    static void Check(int channels, int frequency)
    {
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), channels, "a clip has 1 or 2 channels");
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency), frequency, "the frequency must be positive");
    }

    /// <summary>Blocks until the samples are there (tests and tools; the game never waits).</summary>
    public bool WaitUntilReady(TimeSpan timeout) => SpinWait.SpinUntil(() => IsReady, timeout);

    public override string ToString() => IsReady ? $"{Name} ({Channels} ch, {Frequency} Hz, {Length:0.###} s)" : $"{Name} (rendering)";
}

namespace Engine.Tests.Audio;

/// <summary>Base for mixer tests: sources on a fresh world and the mixed output of a stretch of real time.</summary>
public abstract class AudioTest : EngineTest
{
    protected AudioTest()
    {
        // The first frame has no delta; this one starts the clock so later steps mix.
        Host.Step(0.1);
    }

    /// <summary>A clip holding one value throughout: its level in the output is the gain applied.</summary>
    protected static AudioClip Constant(float value, float seconds, int frequency = AudioSystem.SampleRate, int channels = 1)
    {
        var samples = new float[(int)Math.Round(seconds * frequency) * channels];
        Array.Fill(samples, value);
        return AudioClip.Create("constant", samples, channels, frequency);
    }

    protected static AudioSource Source(AudioClip clip, bool loop = false, bool play = true)
    {
        var source = new GameObject("source").AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        if (play) source.Play();
        return source;
    }

    /// <summary>Drops what was mixed so far, runs one frame of <paramref name="seconds"/> and returns its interleaved stereo output.</summary>
    protected float[] Capture(double seconds = 0.05)
    {
        Host.World.Audio.TakeBuffered();
        Host.Step(seconds);
        return Host.World.Audio.TakeBuffered();
    }

    /// <summary>The output of a frame after one settling frame, so gain ramps from earlier changes are done.</summary>
    protected float[] Steady()
    {
        Capture();
        return Capture();
    }

    protected static void AssertLevel(float expected, float[] output, float tolerance = 1e-4f)
    {
        Assert.NotEmpty(output);
        Assert.All(output, v => Assert.Equal(expected, v, tolerance));
    }
}

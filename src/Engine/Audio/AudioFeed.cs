namespace Engine;

/// <summary>
/// The mix handed to a sound device that asks for it from its own thread (an audio callback).
/// While a feed is open the world no longer mixes at the end of its frames: each
/// <see cref="Fill"/> mixes exactly the frames the device asks for, so neither a slow frame
/// nor a long stall of the main thread starves the device. Sources advance with what the device
/// has played.
/// </summary>
public sealed class AudioFeed
{
    readonly SoftwareMixer _mixer;
    int _failures;

    internal AudioFeed(SoftwareMixer mixer) => _mixer = mixer;

    /// <summary>Frames handed to the device since the feed opened.</summary>
    public long FramesFed { get; private set; }

    /// <summary>
    /// Fills <paramref name="interleavedStereo"/> (left, right, ...) with the next frames of the mix.
    /// Safe on any thread; never throws, since the caller is native code: a failing mix gives
    /// silence and one error line.
    /// </summary>
    public void Fill(Span<float> interleavedStereo)
    {
        int frames = interleavedStereo.Length / AudioSystem.Channels;
        try
        {
            lock (_mixer.Gate) _mixer.MixBlock(interleavedStereo, frames);
        }
        catch (Exception e)
        {
            interleavedStereo.Clear();
            if (_failures++ == 0) Log.Exception(e, "Audio mix on the device thread");
        }
        FramesFed += frames;
    }

    /// <summary>Gives the mix back to the world's frames (the device is closing).</summary>
    public void Close() => _mixer.CloseFeed(this);
}

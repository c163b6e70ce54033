namespace Engine;

/// <summary>
/// What a backend needs of the audio module: 44100 Hz, interleaved stereo floats in [-1, 1].
/// A backend with a sound device opens the world's <see cref="AudioFeed"/> and lets the device's
/// own audio callback pull the mix, buffer by buffer; sound then never waits for the main thread.
/// Without a feed (headless, or no device) the engine mixes at the end of every frame (after
/// drawing) exactly the sample frames the frame's real time covers into a ring buffer, which a
/// backend may drain on the main thread with <see cref="Read"/>; headless nobody reads and the
/// ring simply keeps its newest frames. Playback advances with real time either way.
/// </summary>
public static class AudioSystem
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    /// <summary>Most frames the ring holds (about 0.37 s); older frames are dropped when nobody reads.</summary>
    public const int MaxBufferedFrames = SoftwareMixer.MaxBufferedFrames;

    /// <summary>
    /// The cushion against jitter between frames and device reads (about 23 ms): at start, and
    /// again after the ring ran dry, <see cref="Read"/> stays silent until the ring holds the
    /// frames asked for plus this many.
    /// </summary>
    public const int PrerollFrames = SoftwareMixer.PrerollFrames;

    /// <summary>
    /// After a read, what is left beyond one more read of the same size, the cushion and this
    /// many frames (about 93 ms) is dropped, oldest first, so a stall never leaves every later
    /// sound late.
    /// </summary>
    public const int MaxLatencyFrames = SoftwareMixer.MaxLatencyFrames;

    /// <summary>Hands the world's mix to a device that pulls it from its own thread.</summary>
    public static AudioFeed OpenFeed(World world) => world.Audio.OpenFeed();

    /// <summary>Frames mixed and not yet read.</summary>
    public static int BufferedFrames => World.Current.HasAudio ? World.Current.Audio.BufferedFrames : 0;

    /// <summary>
    /// Fills <paramref name="interleavedStereo"/> (left, right, left, ...) with the oldest mixed
    /// frames and pads the rest with silence. Returns the number of frames that carried sound.
    /// </summary>
    public static int Read(Span<float> interleavedStereo)
    {
        World world = World.Current;
        if (!world.HasAudio)
        {
            interleavedStereo.Clear();
            return 0;
        }
        return world.Audio.Read(interleavedStereo);
    }
}

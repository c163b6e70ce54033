namespace Engine;

/// <summary>
/// What a backend needs of the audio module. At the end of every frame (after drawing) the
/// engine mixes exactly the sample frames that the frame's real time covers into a ring
/// buffer: 44100 Hz, interleaved stereo floats in [-1, 1]. Playback therefore advances with
/// real time the same way headless and in a window. The backend drains the ring on the main
/// thread with <see cref="Read"/>; nothing here is thread-safe.
/// A backend keeps a 44100 Hz, 32-bit float, stereo output stream with small buffers (about
/// 1024 to 2048 frames) and, after each frame, refills every buffer the device has finished with one
/// <see cref="Read"/> of that buffer's size. Headless, nobody reads and the ring simply keeps
/// its newest frames.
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

using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Plays the engine's mix through raylib's audio device: a float stereo stream whose audio
/// callback, on the device's own thread, pulls each buffer straight from the world's
/// <see cref="AudioFeed"/>. Sound thus never waits for a frame: at 15 frames a second, or across
/// a quarter-second stall, the device keeps getting its buffers. The device opens on a worker
/// while the window opens; the first frames after it is ready start feeding it. Without a
/// device the game runs silent.
/// </summary>
internal sealed unsafe class AudioOutput : IDisposable
{
    // The callback is a plain native function; it finds the feed here. One audio device per process.
    static volatile AudioFeed? _current;

    readonly Task _opening;
    AudioStream _stream;
    volatile bool _open;
    bool _disposed;
    World? _world;
    AudioFeed? _feed;

    public AudioOutput() => _opening = Task.Run(Open);

    /// <summary>True once the device plays; false while it opens and when there is none.</summary>
    public bool IsOpen => _open;

    void Open()
    {
        // raylib reports each failed back end on its own; the one line below says it all.
        bool ready = false;
        RaylibLogBridge.Quietly(() =>
        {
            AlsaErrorSilencer.Run(Raylib.InitAudioDevice);
            ready = Raylib.IsAudioDeviceReady();
        });
        if (!ready)
        {
            Log.Warning("Audio: no audio device; the game runs silent.");
            return;
        }
        _stream = Raylib.LoadAudioStream((uint)AudioSystem.SampleRate, 32, 2);
        if (!Raylib.IsAudioStreamValid(_stream))
        {
            Log.Warning("Audio: the output stream could not be opened; the game runs silent.");
            Raylib.CloseAudioDevice();
            return;
        }
        Raylib.SetAudioStreamCallback(_stream, &Fill);
        Raylib.PlayAudioStream(_stream);
        _open = true;
    }

    /// <summary>Feeds the device from the world being drawn; a new world takes the device over.</summary>
    public void Attach(World world)
    {
        if (!_open || ReferenceEquals(world, _world)) return;
        _feed?.Close();
        _world = world;
        _feed = AudioSystem.OpenFeed(world);
        _current = _feed;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Fill(void* buffer, uint frames)
    {
        var samples = new Span<float>(buffer, (int)frames * AudioSystem.Channels);
        AudioFeed? feed = _current;
        if (feed is null) samples.Clear();
        else feed.Fill(samples);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        // At shutdown only: the device must be fully open (or given up) before it can close.
        _opening.GetAwaiter().GetResult();
        if (!_open) return;
        _open = false;
        // Closing the stream first stops the callbacks before the feed goes.
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
        _current = null;
        if (_feed is not null) Log.Info($"Audio: the device played {_feed.FramesFed / (double)AudioSystem.SampleRate:0.0} s of the mix.");
        _feed?.Close();
        _feed = null;
    }
}

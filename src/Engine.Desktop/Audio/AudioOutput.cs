using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Plays the engine's mix through raylib's audio device: a float stereo stream refilled on
/// the main thread whenever raylib has played one of its buffers. Without a device the game
/// runs silent.
/// </summary>
internal sealed unsafe class AudioOutput : IDisposable
{
    /// <summary>
    /// Frames per stream buffer (raylib keeps two): about 23 ms at 44.1 kHz, the engine's preroll,
    /// so a buffer is refilled before the other runs out at any frame rate above about 45 per second.
    /// </summary>
    const int BufferFrames = AudioSystem.PrerollFrames;

    readonly float[] _samples = new float[BufferFrames * 2];
    AudioStream _stream;
    bool _open;

    public bool IsOpen => _open;

    public AudioOutput()
    {
        // raylib reports each failed back end on its own; the one line below says it all.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        AlsaErrorSilencer.Run(Raylib.InitAudioDevice);
        bool ready = Raylib.IsAudioDeviceReady();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!ready)
        {
            Log.Warning("Audio: no audio device; the game runs silent.");
            return;
        }
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        _stream = Raylib.LoadAudioStream((uint)AudioSystem.SampleRate, 32, 2);
        if (!Raylib.IsAudioStreamValid(_stream))
        {
            Log.Warning("Audio: the output stream could not be opened; the game runs silent.");
            Raylib.CloseAudioDevice();
            return;
        }
        Raylib.PlayAudioStream(_stream);
        _open = true;
    }

    /// <summary>Refills every buffer raylib has finished playing (at most two per call) from the engine's mix ring.</summary>
    public void Pump()
    {
        if (!_open) return;
        for (int i = 0; i < 2 && Raylib.IsAudioStreamProcessed(_stream); i++)
        {
            AudioSystem.Read(_samples);
            fixed (float* data = _samples) Raylib.UpdateAudioStream(_stream, data, BufferFrames);
        }
    }

    public void Dispose()
    {
        if (!_open) return;
        _open = false;
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
    }
}

namespace Engine;

/// <summary>
/// The world's audio: the enabled sources, the listener's pause and volume, and the mix. Made at
/// the first use of audio in a world. Without a device it mixes after every frame's drawing the
/// frames that the frame's real time covers, into a ring a backend may drain; once a backend
/// opens an <see cref="AudioFeed"/>, the device's own thread mixes each buffer as it asks for
/// it, so sound keeps going whatever the frame rate. <see cref="Gate"/> guards the sources and
/// their voices between the main thread and the device's.
/// </summary>
internal sealed class SoftwareMixer
{
    public const int MaxBufferedFrames = 16384;
    public const int PrerollFrames = 1024;
    public const int MaxLatencyFrames = 4096;

    readonly TimeState _time;
    readonly List<AudioSource> _sources = new(64);
    readonly float[] _block = new float[MaxBufferedFrames * AudioSystem.Channels];
    readonly SampleRing _ring = new(MaxBufferedFrames * AudioSystem.Channels);
    readonly double _origin;
    long _renderedFrames;
    bool _priming = true;
    float _listenerVolume = 1f;
    AudioFeed? _feed;

    public SoftwareMixer(World world)
    {
        _time = world.Time;
        _origin = _time.UnscaledTime;
        world.Hooks.Add(FramePhase.AfterRender, Render);
    }

    /// <summary>Held while sources or voices change and while a block is mixed.</summary>
    public readonly object Gate = new();

    /// <summary>Sources that do not ignore the pause stop advancing while it is set.</summary>
    public bool ListenerPause { get; set; }

    public float ListenerVolume
    {
        get => _listenerVolume;
        set => _listenerVolume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public int BufferedFrames => _ring.Count / AudioSystem.Channels;

    /// <summary>True while a device's thread pulls the mix.</summary>
    public bool Pulled => _feed is not null;

    public void Add(AudioSource source)
    {
        lock (Gate) _sources.Add(source);
    }

    public void Remove(AudioSource source)
    {
        lock (Gate) _sources.Remove(source);
    }

    /// <summary>Hands the mix to a device that pulls it from its own thread (one feed at a time).</summary>
    public AudioFeed OpenFeed()
    {
        lock (Gate)
        {
            _ring.Drop(_ring.Count);
            return _feed ??= new AudioFeed(this);
        }
    }

    /// <summary>Back to mixing at the end of frames, from now on.</summary>
    internal void CloseFeed(AudioFeed feed)
    {
        lock (Gate)
        {
            if (!ReferenceEquals(_feed, feed)) return;
            _feed = null;
            _renderedFrames = (long)Math.Round((_time.UnscaledTime - _origin) * AudioSystem.SampleRate);
            _priming = true;
        }
    }

    /// <summary>The next <paramref name="frames"/> frames of every source into the block, clipped to [-1, 1]. Call under the gate.</summary>
    internal void MixBlock(Span<float> stereo, int frames)
    {
        stereo.Clear();
        for (int i = 0; i < _sources.Count; i++) _sources[i].MixInto(stereo, frames, ListenerPause, _listenerVolume);
        for (int i = 0; i < stereo.Length; i++) stereo[i] = Math.Clamp(stereo[i], -1f, 1f);
    }

    /// <summary>Mixes the frames that real time has covered since the last mix, unless a device pulls the mix itself.</summary>
    void Render()
    {
        if (_feed is not null) return;
        long target = (long)Math.Round((_time.UnscaledTime - _origin) * AudioSystem.SampleRate);
        long due = target - _renderedFrames;
        if (due <= 0) return;
        _renderedFrames = target;
        lock (Gate)
        {
            if (due > MaxBufferedFrames)
            {
                // A stall owes more than the ring holds: the older part is skipped over, as a
                // device would have played through it meanwhile.
                long skipped = due - MaxBufferedFrames;
                for (int i = 0; i < _sources.Count; i++) _sources[i].Advance(skipped, ListenerPause);
                due = MaxBufferedFrames;
            }
            int frames = (int)due;
            Span<float> block = _block.AsSpan(0, frames * AudioSystem.Channels);
            MixBlock(block, frames);
            _ring.Write(block);
        }
    }

    /// <summary>Everything mixed and not yet read, past the cushion rules; tests inspect the mix with it.</summary>
    internal float[] TakeBuffered()
    {
        var all = new float[_ring.Count];
        _ring.Read(all);
        return all;
    }

    public int Read(Span<float> destination)
    {
        const int channels = AudioSystem.Channels;
        if (_priming && _ring.Count < destination.Length + PrerollFrames * channels)
        {
            destination.Clear();
            return 0;
        }
        _priming = false;
        int copied = _ring.Read(destination);
        if (copied < destination.Length)
        {
            // Ran dry: pad with silence and build the cushion up again before sounding.
            destination[copied..].Clear();
            _priming = true;
        }
        else if (_ring.Count > destination.Length + (PrerollFrames + MaxLatencyFrames) * channels)
        {
            // A backlog (after a stall) would delay every later sound: keep the newest frames,
            // enough for one more read of this size and the cushion.
            _ring.Drop(_ring.Count - destination.Length - PrerollFrames * channels);
        }
        return copied / channels;
    }
}

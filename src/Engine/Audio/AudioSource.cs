namespace Engine;

/// <summary>
/// Plays a clip (looping or once) and one-shots layered over it, through a mixer group.
/// Sound is 2D: position does not matter. Playback advances in real time, whatever the time
/// scale; a clip that ends stops the source. Disabling the source stops it; enabling it plays
/// the clip again when <see cref="PlayOnAwake"/> is set.
/// </summary>
public sealed class AudioSource : Behaviour
{
    /// <summary>One-shots at once on one source; a further one replaces the one furthest along.</summary>
    public const int MaxOneShots = 16;

    AudioClip? _clip;
    float _volume = 1f;
    float _pitch = 1f;
    AudioVoice _main;
    AudioVoice[]? _oneShots;
    bool _paused;
    bool _registered;

    /// <summary>The mixer's lock: a device thread may be mixing this source's voices.</summary>
    object Gate => World.Audio.Gate;

    /// <summary>The clip <see cref="Play"/> plays; changing it stops the clip playing now (one-shots go on).</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            lock (Gate)
            {
                _clip = value;
                _main.Stop();
            }
        }
    }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed and pitch together, 0..3; 2 plays an octave up in half the time.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 3f);
    }

    /// <summary>Read at every mix, so clearing it lets a playing loop run out at its end.</summary>
    public bool Loop { get; set; }

    /// <summary>Silent but still advancing.</summary>
    public bool Mute { get; set; }

    /// <summary>Plays the clip when the source wakes or is enabled.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>The mixer group the sound goes through; null goes straight to the listener.</summary>
    public AudioMixerGroup? OutputGroup { get; set; }

    /// <summary>Keeps playing while <see cref="AudioListener.Pause"/> is set (interface sounds over an ad).</summary>
    public bool IgnoreListenerPause { get; set; }

    /// <summary>The clip or a one-shot is playing and the source is not paused.</summary>
    public bool IsPlaying
    {
        get
        {
            lock (Gate) return !_paused && (_main.Active || AnyOneShot());
        }
    }

    /// <summary>Seconds into the clip playing (or paused); 0 when stopped. Setting it seeks.</summary>
    public float Time
    {
        get
        {
            lock (Gate) return _main.Active ? (float)(_main.Position / _main.Clip!.Frequency) : 0f;
        }
        set
        {
            if (float.IsNaN(value)) return;
            lock (Gate)
            {
                if (!_main.Active) return;
                AudioClip clip = _main.Clip!;
                _main.Position = Math.Clamp(value * (double)clip.Frequency, 0, Math.Max(0, clip.SampleCount - 1));
            }
        }
    }

    /// <summary>Plays <see cref="Clip"/> from its start, cutting what the clip was doing.</summary>
    public void Play()
    {
        if (!CanPlay("Play")) return;
        lock (Gate)
        {
            _paused = false;
            if (_clip is not null) _main.Start(_clip, 1f);
        }
    }

    /// <summary>Holds the clip and the one-shots where they are.</summary>
    public void Pause()
    {
        lock (Gate)
            if (_main.Active || AnyOneShot()) _paused = true;
    }

    public void UnPause()
    {
        lock (Gate) _paused = false;
    }

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop()
    {
        lock (Gate)
        {
            _paused = false;
            _main.Stop();
            if (_oneShots is null) return;
            for (int i = 0; i < _oneShots.Length; i++) _oneShots[i].Stop();
        }
    }

    /// <summary>Plays a clip once over whatever the source plays, at the source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null)
        {
            Log.Warning($"PlayOneShot on '{Name}' was given no clip.");
            return;
        }
        if (!CanPlay("PlayOneShot")) return;
        lock (Gate)
        {
            _oneShots ??= new AudioVoice[MaxOneShots];
            int slot = 0;
            for (int i = 0; i < _oneShots.Length; i++)
            {
                if (!_oneShots[i].Active) { slot = i; break; }
                if (_oneShots[i].Position > _oneShots[slot].Position) slot = i;
            }
            _oneShots[slot].Start(clip, float.IsNaN(volumeScale) ? 0f : Math.Max(0f, volumeScale));
        }
    }

    protected internal override void OnEnable()
    {
        if (!_registered)
        {
            World.Audio.Add(this);
            _registered = true;
        }
        if (PlayOnAwake && _clip is not null) Play();
    }

    protected internal override void OnDisable()
    {
        Stop();
        if (!_registered) return;
        World.Audio.Remove(this);
        _registered = false;
    }

    bool CanPlay(string operation)
    {
        if (IsActiveAndEnabled) return true;
        Log.Warning($"{operation} on '{Name}': the audio source is disabled or inactive, so nothing plays.");
        return false;
    }

    bool AnyOneShot()
    {
        if (_oneShots is null) return false;
        for (int i = 0; i < _oneShots.Length; i++)
            if (_oneShots[i].Active) return true;
        return false;
    }

    bool Holds(bool listenerPause) => _paused || (listenerPause && !IgnoreListenerPause);

    /// <summary>Clip frames per output frame at the current pitch.</summary>
    double Step(AudioClip clip) => clip.Frequency * (double)_pitch / AudioSystem.SampleRate;

    /// <summary>Adds this source's next frames into the block (the mixer's call).</summary>
    internal void MixInto(Span<float> stereo, int frames, bool listenerPause, float listenerVolume)
    {
        if (Holds(listenerPause)) return;
        float gain = Mute ? 0f : _volume * (OutputGroup?.Gain ?? 1f) * listenerVolume;
        if (_main.Active) _main.Render(stereo, frames, gain, Step(_main.Clip!), Loop);
        if (_oneShots is null) return;
        for (int i = 0; i < _oneShots.Length; i++)
        {
            ref AudioVoice shot = ref _oneShots[i];
            if (shot.Active) shot.Render(stereo, frames, gain * shot.VolumeScale, Step(shot.Clip!), loop: false);
        }
    }

    /// <summary>Moves playback on without sound, for frames the mixer skips after a stall.</summary>
    internal void Advance(long frames, bool listenerPause)
    {
        if (Holds(listenerPause)) return;
        if (_main.Active) _main.Advance(frames, Step(_main.Clip!), Loop);
        if (_oneShots is null) return;
        for (int i = 0; i < _oneShots.Length; i++)
        {
            ref AudioVoice shot = ref _oneShots[i];
            if (shot.Active) shot.Advance(frames, Step(shot.Clip!), loop: false);
        }
    }
}

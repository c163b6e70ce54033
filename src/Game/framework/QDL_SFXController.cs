using System.Collections;
using Engine;
using TamberInteractive.Quadrel.Generic;

/// <summary>
/// The framework's music and one-shot sounds: one music source with pause, resume, stop and a
/// cross-fade, one effects source for the sounds of <see cref="SoundType"/>, and the mixer's
/// "MusicVolume" and "SFXVolume" parameters (decibels, set unchanged from the sliders). The first
/// controller survives scene loads; later ones remove their object at once.
/// </summary>
public sealed class QDL_SFXController : SingletonPersistent<QDL_SFXController>
{
    public const string MusicVolumeParameter = "MusicVolume";
    public const string SFXVolumeParameter = "SFXVolume";

    public enum FadeType
    {
        In = 0,
        Out = 1,
    }

    public QDL_SFXController() : base(removeCopiesAtOnce: true) { }

    /// <summary>Seconds of each half of a cross-fade; 0 switches at once.</summary>
    public float SoundFadeDuration = 0.5f;

    public AudioClip? SplashScreen;
    public AudioClip? MenusMusic;
    public AudioClip? GamePlayMusic;
    public AudioClip? LevelComplete;
    public AudioClip? LevelFailed;
    public AudioClip? CountDown;
    public AudioClip? ButtonPress;
    public AudioClip? VirtualItemPurchase;

    /// <summary>Music volume when the menu music starts, 0..1.</summary>
    public float MenusMusicVolume = 1f;

    /// <summary>Volume a cross-fade brings the new track up to, 0..1.</summary>
    public float GamePlayVolume = 1f;

    public AudioSource? BGAudioSource;
    public AudioSource? SFXAudioSource;
    public AudioMixer? SoundMixer;

    /// <summary>True while the menu music started by <see cref="PlayMusicLoop"/> is the current track.</summary>
    public bool Initialized;

    Coroutine? _crossFade;

    /// <summary>Plays the sound on the effects source from its start, cutting the effect still playing.</summary>
    public void PlaySingleSFX(SoundType audioType)
    {
        if (SFXAudioSource == null) return;
        AudioClip? clip = audioType switch
        {
            SoundType.GameSplash => SplashScreen,
            SoundType.LevelComplete => LevelComplete,
            SoundType.LevelFailed => LevelFailed,
            SoundType.ButtonPressed => ButtonPress,
            SoundType.CountDown => CountDown,
            SoundType.VirtualItemPurchased => VirtualItemPurchase,
            // The music kinds are not effects: the source replays what it holds.
            _ => SFXAudioSource!.Clip,
        };
        SFXAudioSource!.Clip = clip;
        SFXAudioSource.Play();
    }

    /// <summary>
    /// Gameplay music: restarts it. Menu music: starts it only when it is not already the current
    /// track, so it runs on unbroken from one menu scene to the next.
    /// </summary>
    public void PlayMusicLoop(SoundType audioType)
    {
        if (BGAudioSource == null) return;
        switch (audioType)
        {
            case SoundType.GamePlayMusic:
                BGAudioSource!.Clip = GamePlayMusic;
                BGAudioSource.Play();
                break;
            case SoundType.MenusMusic:
                if (Initialized) return;
                CancelCrossFade();
                Initialized = true;
                BGAudioSource!.Volume = MenusMusicVolume;
                BGAudioSource.Clip = MenusMusic;
                BGAudioSource.Play();
                break;
        }
    }

    public void PauseMusicLoop()
    {
        if (BGAudioSource != null) BGAudioSource!.Pause();
    }

    public void ResumMusicLoop()
    {
        if (BGAudioSource != null) BGAudioSource!.UnPause();
    }

    public void StopMusicLoop()
    {
        CancelCrossFade();
        Initialized = false;
        if (BGAudioSource != null) BGAudioSource!.Stop();
    }

    /// <summary>Fades the current track out and the new one in; a cross-fade still running is cancelled.</summary>
    public void CrossFadeMusicLoop(SoundType audioType)
    {
        AudioClip? target;
        switch (audioType)
        {
            case SoundType.GamePlayMusic:
                target = GamePlayMusic;
                Initialized = false;
                break;
            case SoundType.MenusMusic:
                target = MenusMusic;
                break;
            default:
                target = null;
                break;
        }
        CancelCrossFade();
        _crossFade = StartCoroutine(FadeSwitchAudio(SoundFadeDuration, FadeType.Out, target));
    }

    /// <summary>
    /// One half of a cross-fade on real time: Out takes the music from its volume down to
    /// silence, then puts on <paramref name="audio"/> and runs the In half, which brings it from
    /// silence up to <see cref="GamePlayVolume"/>. A duration of 0 or less switches at once.
    /// Without a clip the music stops at the end of the Out half.
    /// </summary>
    public IEnumerator FadeSwitchAudio(float timer, FadeType fadeType, AudioClip? audio)
    {
        AudioSource? source = BGAudioSource;
        if (source == null) yield break;
        float from = fadeType == FadeType.Out ? source!.Volume : 0f;
        float to = fadeType == FadeType.Out ? 0f : GamePlayVolume;
        if (timer > 0f)
        {
            float progress = 0f;
            while (progress < 1f)
            {
                yield return null;
                progress = MathF.Min(1f, progress + Time.UnscaledDeltaTime / timer);
                source.Volume = from + (to - from) * progress;
            }
        }
        source.Volume = to;
        if (fadeType == FadeType.In) yield break;

        source.Clip = audio;
        if (audio is null)
        {
            source.Stop();
            yield break;
        }
        source.Play();
        yield return FadeSwitchAudio(SoundFadeDuration, FadeType.In, audio);
    }

    /// <summary>The mixer's music parameter, in decibels, set to the value unchanged.</summary>
    public void SetMusicVolume(float volume) => SoundMixer?.SetFloat(MusicVolumeParameter, volume);

    /// <summary>The mixer's effects parameter, in decibels, set to the value unchanged.</summary>
    public void SetSFXVolume(float volume) => SoundMixer?.SetFloat(SFXVolumeParameter, volume);

    /// <summary>The stored music and effect volumes into the mixer.</summary>
    public void LoadDefaultVolumes()
    {
        SaveData? save = SaveData.Instance;
        if (save is null) return;
        SetMusicVolume(save.MusicVolume);
        SetSFXVolume(save.SFXVolume);
    }

    public void Initialize() => LoadDefaultVolumes();

    void CancelCrossFade()
    {
        if (_crossFade is null) return;
        StopCoroutine(_crossFade);
        _crossFade = null;
    }
}

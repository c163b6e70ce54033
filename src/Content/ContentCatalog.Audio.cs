using Content.Audio;
using Engine;

namespace Content;

public static partial class ContentCatalog
{
    public const string GameMixerPath = "Audio/GameMixer";
    public const string MusicGroupName = "Music";
    public const string EffectsGroupName = "SFX";

    public const string MenusMusicPath = "Audio/Music/MenusMusic";
    public const string GamePlayMusicPath = "Audio/Music/GamePlayMusic";
    public const string ButtonPressPath = "Audio/SFX/ButtonPress";
    public const string SplashScreenSoundPath = "Audio/SFX/SplashScreen";
    public const string LevelCompletePath = "Audio/SFX/LevelComplete";
    public const string LevelFailedPath = "Audio/SFX/LevelFailed";
    public const string CountDownPath = "Audio/SFX/CountDown";
    public const string VirtualItemPurchasePath = "Audio/SFX/VirtualItemPurchase";
    public const string PoliceSirenPath = "Audio/SFX/PoliceSiren";
    public const string PoliceRadioPath = "Audio/SFX/PoliceRadio";
    public const string InteractPath = "Audio/SFX/Interact";
    public const string CarEnterPath = "Audio/SFX/CarEnter";
    public const string CarExitPath = "Audio/SFX/CarExit";
    public const string GunshotPath = "Audio/SFX/Gunshot";

    /// <summary>The death cries: this path followed by 1, 2 or 3.</summary>
    public const string DeathCryPath = "Audio/SFX/DeathCry";

    // Clips never change once made, so every world shares one copy, rendered once per process.
    static readonly (string Path, Lazy<AudioClip> Clip)[] SynthesizedClips =
    [
        Clip(MenusMusicPath, "MenusMusic", MusicLoops.Menu),
        Clip(GamePlayMusicPath, "GamePlayMusic", MusicLoops.GamePlay),
        Clip(ButtonPressPath, "ButtonPress", SoundEffects.ButtonPress),
        Clip(SplashScreenSoundPath, "SplashScreen", SoundEffects.Splash),
        Clip(LevelCompletePath, "LevelComplete", SoundEffects.LevelComplete),
        Clip(LevelFailedPath, "LevelFailed", SoundEffects.LevelFailed),
        Clip(CountDownPath, "CountDown", SoundEffects.CountDown),
        Clip(VirtualItemPurchasePath, "VirtualItemPurchase", SoundEffects.Purchase),
        Clip(PoliceSirenPath, "PoliceSiren", () => PoliceSounds.Siren()),
        Clip(PoliceRadioPath, "PoliceRadio", PoliceSounds.Radio),
        Clip(InteractPath, "Interact", PoliceSounds.Interact),
        Clip(CarEnterPath, "CarEnter", PoliceSounds.CarEnter),
        Clip(CarExitPath, "CarExit", PoliceSounds.CarExit),
        Clip(GunshotPath, "Gunshot", PoliceSounds.Gunshot),
        Clip(DeathCryPath + "1", "DeathCry1", () => PoliceSounds.DeathCry(0)),
        Clip(DeathCryPath + "2", "DeathCry2", () => PoliceSounds.DeathCry(1)),
        Clip(DeathCryPath + "3", "DeathCry3", () => PoliceSounds.DeathCry(2)),
    ];

    /// <summary>
    /// The synthesized music and effects, and the mixer with its "Music" and "SFX" groups whose
    /// volumes are exposed as "MusicVolume" and "SFXVolume" (decibels). Rendering starts on a worker
    /// now, so the first scene that plays a sound does not wait for it.
    /// </summary>
    public static void RegisterAudio()
    {
        foreach ((string path, Lazy<AudioClip> clip) in SynthesizedClips)
            ResourceRegistry.Register<AudioClip>(path, () => clip.Value);
        ResourceRegistry.Register<AudioMixer>(GameMixerPath, CreateGameMixer);
        _ = Task.Run(() =>
        {
            foreach ((_, Lazy<AudioClip> clip) in SynthesizedClips) _ = clip.Value;
        });
    }

    static (string, Lazy<AudioClip>) Clip(string path, string name, Func<float[]> render)
        => (path, new Lazy<AudioClip>(() => AudioClip.Create(name, render()), LazyThreadSafetyMode.ExecutionAndPublication));

    /// <summary>A mixer per world, so volumes set in one run never carry into the next.</summary>
    static AudioMixer CreateGameMixer()
    {
        var mixer = new AudioMixer("GameMixer");
        mixer.ExposeVolume(QDL_SFXController.MusicVolumeParameter, mixer.AddGroup(MusicGroupName));
        mixer.ExposeVolume(QDL_SFXController.SFXVolumeParameter, mixer.AddGroup(EffectsGroupName));
        return mixer;
    }
}

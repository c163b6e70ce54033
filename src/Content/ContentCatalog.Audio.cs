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
    public const string QuarrelPath = "Audio/SFX/Quarrel";

    /// <summary>The death cries: this path followed by 1, 2 or 3.</summary>
    public const string DeathCryPath = "Audio/SFX/DeathCry";

    /// <summary>The officer's footsteps: this path followed by 1 to 4.</summary>
    public const string FootstepPath = "Audio/SFX/Footstep";

    // Clips never change once made, so every world shares one copy, rendered once per process.
    // Music takes a good part of a second to synthesize: it renders on workers and its source
    // starts sounding when it is ready. Effects take milliseconds and are made when first asked for.
    static readonly (string Path, Lazy<AudioClip> Clip)[] SynthesizedClips =
    [
        Music(MenusMusicPath, "MenusMusic", MusicLoops.Menu),
        Music(GamePlayMusicPath, "GamePlayMusic", MusicLoops.GamePlay),
        Effect(ButtonPressPath, "ButtonPress", SoundEffects.ButtonPress),
        Effect(SplashScreenSoundPath, "SplashScreen", SoundEffects.Splash),
        Effect(LevelCompletePath, "LevelComplete", SoundEffects.LevelComplete),
        Effect(LevelFailedPath, "LevelFailed", SoundEffects.LevelFailed),
        Effect(CountDownPath, "CountDown", SoundEffects.CountDown),
        Effect(VirtualItemPurchasePath, "VirtualItemPurchase", SoundEffects.Purchase),
        Effect(PoliceSirenPath, "PoliceSiren", () => PoliceSounds.Siren()),
        Effect(PoliceRadioPath, "PoliceRadio", PoliceSounds.Radio),
        Effect(InteractPath, "Interact", PoliceSounds.Interact),
        Effect(CarEnterPath, "CarEnter", PoliceSounds.CarEnter),
        Effect(CarExitPath, "CarExit", PoliceSounds.CarExit),
        Effect(GunshotPath, "Gunshot", PoliceSounds.Gunshot),
        Effect(QuarrelPath, "Quarrel", PoliceSounds.Quarrel),
        Effect(DeathCryPath + "1", "DeathCry1", () => PoliceSounds.DeathCry(0)),
        Effect(DeathCryPath + "2", "DeathCry2", () => PoliceSounds.DeathCry(1)),
        Effect(DeathCryPath + "3", "DeathCry3", () => PoliceSounds.DeathCry(2)),
        Effect(FootstepPath + "1", "Footstep1", () => FootstepSounds.Footstep(0)),
        Effect(FootstepPath + "2", "Footstep2", () => FootstepSounds.Footstep(1)),
        Effect(FootstepPath + "3", "Footstep3", () => FootstepSounds.Footstep(2)),
        Effect(FootstepPath + "4", "Footstep4", () => FootstepSounds.Footstep(3)),
    ];

    /// <summary>
    /// The synthesized music and effects, and the mixer with its "Music" and "SFX" groups whose
    /// volumes are exposed as "MusicVolume" and "SFXVolume" (decibels). Rendering starts on workers
    /// now, so no scene waits for a sound.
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

    static (string, Lazy<AudioClip>) Music(string path, string name, Func<float[]> render)
        => (path, new Lazy<AudioClip>(() => AudioClip.Render(name, render), LazyThreadSafetyMode.ExecutionAndPublication));

    static (string, Lazy<AudioClip>) Effect(string path, string name, Func<float[]> render)
        => (path, new Lazy<AudioClip>(() => AudioClip.Create(name, render()), LazyThreadSafetyMode.ExecutionAndPublication));

    /// <summary>The game mixer's effects group, where the scenes' sound sources play through.</summary>
    public static AudioMixerGroup? EffectsGroup() => Resources.Load<AudioMixer>(GameMixerPath)?.FindGroup(EffectsGroupName);

    /// <summary>A mixer per world, so volumes set in one run never carry into the next.</summary>
    static AudioMixer CreateGameMixer()
    {
        var mixer = new AudioMixer("GameMixer");
        mixer.ExposeVolume(QDL_SFXController.MusicVolumeParameter, mixer.AddGroup(MusicGroupName));
        mixer.ExposeVolume(QDL_SFXController.SFXVolumeParameter, mixer.AddGroup(EffectsGroupName));
        return mixer;
    }
}

using Engine;

namespace Content.Framework;

/// <summary>
/// "Prefabs/SFXController": the framework's sound controller with its clips, a looping music source
/// on the mixer's music group, an effects source on its effects group, and the mixer itself.
/// The first scene places it; it keeps itself across scene loads.
/// </summary>
public static class SoundControllerTemplate
{
    public const string Path = "Prefabs/SFXController";

    public static GameObject Build()
    {
        var root = new GameObject("SFXController");
        AudioMixer? mixer = Resources.Load<AudioMixer>(ContentCatalog.GameMixerPath);

        AudioSource music = new GameObject("Music", root.Transform).AddComponent<AudioSource>();
        music.Loop = true;
        music.PlayOnAwake = false;
        music.OutputGroup = mixer?.FindGroup(ContentCatalog.MusicGroupName);

        AudioSource effects = new GameObject("Effects", root.Transform).AddComponent<AudioSource>();
        effects.PlayOnAwake = false;
        effects.OutputGroup = mixer?.FindGroup(ContentCatalog.EffectsGroupName);

        QDL_SFXController controller = root.AddComponent<QDL_SFXController>();
        controller.SoundFadeDuration = 0.5f;
        controller.MenusMusicVolume = 0.7f;
        controller.GamePlayVolume = 0.7f;
        controller.BGAudioSource = music;
        controller.SFXAudioSource = effects;
        controller.SoundMixer = mixer;
        controller.SplashScreen = Resources.Load<AudioClip>(ContentCatalog.SplashScreenSoundPath);
        controller.MenusMusic = Resources.Load<AudioClip>(ContentCatalog.MenusMusicPath);
        controller.GamePlayMusic = Resources.Load<AudioClip>(ContentCatalog.GamePlayMusicPath);
        controller.LevelComplete = Resources.Load<AudioClip>(ContentCatalog.LevelCompletePath);
        controller.LevelFailed = Resources.Load<AudioClip>(ContentCatalog.LevelFailedPath);
        controller.CountDown = Resources.Load<AudioClip>(ContentCatalog.CountDownPath);
        controller.ButtonPress = Resources.Load<AudioClip>(ContentCatalog.ButtonPressPath);
        controller.VirtualItemPurchase = Resources.Load<AudioClip>(ContentCatalog.VirtualItemPurchasePath);
        return root;
    }
}

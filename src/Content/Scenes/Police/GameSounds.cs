/*
 * Builds one object carrying both the audio source and the controller that plays through it, then
 * fills the controller's clip fields from the content catalogue's resource paths.
 */
using Engine;

namespace Content;

/// <summary>The game's sound effects controller with its synthesized clips, on the mixer's effects group.</summary>
internal static class GameSounds
{
    public static SFX_Controller Build()
    {
        var root = new GameObject("SFX_Controller");
        AudioSource source = root.AddComponent<AudioSource>();
        // The source has no clip of its own here and should stay silent until the controller uses
        // it.
        source.PlayOnAwake = false;
        source.OutputGroup = ContentCatalog.EffectsGroup();

        SFX_Controller sounds = root.AddComponent<SFX_Controller>();
        sounds.Source = source;
        sounds.PoliceSiren = Resources.Load<AudioClip>(ContentCatalog.PoliceSirenPath);
        sounds.PoliceRadio = Resources.Load<AudioClip>(ContentCatalog.PoliceRadioPath);
        sounds.Interact = Resources.Load<AudioClip>(ContentCatalog.InteractPath);
        sounds.CarEnter = Resources.Load<AudioClip>(ContentCatalog.CarEnterPath);
        sounds.CarExit = Resources.Load<AudioClip>(ContentCatalog.CarExitPath);
        sounds.ShootSound = Resources.Load<AudioClip>(ContentCatalog.GunshotPath);
        // The three cries share one base path and differ by a suffix from 1 to 3, so each needs a
        // resource under that exact name.
        sounds.DeathSound =
        [
            Resources.Load<AudioClip>(ContentCatalog.DeathCryPath + "1"),
            Resources.Load<AudioClip>(ContentCatalog.DeathCryPath + "2"),
            Resources.Load<AudioClip>(ContentCatalog.DeathCryPath + "3"),
        ];
        return sounds;
    }
}

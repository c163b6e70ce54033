/*
 * Registers the weapon sounds, then lets WeaponCatalog register its own content. The table pairs
 * each path with a lazy clip made by the Effect helper, and RegisterWeapons exposes those clips by
 * path. No worker warms these clips as RegisterAudio does for its table, so each one is
 * synthesized on the thread that first asks for it.
 */
using Content.Audio;
using Engine;

namespace Content;

public static partial class ContentCatalog
{
    /// <summary>
    /// The reload entries read ReloadTime when the clip is rendered, so the sound is made from the
    /// same time the weapon declares.
    /// </summary>
    static readonly (string Path, Lazy<AudioClip> Clip)[] WeaponClips =
    [
        Effect(WeaponCatalog.Pistol.ShotSoundPath, "PistolShot", WeaponSounds.PistolShot),
        Effect(WeaponCatalog.Rifle.ShotSoundPath, "RifleShot", WeaponSounds.RifleShot),
        Effect(WeaponCatalog.Shotgun.ShotSoundPath, "ShotgunShot", WeaponSounds.ShotgunShot),
        Effect(WeaponCatalog.Launcher.ShotSoundPath, "LauncherShot", WeaponSounds.LauncherShot),
        Effect(WeaponCatalog.Pistol.ReloadSoundPath, "PistolReload", () => WeaponSounds.Reload(WeaponCatalog.Pistol.ReloadTime)),
        Effect(WeaponCatalog.Rifle.ReloadSoundPath, "RifleReload", () => WeaponSounds.Reload(WeaponCatalog.Rifle.ReloadTime)),
        Effect(WeaponCatalog.Shotgun.ReloadSoundPath, "ShotgunReload", () => WeaponSounds.Reload(WeaponCatalog.Shotgun.ReloadTime)),
        Effect(WeaponCatalog.Launcher.ReloadSoundPath, "LauncherReload", () => WeaponSounds.Reload(WeaponCatalog.Launcher.ReloadTime)),
        Effect(WeaponCatalog.ExplosionSoundPath, "Explosion", WeaponSounds.Explosion),
        Effect(WeaponCatalog.DryFireSoundPath, "DryFire", WeaponSounds.DryFire),
        Effect(WeaponCatalog.AimSoundPath, "Aim", WeaponSounds.Aim),
        Effect(WeaponCatalog.DrawSoundPath, "Draw", WeaponSounds.Draw),
        Effect(WeaponCatalog.PickUpSoundPath, "PickUp", WeaponSounds.PickUp),
    ];

    /// <summary>The player's weapons, the rocket, its explosion and the bullet hole, with their synthesized sounds.</summary>
    public static void RegisterWeapons()
    {
        // Each turn of the loop has its own clip variable, so every registered lambda keeps its
        // own entry.
        foreach ((string path, Lazy<AudioClip> clip) in WeaponClips)
            ResourceRegistry.Register<AudioClip>(path, () => clip.Value);
        WeaponCatalog.Register();
    }
}

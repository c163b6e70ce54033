/*
 * Describes each weapon as an immutable Kind record and turns it into a GameObject on request.
 * Register must run first: it ties each resource path to a builder, and Create then loads a kind's
 * template by path and instantiates it. Build assembles body, collider, sound source and animated
 * model, then copies the record's numbers into a WeaponBase. A launcher's Build also loads the
 * rocket template, whose builder in turn loads the explosion, so those paths must be registered by
 * then. The animator controllers are shared between weapons of a kind and kept under a lock.
 */
using System.Numerics;
using Engine;

namespace Content;

/// <summary>
/// The player's weapons as templates by resource path: a pistol, a rifle, a shotgun and a
/// rocket launcher, each a loose object (rigid body, box collider, sound source) with its
/// animated model, its numbers and its poses in the hands relative to the aim helper. Also the
/// rocket, its explosion and the bullet hole the HUD pools.
/// </summary>
internal static class WeaponCatalog
{
    public const string PistolPath = "Weapons/Pistol";
    public const string RiflePath = "Weapons/Rifle";
    public const string ShotgunPath = "Weapons/Shotgun";
    public const string LauncherPath = "Weapons/Launcher";
    public const string RocketPath = "Prefabs/Projectiles/Rocket";
    public const string ExplosionPath = "Prefabs/Particles/Explosion";

    /// <summary>
    /// The first four sounds are the same for every kind and are loaded in Build; the explosion's
    /// belongs to the blast, not to the weapon. Shot and reload sounds differ by kind and sit in
    /// the records below.
    /// </summary>
    public const string PickUpSoundPath = "Audio/SFX/Weapons/PickUp";
    public const string DryFireSoundPath = "Audio/SFX/Weapons/DryFire";
    public const string AimSoundPath = "Audio/SFX/Weapons/Aim";
    public const string DrawSoundPath = "Audio/SFX/Weapons/Draw";
    public const string ExplosionSoundPath = "Audio/SFX/Weapons/Explosion";

    /// <summary>A pose in the hands: where the weapon's origin (the right hand's grip) sits relative to the aim helper, and its turn in degrees.</summary>
    public readonly record struct Pose(Vector3 Position, Vector3 Euler);

    /// <summary>One kind of weapon: its numbers, its poses, its loose body and how it looks and sounds.</summary>
    public sealed record Kind(
        string Name, string Path,
        int Clip, int Reserve, float FireRate, float Recoil, float ReloadTime, int Rays,
        WeaponBase.ShootingMode Mode, WeaponBase.UseLeftHand LeftHand,
        Pose Hold, Pose Aim,
        Vector3 BoxCentre, Vector3 BoxSize, float Mass,
        Func<Transform, WeaponModels.Model> Model, Func<Transform, float, AnimatorController> Animation,
        Func<Sprite> Icon, Func<Sprite> Crosshair, string ShotSoundPath, string ReloadSoundPath);

    /// <summary>
    /// The reserve holds three full clips (36 = 3 x 12). The icon and crosshair are passed as
    /// lambdas, so their sprites are drawn when a weapon is built and not when this table is
    /// initialised.
    /// </summary>
    public static readonly Kind Pistol = new("Pistol", PistolPath,
        Clip: 12, Reserve: 36, FireRate: 0.22f, Recoil: 0.06f, ReloadTime: 1.3f, Rays: 1,
        WeaponBase.ShootingMode.Raycast, WeaponBase.UseLeftHand.No,
        Hold: new Pose(new Vector3(0.2f, -0.13f, 0.44f), new Vector3(10f, 0f, 0f)),
        Aim: new Pose(new Vector3(0.14f, 0.06f, 0.42f), Vector3.Zero),
        BoxCentre: new Vector3(0f, 0.005f, 0.045f), BoxSize: new Vector3(0.04f, 0.13f, 0.21f), Mass: 1f,
        WeaponModels.Pistol, WeaponAnimations.Pistol, () => WeaponIcons.Pistol, () => WeaponIcons.Crosshair,
        "Audio/SFX/Weapons/PistolShot", "Audio/SFX/Weapons/PistolReload");

    /// <summary>
    /// The box runs from 0.15 - 0.42 = -0.27 to 0.15 + 0.42 = 0.57 along Z, which takes in the
    /// model from the butt to the "Barrel" point at 0.57. Move the box along with the model if
    /// either changes.
    /// </summary>
    public static readonly Kind Rifle = new("Rifle", RiflePath,
        Clip: 30, Reserve: 90, FireRate: 0.1f, Recoil: 0.07f, ReloadTime: 2f, Rays: 1,
        WeaponBase.ShootingMode.Raycast, WeaponBase.UseLeftHand.Yes,
        Hold: new Pose(new Vector3(0.08f, -0.12f, 0.28f), new Vector3(20f, -8f, 0f)),
        Aim: new Pose(new Vector3(0.12f, 0.08f, 0.3f), Vector3.Zero),
        BoxCentre: new Vector3(0f, 0.02f, 0.15f), BoxSize: new Vector3(0.06f, 0.16f, 0.84f), Mass: 3.5f,
        WeaponModels.Rifle, WeaponAnimations.Rifle, () => WeaponIcons.Rifle, () => WeaponIcons.Crosshair,
        "Audio/SFX/Weapons/RifleShot", "Audio/SFX/Weapons/RifleReload");

    /// <summary>
    /// The only kind with more than one ray per shot, hence the ring crosshair. Its reload clip
    /// brings the hand to the port four times however many shells are loaded, spread over
    /// ReloadTime: the first at 0.12 x 2.4 = 0.288 s.
    /// </summary>
    public static readonly Kind Shotgun = new("Shotgun", ShotgunPath,
        Clip: 6, Reserve: 24, FireRate: 0.8f, Recoil: 0.12f, ReloadTime: 2.4f, Rays: 8,
        WeaponBase.ShootingMode.Raycast, WeaponBase.UseLeftHand.Yes,
        Hold: new Pose(new Vector3(0.08f, -0.12f, 0.27f), new Vector3(20f, -8f, 0f)),
        Aim: new Pose(new Vector3(0.12f, 0.08f, 0.28f), Vector3.Zero),
        BoxCentre: new Vector3(0f, 0.02f, 0.18f), BoxSize: new Vector3(0.06f, 0.14f, 0.88f), Mass: 3.2f,
        WeaponModels.Shotgun, WeaponAnimations.Shotgun, () => WeaponIcons.Shotgun, () => WeaponIcons.SpreadCrosshair,
        "Audio/SFX/Weapons/ShotgunShot", "Audio/SFX/Weapons/ShotgunReload");

    /// <summary>
    /// A clip of one suits the animation: the "Shoot" state has no transition back to idle and
    /// leaves the warhead scaled to zero until "Reload" plays. With a larger clip the warhead would
    /// stay hidden between shots.
    /// </summary>
    public static readonly Kind Launcher = new("Launcher", LauncherPath,
        Clip: 1, Reserve: 3, FireRate: 1.2f, Recoil: 0.3f, ReloadTime: 2.6f, Rays: 1,
        WeaponBase.ShootingMode.Projectile, WeaponBase.UseLeftHand.Yes,
        Hold: new Pose(new Vector3(0.2f, -0.06f, 0.12f), new Vector3(-18f, 0f, 0f)),
        Aim: new Pose(new Vector3(0.2f, 0.06f, 0.15f), Vector3.Zero),
        BoxCentre: new Vector3(0f, 0.07f, 0.1f), BoxSize: new Vector3(0.22f, 0.24f, 1.2f), Mass: 6f,
        WeaponModels.Launcher, WeaponAnimations.Launcher, () => WeaponIcons.Launcher, () => WeaponIcons.Crosshair,
        "Audio/SFX/Weapons/LauncherShot", "Audio/SFX/Weapons/LauncherReload");

    /// <summary>
    /// Must stay below the four kinds: static fields are initialised in textual order, so placed
    /// above them this array would hold nulls.
    /// </summary>
    public static readonly Kind[] Kinds = [Pistol, Rifle, Shotgun, Launcher];

    /// <summary>Each kind's model animations, made from the first model built (the clips key the model's own rest positions).</summary>
    static readonly Dictionary<string, AnimatorController> Controllers = new(StringComparer.Ordinal);

    public static void Register()
    {
        // The loop variable is fresh on each pass, so every lambda keeps its own kind.
        foreach (Kind kind in Kinds) ResourceRegistry.RegisterTemplate(kind.Path, () => Build(kind));
        ResourceRegistry.RegisterTemplate(RocketPath, WeaponEffects.Rocket);
        ResourceRegistry.RegisterTemplate(ExplosionPath, WeaponEffects.Explosion);
        ResourceRegistry.RegisterTemplate(HUDBehaviour.BulletHolePath, WeaponEffects.BulletHole);
    }

    /// <summary>A new loose weapon of the kind at the origin (untagged: the caller tags what may be picked up).</summary>
    public static WeaponBase Create(Kind kind) => Resources.LoadTemplate(kind.Path)!.Instantiate().GetComponent<WeaponBase>()!;

    /// <summary>
    /// Makes the object behind a kind's path. WeaponBase has to be on the root, because Create
    /// looks for it there and does not check for null.
    /// </summary>
    static GameObject Build(Kind kind)
    {
        var root = new GameObject(kind.Name);
        Rigidbody body = root.AddComponent<Rigidbody>();
        body.Mass = kind.Mass;
        BoxCollider box = root.AddComponent<BoxCollider>();
        box.Center = kind.BoxCentre;
        box.Size = kind.BoxSize;
        AudioSource source = root.AddComponent<AudioSource>();
        // The source is there for the weapon's own sounds, so creating a weapon must not start it.
        source.PlayOnAwake = false;
        source.OutputGroup = ContentCatalog.EffectsGroup();

        // The model comes before the controller, because the clips read the rest positions of its
        // parts.
        WeaponModels.Model model = kind.Model(root.Transform);
        // The animator sits on the model, not on the weapon's root: clip paths such as
        // "Mesh/Slide" start below the model, and the kick and tilt, keyed on the empty path, then
        // move the model inside the weapon and leave the rigid body's transform alone.
        Animator animator = model.Root.GameObject.AddComponent<Animator>();
        animator.Controller = ControllerOf(kind, model.Root);

        WeaponBase weapon = root.AddComponent<WeaponBase>();
        weapon.weapon = kind.Name;
        weapon.raysPerShot = kind.Rays;
        weapon.shootingMode = kind.Mode;
        // Only a kind in Projectile mode gets a template to fire; for the raycast kinds the field
        // is null.
        weapon.projectile = kind.Mode == WeaponBase.ShootingMode.Projectile ? Resources.LoadTemplate(RocketPath) : null;
        weapon.maxInClipBullets = kind.Clip;
        weapon.reloadBullets = kind.Reserve;
        weapon.fireRate = kind.FireRate;
        weapon.recoil = kind.Recoil;
        weapon.reloadTime = kind.ReloadTime;
        weapon.useLeftHand = kind.LeftHand;
        weapon.PositioningPreset = WeaponBase.PositioningPresets.Custom;
        // The kind's turns are Euler angles in degrees and are converted to rotations here; both
        // poses are relative to the aim helper.
        weapon.SetDefaultPositioning(kind.Hold.Position, Rotation.Euler(kind.Hold.Euler), kind.Aim.Position, Rotation.Euler(kind.Aim.Euler));
        weapon.shotAudio = Resources.Load<AudioClip>(kind.ShotSoundPath);
        weapon.reloadAudio = Resources.Load<AudioClip>(kind.ReloadSoundPath);
        weapon.pickUpAudio = Resources.Load<AudioClip>(PickUpSoundPath);
        weapon.noAmmoAudio = Resources.Load<AudioClip>(DryFireSoundPath);
        weapon.aimAudio = Resources.Load<AudioClip>(AimSoundPath);
        weapon.switchAudio = Resources.Load<AudioClip>(DrawSoundPath);
        weapon.icon = kind.Icon();
        weapon.centerCross = kind.Crosshair();
        return root;
    }

    /// <summary>
    /// Returns the kind's controller, making it from this model on first use. Later models of the
    /// kind share it, which works because one builder gives them all the same part names and rest
    /// positions.
    /// </summary>
    static AnimatorController ControllerOf(Kind kind, Transform model)
    {
        // The lock spans both the lookup and the creation, so two simultaneous builds cannot make
        // two controllers for a kind or corrupt the dictionary.
        lock (Controllers)
        {
            // The name alone is the key, and ReloadTime is baked into the clip lengths (1.3 s for
            // the pistol). A copy of a kind with the same name but another reload time would
            // therefore get whichever controller was made first.
            if (!Controllers.TryGetValue(kind.Name, out AnimatorController? controller))
                Controllers[kind.Name] = controller = kind.Animation(model, kind.ReloadTime);
            return controller;
        }
    }
}

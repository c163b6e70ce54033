/*
 * Builds the rocket, its explosion and the bullet hole from primitive parts, through methods that
 * WeaponCatalog.Register ties to resource paths. Each makes a root, hangs the parts under it and
 * hands the ones that matter to a behaviour component, which does the moving and fading. The
 * rocket loads the explosion's template while it is being built, so that path must be registered
 * first. Local +Z is forward for the rocket but points into the surface for the bullet hole.
 */
using System.Numerics;
using Engine;

namespace Content;

/// <summary>The weapons' effects as templates: the rocket with its flame and smoke trail, its explosion, and the bullet hole.</summary>
internal static class WeaponEffects
{
    /// <summary>
    /// Each puff is a separate sphere object, so this count is paid for with every rocket.
    /// </summary>
    const int TrailPuffs = 24;
    const int Sparks = 4;

    static readonly Color Fire = new(1f, 0.62f, 0.18f);
    static readonly Color Smoke = new(0.55f, 0.55f, 0.56f, 0.7f);

    /// <summary>A rocket flying on its own motor (no gravity), with continuous contacts so it cannot slip through a wall.</summary>
    public static GameObject Rocket()
    {
        var root = new GameObject("Rocket");
        Rigidbody body = root.AddComponent<Rigidbody>();
        body.Mass = 2f;
        body.UseGravity = false;
        body.CollisionDetectionMode = CollisionDetectionMode.Continuous;
        CapsuleCollider shape = root.AddComponent<CapsuleCollider>();
        shape.Radius = 0.06f;
        shape.Height = 0.5f;
        // Lays the capsule along Z, the way the rocket points; its radius of 0.06 leaves a small
        // margin round the body's 0.05.
        shape.Direction = 2;
        // A cylinder is two units tall at scale 1, so a Y scale of 0.2 gives a body 0.4 long, and
        // the pitch of 90 degrees lays it along Z from -0.2 to 0.2.
        WeaponModels.Part(root.Transform, "Body", PrimitiveType.Cylinder, new Color(0.29f, 0.33f, 0.2f), Vector3.Zero, new Vector3(0.1f, 0.2f, 0.1f), pitch: 90f);
        WeaponModels.Part(root.Transform, "Nose", PrimitiveType.Sphere, new Color(0.16f, 0.17f, 0.19f), new Vector3(0f, 0f, 0.22f), new Vector3(0.1f, 0.1f, 0.16f));
        for (int i = 0; i < 4; i++)
        {
            Transform fin = WeaponModels.Part(root.Transform, "Fin " + (i + 1), PrimitiveType.Box, new Color(0.16f, 0.17f, 0.19f), Vector3.Zero, new Vector3(0.004f, 0.08f, 0.1f));
            // The fins stand at 45, 135, 225 and 315 degrees. The rotation must be set first, as
            // the next line turns the offset by it: for the first fin, 0.07 outward becomes about
            // 0.049 sideways and 0.049 up. A fin reaches from 0.03 to 0.11 off the axis, so its
            // root is sunk in the body.
            fin.LocalRotation = Rotation.Euler(0f, 0f, 45f + 90f * i);
            fin.LocalPosition = fin.LocalRotation.Rotate(new Vector3(0f, 0.07f, -0.16f));
        }
        WeaponModels.Part(root.Transform, "Flame", PrimitiveType.Sphere, Fire, new Vector3(0f, 0f, -0.27f), new Vector3(0.08f, 0.08f, 0.22f), glow: true);

        ProjectileBase rocket = root.AddComponent<ProjectileBase>();
        rocket.particle = Resources.LoadTemplate(WeaponCatalog.ExplosionPath);
        rocket.trail = Trail(root.Transform);
        return root;
    }

    /// <summary>
    /// Makes the smoke emitter as a child just behind the flame, with its puffs created up front
    /// and handed to SmokeTrail.
    /// </summary>
    static GameObject Trail(Transform rocket)
    {
        var trail = new GameObject("Smoke Trail", rocket);
        trail.Transform.LocalPosition = new Vector3(0f, 0f, -0.3f);
        SmokeTrail smoke = trail.AddComponent<SmokeTrail>();
        smoke.Puffs = new Transform[TrailPuffs];
        smoke.PuffMaterials = new Material[TrailPuffs];
        for (int i = 0; i < TrailPuffs; i++)
        {
            Transform puff = WeaponModels.Part(trail.Transform, "Puff " + (i + 1), PrimitiveType.Sphere, Smoke, Vector3.Zero, Vector3.One * 0.2f);
            // Part turns shadows off only for glowing parts, so the smoke needs it done here.
            puff.GetComponent<MeshRenderer>()!.CastShadows = false;
            // The two arrays run in parallel: index i must mean the same puff in both.
            smoke.Puffs[i] = puff;
            smoke.PuffMaterials[i] = puff.GetComponent<MeshRenderer>()!.Material!;
        }
        trail.AddComponent<DestroyAfterTime>().time = 1f;
        return trail;
    }

    /// <summary>The blast: fireball, smoke, a flash of light and the sound; gone once it has burnt out.</summary>
    public static GameObject Explosion()
    {
        var root = new GameObject("Explosion");
        Transform fireball = WeaponModels.Part(root.Transform, "Fireball", PrimitiveType.Sphere, Fire, Vector3.Zero, Vector3.One, glow: true);
        Transform smoke = WeaponModels.Part(root.Transform, "Smoke", PrimitiveType.Sphere, new Color(0.22f, 0.21f, 0.2f, 0.85f), Vector3.Zero, Vector3.One);
        fireball.GetComponent<MeshRenderer>()!.CastShadows = false;
        // Raised above the centre, so that a blast at ground level lights the ground from above.
        Light flash = Props.PointLight("Flash", root.Transform, VectorMath.Up, new Color(1f, 0.7f, 0.35f), range: 18f, intensity: 4f);
        AudioSource sound = root.AddComponent<AudioSource>();
        sound.OutputGroup = ContentCatalog.EffectsGroup();
        sound.Clip = Resources.Load<AudioClip>(WeaponCatalog.ExplosionSoundPath);
        // Nothing here plays the clip by hand, so the blast relies on this to be heard.
        sound.PlayOnAwake = true;

        Explosion blast = root.AddComponent<Explosion>();
        blast.Fireball = fireball;
        blast.FireballMaterial = fireball.GetComponent<MeshRenderer>()!.Material;
        blast.Smoke = smoke;
        blast.SmokeMaterial = smoke.GetComponent<MeshRenderer>()!.Material;
        blast.Flash = flash;
        // The sound source is on this same root, so a clip longer than 2.5 seconds would be cut
        // off with it.
        root.AddComponent<DestroyAfterTime>().time = 2.5f;
        return root;
    }

    /// <summary>
    /// A hole: a dark scorch with a black core, lying just off the surface on the side its back
    /// faces, and a few sparks ready to fly.
    /// </summary>
    public static GameObject BulletHole()
    {
        var root = new GameObject("Bullet Hole");
        // Both discs are 0.002 thick (two units tall times 0.001). The scorch fills Z from -0.004
        // to -0.002 and the core from -0.006 to -0.004, so the core's outer face lies in front and
        // the two do not flicker.
        Transform scorch = WeaponModels.Part(root.Transform, "Scorch", PrimitiveType.Cylinder, new Color(0.16f, 0.15f, 0.14f), new Vector3(0f, 0f, -0.003f),
            new Vector3(0.085f, 0.001f, 0.085f), pitch: 90f);
        Transform core = WeaponModels.Part(root.Transform, "Core", PrimitiveType.Cylinder, new Color(0.02f, 0.02f, 0.02f), new Vector3(0f, 0f, -0.005f),
            new Vector3(0.035f, 0.001f, 0.035f), pitch: 90f);
        var sparks = new Transform[Sparks];
        for (int i = 0; i < Sparks; i++)
            sparks[i] = WeaponModels.Part(root.Transform, "Spark " + (i + 1), PrimitiveType.Box, new Color(1f, 0.8f, 0.4f), Vector3.Zero, new Vector3(0.012f), glow: true);

        BulletHole hole = root.AddComponent<BulletHole>();
        // The order is scorch, then core.
        hole.Marks = [scorch.GetComponent<MeshRenderer>()!.Material!, core.GetComponent<MeshRenderer>()!.Material!];
        hole.Sparks = sparks;
        scorch.GetComponent<MeshRenderer>()!.CastShadows = core.GetComponent<MeshRenderer>()!.CastShadows = false;
        return root;
    }
}

using System.Numerics;
using Engine;

namespace Content;

/// <summary>
/// The weapon models' animator controllers: at rest nothing moves; "Shoot" kicks the model
/// back and up, pops the muzzle flash and works the slide or pump; "Reload" tilts the weapon
/// while the left grip fetches a new magazine, shell or warhead, so the hand IK follows it.
/// Clips key positions in the model's space, read from a built model of the kind.
/// </summary>
internal static class WeaponAnimations
{
    const string Flash = WeaponModels.MeshName + "/" + WeaponModels.FlashName;
    const string Slide = WeaponModels.MeshName + "/" + WeaponModels.SlideName;
    const string Magazine = WeaponModels.MeshName + "/" + WeaponModels.MagazineName;
    const string Pump = WeaponModels.MeshName + "/" + WeaponModels.PumpName;
    const string Warhead = WeaponModels.MeshName + "/" + WeaponModels.WarheadName;
    const string LeftHand = "LeftHand";

    public static AnimatorController Pistol(Transform model, float reloadTime)
    {
        AnimationClip shoot = Kick("Pistol Shoot", back: 0.03f, rise: 9f, length: 0.16f);
        FlashPop(shoot, 1f);
        Vector3 slide = Rest(model, Slide);
        shoot.SetCurve(Slide, AnimatedProperty.LocalPositionZ, new Keyframe(0f, slide.Z), new Keyframe(0.03f, slide.Z - 0.035f), new Keyframe(0.09f, slide.Z));
        return Controller("Pistol", shoot, MagazineReload("Pistol Reload", model, reloadTime, drop: 0.2f), holdShot: false);
    }

    public static AnimatorController Rifle(Transform model, float reloadTime)
    {
        AnimationClip shoot = Kick("Rifle Shoot", back: 0.025f, rise: 4f, length: 0.09f);
        FlashPop(shoot, 1f);
        return Controller("Rifle", shoot, MagazineReload("Rifle Reload", model, reloadTime, drop: 0.3f), holdShot: false);
    }

    /// <summary>A heavy kick, then the pump racked back and forth for the next shell.</summary>
    public static AnimatorController Shotgun(Transform model, float reloadTime)
    {
        AnimationClip shoot = Kick("Shotgun Shoot", back: 0.06f, rise: 12f, length: 0.6f);
        FlashPop(shoot, 1.4f);
        Vector3 pump = Rest(model, Pump), grip = Rest(model, LeftHand);
        shoot.SetCurve(Pump, AnimatedProperty.LocalPositionZ,
            new Keyframe(0f, pump.Z), new Keyframe(0.25f, pump.Z), new Keyframe(0.36f, pump.Z - 0.08f), new Keyframe(0.48f, pump.Z));
        shoot.SetCurve(LeftHand, AnimatedProperty.LocalPositionZ,
            new Keyframe(0f, grip.Z), new Keyframe(0.25f, grip.Z), new Keyframe(0.36f, grip.Z - 0.08f), new Keyframe(0.48f, grip.Z));

        // Shells one by one into the port under the receiver, then the pump racked.
        float t = reloadTime;
        var reload = new AnimationClip("Shotgun Reload") { Length = t };
        Tilt(reload, t, roll: 30f, pitch: -8f);
        var port = new Vector3(0.02f, -0.04f, 0.06f);
        var pouch = new Vector3(-0.08f, -0.22f, -0.02f);
        HandPath(reload, grip,
            (0.12f * t, port), (0.24f * t, pouch), (0.36f * t, port), (0.48f * t, pouch), (0.6f * t, port), (0.72f * t, pouch), (0.84f * t, port));
        reload.SetCurve(Pump, AnimatedProperty.LocalPositionZ,
            new Keyframe(0f, pump.Z), new Keyframe(0.86f * t, pump.Z), new Keyframe(0.92f * t, pump.Z - 0.08f), new Keyframe(0.98f * t, pump.Z));
        return Controller("Shotgun", shoot, reload, holdShot: false);
    }

    /// <summary>The warhead leaves with the shot and stays gone until the reload seats the next one.</summary>
    public static AnimatorController Launcher(Transform model, float reloadTime)
    {
        AnimationClip shoot = Kick("Launcher Shoot", back: 0.05f, rise: 6f, length: 0.4f);
        FlashPop(shoot, 1.6f);
        Scale(shoot, Warhead, new Keyframe(0f, 0f));

        float t = reloadTime;
        var reload = new AnimationClip("Launcher Reload") { Length = t };
        Tilt(reload, t, roll: 10f, pitch: 14f);
        Vector3 seat = Rest(model, Warhead), grip = Rest(model, LeftHand);
        Vector3 fetched = seat + new Vector3(-0.15f, -0.35f, 0.05f), offered = seat + new Vector3(0f, 0f, 0.25f);
        Scale(reload, Warhead, new Keyframe(0f, 0f), new Keyframe(0.3f * t, 0f, Constant: true), new Keyframe(0.31f * t, 1f));
        reload.SetPosition(Warhead,
            new PositionKey(0f, fetched), new PositionKey(0.3f * t, fetched), new PositionKey(0.55f * t, offered),
            new PositionKey(0.75f * t, seat), new PositionKey(t, seat));
        Vector3 hold = new(0f, -0.03f, -0.1f);
        HandPath(reload, grip, (0.3f * t, fetched + hold), (0.55f * t, offered + hold), (0.75f * t, seat + hold));
        return Controller("Launcher", shoot, reload, holdShot: true);
    }

    /// <summary>The magazine out and down out of sight, the hand down to the belt for a new one, and both back.</summary>
    static AnimationClip MagazineReload(string name, Transform model, float t, float drop)
    {
        var reload = new AnimationClip(name) { Length = t };
        Tilt(reload, t, roll: 24f, pitch: -10f);
        Vector3 magazine = Rest(model, Magazine), grip = Rest(model, LeftHand);
        Vector3 below = magazine + new Vector3(0f, -drop, 0f);
        reload.SetPosition(Magazine,
            new PositionKey(0f, magazine), new PositionKey(0.15f * t, magazine), new PositionKey(0.3f * t, below),
            new PositionKey(0.5f * t, below), new PositionKey(0.68f * t, magazine), new PositionKey(t, magazine));
        Scale(reload, Magazine, new Keyframe(0f, 1f), new Keyframe(0.3f * t, 1f, Constant: true), new Keyframe(0.31f * t, 0f, Constant: true),
            new Keyframe(0.5f * t, 1f));
        Vector3 hold = new(-0.02f, -0.06f, -0.06f);
        var belt = new Vector3(-0.12f, -0.3f, -0.1f);
        HandPath(reload, grip, (0.18f * t, magazine + hold), (0.4f * t, belt), (0.52f * t, below + hold), (0.7f * t, magazine + hold));
        return reload;
    }

    /// <summary>"Idle" at rest, "Shoot" and "Reload" played by name; a held shot stays posed until the reload.</summary>
    static AnimatorController Controller(string kind, AnimationClip shoot, AnimationClip reload, bool holdShot)
    {
        var controller = new AnimatorController(kind + " Model");
        AnimatorState idle = controller.AddState("Idle");
        AnimatorState shot = controller.AddState("Shoot", shoot);
        AnimatorState reloading = controller.AddState("Reload", reload);
        if (!holdShot) shot.AddTransition(idle).WithExitTime(1f).WithDuration(0.02f);
        reloading.AddTransition(idle).WithExitTime(1f).WithDuration(0.05f);
        return controller;
    }

    /// <summary>The model kicked back and its muzzle up, recovering within <paramref name="length"/> seconds.</summary>
    static AnimationClip Kick(string name, float back, float rise, float length)
    {
        var clip = new AnimationClip(name) { Length = length };
        clip.SetCurve("", AnimatedProperty.LocalPositionZ, new Keyframe(0f, 0f), new Keyframe(0.025f, -back), new Keyframe(length * 0.8f, 0f));
        clip.SetCurve("", AnimatedProperty.LocalEulerX, new Keyframe(0f, 0f), new Keyframe(0.03f, -rise), new Keyframe(length, 0f));
        return clip;
    }

    /// <summary>The flash at full size on the shot's first frame, gone within a few hundredths of a second.</summary>
    static void FlashPop(AnimationClip clip, float size)
        => Scale(clip, Flash, new Keyframe(0f, size), new Keyframe(0.03f, size * 0.6f), new Keyframe(0.05f, 0f));

    /// <summary>The weapon turned over and back for a reload.</summary>
    static void Tilt(AnimationClip clip, float t, float roll, float pitch)
    {
        clip.SetCurve("", AnimatedProperty.LocalEulerZ, new Keyframe(0f, 0f), new Keyframe(0.15f * t, roll), new Keyframe(0.8f * t, roll), new Keyframe(t, 0f));
        clip.SetCurve("", AnimatedProperty.LocalEulerX, new Keyframe(0f, 0f), new Keyframe(0.15f * t, pitch), new Keyframe(0.8f * t, pitch), new Keyframe(t, 0f));
    }

    /// <summary>The left grip from its rest through the given points and back to rest at the clip's end.</summary>
    static void HandPath(AnimationClip clip, Vector3 rest, params (float Time, Vector3 At)[] points)
    {
        var keys = new PositionKey[points.Length + 2];
        keys[0] = new PositionKey(0f, rest);
        for (int i = 0; i < points.Length; i++) keys[i + 1] = new PositionKey(points[i].Time, points[i].At);
        keys[^1] = new PositionKey(clip.Length, rest);
        clip.SetPosition(LeftHand, keys);
    }

    static void Scale(AnimationClip clip, string path, params Keyframe[] keys)
        => clip.SetCurve(path, AnimatedProperty.LocalScaleX, keys)
            .SetCurve(path, AnimatedProperty.LocalScaleY, keys)
            .SetCurve(path, AnimatedProperty.LocalScaleZ, keys);

    static Vector3 Rest(Transform model, string path) => model.Find(path)!.LocalPosition;
}

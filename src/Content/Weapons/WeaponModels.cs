using System.Numerics;
using Engine;

namespace Content;

/// <summary>
/// The weapons' models of primitive parts, each facing +Z with its origin at the pistol grip
/// where the right hand closes (the launcher's at its shoulder rest, the grip a little ahead). Under the model: "Mesh" with the visible parts (the muzzle
/// flash among them, shown only by a shot's animation), the grips "RightHand" and "LeftHand"
/// where the wrists go (the hand reaches forward from there), and the "Barrel" at the muzzle.
/// </summary>
internal static class WeaponModels
{
    public const string MeshName = "Mesh";
    public const string FlashName = "Muzzle Flash";
    public const string SlideName = "Slide";
    public const string MagazineName = "Magazine";
    public const string WarheadName = "Warhead";
    public const string PumpName = "Pump";

    static readonly Color Gunmetal = new(0.16f, 0.17f, 0.19f);
    static readonly Color Polymer = new(0.07f, 0.07f, 0.08f);
    static readonly Color Steel = new(0.42f, 0.43f, 0.46f);
    static readonly Color Wood = new(0.42f, 0.25f, 0.12f);
    static readonly Color Olive = new(0.29f, 0.33f, 0.2f);
    static readonly Color Flash = new(1f, 0.78f, 0.35f);

    /// <summary>A wrist turned so the hand points along the weapon with the thumb up and the palm inward.</summary>
    static readonly Quaternion Grip = Rotation.Euler(-90f, 0f, 0f);

    /// <summary>The wrist sits this far behind where the palm closes, metres.</summary>
    const float Palm = 0.08f;

    public sealed record Model(Transform Root, float Length);

    public static Model Pistol(Transform weapon)
    {
        (Transform model, Transform mesh) = Frame(weapon);
        Box(mesh, "Frame", Polymer, new Vector3(0f, 0.018f, 0.045f), new Vector3(0.03f, 0.022f, 0.15f));
        Box(mesh, "Grip", Polymer, new Vector3(0f, -0.035f, -0.005f), new Vector3(0.03f, 0.095f, 0.045f), pitch: 14f);
        Box(mesh, "Trigger Guard", Polymer, new Vector3(0f, -0.012f, 0.045f), new Vector3(0.008f, 0.022f, 0.04f));
        Transform slide = Point(mesh, SlideName, new Vector3(0f, 0.043f, 0.05f));
        Box(slide, "Slide Body", Gunmetal, Vector3.Zero, new Vector3(0.032f, 0.03f, 0.18f), smoothness: 0.55f);
        Box(slide, "Sight", Steel, new Vector3(0f, 0.018f, 0.075f), new Vector3(0.006f, 0.008f, 0.008f));
        Transform magazine = Point(mesh, MagazineName, new Vector3(0f, -0.08f, -0.018f));
        Box(magazine, "Base Plate", Steel, Vector3.Zero, new Vector3(0.022f, 0.01f, 0.034f));
        FlashAt(mesh, new Vector3(0f, 0.043f, 0.16f), 0.09f);
        Grips(model, right: new Vector3(0.025f, -0.03f, 0f), left: new Vector3(-0.022f, -0.045f, 0.005f));
        Point(model, "Barrel", new Vector3(0f, 0.043f, 0.145f));
        return new Model(model, 0.2f);
    }

    /// <summary>A short carbine: compact enough for the left hand to reach the handguard while the stock sits at the shoulder.</summary>
    public static Model Rifle(Transform weapon)
    {
        (Transform model, Transform mesh) = Frame(weapon);
        Box(mesh, "Receiver", Gunmetal, new Vector3(0f, 0.045f, 0.06f), new Vector3(0.045f, 0.06f, 0.26f), smoothness: 0.45f);
        Box(mesh, "Grip", Polymer, new Vector3(0f, -0.03f, 0f), new Vector3(0.032f, 0.09f, 0.04f), pitch: 16f);
        Box(mesh, "Stock", Polymer, new Vector3(0f, 0.03f, -0.15f), new Vector3(0.04f, 0.07f, 0.2f));
        Box(mesh, "Butt", Polymer, new Vector3(0f, 0.015f, -0.25f), new Vector3(0.042f, 0.1f, 0.02f));
        Box(mesh, "Handguard", Polymer, new Vector3(0f, 0.04f, 0.27f), new Vector3(0.05f, 0.05f, 0.2f));
        Tube(mesh, "Barrel Tube", Steel, new Vector3(0f, 0.045f, 0.47f), 0.016f, 0.18f);
        Box(mesh, "Carry Rail", Steel, new Vector3(0f, 0.083f, 0.08f), new Vector3(0.02f, 0.016f, 0.2f));
        Transform magazine = Point(mesh, MagazineName, new Vector3(0f, -0.035f, 0.11f));
        Box(magazine, "Curved Magazine", Gunmetal, Vector3.Zero, new Vector3(0.03f, 0.11f, 0.055f), pitch: -10f);
        FlashAt(mesh, new Vector3(0f, 0.045f, 0.6f), 0.14f);
        Grips(model, right: new Vector3(0.025f, -0.025f, 0f), left: new Vector3(-0.03f, 0.01f, 0.18f));
        Point(model, "Barrel", new Vector3(0f, 0.045f, 0.57f));
        return new Model(model, 0.85f);
    }

    /// <summary>A pump shotgun with a wooden stock and fore-end.</summary>
    public static Model Shotgun(Transform weapon)
    {
        (Transform model, Transform mesh) = Frame(weapon);
        Box(mesh, "Receiver", Gunmetal, new Vector3(0f, 0.04f, 0.05f), new Vector3(0.045f, 0.055f, 0.2f), smoothness: 0.45f);
        Box(mesh, "Grip", Wood, new Vector3(0f, -0.025f, -0.01f), new Vector3(0.034f, 0.08f, 0.045f), pitch: 22f);
        Box(mesh, "Stock", Wood, new Vector3(0f, 0.02f, -0.16f), new Vector3(0.042f, 0.075f, 0.24f), pitch: 6f);
        Tube(mesh, "Barrel Tube", Steel, new Vector3(0f, 0.055f, 0.38f), 0.02f, 0.48f);
        Tube(mesh, "Magazine Tube", Gunmetal, new Vector3(0f, 0.022f, 0.3f), 0.018f, 0.32f);
        Transform pump = Point(mesh, PumpName, new Vector3(0f, 0.02f, 0.2f));
        Box(pump, "Fore-end", Wood, Vector3.Zero, new Vector3(0.05f, 0.045f, 0.14f));
        FlashAt(mesh, new Vector3(0f, 0.055f, 0.66f), 0.18f);
        Grips(model, right: new Vector3(0.025f, -0.02f, 0f), left: new Vector3(-0.032f, 0.0f, 0.2f));
        Point(model, "Barrel", new Vector3(0f, 0.055f, 0.63f));
        return new Model(model, 0.9f);
    }

    /// <summary>A shoulder-fired tube with its warhead showing at the front while loaded.</summary>
    public static Model Launcher(Transform weapon)
    {
        (Transform model, Transform mesh) = Frame(weapon);
        Tube(mesh, "Tube", Olive, new Vector3(0f, 0.1f, 0.05f), 0.085f, 1f);
        Tube(mesh, "Front Ring", Gunmetal, new Vector3(0f, 0.1f, 0.53f), 0.1f, 0.05f);
        Tube(mesh, "Back Flare", Gunmetal, new Vector3(0f, 0.1f, -0.44f), 0.11f, 0.1f);
        Box(mesh, "Grip", Polymer, new Vector3(0f, -0.01f, 0.15f), new Vector3(0.032f, 0.1f, 0.045f), pitch: 12f);
        Box(mesh, "Front Grip", Polymer, new Vector3(0f, -0.005f, 0.3f), new Vector3(0.03f, 0.09f, 0.04f));
        Box(mesh, "Sight", Gunmetal, new Vector3(-0.075f, 0.16f, 0.18f), new Vector3(0.03f, 0.06f, 0.08f));
        Transform warhead = Point(mesh, WarheadName, new Vector3(0f, 0.1f, 0.62f));
        Tube(warhead, "Body", Olive, Vector3.Zero, 0.07f, 0.14f);
        Part(warhead, "Nose", PrimitiveType.Sphere, Gunmetal, new Vector3(0f, 0f, 0.07f), new Vector3(0.14f, 0.14f, 0.2f));
        FlashAt(mesh, new Vector3(0f, 0.1f, -0.56f), 0.3f);
        Grips(model, right: new Vector3(0.025f, -0.005f, 0.15f), left: new Vector3(-0.025f, 0.0f, 0.3f));
        Point(model, "Barrel", new Vector3(0f, 0.1f, 0.72f));
        return new Model(model, 1.2f);
    }

    /// <summary>The model under the weapon and the "Mesh" under the model.</summary>
    static (Transform Model, Transform Mesh) Frame(Transform weapon)
    {
        var model = new GameObject("Model", weapon);
        var mesh = new GameObject(MeshName, model.Transform);
        return (model.Transform, mesh.Transform);
    }

    static void Grips(Transform model, Vector3 right, Vector3 left)
    {
        Transform r = Point(model, "RightHand", right - Vector3.UnitZ * Palm);
        r.LocalRotation = Grip;
        Transform l = Point(model, "LeftHand", left - Vector3.UnitZ * Palm);
        l.LocalRotation = Grip;
    }

    /// <summary>A star of crossed glowing blades at the muzzle, at rest folded to nothing.</summary>
    static void FlashAt(Transform mesh, Vector3 at, float size)
    {
        var flash = new GameObject(FlashName, mesh);
        flash.Transform.LocalPosition = at;
        flash.Transform.LocalScale = Vector3.Zero;
        for (int i = 0; i < 3; i++)
        {
            Transform blade = Part(flash.Transform, "Blade " + (i + 1), PrimitiveType.Box, Flash, Vector3.UnitZ * (size * 0.4f),
                new Vector3(size * 0.5f, size * 0.08f, size), glow: true);
            blade.LocalRotation = Rotation.Euler(0f, 0f, 60f * i);
        }
        Part(flash.Transform, "Core", PrimitiveType.Sphere, Flash, Vector3.UnitZ * (size * 0.25f), new Vector3(size * 0.45f), glow: true);
    }

    static Transform Point(Transform parent, string name, Vector3 at)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = at;
        return go.Transform;
    }

    static Transform Box(Transform parent, string name, Color color, Vector3 centre, Vector3 size, float pitch = 0f, float smoothness = 0.3f)
        => Part(parent, name, PrimitiveType.Box, color, centre, size, pitch, smoothness);

    /// <summary>A cylinder lying along the weapon, <paramref name="length"/> long.</summary>
    static Transform Tube(Transform parent, string name, Color color, Vector3 centre, float radius, float length)
        => Part(parent, name, PrimitiveType.Cylinder, color, centre, new Vector3(radius * 2f, length * 0.5f, radius * 2f), pitch: 90f, smoothness: 0.5f);

    /// <summary>A part of <paramref name="scale"/>, turned by <paramref name="pitch"/> degrees; glowing parts are unlit, full bright and cast no shadow.</summary>
    internal static Transform Part(Transform parent, string name, PrimitiveType type, Color color, Vector3 position, Vector3 scale,
        float pitch = 0f, float smoothness = 0.3f, bool glow = false)
    {
        GameObject go = Props.Part(type, name, color, parent, position, scale, smoothness: smoothness, emission: glow ? color : null);
        if (pitch != 0f) go.Transform.LocalRotation = Rotation.Euler(pitch, 0f, 0f);
        if (!glow) return go.Transform;
        MeshRenderer renderer = go.GetComponent<MeshRenderer>()!;
        renderer.Material!.Unlit = true;
        renderer.CastShadows = false;
        return go.Transform;
    }
}

using System.Numerics;
using Engine;

namespace Content;

/// <summary>
/// Cover and ledges: crates, cargo containers and low walls. Those meant to be climbed carry
/// the tag "Climbable" on the object with their collider, where the officer's ledge probe finds
/// it, and lie on the layer "Climbable", which the officer's chest-high probe for walls leaves
/// out: it would stop the walk half a metre short, out of the ledge probe's reach.
/// </summary>
internal static class Cover
{
    public const string ClimbableTag = "Climbable";
    public const int ClimbableLayer = 8;

    static Cover() => LayerMask.DefineLayer(ClimbableLayer, ClimbableTag);

    /// <summary>Makes the object with the collider a ledge the officer climbs.</summary>
    public static void MakeClimbable(GameObject ledge)
    {
        ledge.Tag = ClimbableTag;
        ledge.Layer = ClimbableLayer;
    }

    /// <summary>A wooden crate, <paramref name="size"/> on a side, standing on <paramref name="foot"/>.</summary>
    public static Transform Crate(Transform parent, Vector3 foot, float size, float yaw = 0f, bool climbable = false)
    {
        Transform crate = Props.Group("Crate", parent, foot, yaw);
        Props.Box("Crate Box", CityPalette.Wood, crate, new Vector3(0f, size * 0.5f, 0f), new Vector3(size));
        // Dark slats on two faces read as planks from any side.
        Props.Box("Crate Slats", CityPalette.Trunk, crate, new Vector3(0f, size * 0.5f, 0f), new Vector3(size + 0.02f, size * 0.16f, size * 0.9f));
        Props.Box("Crate Slats", CityPalette.Trunk, crate, new Vector3(0f, size * 0.5f, 0f), new Vector3(size * 0.9f, size * 0.16f, size + 0.02f));
        return Solid(crate, new Vector3(size), climbable);
    }

    /// <summary>
    /// The tallest ledge the officer climbs, metres: the ledge probe looks down from 2.1 m above
    /// the feet, and the feet rest a centimetre into the ground.
    /// </summary>
    public const float HighestLedge = 2f;

    public const float ContainerHeight = HighestLedge;

    /// <summary>A cargo container, its doors on local +Z; <paramref name="height"/> is its full height.</summary>
    public static Transform Container(Transform parent, Vector3 foot, Color paint, float yaw = 0f, float length = 6f, float height = ContainerHeight, bool climbable = true)
    {
        Transform container = Props.Group("Container", parent, foot, yaw);
        var size = new Vector3(2.4f, height, length);
        Props.Box("Container Body", paint, container, new Vector3(0f, height * 0.5f, 0f), size, smoothness: 0.35f);
        for (int i = -2; i <= 2; i++)
            Props.Box("Container Rib", CityPalette.Shade(paint, 0.8f), container, new Vector3(0f, height * 0.5f, i * length * 0.2f), new Vector3(2.46f, height - 0.1f, 0.12f));
        Props.Box("Container Doors", CityPalette.Shade(paint, 0.7f), container, new Vector3(0f, height * 0.5f, length * 0.5f + 0.02f), new Vector3(2.2f, height - 0.2f, 0.04f));
        return Solid(container, size, climbable);
    }

    /// <summary>A concrete wall <paramref name="length"/> long along local X, <paramref name="height"/> tall to the top of its coping.</summary>
    public static Transform Wall(Transform parent, string name, Vector3 foot, float length, float height, float yaw = 0f, bool climbable = true, float thickness = 0.4f, Color? color = null)
    {
        Transform wall = Props.Group(name, parent, foot, yaw);
        Color face = color ?? CityPalette.Concrete;
        float coping = MathF.Min(0.08f, height * 0.25f);
        Props.Box("Wall", face, wall, new Vector3(0f, (height - coping) * 0.5f, 0f), new Vector3(length, height - coping, thickness));
        Props.Box("Coping", CityPalette.Shade(face, 0.85f), wall, new Vector3(0f, height - coping * 0.5f, 0f), new Vector3(length + 0.04f, coping, thickness + 0.08f));
        return Solid(wall, new Vector3(length, height, thickness), climbable);
    }

    static Transform Solid(Transform group, Vector3 size, bool climbable)
    {
        Props.MarkStaticHull(group, new Vector3(0f, size.Y * 0.5f, 0f), size);
        if (climbable) MakeClimbable(group.GameObject);
        return group;
    }
}

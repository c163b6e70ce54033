/*
 * Builds street props as groups of primitive parts and hands back each group's root transform.
 * Every builder follows the same path: open a group at the foot point (a parked car comes
 * ready-made from Vehicles instead), place parts in the group's local space with y = 0 on the
 * ground, then call Props.MarkStaticHull. That call comes last because it marks the children
 * present at that moment, so a part added afterwards would not be static. The returned root is
 * already static, so a later Props.MarkStatic on a parent stops there and fits no colliders to the
 * parts.
 */
using System.Numerics;
using Engine;

namespace Content;

/// <summary>
/// The small fixed things of the streets and parks: lamps, trees, benches, bins, planters,
/// cafe tables, traffic cones and parked cars. Each is a few parts inside one solid box;
/// what hangs overhead (crowns, lamp heads, parasols) stops nothing.
/// </summary>
internal static class StreetFurniture
{
    /// <summary>
    /// Top of the post and of the arm. Arm, head and hull are placed from it, so changing it moves
    /// them together.
    /// </summary>
    public const float LampHeight = 5.2f;

    /// <summary>A street lamp on <paramref name="foot"/> whose arm reaches toward <paramref name="yaw"/> (the road).</summary>
    public static Transform Lamp(Transform parent, Vector3 foot, float yaw)
    {
        Transform lamp = Props.Group("Street Lamp", parent, foot, yaw);
        Props.Post("Lamp Post", CityPalette.Metal, lamp, Vector3.Zero, 0.18f, LampHeight, segments: 8);
        // Centred half its length out, so it runs from the post's axis to z = 1.1.
        Props.Box("Lamp Arm", CityPalette.Metal, lamp, new Vector3(0f, LampHeight - 0.05f, 0.55f), new Vector3(0.1f, 0.1f, 1.1f));
        // Spans z 0.6 to 1.4, under the arm's outer end. The glow is material emission only; no
        // Light is created.
        Props.Box("Lamp Head", CityPalette.LampGlow, lamp, new Vector3(0f, LampHeight - 0.15f, 1.0f), new Vector3(0.35f, 0.15f, 0.8f), emission: new Color(0.6f, 0.55f, 0.4f));
        // Wraps the post alone, so the arm and head overhang without blocking anything.
        Props.MarkStaticHull(lamp, new Vector3(0f, LampHeight * 0.5f, 0f), new Vector3(0.3f, LampHeight, 0.3f));
        return lamp;
    }

    /// <summary>A round-crowned tree; <paramref name="size"/> scales it (1 is about 6 m tall).</summary>
    public static Transform Tree(Transform parent, Vector3 foot, float size = 1f)
    {
        Transform tree = Props.Group("Tree", parent, foot);
        float trunk = 2.8f * size;
        Props.Post("Trunk", CityPalette.Trunk, tree, Vector3.Zero, 0.45f * size, trunk, segments: 8);
        // At size 1 the centre is at 2.8 + 1.5 = 4.3 m with a 1.8 m radius: the crown spans 2.5 to
        // 6.1 m and swallows the trunk's top 0.3 m, leaving no gap at any size.
        GameObject crown = Props.Ball("Crown", CityPalette.Leaves, tree, new Vector3(0f, trunk + 1.5f * size, 0f), 3.6f * size, smoothness: 0.1f, segments: 12);
        Props.MarkStatic(crown.Transform, solid: false);
        Props.MarkStaticHull(tree, new Vector3(0f, trunk * 0.5f, 0f), new Vector3(0.45f * size, trunk, 0.45f * size));
        return tree;
    }

    /// <summary>A park bench, its seat facing local +Z turned by <paramref name="yaw"/>.</summary>
    public static Transform Bench(Transform parent, Vector3 foot, float yaw)
    {
        Transform bench = Props.Group("Bench", parent, foot, yaw);
        Props.Box("Bench Seat", CityPalette.Wood, bench, new Vector3(0f, 0.48f, 0f), new Vector3(2f, 0.08f, 0.55f));
        Props.Box("Bench Back", CityPalette.Wood, bench, new Vector3(0f, 0.85f, -0.25f), new Vector3(2f, 0.5f, 0.07f));
        for (int i = 0; i < 2; i++)
            Props.Box("Bench Leg", CityPalette.Metal, bench, new Vector3(i == 0 ? -0.85f : 0.85f, 0.24f, 0f), new Vector3(0.08f, 0.48f, 0.5f));
        // Shifted back 0.02 so that z -0.32 to 0.28 holds both the backrest's rear face (-0.285)
        // and the seat's front edge (0.275).
        Props.MarkStaticHull(bench, new Vector3(0f, 0.55f, -0.02f), new Vector3(2f, 1.1f, 0.6f));
        return bench;
    }

    public static Transform Bin(Transform parent, Vector3 foot)
    {
        Transform bin = Props.Group("Litter Bin", parent, foot);
        Props.Post("Bin", CityPalette.ContainerGreen, bin, Vector3.Zero, 0.55f, 0.9f, segments: 10);
        Props.Post("Bin Lid", CityPalette.Metal, bin, new Vector3(0f, 0.9f, 0f), 0.6f, 0.06f, segments: 10);
        // Sized to the lid, the widest part, and to its top at 0.9 + 0.06 = 0.96.
        Props.MarkStaticHull(bin, new Vector3(0f, 0.48f, 0f), new Vector3(0.6f, 0.96f, 0.6f));
        return bin;
    }

    public static Transform Planter(Transform parent, Vector3 foot)
    {
        Transform planter = Props.Group("Planter", parent, foot);
        Props.Box("Planter Box", CityPalette.Concrete, planter, new Vector3(0f, 0.3f, 0f), new Vector3(1.2f, 0.6f, 1.2f));
        // Spans y 0.3 to 1.4, its lower part sunk in the box; the hull below reaches the same 1.4.
        Props.Ball("Shrub", CityPalette.Hedge, planter, new Vector3(0f, 0.85f, 0f), 1.1f, smoothness: 0.1f, segments: 10);
        Props.MarkStaticHull(planter, new Vector3(0f, 0.7f, 0f), new Vector3(1.2f, 1.4f, 1.2f));
        return planter;
    }

    /// <summary>A cafe table under a parasol, with two chairs.</summary>
    public static Transform CafeTable(Transform parent, Vector3 foot, Color parasol)
    {
        Transform table = Props.Group("Cafe Table", parent, foot);
        Props.Post("Table Top", CityPalette.Wood, table, new Vector3(0f, 0.72f, 0f), 0.8f, 0.04f, segments: 10);
        Props.Post("Parasol Pole", CityPalette.Metal, table, Vector3.Zero, 0.06f, 2.35f, segments: 6);
        // Starts 0.05 below the pole's top, which hides the pole's end. Its 1.2 m radius reaches
        // well past the hull.
        GameObject shade = Props.Post("Parasol", parasol, table, new Vector3(0f, 2.3f, 0f), 2.4f, 0.12f, segments: 10);
        Props.MarkStatic(shade.Transform, solid: false);
        // The chairs' outer sides lie at x = ±0.91, just within the hull's ±0.95.
        for (int i = 0; i < 2; i++)
            Props.Box("Chair", CityPalette.Metal, table, new Vector3(i == 0 ? -0.7f : 0.7f, 0.25f, 0f), new Vector3(0.42f, 0.5f, 0.42f));
        // Up to the parasol, so its pole is inside too.
        Props.MarkStaticHull(table, new Vector3(0f, 1.15f, 0f), new Vector3(1.9f, 2.3f, 0.9f));
        return table;
    }

    public static Transform TrafficCone(Transform parent, Vector3 foot)
    {
        Transform cone = Props.Group("Traffic Cone", parent, foot);
        Props.Box("Cone Base", CityPalette.Rubber, cone, new Vector3(0f, 0.02f, 0f), new Vector3(0.4f, 0.04f, 0.4f));
        Props.Post("Cone", CityPalette.Cone, cone, new Vector3(0f, 0.04f, 0f), 0.26f, 0.66f, segments: 8);
        // Slightly wider than the cone (0.28 against 0.26), so the band's surface stands clear of
        // it and shows.
        Props.Post("Cone Band", Color.White, cone, new Vector3(0f, 0.4f, 0f), 0.28f, 0.1f, segments: 8);
        Props.MarkStaticHull(cone, new Vector3(0f, 0.35f, 0f), new Vector3(0.4f, 0.7f, 0.4f));
        return cone;
    }

    /// <summary>A parked car: scenery for now, one solid box.</summary>
    public static Transform ParkedCar(Transform parent, string name, Vector3 position, float yaw, Color paint)
    {
        Transform car = Vehicles.CivilianCar(name, parent, position, yaw, paint).Transform;
        // Tyres are found by part name, so renaming them in Vehicles would silently leave their
        // mesh unchanged here. Only this car's mesh filters are switched to the shared 12-segment
        // cylinder.
        foreach (MeshFilter part in car.GetComponentsInChildren<MeshFilter>())
            if (part.Name == "Tyre") part.Mesh = CoarseMeshes.Get(PrimitiveType.Cylinder, 12);
        // In the car's own space, turning with yaw: from the ground to 1.6 m, with the 4.4 m
        // length along local Z.
        Props.MarkStaticHull(car, new Vector3(0f, 0.8f, 0f), new Vector3(1.9f, 1.6f, 4.4f));
        return car;
    }
}

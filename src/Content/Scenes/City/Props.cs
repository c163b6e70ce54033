using System.Numerics;
using Engine;

namespace Content;

/// <summary>Places primitive parts: the building blocks of the city, its cars and its people.</summary>
internal static class Props
{
    public static GameObject Part(PrimitiveType type, string name, Color color, Transform? parent, Vector3 position, Vector3 scale,
        float yaw = 0f, float smoothness = 0.2f, Color? emission = null)
    {
        GameObject go = PrimitiveMesh.Create(type, name, color, parent);
        go.Transform.LocalPosition = position;
        go.Transform.LocalScale = scale;
        if (yaw != 0f) go.Transform.LocalRotation = Rotation.Euler(0f, yaw, 0f);
        Material material = go.GetComponent<MeshRenderer>()!.Material!;
        material.Smoothness = smoothness;
        if (emission is { } glow) material.Emission = glow;
        return go;
    }

    /// <summary>A box whose <paramref name="position"/> is its centre.</summary>
    public static GameObject Box(string name, Color color, Transform? parent, Vector3 position, Vector3 size, float yaw = 0f, float smoothness = 0.2f, Color? emission = null)
        => Part(PrimitiveType.Box, name, color, parent, position, size, yaw, smoothness, emission);

    /// <summary>
    /// An upright cylinder standing on <paramref name="foot"/>, <paramref name="height"/> tall; with
    /// <paramref name="segments"/>, a coarser shared cylinder for small scenery.
    /// </summary>
    public static GameObject Post(string name, Color color, Transform? parent, Vector3 foot, float diameter, float height, float smoothness = 0.3f, Color? emission = null, int segments = 0)
        => Coarse(Part(PrimitiveType.Cylinder, name, color, parent, foot + new Vector3(0f, height * 0.5f, 0f), new Vector3(diameter, height * 0.5f, diameter), 0f, smoothness, emission), PrimitiveType.Cylinder, segments);

    public static GameObject Ball(string name, Color color, Transform? parent, Vector3 centre, float diameter, float smoothness = 0.4f, Color? emission = null, int segments = 0)
        => Coarse(Part(PrimitiveType.Sphere, name, color, parent, centre, new Vector3(diameter), 0f, smoothness, emission), PrimitiveType.Sphere, segments);

    static GameObject Coarse(GameObject part, PrimitiveType type, int segments)
    {
        if (segments > 0) part.GetComponent<MeshFilter>()!.Mesh = CoarseMeshes.Get(type, segments);
        return part;
    }

    /// <summary>
    /// A flat patch on the ground (a lane mark, a lawn, a lot's asphalt): a box <paramref name="thickness"/>
    /// tall standing on <paramref name="surface"/>, fixed and drawn only, since walkers and wheels
    /// ride on the ground beneath it.
    /// </summary>
    public static GameObject Paint(string name, Color color, Transform? parent, Vector3 surface, Vector2 size, float yaw = 0f, float thickness = 0.02f, float smoothness = 0.2f)
    {
        GameObject part = Box(name, color, parent, surface + new Vector3(0f, thickness * 0.5f, 0f), new Vector3(size.X, thickness, size.Y), yaw, smoothness);
        MarkStatic(part.Transform, solid: false);
        return part;
    }

    /// <summary>
    /// Marks an object and everything under it as fixed scenery (<see cref="GameObject.IsStatic"/>),
    /// drawn from merged batches. Solid scenery also stops what walks and drives into it: each
    /// part gets a static collider of its own shape. Drawn-only scenery (paint on the ground,
    /// foliage and signs overhead) stops nothing. A part already marked where it was built keeps
    /// what it was given there.
    /// </summary>
    public static void MarkStatic(Transform root, bool solid = true)
    {
        GameObject go = root.GameObject;
        if (go.IsStatic) return;
        go.IsStatic = true;
        if (solid) StaticColliders.Fit(go);
        for (int i = 0; i < root.ChildCount; i++) MarkStatic(root.GetChild(i), solid);
    }

    /// <summary>
    /// Marks a group of small parts as fixed scenery inside one solid box (in the group's own
    /// space): a bench, a lamp or a parked car is one collider rather than one per part.
    /// </summary>
    public static void MarkStaticHull(Transform root, Vector3 center, Vector3 size)
    {
        MarkStatic(root, solid: false);
        StaticColliders.Box(root.GameObject, center, size);
    }

    /// <summary>An empty object to group parts, at a place and heading.</summary>
    public static Transform Group(string name, Transform? parent, Vector3 position, float yaw = 0f)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = position;
        go.Transform.LocalRotation = Rotation.Euler(0f, yaw, 0f);
        return go.Transform;
    }

    public static Light PointLight(string name, Transform? parent, Vector3 position, Color color, float range, float intensity)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = position;
        Light light = go.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = color;
        light.Range = range;
        light.Intensity = intensity;
        return light;
    }
}

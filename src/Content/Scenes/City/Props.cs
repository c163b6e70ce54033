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

    /// <summary>An upright cylinder standing on <paramref name="foot"/>, <paramref name="height"/> tall.</summary>
    public static GameObject Post(string name, Color color, Transform? parent, Vector3 foot, float diameter, float height, float smoothness = 0.3f, Color? emission = null)
        => Part(PrimitiveType.Cylinder, name, color, parent, foot + new Vector3(0f, height * 0.5f, 0f), new Vector3(diameter, height * 0.5f, diameter), 0f, smoothness, emission);

    public static GameObject Ball(string name, Color color, Transform? parent, Vector3 centre, float diameter, float smoothness = 0.4f, Color? emission = null)
        => Part(PrimitiveType.Sphere, name, color, parent, centre, new Vector3(diameter), 0f, smoothness, emission);

    /// <summary>
    /// Marks an object and everything under it as fixed scenery (<see cref="GameObject.IsStatic"/>):
    /// drawn from merged batches, and solid as static colliders once it has them.
    /// </summary>
    public static void MarkStatic(Transform root)
    {
        root.GameObject.IsStatic = true;
        for (int i = 0; i < root.ChildCount; i++) MarkStatic(root.GetChild(i));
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

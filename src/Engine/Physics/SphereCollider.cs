/*
 * Holds a sphere's centre and radius in unscaled units, passes changes through SetGeometry, and
 * applies the scale only in ComputeSpec.
 */
using System.Numerics;

namespace Engine;

/// <summary>A sphere around <see cref="Center"/>; its radius grows with the object's largest scale.</summary>
public sealed class SphereCollider : Collider
{
    Vector3 _center;
    float _radius = 0.5f;

    public Vector3 Center
    {
        get => _center;
        set => SetGeometry(ref _center, value);
    }

    public float Radius
    {
        get => _radius;
        set => SetGeometry(ref _radius, value);
    }

    internal override Vector3 ShapeCenter => _center;

    internal override ShapeSpec ComputeSpec(Vector3 lossyScale)
    {
        // A sphere cannot stretch, so one factor serves all axes: radius 0.5 at scale (1, 3, 2)
        // gives 1.5.
        float scale = MaxAbs(MaxAbs(lossyScale.X, lossyScale.Y), lossyScale.Z);
        return new ShapeSpec(ShapeKind.Sphere, new Vector3(MathF.Abs(_radius) * scale, 0f, 0f));
    }
}

using System.Numerics;

namespace Engine;

/// <summary>A box of <see cref="Size"/> around <see cref="Center"/>, in the object's local space.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 _center;
    Vector3 _size = Vector3.One;

    public Vector3 Center
    {
        get => _center;
        set => SetGeometry(ref _center, value);
    }

    public Vector3 Size
    {
        get => _size;
        set => SetGeometry(ref _size, value);
    }

    internal override Vector3 ShapeCenter => _center;

    internal override ShapeSpec ComputeSpec(Vector3 lossyScale)
        => new(ShapeKind.Box, Vector3.Abs(VectorMath.Scale(_size, lossyScale)));
}

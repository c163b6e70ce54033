using System.Numerics;

namespace Engine;

/// <summary>
/// A capsule around <see cref="Center"/>: <see cref="Height"/> from end to end (caps included)
/// along the local axis <see cref="Direction"/> (0 X, 1 Y, 2 Z). A crouching character may
/// change centre, radius and height every frame; its contacts carry on.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    static readonly Quaternion AlongX = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f);
    static readonly Quaternion AlongZ = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);

    Vector3 _center;
    float _radius = 0.5f;
    float _height = 2f;
    int _direction = 1;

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

    public float Height
    {
        get => _height;
        set => SetGeometry(ref _height, value);
    }

    public int Direction
    {
        get => _direction;
        set => SetGeometry(ref _direction, Math.Clamp(value, 0, 2));
    }

    internal override Vector3 ShapeCenter => _center;

    internal override Quaternion ShapeAxis => _direction switch
    {
        0 => AlongX,
        2 => AlongZ,
        _ => Quaternion.Identity,
    };

    internal override ShapeSpec ComputeSpec(Vector3 lossyScale)
    {
        (float along, float across) = _direction switch
        {
            0 => (MathF.Abs(lossyScale.X), MaxAbs(lossyScale.Y, lossyScale.Z)),
            2 => (MathF.Abs(lossyScale.Z), MaxAbs(lossyScale.X, lossyScale.Y)),
            _ => (MathF.Abs(lossyScale.Y), MaxAbs(lossyScale.X, lossyScale.Z)),
        };
        float radius = MathF.Abs(_radius) * across;
        // Shorter than its two caps, a capsule is a sphere.
        float straight = MathF.Max(0f, MathF.Abs(_height) * along - 2f * radius);
        return new ShapeSpec(ShapeKind.Capsule, new Vector3(radius, straight, 0f));
    }
}

using System.Numerics;

namespace Engine;

/// <summary>
/// An upright capsule that a script walks with <see cref="Move"/> and <see cref="SimpleMove"/>:
/// solid colliders stop it and it slides along them, it walks up slopes up to
/// <see cref="SlopeLimit"/> and steps up ledges up to <see cref="StepOffset"/>. It is a collider
/// without a body: rigid bodies bump into it, it is never pushed, and it only moves when told.
/// The capsule keeps upright whatever its object's rotation.
/// </summary>
public sealed partial class CharacterController : Collider
{
    Vector3 _center;
    float _radius = 0.5f;
    float _height = 2f;

    /// <summary>The capsule's centre in the object's local space.</summary>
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

    /// <summary>From the bottom of the capsule to its top, caps included.</summary>
    public float Height
    {
        get => _height;
        set => SetGeometry(ref _height, value);
    }

    /// <summary>The steepest slope it walks up, in degrees from level.</summary>
    public float SlopeLimit { get; set; } = 45f;

    /// <summary>The highest ledge it steps onto while walking, in metres.</summary>
    public float StepOffset { get; set; } = 0.3f;

    /// <summary>The gap it keeps to what it touches, so each move starts clear of the surfaces around it.</summary>
    public float SkinWidth { get; set; } = 0.02f;

    /// <summary>Moves shorter than this leave the controller where it is (it still feels for the ground).</summary>
    public float MinMoveDistance { get; set; } = 0.001f;

    /// <summary>It stood on something at the end of its last move.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>What the last move touched.</summary>
    public CollisionFlags CollisionFlags { get; private set; }

    /// <summary>The last move's displacement over the frame's time, metres per second.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>The capsule's centre in world space.</summary>
    public Vector3 WorldCenter => Transform.TransformPoint(_center);

    /// <summary>The radius and height in world units, as the object's scale makes them.</summary>
    public (float Radius, float Height) WorldSize
    {
        get
        {
            Vector3 scale = Transform.LossyScale;
            float radius = MathF.Max(1e-3f, MathF.Abs(_radius) * MaxAbs(scale.X, scale.Z));
            return (radius, MathF.Max(2f * radius, MathF.Abs(_height) * MathF.Abs(scale.Y)));
        }
    }

    internal override Vector3 ShapeCenter => _center;

    /// <summary>Undoes the object's rotation, so the capsule stands upright.</summary>
    internal override Quaternion ShapeAxis => Quaternion.Inverse(Transform.Rotation);

    internal override ShapeSpec ComputeSpec(Vector3 lossyScale)
    {
        (float radius, float height) = WorldSize;
        return new ShapeSpec(ShapeKind.Capsule, new Vector3(radius, height - 2f * radius, 0f));
    }
}

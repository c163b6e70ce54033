using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine;

/// <summary>
/// A shape the physics world collides and queries. It belongs to the nearest rigid body on its
/// object or above it; without one it is a static collider. A disabled collider keeps its place
/// (and its share of its body's mass) but touches nothing and no query sees it; a collider of an
/// inactive object leaves the physics world until the object is active again.
/// </summary>
public abstract class Collider : Behaviour
{
    bool _isTrigger;
    PhysicsMaterial? _material;

    /// <summary>A trigger reports what passes through it and stops nothing.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            Scene?.OnTriggerChanged(this);
        }
    }

    /// <summary>This collider's own surface values, made on first use; changes apply at the next step.</summary>
    public PhysicsMaterial Material
    {
        get => _material ??= new PhysicsMaterial(Name);
        set => _material = value;
    }

    /// <summary>The body the collider moves with, or null for a static collider.</summary>
    public Rigidbody? AttachedRigidbody => Home?.Component;

    // ---- the physics world's side ----

    internal PhysicsScene? Scene;
    internal PhysicsBody? Home;

    /// <summary>The shape in the physics world: <see cref="Inner"/> itself or an offset wrapper around it.</summary>
    internal RigidBodyShape? Shape;
    internal RigidBodyShape? Inner;
    internal TriangleProxy[]? Triangles;
    internal ShapeSpec Spec;
    internal int SyncedVersion;
    internal bool GeometryDirty;

    /// <summary>Where the shape sits in its body's frame (world units, the body transform's axes).</summary>
    internal Vector3 BodyOffset;
    internal Quaternion BodyRotation = Quaternion.Identity;

    /// <summary>Takes part in contacts and queries now.</summary>
    internal bool Simulated => Enabled && Home is not null && !IsDestroyed;

    internal PhysicsMaterial? MaterialOrNull => _material;

    /// <summary>The shape this collider asks for at this lossy scale.</summary>
    internal abstract ShapeSpec ComputeSpec(Vector3 lossyScale);

    /// <summary>The shape's centre in the collider's local space (scaled by the transform).</summary>
    internal virtual Vector3 ShapeCenter => Vector3.Zero;

    /// <summary>Turns the physics primitive's axis (+Y for capsules) onto the collider's.</summary>
    internal virtual Quaternion ShapeAxis => Quaternion.Identity;

    /// <summary>Size, centre or mesh changed: the shape is rebuilt before the next step or query.</summary>
    protected void MarkGeometryChanged() => GeometryDirty = true;

    /// <summary>Sets a field of the shape, marking the shape for a rebuild only when the value changes.</summary>
    protected void SetGeometry<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value)) return;
        field = value;
        MarkGeometryChanged();
    }

    protected internal override void OnEnable()
    {
        World.Physics.AddCollider(this);
        Scene?.OnColliderToggled(this);
    }

    protected internal override void OnDisable()
    {
        // Disabled on an active object: stays in place, filtered out. Otherwise it leaves.
        if (!IsDestroyed && GameObject.ActiveInHierarchy)
        {
            Scene?.OnColliderToggled(this);
            return;
        }
        Scene?.RemoveCollider(this, destroyed: false);
    }

    // Also when it left with its object earlier: its ignored pairs go with it.
    protected internal override void OnDestroy() => World.Physics.RemoveCollider(this, destroyed: true);

    internal static float MaxAbs(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));
}

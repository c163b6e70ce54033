using System.Numerics;
using Jitter2.Dynamics;

namespace Engine;

/// <summary>
/// Puts its object under physics: gravity, contacts and forces move it, together with the
/// colliders on it and below it (down to the next body). A kinematic body follows its transform
/// (animation, scripts) and pushes dynamic bodies without being pushed; it reports no velocity.
/// The body keeps the true pose of the last step in <see cref="Position"/> and
/// <see cref="Rotation"/>; with <see cref="Interpolation"/> its transform shows, between steps,
/// the pose blended from the last two (set after the frame's physics steps, before the
/// per-frame hooks; during physics steps and their callbacks it shows the true pose).
/// </summary>
public sealed partial class Rigidbody : Component
{
    float _mass = 1f;
    float _drag;
    float _angularDrag = 0.05f;
    bool _useGravity = true;
    bool _isKinematic;
    RigidbodyConstraints _constraints;
    CollisionDetectionMode _collisionDetection;
    Vector3 _pendingVelocity;
    Vector3 _pendingAngularVelocity;

    internal PhysicsBody? Body;

    /// <summary>Kilograms; the colliders share it by their volume.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
            {
                Log.Error($"Rigidbody '{Name}': mass must be positive, not {value}; keeping {_mass}.");
                return;
            }
            _mass = value;
            Body?.Scene.OnMassChanged(Body);
        }
    }

    /// <summary>Linear damping per second: 0 none, larger stops the body sooner.</summary>
    public float Drag
    {
        get => _drag;
        set { _drag = MathF.Max(0f, value); ApplyDamping(); }
    }

    public float AngularDrag
    {
        get => _angularDrag;
        set { _angularDrag = MathF.Max(0f, value); ApplyDamping(); }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (Body is { } b) b.Jitter.AffectedByGravity = value;
        }
    }

    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            if (Body is { } b) b.Scene.OnKinematicChanged(b);
        }
    }

    /// <summary>World axes the body may not move along or turn about (an upright character freezes its rotation).</summary>
    public RigidbodyConstraints Constraints
    {
        get => _constraints;
        set
        {
            _constraints = value;
            if (Body is { } b) b.Jitter.AllowedMotion = AllowedMotion(value);
        }
    }

    public CollisionDetectionMode CollisionDetectionMode
    {
        get => _collisionDetection;
        set
        {
            _collisionDetection = value;
            if (Body is { } b) b.Jitter.EnableCcd = value == CollisionDetectionMode.Continuous;
        }
    }

    public RigidbodyInterpolation Interpolation { get; set; } = RigidbodyInterpolation.Interpolate;

    /// <summary>Metres per second; always zero for a kinematic body, and ignored when set on one.</summary>
    public Vector3 Velocity
    {
        get => Body is { } b ? (_isKinematic ? Vector3.Zero : b.Jitter.Velocity.ToNumerics()) : _pendingVelocity;
        set
        {
            if (Body is not { } b) { _pendingVelocity = value; return; }
            if (_isKinematic) return;
            b.Jitter.Velocity = value.ToJ();
            if (value != Vector3.Zero && !b.Jitter.IsActive) b.Jitter.SetActivationState(true);
        }
    }

    /// <summary>Radians per second about the world axes; zero for a kinematic body.</summary>
    public Vector3 AngularVelocity
    {
        get => Body is { } b ? (_isKinematic ? Vector3.Zero : b.Jitter.AngularVelocity.ToNumerics()) : _pendingAngularVelocity;
        set
        {
            if (Body is not { } b) { _pendingAngularVelocity = value; return; }
            if (_isKinematic) return;
            b.Jitter.AngularVelocity = value.ToJ();
            if (value != Vector3.Zero && !b.Jitter.IsActive) b.Jitter.SetActivationState(true);
        }
    }

    /// <summary>The body's true position at the last step (the transform may show a blend); setting it moves body and transform.</summary>
    public Vector3 Position
    {
        get => Body is { } b ? b.TruePosition : Transform.Position;
        set
        {
            Transform.Position = value;
            Body?.Scene.Teleport(Body);
        }
    }

    public Quaternion Rotation
    {
        get => Body is { } b ? b.TrueRotation : Transform.Rotation;
        set
        {
            Transform.Rotation = value;
            Body?.Scene.Teleport(Body);
        }
    }

    /// <summary>The centre of mass from the colliders' volumes: metres from the object's origin along its axes.</summary>
    public Vector3 CenterOfMass => Body?.CenterOfMass ?? Vector3.Zero;

    /// <summary>At the transform's pose once a script moved it, before the next step takes the body there.</summary>
    public Vector3 WorldCenterOfMass => Body is { } b ? b.WorldCentre : Transform.Position;

    public bool IsSleeping() => Body is not { } b || !b.Jitter.IsActive;
    public void Sleep() => Body?.Jitter.SetActivationState(false);
    public void WakeUp() => Body?.Jitter.SetActivationState(true);

    // ---- lifecycle ----

    internal override void InternalWake() => World.Physics.AddBody(this);

    internal override void InternalActiveChanged(bool active)
    {
        if (active) World.Physics.AddBody(this);
        else Body?.Scene.RemoveBody(this);
    }

    internal override void InternalDestroy() => Body?.Scene.RemoveBody(this);

    /// <summary>Settings made before the body existed reach the physics world.</summary>
    internal void ApplyTo(RigidBody jitter)
    {
        jitter.MotionType = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        jitter.AffectedByGravity = _useGravity;
        jitter.AllowedMotion = AllowedMotion(_constraints);
        jitter.EnableCcd = _collisionDetection == CollisionDetectionMode.Continuous;
        jitter.Damping = Damping();
        if (!_isKinematic)
        {
            jitter.Velocity = _pendingVelocity.ToJ();
            jitter.AngularVelocity = _pendingAngularVelocity.ToJ();
        }
        _pendingVelocity = _pendingAngularVelocity = Vector3.Zero;
    }

    void ApplyDamping()
    {
        if (Body is { } b) b.Jitter.Damping = Damping();
    }

    /// <summary>Drag per second as the library's share of velocity lost per step: v / (1 + drag dt) each step.</summary>
    (float, float) Damping()
    {
        const float dt = TimeState.FixedStep;
        return (_drag * dt / (1f + _drag * dt), _angularDrag * dt / (1f + _angularDrag * dt));
    }

    static MotionAxes AllowedMotion(RigidbodyConstraints c)
    {
        MotionAxes axes = MotionAxes.All;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((c & RigidbodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((c & RigidbodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((c & RigidbodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        return axes;
    }
}

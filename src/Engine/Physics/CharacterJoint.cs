using System.Numerics;
using Jitter2.Dynamics.Constraints;

namespace Engine;

/// <summary>
/// A ragdoll's ball-and-socket joint between this object's body and <see cref="ConnectedBody"/>
/// (the world when unset): the bodies stay together at <see cref="Anchor"/>, the twist axis
/// <see cref="Axis"/> may swing up to <see cref="SwingLimit"/> degrees from where it pointed when
/// the joint was made, and twist about itself between <see cref="LowTwistLimit"/> and
/// <see cref="HighTwistLimit"/> degrees. Anchor and axis are in this object's local space; the
/// joint keeps working while either body is kinematic (it simply holds nothing then).
/// </summary>
public sealed class CharacterJoint : Component
{
    Rigidbody? _connectedBody;
    Vector3 _anchor;
    Vector3 _axis = VectorMath.Right;
    float _swingLimit = 40f;
    float _lowTwistLimit = -20f;
    float _highTwistLimit = 70f;
    bool _enableCollision;

    public Rigidbody? ConnectedBody
    {
        get => _connectedBody;
        set { _connectedBody = value; Changed(reframe: true); }
    }

    public Vector3 Anchor
    {
        get => _anchor;
        set { _anchor = value; Changed(reframe: true); }
    }

    public Vector3 Axis
    {
        get => _axis;
        set { _axis = value; Changed(reframe: true); }
    }

    public float SwingLimit
    {
        get => _swingLimit;
        set { _swingLimit = value; Changed(reframe: false); }
    }

    public float LowTwistLimit
    {
        get => _lowTwistLimit;
        set { _lowTwistLimit = value; Changed(reframe: false); }
    }

    public float HighTwistLimit
    {
        get => _highTwistLimit;
        set { _highTwistLimit = value; Changed(reframe: false); }
    }

    /// <summary>Whether the two joined bodies collide with each other (off, as limbs overlap at their joints).</summary>
    public bool EnableCollision
    {
        get => _enableCollision;
        set { _enableCollision = value; Changed(reframe: false); }
    }

    /// <summary>Degrees the twist axis stands off its rest direction now.</summary>
    public float CurrentSwing => Built is { } j ? j.Cone.Angle.Degree : 0f;

    /// <summary>Degrees of twist about the axis from the pose the joint was made in.</summary>
    public float CurrentTwist => Built is { } j ? j.Twist.Angle.Degree : 0f;

    // ---- the physics world's side ----

    internal sealed record Constraints(BallSocket Socket, ConeLimit Cone, TwistAngle Twist);

    internal PhysicsScene? Scene;
    internal Constraints? Built;
    internal PhysicsBody? BuiltBody, BuiltConnected;
    internal int BuiltGeneration, BuiltConnectedGeneration;
    internal bool NeedsBuild = true;

    /// <summary>Rest frame: the connected side's anchor and axis in its local space, taken when the joint is first made.</summary>
    internal bool Framed;
    internal Vector3 ConnectedAnchor, ConnectedAxis;

    void Changed(bool reframe)
    {
        NeedsBuild = true;
        if (reframe) Framed = false;
    }

    internal override void InternalWake() => World.Physics.AddJoint(this);

    internal override void InternalActiveChanged(bool active)
    {
        if (active) World.Physics.AddJoint(this);
        else Scene?.RemoveJoint(this);
    }

    internal override void InternalDestroy() => Scene?.RemoveJoint(this);
}

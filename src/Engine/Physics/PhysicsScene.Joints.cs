/*
 * Keeps the scene's character joints and turns each into three library constraints: a ball socket,
 * a swing cone and a twist limit. AddJoint only registers a joint; UpdateJoints later compares
 * what it was built from with the bodies as they are now, and tears down and rebuilds it when they
 * differ. The joint itself carries that record, written by Build and cleared by TearDown. Build
 * also sets whether the two bodies ignore each other, and TearDown lifts that again.
 */
using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Engine;

// Joints are made in the physics world when both bodies are there, and made again when a
// body is rebuilt or its centre of mass moves (the library anchors at centres of mass).
public sealed partial class PhysicsScene
{
    readonly List<CharacterJoint> _joints = new();

    internal void AddJoint(CharacterJoint joint)
    {
        if (joint.Scene == this || _disposed) return;
        joint.Scene = this;
        joint.NeedsBuild = true;
        _joints.Add(joint);
    }

    internal void RemoveJoint(CharacterJoint joint)
    {
        if (joint.Scene != this) return;
        TearDown(joint);
        joint.Scene = null;
        _joints.Remove(joint);
    }

    void MarkJointsDirty()
    {
        for (int i = 0; i < _joints.Count; i++) _joints[i].NeedsBuild = true;
    }

    void UpdateJoints()
    {
        for (int i = 0; i < _joints.Count; i++)
        {
            CharacterJoint joint = _joints[i];
            PhysicsBody? own = joint.GetComponent<Rigidbody>()?.Body;
            PhysicsBody? connected = joint.ConnectedBody?.Body;
            // The generation catches a body that is the same object but has changed: built at
            // generation 3 and now at 4, the joint is stale.
            bool stale = joint.NeedsBuild
                || !ReferenceEquals(joint.BuiltBody, own) || !ReferenceEquals(joint.BuiltConnected, connected)
                || (own is not null && joint.BuiltGeneration != own.Generation)
                || (connected is not null && joint.BuiltConnectedGeneration != connected.Generation);
            if (!stale) continue;
            TearDown(joint);
            // A joint still waiting for its connected body stays stale even so: its BuiltBody is
            // null while its own body is not, so every update tries again.
            joint.NeedsBuild = false;
            if (own is null)
            {
                Log.Error($"Joint on '{joint.Name}' needs a rigid body on its object.");
                continue;
            }
            // The connected body is inactive or gone: nothing to hold until it is back.
            if (joint.ConnectedBody is not null && connected is null) continue;
            Build(joint, own, connected);
        }
    }

    void Build(CharacterJoint joint, PhysicsBody own, PhysicsBody? connected)
    {
        Transform t = own.Transform;
        Vector3 anchor = t.TransformPoint(joint.Anchor);
        Vector3 axis = t.TransformDirection(joint.Axis).Normalized();
        if (axis == Vector3.Zero) axis = t.Right;
        // The first build fixes the connected side's anchor and axis, in that body's space or in
        // world space without one. Later builds reuse them, so a joint rebuilt while bent keeps
        // its first rest pose.
        if (!joint.Framed)
        {
            joint.Framed = true;
            joint.ConnectedAnchor = connected is null ? anchor : connected.Transform.InverseTransformPoint(anchor);
            joint.ConnectedAxis = connected is null ? axis : connected.Transform.InverseTransformDirection(axis);
        }
        Vector3 connectedAnchor = connected is null ? joint.ConnectedAnchor : connected.Transform.TransformPoint(joint.ConnectedAnchor);
        Vector3 connectedAxis = connected is null ? joint.ConnectedAxis : connected.Transform.TransformDirection(joint.ConnectedAxis);

        // Without a connected body the joint holds to the world through the library's null body.
        RigidBody first = connected?.Jitter ?? _world.NullBody;
        var socket = _world.CreateConstraint<BallSocket>(first, own.Jitter);
        socket.Initialize(anchor.ToJ());
        // Initialize puts both anchors at one point. Moving the first to the connected side's own
        // anchor lets the socket pull together bodies that have drifted apart.
        socket.Anchor1 = connectedAnchor.ToJ();
        var cone = _world.CreateConstraint<ConeLimit>(first, own.Jitter);
        // The swing stays between 1 and 179 degrees: 0 becomes 1, and 200 becomes 179.
        cone.Initialize(connectedAxis.ToJ(), axis.ToJ(), AngularLimit.FromDegree(0f, Math.Clamp(joint.SwingLimit, 1f, 179f)));
        var twist = _world.CreateConstraint<TwistAngle>(first, own.Jitter);
        twist.Initialize(connectedAxis.ToJ(), axis.ToJ(), AngularLimit.FromDegree(joint.LowTwistLimit, joint.HighTwistLimit));

        joint.Built = new CharacterJoint.Constraints(socket, cone, twist);
        joint.BuiltBody = own;
        joint.BuiltConnected = connected;
        joint.BuiltGeneration = own.Generation;
        joint.BuiltConnectedGeneration = connected?.Generation ?? 0;
        if (connected is not null) IgnoreBodies(own.Component!, connected.Component!, !joint.EnableCollision);
    }

    /// <summary>
    /// Does nothing for a joint that is not built, so callers need not check.
    /// </summary>
    void TearDown(CharacterJoint joint)
    {
        if (joint.Built is not { } built) return;
        joint.Built = null;
        if (!_disposed)
        {
            // Removing a body already removed its constraints.
            if (built.Socket.IsValid) _world.Remove(built.Socket);
            if (built.Cone.IsValid) _world.Remove(built.Cone);
            if (built.Twist.IsValid) _world.Remove(built.Twist);
        }
        if (joint.BuiltConnected is { Component: { } other } && joint.BuiltBody is { Component: { } self })
            IgnoreBodies(self, other, false);
        joint.BuiltBody = joint.BuiltConnected = null;
    }
}

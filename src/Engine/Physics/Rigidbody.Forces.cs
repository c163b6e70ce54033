using System.Numerics;

namespace Engine;

public sealed partial class Rigidbody
{
    /// <summary>Newtons gathered for the next step (the library would apply them a step late).</summary>
    internal Vector3 PendingForce;

    /// <summary>Newton metres gathered for the next step, like <see cref="PendingForce"/>.</summary>
    internal Vector3 PendingTorque;

    /// <summary>
    /// Pushes the body at its centre of mass. Forces and accelerations act over the next physics
    /// step; impulses and velocity changes at once. Kinematic bodies take no forces.
    /// </summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (Body is not { } b || _isKinematic || !IsFinite(force)) return;
        switch (mode)
        {
            case ForceMode.Force:
                PendingForce += force;
                break;
            case ForceMode.Acceleration:
                PendingForce += force * _mass;
                break;
            case ForceMode.Impulse:
                b.Jitter.Velocity += (force / _mass).ToJ();
                break;
            case ForceMode.VelocityChange:
                b.Jitter.Velocity += force.ToJ();
                break;
        }
        if (!b.Jitter.IsActive) b.Jitter.SetActivationState(true);
    }

    /// <summary>
    /// Pushes the body at a point in world space: the push moves its centre of mass and turns it
    /// about it (a wheel's spring lifting one corner of a car). Modes as for <see cref="AddForce"/>.
    /// </summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (Body is null || _isKinematic || !IsFinite(force) || !IsFinite(position)) return;
        AddForce(force, mode);
        AddTorque(Vector3.Cross(position - WorldCenterOfMass, force), mode);
    }

    /// <summary>
    /// Turns the body about its centre of mass, about the world axes. Torques and angular
    /// accelerations act over the next physics step; angular impulses and velocity changes at once.
    /// </summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (Body is not { } b || _isKinematic || !IsFinite(torque)) return;
        switch (mode)
        {
            case ForceMode.Force:
                PendingTorque += torque;
                break;
            case ForceMode.Acceleration:
                b.Jitter.AngularVelocity += (torque * TimeState.FixedStep).ToJ();
                break;
            case ForceMode.Impulse:
                b.Jitter.AngularVelocity += PhysicsScene.TurnBy(b, torque);
                break;
            case ForceMode.VelocityChange:
                b.Jitter.AngularVelocity += torque.ToJ();
                break;
        }
        if (!b.Jitter.IsActive) b.Jitter.SetActivationState(true);
    }

    /// <summary>Metres per second of the body's point at <paramref name="worldPoint"/>: its motion and its spin together.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint)
        => Velocity + Vector3.Cross(AngularVelocity, worldPoint - WorldCenterOfMass);

    /// <summary>
    /// The push of a blast at <paramref name="explosionPosition"/>: along the line from the blast
    /// (lowered by <paramref name="upwardsModifier"/>, which lifts bodies) to the centre of mass,
    /// full at the blast and falling off linearly to nothing at <paramref name="explosionRadius"/>,
    /// measured to the nearest point of the body's colliders. A radius of 0 pushes at full
    /// strength at any distance.
    /// </summary>
    public void AddExplosionForce(float explosionForce, Vector3 explosionPosition, float explosionRadius,
        float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        if (Body is not { } b || _isKinematic) return;
        float distance = b.Scene.DistanceToBody(b, explosionPosition);
        if (explosionRadius > 0f && distance > explosionRadius) return;
        float falloff = explosionRadius > 0f ? 1f - distance / explosionRadius : 1f;
        Vector3 centre = b.WorldCentre;
        Vector3 from = explosionPosition - VectorMath.Up * upwardsModifier;
        Vector3 direction = centre - from;
        direction = direction.LengthSquared() > 1e-12f ? Vector3.Normalize(direction) : VectorMath.Up;
        AddForce(direction * (explosionForce * falloff), mode);
    }

    static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}

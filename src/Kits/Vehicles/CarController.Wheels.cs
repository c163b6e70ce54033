using System.Numerics;
using Engine;

namespace Kits.Vehicles;

// Each wheel in a physics step: a ray from the top of its spring finds the road, the spring and
// damper carry the car, and the tyre pushes along and across the road within its friction.
public partial class CarController
{
    /// <summary>The spring of the wheel pushes the car up; false when the wheel hangs free.</summary>
    bool Suspend(Rigidbody body, CarWheel wheel)
    {
        Vector3 up = Transform.Up;
        Vector3 top = Transform.TransformPoint(wheel.Mount);
        float reach = SuspensionDistance + wheel.Radius;
        if (!World.Physics.Raycast(top, -up, out RaycastHit ground, reach, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore, Colliders))
        {
            wheel.IsGrounded = false;
            wheel.Compression = wheel.PreviousCompression = 0f;
            wheel.Load = 0f;
            wheel.SideSlip = 0f;
            return false;
        }

        float compression = reach - ground.Distance;
        float closing = (compression - wheel.PreviousCompression) / Time.FixedDeltaTime;
        float push = SuspensionSpring * compression + SuspensionDamper * closing;
        // Past the end of its travel the spring is on its bump stop, ten times as stiff.
        if (compression > SuspensionDistance) push += 10f * SuspensionSpring * (compression - SuspensionDistance);
        push = MathF.Max(push, 0f);

        wheel.IsGrounded = true;
        wheel.Ground = ground;
        wheel.Compression = compression;
        wheel.PreviousCompression = compression;
        wheel.Load = push;
        body.AddForceAtPosition(up * push, top);
        return true;
    }

    /// <summary>
    /// The tyre's push along its heading (engine, engine braking, brakes, rolling resistance) and
    /// across it (the slip it takes away), both within the friction the wheel's load gives: beyond
    /// it, it slides.
    /// </summary>
    void Grip(Rigidbody body, CarWheel wheel, float drive, float engineBraking, float massShare)
    {
        RaycastHit ground = wheel.Ground;
        Vector3 normal = ground.Normal;
        Vector3 heading = Transform.Forward;
        if (wheel.SteerAngle != 0f) heading = Vector3.Transform(heading, Rotation.AngleAxis(wheel.SteerAngle, Transform.Up));
        heading = VectorMath.ProjectOnPlane(heading, normal).Normalized();
        Vector3 across = Vector3.Cross(normal, heading);

        Vector3 velocity = body.GetPointVelocity(ground.Point);
        float along = Vector3.Dot(velocity, heading);
        float side = Vector3.Dot(velocity, across);
        float dt = Time.FixedDeltaTime;
        bool locked = HandbrakeInput && wheel.Handbrake;

        // Brakes and rolling resistance oppose the roll, but never more than stops it this step.
        float braking = BrakeInput * BrakeTorque / wheel.Radius + RollingResistance * wheel.Load + engineBraking;
        if (locked) braking += HandbrakeTorque / wheel.Radius;
        float stopAlong = massShare * MathF.Abs(along) / dt;
        float longitudinal = (locked ? 0f : drive) - MathF.Sign(along) * MathF.Min(braking, stopAlong);

        float lateral = -side * SideStiffness;
        float stopSide = massShare * MathF.Abs(side) / dt;
        if (MathF.Abs(lateral) > stopSide) lateral = -MathF.Sign(side) * stopSide;

        // The friction ellipse: what the tyre asks for beyond its grip is cut back, both ways alike.
        float gripAlong = TyreGrip * wheel.Load;
        float gripSide = gripAlong * (locked ? HandbrakeGrip : 1f);
        if (gripAlong <= 0f) return;
        float ask = Sq(longitudinal / gripAlong) + Sq(lateral / MathF.Max(gripSide, 1e-3f));
        if (ask > 1f)
        {
            float scale = 1f / MathF.Sqrt(ask);
            longitudinal *= scale;
            lateral *= scale;
        }
        wheel.SideSlip = side;
        wheel.SpinSpeed = locked ? 0f : along / wheel.Radius;

        Vector3 lift = Transform.Up * (Vector3.Dot(body.WorldCenterOfMass - ground.Point, Transform.Up) * RollStability);
        body.AddForceAtPosition(heading * longitudinal + across * lateral, ground.Point + lift);
    }

    static float Sq(float x) => x * x;
}

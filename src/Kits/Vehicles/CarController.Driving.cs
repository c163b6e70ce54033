using System.Numerics;
using Engine;

namespace Kits.Vehicles;

// The driver's input read against the car's motion, once per physics step.
public partial class CarController
{
    /// <summary>Below this forward speed (metres per second) the pedal back reverses instead of braking.</summary>
    const float RollingSpeed = 1f;

    /// <summary>The driver's input for this step: the keyboard or the on-screen car buttons, as the kit is set.</summary>
    protected virtual DriverInput ReadDriverInput()
        => VehicleKit.IsMobile ? MobileCarButtons.Read() : KeyboardCarControls.Read();

    protected override void FixedUpdate()
    {
        if (_body is not { } body || !_mounted) return;
        DriverInput input = CanControl ? ReadDriverInput() : DriverInput.None;
        float forwardSpeed = ForwardSpeed;
        ApplyPedals(input, forwardSpeed);
        Steer(input.Steer, MathF.Abs(forwardSpeed));

        // A car at rest with nobody at the wheel costs nothing until something wakes it.
        if (body.IsSleeping() && input.IsIdle) return;
        if (ParkedLongEnough(body))
        {
            // Still, so no velocity to keep; the step that puts it to sleep lowers it by a few millimetres.
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
            body.Sleep();
            return;
        }

        float drive = DriveForce(forwardSpeed);
        int driven = 0;
        for (int i = 0; i < _wheels.Count; i++)
            if (_wheels[i].Drives) driven++;
        float drivePerWheel = driven > 0 ? drive / driven : 0f;
        float holdPerWheel = driven > 0 && EngineRunning && ThrottleInput == 0f ? EngineBraking / driven : 0f;

        float stepMassShare = body.Mass / MathF.Max(1, _wheels.Count);
        for (int i = 0; i < _wheels.Count; i++)
        {
            CarWheel wheel = _wheels[i];
            if (Suspend(body, wheel)) Grip(body, wheel, wheel.Drives ? drivePerWheel : 0f, wheel.Drives ? holdPerWheel : 0f, stepMassShare);
            else wheel.SpinSpeed *= 0.99f;
        }

        Vector3 velocity = body.Velocity;
        body.AddForce(-velocity * (velocity.Length() * DragCoefficient));
    }

    /// <summary>
    /// Nobody at the wheel and the car still for a second: it goes to sleep (its springs would
    /// keep the physics world from putting it to sleep). A touch from anything, or a driver's
    /// input, wakes it.
    /// </summary>
    bool ParkedLongEnough(Rigidbody body)
    {
        const float Still = 0.05f;
        if (CanControl || body.Velocity.LengthSquared() > Still * Still || body.AngularVelocity.LengthSquared() > Still * Still)
        {
            _stillFor = 0f;
            return false;
        }
        _stillFor += Time.FixedDeltaTime;
        return _stillFor >= 1f;
    }

    float _stillFor;

    /// <summary>
    /// Forward and back become throttle and brake by the way the car rolls: the pedal against
    /// the motion brakes, and once the car has nearly stopped it drives the other way. Nobody at
    /// the wheel, the handbrake holds the car.
    /// </summary>
    void ApplyPedals(DriverInput input, float forwardSpeed)
    {
        float throttle = 0f, brake = 0f;
        if (input.Forward > 0f)
        {
            if (forwardSpeed < -RollingSpeed) brake = input.Forward;
            else throttle += input.Forward;
        }
        if (input.Backward > 0f)
        {
            if (forwardSpeed > RollingSpeed) brake = MathF.Max(brake, input.Backward);
            else throttle -= input.Backward;
        }
        ThrottleInput = EngineRunning ? Math.Clamp(throttle, -1f, 1f) : 0f;
        BrakeInput = Mathf.Clamp01(brake);
        HandbrakeInput = input.Handbrake || !CanControl;
    }

    /// <summary>The steered wheels turn at their own speed, and less far the faster the car goes.</summary>
    void Steer(float steer, float speed)
    {
        float lockAngle = Mathf.Lerp(MaxSteerAngle, HighSpeedSteerAngle, speed * KmhPerMs / MathF.Max(1f, TopSpeed));
        float target = Math.Clamp(steer, -1f, 1f) * lockAngle;
        float current = SteerInput * MaxSteerAngle;
        float angle = Mathf.MoveTowards(current, target, SteerSpeed * Time.FixedDeltaTime);
        SteerInput = MaxSteerAngle > 0f ? angle / MaxSteerAngle : 0f;
        for (int i = 0; i < _wheels.Count; i++)
            _wheels[i].SteerAngle = _wheels[i].Steers ? angle : 0f;
    }

    /// <summary>
    /// Newtons the engine pushes the car with: the torque's pull up to where the power runs out,
    /// then power over speed, fading to nothing in the last few km/h before the top speed.
    /// </summary>
    float DriveForce(float forwardSpeed)
    {
        if (ThrottleInput == 0f) return 0f;
        float radius = _wheels.Count > 0 ? _wheels[0].Radius : 0.36f;
        float pull = EngineTorque / radius;
        if (ThrottleInput > 0f)
        {
            float speed = MathF.Max(forwardSpeed, 0f);
            float powered = speed > 0.1f ? MathF.Min(pull, EnginePower / speed) : pull;
            return ThrottleInput * powered * Governor(speed, TopSpeed);
        }
        return ThrottleInput * pull * ReverseTorqueShare * Governor(MathF.Max(-forwardSpeed, 0f), ReverseTopSpeed);
    }

    /// <summary>1 well below the top speed, falling to 0 over its last 3 %.</summary>
    static float Governor(float speed, float topSpeedKmh)
    {
        float top = topSpeedKmh / KmhPerMs;
        return Mathf.Clamp01((top - speed) / (0.03f * top));
    }
}

using Engine;

namespace Kits.Vehicles;

// The wheels as the player sees them: up and down with the spring, turned by the steering and rolled by the road.
public partial class CarController
{
    protected override void Update()
    {
        if (!_mounted) return;
        for (int i = 0; i < _wheels.Count; i++)
        {
            CarWheel wheel = _wheels[i];
            // Rolled by the frame's time, not the physics step's, so the turning looks even at any frame rate.
            wheel.SpinAngle = (wheel.SpinAngle + wheel.SpinSpeed * Time.DeltaTime * Mathf.Rad2Deg) % 360f;
            float drop = wheel.IsGrounded ? SuspensionDistance - wheel.Compression : SuspensionDistance;
            wheel.Visual.LocalPosition = wheel.Mount - VectorMath.Up * drop;
            wheel.Visual.LocalRotation = Rotation.AngleAxis(wheel.SteerAngle, VectorMath.Up)
                * Rotation.AngleAxis(wheel.SpinAngle, VectorMath.Right) * wheel.RestRotation;
        }
    }
}

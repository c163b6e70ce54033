using Kits.Vehicles;

namespace Kits.Tests.Vehicles;

/// <summary>Steering through the keys: the wheels turn, the car takes a corner on its road, and a hard turn at speed slides without tipping.</summary>
public class CorneringTests : VehicleTest
{
    const float HalfWidth = 5f;

    /// <summary>An L of two 10 m roads: east from the start to x = 80, then north from the corner to z = 80.</summary>
    static bool OnTheRoad(Vector3 p)
        => (p.X >= -5f && p.X <= 80f + HalfWidth && MathF.Abs(p.Z) <= HalfWidth)
        || (MathF.Abs(p.X - 80f) <= HalfWidth && p.Z >= -HalfWidth && p.Z <= 80f);

    [Fact]
    public void The_driver_takes_the_corner_without_leaving_the_road()
    {
        CarDriver driver = Ready(out CarController car, yaw: 90f);
        Vector3? left = null;
        driver.EachFrame = () =>
        {
            if (left is null && !OnTheRoad(car.Transform.Position)) left = car.Transform.Position;
        };

        // As a driver takes it: along the lane, slow into the corner, round it and away.
        driver.DriveTo(new Vector3(62f, 0f, 0f), cruiseKmh: 50f, timeout: 15);
        driver.DriveTo(new Vector3(76f, 0f, 1f), cruiseKmh: 20f, timeout: 10);
        driver.DriveTo(new Vector3(80f, 0f, 12f), cruiseKmh: 20f, timeout: 10);
        driver.DriveTo(new Vector3(80f, 0f, 75f), cruiseKmh: 50f, timeout: 15);

        Assert.True(left is null, $"the car left the road at {left}");
        Assert.InRange(Vector3.Dot(car.Transform.Forward, Vector3.UnitZ), 0.9f, 1f);
    }

    [Fact]
    public void Steering_turns_the_front_wheels_visibly_and_the_rear_ones_not_at_all()
    {
        CarDriver driver = Ready(out CarController car);

        driver.Hold(Key.D);
        driver.Run(0.5);
        float right = Yaw(car.Wheels[0]);
        driver.Hold(Key.A);
        driver.Run(0.8);
        float left = Yaw(car.Wheels[1]);

        Assert.InRange(right, 30f, 36f);
        Assert.InRange(left, -36f, -30f);
        Assert.InRange(Yaw(car.Wheels[2]), -0.5f, 0.5f);
    }

    [Fact]
    public void The_wheels_roll_forward_with_the_car()
    {
        CarDriver driver = Ready(out CarController car);
        driver.Hold(Key.W);
        driver.Run(1.5);

        // Rolling forward turns the top of each wheel towards the nose: about the axle (+X), the right-hand way.
        var tops = new Vector3[car.Wheels.Count];
        for (int i = 0; i < tops.Length; i++) tops[i] = Vector3.Transform(Vector3.UnitY, car.Wheels[i].Visual.LocalRotation);
        driver.Step();
        for (int i = 0; i < tops.Length; i++)
        {
            Vector3 next = Vector3.Transform(Vector3.UnitY, car.Wheels[i].Visual.LocalRotation);
            Assert.True(Vector3.Dot(Vector3.Cross(tops[i], next), Vector3.UnitX) > 0f, $"wheel {i} rolled backwards");
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hard_turn_at_speed_slides_but_never_tips_the_car(bool handbrake)
    {
        CarDriver driver = Ready(out CarController car);
        driver.SpeedUpTo(90f);

        driver.Hold(handbrake ? [Key.W, Key.D, Key.Space] : [Key.W, Key.D]);
        float lowestUp = 1f, mostSlip = 0f;
        for (int i = 0; i < 240; i++)
        {
            driver.Step();
            lowestUp = MathF.Min(lowestUp, car.Transform.Up.Y);
            foreach (CarWheel wheel in car.Wheels) mostSlip = MathF.Max(mostSlip, MathF.Abs(wheel.SideSlip));
        }
        driver.Hold();
        driver.Run(2);

        Assert.True(mostSlip > 3f, $"the tyres held (at most {mostSlip:0.0} m/s of slip)");
        Assert.True(lowestUp > 0.9f, $"the car leaned to {MathF.Acos(lowestUp) * 180f / MathF.PI:0}°");
        Assert.All(car.Wheels, wheel => Assert.True(wheel.IsGrounded));
    }

    static float Yaw(CarWheel wheel)
    {
        Vector3 forward = Vector3.Transform(Vector3.UnitZ, wheel.Visual.LocalRotation);
        return MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
    }
}

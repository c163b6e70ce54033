/*
 * Checks where the chase camera places itself for a car at rest, at speed, in a turn and with a
 * wall behind it. Each test makes a car, lets it settle or drives it by keys, hands it to the
 * camera with Follow, and measures the camera after the host has stepped. Following null switches
 * the camera off again.
 */
using Kits.Vehicles;

namespace Kits.Tests.Vehicles;

/// <summary>The car camera: behind and above the car, swinging after it in turns, drawing back with speed, kept in front of walls.</summary>
public class ChaseCameraTests : VehicleTest
{
    readonly CarChaseCamera _chase;

    public ChaseCameraTests() => _chase = new GameObject("Car Camera").AddComponent<CarChaseCamera>();

    /// <summary>
    /// Measured along the car's level heading, so height and sideways offset do not count; it is
    /// positive while the camera is behind the car.
    /// </summary>
    float BehindBy(CarController car) => Vector3.Dot(car.Transform.Position - _chase.Transform.Position, Flat(car.Transform.Forward));

    /// <summary>
    /// Needs a vector with some level part, since a vertical one would leave nothing to normalise.
    /// </summary>
    static Vector3 Flat(Vector3 v) => Vector3.Normalize(new Vector3(v.X, 0f, v.Z));

    /// <summary>
    /// Degrees from +Z, growing towards +X: 0 for +Z, 90 for +X, so a right turn raises it.
    /// </summary>
    static float Yaw(Vector3 v) => MathF.Atan2(v.X, v.Z) * 180f / MathF.PI;

    [Fact]
    public void It_is_off_until_it_follows_a_car_and_then_sits_behind_and_above_it_looking_at_it()
    {
        CarController car = DrivenCar(Vector3.Zero, yaw: 90f);
        Settle();
        Assert.False(_chase.Camera.Enabled);

        _chase.Follow(car);
        Host.Step();

        Assert.True(_chase.Camera.Enabled);
        Assert.InRange(BehindBy(car), 6f, 7f);
        Assert.InRange(_chase.Transform.Position.Y, 2.3f, 2.8f);
        Assert.InRange(Vector3.Dot(_chase.Transform.Forward, Flat(car.Transform.Forward)), 0.9f, 1f);

        _chase.Follow(null);
        Host.Step();
        Assert.False(_chase.Camera.Enabled);
    }

    [Fact]
    public void At_speed_it_draws_back_and_widens_its_view_and_in_a_turn_it_swings_round_after_the_car()
    {
        CarDriver driver = Ready(out CarController car);
        _chase.Follow(car);
        // Read before the car moves, as the width to compare with at speed.
        float restFov = _chase.Camera.FieldOfView;

        driver.SpeedUpTo(80f);
        Assert.True(BehindBy(car) > 7.5f);
        Assert.True(_chase.Camera.FieldOfView > restFov + 5f);

        // Into a right turn the car turns first and the camera follows behind its turn.
        driver.Hold(Key.W, Key.D);
        driver.Run(0.6);
        float lag = Yaw(car.Transform.Forward) - Yaw(_chase.Transform.Forward);
        Assert.True(lag > 3f, $"the camera kept up within {lag:0.0}°");

        driver.Hold(Key.S);
        Assert.True(driver.RunUntil(() => car.Speed < 1f, 10));
        // With the car nearly stopped, the camera gets two seconds to close the lag.
        driver.Run(2);
        Assert.InRange(MathF.Abs(Yaw(car.Transform.Forward) - Yaw(_chase.Transform.Forward)), 0f, 3f);
    }

    [Fact]
    public void A_wall_behind_the_car_pulls_the_camera_in_front_of_it()
    {
        CarController car = DrivenCar(Vector3.Zero);
        Wall("Wall", new Vector3(0f, 2f, -4.5f), new Vector3(10f, 4f, 0.4f));
        Settle();

        _chase.Follow(car);
        Host.Step();

        // The wall's near face is at -4.5 + 0.2 = -4.3. Unblocked, the camera would sit 6 to 7 m
        // back and so beyond the wall.
        Assert.InRange(_chase.Transform.Position.Z, -4.2f, 0f);
    }
}

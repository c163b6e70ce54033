/*
 * Drives a car over the flat slab that VehicleTest lays and checks its speed, position and input
 * flags against ranges. Most tests call Ready, which makes a car under control, runs one second so
 * the springs settle and returns a CarDriver; Hold then sets the keys that are down, and Run or
 * RunUntil moves time on. Speeds are in km/h, times in seconds. Cars are made with a yaw of 0, so
 * forward is +Z and distances are read from Position.Z.
 */
using Kits.Vehicles;

namespace Kits.Tests.Vehicles;

/// <summary>The car driven through its keys on a flat road: pull, top speed, brakes, reverse and the flags.</summary>
public class DrivingTests : VehicleTest
{
    [Fact]
    public void A_new_car_settles_on_its_wheels_where_it_was_modelled()
    {
        CarController car = Car(Vector3.Zero);
        Settle();

        Assert.InRange(car.Transform.Position.Y, -0.05f, 0.05f);
        Assert.InRange(car.Transform.Up.Y, 0.999f, 1.0001f);
        Assert.All(car.Wheels, wheel => Assert.True(wheel.IsGrounded));
        // The wheels are modelled with their centres at 0.36 m, so this allows 0.05 m of spring
        // travel either way.
        Assert.All(car.Wheels, wheel => Assert.InRange(wheel.Visual.LocalPosition.Y, 0.31f, 0.41f));
    }

    [Theory]
    [InlineData(50f, 2.0, 4.5)]
    [InlineData(100f, 6.0, 11.0)]
    public void Full_throttle_from_rest_reaches_the_speed_within_its_window(float kmh, double earliest, double latest)
    {
        CarDriver driver = Ready(out CarController car);
        double start = Host.Clock.Now;

        driver.Hold(Key.W);
        // Runs one second past the window, so a slightly slow car fails below with its time and a
        // much slower one fails here with its speed.
        Assert.True(driver.RunUntil(() => car.Speed >= kmh, latest + 1), $"only {car.Speed:0} km/h after {latest + 1} s");

        Assert.InRange(Host.Clock.Now - start, earliest, latest);
        Assert.InRange(MathF.Abs(car.Transform.Position.X), 0f, 0.5f);
    }

    [Fact]
    public void The_engine_tops_out_near_120_kmh()
    {
        CarDriver driver = Ready(out CarController car);

        driver.Hold(Key.Up);
        driver.Run(40);

        Assert.InRange(car.Speed, 115f, 121f);
        Assert.InRange(driver.Speed, 115f, 121f);
    }

    [Theory]
    [InlineData(50f, 9f, 15f)]
    [InlineData(100f, 36f, 52f)]
    public void Braking_hard_stops_the_car_within_its_distance(float kmh, float shortest, float longest)
    {
        CarDriver driver = Ready(out CarController car);
        driver.SpeedUpTo(kmh);

        float from = car.Transform.Position.Z;
        driver.Hold(Key.S);
        // Lets the car read the key before the brake flag is checked. The distance covered counts:
        // at 50 km/h (13.9 m/s) it is about 0.7 m.
        driver.Run(0.05);
        Assert.Equal(1f, car.BrakeInput);
        Assert.True(driver.RunUntil(() => car.Speed < 1f, 10), $"still {car.Speed:0} km/h");

        Assert.InRange(car.Transform.Position.Z - from, shortest, longest);
        Assert.InRange(car.Transform.Up.Y, 0.99f, 1.0001f);
    }

    [Fact]
    public void Back_from_a_standstill_reverses_up_to_the_reverse_top_speed_without_braking()
    {
        CarDriver driver = Ready(out CarController car);

        driver.Hold(Key.S);
        driver.Run(10);

        // Reverse speed is negative. The same key that brakes a moving car drives a standing one
        // backwards.
        Assert.InRange(car.Speed, -31f, -27f);
        Assert.Equal(0f, car.BrakeInput);
        Assert.True(car.Transform.Position.Z < -20f);

        // Forward while rolling backwards brakes first.
        driver.Hold(Key.W);
        driver.Run(0.05);
        Assert.Equal(1f, car.BrakeInput);
    }

    [Fact]
    public void Without_control_the_keys_do_nothing_and_the_handbrake_holds_it()
    {
        // Unlike DrivenCar, Car sets neither CanControl nor EngineRunning.
        CarController car = Car(Vector3.Zero);
        Settle();
        CarDriver driver = Driver(car);

        driver.Hold(Key.W, Key.D);
        driver.Run(3);

        Assert.InRange(car.Transform.Position.Length(), 0f, 0.05f);
        Assert.True(car.HandbrakeInput);
        Assert.Equal(0f, car.ThrottleInput);
    }

    [Fact]
    public void With_the_engine_off_the_car_steers_and_brakes_but_does_not_pull()
    {
        CarController car = DrivenCar(Vector3.Zero);
        car.EngineRunning = false;
        Settle();
        CarDriver driver = Driver(car);

        driver.Hold(Key.W, Key.D);
        driver.Run(2);

        Assert.InRange(car.Speed, -0.5f, 0.5f);
        Assert.True(car.SteerInput > 0.9f);
    }

    [Fact]
    public void A_parked_car_sleeps_on_its_wheels_until_another_car_runs_into_it()
    {
        // Stands in the path of the driven car. Both are 4.3 m long, so 25.7 m lie between them.
        CarController parked = Car(new Vector3(0f, 0f, 30f), name: "Parked");
        CarDriver driver = Ready(out CarController car);
        Run(2);
        Assert.True(parked.Body.IsSleeping());
        Assert.InRange(parked.Transform.Position.Y, -0.01f, 0.01f);

        driver.SpeedUpTo(25f);
        // No keys means W is released, so the car rolls into the parked one without gas.
        driver.Hold();
        driver.Run(4);

        Assert.True(parked.Transform.Position.Z > 30.5f, "the parked car did not move");
        Assert.InRange(parked.Transform.Position.Y, -0.05f, 0.05f);
        Assert.All(parked.Wheels, wheel => Assert.True(wheel.IsGrounded));
    }
}

/*
 * Compares each lamp's material with BrakeOnMaterial to tell whether the brake lights are lit. The
 * threshold test builds its own car with pedals set by code, because a key cannot give a tenth of
 * the brake. The other tests use the base class's Car, get in with F and brake with S through a
 * CarDriver.
 */
using System.Numerics;
using Content;
using Kits.Vehicles;

namespace Game.Tests.Police.Car;

/// <summary>The brake lights: lit from a tenth of the brake pedal, dark below it.</summary>
public class BrakeLightTests() : CarHooksTest(touch: false)
{
    /// <summary>A car whose pedals are set by the test, for pressures the keyboard cannot give.</summary>
    sealed class PedalCar : PoliceCar
    {
        public DriverInput Pedals;

        /// <summary>
        /// Replaces the car's own reading of the controls, so the brake arrives at exactly the
        /// pressure the test sets.
        /// </summary>
        protected override DriverInput ReadDriverInput() => Pedals;
    }

    /// <summary>
    /// Returns one answer for five lamps and fails the test if a lamp is missing or they disagree,
    /// so a false result means all five are dark.
    /// </summary>
    static bool AllLit(BrakeLight lights)
    {
        MeshRenderer?[] lamps = [lights.BrakeLightRenderer_1, lights.BrakeLightRenderer_2, lights.BrakeLightRenderer_3, lights.BrakeLightRenderer_4, lights.BrakeLightRenderer_5];
        Assert.All(lamps, lamp => Assert.NotNull(lamp));
        bool first = ReferenceEquals(lamps[0]!.Material, lights.BrakeOnMaterial);
        Assert.All(lamps, lamp => Assert.Equal(first, ReferenceEquals(lamp!.Material, lights.BrakeOnMaterial)));
        return first;
    }

    [Theory]
    [InlineData(0.1f, true)]
    [InlineData(0.09f, false)]
    [InlineData(1f, true)]
    public void The_lights_come_on_from_a_tenth_of_the_brake(float pedal, bool lit)
    {
        GameObject model = Vehicles.PoliceCar("Pedal Car", null, new Vector3(30f, 0f, 0f), 0f);
        PedalCar car = DrivableCar.Make<PedalCar>(model);
        BrakeLight lights = PoliceCars.BrakeLights(model);
        // Nobody gets into this car, so the test hands over control and starts the engine itself.
        car.CanControl = car.EngineRunning = true;
        Host.Run(0.5);
        Assert.False(AllLit(lights));

        // Two seconds on the throttle get the car moving before the brake is tried, with the
        // throttle let go.
        car.Pedals = new DriverInput(1f, 0f, 0f, false);
        Host.Run(2.0);
        car.Pedals = new DriverInput(0f, pedal, 0f, false);
        Host.Run(0.1);
        // Confirms that the pressure reached the car unchanged, so 0.1 and 0.09 really fall on
        // either side of the threshold.
        Assert.Equal(pedal, car.BrakeInput);
        Assert.Equal(lit, AllLit(lights));
    }

    [Fact]
    public void Braking_with_S_at_speed_lights_them_until_the_pedal_is_let_go()
    {
        Press(Key.F);
        BrakeLight lights = Car.GetComponent<BrakeLight>()!;
        CarDriver driver = Driver(Car);
        driver.SpeedUpTo(40f);
        Assert.False(AllLit(lights));

        driver.Hold(Key.S);
        driver.Run(0.3);
        Assert.True(AllLit(lights));
        driver.Hold();
        driver.Run(0.1);
        Assert.False(AllLit(lights));
    }

    [Fact]
    public void Lamps_the_scene_left_empty_are_skipped()
    {
        BrakeLight lights = Car.GetComponent<BrakeLight>()!;
        // Kept aside before the slot is emptied, so the test can still look at the lamp and see
        // that it stayed dark while lamp 1 lit.
        MeshRenderer third = lights.BrakeLightRenderer_3!;
        lights.BrakeLightRenderer_3 = null;
        Press(Key.F);
        CarDriver driver = Driver(Car);
        driver.SpeedUpTo(30f);
        driver.Hold(Key.S);
        driver.Run(0.3);
        Assert.True(ReferenceEquals(lights.BrakeLightRenderer_1!.Material, lights.BrakeOnMaterial));
        Assert.False(ReferenceEquals(third.Material, lights.BrakeOnMaterial));
        Assert.Empty(Lines(LogLevel.Error));
    }
}

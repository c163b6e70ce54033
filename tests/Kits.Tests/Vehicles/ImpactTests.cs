using Kits.Vehicles;

namespace Kits.Tests.Vehicles;

/// <summary>Collisions: the car reports those at or above its minimum collision force, then takes damage while the switch is on.</summary>
public class ImpactTests : VehicleTest
{
    /// <summary>A car as a game makes one: it hears its impacts and switches its damage off at the first.</summary>
    sealed class GuardedCar : CarController
    {
        public readonly List<float> Impacts = new();

        protected override void OnImpact(Collision collision)
        {
            Impacts.Add(collision.RelativeVelocity.Length());
            UseDamage = false;
            base.OnImpact(collision);
        }
    }

    /// <summary>Drives <paramref name="car"/> (facing +Z at the origin) at <paramref name="kmh"/> into a wall 30 m ahead and lets it come to rest.</summary>
    void DriveIntoTheWall(CarController car, float kmh)
    {
        car.CanControl = car.EngineRunning = true;
        Wall("Wall", new Vector3(0f, 1f, 30f), new Vector3(20f, 2f, 1f));
        Settle();
        CarDriver driver = Driver(car);
        // Gas while below the speed, off above it, up to the wall.
        Assert.True(driver.RunUntil(() =>
        {
            driver.Hold(car.Speed < kmh ? [Key.W] : []);
            return car.Transform.Position.Z > 27f;
        }, 20), "the car never reached the wall");
        driver.Hold();
        driver.Run(1.5);
    }

    [Theory]
    [InlineData(45f, true)]
    [InlineData(45f, false)]
    [InlineData(8f, true)]
    public void A_hard_enough_hit_is_an_impact_and_damages_the_car_while_damage_is_on(float kmh, bool damage)
    {
        CarController car = Car(Vector3.Zero);
        car.UseDamage = damage;
        var impacts = new List<float>();
        car.Impact += (_, collision) => impacts.Add(collision.RelativeVelocity.Length());

        DriveIntoTheWall(car, kmh);

        bool hard = kmh / 3.6f >= car.MinimumCollisionForce;
        Assert.Equal(hard ? 1 : 0, impacts.Count);
        if (hard) Assert.InRange(impacts[0], car.MinimumCollisionForce, kmh / 3.6f + 1f);
        Assert.Equal(hard && damage, car.Damage > 0f);
        Assert.True(car.Transform.Position.Z < 29f, "the car went through the wall");
    }

    [Fact]
    public void A_derived_car_acts_on_its_impact_before_the_damage_step()
    {
        GuardedCar guarded = CarOf<GuardedCar>(Vector3.Zero);

        DriveIntoTheWall(guarded, 45f);

        Assert.Single(guarded.Impacts);
        Assert.Equal(0f, guarded.Damage);
        Assert.False(guarded.UseDamage);
    }
}

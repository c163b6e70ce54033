/*
 * Moves a settled car by writing its Transform instead of driving it, then runs one second and
 * checks that its Rigidbody is still nearly motionless and at the height it had before.
 */
using Kits.Vehicles;

namespace Kits.Tests.Vehicles;

public sealed class TeleportTests : VehicleTest
{
    [Theory]
    [InlineData(8f)]
    [InlineData(60f)]
    [InlineData(120f)]
    [InlineData(132f)]
    public void A_resting_car_moved_far_by_its_transform_stays_at_rest(float distance)
    {
        CarController car = Car(Vector3.Zero);
        Settle();
        Rigidbody body = car.GetComponent<Rigidbody>()!;
        float height = car.Transform.Position.Y;

        car.Transform.Position += new Vector3(distance, 0f, distance * 0.5f);
        Run(1.0);

        Assert.InRange(body.Velocity.Length(), 0f, 0.05f);
        Assert.InRange(car.Transform.Position.Y, height - 0.05f, height + 0.05f);
    }
}

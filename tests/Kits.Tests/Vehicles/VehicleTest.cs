using Kits.Vehicles;

namespace Kits.Tests.Vehicles;

/// <summary>
/// A flat world of 4 km square (a static slab with its top at y = 0) and helpers to put cars,
/// walls and a character player on it. Cars are the kit's saloon: 1.4 t, a body and a cabin box,
/// four wheels of 0.36 m (front ones steer, all drive, rear ones take the handbrake).
/// </summary>
public abstract class VehicleTest : KitTest
{
    protected VehicleTest(EngineOptions? options = null) : base(options)
    {
        Wall("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(4000f, 1f, 4000f));
    }

    /// <summary>A car standing at <paramref name="at"/> facing <paramref name="yaw"/> degrees (0 is +Z, 90 is +X).</summary>
    protected static CarController Car(Vector3 at, float yaw = 0f, string name = "Car") => CarOf<CarController>(at, yaw, name);

    /// <summary>The same car with a controller of a game's own kind.</summary>
    protected static T CarOf<T>(Vector3 at, float yaw = 0f, string name = "Car") where T : CarController, new()
    {
        var car = new GameObject(name);
        car.Transform.Position = at;
        car.Transform.Rotation = Rotation.Euler(0f, yaw, 0f);
        car.AddComponent<Rigidbody>().Mass = 1400f;
        Box(car, new Vector3(0f, 0.62f, 0f), new Vector3(1.85f, 0.62f, 4.3f));
        Box(car, new Vector3(0f, 1.26f, -0.25f), new Vector3(1.6f, 0.62f, 2.2f));
        T controller = car.AddComponent<T>();
        float[] xs = [-0.92f, 0.92f, -0.92f, 0.92f];
        float[] zs = [1.35f, 1.35f, -1.35f, -1.35f];
        for (int i = 0; i < 4; i++)
        {
            var wheel = new GameObject($"Wheel {i}", car.Transform);
            wheel.Transform.LocalPosition = new Vector3(xs[i], 0.36f, zs[i]);
            controller.AddWheel(wheel.Transform, steers: i < 2, drives: true, handbrake: i >= 2);
        }
        EnterableCar enterable = car.AddComponent<EnterableCar>();
        var exit = new GameObject("Get Out Point", car.Transform);
        exit.Transform.LocalPosition = new Vector3(-1.7f, 0f, 0.2f);
        enterable.GetOutPoint = exit.Transform;
        return controller;
    }

    /// <summary>A car under the driver's control with its engine running, as after getting in.</summary>
    protected static CarController DrivenCar(Vector3 at, float yaw = 0f)
    {
        CarController car = Car(at, yaw);
        car.CanControl = true;
        car.EngineRunning = true;
        return car;
    }

    /// <summary>A static box of <paramref name="size"/> centred at <paramref name="centre"/>.</summary>
    protected static BoxCollider Wall(string name, Vector3 centre, Vector3 size)
    {
        var wall = new GameObject(name);
        wall.Transform.Position = centre;
        BoxCollider box = wall.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    static void Box(GameObject car, Vector3 centre, Vector3 size)
    {
        BoxCollider box = car.AddComponent<BoxCollider>();
        box.Center = centre;
        box.Size = size;
    }

    /// <summary>Lets a new car settle on its springs.</summary>
    protected void Settle() => Run(1.0);

    protected CarDriver Driver(CarController car) => new(Host, car.Transform);

    /// <summary>A car under control, settled on its springs, and its driver.</summary>
    protected CarDriver Ready(out CarController car, Vector3 at = default, float yaw = 0f)
    {
        car = DrivenCar(at, yaw);
        Settle();
        return Driver(car);
    }
}

using System.Numerics;
using Engine;
using Kits.HudNavigation;
using Kits.Vehicles;

namespace Content;

/// <summary>
/// Makes a car of <see cref="Vehicles"/> drivable with the vehicle kit: a 1.4 t rigid body with
/// colliders for the body and the cabin, the car controller with its four wheels (the front ones
/// steer, all four drive, the handbrake holds the rear), the enterable car with the driver's seat
/// and a get-out point by the left front door, and (unless told otherwise) its marker on the HUD map.
/// </summary>
internal static class DrivableCar
{
    public const float Mass = 1400f;

    public static T Make<T>(GameObject car, bool marker = true) where T : CarController, new()
    {
        Rigidbody body = car.AddComponent<Rigidbody>();
        body.Mass = Mass;
        Box(car, new Vector3(0f, 0.62f, 0f), new Vector3(1.85f, 0.62f, 4.3f));
        Box(car, new Vector3(0f, 1.26f, -0.25f), new Vector3(1.6f, 0.62f, 2.2f));

        T controller = car.AddComponent<T>();
        for (int i = 0; i < Vehicles.WheelNames.Length; i++)
        {
            Transform wheel = car.Transform.Find(Vehicles.WheelNames[i])
                ?? throw new InvalidOperationException($"Car '{car.Name}' has no '{Vehicles.WheelNames[i]}'.");
            bool front = i < 2;
            controller.AddWheel(wheel, steers: front, drives: true, handbrake: !front, Vehicles.WheelRadius);
        }

        if (marker && car.GetComponent<MapElement>() == null) car.AddComponent<MapElement>().Kind = MapIconKind.Car;
        EnterableCar enterable = car.AddComponent<EnterableCar>();
        enterable.Seat = Props.Group("Driver Seat", car.Transform, new Vector3(-0.4f, 0.55f, -0.1f));
        enterable.GetOutPoint = Props.Group("Get Out Point", car.Transform, new Vector3(-1.7f, 0f, 0.2f));
        return controller;
    }

    static void Box(GameObject car, Vector3 centre, Vector3 size)
    {
        BoxCollider box = car.AddComponent<BoxCollider>();
        box.Center = centre;
        box.Size = size;
    }
}

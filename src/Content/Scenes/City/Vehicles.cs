using System.Numerics;
using Engine;

namespace Content;

/// <summary>
/// Cars of boxes and cylinders: the police car with its light bar, and plain civilian cars. Each
/// has a body and cabin, four wheels (an empty "Wheel FL", "FR", "RL", "RR" each, holding its tyre
/// and a hub cross that shows it roll), five brake lights ("Brake Light 1" to "5": two at each
/// rear corner and one high on the rear window) and, on the police car, the lamps "Blue Lamp" and
/// "Red Lamp". <see cref="DrivableCar"/> makes one drivable.
/// </summary>
internal static class Vehicles
{
    /// <summary>Where the wheels sit with the car at rest, in the car's space (left front, right front, left rear, right rear).</summary>
    public static readonly Vector3[] WheelPlaces =
    [
        new(-0.92f, WheelRadius, 1.35f), new(0.92f, WheelRadius, 1.35f),
        new(-0.92f, WheelRadius, -1.35f), new(0.92f, WheelRadius, -1.35f),
    ];

    public static readonly string[] WheelNames = ["Wheel FL", "Wheel FR", "Wheel RL", "Wheel RR"];

    public const float WheelRadius = 0.36f;
    public const int BrakeLightCount = 5;

    public static readonly Color BrakeLightOff = new(0.32f, 0.04f, 0.04f);
    public static readonly Color BrakeLightOn = new(1f, 0.10f, 0.08f);

    public static GameObject PoliceCar(string name, Transform? parent, Vector3 position, float yaw)
    {
        Transform car = Body(name, parent, position, yaw, Color.White, CityPalette.PoliceNavy);
        Props.Box("Door Stripe Left", CityPalette.PoliceBlue, car, new Vector3(-0.93f, 0.62f, 0f), new Vector3(0.04f, 0.22f, 3.2f));
        Props.Box("Door Stripe Right", CityPalette.PoliceBlue, car, new Vector3(0.93f, 0.62f, 0f), new Vector3(0.04f, 0.22f, 3.2f));
        Props.Box("Light Bar", new Color(0.12f, 0.12f, 0.14f), car, new Vector3(0f, 1.62f, -0.2f), new Vector3(1.1f, 0.1f, 0.3f));
        Props.Box("Red Lamp", CityPalette.Siren, car, new Vector3(-0.3f, 1.72f, -0.2f), new Vector3(0.42f, 0.12f, 0.26f), emission: CityPalette.Siren * 0.7f);
        Props.Box("Blue Lamp", CityPalette.SirenBlue, car, new Vector3(0.3f, 1.72f, -0.2f), new Vector3(0.42f, 0.12f, 0.26f), emission: CityPalette.SirenBlue * 0.7f);
        return car.GameObject;
    }

    public static GameObject CivilianCar(string name, Transform? parent, Vector3 position, float yaw, Color paint)
        => Body(name, parent, position, yaw, paint, CityPalette.Glass).GameObject;

    static Transform Body(string name, Transform? parent, Vector3 position, float yaw, Color paint, Color glass)
    {
        Transform car = Props.Group(name, parent, position, yaw);
        Props.Box("Body", paint, car, new Vector3(0f, 0.62f, 0f), new Vector3(1.85f, 0.62f, 4.3f), smoothness: 0.7f);
        Props.Box("Cabin", glass, car, new Vector3(0f, 1.26f, -0.25f), new Vector3(1.6f, 0.62f, 2.2f), smoothness: 0.8f);
        Props.Box("Roof", paint, car, new Vector3(0f, 1.58f, -0.25f), new Vector3(1.5f, 0.06f, 1.9f), smoothness: 0.7f);
        Color trim = new(0.15f, 0.15f, 0.16f);
        Props.Box("Bumper", trim, car, new Vector3(0f, 0.42f, 2.17f), new Vector3(1.8f, 0.22f, 0.1f));
        Props.Box("Rear Bumper", trim, car, new Vector3(0f, 0.42f, -2.17f), new Vector3(1.8f, 0.22f, 0.1f));
        for (int side = -1; side <= 1; side += 2)
            Props.Box("Headlight", new Color(0.95f, 0.95f, 0.88f), car, new Vector3(side * 0.65f, 0.72f, 2.16f), new Vector3(0.36f, 0.14f, 0.04f),
                smoothness: 0.9f, emission: new Color(0.35f, 0.35f, 0.3f));
        BrakeLights(car);
        for (int i = 0; i < WheelPlaces.Length; i++) Wheel(car, WheelNames[i], WheelPlaces[i]);
        return car;
    }

    /// <summary>Two lamps at each rear corner and a high one under the rear window, all dark until braking lights them.</summary>
    static void BrakeLights(Transform car)
    {
        int n = 1;
        for (int side = -1; side <= 1; side += 2)
        {
            Props.Box($"Brake Light {n++}", BrakeLightOff, car, new Vector3(side * 0.74f, 0.76f, -2.16f), new Vector3(0.3f, 0.14f, 0.04f), smoothness: 0.8f);
            Props.Box($"Brake Light {n++}", BrakeLightOff, car, new Vector3(side * 0.44f, 0.76f, -2.16f), new Vector3(0.24f, 0.1f, 0.04f), smoothness: 0.8f);
        }
        Props.Box($"Brake Light {n}", BrakeLightOff, car, new Vector3(0f, 1.5f, -1.36f), new Vector3(0.5f, 0.06f, 0.04f), smoothness: 0.8f);
    }

    /// <summary>The wheel's empty turns with the steering and the roll; the tyre and the hub cross ride in it.</summary>
    static void Wheel(Transform car, string name, Vector3 place)
    {
        Transform wheel = Props.Group(name, car, place);
        float outside = place.X < 0f ? -1f : 1f;
        GameObject tyre = Props.Part(PrimitiveType.Cylinder, "Tyre", new Color(0.08f, 0.08f, 0.09f), wheel,
            Vector3.Zero, new Vector3(2f * WheelRadius, 0.12f, 2f * WheelRadius));
        tyre.Transform.LocalRotation = Rotation.Euler(0f, 0f, 90f);
        Color hub = new(0.72f, 0.74f, 0.78f);
        Props.Box("Hub Spoke", hub, wheel, new Vector3(outside * 0.125f, 0f, 0f), new Vector3(0.02f, 0.46f, 0.08f), smoothness: 0.8f);
        Props.Box("Hub Spoke", hub, wheel, new Vector3(outside * 0.125f, 0f, 0f), new Vector3(0.02f, 0.08f, 0.46f), smoothness: 0.8f);
    }
}

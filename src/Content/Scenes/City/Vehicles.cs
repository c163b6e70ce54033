using System.Numerics;
using Engine;

namespace Content;

/// <summary>Cars of boxes and cylinders: the police car with its light bar, and plain civilian cars.</summary>
internal static class Vehicles
{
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
        Props.Box("Bumper", new Color(0.15f, 0.15f, 0.16f), car, new Vector3(0f, 0.42f, 2.17f), new Vector3(1.8f, 0.22f, 0.1f));
        for (int i = 0; i < 4; i++)
        {
            float x = i % 2 == 0 ? -0.92f : 0.92f;
            float z = i < 2 ? 1.35f : -1.35f;
            GameObject wheel = Props.Part(PrimitiveType.Cylinder, "Wheel", new Color(0.08f, 0.08f, 0.09f), car,
                new Vector3(x, 0.36f, z), new Vector3(0.72f, 0.12f, 0.72f));
            wheel.Transform.LocalRotation = Rotation.Euler(0f, 0f, 90f);
        }
        return car;
    }
}

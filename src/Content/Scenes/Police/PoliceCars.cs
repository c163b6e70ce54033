using Engine;
using Kits.Vehicles;

namespace Content;

/// <summary>
/// The game's cars, made drivable from the models of <see cref="Vehicles"/>: the police car
/// (tagged "PlayerCar") with its siren's light bar, whose lamps swap between a dark and a lit
/// look, and plain cars (the stolen car) without one; both light their brake lights.
/// </summary>
internal static class PoliceCars
{
    public const string PlayerCarTag = "PlayerCar";

    /// <summary>The city's two patrol cars, parked at the station, made drivable.</summary>
    public static void PatrolCars(Transform city)
    {
        for (int i = 1; i <= 2; i++)
        {
            if (city.Find("Patrol Car " + i) is { } model) Patrol(model.GameObject);
            else Log.Warning($"The city has no 'Patrol Car {i}' to drive.");
        }
    }

    public static PoliceCar Patrol(GameObject model)
    {
        PoliceCar car = DrivableCar.Make<PoliceCar>(model);
        model.Tag = PlayerCarTag;
        car.Blue = Lamp(model, "Blue Lamp");
        car.Red = Lamp(model, "Red Lamp");
        car.BlueOff = Dark(CityPalette.SirenBlue, "Blue Lamp Off");
        car.BlueOn = Lit(CityPalette.SirenBlue, "Blue Lamp On");
        car.RedOff = Dark(CityPalette.Siren, "Red Lamp Off");
        car.RedOn = Lit(CityPalette.Siren, "Red Lamp On");
        // Parked, the light bar is dark until the siren goes on.
        car.Blue!.Material = car.BlueOff;
        car.Red!.Material = car.RedOff;
        BrakeLights(model);
        return car;
    }

    /// <summary>A car of the city that drives like the police car, without a siren; with or without its own marker on the map.</summary>
    public static PoliceCar Plain(GameObject model, bool marker = true)
    {
        PoliceCar car = DrivableCar.Make<PoliceCar>(model, marker);
        BrakeLights(model);
        return car;
    }

    /// <summary>The model's five brake lights, dark until the driver brakes.</summary>
    public static BrakeLight BrakeLights(GameObject model)
    {
        BrakeLight lights = model.AddComponent<BrakeLight>();
        lights.BrakeOffMaterial = new Material(Vehicles.BrakeLightOff, "Brake Light Off") { Smoothness = 0.8f };
        lights.BrakeOnMaterial = new Material(Vehicles.BrakeLightOn, "Brake Light On") { Smoothness = 0.8f, Emission = Vehicles.BrakeLightOn };
        lights.BrakeLightRenderer_1 = Lamp(model, "Brake Light 1");
        lights.BrakeLightRenderer_2 = Lamp(model, "Brake Light 2");
        lights.BrakeLightRenderer_3 = Lamp(model, "Brake Light 3");
        lights.BrakeLightRenderer_4 = Lamp(model, "Brake Light 4");
        lights.BrakeLightRenderer_5 = Lamp(model, "Brake Light 5");
        return lights;
    }

    static MeshRenderer? Lamp(GameObject model, string name) => model.Transform.Find(name)?.GameObject.GetComponent<MeshRenderer>();

    static Material Dark(Color lamp, string name) => new(CityPalette.Shade(lamp, 0.3f), name) { Smoothness = 0.8f };

    static Material Lit(Color lamp, string name) => new(lamp, name) { Smoothness = 0.8f, Emission = lamp };
}

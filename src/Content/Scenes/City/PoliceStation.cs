using System.Numerics;
using Engine;

namespace Content;

/// <summary>
/// The police station in the north-east block, facing Park Road: two floors round a walk-in
/// hall (an open doorway, the front desk and the place of the shift machine), its forecourt
/// and flag, and the car park beside it with a driveway onto Park Road. Its points are measured
/// from the middle of the doorway on the front wall.
/// </summary>
internal static class PoliceStation
{
    public const float DoorWidth = 3.2f;
    public const float DoorHeight = 3f;
    public const float HallWidth = 14f;
    public const float HallDepth = 9.6f;
    public const float HallHeight = 4f;
    const float Width = 34f, Depth = 22f, Height = 8f, Wall = 0.4f;
    static readonly Color HallBackWall = new(0.64f, 0.67f, 0.72f);

    /// <summary>The middle of the doorway at ground level, on the outer face of the front wall (which faces north).</summary>
    static readonly Vector3 Site = CityGrid.BlockCentre(2, 2) + new Vector3(-17f, 0f, 26f);

    /// <summary>On the forecourt, just outside the doorway.</summary>
    public static readonly Vector3 Door = Site + new Vector3(0f, 0f, 1.5f);

    /// <summary>The middle of the entrance hall.</summary>
    public static readonly Vector3 Hall = Site + new Vector3(0f, 0f, -Wall - HallDepth * 0.5f);

    /// <summary>Where the shift machine stands, its back to the hall's rear wall; it faces the doorway.</summary>
    public static readonly Vector3 ShiftMachine = Site + new Vector3(4.5f, 0f, -Wall - HallDepth + 0.6f);
    public const float ShiftMachineYaw = 0f;

    /// <summary>The middle of the forecourt between the doorway and Park Road.</summary>
    public static readonly Vector3 Forecourt = Site + new Vector3(0f, 0f, 8f);

    /// <summary>The car park's middle, east of the station.</summary>
    public static readonly Vector3 CarPark = Site + new Vector3(39f, 0f, -6f);

    /// <summary>The patrol car's place by the forecourt, nose toward the driveway onto Park Road.</summary>
    public static readonly Vector3 PoliceCarSpot = Site + new Vector3(25f, 0f, 4f);
    public const float PoliceCarYaw = 0f;

    /// <summary>The second patrol car's bay.</summary>
    public static readonly Vector3 SecondCarSpot = Site + new Vector3(30.5f, 0f, -22f);
    public const float SecondCarYaw = 180f;

    /// <summary>Where the car park's driveway meets Park Road's kerb.</summary>
    public static readonly Vector3 DrivewayKerb = new(Site.X + 39f, 0f, CityGrid.Line(3) - CityGrid.StreetWidth * 0.5f);

    public static Transform Build(Transform city)
    {
        Transform station = Props.Group("Police Station", city, Site);
        Shell(station);
        Hallway(Props.Group("Entrance Hall", station, new Vector3(0f, 0f, -Wall - HallDepth * 0.5f)));
        Front(station);
        CarParking(Props.Group("Station Car Park", city, Site));
        return station;
    }

    /// <summary>The building: wings either side of the hall, the block behind and the floor above it, the front wall with its doorway.</summary>
    static void Shell(Transform station)
    {
        Color wall = CityPalette.StationWall;
        float side = (Width - HallWidth) * 0.5f, wingX = HallWidth * 0.5f + side * 0.5f;
        float inner = Depth - Wall, rear = Depth - Wall - HallDepth;
        Props.Box("West Wing", wall, station, new Vector3(-wingX, Height * 0.5f, -Wall - inner * 0.5f), new Vector3(side, Height, inner), smoothness: 0.3f);
        Props.Box("East Wing", wall, station, new Vector3(wingX, Height * 0.5f, -Wall - inner * 0.5f), new Vector3(side, Height, inner), smoothness: 0.3f);
        Props.Box("Rear Offices", wall, station, new Vector3(0f, Height * 0.5f, -Depth + rear * 0.5f), new Vector3(HallWidth, Height, rear), smoothness: 0.3f);
        Props.Box("Upper Floor", wall, station, new Vector3(0f, (HallHeight + Height) * 0.5f, -Wall - HallDepth * 0.5f), new Vector3(HallWidth, Height - HallHeight, HallDepth), smoothness: 0.3f);

        float pier = (Width - DoorWidth) * 0.5f;
        Props.Box("Front Wall", wall, station, new Vector3(-(DoorWidth + pier) * 0.5f, Height * 0.5f, -Wall * 0.5f), new Vector3(pier, Height, Wall), smoothness: 0.3f);
        Props.Box("Front Wall", wall, station, new Vector3((DoorWidth + pier) * 0.5f, Height * 0.5f, -Wall * 0.5f), new Vector3(pier, Height, Wall), smoothness: 0.3f);
        Props.Box("Lintel", wall, station, new Vector3(0f, (DoorHeight + Height) * 0.5f, -Wall * 0.5f), new Vector3(DoorWidth, Height - DoorHeight, Wall), smoothness: 0.3f);
        Props.Box("Roof", CityPalette.Roof, station, new Vector3(0f, Height + 0.15f, -Depth * 0.5f), new Vector3(Width + 0.4f, 0.3f, Depth + 0.4f));
    }

    /// <summary>The hall, in its own space (its middle on the floor): tiles, the front desk, benches, plants, a board and a light.</summary>
    static void Hallway(Transform hall)
    {
        float back = -HallDepth * 0.5f;
        Props.Paint("Hall Floor", CityPalette.Floor, hall, Vector3.Zero, new Vector2(HallWidth, HallDepth), smoothness: 0.6f);
        Props.Paint("Door Mat", CityPalette.PoliceNavy, hall, new Vector3(0f, 0f, HallDepth * 0.5f - 1.2f), new Vector2(DoorWidth, 1.8f), thickness: 0.03f);
        Props.Box("Front Desk", CityPalette.PoliceNavy, hall, new Vector3(-3.2f, 0.55f, back + 2.2f), new Vector3(5f, 1.1f, 0.8f));
        Props.Box("Desk Top", CityPalette.Wood, hall, new Vector3(-3.2f, 1.13f, back + 2.2f), new Vector3(5.2f, 0.06f, 1f));
        Props.Box("Notice Board", CityPalette.Shade(CityPalette.Cream, 0.8f), hall, new Vector3(-3.2f, 2.2f, back + 0.04f), new Vector3(3f, 1.3f, 0.08f));
        Props.Box("Badge Sign", CityPalette.PoliceBlue, hall, new Vector3(4.5f, 2.8f, back + 0.04f), new Vector3(2.6f, 0.7f, 0.08f), emission: CityPalette.Shade(CityPalette.PoliceBlue, 0.4f));
        StreetFurniture.Bench(hall, new Vector3(-HallWidth * 0.5f + 0.45f, 0f, 1.2f), 90f);
        StreetFurniture.Bench(hall, new Vector3(HallWidth * 0.5f - 0.45f, 0f, 1.5f), -90f);
        StreetFurniture.Planter(hall, new Vector3(-HallWidth * 0.5f + 0.9f, 0f, HallDepth * 0.5f - 1.1f));
        StreetFurniture.Planter(hall, new Vector3(HallWidth * 0.5f - 0.9f, 0f, HallDepth * 0.5f - 1.1f));
        // Daylight reaches in here too (nothing casts shadows), so the back wall, which faces the sun,
        // gets a softer tone and the ceiling light only a little warmth on top.
        Props.Box("Back Wall Paint", HallBackWall, hall, new Vector3(0f, HallHeight * 0.5f, back + 0.01f), new Vector3(HallWidth, HallHeight, 0.02f));
        Props.PointLight("Hall Light", hall, new Vector3(0f, HallHeight - 0.5f, 0f), new Color(1f, 0.96f, 0.88f), 10f, 0.45f);
    }

    /// <summary>The front: windows, the blue band and sign, the canopy over the doorway, the forecourt and the flag.</summary>
    static void Front(Transform station)
    {
        const float face = 0.04f;
        foreach (float x in (ReadOnlySpan<float>)[-12f, -6.5f, 6.5f, 12f])
        {
            Props.Box("Window", CityPalette.Glass, station, new Vector3(x, 1.9f, face), new Vector3(3.6f, 1.6f, 0.08f), smoothness: 0.9f);
            Props.Box("Window", CityPalette.Glass, station, new Vector3(x, 5.4f, face), new Vector3(3.6f, 1.5f, 0.08f), smoothness: 0.9f);
        }
        Props.Box("Door Frame", CityPalette.PoliceNavy, station, new Vector3(-DoorWidth * 0.5f - 0.15f, DoorHeight * 0.5f, face), new Vector3(0.3f, DoorHeight, 0.1f));
        Props.Box("Door Frame", CityPalette.PoliceNavy, station, new Vector3(DoorWidth * 0.5f + 0.15f, DoorHeight * 0.5f, face), new Vector3(0.3f, DoorHeight, 0.1f));
        Props.Box("Blue Band", CityPalette.PoliceBlue, station, new Vector3(0f, 7.1f, face), new Vector3(Width + 0.1f, 1.1f, 0.1f));
        Props.Box("Sign", CityPalette.PoliceBlue, station, new Vector3(0f, 4.3f, face + 0.04f), new Vector3(6f, 1.1f, 0.14f), emission: CityPalette.Shade(CityPalette.PoliceBlue, 0.5f));
        Props.Box("Sign Stripe", Color.White, station, new Vector3(0f, 4.3f, face + 0.12f), new Vector3(5.2f, 0.28f, 0.04f), emission: new Color(0.6f, 0.6f, 0.6f));
        Props.Box("Canopy", CityPalette.PoliceNavy, station, new Vector3(0f, 3.45f, 1.1f), new Vector3(6f, 0.25f, 2.2f));
        Props.Box("Roof Light Bar", CityPalette.Rubber, station, new Vector3(0f, Height + 0.45f, -4f), new Vector3(3f, 0.3f, 0.6f));
        Props.Box("Roof Red", CityPalette.Siren, station, new Vector3(-0.8f, Height + 0.7f, -4f), new Vector3(1.2f, 0.25f, 0.5f), emission: CityPalette.Shade(CityPalette.Siren, 0.8f));
        Props.Box("Roof Blue", CityPalette.SirenBlue, station, new Vector3(0.8f, Height + 0.7f, -4f), new Vector3(1.2f, 0.25f, 0.5f), emission: CityPalette.Shade(CityPalette.SirenBlue, 0.8f));

        Props.Paint("Forecourt", CityPalette.Paving, station, new Vector3(0f, 0f, 7f), new Vector2(Width + 8f, 14f));
        Props.Paint("Entrance Path", CityPalette.Kerb, station, new Vector3(0f, 0f, 7f), new Vector2(DoorWidth + 1f, 14f), thickness: 0.03f);
        Props.Post("Flag Pole", CityPalette.Metal, station, new Vector3(-12f, 0f, 8f), 0.16f, 9f, segments: 8);
        GameObject flag = Props.Box("Flag", CityPalette.PoliceBlue, station, new Vector3(-11.1f, 8.4f, 8f), new Vector3(1.7f, 1f, 0.04f));
        Props.MarkStatic(flag.Transform, solid: false);
        StreetFurniture.Planter(station, new Vector3(-4f, 0f, 2f));
        StreetFurniture.Planter(station, new Vector3(4f, 0f, 2f));
        StreetFurniture.Bench(station, new Vector3(-8f, 0f, 11f), 180f);
        StreetFurniture.Bench(station, new Vector3(8f, 0f, 11f), 180f);
    }

    /// <summary>The car park east of the station, in the station's space: asphalt, bays, the patrol car's place and the driveway.</summary>
    static void CarParking(Transform park)
    {
        Vector3 middle = CarPark - Site;
        Props.Paint("Car Park", CityPalette.LotAsphalt, park, middle, new Vector2(34f, 38f), smoothness: 0.3f);
        for (int i = 0; i <= 8; i++)
            Props.Paint("Bay Line", CityPalette.LaneMark, park, new Vector3(23f + i * 3f, 0f, -22f), new Vector2(0.12f, 5f), thickness: 0.03f);
        Props.Paint("Police Bay", CityPalette.PoliceBlue, park, PoliceCarSpot - Site, new Vector2(3f, 5.5f), thickness: 0.03f);
        Props.Paint("Police Bay Mark", CityPalette.LaneMark, park, PoliceCarSpot - Site + new Vector3(0f, 0f, -2f), new Vector2(2f, 0.3f), thickness: 0.04f);
        CityStreets.Driveway(park, DrivewayKerb - Site, 0f, 8f);
        StreetFurniture.Lamp(park, middle + new Vector3(-16f, 0f, -10f), 90f);
        StreetFurniture.Lamp(park, middle + new Vector3(16f, 0f, -8f), -90f);
    }
}

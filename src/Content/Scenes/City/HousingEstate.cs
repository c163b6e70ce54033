using System.Numerics;
using Engine;
using static Content.Frontage;

namespace Content;

/// <summary>
/// The south block: blocks of flats round a lawn with a play corner, and the residents' car
/// park open to Station Avenue, where a stolen car has been left. Its points are measured
/// from the middle of the car park.
/// </summary>
internal static class HousingEstate
{
    static readonly Vector3 Block = CityGrid.BlockCentre(1, 0);

    /// <summary>The residents' car park's middle.</summary>
    public static readonly Vector3 CarPark = Block + new Vector3(27f, 0f, -8f);

    /// <summary>The bay at the car park's far end where the stolen car stands, nose toward the exit.</summary>
    public static readonly Vector3 StolenCarSpot = CarPark + new Vector3(3f, 0f, -22f);
    public const float StolenCarYaw = 0f;

    /// <summary>Where the car park's driveway meets Station Avenue's kerb.</summary>
    public static readonly Vector3 DrivewayKerb = CarPark + new Vector3(CityGrid.LotHalf - 27f + CityGrid.SidewalkWidth, 0f, 2f);

    /// <summary>On the lawn between the flats.</summary>
    public static readonly Vector3 Lawn = Block + new Vector3(-6f, 0f, 0f);

    public static void Build(Transform city)
    {
        Transform block = Props.Group("Housing Estate", city, Block);
        Row(block, BlockSide.North, -40f,
            new Plot(26f, 14f, 18f, CityPalette.Cream, Name: "Main Street Court"), Plot.Gap(4f),
            new Plot(24f, 14f, 12f, CityPalette.Sand, Shop: true, Awning: CityPalette.ContainerGreen, Name: "Corner Shop"), Plot.Gap(6f),
            new Plot(20f, 14f, 24f, CityPalette.Slate, Name: "Estate Tower"));
        Row(block, BlockSide.West, -40f,
            new Plot(24f, 14f, 15f, CityPalette.Brick, Name: "Avenue Court"), Plot.Gap(4f),
            new Plot(24f, 14f, 9f, CityPalette.Teal, Shop: true, Name: "Launderette"));
        Row(block, BlockSide.South, -26f,
            new Plot(22f, 14f, 10f, CityPalette.Cream, Name: "Harbour Court"), Plot.Gap(4f),
            new Plot(14f, 14f, 7f, CityPalette.Brick, Shop: true, Name: "Takeaway"));

        Vector3 park = CarPark - Block;
        Props.Paint("Car Park", CityPalette.LotAsphalt, block, park, new Vector2(26f, 60f), smoothness: 0.3f);
        Props.Paint("Lawn", CityPalette.Lawn, block, Lawn - Block, new Vector2(38f, 50f));
        for (int i = 0; i < 10; i++)
        {
            float z = park.Z - 24f + i * 5f;
            Props.Paint("Bay Line", CityPalette.LaneMark, block, new Vector3(park.X - 10.5f, 0f, z), new Vector2(5f, 0.12f), thickness: 0.03f);
            Props.Paint("Bay Line", CityPalette.LaneMark, block, new Vector3(park.X + 10.5f, 0f, z), new Vector2(5f, 0.12f), thickness: 0.03f);
        }
        Color[] paints = [new(0.3f, 0.3f, 0.32f), new(0.9f, 0.9f, 0.92f), new(0.2f, 0.3f, 0.55f)];
        for (int i = 0; i < 3; i++)
            StreetFurniture.ParkedCar(block, "Resident Car " + (i + 1), park + new Vector3(-10.5f, 0f, -16.5f + i * 10f), -90f, paints[i]);
        CityStreets.Driveway(block, DrivewayKerb - Block, 90f, 8f);

        foreach (Vector3 at in (ReadOnlySpan<Vector3>)[new(-20f, 0f, 14f), new(4f, 0f, 16f), new(-18f, 0f, -16f), new(6f, 0f, -14f)])
            StreetFurniture.Tree(block, at, 1.1f);
        Transform play = Props.Group("Play Corner", block, new Vector3(-8f, 0f, 2f));
        Props.Paint("Play Surface", CityPalette.Track, play, Vector3.Zero, new Vector2(10f, 8f), thickness: 0.03f);
        Cover.Wall(play, "Climbing Block", new Vector3(-2f, 0f, 0f), 2f, 1.1f, thickness: 2f, color: CityPalette.ContainerBlue);
        Cover.Wall(play, "Climbing Block", new Vector3(1.5f, 0f, 1.5f), 1.5f, 0.5f, thickness: 1.5f, color: CityPalette.Hazard);
        StreetFurniture.Bench(play, new Vector3(0f, 0f, -3.4f), 0f);
    }
}

using System.Numerics;
using Engine;
using static Content.Frontage;

namespace Content;

/// <summary>
/// The west block: shops along Market Street and Cross Avenue, flats along Main Street and West
/// Avenue, a courtyard behind them, and the corner cafe with its terrace where Market Street
/// meets Cross Avenue. Its points are measured from the cafe.
/// </summary>
internal static class ShoppingStreet
{
    static readonly Vector3 Block = CityGrid.BlockCentre(0, 1);

    /// <summary>The cafe's footprint middle; its front faces Market Street (north).</summary>
    static readonly Vector3 Cafe = Block + new Vector3(33f, 0f, 31f);
    static readonly Vector3 CafeSize = new(14f, 6f, 10f);

    /// <summary>On the cafe's terrace, between the tables and the door.</summary>
    public static readonly Vector3 CafeTerrace = Cafe + new Vector3(0f, 0f, CafeSize.Z * 0.5f + 1.2f);

    /// <summary>On the sidewalk at the corner of Market Street and Cross Avenue, by the crossings.</summary>
    public static readonly Vector3 CafeCorner = Cafe + new Vector3(7f + CityGrid.SidewalkWidth * 0.5f, 0f, 9f + CityGrid.SidewalkWidth * 0.5f);

    /// <summary>On the Market Street sidewalk before the bakery and the chemist.</summary>
    public static readonly Vector3 ShopFronts = Cafe + new Vector3(-32f, 0f, 9f + CityGrid.SidewalkWidth * 0.5f);

    public static void Build(Transform city)
    {
        Transform block = Props.Group("Shopping Street", city, Block);
        Props.Paint("Courtyard", CityPalette.Lawn, block, Vector3.Zero, new Vector2(52f, 52f));
        foreach (Vector3 at in (ReadOnlySpan<Vector3>)[new(-14f, 0f, -12f), new(10f, 0f, -16f), new(-6f, 0f, 12f), new(16f, 0f, 8f), new(33f, 0f, 20f)])
            StreetFurniture.Tree(block, at, 1.2f);
        StreetFurniture.Bench(block, new Vector3(0f, 0f, 0f), 0f);

        Row(block, BlockSide.North, -40f,
            new Plot(14f, 14f, 9f, CityPalette.Brick, Shop: true, Name: "Brick Shop"), Plot.Gap(2f),
            new Plot(16f, 14f, 15f, CityPalette.Cream, Name: "Market Flats"),
            new Plot(12f, 14f, 7f, CityPalette.Sand, Shop: true, Awning: CityPalette.Awning, Name: "Bakery"), Plot.Gap(2f),
            new Plot(10f, 14f, 8f, CityPalette.Teal, Shop: true, Awning: CityPalette.ContainerGreen, Name: "Chemist"));
        Row(block, BlockSide.East, -40f,
            new Plot(16f, 14f, 13f, CityPalette.Teal, Name: "Teal Offices"), Plot.Gap(3f),
            new Plot(14f, 14f, 8f, CityPalette.Slate, Shop: true, Awning: CityPalette.ContainerBlue, Name: "Hardware Store"), Plot.Gap(3f),
            new Plot(20f, 14f, 12f, CityPalette.Brick, Name: "Avenue Flats"));
        Row(block, BlockSide.South, -40f,
            new Plot(18f, 14f, 10f, CityPalette.Cream, Name: "Main Street Flats"), Plot.Gap(4f),
            new Plot(20f, 14f, 16f, CityPalette.Slate, Name: "Office House"), Plot.Gap(4f),
            new Plot(12f, 14f, 7f, CityPalette.Brick, Shop: true, Name: "Launderette"));
        Row(block, BlockSide.West, -26f,
            new Plot(18f, 14f, 11f, CityPalette.Sand, Name: "West Flats"), Plot.Gap(4f),
            new Plot(16f, 14f, 20f, CityPalette.Teal, Name: "West Tower"));

        Buildings.Build(block, "Corner Cafe", Cafe - Block, CafeSize, CityPalette.Cream, 180f, shop: true, awning: CityPalette.Awning);
        for (int i = -1; i <= 1; i++)
            StreetFurniture.CafeTable(block, Cafe - Block + new Vector3(i * 4.5f, 0f, CafeSize.Z * 0.5f + 2.8f), i == 0 ? CityPalette.Awning : CityPalette.Cream);
    }
}

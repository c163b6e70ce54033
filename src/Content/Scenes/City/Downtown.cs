/*
 * Fills three city blocks with rows of buildings and furnishes the open ground between them. Build
 * makes one group at each block's centre, and each helper works in that group's local space, with
 * +Z north and +X east. The helpers pass plots to Frontage.Row, which walks along a side from a
 * start offset, adding up widths; a gap only moves it on. Nothing checks for overlaps, so widths,
 * depths and starts have to agree by hand. No state is kept, and the three blocks don't depend on
 * each other's order.
 */
using System.Numerics;
using Engine;
using static Content.Frontage;

namespace Content;

/// <summary>
/// The blocks that make up the skyline: flats and shops round a courtyard north of the square,
/// office towers round a plaza east of it, and the court house, fire station and offices in
/// the south half of the station's block.
/// </summary>
internal static class Downtown
{
    public static void Build(Transform city)
    {
        NorthBlock(Props.Group("North Block", city, CityGrid.BlockCentre(1, 2)));
        OfficeBlock(Props.Group("Office Block", city, CityGrid.BlockCentre(2, 1)));
        // PoliceStation places itself from this same block centre, so whatever is added here
        // shares the ground with its building and car park.
        StationBlockSouth(Props.Group("Court Street", city, CityGrid.BlockCentre(2, 2)));
    }

    static void NorthBlock(Transform block)
    {
        // Widths and gaps add up to 80 (20 + 3 + 18 + 16 + 3 + 20), so a row starting at -40 ends
        // at +40; widening one plot shifts all those after it.
        Row(block, BlockSide.North, -40f,
            new Plot(20f, 16f, 26f, CityPalette.Slate, Name: "Park Road Tower"), Plot.Gap(3f),
            new Plot(18f, 16f, 14f, CityPalette.Cream, Shop: true, Awning: CityPalette.Awning, Name: "Grocer"),
            new Plot(16f, 16f, 10f, CityPalette.Brick, Shop: true, Name: "Post Office"), Plot.Gap(3f),
            new Plot(20f, 16f, 32f, CityPalette.Teal, Name: "Parkview"));
        Row(block, BlockSide.South, -40f,
            new Plot(16f, 16f, 9f, CityPalette.Sand, Shop: true, Awning: CityPalette.Awning, Name: "Florist"),
            new Plot(18f, 16f, 20f, CityPalette.Brick, Name: "Market Court"), Plot.Gap(4f),
            new Plot(22f, 16f, 14f, CityPalette.Cream, Shop: true, Awning: CityPalette.ContainerGreen, Name: "Market Hall"), Plot.Gap(4f),
            new Plot(16f, 16f, 36f, CityPalette.Slate, Name: "Market Tower"));
        // The side rows run south to north from -24 to +24 (22 + 4 + 22), leaving the corners to
        // the 16 m deep north and south rows.
        Row(block, BlockSide.East, -24f,
            new Plot(22f, 14f, 16f, CityPalette.Teal, Name: "Station Court"), Plot.Gap(4f),
            new Plot(22f, 14f, 11f, CityPalette.Sand, Shop: true, Name: "Deli"));
        Row(block, BlockSide.West, -24f,
            new Plot(20f, 14f, 12f, CityPalette.Brick, Shop: true, Name: "Toy Shop"), Plot.Gap(6f),
            new Plot(22f, 14f, 22f, CityPalette.Slate, Name: "Avenue Tower"));
        // The 48 m depth matches the side rows' span, so resize both together.
        Props.Paint("Courtyard", CityPalette.Lawn, block, Vector3.Zero, new Vector2(52f, 48f));
        foreach (Vector3 at in (ReadOnlySpan<Vector3>)[new(-14f, 0f, -10f), new(12f, 0f, 10f), new(-10f, 0f, 12f), new(14f, 0f, -12f)])
            StreetFurniture.Tree(block, at, 1.2f);
    }

    static void OfficeBlock(Transform block)
    {
        Row(block, BlockSide.North, -40f,
            new Plot(24f, 18f, 34f, CityPalette.Slate, Name: "Harbour Trust"), Plot.Gap(6f),
            new Plot(20f, 18f, 44f, CityPalette.Teal, Name: "City Tower"), Plot.Gap(6f),
            new Plot(24f, 18f, 28f, CityPalette.Cream, Name: "Exchange House"));
        Row(block, BlockSide.South, -40f,
            new Plot(18f, 18f, 24f, CityPalette.Brick, Name: "Main Street Offices"), Plot.Gap(4f),
            new Plot(26f, 18f, 16f, CityPalette.Sand, Shop: true, Awning: CityPalette.ContainerBlue, Name: "Department Store"), Plot.Gap(4f),
            new Plot(28f, 18f, 38f, CityPalette.Slate, Name: "Meridian Tower"));
        // These rows span 44 m, from -22 to +22, shorter than the north block's because the north
        // and south plots here are 18 m deep.
        Row(block, BlockSide.East, -22f,
            new Plot(20f, 16f, 20f, CityPalette.Teal, Name: "East Offices"), Plot.Gap(4f),
            new Plot(20f, 16f, 12f, CityPalette.Cream, Shop: true, Name: "Gallery"));
        Row(block, BlockSide.West, -22f,
            new Plot(16f, 16f, 18f, CityPalette.Brick, Shop: true, Name: "Avenue Books"), Plot.Gap(6f),
            new Plot(22f, 16f, 26f, CityPalette.Slate, Name: "Station Offices"));
        Props.Paint("Office Plaza", CityPalette.Paving, block, Vector3.Zero, new Vector2(48f, 44f));
        for (int i = 0; i < 4; i++)
        {
            // The parity of i picks west or east and its half picks south or north: i = 2 gives
            // (-12, 10), with its planter at (-4.8, 4).
            float x = i % 2 == 0 ? -12f : 12f, z = i < 2 ? -10f : 10f;
            StreetFurniture.Tree(block, new Vector3(x, 0f, z), 1.1f);
            StreetFurniture.Planter(block, new Vector3(x * 0.4f, 0f, z * 0.4f));
        }
    }

    /// <summary>The south half of the station's block, along Market Street and the two avenues.</summary>
    static void StationBlockSouth(Transform block)
    {
        Row(block, BlockSide.South, -40f,
            new Plot(24f, 20f, 12f, CityPalette.Sand, Name: "Court House"), Plot.Gap(4f),
            new Plot(20f, 18f, 9f, CityPalette.Brick, Shop: true, Awning: CityPalette.Siren, Name: "Fire Station"), Plot.Gap(6f),
            new Plot(26f, 20f, 30f, CityPalette.Teal, Name: "Court Tower"));
        // Starting at -20 and 18 m wide, this stops at z = -2, south of the police station's rear
        // wall at z = 4.
        Row(block, BlockSide.West, -20f, new Plot(18f, 14f, 10f, CityPalette.Cream, Shop: true, Name: "Station Cafe"));
        // Ends at z = 0, one metre short of the station car park's southern edge at z = 1.
        Row(block, BlockSide.East, -20f, new Plot(20f, 14f, 16f, CityPalette.Slate, Name: "East Court"));
        // The last two stand at x = -37, just west of the station's side wall at x = -34.
        foreach (Vector3 at in (ReadOnlySpan<Vector3>)[new(-10f, 0f, -12f), new(4f, 0f, -10f), new(14f, 0f, -12f), new(-37f, 0f, 20f), new(-37f, 0f, 36f)])
            StreetFurniture.Tree(block, at, 1f);
    }
}

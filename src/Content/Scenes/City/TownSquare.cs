using System.Numerics;
using Engine;
using static Content.Frontage;

namespace Content;

/// <summary>
/// The middle block: a paved square open to Main Street and Cross Avenue round a monument in a
/// basin, with trees, benches and lamps, the town hall with its columns on the north side and
/// offices along Station Avenue. Its points are measured from the monument.
/// </summary>
internal static class TownSquare
{
    static readonly Vector3 Block = CityGrid.BlockCentre(1, 1);

    /// <summary>The monument in the middle of the square, in its basin.</summary>
    static readonly Vector3 Monument = Block + new Vector3(-8f, 0f, -9f);
    public const float BasinDiameter = 12f;

    /// <summary>On the paving at the south edge of the monument's basin.</summary>
    public static readonly Vector3 BasinEdge = Monument + new Vector3(0f, 0f, -BasinDiameter * 0.5f - 1f);

    /// <summary>Open paving south-east of the monument, clear of benches and trees: room for a scuffle.</summary>
    public static readonly Vector3 OpenPaving = Monument + new Vector3(5.7f, 0f, -13.9f);

    /// <summary>At the foot of the town hall's steps.</summary>
    public static readonly Vector3 HallSteps = Monument + new Vector3(8f, 0f, 26f);

    /// <summary>The square's corner on Main Street and Cross Avenue, on the sidewalks.</summary>
    public static readonly Vector3 StreetCorner = Block + new Vector3(-CityGrid.LotHalf - 2f, 0f, -CityGrid.LotHalf - 2f);

    public static void Build(Transform city)
    {
        Transform block = Props.Group("Town Square", city, Block);
        Vector3 m = Monument - Block;
        Props.Paint("Square Paving", CityPalette.Paving, block, new Vector3(-8f, 0f, -9f), new Vector2(64f, 62f));
        Slabs(block, new Vector3(-8f, 0f, -9f), 64f, 62f);
        Props.Paint("Paving Ring", CityPalette.Kerb, block, m, new Vector2(22f, 22f), yaw: 45f, thickness: 0.03f);

        Transform monument = Props.Group("Monument", block, m);
        Props.Post("Basin", CityPalette.Kerb, monument, Vector3.Zero, BasinDiameter, 0.6f);
        Props.Post("Basin Water", CityPalette.Water, monument, new Vector3(0f, 0.1f, 0f), BasinDiameter - 0.8f, 0.45f, smoothness: 0.9f);
        Props.Box("Plinth", CityPalette.Concrete, monument, new Vector3(0f, 1.3f, 0f), new Vector3(2.4f, 2.6f, 2.4f));
        Props.Post("Column", CityPalette.StationWall, monument, new Vector3(0f, 2.6f, 0f), 0.9f, 4f, segments: 12);
        Props.Ball("Globe", CityPalette.Hazard, monument, new Vector3(0f, 7.2f, 0f), 1.4f, smoothness: 0.8f, segments: 16);

        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            var dir = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
            StreetFurniture.Tree(block, m + dir * 20f, 1.1f);
            StreetFurniture.Bench(block, m + dir * 11f, i * 45f + 180f);
            if (i % 2 == 1) StreetFurniture.Lamp(block, m + dir * 15f, i * 45f);
        }
        StreetFurniture.Bin(block, m + new Vector3(-12.5f, 0f, 3f));
        StreetFurniture.Bin(block, m + new Vector3(12.5f, 0f, -3f));

        TownHall(block);
        Row(block, BlockSide.East, -40f,
            new Plot(18f, 15f, 22f, CityPalette.Slate, Name: "Insurance Offices"), Plot.Gap(3f),
            new Plot(16f, 15f, 10f, CityPalette.Cream, Shop: true, Awning: CityPalette.ContainerBlue, Name: "Bookshop"), Plot.Gap(3f),
            new Plot(22f, 15f, 16f, CityPalette.Brick, Name: "Old Bank"));
        Buildings.Build(block, "Corner Tower", new Vector3(31.5f, 0f, 31f), new Vector3(18f, 30f, 17f), CityPalette.Teal, -90f);
    }

    /// <summary>Every other 8 m slab a shade darker, so the wide paving reads as stone and not as one flat sheet.</summary>
    static void Slabs(Transform block, Vector3 middle, float width, float depth)
    {
        const float slab = 8f;
        Color darker = CityPalette.Shade(CityPalette.Paving, 0.9f);
        int across = (int)(width / slab), down = (int)(depth / slab);
        Transform slabs = Props.Group("Paving Slabs", block, middle);
        for (int x = 0; x < across; x++)
            for (int z = (x + 1) % 2; z < down; z += 2)
                Props.Paint("Slab", darker, slabs, new Vector3((x + 0.5f) * slab - across * slab * 0.5f, 0f, (z + 0.5f) * slab - down * slab * 0.5f),
                    new Vector2(slab, slab), thickness: 0.025f);
    }

    /// <summary>The town hall across the north of the square, its steps and columns facing the monument.</summary>
    static void TownHall(Transform block)
    {
        var foot = new Vector3(-8f, 0f, 31f);
        Buildings.Build(block, "Town Hall", foot, new Vector3(46f, 14f, 18f), CityPalette.Sand);
        Transform front = Props.Group("Town Hall Portico", block, foot + new Vector3(0f, 0f, -9f));
        Props.Box("Steps", CityPalette.Kerb, front, new Vector3(0f, 0.1f, -2.5f), new Vector3(22f, 0.2f, 3f));
        Props.Box("Portico Roof", CityPalette.StationWall, front, new Vector3(0f, 8.3f, -2.5f), new Vector3(22f, 0.6f, 4f));
        for (int i = 0; i < 6; i++)
            Props.Post("Column", CityPalette.StationWall, front, new Vector3(-10f + i * 4f, 0.2f, -3.2f), 0.9f, 7.8f, segments: 12);
    }
}

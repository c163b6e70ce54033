using System.Numerics;
using Engine;
using static Content.Frontage;

namespace Content;

/// <summary>
/// The south-east block: shops along Main Street, flats along Harbour Road and, between their
/// backs, a narrow alley that opens onto East Avenue and ends at a climbable wall with a back
/// yard behind it. Dumpsters, bins, crates and pallets line the alley. Its points are measured
/// from the alley's mouth.
/// </summary>
internal static class BackAlley
{
    static readonly Vector3 Block = CityGrid.BlockCentre(2, 0);
    const float NorthDepth = 32f, SouthDepth = 42f;

    /// <summary>Width of the alley between the two rows' backs.</summary>
    public const float Width = 2f * CityGrid.LotHalf - NorthDepth - SouthDepth;

    /// <summary>The alley's middle line where it opens onto East Avenue's sidewalk.</summary>
    static readonly Vector3 MouthSite = Block + new Vector3(CityGrid.LotHalf, 0f, -CityGrid.LotHalf + SouthDepth + Width * 0.5f);

    /// <summary>Just inside the alley's mouth.</summary>
    public static readonly Vector3 Mouth = MouthSite + new Vector3(-2f, 0f, 0f);

    /// <summary>Deep in the alley by the end wall, behind the last dumpster.</summary>
    public static readonly Vector3 DealerSpot = MouthSite + new Vector3(-51f, 0f, 0.5f);

    /// <summary>Before the wall (1.8 m, climbable) that closes the alley.</summary>
    public static readonly Vector3 EndWall = MouthSite + new Vector3(-52.5f, 0f, 0f);

    /// <summary>The back yard beyond the end wall.</summary>
    public static readonly Vector3 BackYard = MouthSite + new Vector3(-66f, 0f, 0f);

    public static void Build(Transform city)
    {
        Transform block = Props.Group("Back Alley", city, Block);
        Row(block, BlockSide.North, -40f,
            new Plot(16f, NorthDepth, 12f, CityPalette.Brick, Shop: true, Awning: CityPalette.Awning, Name: "Diner"),
            new Plot(14f, NorthDepth, 8f, CityPalette.Sand, Shop: true, Name: "Pawn Shop"), Plot.Gap(2f),
            new Plot(20f, NorthDepth, 18f, CityPalette.Slate, Name: "Main Street Hotel"),
            new Plot(14f, NorthDepth, 10f, CityPalette.Cream, Shop: true, Awning: CityPalette.ContainerBlue, Name: "Barber"), Plot.Gap(2f),
            new Plot(12f, NorthDepth, 14f, CityPalette.Teal, Name: "Corner Flats"));
        Row(block, BlockSide.South, -40f,
            new Plot(20f, SouthDepth, 10f, CityPalette.Cream, Name: "Harbour Flats"), Plot.Gap(3f),
            new Plot(24f, SouthDepth, 16f, CityPalette.Brick, Name: "Harbour House"),
            new Plot(15f, SouthDepth, 9f, CityPalette.Slate, Shop: true, Name: "Bait Shop"), Plot.Gap(2f),
            new Plot(16f, SouthDepth, 12f, CityPalette.Sand, Name: "Dock Flats"));
        Alley(Props.Group("Alley", block, MouthSite - Block));
    }

    /// <summary>The alley in its own space: x runs west from the mouth, z across.</summary>
    static void Alley(Transform alley)
    {
        float length = 2f * CityGrid.LotHalf;
        Props.Paint("Alley Asphalt", CityPalette.LotAsphalt, alley, new Vector3(-length * 0.5f + 2f, 0f, 0f), new Vector2(length + 4f, Width), smoothness: 0.3f);
        Props.Paint("Puddle", CityPalette.Shade(CityPalette.Water, 0.6f), alley, new Vector3(-17f, 0f, -0.6f), new Vector2(2.4f, 1.3f), thickness: 0.03f, smoothness: 0.95f);
        float north = Width * 0.5f, south = -Width * 0.5f;
        Dumpster(alley, new Vector3(-20f, 0f, north - 0.65f));
        Dumpster(alley, new Vector3(-48f, 0f, south + 0.65f));
        StreetFurniture.Bin(alley, new Vector3(-28f, 0f, south + 0.45f));
        StreetFurniture.Bin(alley, new Vector3(-29f, 0f, south + 0.45f));
        StreetFurniture.Bin(alley, new Vector3(-9f, 0f, north - 0.45f));
        Cover.Crate(alley, new Vector3(-36f, 0f, south + 0.6f), 1.1f, climbable: true);
        Cover.Crate(alley, new Vector3(-37.2f, 0f, south + 0.6f), 0.9f, yaw: 12f);
        Cover.Wall(alley, "Pallet Stack", new Vector3(-44f, 0f, north - 0.6f), 1.2f, 0.45f, thickness: 1f, color: CityPalette.Wood);
        Props.Box("Door Lamp", CityPalette.LampGlow, alley, new Vector3(-24f, 3.2f, north - 0.1f), new Vector3(0.4f, 0.25f, 0.2f), emission: new Color(0.6f, 0.55f, 0.4f));
        Props.PointLight("Alley Light", alley, new Vector3(-24f, 3f, 0f), new Color(1f, 0.85f, 0.6f), 10f, 0.9f);
        Cover.Wall(alley, "Alley Wall", new Vector3(-54f, 0f, 0f), Width, 1.8f, yaw: 90f, color: CityPalette.Brick);
        Cover.Wall(alley, "Back Wall", new Vector3(-length + 0.2f, 0f, 0f), Width, 3f, yaw: 90f, climbable: false, color: CityPalette.Brick);
        Cover.Crate(alley, new Vector3(-62f, 0f, north - 0.7f), 1.2f, climbable: true);
        StreetFurniture.Bin(alley, new Vector3(-70f, 0f, south + 0.45f));
    }

    /// <summary>A big wheeled bin, long side against a wall; at 1.3 m it is a ledge to climb.</summary>
    static void Dumpster(Transform parent, Vector3 foot)
    {
        Transform dumpster = Props.Group("Dumpster", parent, foot);
        Props.Box("Dumpster Body", CityPalette.ContainerGreen, dumpster, new Vector3(0f, 0.7f, 0f), new Vector3(1.9f, 1.1f, 1.2f), smoothness: 0.4f);
        Props.Box("Dumpster Lid", CityPalette.Shade(CityPalette.ContainerGreen, 0.7f), dumpster, new Vector3(0f, 1.28f, 0f), new Vector3(2f, 0.06f, 1.25f));
        Props.Box("Dumpster Base", CityPalette.Rubber, dumpster, new Vector3(0f, 0.075f, 0f), new Vector3(1.7f, 0.15f, 1f));
        Props.MarkStaticHull(dumpster, new Vector3(0f, 0.655f, 0f), new Vector3(2f, 1.31f, 1.25f));
        Cover.MakeClimbable(dumpster.GameObject);
    }
}

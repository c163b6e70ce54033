using System.Numerics;
using Engine;

namespace Content;

/// <summary>
/// The south-west block: two warehouses and the walled yard between them, reached through a
/// gate on Cross Avenue. The yard is full of cover: cargo containers, stacked crates, low
/// walls, pallets and a loading dock, the climbable ones tagged "Climbable". Its points are
/// measured from the middle of the gate.
/// </summary>
internal static class WarehouseYard
{
    static readonly Vector3 Block = CityGrid.BlockCentre(0, 0);
    const float WallHeight = 2.6f, GateWidth = 10f;

    /// <summary>The middle of the gate in the yard's east wall, on Cross Avenue's sidewalk edge.</summary>
    static readonly Vector3 GateSite = Block + new Vector3(CityGrid.LotHalf, 0f, -21f);

    /// <summary>Just inside the gate.</summary>
    public static readonly Vector3 Gate = GateSite + new Vector3(-4f, 0f, 0f);

    /// <summary>The open middle of the yard.</summary>
    public static readonly Vector3 Yard = GateSite + new Vector3(-40f, 0f, 7f);

    /// <summary>On top of the loading dock before the west warehouse (1.2 m up).</summary>
    public static readonly Vector3 DockTop = GateSite + new Vector3(-52.5f, 1.2f, 35f);

    /// <summary>Behind cover on the gate's side of the yard: where an officer holds out.</summary>
    public static readonly Vector3[] CoverSpots =
    [
        GateSite + new Vector3(-31.2f, 0f, -9f),
        GateSite + new Vector3(-25f, 0f, 11f),
        GateSite + new Vector3(-18.5f, 0f, 17f),
    ];

    /// <summary>Behind cover on the far side of the yard, facing the gate: where gunmen wait.</summary>
    public static readonly Vector3[] GunmanSpots =
    [
        GateSite + new Vector3(-43f, 0f, 15f),
        GateSite + new Vector3(-52f, 1.2f, 28f),
        GateSite + new Vector3(-46f, 0f, -13f),
        GateSite + new Vector3(-49f, 0f, 1f),
    ];

    public static void Build(Transform city)
    {
        Transform block = Props.Group("Warehouse Yard", city, Block);
        float lot = CityGrid.LotHalf;
        Props.Paint("Yard Concrete", CityPalette.Concrete, block, Vector3.Zero, new Vector2(2f * lot, 2f * lot));
        Buildings.Shed(block, "West Warehouse", new Vector3(-27f, 0f, 18f), new Vector3(44f, 10f, 26f), -90f);
        Buildings.Shed(block, "East Warehouse", new Vector3(28f, 0f, 22f), new Vector3(36f, 9f, 24f), 90f);
        Walls(block, lot);
        CityStreets.Driveway(block, GateSite - Block + new Vector3(CityGrid.SidewalkWidth, 0f, 0f), 90f, GateWidth);
        Props.Paint("Gate Path", CityPalette.LotAsphalt, block, GateSite - Block + new Vector3(2f, 0f, 0f), new Vector2(CityGrid.SidewalkWidth, GateWidth));
        CoverPieces(block);
        foreach (Vector3 at in (ReadOnlySpan<Vector3>)[new(-36f, 0f, -36f), new(36f, 0f, -36f), new(0f, 0f, 2f)])
            StreetFurniture.Lamp(block, at, 45f);
    }

    /// <summary>The yard's walls, too tall to climb: along the south and west, the gap between the warehouses, and the east with its gate.</summary>
    static void Walls(Transform block, float lot)
    {
        float line = lot - 0.2f;
        Cover.Wall(block, "Yard Wall", new Vector3(0f, 0f, -line), 2f * lot, WallHeight, climbable: false);
        Cover.Wall(block, "Yard Wall", new Vector3(-line, 0f, -22f), 36f, WallHeight, yaw: 90f, climbable: false);
        Cover.Wall(block, "Yard Wall", new Vector3(1f, 0f, line), 30f, WallHeight, climbable: false);
        float gateZ = GateSite.Z - Block.Z, south = gateZ - GateWidth * 0.5f, north = gateZ + GateWidth * 0.5f;
        Cover.Wall(block, "Yard Wall", new Vector3(line, 0f, (-lot + south) * 0.5f), south + lot, WallHeight, yaw: 90f, climbable: false);
        Cover.Wall(block, "Yard Wall", new Vector3(line, 0f, (north + 4f) * 0.5f), 4f - north, WallHeight, yaw: 90f, climbable: false);
        foreach (float z in (ReadOnlySpan<float>)[south - 0.4f, north + 0.4f])
            Props.Box("Gate Pillar", CityPalette.Brick, block, new Vector3(line, 1.6f, z), new Vector3(0.8f, 3.2f, 0.8f));
    }

    /// <summary>Containers, crates, low walls, pallets and the loading dock, in the yard's own space.</summary>
    static void CoverPieces(Transform block)
    {
        Cover.Wall(block, "Loading Dock", new Vector3(-12.5f, 0f, 18f), 36f, 1.2f, yaw: 90f, thickness: 3f);
        Cover.Container(block, new Vector3(0f, 0f, -6f), CityPalette.ContainerRed);
        Cover.Container(block, new Vector3(-4f, 0f, -20f), CityPalette.ContainerBlue, yaw: 90f);
        Cover.Container(block, new Vector3(6f, 0f, -30f), CityPalette.ContainerGreen);
        Cover.Container(block, new Vector3(2f, 0f, 18f), CityPalette.ContainerBlue);
        Cover.Container(block, new Vector3(-30f, 0f, -30f), CityPalette.ContainerRed, yaw: 90f);
        Cover.Container(block, new Vector3(-30f, Cover.ContainerHeight, -30f), CityPalette.ContainerGreen, yaw: 90f);
        Cover.Crate(block, new Vector3(12f, 0f, -10f), 1.2f, climbable: true);
        Cover.Crate(block, new Vector3(13.3f, 0f, -10.2f), 1.2f, yaw: 8f, climbable: true);
        Cover.Crate(block, new Vector3(12.6f, 1.2f, -10.1f), 1.1f, yaw: 20f, climbable: true);
        Cover.Crate(block, new Vector3(-8f, 0f, 8f), 1.2f, climbable: true);
        Cover.Wall(block, "Low Wall", new Vector3(-6f, 0f, -32f), 6f, 1.2f);
        Cover.Wall(block, "Low Wall", new Vector3(20f, 0f, -4f), 5f, 1.2f, yaw: 90f);
        Cover.Wall(block, "Low Wall", new Vector3(-9f, 0f, -7f), 4f, 1.5f, yaw: 90f);
        Cover.Wall(block, "Pallet Stack", new Vector3(16f, 0f, -24f), 1.2f, 0.3f, thickness: 1f, color: CityPalette.Wood);
        Cover.Wall(block, "Pallet Stack", new Vector3(24f, 0f, -16f), 1.2f, 0.6f, thickness: 1f, color: CityPalette.Wood);
    }
}

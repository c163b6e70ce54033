using System.Numerics;
using Engine;

namespace Content;

/// <summary>
/// The north-west block: a park inside a low hedge with a gate in the middle of each side,
/// gravel paths crossing at a pond and a ring path round it, trees, benches, lamps, and a
/// kiosk in the north-west corner whose yard is a crime scene with evidence scattered about.
/// Its points are measured from the pond.
/// </summary>
internal static class CityPark
{
    static readonly Vector3 Block = CityGrid.BlockCentre(0, 2);
    const float Ring = 24f, Path = 4f, HedgeHeight = 0.9f;

    /// <summary>The pond in the middle of the park.</summary>
    static readonly Vector3 Pond = Block;
    public const float PondDiameter = 16f;

    /// <summary>The east gate on Cross Avenue, in the hedge's gap.</summary>
    public static readonly Vector3 EastGate = Pond + new Vector3(CityGrid.LotHalf, 0f, 0f);

    /// <summary>The south gate on Market Street.</summary>
    public static readonly Vector3 SouthGate = Pond + new Vector3(0f, 0f, -CityGrid.LotHalf);

    /// <summary>On the path beside the pond, facing it from the east.</summary>
    public static readonly Vector3 PondSide = Pond + new Vector3(PondDiameter * 0.5f + 2.5f, 0f, 0f);

    /// <summary>The kiosk's yard in the north-west quarter: the crime scene.</summary>
    public static readonly Vector3 CrimeScene = Pond + new Vector3(-24f, 0f, 24f);

    /// <summary>Five places round the crime scene where evidence lies in the grass.</summary>
    public static readonly Vector3[] EvidenceSpots =
    [
        CrimeScene + new Vector3(-5f, 0f, 3f),
        CrimeScene + new Vector3(4f, 0f, 6f),
        CrimeScene + new Vector3(7f, 0f, -4f),
        CrimeScene + new Vector3(-2f, 0f, -7f),
        CrimeScene + new Vector3(-9f, 0f, -3f),
    ];

    public static void Build(Transform city)
    {
        Transform park = Props.Group("City Park", city, Block);
        float lot = CityGrid.LotHalf;
        Props.Paint("Lawn", CityPalette.Lawn, park, Vector3.Zero, new Vector2(2f * lot, 2f * lot));
        Paths(park);
        Hedges(park, lot);

        Transform pond = Props.Group("Pond", park, Vector3.Zero);
        Props.Post("Pond Rim", CityPalette.Kerb, pond, Vector3.Zero, PondDiameter, 0.45f);
        Props.Post("Pond Water", CityPalette.Water, pond, new Vector3(0f, 0.05f, 0f), PondDiameter - 0.7f, 0.35f, smoothness: 0.9f);

        Vector3[] trees =
        [
            new(-33f, 0f, -8f), new(-30f, 0f, -30f), new(-12f, 0f, -32f), new(12f, 0f, -30f), new(31f, 0f, -31f),
            new(33f, 0f, -12f), new(32f, 0f, 12f), new(30f, 0f, 31f), new(12f, 0f, 32f), new(-10f, 0f, 33f),
            new(-14f, 0f, -14f), new(14f, 0f, -15f), new(15f, 0f, 14f), new(-33f, 0f, 9f), new(-4f, 0f, -18f),
            new(18f, 0f, -4f), new(6f, 0f, 18f), new(-18f, 0f, 6f),
        ];
        foreach (Vector3 at in trees) StreetFurniture.Tree(park, at, 1.25f);
        for (int i = 0; i < 4; i++)
        {
            float yaw = i * 90f;
            Quaternion turn = Rotation.Euler(0f, yaw, 0f);
            StreetFurniture.Bench(park, Vector3.Transform(new Vector3(3.5f, 0f, 12f), turn), yaw - 90f);
            StreetFurniture.Lamp(park, Vector3.Transform(new Vector3(-2.6f, 0f, Ring - 3f), turn), yaw + 90f);
            StreetFurniture.Bin(park, Vector3.Transform(new Vector3(2.8f, 0f, Ring + 3f), turn));
        }
        Kiosk(park, CrimeScene - Block);
    }

    /// <summary>Paths crossing at the pond and a ring path round it, gravel on the lawn.</summary>
    static void Paths(Transform park)
    {
        float lot = CityGrid.LotHalf;
        Props.Paint("Path", CityPalette.Gravel, park, Vector3.Zero, new Vector2(2f * lot, Path), thickness: 0.03f);
        Props.Paint("Path", CityPalette.Gravel, park, Vector3.Zero, new Vector2(Path, 2f * lot), thickness: 0.03f);
        for (int side = 0; side < 4; side++)
        {
            bool alongX = side < 2;
            float offset = side % 2 == 0 ? Ring : -Ring;
            Vector3 at = alongX ? new Vector3(0f, 0f, offset) : new Vector3(offset, 0f, 0f);
            Vector2 size = alongX ? new Vector2(2f * Ring + Path, Path) : new Vector2(Path, 2f * Ring + Path);
            Props.Paint("Ring Path", CityPalette.Gravel, park, at, size, thickness: 0.03f);
        }
    }

    /// <summary>A hedge along each side of the lot, broken by the path's gate in the middle.</summary>
    static void Hedges(Transform park, float lot)
    {
        float gate = Path + 2f, piece = lot - gate * 0.5f;
        for (int side = 0; side < 4; side++)
        {
            bool alongX = side < 2;
            float offset = (side % 2 == 0 ? 1f : -1f) * (lot - 0.5f);
            foreach (float half in (ReadOnlySpan<float>)[-1f, 1f])
            {
                float middle = half * (gate * 0.5f + piece * 0.5f);
                Vector3 at = alongX ? new Vector3(middle, HedgeHeight * 0.5f, offset) : new Vector3(offset, HedgeHeight * 0.5f, middle);
                Vector3 size = alongX ? new Vector3(piece, HedgeHeight, 1f) : new Vector3(1f, HedgeHeight, piece);
                Props.Box("Hedge", CityPalette.Hedge, park, at, size, smoothness: 0.1f);
            }
        }
    }

    /// <summary>The kiosk with its shuttered front, a bin and a bench in its yard.</summary>
    static void Kiosk(Transform park, Vector3 yard)
    {
        Buildings.Build(park, "Park Kiosk", yard + new Vector3(-6f, 0f, 8f), new Vector3(6f, 3.2f, 4f), CityPalette.Wood, 0f, shop: true, awning: CityPalette.ContainerGreen);
        Props.Paint("Kiosk Yard", CityPalette.Gravel, park, yard, new Vector2(22f, 18f), thickness: 0.035f);
        StreetFurniture.Bench(park, yard + new Vector3(5f, 0f, 8f), 180f);
        StreetFurniture.Bin(park, yard + new Vector3(1.5f, 0f, 9f));
    }
}

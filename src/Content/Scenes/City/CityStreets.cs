using System.Numerics;
using Engine;

namespace Content;

/// <summary>
/// The street grid: the road bed, the raised blocks with their kerbs and sidewalks, the land
/// round the ring, lane and parking lines, zebra crossings and stop lines at every crossing,
/// street lamps, street trees and cars parked along the kerbs. Streets along X are, south to
/// north, Harbour Road, Main Street, Market Street and Park Road; avenues along Z, west to
/// east, West Avenue, Cross Avenue, Station Avenue and East Avenue.
/// </summary>
internal static class CityStreets
{
    public static readonly string[] StreetNames = ["Harbour Road", "Main Street", "Market Street", "Park Road"];
    public static readonly string[] AvenueNames = ["West Avenue", "Cross Avenue", "Station Avenue", "East Avenue"];

    const float Half = CityGrid.StreetWidth * 0.5f;
    const float Road = CityGrid.RoadLevel;

    /// <summary>Along Main Street's north kerb, between Cross Avenue and Station Avenue, kept free for a car that is parked where it should not be.</summary>
    public static readonly Vector3 MainStreetParkingBay = new(-18f, Road, CityGrid.Line(1) + CityGrid.ParkingOffset);

    /// <summary>A car in <see cref="MainStreetParkingBay"/> faces west, with the traffic on that side.</summary>
    public const float MainStreetParkingBayYaw = -90f;

    /// <summary>On the sidewalk beside the bay, where an officer writes the ticket.</summary>
    public static readonly Vector3 MainStreetParkingSidewalk = MainStreetParkingBay + new Vector3(0f, -Road, CityGrid.ParkingWidth * 0.5f + 1.5f);

    /// <summary>Main Street's sidewalks near its two ends on the ring.</summary>
    public static readonly Vector3 MainStreetWest = new(CityGrid.Line(0) + 12f, 0f, CityGrid.Line(1) - CityGrid.SidewalkOffset);
    public static readonly Vector3 MainStreetEast = new(CityGrid.Line(3) - 12f, 0f, CityGrid.Line(1) + CityGrid.SidewalkOffset);

    public static void Build(Transform city)
    {
        Transform streets = Props.Group("Streets", city, Vector3.Zero);
        Transform markings = Props.Group("Road Markings", city, Vector3.Zero);
        float edge = CityGrid.Edge;
        Props.Box("Road Bed", CityPalette.Asphalt, streets, new Vector3(0f, Road - 0.25f, 0f), new Vector3(2f * edge, 0.5f, 2f * edge), smoothness: 0.35f);
        for (int column = 0; column < CityGrid.Blocks; column++)
            for (int row = 0; row < CityGrid.Blocks; row++)
                Block(streets, CityGrid.BlockCentre(column, row));
        Land(streets);
        for (int i = 0; i <= CityGrid.Blocks; i++)
        {
            for (int j = 0; j < CityGrid.Blocks; j++)
            {
                Segment(streets, markings, alongX: true, line: CityGrid.Line(i), from: CityGrid.Line(j) + Half, to: CityGrid.Line(j + 1) - Half);
                Segment(streets, markings, alongX: false, line: CityGrid.Line(i), from: CityGrid.Line(j) + Half, to: CityGrid.Line(j + 1) - Half);
            }
        }
        ParkedCars(Props.Group("Parked Cars", city, Vector3.Zero));
    }

    /// <summary>A raised block: sidewalk paving kerb to kerb (its builder covers the lot inside) and a lighter kerb round it.</summary>
    static void Block(Transform streets, Vector3 centre)
    {
        const float size = CityGrid.BlockSize;
        Transform block = Props.Group("Block", streets, centre);
        Props.Box("Sidewalk", CityPalette.Pavement, block, new Vector3(0f, Road * 0.5f, 0f), new Vector3(size, CityGrid.CurbHeight, size));
        for (int side = 0; side < 4; side++)
        {
            bool alongX = side < 2;
            float offset = (side % 2 == 0 ? 1f : -1f) * (size * 0.5f - 0.15f);
            Vector3 at = alongX ? new Vector3(0f, Road * 0.5f + 0.0025f, offset) : new Vector3(offset, Road * 0.5f + 0.0025f, 0f);
            Vector3 extent = alongX ? new Vector3(size, CityGrid.CurbHeight + 0.005f, 0.3f) : new Vector3(0.3f, CityGrid.CurbHeight + 0.005f, size);
            Props.Box("Kerb", CityPalette.Kerb, block, at, extent);
        }
    }

    /// <summary>The grass round the ring streets out to the boundary, with a sidewalk and kerb along the ring.</summary>
    static void Land(Transform streets)
    {
        float edge = CityGrid.Edge, outer = CityGrid.WorldHalf;
        float depth = outer - edge, middle = (outer + edge) * 0.5f;
        Transform land = Props.Group("Land", streets, Vector3.Zero);
        (Vector3 Centre, Vector3 Size)[] pieces =
        [
            (new Vector3(0f, 0f, middle), new Vector3(2f * outer, 0f, depth)),
            (new Vector3(0f, 0f, -middle), new Vector3(2f * outer, 0f, depth)),
            (new Vector3(middle, 0f, 0f), new Vector3(depth, 0f, 2f * edge)),
            (new Vector3(-middle, 0f, 0f), new Vector3(depth, 0f, 2f * edge)),
        ];
        foreach ((Vector3 centre, Vector3 size) in pieces)
            Props.Box("Grass", CityPalette.Grass, land, centre + new Vector3(0f, Road * 0.5f, 0f), size with { Y = CityGrid.CurbHeight });
        float walk = edge + CityGrid.SidewalkWidth * 0.5f;
        for (int side = 0; side < 4; side++)
        {
            bool alongX = side < 2;
            float sign = side % 2 == 0 ? 1f : -1f;
            float length = 2f * (edge + CityGrid.SidewalkWidth);
            Vector3 at = alongX ? new Vector3(0f, 0f, sign * walk) : new Vector3(sign * walk, 0f, 0f);
            Props.Paint("Sidewalk", CityPalette.Pavement, land, at, alongX ? new Vector2(length, CityGrid.SidewalkWidth) : new Vector2(CityGrid.SidewalkWidth, length));
            Vector3 kerb = alongX ? new Vector3(0f, Road * 0.5f + 0.0025f, sign * (edge + 0.15f)) : new Vector3(sign * (edge + 0.15f), Road * 0.5f + 0.0025f, 0f);
            Props.Box("Kerb", CityPalette.Kerb, land, kerb, alongX ? new Vector3(2f * edge, CityGrid.CurbHeight + 0.005f, 0.3f) : new Vector3(0.3f, CityGrid.CurbHeight + 0.005f, 2f * edge));
        }
    }

    /// <summary>
    /// One stretch of street between two crossings: its lines, the zebra crossing and stop line
    /// at each end, and lamps and trees on both sidewalks. <paramref name="line"/> is the street's
    /// centre line; <paramref name="from"/> and <paramref name="to"/> run along it.
    /// </summary>
    static void Segment(Transform streets, Transform markings, bool alongX, float line, float from, float to)
    {
        Vector3 At(float along, float across, float y) => alongX ? new Vector3(along, y, line + across) : new Vector3(line + across, y, along);
        Vector2 Size(float along, float across) => alongX ? new Vector2(along, across) : new Vector2(across, along);

        float length = to - from, middle = (from + to) * 0.5f;
        for (float s = from + 9f; s <= to - 9f; s += 6f)
            Props.Paint("Lane Mark", CityPalette.LaneMark, markings, At(s, 0f, Road), Size(3f, 0.15f));
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            Props.Paint("Parking Line", CityPalette.LaneMark, markings, At(middle, side * CityGrid.LaneWidth, Road), Size(length - 12f, 0.12f));

        foreach (float end in (ReadOnlySpan<float>)[-1f, 1f])
        {
            float zebra = end < 0 ? from + 2.5f : to - 2.5f;
            for (float across = -Half + 1f; across < Half - 0.5f; across += 1.4f)
                Props.Paint("Crossing", CityPalette.LaneMark, markings, At(zebra, across + 0.35f, Road), Size(3f, 0.7f));
            // Traffic keeps right: the lane coming into this end lies to the right of its driver.
            float stop = zebra - end * 2.6f;
            float lane = alongX ? -end * CityGrid.LaneWidth * 0.5f : end * CityGrid.LaneWidth * 0.5f;
            Props.Paint("Stop Line", CityPalette.LaneMark, markings, At(stop, lane, Road), Size(0.4f, CityGrid.LaneWidth));
        }

        float lampAcross = Half + 0.6f, treeAcross = Half + 2.4f;
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            float toRoad = alongX ? (side > 0 ? 180f : 0f) : (side > 0 ? -90f : 90f);
            foreach (float s in (ReadOnlySpan<float>)[from + 12f, middle, to - 12f])
                StreetFurniture.Lamp(streets, At(s, side * lampAcross, 0f), toRoad);
            foreach (float s in (ReadOnlySpan<float>)[from + 27f, to - 27f])
                StreetFurniture.Tree(streets, At(s, side * treeAcross, 0f), 0.9f);
        }
    }

    /// <summary>Cars left along the kerbs; <see cref="MainStreetParkingBay"/> stays free.</summary>
    static void ParkedCars(Transform parent)
    {
        Color[] paints = [new(0.72f, 0.12f, 0.12f), new(0.85f, 0.78f, 0.32f), new(0.2f, 0.3f, 0.55f), new(0.3f, 0.3f, 0.32f), new(0.9f, 0.9f, 0.92f), new(0.25f, 0.5f, 0.3f)];
        // (street index, along X?, metres along, +1 for the north or east kerb, -1 for the other)
        (int Line, bool AlongX, float Along, float Side)[] spots =
        [
            (1, true, -32f, 1f), (1, true, 8f, 1f), (1, true, 20f, -1f), (1, true, -110f, -1f), (1, true, 105f, 1f),
            (2, true, -30f, -1f), (2, true, -18f, -1f), (2, true, 24f, 1f), (2, true, -120f, 1f), (2, true, 118f, -1f),
            (0, true, -80f, 1f), (0, true, 70f, -1f), (3, true, -70f, -1f), (3, true, 20f, -1f),
            (1, false, -20f, 1f), (1, false, 70f, -1f), (2, false, -80f, -1f), (2, false, 12f, 1f),
            (0, false, 30f, 1f), (3, false, -30f, -1f), (3, false, 90f, -1f),
        ];
        for (int i = 0; i < spots.Length; i++)
        {
            (int index, bool alongX, float along, float side) = spots[i];
            float line = CityGrid.Line(index);
            float across = side * CityGrid.ParkingOffset;
            Vector3 at = alongX ? new Vector3(along, Road, line + across) : new Vector3(line + across, Road, along);
            float yaw = alongX ? (side > 0 ? -90f : 90f) : (side > 0 ? 0f : 180f);
            StreetFurniture.ParkedCar(parent, "Parked Car " + (i + 1), at, yaw, paints[i % paints.Length]);
        }
    }

    /// <summary>
    /// A ramp over the kerb into a yard or car park: <paramref name="kerb"/> is the middle of the
    /// opening on the kerb line, <paramref name="toRoad"/> the heading out onto the road.
    /// </summary>
    public static Transform Driveway(Transform parent, Vector3 kerb, float toRoad, float width)
    {
        const float run = 1.6f, thickness = 0.3f;
        Transform driveway = Props.Group("Driveway", parent, kerb with { Y = 0f }, toRoad);
        float pitch = MathF.Atan2(CityGrid.CurbHeight, run) * Mathf.Rad2Deg;
        GameObject ramp = Props.Box("Ramp", CityPalette.Kerb, driveway, new Vector3(0f, Road * 0.5f - thickness * 0.5f, run * 0.5f), new Vector3(width, thickness, run + 0.1f));
        ramp.Transform.LocalRotation = Rotation.Euler(pitch, 0f, 0f);
        return driveway;
    }
}

using System.Numerics;

namespace Content;

/// <summary>
/// The city's street grid: three by three blocks between four streets along X and four avenues
/// along Z, the outer ones forming a ring. Blocks, sidewalks and the land around stand a kerb's
/// height above the road, so a walker steps up onto the sidewalk and a car mounts it slowly.
/// Block (0, 0) is the south-west one; +X is east and +Z north.
/// </summary>
internal static class CityGrid
{
    public const int Blocks = 3;

    /// <summary>From one street's centre line to the next, in metres.</summary>
    public const float Pitch = 100f;

    /// <summary>Kerb to kerb: a 3.5 m lane each way and a 2.5 m parking strip along each kerb.</summary>
    public const float StreetWidth = 12f;
    public const float LaneWidth = 3.5f;
    public const float ParkingWidth = 2.5f;
    public const float SidewalkWidth = 4f;

    /// <summary>The kerb's step: a walker steps over it, a car rolls up it at a crawl.</summary>
    public const float CurbHeight = 0.15f;

    /// <summary>Height of the road surface; blocks, sidewalks and the land around are at 0.</summary>
    public const float RoadLevel = -CurbHeight;

    /// <summary>A block's side, kerb to kerb.</summary>
    public const float BlockSize = Pitch - StreetWidth;

    /// <summary>Half the block inside its sidewalks: the lot the block's builder fills.</summary>
    public const float LotHalf = BlockSize * 0.5f - SidewalkWidth;

    /// <summary>The outer kerb of the ring streets, east, west, north and south alike.</summary>
    public const float Edge = 1.5f * Pitch + StreetWidth * 0.5f;

    /// <summary>How far the land reaches around the city (the boundary fence stands here).</summary>
    public const float WorldHalf = 250f;

    /// <summary>Centre line of street <paramref name="index"/> (0 to 3), west to east or south to north.</summary>
    public static float Line(int index) => (index - 1.5f) * Pitch;

    /// <summary>The centre of block (<paramref name="column"/>, <paramref name="row"/>) at ground level.</summary>
    public static Vector3 BlockCentre(int column, int row) => new((column - 1) * Pitch, 0f, (row - 1) * Pitch);

    /// <summary>Distance from a street's centre line to the middle of its parking strip on either side.</summary>
    public const float ParkingOffset = StreetWidth * 0.5f - ParkingWidth * 0.5f;

    /// <summary>Distance from a street's centre line to the middle of its sidewalks.</summary>
    public const float SidewalkOffset = StreetWidth * 0.5f + SidewalkWidth * 0.5f;

    /// <summary>Whether a point lies on a road (between the kerbs of a street or inside a crossing).</summary>
    public static bool OnRoad(Vector3 point)
        => MathF.Abs(point.X) < Edge && MathF.Abs(point.Z) < Edge && (NearLine(point.X) || NearLine(point.Z));

    static bool NearLine(float coordinate)
    {
        for (int i = 0; i <= Blocks; i++)
            if (MathF.Abs(coordinate - Line(i)) < StreetWidth * 0.5f) return true;
        return false;
    }
}

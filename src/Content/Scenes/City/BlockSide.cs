namespace Content;

/// <summary>A side of a city block, named by the direction its street lies in.</summary>
internal enum BlockSide
{
    North,
    East,
    South,
    West,
}

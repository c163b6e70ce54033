namespace Kits.LevelPlay;

/// <summary>A banner view's size in density-independent units.</summary>
public sealed record LevelPlayAdSize(int Width, int Height, string Description)
{
    /// <summary>The standard banner strip.</summary>
    public static LevelPlayAdSize BANNER { get; } = new(320, 50, "BANNER");

    /// <summary>The medium rectangle.</summary>
    public static LevelPlayAdSize MEDIUM_RECTANGLE { get; } = new(300, 250, "MEDIUM_RECTANGLE");
}

namespace Kits.LevelPlay;

/// <summary>Where a banner view sits on the screen.</summary>
public enum LevelPlayBannerPosition
{
    TopCenter = 0,
    BottomCenter = 1,
    TopLeft = 2,
    TopRight = 3,
    BottomLeft = 4,
    BottomRight = 5,
    Center = 6,
}

namespace Kits.AdMob;

/// <summary>The corner of a native ad that carries the ad-choices mark.</summary>
public enum AdChoicesPlacement
{
    TopRightCorner = 0,
    TopLeftCorner = 1,
    BottomRightCorner = 2,
    BottomLeftCorner = 3,
}

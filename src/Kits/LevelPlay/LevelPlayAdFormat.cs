namespace Kits.LevelPlay;

/// <summary>The kinds of ad objects the SDK makes.</summary>
public enum LevelPlayAdFormat
{
    Banner = 0,
    Interstitial = 1,
    Rewarded = 2,
}

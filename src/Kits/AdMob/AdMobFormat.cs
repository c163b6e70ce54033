namespace Kits.AdMob;

/// <summary>The kinds of ad objects the SDK makes.</summary>
public enum AdMobFormat
{
    AppOpen = 0,
    RewardedInterstitial = 1,
    NativeOverlay = 2,
}

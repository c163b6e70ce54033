namespace TamberGames.Plexa;

/// <summary>The kinds of ads. Each kind is served by one fixed network.</summary>
public enum AdType
{
    /// <summary>LevelPlay.</summary>
    Banner = 0,
    /// <summary>LevelPlay, primary unit.</summary>
    Interstitial = 1,
    /// <summary>LevelPlay, secondary unit: shown in place of the primary while it rests or has no ad ready.</summary>
    InterstitialSecondary = 2,
    /// <summary>LevelPlay.</summary>
    RewardedVideo = 3,
    /// <summary>AdMob: at the first start and on return to the foreground.</summary>
    AppOpen = 4,
    /// <summary>LevelPlay.</summary>
    MediumRectangle = 5,
    /// <summary>AdMob, drawn at the bottom of the screen.</summary>
    NativeOverlay = 6,
    /// <summary>AdMob.</summary>
    RewardedInterstitial = 7,
    /// <summary>The own cross-promotion spotlight; no network serves it, it only names its events.</summary>
    Spotlight = 8,
}

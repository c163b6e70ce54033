using Engine;
using TamberGames.Plexa;
using TamberGames.Shared;

/// <summary>
/// The LevelPlay adapter: banners, medium rectangles, interstitials and rewarded videos.
/// Placeholder until the adapter is built: it never starts.
/// </summary>
public sealed class PX_LevelPlay : Behaviour, IAdNetwork
{
    static readonly IReadOnlySet<AdType> Supported = new HashSet<AdType>
    {
        AdType.Banner, AdType.MediumRectangle, AdType.Interstitial, AdType.InterstitialSecondary, AdType.RewardedVideo,
    };

    public Networks Network { get; set; } = Networks.LEVELPLAY;
    public IReadOnlySet<AdType> SupportedAdTypes => Supported;
    public bool IsInitialized => false;
    public void Initialize(Action<bool, string> onComplete) => onComplete(false, "LevelPlay adapter is not available.");
    public void RequestAd(AdType adType, AdLoadCallback callbacks) => callbacks?.Invoke(false, "", AdRequestRefusal.None);
    public bool IsAdAvailable(AdType adType) => false;
    public void ShowAd(AdType adType, PlacementNames placement, AdInteractionCallback callbacks) => callbacks?.Invoke(AdEventType.AdFailedToShow, placement, "");
    public AdState GetAdState(AdType adType) => Supported.Contains(adType) ? AdState.NotLoaded : AdState.Unsupported;
    public void SetAdState(AdType adType, AdState state) { }
    public void HideAd(AdType adType, AdInteractionCallback callbacks) { }
    public void DestroyAd(AdType adType, AdInteractionCallback callbacks) { }

    /// <summary>True while the primary interstitial rests after its last close.</summary>
    public bool IsInterstitialPrimaryOnCooldown() => false;
}

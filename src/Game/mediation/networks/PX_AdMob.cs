using Engine;
using TamberGames.Plexa;
using TamberGames.Shared;

/// <summary>
/// The AdMob adapter: app-open, native-overlay and rewarded-interstitial ads.
/// Placeholder until the adapter is built: it never starts.
/// </summary>
public sealed class PX_AdMob : Behaviour, IAdNetwork
{
    static readonly IReadOnlySet<AdType> Supported = new HashSet<AdType> { AdType.AppOpen, AdType.NativeOverlay, AdType.RewardedInterstitial };

    public Networks Network { get; set; } = Networks.ADMOB;
    public IReadOnlySet<AdType> SupportedAdTypes => Supported;
    public bool IsInitialized => false;
    public void Initialize(Action<bool, string> onComplete) => onComplete(false, "AdMob adapter is not available.");
    public void RequestAd(AdType adType, AdLoadCallback callbacks) => callbacks?.Invoke(false, "", AdRequestRefusal.None);
    public bool IsAdAvailable(AdType adType) => false;
    public void ShowAd(AdType adType, PlacementNames placement, AdInteractionCallback callbacks) => callbacks?.Invoke(AdEventType.AdFailedToShow, placement, "");
    public AdState GetAdState(AdType adType) => Supported.Contains(adType) ? AdState.NotLoaded : AdState.Unsupported;
    public void SetAdState(AdType adType, AdState state) { }
    public void HideAd(AdType adType, AdInteractionCallback callbacks) { }
    public void DestroyAd(AdType adType, AdInteractionCallback callbacks) { }
}

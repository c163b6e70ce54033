using Engine;
using Kits.AdMob;
using TamberGames.Plexa;
using TamberGames.Shared;
using static TamberGames.Shared.SharedUtils;

/// <summary>
/// The AdMob adapter: app-open, native-overlay and rewarded-interstitial ads. It answers the
/// facade only through its callbacks; answer messages are built only while the mediation's log
/// switch is on. An app-open ad may be shown for 4 hours of real time after its load, measured
/// on the engine's monotonic clock.
/// </summary>
public sealed partial class PX_AdMob : Behaviour, IAdNetwork
{
    static readonly IReadOnlySet<AdType> Supported = new HashSet<AdType> { AdType.AppOpen, AdType.NativeOverlay, AdType.RewardedInterstitial };
    static readonly TimeSpan APPOPEN_TIMEOUT = AppOpenAd.Lifetime;

    /// <summary>The density assumed when the screen reports none: one density-independent pixel per pixel.</summary>
    const float NominalDpi = 160f;

    bool _isInitialized;
    AdMobIDs? adMobIDs;
    string msg = "";
    AdRequest? _cachedAdRequest;
    readonly NativeAdOptions nativeOptions = new() { MediaAspectRatio = NativeMediaAspectRatio.Any, AdChoicesPlacement = AdChoicesPlacement.TopRightCorner };
    readonly NativeTemplateStyle nativeStyle = new() { TemplateId = NativeTemplateStyle.Medium };

    public Networks Network { get; set; } = Networks.ADMOB;
    public IReadOnlySet<AdType> SupportedAdTypes => Supported;
    public bool IsInitialized => _isInitialized;

    public void Initialize(Action<bool, string> onComplete)
    {
        if (_isInitialized)
        {
            onComplete(true, PXSettings.Logs ? $"{Network} is already initialized." : "");
            return;
        }
        adMobIDs = PXSettings.TestMode ? PXSettings.GetAdMobTestIds() : PXSettings.GetAdMobIds();
        if (adMobIDs is null)
        {
            // A store platform without AdMob ids (UDP without test ads): a failed start the facade retries.
            onComplete(false, PXSettings.Logs ? $"[{Network}] Initialization failed: no AdMob ids for the store platform {PXSettings.Platform}." : "");
            return;
        }
        MobileAds.SetiOSAppPauseOnBackground(true);
        MobileAds.RaiseAdEventsOnMainThread = true;
        MobileAds.SetRequestConfiguration(new RequestConfiguration
        {
            TagForChildDirectedTreatment = PXSettings.IsChildDirected() ? TagForChildDirectedTreatment.True : TagForChildDirectedTreatment.False,
        });
        MobileAds.Initialize(status =>
        {
            if (status is not null)
            {
                _isInitialized = true;
                onComplete(true, PXSettings.Logs ? $"[{Network}] Initialization successful !" : "");
            }
            else
            {
                _isInitialized = false;
                onComplete(false, PXSettings.Logs ? $"[{Network}] Initialization failed !" : "");
            }
        });
    }

    AdRequest GetAdRequest() => _cachedAdRequest ??= new AdRequest();

    string AdUnitOf(AdType adType)
    {
        AdMobAdUnits? units = adMobIDs?.AdUnits;
        if (units is null) return "";
        return adType switch
        {
            AdType.AppOpen => units.AppOpenId ?? "",
            AdType.NativeOverlay => units.NativeOverlayId ?? "",
            AdType.RewardedInterstitial => units.RewardedInterstitialId ?? "",
            AdType.Banner => units.BannerId ?? "",
            AdType.MediumRectangle => units.MrecId ?? "",
            AdType.Interstitial => units.InterstitialId ?? "",
            AdType.RewardedVideo => units.RewardedId ?? "",
            _ => "",
        };
    }

    /// <summary>The native overlay's size in density-independent pixels: the screen's width and its lower half.</summary>
    static AdSize NativeOverlaySize()
    {
        float dpi = Screen.Dpi;
        if (dpi <= 0f)
        {
            Log("The screen reports no density; sizing the native overlay at 160 dpi.", MessageSource.PX, MessageTypes.Warning);
            dpi = NominalDpi;
        }
        float width = Screen.Width * 160f / dpi;
        float height = Screen.Height * 0.5f * 160f / dpi;
        return new AdSize((int)MathF.Round(width, MidpointRounding.ToEven), (int)MathF.Round(height, MidpointRounding.ToEven));
    }

    void ImpressionDataReadyEvent(AdValue? value, ResponseInfo? responseInfo, string adType, string adunit)
    {
        if (value is null || responseInfo is null) return;
        Log($"[{Network}] Impression Data Ready Event received: {JsonUtility.ToJson(value)}", MessageSource.PX, MessageTypes.Info);
        Plexa.Instance.AdMobImpressionDataEvent(value, responseInfo, adType, adunit);
    }

    void Answer(AdInteractionCallback? callbacks, AdEventType eventType, PlacementNames placement)
    {
        string message = msg;
        msg = "";
        callbacks?.Invoke(eventType, placement, message);
    }

    void AnswerLoad(AdLoadCallback? callbacks, bool success, AdRequestRefusal refusal)
    {
        string message = msg;
        msg = "";
        callbacks?.Invoke(success, message, refusal);
    }
}

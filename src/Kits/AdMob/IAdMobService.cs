/*
 * Carries calls from MobileAds and the ad classes to the service in use. Answers return through
 * callbacks or the ad's Raise methods.
 */
namespace Kits.AdMob;

/// <summary>What the SDK's calls reach: the desktop stand-in or the scripted one.</summary>
internal interface IAdMobService
{
    void Initialize(Action<InitializationStatus?> callback);
    void SetRequestConfiguration(RequestConfiguration configuration);
    void SetAppPauseOnBackground(bool pause);
    void SetRaiseEventsOnMainThread(bool value);
    /// <summary>
    /// A null ad with a null error is a possible answer, so callers must handle both being null.
    /// </summary>
    void Load(AdMobFormat format, string adUnitId, AdRequest request, NativeAdOptions? options, Action<AdMobAd?, LoadAdError?> callback);
    bool CanShow(AdMobFullScreenAd ad);
    void Show(AdMobFullScreenAd ad, Action<Reward>? onReward);
    void Render(NativeOverlayAd ad, NativeTemplateStyle style, AdSize size, AdPosition position);
    void SetNativeVisible(NativeOverlayAd ad, bool visible);
    void Destroy(AdMobAd ad);
}

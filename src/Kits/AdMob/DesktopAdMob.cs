/*
 * Simulates the ad SDK in-process. Initialize and Load answer through KitScheduler after a delay,
 * while Show and Render act inside the call and report through the ad's Raise methods. Load stamps
 * LoadedAt, which Show compares for expiry, and Show sets Used, which CanShow reads. A native
 * overlay's view stays in _nativeViews from its first Render until Destroy.
 */
using Engine;
using Kits.Common;

namespace Kits.AdMob;

/// <summary>
/// The desktop stand-in of the SDK: it starts after a moment, loads take the fault settings'
/// latency and fill at their fill rate, full-screen ads are modal overlays with a countdown and
/// a close button, native overlays are drawn in their template, an app-open ad shown 4 hours
/// or more after its load fails as expired, and a show fails at the fault settings' rate.
/// </summary>
public sealed class DesktopAdMob : IAdMobService
{
    const double StartSeconds = 0.3;
    const float AppOpenSeconds = 3f;
    const float RewardedInterstitialSeconds = 6f;
    const int InternalErrorCode = 0;
    const int NoFillCode = 3;
    const int AlreadyUsedCode = 19;
    const int ExpiredCode = 20;

    readonly Dictionary<NativeOverlayAd, GameObject> _nativeViews = new();
    /// <summary>
    /// 1200 millionths is 0.0012 USD per impression.
    /// </summary>
    static readonly AdValue Revenue = new(1200, "USD", AdValuePrecision.Estimated);
    int _starts;
    int _responses;

    public DesktopAdMob() { }

    public bool IsStarted { get; private set; }

    void IAdMobService.Initialize(Action<InitializationStatus?> callback)
    {
        // The attempt number is fixed at the call, so overlapping starts each keep their own place
        // in the count.
        int attempt = ++_starts;
        KitScheduler.After(StartSeconds, () =>
        {
            // A negative count fails every start. With "admob:2", attempts 1 and 2 answer null and
            // attempt 3 succeeds.
            int failures = AdKitFaults.Current.InitFailuresOf("admob");
            if (failures < 0 || attempt <= failures)
            {
                callback(null);
                return;
            }
            IsStarted = true;
            callback(new InitializationStatus(new Dictionary<string, string> { ["stand-in"] = "Ready" }));
        });
    }

    void IAdMobService.SetRequestConfiguration(RequestConfiguration configuration) { }
    void IAdMobService.SetAppPauseOnBackground(bool pause) { }
    void IAdMobService.SetRaiseEventsOnMainThread(bool value) { }

    void IAdMobService.Load(AdMobFormat format, string adUnitId, AdRequest request, NativeAdOptions? options, Action<AdMobAd?, LoadAdError?> callback)
    {
        // The settings are captured at the call, so a reload during the wait does not change this
        // load's fill rate.
        AdKitFaults faults = AdKitFaults.Current;
        KitScheduler.After(faults.LoadLatency, () =>
        {
            if (adUnitId.Length == 0)
            {
                callback(null, new LoadAdError(InternalErrorCode, "Invalid ad unit id"));
                return;
            }
            // NextDouble is at least 0 and below 1, so a rate of 1 always fills and a rate of 0
            // never does.
            if (Random.Shared.NextDouble() >= faults.FillRate)
            {
                callback(null, new LoadAdError(NoFillCode, "No fill."));
                return;
            }
            AdMobAd ad = AdMobAd.Create(format, adUnitId, new ResponseInfo("stand-in-" + ++_responses, "stand-in"));
            // This is the same clock that Show reads, so the difference is the ad's age in
            // seconds.
            ad.LoadedAt = Time.RealtimeSinceStartupPrecise;
            if (ad is NativeOverlayAd native && options is not null) native.Options = options;
            callback(ad, null);
        });
    }

    bool IAdMobService.CanShow(AdMobFullScreenAd ad) => !ad.Used;

    void IAdMobService.Show(AdMobFullScreenAd ad, Action<Reward>? onReward)
    {
        // The first matching reason wins: already used, then expired, then the random failure.
        // This must run before Used is set below, or every show would be refused as a repeat.
        AdError? refusal = ad.Used ? new AdError(AlreadyUsedCode, "The ad has already been shown.")
            : ad is AppOpenAd && Time.RealtimeSinceStartupPrecise - ad.LoadedAt >= AppOpenAd.Lifetime.TotalSeconds ? new AdError(ExpiredCode, "The ad has expired.")
            : Random.Shared.NextDouble() < AdKitFaults.Current.ShowFailRate ? new AdError(InternalErrorCode, "Stand-in show failure (fault setting)")
            : null;
        // A refused show spends the ad too, so the caller has to load a new one after any failure.
        ad.Used = true;
        if (refusal is not null)
        {
            // The SDK reports a failed show later, never inside the call.
            KitScheduler.After(0, () => ad.RaiseFailed(refusal));
            return;
        }
        bool rewarded = ad is RewardedInterstitialAd;
        // Only a rewarded ad gets the longer countdown. The reward callback checks IsDestroyed
        // when it fires, because the ad can be destroyed while its view is still open.
        FullScreenAdView.Open("AdMob", rewarded ? "rewarded interstitial" : "app open", ad.AdUnitId,
            rewarded ? RewardedInterstitialSeconds : AppOpenSeconds, rewarded,
            onReward is null ? null : () => { if (!ad.IsDestroyed) onReward(new Reward("coins", 1)); },
            ad.RaiseClosed);
        ad.RaiseOpened();
        ad.RaiseImpression();
        ad.RaisePaid(Revenue);
    }

    void IAdMobService.Render(NativeOverlayAd ad, NativeTemplateStyle style, AdSize size, AdPosition position)
    {
        // Rendering again replaces the ad's earlier view, so one ad has at most one entry.
        if (_nativeViews.Remove(ad, out GameObject? old) && old != null) EngineObject.Destroy(old);
        _nativeViews[ad] = NativeOverlayView.Build(ad, style, size, position);
        // Read before RenderedSize is assigned, since null there marks an ad not yet rendered.
        // Later renders redraw without counting another impression or payment.
        bool first = ad.RenderedSize is null;
        ad.RenderedStyle = style;
        ad.RenderedSize = size;
        ad.RenderedPosition = position;
        ad.IsVisible = true;
        if (!first) return;
        ad.RaiseImpression();
        ad.RaisePaid(Revenue);
    }

    void IAdMobService.SetNativeVisible(NativeOverlayAd ad, bool visible)
    {
        // Without a view, as before the first Render, the call changes nothing and IsVisible keeps
        // its value.
        if (!_nativeViews.TryGetValue(ad, out GameObject? view) || view == null) return;
        view.SetActive(visible);
        ad.IsVisible = visible;
    }

    void IAdMobService.Destroy(AdMobAd ad)
    {
        if (ad is NativeOverlayAd native)
        {
            if (_nativeViews.Remove(native, out GameObject? view) && view != null) EngineObject.Destroy(view);
            native.IsVisible = false;
        }
        // A full-screen ad on screen stays until the user closes it, as on a device.
    }
}

/*
 * Simulates an ad service in memory: calls arrive through ILevelPlayService, and outcomes go back
 * as events raised on LevelPlay or on the ad itself. Init has to succeed before Load can fill an
 * ad, and Show needs a loaded one. Starts and loads finish later through KitScheduler, so their
 * callbacks check the state again when they run. Banners keep a reusable view in a dictionary
 * until Destroy, while a full-screen ad is spent by its first show attempt. Consent and metadata
 * only change the label drawn on the ads.
 */
using System.Numerics;
using System.Text.Json;
using Engine;
using Kits.Common;

namespace Kits.LevelPlay;

/// <summary>
/// The desktop stand-in of the SDK: it starts after a moment, loads take the fault settings'
/// latency and fill at their fill rate, banners and medium rectangles are drawn at their
/// positions above the game, and full-screen ads are modal overlays with a countdown and a
/// close button. The fault settings (<see cref="AdKitFaults"/>) can make the start fail.
/// </summary>
public sealed class DesktopLevelPlay : ILevelPlayService
{
    const double StartSeconds = 0.3;
    const float InterstitialSeconds = 5f;
    const float RewardedSeconds = 8f;
    const int NoFillCode = 509;
    const int NotStartedCode = 510;
    const int ShowFailedCode = 520;
    const int StartFailedCode = 1031;
    const int NoAppKeyCode = 505;

    /// <summary>
    /// One view per banner, kept while hidden. The view itself can be gone while its entry remains,
    /// so lookups also test it for null.
    /// </summary>
    readonly Dictionary<LevelPlayAd, GameObject> _bannerViews = new();
    readonly Dictionary<string, string> _metadata = new(StringComparer.Ordinal);
    /// <summary>
    /// Counts Init calls, failed ones included, to compare with the number of failures asked for.
    /// </summary>
    int _starts;
    bool _started;
    bool _consent;

    public DesktopLevelPlay() { }

    public bool IsStarted => _started;

    void ILevelPlayService.Init(string appKey)
    {
        // Copied to a local so that each delayed callback keeps its own number even if Init is
        // called again meanwhile.
        int attempt = ++_starts;
        KitScheduler.After(StartSeconds, () =>
        {
            // Read when the callback runs, not when Init is called. A negative count fails every
            // start; a count of 2 fails attempts 1 and 2 and lets attempt 3 through. An empty key
            // fails whatever the count, and still uses up an attempt.
            int failures = AdKitFaults.Current.InitFailuresOf("levelplay");
            if (appKey.Length == 0)
            {
                LevelPlay.RaiseInitFailed(new LevelPlayInitError(NoAppKeyCode, "App key is empty"));
            }
            else if (failures < 0 || attempt <= failures)
            {
                LevelPlay.RaiseInitFailed(new LevelPlayInitError(StartFailedCode, "Stand-in start failure (fault setting)"));
            }
            else
            {
                // Set before the event, so a handler can call Load at once.
                _started = true;
                LevelPlay.RaiseInitSuccess(new LevelPlayConfiguration(appKey));
            }
        });
    }

    void ILevelPlayService.SetMetaData(string key, string value) => _metadata[key] = value;
    /// <summary>
    /// Shares the dictionary with SetMetaData, so the same key set through either one overwrites
    /// the other's value.
    /// </summary>
    void ILevelPlayService.SetAgentMetaData(string key, string value) => _metadata[key] = value;
    void ILevelPlayService.SetConsent(bool consent) => _consent = consent;

    void ILevelPlayService.ValidateIntegration() => Log.Info("[LevelPlay stand-in] Integration check: the stand-in SDK is integrated.");
    void ILevelPlayService.LaunchTestSuite() => Log.Info("[LevelPlay stand-in] The test suite is not part of the stand-in SDK.");
    void ILevelPlayService.OnApplicationPause(bool paused) { }
    void ILevelPlayService.Created(LevelPlayAd ad) { }

    void ILevelPlayService.Load(LevelPlayAd ad)
    {
        if (!_started)
        {
            KitScheduler.After(0, () => ad.RaiseLoadFailed(NotStartedCode, "LevelPlay is not initialized"));
            return;
        }
        // Taken before the wait, so this load keeps the same settings object even if Current is
        // replaced meanwhile.
        AdKitFaults faults = AdKitFaults.Current;
        KitScheduler.After(faults.LoadLatency, () =>
        {
            // An ad destroyed during the wait gets neither a loaded nor a failed event.
            if (ad.IsDestroyed) return;
            // NextDouble is at least 0 and below 1, so a fill rate of 1 always fills and 0 never
            // does.
            if (Random.Shared.NextDouble() >= faults.FillRate)
            {
                ad.RaiseLoadFailed(NoFillCode, "No fill");
                return;
            }
            ad.RaiseLoaded();
            // Comes after RaiseLoaded because ShowBanner ignores a banner that is not marked as
            // loaded.
            if (ad is LevelPlayBannerAd { DisplayOnLoad: true } banner) ((ILevelPlayService)this).Show(banner, banner.PlacementName);
        });
    }

    /// <summary>
    /// The same condition ShowFullScreen tests; keep the two in step, or an ad reported ready could
    /// fail to show.
    /// </summary>
    bool ILevelPlayService.IsReady(LevelPlayFullScreenAd ad) => ad.Loaded && !ad.Used;

    void ILevelPlayService.Show(LevelPlayAd ad, string? placementName)
    {
        switch (ad)
        {
            case LevelPlayBannerAd banner: ShowBanner(banner); break;
            case LevelPlayFullScreenAd fullScreen: ShowFullScreen(fullScreen, placementName); break;
        }
    }

    void ShowBanner(LevelPlayBannerAd banner)
    {
        // A banner that is not loaded is skipped without an event, unlike a full-screen ad, which
        // reports a display failure.
        if (!banner.Loaded) return;
        if (!_bannerViews.TryGetValue(banner, out GameObject? view) || view == null)
        {
            // The height only picks the label. The consent text is also fixed when the view is
            // built, so a later consent change does not alter a view that is reused.
            bool mrec = banner.Size.Height >= 200;
            view = TestAdBox.Build("LevelPlay " + banner.AdUnitId, "LevelPlay", (mrec ? "medium rectangle" : "banner") + ", " + ConsentText(),
                banner.AdUnitId, new Vector2(banner.Size.Width, banner.Size.Height), Anchor(banner.Position));
            _bannerViews[banner] = view;
        }
        // A reused view may have been switched off by Hide.
        view.SetActive(true);
        banner.IsVisible = true;
        banner.RaiseDisplayed(banner.PlacementName);
    }

    void ShowFullScreen(LevelPlayFullScreenAd ad, string? placementName)
    {
        if (!ad.Loaded || ad.Used)
        {
            KitScheduler.After(0, () => ad.RaiseDisplayFailed(placementName, ShowFailedCode, "No ad is ready to show"));
            return;
        }
        // Marked before the failure roll, so a show that fails by the fault setting also spends
        // the ad and it must be loaded again.
        ad.Used = true;
        if (Random.Shared.NextDouble() < AdKitFaults.Current.ShowFailRate)
        {
            KitScheduler.After(0, () => ad.RaiseDisplayFailed(placementName, ShowFailedCode, "Stand-in show failure (fault setting)"));
            return;
        }
        bool rewarded = ad is LevelPlayRewardedAd;
        string kind = (rewarded ? "rewarded video" : "interstitial") + ", " + ConsentText();
        // Only a rewarded ad passes a reward callback; an interstitial passes null. Both callbacks
        // hold the placement name given to this show.
        FullScreenAdView.Open("LevelPlay", kind, ad.AdUnitId, rewarded ? RewardedSeconds : InterstitialSeconds, rewarded,
            rewarded ? () => ((LevelPlayRewardedAd)ad).RaiseRewarded(placementName, new LevelPlayReward("coins", 1)) : null,
            () => ad.RaiseClosed(placementName));
        ad.RaiseDisplayed(placementName);
        LevelPlay.RaiseImpression(Impression(ad, placementName));
    }

    void ILevelPlayService.Hide(LevelPlayBannerAd ad)
    {
        // The view is switched off but its entry stays, so the next show reuses it instead of
        // building another.
        if (_bannerViews.TryGetValue(ad, out GameObject? view) && view != null) view.SetActive(false);
        ad.IsVisible = false;
    }

    void ILevelPlayService.Destroy(LevelPlayAd ad)
    {
        // Remove drops the entry and hands back its view in one step. Full-screen ads and banners
        // never shown have no entry, so nothing is destroyed for them.
        if (_bannerViews.Remove(ad, out GameObject? view) && view != null) EngineObject.Destroy(view);
        if (ad is LevelPlayBannerAd banner) banner.IsVisible = false;
    }

    string ConsentText()
    {
        // The key must match exactly, but the value ignores case. An opt-out outweighs consent:
        // with consent given and "TRUE" stored here, the label is still "non-personalised".
        bool optedOut = _metadata.TryGetValue("do_not_sell", out string? dns) && string.Equals(dns, "true", StringComparison.OrdinalIgnoreCase);
        return _consent && !optedOut ? "personalised" : "non-personalised";
    }

    /// <summary>
    /// X runs from 0 at the left to 1 at the right and Y from 0 at the bottom to 1 at the top; any
    /// other position falls back to the centre.
    /// </summary>
    static Vector2 Anchor(LevelPlayBannerPosition position) => position switch
    {
        LevelPlayBannerPosition.TopCenter => new Vector2(0.5f, 1f),
        LevelPlayBannerPosition.BottomCenter => new Vector2(0.5f, 0f),
        LevelPlayBannerPosition.TopLeft => new Vector2(0f, 1f),
        LevelPlayBannerPosition.TopRight => new Vector2(1f, 1f),
        LevelPlayBannerPosition.BottomLeft => new Vector2(0f, 0f),
        LevelPlayBannerPosition.BottomRight => new Vector2(1f, 0f),
        _ => new Vector2(0.5f, 0.5f),
    };

    static LevelPlayImpressionData Impression(LevelPlayAd ad, string? placementName)
    {
        const double revenue = 0.0012;
        // The same values as the typed fields below, plus the placement, as one JSON text; a null
        // placement is written as a JSON null.
        string all = JsonSerializer.Serialize(new Dictionary<string, object?>
        {
            ["adUnit"] = ad.AdUnitId,
            ["adFormat"] = ad.Format.ToString(),
            ["adNetwork"] = "stand-in",
            ["placement"] = placementName,
            ["revenue"] = revenue,
            ["precision"] = "estimated",
        });
        return new LevelPlayImpressionData(ad.AdUnitId, ad.Format, "stand-in", revenue, "estimated", all);
    }
}

using Kits.Common;

namespace Kits.LevelPlay;

/// <summary>
/// The scripted SDK for tests (install with <see cref="LevelPlay.UseScripted"/>). It records
/// every call in <see cref="ScriptedKit.Calls"/> and answers by plan:
/// <list type="bullet">
/// <item><see cref="Init"/>: the start ("Init", the app key); success raises <see cref="LevelPlay.OnInitSuccess"/>, failure <see cref="LevelPlay.OnInitFailed"/>.</item>
/// <item><see cref="Load"/> (or a plan per ad unit or format, <see cref="PlanLoad(string, ScriptedPlan)"/>): a load ("LoadAd", "format unit"); success fills the ad.</item>
/// <item><see cref="Show"/>: a full-screen show ("ShowAd"); success raises displayed and leaves the ad on screen
/// (<see cref="Showing"/>) until <see cref="CloseShowing"/>, or closes it at once with <see cref="AutoClose"/>; failure raises display-failed.
/// Banners show and hide at once.</item>
/// </list>
/// Loads are answered whether or not the SDK has started. Held answers wait in <see cref="ScriptedKit.Pending"/>.
/// </summary>
public sealed class ScriptedLevelPlay : ScriptedKit, ILevelPlayService
{
    readonly Dictionary<string, ScriptedPlan> _loadByUnit = new(StringComparer.Ordinal);
    readonly Dictionary<LevelPlayAdFormat, ScriptedPlan> _loadByFormat = new();
    readonly Dictionary<string, string> _metadata = new(StringComparer.Ordinal);
    readonly Dictionary<string, string> _agentMetadata = new(StringComparer.Ordinal);
    readonly List<LevelPlayAd> _ads = new();
    readonly Dictionary<string, bool> _readyOverride = new(StringComparer.Ordinal);

    internal ScriptedLevelPlay() { }

    public ScriptedPlan Init { get; set; } = ScriptedPlan.Succeed();
    public ScriptedPlan Load { get; set; } = ScriptedPlan.Succeed();
    public ScriptedPlan Show { get; set; } = ScriptedPlan.Succeed();

    /// <summary>A shown full-screen ad reports its reward (rewarded ads) and its close right after its display.</summary>
    public bool AutoClose { get; set; }

    /// <summary>The reward a rewarded ad reports.</summary>
    public LevelPlayReward Reward { get; set; } = new("coins", 1);

    /// <summary>The ad unit's loads follow this plan (before a plan by format).</summary>
    public void PlanLoad(string adUnitId, ScriptedPlan plan) => _loadByUnit[adUnitId] = plan;

    /// <summary>The format's loads follow this plan.</summary>
    public void PlanLoad(LevelPlayAdFormat format, ScriptedPlan plan) => _loadByFormat[format] = plan;

    public bool IsStarted { get; private set; }
    public string? AppKey { get; private set; }
    public bool? Consent { get; private set; }
    public bool? AgentPaused { get; private set; }
    public bool IntegrationValidated { get; private set; }
    public bool TestSuiteLaunched { get; private set; }

    /// <summary>The last value of each key set through <see cref="LevelPlay.SetMetaData"/>.</summary>
    public IReadOnlyDictionary<string, string> Metadata => _metadata;

    /// <summary>The last value of each key set through the agent.</summary>
    public IReadOnlyDictionary<string, string> AgentMetadata => _agentMetadata;

    /// <summary>Ad objects made and not destroyed, oldest first.</summary>
    public IReadOnlyList<LevelPlayAd> Ads => _ads;

    /// <summary>The full-screen ad on screen, or null.</summary>
    public LevelPlayFullScreenAd? Showing { get; private set; }
    string? _showingPlacement;

    /// <summary>The newest live ad object of the unit, or null.</summary>
    public LevelPlayAd? AdOf(string adUnitId)
    {
        for (int i = _ads.Count - 1; i >= 0; i--)
            if (_ads[i].AdUnitId == adUnitId) return _ads[i];
        return null;
    }

    /// <summary>Makes the unit's loaded full-screen ad report itself ready or not, whatever its state.</summary>
    public void SetReady(string adUnitId, bool ready) => _readyOverride[adUnitId] = ready;

    /// <summary>Closes the full-screen ad on screen; a rewarded one first reports its reward when <paramref name="rewarded"/>.</summary>
    public void CloseShowing(bool rewarded = true)
    {
        LevelPlayFullScreenAd? ad = Showing;
        if (ad is null) return;
        Showing = null;
        string? placement = _showingPlacement;
        if (rewarded && ad is LevelPlayRewardedAd rewardedAd) rewardedAd.RaiseRewarded(placement, Reward);
        ad.RaiseClosed(placement);
    }

    /// <summary>Raises the SDK's impression-data event.</summary>
    public void RaiseImpression(LevelPlayImpressionData data) => LevelPlay.RaiseImpression(data);

    /// <summary>Raises the SDK's start events as if the SDK had answered by itself.</summary>
    public void RaiseInitSuccess() => LevelPlay.RaiseInitSuccess(new LevelPlayConfiguration(AppKey ?? ""));
    public void RaiseInitFailed(string message = "scripted failure", int code = 1) => LevelPlay.RaiseInitFailed(new LevelPlayInitError(code, message));

    void ILevelPlayService.Init(string appKey)
    {
        Record("Init", appKey);
        AppKey = appKey;
        Answer(Init, "Init", appKey,
            () =>
            {
                IsStarted = true;
                LevelPlay.RaiseInitSuccess(new LevelPlayConfiguration(appKey));
            },
            (message, code) => LevelPlay.RaiseInitFailed(new LevelPlayInitError(code, message ?? "")));
    }

    void ILevelPlayService.SetMetaData(string key, string value)
    {
        Record("SetMetaData", key + "=" + value);
        _metadata[key] = value;
    }

    void ILevelPlayService.SetAgentMetaData(string key, string value)
    {
        Record("Agent.SetMetaData", key + "=" + value);
        _agentMetadata[key] = value;
    }

    void ILevelPlayService.SetConsent(bool consent)
    {
        Record("SetConsent", consent ? "true" : "false");
        Consent = consent;
    }

    void ILevelPlayService.ValidateIntegration()
    {
        Record("ValidateIntegration");
        IntegrationValidated = true;
    }

    void ILevelPlayService.LaunchTestSuite()
    {
        Record("LaunchTestSuite");
        TestSuiteLaunched = true;
    }

    void ILevelPlayService.OnApplicationPause(bool paused)
    {
        Record("Agent.OnApplicationPause", paused ? "true" : "false");
        AgentPaused = paused;
    }

    void ILevelPlayService.Created(LevelPlayAd ad)
    {
        Record("CreateAd", Describe(ad));
        _ads.Add(ad);
    }

    void ILevelPlayService.Load(LevelPlayAd ad)
    {
        string detail = Describe(ad);
        Record("LoadAd", detail);
        ScriptedPlan plan = _loadByUnit.TryGetValue(ad.AdUnitId, out ScriptedPlan? byUnit) ? byUnit
            : _loadByFormat.TryGetValue(ad.Format, out ScriptedPlan? byFormat) ? byFormat
            : Load;
        Answer(plan, "LoadAd", ad.AdUnitId,
            () =>
            {
                if (ad.IsDestroyed) return;
                ad.RaiseLoaded();
                if (ad is LevelPlayBannerAd { DisplayOnLoad: true } banner) ShowBanner(banner);
            },
            (message, code) => ad.RaiseLoadFailed(code, message ?? ""));
    }

    bool ILevelPlayService.IsReady(LevelPlayFullScreenAd ad)
    {
        if (!ad.Loaded || ad.Used) return false;
        return !_readyOverride.TryGetValue(ad.AdUnitId, out bool ready) || ready;
    }

    void ILevelPlayService.Show(LevelPlayAd ad, string? placementName)
    {
        Record("ShowAd", Describe(ad));
        if (ad is LevelPlayBannerAd banner)
        {
            if (banner.Loaded) ShowBanner(banner);
            return;
        }
        var fullScreen = (LevelPlayFullScreenAd)ad;
        if (!((ILevelPlayService)this).IsReady(fullScreen))
        {
            fullScreen.RaiseDisplayFailed(placementName, 509, "No ad is ready to show");
            return;
        }
        fullScreen.Used = true;
        Answer(Show, "ShowAd", ad.AdUnitId,
            () =>
            {
                Showing = fullScreen;
                _showingPlacement = placementName;
                fullScreen.RaiseDisplayed(placementName);
                if (AutoClose && ReferenceEquals(Showing, fullScreen)) CloseShowing();
            },
            (message, code) => fullScreen.RaiseDisplayFailed(placementName, code, message ?? ""));
    }

    static void ShowBanner(LevelPlayBannerAd banner)
    {
        banner.IsVisible = true;
        banner.RaiseDisplayed(banner.PlacementName);
    }

    void ILevelPlayService.Hide(LevelPlayBannerAd ad)
    {
        Record("HideAd", Describe(ad));
        ad.IsVisible = false;
    }

    void ILevelPlayService.Destroy(LevelPlayAd ad)
    {
        Record("DestroyAd", Describe(ad));
        _ads.Remove(ad);
        if (ad is LevelPlayBannerAd banner) banner.IsVisible = false;
        if (ReferenceEquals(Showing, ad)) Showing = null;
    }

    static string Describe(LevelPlayAd ad) => ad is LevelPlayBannerAd banner
        ? $"{banner.Size.Description} {ad.AdUnitId} {banner.Position}"
        : $"{ad.Format} {ad.AdUnitId}";
}

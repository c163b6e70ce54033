using Engine;
using Kits.Common;

namespace Kits.AdMob;

/// <summary>
/// The scripted SDK for tests (install with <see cref="MobileAds.UseScripted"/>). It records
/// every call in <see cref="ScriptedKit.Calls"/> and answers by plan:
/// <list type="bullet">
/// <item><see cref="Init"/>: the start ("Initialize"); success answers a status, failure answers none.</item>
/// <item><see cref="Load"/> (or a plan per ad unit or format, <see cref="PlanLoad(string, ScriptedPlan)"/>): a load
/// ("Load", "format unit"); success answers a new ad, failure an error with the plan's message, or neither ad
/// nor error when the plan's message is null.</item>
/// <item><see cref="Show"/>: a full-screen show ("Show"); success raises opened, impression and (with
/// <see cref="PaidValue"/>) paid, and leaves the ad on screen (<see cref="Showing"/>) until <see cref="CloseShowing"/>,
/// or closes it at once with <see cref="AutoClose"/>; failure raises the full-screen failure.</item>
/// <item>A native overlay's rendering is recorded on the ad and raises impression and paid at once.</item>
/// </list>
/// <see cref="RaiseAppState"/> sends the app-state notification. Loaded ads get the real time of
/// their load, so <see cref="AppOpenAd.Lifetime"/> runs on the engine's (virtual) clock.
/// </summary>
public sealed class ScriptedAdMob : ScriptedKit, IAdMobService
{
    readonly Dictionary<string, ScriptedPlan> _loadByUnit = new(StringComparer.Ordinal);
    readonly Dictionary<AdMobFormat, ScriptedPlan> _loadByFormat = new();
    readonly Dictionary<string, bool> _canShowOverride = new(StringComparer.Ordinal);
    readonly List<AdMobAd> _ads = new();
    Action<Reward>? _showingReward;
    int _responses;

    internal ScriptedAdMob() { }

    public ScriptedPlan Init { get; set; } = ScriptedPlan.Succeed();
    public ScriptedPlan Load { get; set; } = ScriptedPlan.Succeed();
    public ScriptedPlan Show { get; set; } = ScriptedPlan.Succeed();

    /// <summary>A shown full-screen ad reports its reward (rewarded kinds) and its close right after it opened.</summary>
    public bool AutoClose { get; set; }

    /// <summary>The revenue a shown ad reports; null for no paid event.</summary>
    public AdValue? PaidValue { get; set; } = new(1200, "USD", AdValuePrecision.Estimated);

    public Reward Reward { get; set; } = new("coins", 1);

    public void PlanLoad(string adUnitId, ScriptedPlan plan) => _loadByUnit[adUnitId] = plan;
    public void PlanLoad(AdMobFormat format, ScriptedPlan plan) => _loadByFormat[format] = plan;

    public bool IsStarted { get; private set; }
    public RequestConfiguration? RequestConfiguration { get; private set; }
    public bool? AppPauseOnBackground { get; private set; }
    public bool? RaiseEventsOnMainThread { get; private set; }

    /// <summary>Loaded ads not destroyed, oldest first.</summary>
    public IReadOnlyList<AdMobAd> Ads => _ads;

    /// <summary>The full-screen ad on screen, or null.</summary>
    public AdMobFullScreenAd? Showing { get; private set; }

    public AdMobAd? AdOf(string adUnitId)
    {
        for (int i = _ads.Count - 1; i >= 0; i--)
            if (_ads[i].AdUnitId == adUnitId) return _ads[i];
        return null;
    }

    /// <summary>Makes the unit's full-screen ads report whether they can be shown, whatever their state.</summary>
    public void SetCanShow(string adUnitId, bool canShow) => _canShowOverride[adUnitId] = canShow;

    /// <summary>Closes the full-screen ad on screen; a rewarded kind first reports its reward when <paramref name="rewarded"/>.</summary>
    public void CloseShowing(bool rewarded = true)
    {
        AdMobFullScreenAd? ad = Showing;
        if (ad is null) return;
        Action<Reward>? reward = _showingReward;
        Showing = null;
        _showingReward = null;
        if (rewarded && reward is not null && !ad.IsDestroyed) reward(Reward);
        ad.RaiseClosed();
    }

    /// <summary>Sends the app-state notification, as the SDK does when the app leaves or comes back.</summary>
    public void RaiseAppState(AppState state) => AppStateEventNotifier.Raise(state);

    void IAdMobService.Initialize(Action<InitializationStatus?> callback)
    {
        Record("Initialize");
        Answer(Init, "Initialize", "",
            () =>
            {
                IsStarted = true;
                callback(new InitializationStatus(new Dictionary<string, string> { ["scripted"] = "Ready" }));
            },
            (_, _) => callback(null));
    }

    void IAdMobService.SetRequestConfiguration(RequestConfiguration configuration)
    {
        Record("SetRequestConfiguration", "child-directed " + configuration.TagForChildDirectedTreatment);
        RequestConfiguration = configuration;
    }

    void IAdMobService.SetAppPauseOnBackground(bool pause)
    {
        Record("SetiOSAppPauseOnBackground", pause ? "true" : "false");
        AppPauseOnBackground = pause;
    }

    void IAdMobService.SetRaiseEventsOnMainThread(bool value)
    {
        Record("RaiseAdEventsOnMainThread", value ? "true" : "false");
        RaiseEventsOnMainThread = value;
    }

    void IAdMobService.Load(AdMobFormat format, string adUnitId, AdRequest request, NativeAdOptions? options, Action<AdMobAd?, LoadAdError?> callback)
    {
        Record("Load", $"{format} {adUnitId}");
        ScriptedPlan plan = _loadByUnit.TryGetValue(adUnitId, out ScriptedPlan? byUnit) ? byUnit
            : _loadByFormat.TryGetValue(format, out ScriptedPlan? byFormat) ? byFormat
            : Load;
        Answer(plan, "Load", adUnitId,
            () =>
            {
                AdMobAd ad = AdMobAd.Create(format, adUnitId, new ResponseInfo("scripted-" + ++_responses, "scripted"));
                ad.LoadedAt = Time.RealtimeSinceStartupPrecise;
                if (ad is NativeOverlayAd native && options is not null) native.Options = options;
                _ads.Add(ad);
                callback(ad, null);
            },
            (message, code) => callback(null, message is null ? null : new LoadAdError(code, message)));
    }

    bool IAdMobService.CanShow(AdMobFullScreenAd ad)
    {
        if (ad.Used) return false;
        return !_canShowOverride.TryGetValue(ad.AdUnitId, out bool canShow) || canShow;
    }

    void IAdMobService.Show(AdMobFullScreenAd ad, Action<Reward>? onReward)
    {
        Record("Show", $"{ad.Format} {ad.AdUnitId}");
        if (ad.Used)
        {
            ad.RaiseFailed(new AdError(19, "The ad has already been shown."));
            return;
        }
        ad.Used = true;
        Answer(Show, "Show", ad.AdUnitId,
            () =>
            {
                Showing = ad;
                _showingReward = onReward;
                ad.RaiseOpened();
                ad.RaiseImpression();
                if (PaidValue is { } paid) ad.RaisePaid(paid);
                if (AutoClose && ReferenceEquals(Showing, ad)) CloseShowing();
            },
            (message, code) => ad.RaiseFailed(new AdError(code, message ?? "")));
    }

    void IAdMobService.Render(NativeOverlayAd ad, NativeTemplateStyle style, AdSize size, AdPosition position)
    {
        Record("RenderTemplate", $"{ad.AdUnitId} {style.TemplateId} {size.Width}x{size.Height} {position}");
        ad.RenderedStyle = style;
        ad.RenderedSize = size;
        ad.RenderedPosition = position;
        ad.IsVisible = true;
        ad.RaiseImpression();
        if (PaidValue is { } paid) ad.RaisePaid(paid);
    }

    void IAdMobService.SetNativeVisible(NativeOverlayAd ad, bool visible)
    {
        Record(visible ? "ShowNative" : "HideNative", ad.AdUnitId);
        if (ad.RenderedSize is not null) ad.IsVisible = visible;
    }

    void IAdMobService.Destroy(AdMobAd ad)
    {
        Record("Destroy", $"{ad.Format} {ad.AdUnitId}");
        _ads.Remove(ad);
        if (ad is NativeOverlayAd native) native.IsVisible = false;
        if (ReferenceEquals(Showing, ad))
        {
            Showing = null;
            _showingReward = null;
        }
    }
}

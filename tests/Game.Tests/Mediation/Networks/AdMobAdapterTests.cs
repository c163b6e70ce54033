using Game.Tests.Support;
using Kits.AdMob;
using Kits.Common;
using TamberGames.Plexa;
using TamberGames.Shared;
using static TamberGames.Plexa.AdEventType;

namespace Game.Tests.Mediation.NetworkAdapters;

public class AdMobAdapterTests : NetworkTest
{
    const double FourHours = 4 * 3600;
    readonly ScriptedAdMob _sdk;
    readonly PX_AdMob _adapter;

    public AdMobAdapterTests()
    {
        _sdk = MobileAds.UseScripted();
        _adapter = Adapter<PX_AdMob>();
    }

    void Start()
    {
        StartAt(_adapter);
        _sdk.ClearCalls();
    }

    void Load(AdType kind) => LoadAt(_adapter, kind);

    [Theory]
    [InlineData(false, TagForChildDirectedTreatment.False)]
    [InlineData(true, TagForChildDirectedTreatment.True)]
    public void The_start_sets_up_the_sdk_and_a_second_start_leaves_it_alone(bool childDirected, TagForChildDirectedTreatment tag)
    {
        typeof(PXSettings).GetField("childDirected", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!.SetValue(Settings, childDirected);
        var answers = new List<(bool, string)>();
        _adapter.Initialize((s, m) => answers.Add((s, m)));
        _adapter.Initialize((s, m) => answers.Add((s, m)));
        Assert.Equal([(true, "[ADMOB] Initialization successful !"), (true, "ADMOB is already initialized.")], answers);
        Assert.Equal(tag, _sdk.RequestConfiguration!.TagForChildDirectedTreatment);
        Assert.True(_sdk.AppPauseOnBackground);
        Assert.True(_sdk.RaiseEventsOnMainThread);
        Assert.Equal(1, _sdk.CountOf("Initialize"));
    }

    [Fact]
    public void A_start_without_a_status_fails_and_can_be_retried()
    {
        _sdk.Init = ScriptedPlan.Fail();
        var answers = new List<(bool, string)>();
        _adapter.Initialize((s, m) => answers.Add((s, m)));
        Assert.False(_adapter.IsInitialized);
        _sdk.Init = ScriptedPlan.Succeed();
        _adapter.Initialize((s, m) => answers.Add((s, m)));
        Assert.Equal([(false, "[ADMOB] Initialization failed !"), (true, "[ADMOB] Initialization successful !")], answers);
    }

    [Fact]
    public void A_store_platform_without_ids_fails_the_start()
    {
        PXSettings.Platform = Platforms.UDP;
        (bool, string)? answer = null;
        _adapter.Initialize((s, m) => answer = (s, m));
        Assert.Equal((false, "[ADMOB] Initialization failed: no AdMob ids for the store platform UDP."), answer);
        Assert.False(_sdk.WasCalled("Initialize"));

        // With test ads the Android test units serve the store platform.
        PXSettings.TestMode = true;
        _adapter.Initialize((s, m) => answer = (s, m));
        Assert.True(answer!.Value.Item1);
        _adapter.RequestAd(AdType.AppOpen, Answers.Load);
        Assert.Contains(new ScriptedCall("Load", "AppOpen ca-app-pub-3940256099942544/9257395921"), _sdk.Calls);
    }

    [Theory]
    [InlineData(AdType.AppOpen, "am-open")]
    [InlineData(AdType.NativeOverlay, "am-native")]
    [InlineData(AdType.RewardedInterstitial, "am-rewarded-inter")]
    public void A_request_loads_the_kinds_unit_and_refuses_while_loading_or_available(AdType kind, string unit)
    {
        Start();
        _sdk.Load = ScriptedPlan.Hold;
        _adapter.RequestAd(kind, Answers.Load);
        Assert.Equal(AdState.Loading, _adapter.GetAdState(kind));
        _adapter.RequestAd(kind, Answers.Load);
        _sdk.Pending.Single().Succeed();
        _adapter.RequestAd(kind, Answers.Load);

        string loaded = kind == AdType.AppOpen
            ? $"[ADMOB] AppOpen loaded successfully for ad unit [{unit}] with expiration time ["
            : $"[ADMOB] {kind} loaded successfully for ad unit [{unit}]";
        Assert.Equal((false, $"[ADMOB] - [{kind}] load request already in queue.", AdRequestRefusal.AlreadyLoading), Answers.Loads[0]);
        Assert.True(Answers.Loads[1].Success);
        Assert.StartsWith(loaded, Answers.Loads[1].Message);
        Assert.Equal((false, $"[ADMOB] - [{kind}] already available", AdRequestRefusal.AlreadyAvailable), Answers.Loads[2]);
        Assert.Equal(1, _sdk.CountOf("Load"));
        Assert.Contains($"[PLEXA] [ADMOB] Requesting {kind}", Lines(LogLevel.Info));
    }

    [Fact]
    public void A_request_for_a_kind_it_does_not_serve_is_refused_without_a_state_change()
    {
        Start();
        _adapter.RequestAd(AdType.Banner, Answers.Load);
        Assert.Equal((false, "[ADMOB] Unsupported ad type: Banner", AdRequestRefusal.None), Answers.Loads.Single());
        Assert.Equal(AdState.NotLoaded, _adapter.GetAdState(AdType.Banner));
        Assert.Empty(_sdk.Calls);
    }

    [Fact]
    public void Asking_during_an_app_open_load_starts_no_second_load()
    {
        Start();
        _sdk.Load = ScriptedPlan.Hold;
        _adapter.RequestAd(AdType.AppOpen, Answers.Load);
        Assert.False(_adapter.IsAdAvailable(AdType.AppOpen));
        Assert.Equal(AdState.Loading, _adapter.GetAdState(AdType.AppOpen));
        _adapter.RequestAd(AdType.AppOpen, Answers.Load);
        Assert.Equal(AdRequestRefusal.AlreadyLoading, Answers.Loads.Single().Refusal);
        Assert.Equal(1, _sdk.CountOf("Load"));

        _sdk.Pending.Single().Succeed();
        Assert.True(_adapter.IsAdAvailable(AdType.AppOpen));
    }

    [Theory]
    [InlineData(FourHours - 1, true)]
    [InlineData(FourHours, false)]
    public void An_app_open_ad_may_be_shown_for_four_hours_of_real_time(double after, bool available)
    {
        Start();
        Load(AdType.AppOpen);
        Time.TimeScale = 0.0001f;
        Host.Clock.Advance(after);
        Assert.Equal(available, _adapter.IsAdAvailable(AdType.AppOpen));
        Assert.Equal(available ? AdState.Loaded : AdState.Destroyed, _adapter.GetAdState(AdType.AppOpen));
        if (available) return;

        // The expired ad is released and the next request loads a fresh one.
        Assert.Empty(_sdk.Ads);
        Load(AdType.AppOpen);
        Assert.True(_adapter.IsAdAvailable(AdType.AppOpen));
    }

    [Fact]
    public void Before_any_load_an_app_open_show_empties_the_slot_and_fails_in_the_destroyed_state()
    {
        Start();
        _adapter.ShowAd(AdType.AppOpen, PlacementNames.AppOpen, Answers.Interaction);
        Assert.Equal((AdFailedToShow, PlacementNames.AppOpen, "[ADMOB] AppOpen failed to show because it is in Destroyed state"), Answers.Events.Single());
        Assert.Equal(AdState.Destroyed, _adapter.GetAdState(AdType.AppOpen));
    }

    [Fact]
    public void An_app_open_show_reports_shown_before_the_sdk_shows_then_paid_and_closed()
    {
        Start();
        Load(AdType.AppOpen);
        int callsAtShown = -1;
        _adapter.ShowAd(AdType.AppOpen, PlacementNames.AppOpen, (e, p, m) =>
        {
            if (e == AdShown) callsAtShown = _sdk.CountOf("Show");
            Answers.Interaction(e, p, m);
        });
        Assert.Equal(0, callsAtShown);
        Assert.Equal(AdState.Showing, _adapter.GetAdState(AdType.AppOpen));
        _sdk.CloseShowing();

        Assert.Equal(
            [
                (AdShown, PlacementNames.AppOpen, "[ADMOB] AppOpen shown for ad unit: am-open"),
                (AdPaid, PlacementNames.AppOpen, "[ADMOB] AppOpen paid event for ad unit: am-open"),
                (AdClosed, PlacementNames.AppOpen, "[ADMOB] AppOpen closed for ad unit: am-open"),
            ],
            Answers.Events);
        Assert.Contains(Lines(LogLevel.Info), l => l.StartsWith("[PLEXA] [ADMOB] Impression Data Ready Event received: {\"Value\":1200", StringComparison.Ordinal));
        Assert.Equal(AdState.Showing, _adapter.GetAdState(AdType.AppOpen));
        Assert.False(_adapter.IsAdAvailable(AdType.AppOpen));
    }

    [Fact]
    public void A_failed_show_releases_the_ad()
    {
        Start();
        Load(AdType.AppOpen);
        _sdk.Show = ScriptedPlan.Fail("The ad has expired.", 20);
        _adapter.ShowAd(AdType.AppOpen, PlacementNames.AppOpen, Answers.Interaction);
        Assert.Equal(
            [(AdShown, PlacementNames.AppOpen, "[ADMOB] AppOpen shown for ad unit: am-open"),
             (AdFailedToShow, PlacementNames.AppOpen, "[ADMOB] AppOpen failed to show with error [The ad has expired.] for ad unit: am-open")],
            Answers.Events);
        Assert.Equal(AdState.Destroyed, _adapter.GetAdState(AdType.AppOpen));
        Assert.Empty(_sdk.Ads);
    }

    [Fact]
    public void A_rewarded_interstitial_reports_impression_paid_reward_and_close()
    {
        Start();
        Load(AdType.RewardedInterstitial);
        _sdk.PaidValue = null;
        _adapter.ShowAd(AdType.RewardedInterstitial, PlacementNames.FreeCoins, Answers.Interaction);
        _sdk.CloseShowing();
        Assert.Equal([AdShown, AdRewarded, AdClosed], Answers.EventTypes);
        Assert.All(Answers.Events, e => Assert.Equal(PlacementNames.FreeCoins, e.Placement));
    }

    [Theory]
    [InlineData(1080, 2340, 440f, 393, 425)]
    [InlineData(1280, 720, 0f, 1280, 360)]
    public void The_native_overlay_spans_the_width_and_the_lower_half(int width, int height, float dpi, int dpWidth, int dpHeight)
    {
        TestWindow.Attach(Host, width, height, dpi);
        Start();
        Load(AdType.NativeOverlay);
        _adapter.ShowAd(AdType.NativeOverlay, PlacementNames.NativeOverlay, Answers.Interaction);
        var ad = (NativeOverlayAd)_sdk.AdOf("am-native")!;
        Assert.Equal(new AdSize(dpWidth, dpHeight), ad.RenderedSize);
        Assert.Equal(AdPosition.Bottom, ad.RenderedPosition);
        Assert.Equal("medium", ad.RenderedStyle!.TemplateId);
        Assert.Equal((NativeMediaAspectRatio.Any, AdChoicesPlacement.TopRightCorner), (ad.Options.MediaAspectRatio, ad.Options.AdChoicesPlacement));
        Assert.Equal(dpi == 0f, Logs.Contains(LogLevel.Warning, "no density"));
        Assert.Equal([AdShown, AdPaid], Answers.EventTypes);

        _adapter.HideAd(AdType.NativeOverlay, Answers.Interaction);
        Assert.False(ad.IsVisible);
        Assert.Equal(AdState.Hidden, _adapter.GetAdState(AdType.NativeOverlay));
    }

    [Theory]
    [InlineData("No fill.", "[ADMOB] Failed to load RewardedInterstitial with error [No fill.] for ad unit [am-rewarded-inter]")]
    [InlineData(null, "[ADMOB] Failed to load RewardedInterstitial with no error message for ad unit [am-rewarded-inter]")]
    public void A_load_without_an_ad_fails(string? error, string message)
    {
        Start();
        _sdk.Load = ScriptedPlan.Fail(error, 3);
        _adapter.RequestAd(AdType.RewardedInterstitial, Answers.Load);
        Assert.Equal((false, message, AdRequestRefusal.None), Answers.Loads.Single());
        Assert.Equal(AdState.Failed, _adapter.GetAdState(AdType.RewardedInterstitial));
    }

    [Fact]
    public void Hide_and_destroy_only_change_the_states_of_the_kinds_it_never_loads()
    {
        Start();
        _adapter.HideAd(AdType.Banner, Answers.Interaction);
        _adapter.HideAd(AdType.MediumRectangle, Answers.Interaction);
        _adapter.DestroyAd(AdType.MediumRectangle, Answers.Interaction);
        Assert.Empty(Answers.Events);
        Assert.Equal((AdState.Hidden, AdState.Destroyed), (_adapter.GetAdState(AdType.Banner), _adapter.GetAdState(AdType.MediumRectangle)));
        Assert.Equal(AdState.Unsupported, _adapter.GetAdState(AdType.InterstitialSecondary));
        Assert.Contains("[PLEXA] [ADMOB] GetAdState not supported for ad type: InterstitialSecondary", Lines(LogLevel.Info));
    }

    [Fact]
    public void With_logs_off_every_answer_is_empty()
    {
        PXSettings.Logs = false;
        var starts = new List<string>();
        _adapter.Initialize((_, m) => starts.Add(m));
        _adapter.Initialize((_, m) => starts.Add(m));
        _adapter.RequestAd(AdType.Banner, Answers.Load);
        Load(AdType.AppOpen);
        _adapter.RequestAd(AdType.AppOpen, Answers.Load);
        _adapter.ShowAd(AdType.AppOpen, PlacementNames.AppOpen, Answers.Interaction);
        _sdk.CloseShowing();
        _adapter.ShowAd(AdType.AppOpen, PlacementNames.AppOpen, Answers.Interaction);
        Assert.All(starts.Concat(Answers.Loads.Select(l => l.Message)).Concat(Answers.Events.Select(e => e.Message)), m => Assert.Equal("", m));
        Assert.Equal(AdRequestRefusal.AlreadyAvailable, Answers.Loads[2].Refusal);
        Assert.Equal([AdShown, AdPaid, AdClosed, AdFailedToShow], Answers.EventTypes);
    }
}

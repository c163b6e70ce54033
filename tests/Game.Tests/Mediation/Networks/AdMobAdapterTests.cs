/*
 * Checks the AdMob adapter against a scripted Mobile Ads SDK, from start and load through show,
 * hide and expiry. A typical test calls Start, plans how the SDK will answer, calls the adapter
 * and then compares the recorded answers, the slot's state and the SDK's call record. A plan must
 * be set before the call it scripts. Held loads are completed by hand, and expiry is reached by
 * advancing the host clock.
 */
using Game.Tests.Support;
using Kits.AdMob;
using Kits.Common;
using TamberGames.Plexa;
using TamberGames.Shared;
using static TamberGames.Plexa.AdEventType;

namespace Game.Tests.Mediation.NetworkAdapters;

public class AdMobAdapterTests : NetworkTest<PX_AdMob, ScriptedAdMob>
{
    /// <summary>
    /// In seconds, 4 * 3600 = 14400.
    /// </summary>
    const double FourHours = 4 * 3600;

    /// <summary>
    /// Hands the base class the method that installs the scripted SDK, not an instance.
    /// </summary>
    public AdMobAdapterTests() : base(MobileAds.UseScripted) { }

    [Theory]
    [InlineData(false, TagForChildDirectedTreatment.False)]
    [InlineData(true, TagForChildDirectedTreatment.True)]
    public void The_start_sets_up_the_sdk_and_a_second_start_leaves_it_alone(bool childDirected, TagForChildDirectedTreatment tag)
    {
        // The field is not public, so it is set by reflection. Renaming it still compiles, but
        // GetField then returns null and the test fails here.
        typeof(PXSettings).GetField("childDirected", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!.SetValue(Settings, childDirected);
        var answers = new List<(bool, string)>();
        Adapter.Initialize((s, m) => answers.Add((s, m)));
        // The second start is answered with success and its own message without reaching the SDK,
        // hence a single Initialize call below.
        Adapter.Initialize((s, m) => answers.Add((s, m)));
        Assert.Equal([(true, "[ADMOB] Initialization successful !"), (true, "ADMOB is already initialized.")], answers);
        Assert.Equal(tag, Sdk.RequestConfiguration!.TagForChildDirectedTreatment);
        Assert.True(Sdk.AppPauseOnBackground);
        Assert.True(Sdk.RaiseEventsOnMainThread);
        Assert.Equal(1, Sdk.CountOf("Initialize"));
    }

    [Fact]
    public void A_start_without_a_status_fails_and_can_be_retried()
    {
        Sdk.Init = ScriptedPlan.Fail();
        var answers = new List<(bool, string)>();
        Adapter.Initialize((s, m) => answers.Add((s, m)));
        Assert.False(Adapter.IsInitialized);
        // A failed start leaves the adapter uninitialized, so the next call reaches the SDK again
        // instead of being answered as already initialized.
        Sdk.Init = ScriptedPlan.Succeed();
        Adapter.Initialize((s, m) => answers.Add((s, m)));
        Assert.Equal([(false, "[ADMOB] Initialization failed !"), (true, "[ADMOB] Initialization successful !")], answers);
    }

    [Fact]
    public void A_store_platform_without_ids_fails_the_start()
    {
        PXSettings.Platform = Platforms.UDP;
        (bool, string)? answer = null;
        Adapter.Initialize((s, m) => answer = (s, m));
        Assert.Equal((false, "[ADMOB] Initialization failed: no AdMob ids for the store platform UDP."), answer);
        // The ids are checked before the SDK is touched, so a platform without them never starts
        // it.
        Assert.False(Sdk.WasCalled("Initialize"));

        // With test ads the Android test units serve the store platform.
        PXSettings.TestMode = true;
        Adapter.Initialize((s, m) => answer = (s, m));
        Assert.True(answer!.Value.Item1);
        Adapter.RequestAd(AdType.AppOpen, Answers.Load);
        Assert.Contains(new ScriptedCall("Load", "AppOpen ca-app-pub-3940256099942544/9257395921"), Sdk.Calls);
    }

    [Theory]
    [InlineData(AdType.AppOpen, "am-open")]
    [InlineData(AdType.NativeOverlay, "am-native")]
    [InlineData(AdType.RewardedInterstitial, "am-rewarded-inter")]
    public void A_request_loads_the_kinds_unit_and_refuses_while_loading_or_available(AdType kind, string unit)
    {
        Start();
        // With the load held, the second request meets the Loading state; completing it lets the
        // third request meet an available ad. Only the first reaches the SDK.
        Sdk.Load = ScriptedPlan.Hold;
        Adapter.RequestAd(kind, Answers.Load);
        Assert.Equal(AdState.Loading, Adapter.GetAdState(kind));
        Adapter.RequestAd(kind, Answers.Load);
        Sdk.Pending.Single().Succeed();
        Adapter.RequestAd(kind, Answers.Load);

        string loaded = kind == AdType.AppOpen
            ? $"[ADMOB] AppOpen loaded successfully for ad unit [{unit}] with expiration time ["
            : $"[ADMOB] {kind} loaded successfully for ad unit [{unit}]";
        // The refusal comes first in the list because it is answered at once, while the first
        // request stays unanswered until its load completes.
        Assert.Equal((false, $"[ADMOB] - [{kind}] load request already in queue.", AdRequestRefusal.AlreadyLoading), Answers.Loads[0]);
        Assert.True(Answers.Loads[1].Success);
        // Only the start is compared, because the app-open message goes on with an expiration time
        // that varies.
        Assert.StartsWith(loaded, Answers.Loads[1].Message);
        Assert.Equal((false, $"[ADMOB] - [{kind}] already available", AdRequestRefusal.AlreadyAvailable), Answers.Loads[2]);
        Assert.Equal(1, Sdk.CountOf("Load"));
        Assert.Contains($"[PLEXA] [ADMOB] Requesting {kind}", Lines(LogLevel.Info));
    }

    [Fact]
    public void A_request_for_a_kind_it_does_not_serve_is_refused_without_a_state_change()
    {
        Start();
        Adapter.RequestAd(AdType.Banner, Answers.Load);
        // An unsupported kind has no refusal value of its own: it answers None, and the message
        // alone names the cause.
        Assert.Equal((false, "[ADMOB] Unsupported ad type: Banner", AdRequestRefusal.None), Answers.Loads.Single());
        Assert.Equal(AdState.NotLoaded, Adapter.GetAdState(AdType.Banner));
        // This also relies on Start leaving no calls of its own in the record.
        Assert.Empty(Sdk.Calls);
    }

    [Fact]
    public void Asking_during_an_app_open_load_starts_no_second_load()
    {
        Start();
        Sdk.Load = ScriptedPlan.Hold;
        Adapter.RequestAd(AdType.AppOpen, Answers.Load);
        // Asking for availability or state during a load must neither start another load nor
        // disturb the pending one.
        Assert.False(Adapter.IsAdAvailable(AdType.AppOpen));
        Assert.Equal(AdState.Loading, Adapter.GetAdState(AdType.AppOpen));
        Adapter.RequestAd(AdType.AppOpen, Answers.Load);
        Assert.Equal(AdRequestRefusal.AlreadyLoading, Answers.Loads.Single().Refusal);
        Assert.Equal(1, Sdk.CountOf("Load"));

        Sdk.Pending.Single().Succeed();
        Assert.True(Adapter.IsAdAvailable(AdType.AppOpen));
    }

    /// <summary>
    /// Both sides of the limit: at 14399 seconds the ad may still be shown, at exactly 14400 it has
    /// expired.
    /// </summary>
    [Theory]
    [InlineData(FourHours - 1, true)]
    [InlineData(FourHours, false)]
    public void An_app_open_ad_may_be_shown_for_four_hours_of_real_time(double after, bool available)
    {
        Start();
        Load(AdType.AppOpen);
        // An almost stopped game clock must not stretch the ad's life. Counted in scaled time,
        // 14400 seconds would be only 1.44 and the ad would wrongly stay available.
        Time.TimeScale = 0.0001f;
        Host.Clock.Advance(after);
        Assert.Equal(available, Adapter.IsAdAvailable(AdType.AppOpen));
        Assert.Equal(available ? AdState.Loaded : AdState.Destroyed, Adapter.GetAdState(AdType.AppOpen));
        if (available) return;

        // The expired ad is released and the next request loads a fresh one.
        Assert.Empty(Sdk.Ads);
        Load(AdType.AppOpen);
        Assert.True(Adapter.IsAdAvailable(AdType.AppOpen));
    }

    [Fact]
    public void Before_any_load_an_app_open_show_empties_the_slot_and_fails_in_the_destroyed_state()
    {
        Start();
        // The show itself moves the untouched slot to Destroyed, so the message names that state
        // rather than NotLoaded.
        Adapter.ShowAd(AdType.AppOpen, PlacementNames.AppOpen, Answers.Interaction);
        Assert.Equal((AdFailedToShow, PlacementNames.AppOpen, "[ADMOB] AppOpen failed to show because it is in Destroyed state"), Answers.Events.Single());
        Assert.Equal(AdState.Destroyed, Adapter.GetAdState(AdType.AppOpen));
    }

    [Fact]
    public void An_app_open_show_reports_shown_before_the_sdk_shows_then_paid_and_closed()
    {
        Start();
        Load(AdType.AppOpen);
        // Starting at -1 separates a callback that never ran from one that ran before any SDK
        // show, which gives 0.
        int callsAtShown = -1;
        Adapter.ShowAd(AdType.AppOpen, PlacementNames.AppOpen, (e, p, m) =>
        {
            if (e == AdShown) callsAtShown = Sdk.CountOf("Show");
            Answers.Interaction(e, p, m);
        });
        Assert.Equal(0, callsAtShown);
        Assert.Equal(AdState.Showing, Adapter.GetAdState(AdType.AppOpen));
        Sdk.CloseShowing();

        Assert.Equal(
            [
                (AdShown, PlacementNames.AppOpen, "[ADMOB] AppOpen shown for ad unit: am-open"),
                (AdPaid, PlacementNames.AppOpen, "[ADMOB] AppOpen paid event for ad unit: am-open"),
                (AdClosed, PlacementNames.AppOpen, "[ADMOB] AppOpen closed for ad unit: am-open"),
            ],
            Answers.Events);
        Assert.Contains(Lines(LogLevel.Info), l => l.StartsWith("[PLEXA] [ADMOB] Impression Data Ready Event received: {\"Value\":1200", StringComparison.Ordinal));
        // Closing does not reset the state: it still reads Showing, and only IsAdAvailable tells
        // that the ad is used up.
        Assert.Equal(AdState.Showing, Adapter.GetAdState(AdType.AppOpen));
        Assert.False(Adapter.IsAdAvailable(AdType.AppOpen));
    }

    [Fact]
    public void A_failed_show_releases_the_ad()
    {
        Start();
        Load(AdType.AppOpen);
        // AdShown is reported before the SDK tries to show, so a failed show yields AdShown
        // followed by AdFailedToShow. The code 20 does not appear in the message, only the text
        // does.
        Sdk.Show = ScriptedPlan.Fail("The ad has expired.", 20);
        Adapter.ShowAd(AdType.AppOpen, PlacementNames.AppOpen, Answers.Interaction);
        Assert.Equal(
            [(AdShown, PlacementNames.AppOpen, "[ADMOB] AppOpen shown for ad unit: am-open"),
             (AdFailedToShow, PlacementNames.AppOpen, "[ADMOB] AppOpen failed to show with error [The ad has expired.] for ad unit: am-open")],
            Answers.Events);
        Assert.Equal(AdState.Destroyed, Adapter.GetAdState(AdType.AppOpen));
        Assert.Empty(Sdk.Ads);
    }

    [Fact]
    public void A_rewarded_interstitial_reports_impression_paid_reward_and_close()
    {
        Start();
        Load(AdType.RewardedInterstitial);
        // Without a paid value no AdPaid is reported, so the sequence is shown, rewarded, closed.
        Sdk.PaidValue = null;
        Adapter.ShowAd(AdType.RewardedInterstitial, PlacementNames.FreeCoins, Answers.Interaction);
        Sdk.CloseShowing();
        Assert.Equal([AdShown, AdRewarded, AdClosed], Answers.EventTypes);
        Assert.All(Answers.Events, e => Assert.Equal(PlacementNames.FreeCoins, e.Placement));
    }

    /// <summary>
    /// Sizes are in density-independent pixels, pixels * 160 / dpi, rounded. At 440 dpi the width
    /// is 1080 * 160 / 440 = 392.7, so 393, and half the height is 1170 * 160 / 440 = 425.5, cut to
    /// 425 by the exact value 425.45. With a dpi of 0 the pixels are used unchanged, 1280 by 720 /
    /// 2 = 360, and a warning is logged.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, 440f, 393, 425)]
    [InlineData(1280, 720, 0f, 1280, 360)]
    public void The_native_overlay_spans_the_width_and_the_lower_half(int width, int height, float dpi, int dpWidth, int dpHeight)
    {
        // Attached before the show, because the rendered size is worked out from this window.
        TestWindow.Attach(Host, width, height, dpi);
        Start();
        Load(AdType.NativeOverlay);
        Adapter.ShowAd(AdType.NativeOverlay, PlacementNames.NativeOverlay, Answers.Interaction);
        var ad = (NativeOverlayAd)Sdk.AdOf("am-native")!;
        Assert.Equal(new AdSize(dpWidth, dpHeight), ad.RenderedSize);
        Assert.Equal(AdPosition.Bottom, ad.RenderedPosition);
        Assert.Equal("medium", ad.RenderedStyle!.TemplateId);
        Assert.Equal((NativeMediaAspectRatio.Any, AdChoicesPlacement.TopRightCorner), (ad.Options.MediaAspectRatio, ad.Options.AdChoicesPlacement));
        Assert.Equal(dpi == 0f, Logs.Contains(LogLevel.Warning, "no density"));
        Assert.Equal([AdShown, AdPaid], Answers.EventTypes);

        Adapter.HideAd(AdType.NativeOverlay, Answers.Interaction);
        Assert.False(ad.IsVisible);
        Assert.Equal(AdState.Hidden, Adapter.GetAdState(AdType.NativeOverlay));
    }

    /// <summary>
    /// A missing error text gets its own wording instead of empty brackets. The code 3 is left out
    /// of both messages.
    /// </summary>
    [Theory]
    [InlineData("No fill.", "[ADMOB] Failed to load RewardedInterstitial with error [No fill.] for ad unit [am-rewarded-inter]")]
    [InlineData(null, "[ADMOB] Failed to load RewardedInterstitial with no error message for ad unit [am-rewarded-inter]")]
    public void A_load_without_an_ad_fails(string? error, string message)
    {
        Start();
        Sdk.Load = ScriptedPlan.Fail(error, 3);
        Adapter.RequestAd(AdType.RewardedInterstitial, Answers.Load);
        Assert.Equal((false, message, AdRequestRefusal.None), Answers.Loads.Single());
        Assert.Equal(AdState.Failed, Adapter.GetAdState(AdType.RewardedInterstitial));
    }

    [Fact]
    public void Hide_and_destroy_only_change_the_states_of_the_kinds_it_never_loads()
    {
        Start();
        // Banner and medium rectangle take on the Hidden and Destroyed states although nothing was
        // loaded, and the callback stays silent. The secondary interstitial has no state here at
        // all and reads as Unsupported.
        Adapter.HideAd(AdType.Banner, Answers.Interaction);
        Adapter.HideAd(AdType.MediumRectangle, Answers.Interaction);
        Adapter.DestroyAd(AdType.MediumRectangle, Answers.Interaction);
        Assert.Empty(Answers.Events);
        Assert.Equal((AdState.Hidden, AdState.Destroyed), (Adapter.GetAdState(AdType.Banner), Adapter.GetAdState(AdType.MediumRectangle)));
        Assert.Equal(AdState.Unsupported, Adapter.GetAdState(AdType.InterstitialSecondary));
        Assert.Contains("[PLEXA] [ADMOB] GetAdState not supported for ad type: InterstitialSecondary", Lines(LogLevel.Info));
    }

    [Fact]
    public void With_logs_off_every_answer_is_empty()
    {
        // Set before the first start so that its answer is covered too. Messages become empty
        // strings, not null, while refusals and event types still carry the outcome.
        PXSettings.Logs = false;
        var starts = new List<string>();
        Adapter.Initialize((_, m) => starts.Add(m));
        Adapter.Initialize((_, m) => starts.Add(m));
        Adapter.RequestAd(AdType.Banner, Answers.Load);
        Load(AdType.AppOpen);
        Adapter.RequestAd(AdType.AppOpen, Answers.Load);
        Adapter.ShowAd(AdType.AppOpen, PlacementNames.AppOpen, Answers.Interaction);
        Sdk.CloseShowing();
        Adapter.ShowAd(AdType.AppOpen, PlacementNames.AppOpen, Answers.Interaction);
        Assert.All(starts.Concat(Answers.Loads.Select(l => l.Message)).Concat(Answers.Events.Select(e => e.Message)), m => Assert.Equal("", m));
        // Index 2 is the second app-open request: index 0 is the unsupported banner and index 1
        // the load that succeeded.
        Assert.Equal(AdRequestRefusal.AlreadyAvailable, Answers.Loads[2].Refusal);
        // The final AdFailedToShow comes from showing again after the close, when the ad was
        // already used.
        Assert.Equal([AdShown, AdPaid, AdClosed, AdFailedToShow], Answers.EventTypes);
    }
}

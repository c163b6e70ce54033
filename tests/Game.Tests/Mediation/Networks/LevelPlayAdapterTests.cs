/*
 * Checks the LevelPlay adapter against a scripted SDK: start and metadata, loading, showing, the
 * primary interstitial's cooldown, destruction and pause forwarding. Tests usually call Start, set
 * a plan for the SDK's next answer, drive the adapter and compare the recorded answers with the
 * slot's state and the SDK's call record. Settings such as test mode, age flag or rectangle
 * position must be set before the start or load that reads them. Cooldown tests move the host
 * clock by hand.
 */
using Game.Tests.Support;
using Kits.Common;
using Kits.LevelPlay;
using TamberGames.Plexa;
using TamberGames.Shared;
using static TamberGames.Plexa.AdEventType;

namespace Game.Tests.Mediation.NetworkAdapters;

public class LevelPlayAdapterTests : NetworkTest<PX_LevelPlay, ScriptedLevelPlay>
{
    /// <summary>
    /// Passes the method that installs the scripted SDK, which the base class needs to set up each
    /// test.
    /// </summary>
    public LevelPlayAdapterTests() : base(LevelPlay.UseScripted) { }

    [Fact]
    public void Each_start_is_answered_once_and_a_started_adapter_answers_at_once()
    {
        var answers = new List<(bool, string)>();
        Sdk.Init = ScriptedPlan.Fail("no network", 7);
        Adapter.Initialize((s, m) => answers.Add((s, m)));
        Sdk.Init = ScriptedPlan.Succeed();
        Adapter.Initialize((s, m) => answers.Add((s, m)));
        // Both raises arrive after their starts were answered and must add nothing. Three calls to
        // Initialize therefore give exactly three answers, whatever the SDK still reports.
        Sdk.RaiseInitFailed("late answer of an old start");
        Sdk.RaiseInitSuccess();
        Adapter.Initialize((s, m) => answers.Add((s, m)));

        Assert.Equal(
            [
                (false, "[LEVELPLAY] Initialization failed using app key: ****1234 - no network (7)"),
                (true, "[LEVELPLAY] Initialization successful using app key: ****1234."),
                (true, "LEVELPLAY is already initialized."),
            ],
            answers);
        // The third call was answered from the adapter's own state, so the SDK saw only the failed
        // start and its successful repeat.
        Assert.Equal(2, Sdk.CountOf("Init"));
        Assert.True(Adapter.IsInitialized);
    }

    [Fact]
    public void A_store_platform_without_ids_fails_the_start_without_starting_the_sdk()
    {
        // Missing ids are found before the SDK is called, so the answer comes from the adapter
        // itself.
        PXSettings.Platform = Platforms.UDP;
        (bool, string)? answer = null;
        Adapter.Initialize((s, m) => answer = (s, m));
        Assert.Equal((false, "[LEVELPLAY] Initialization failed: no LevelPlay ids for the store platform UDP."), answer);
        Assert.False(Sdk.WasCalled("Init"));
    }

    [Fact]
    public void Test_mode_takes_the_test_units_checks_the_integration_and_opens_the_test_suite()
    {
        // Both switches are set before Initialize, because the start validates the integration and
        // launches the test suite.
        PXSettings.TestMode = true;
        PXSettings.TestSuite = true;
        Adapter.Initialize((_, _) => { });
        Assert.True(Sdk.IntegrationValidated);
        Assert.True(Sdk.TestSuiteLaunched);
        Assert.Equal("enable", Sdk.Metadata["is_test_suite"]);
        Adapter.RequestAd(AdType.Interstitial, Answers.Load);
        Assert.Contains(new ScriptedCall("LoadAd", "Interstitial aeyqi3vqlv6o8sh9"), Sdk.Calls);
    }

    /// <summary>
    /// The expected metadata is one joined string, so adding, dropping or reordering a key fails
    /// the test. The child-directed row is more than flipped values: is_deviceid_optout moves ahead
    /// of is_child_directed, and the Google_Family_Self_Certified_SDKS and AdMob_MaxContentRating
    /// keys appear. Pangle_COPPA takes 0 or 1 where its neighbours take false or true.
    /// </summary>
    [Theory]
    [InlineData(false, "do_not_sell=True,Meta_IS_CacheFlag=ALL,is_child_directed=false,is_deviceid_optout=false,AppLovin_AgeRestrictedUser=false,AdMob_TFCD=false,AdMob_TFUA=false,DT_IsChild=false,"
        + "InMobi_AgeRestricted=false,Mintegral_COPPA=false,Pangle_COPPA=0,UnityAds_coppa=false,Yandex_COPPA=false")]
    [InlineData(true, "do_not_sell=True,Meta_IS_CacheFlag=ALL,is_deviceid_optout=true,is_child_directed=true,Google_Family_Self_Certified_SDKS=true,AppLovin_AgeRestrictedUser=true,"
        + "AdMob_TFCD=true,AdMob_TFUA=true,AdMob_MaxContentRating=MAX_AD_CONTENT_RATING_G,DT_IsChild=true,InMobi_AgeRestricted=true,Mintegral_COPPA=true,Pangle_COPPA=1,UnityAds_coppa=true,Yandex_COPPA=true")]
    public void The_start_sets_consent_and_age_metadata_in_order(bool childDirected, string expected)
    {
        SetChildDirected(childDirected);
        Adapter.Initialize((_, _) => { });
        Assert.Equal(expected, string.Join(",", Sdk.CallsOf("SetMetaData").Select(c => c.Detail)));
        // DT_COPPA is recorded separately from the SetMetaData calls, so it is missing from the
        // joined string above.
        Assert.Equal(childDirected ? "true" : "false", Sdk.AgentMetadata["DT_COPPA"]);
        // No consent wrapper yet: no consent.
        Assert.False(Sdk.Consent);
        int consent = Sdk.Calls.ToList().FindIndex(c => c.Name == "SetConsent");
        // FindIndex gives -1 for a missing call, which would pass as coming before Init; the check
        // for zero or more rules that out. Consent has to reach the SDK before it starts.
        Assert.True(consent >= 0 && consent < Sdk.Calls.ToList().FindIndex(c => c.Name == "Init"));
    }

    /// <summary>
    /// The field is not public, so reflection sets it; a renamed field shows up only as a failure
    /// at run time.
    /// </summary>
    void SetChildDirected(bool value)
        => typeof(PXSettings).GetField("childDirected", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!.SetValue(Settings, value);

    /// <summary>
    /// For banners the recorded call holds size, unit and position; for full-screen kinds it holds
    /// format and unit only.
    /// </summary>
    [Theory]
    [InlineData(AdType.Banner, "BANNER lp-banner TopCenter")]
    [InlineData(AdType.MediumRectangle, "MEDIUM_RECTANGLE lp-mrec BottomLeft")]
    [InlineData(AdType.Interstitial, "Interstitial lp-inter")]
    [InlineData(AdType.InterstitialSecondary, "Interstitial lp-inter-2")]
    [InlineData(AdType.RewardedVideo, "Rewarded lp-rewarded")]
    public void A_request_loads_a_new_ad_of_the_kinds_unit(AdType kind, string sdkAd)
    {
        Start();
        // Held so that the Loading state and the missing answer can be seen before the load
        // completes.
        Sdk.Load = ScriptedPlan.Hold;
        Adapter.RequestAd(kind, Answers.Load);
        Assert.Equal(AdState.Loading, Adapter.GetAdState(kind));
        Assert.Equal(new ScriptedCall("LoadAd", sdkAd), Sdk.CallsOf("LoadAd").Single());
        Assert.Empty(Answers.Loads);

        Sdk.Pending.Single().Succeed();
        Assert.Equal((true, $"[LEVELPLAY] - [{kind}] loaded successfully", AdRequestRefusal.None), Answers.Loads.Single());
        // A banner goes on screen as part of loading and is already Showing, while the other kinds
        // wait in Loaded. A showing banner still counts as available.
        Assert.Equal(kind == AdType.Banner ? AdState.Showing : AdState.Loaded, Adapter.GetAdState(kind));
        Assert.True(Adapter.IsAdAvailable(kind));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Refusals_carry_their_kind_whatever_the_log_switch(bool logs)
    {
        Start();
        // Switched after Start, so the flag is read when each answer is built. Callers must decide
        // by the refusal value, since the messages are empty with logs off.
        PXSettings.Logs = logs;
        Adapter.RequestAd(AdType.AppOpen, Answers.Load);
        Load(AdType.Interstitial);
        Adapter.RequestAd(AdType.Interstitial, Answers.Load);
        Sdk.Load = ScriptedPlan.Hold;
        Adapter.RequestAd(AdType.RewardedVideo, Answers.Load);
        Adapter.RequestAd(AdType.RewardedVideo, Answers.Load);

        string[] messages = logs
            ? ["[LEVELPLAY] - [AppOpen] is not supported by this network.", "[LEVELPLAY] - [Interstitial] loaded successfully",
               "[LEVELPLAY] - [Interstitial] already available", "[LEVELPLAY] - [RewardedVideo] load request already in queue."]
            : ["", "", "", ""];
        Assert.Equal(
            [(false, messages[0], AdRequestRefusal.None), (true, messages[1], AdRequestRefusal.None),
             (false, messages[2], AdRequestRefusal.AlreadyAvailable), (false, messages[3], AdRequestRefusal.AlreadyLoading)],
            Answers.Loads);
        Assert.Equal(AdState.Unsupported, Adapter.GetAdState(AdType.AppOpen));
        // Only the interstitial and the first rewarded request reached the SDK; the three refusals
        // did not.
        Assert.Equal(2, Sdk.CountOf("LoadAd"));
    }

    [Fact]
    public void A_failed_load_answers_the_sdks_error_and_a_new_request_starts_over()
    {
        Start();
        // The plan is bound to one unit, so loads of other units would keep the general plan.
        Sdk.PlanLoad("lp-inter", ScriptedPlan.Fail("No fill", 509));
        Adapter.RequestAd(AdType.Interstitial, Answers.Load);
        Assert.Equal((false, "[LEVELPLAY] - [Interstitial] failed to load with ad unit [lp-inter] and error: No fill (509)", AdRequestRefusal.None), Answers.Loads[0]);
        Assert.Equal(AdState.Failed, Adapter.GetAdState(AdType.Interstitial));

        Sdk.PlanLoad("lp-inter", ScriptedPlan.Succeed());
        Load(AdType.Interstitial);
        // The failed ad object is released before the new one loads.
        Assert.Equal(new ScriptedCall("DestroyAd", "Interstitial lp-inter"), Sdk.CallsOf("DestroyAd").Single());
        Assert.Equal(2, Sdk.CountOf("LoadAd"));
        // One ad is left after two loads, which shows that the failed object does not pile up
        // beside the new one.
        Assert.Single(Sdk.Ads);
    }

    [Fact]
    public void A_banner_is_on_screen_before_its_load_answer_and_hides_and_shows_again_without_a_request()
    {
        Start();
        bool visibleAtAnswer = false;
        // Visibility is read inside the callback, since a check after the request could not tell
        // whether the banner appeared before or after the answer.
        Adapter.RequestAd(AdType.Banner, (_, _, _) => visibleAtAnswer = ((LevelPlayBannerAd)Sdk.AdOf("lp-banner")!).IsVisible);
        Assert.True(visibleAtAnswer);
        var banner = (LevelPlayBannerAd)Sdk.AdOf("lp-banner")!;
        // The SDK is not asked to display on load, so the adapter itself brings the banner on
        // screen.
        Assert.False(banner.DisplayOnLoad);
        Assert.True(banner.RespectSafeArea);
        Assert.Null(banner.PlacementName);

        // The banner is already on screen from its load. The show is still answered with AdShown
        // and the caller's placement, so callers need not treat this case apart.
        Adapter.ShowAd(AdType.Banner, PlacementNames.MainMenu, Answers.Interaction);
        Adapter.HideAd(AdType.Banner, Answers.Interaction);
        Assert.False(banner.IsVisible);
        Assert.Equal(AdState.Hidden, Adapter.GetAdState(AdType.Banner));
        Adapter.ShowAd(AdType.Banner, PlacementNames.Banner, Answers.Interaction);
        Assert.True(banner.IsVisible);
        Adapter.DestroyAd(AdType.Banner, Answers.Interaction);
        Adapter.ShowAd(AdType.Banner, PlacementNames.Banner, Answers.Interaction);

        // The hide event carries the Banner placement, not the MainMenu placement of the show
        // before it. After the destroy a show fails instead of loading a new banner.
        Assert.Equal(
            [
                (AdShown, PlacementNames.MainMenu, "[LEVELPLAY] Banner is already showing. No need to show again."),
                (AdHidden, PlacementNames.Banner, "[LEVELPLAY] Banner hidden successfully"),
                (AdShown, PlacementNames.Banner, "[LEVELPLAY] Banner shown for ad unit: lp-banner"),
                (AdDestroyed, PlacementNames.Banner, "[LEVELPLAY] Banner destroyed successfully"),
                (AdFailedToShow, PlacementNames.Banner, "[LEVELPLAY] Banner failed to show because it is in Destroyed state"),
            ],
            Answers.Events);
        // Hiding and showing again reuse the same loaded banner, so one load serves the whole
        // test.
        Assert.Single(Sdk.CallsOf("LoadAd"));
        Assert.False(banner.IsVisible);
    }

    /// <summary>
    /// The value 0 stands for a position that was never set: it falls back to the bottom left with
    /// a warning, while a set position is used silently.
    /// </summary>
    [Theory]
    [InlineData((MRECPositions)0, LevelPlayBannerPosition.BottomLeft, true)]
    [InlineData(MRECPositions.CENTER, LevelPlayBannerPosition.Center, false)]
    [InlineData(MRECPositions.TOPRIGHT, LevelPlayBannerPosition.TopRight, false)]
    public void The_medium_rectangle_sits_at_its_setting_or_bottom_left(MRECPositions setting, LevelPlayBannerPosition position, bool warned)
    {
        PXSettings.MRECPosition = setting;
        Start();
        Load(AdType.MediumRectangle);
        Assert.Equal(position, ((LevelPlayBannerAd)Sdk.AdOf("lp-mrec")!).Position);
        Assert.Equal(warned, Logs.Contains(LogLevel.Warning, "MREC Position not set"));

        // Unlike the banner, the rectangle is only loaded so far and needs this show to reach the
        // Showing state.
        Adapter.ShowAd(AdType.MediumRectangle, PlacementNames.MediumRectangle, Answers.Interaction);
        Assert.Equal((AdShown, PlacementNames.MediumRectangle, "[LEVELPLAY] MediumRectangle shown for ad unit: lp-mrec"), Answers.Events.Single());
        Assert.Equal(AdState.Showing, Adapter.GetAdState(AdType.MediumRectangle));
    }

    [Theory]
    [InlineData(AdType.Interstitial, "lp-inter", true)]
    [InlineData(AdType.InterstitialSecondary, "lp-inter-2", false)]
    [InlineData(AdType.RewardedVideo, "lp-rewarded", false)]
    public void A_full_screen_ad_reports_its_show_and_close_and_only_the_primary_then_rests(AdType kind, string unit, bool rests)
    {
        Start();
        Load(kind);
        Adapter.ShowAd(kind, PlacementNames.LevelComplete, Answers.Interaction);
        Assert.Equal(AdState.Showing, Adapter.GetAdState(kind));
        Sdk.CloseShowing();

        // The expected list grows by kind: a rewarded video reports its reward between shown and
        // closed, the interstitials go straight from shown to closed.
        var expected = new List<(AdEventType, PlacementNames, string)> { (AdShown, PlacementNames.LevelComplete, $"[LEVELPLAY] {kind} with adunit ({unit}) shown successfully") };
        if (kind == AdType.RewardedVideo) expected.Add((AdRewarded, PlacementNames.LevelComplete, $"[LEVELPLAY] {kind} with adunit ({unit}) rewarded."));
        expected.Add((AdClosed, PlacementNames.LevelComplete, $"[LEVELPLAY] {kind} with adunit ({unit}) closed."));
        Assert.Equal(expected, Answers.Events);
        // The state stays Showing after the close, so availability, not the state, tells whether
        // another show can work.
        Assert.Equal(AdState.Showing, Adapter.GetAdState(kind));
        Assert.False(Adapter.IsAdAvailable(kind));
        Assert.Equal(rests, Adapter.IsInterstitialPrimaryOnCooldown());
    }

    [Fact]
    public void The_primary_rests_for_the_ad_timer_on_the_real_clock()
    {
        Settings.AdTimer = 60f;
        Start();
        Assert.False(Adapter.IsInterstitialPrimaryOnCooldown());
        Load(AdType.Interstitial);
        Adapter.ShowAd(AdType.Interstitial, PlacementNames.LevelComplete, Answers.Interaction);
        Sdk.CloseShowing();
        Assert.Contains("[PLEXA] LEVELPLAY primary cooldown for Interstitial started for (60) seconds", Lines(LogLevel.Info));

        // Scaled time is irrelevant: the rest follows real seconds.
        Time.TimeScale = 0.01f;
        // At a time scale of 0.01, 60 real seconds would count as only 0.6. Resting at 59.5 real
        // seconds and free at exactly 60 shows that the limit itself ends the rest.
        Host.Clock.Advance(59.5);
        Assert.True(Adapter.IsInterstitialPrimaryOnCooldown());
        // The logged time is what has passed since the rest began, 59.5 seconds, not the half
        // second that remains.
        Assert.Contains("[PLEXA] LEVELPLAY primary interstitial cooldown time: 00:00:59.5000000", Lines(LogLevel.Info));
        Host.Clock.Advance(0.5);
        Assert.False(Adapter.IsInterstitialPrimaryOnCooldown());
        // Asked a second time on purpose: the expiry line must be logged once, not at every query
        // after the rest has ended.
        Assert.False(Adapter.IsInterstitialPrimaryOnCooldown());
        Assert.Single(Lines(LogLevel.Info), l => l.Contains("cooldown expired for. Available again."));
    }

    [Fact]
    public void A_failed_display_releases_the_ad_and_answers_failed_to_show()
    {
        Start();
        Load(AdType.RewardedVideo);
        // The SDK refuses the display, so the only event is AdFailedToShow, with no AdShown before
        // it. Text and code both go into the message.
        Sdk.Show = ScriptedPlan.Fail("Show failed", 520);
        Adapter.ShowAd(AdType.RewardedVideo, PlacementNames.RevivePlayer, Answers.Interaction);
        Assert.Equal((AdFailedToShow, PlacementNames.RevivePlayer, "[LEVELPLAY] RewardedVideo with adunit (lp-rewarded) failed to show: Show failed (520)"), Answers.Events.Single());
        Assert.Equal(AdState.Destroyed, Adapter.GetAdState(AdType.RewardedVideo));
        Assert.Empty(Sdk.Ads);
    }

    /// <summary>
    /// The message names the state found: NotLoaded for a kind never requested, Unsupported for one
    /// this network does not serve. In both cases the SDK is not asked to show.
    /// </summary>
    [Theory]
    [InlineData(AdType.Interstitial, AdState.NotLoaded)]
    [InlineData(AdType.AppOpen, AdState.Unsupported)]
    public void A_show_of_an_unavailable_kind_fails_with_its_state(AdType kind, AdState state)
    {
        Start();
        Adapter.ShowAd(kind, PlacementNames.PauseScreen, Answers.Interaction);
        Assert.Equal((AdFailedToShow, PlacementNames.PauseScreen, $"[LEVELPLAY] {kind} failed to show because it is in {state} state"), Answers.Events.Single());
        Assert.False(Sdk.WasCalled("ShowAd"));
    }

    [Fact]
    public void Hiding_a_full_screen_kind_makes_it_unavailable_without_an_answer()
    {
        Start();
        Load(AdType.RewardedVideo);
        // Hiding marks the loaded ad as Hidden, which is enough to make it unavailable, and the
        // callback stays silent.
        Adapter.HideAd(AdType.RewardedVideo, Answers.Interaction);
        Assert.Equal(AdState.Hidden, Adapter.GetAdState(AdType.RewardedVideo));
        Assert.False(Adapter.IsAdAvailable(AdType.RewardedVideo));
        Assert.Empty(Answers.Events);
    }

    /// <summary>
    /// Destroy events use fixed placements: the banner and the rectangle report their own, while
    /// the three full-screen kinds report MainMenu.
    /// </summary>
    [Theory]
    [InlineData(AdType.Banner, PlacementNames.Banner, "[LEVELPLAY] Banner destroyed successfully")]
    [InlineData(AdType.MediumRectangle, PlacementNames.MediumRectangle, "[LEVELPLAY] MediumRectangle destroyed successfully")]
    [InlineData(AdType.Interstitial, PlacementNames.MainMenu, "[LEVELPLAY] Interstitial primary destroyed successfully")]
    [InlineData(AdType.InterstitialSecondary, PlacementNames.MainMenu, "[LEVELPLAY] InterstitialSecondary secondary destroyed successfully")]
    [InlineData(AdType.RewardedVideo, PlacementNames.MainMenu, "[LEVELPLAY] RewardedVideo destroyed successfully")]
    public void Destroy_answers_only_when_it_released_an_ad(AdType kind, PlacementNames placement, string message)
    {
        Start();
        // With nothing loaded the state still becomes Destroyed but no event is sent, so a caller
        // must not wait for one. The second destroy has an ad to release and answers.
        Adapter.DestroyAd(kind, Answers.Interaction);
        Assert.Empty(Answers.Events);
        Assert.Equal(AdState.Destroyed, Adapter.GetAdState(kind));

        Load(kind);
        Adapter.DestroyAd(kind, Answers.Interaction);
        Assert.Equal((AdDestroyed, placement, message), Answers.Events.Single());
        Assert.Empty(Sdk.Ads);
    }

    [Fact]
    public void With_logs_off_every_answer_is_empty()
    {
        PXSettings.Logs = false;
        var starts = new List<string>();
        Adapter.Initialize((_, m) => starts.Add(m));
        Adapter.Initialize((_, m) => starts.Add(m));
        Load(AdType.Interstitial);
        Adapter.ShowAd(AdType.Interstitial, PlacementNames.LevelComplete, Answers.Interaction);
        Sdk.CloseShowing();
        // The ad was used by the first show, so this one fails. Its object is still held after the
        // close, which is why the destroy that follows answers AdDestroyed.
        Adapter.ShowAd(AdType.Interstitial, PlacementNames.LevelComplete, Answers.Interaction);
        Adapter.DestroyAd(AdType.Interstitial, Answers.Interaction);
        Assert.All(starts.Concat(Answers.Loads.Select(l => l.Message)).Concat(Answers.Events.Select(e => e.Message)), m => Assert.Equal("", m));
        Assert.Equal([AdShown, AdClosed, AdFailedToShow, AdDestroyed], Answers.EventTypes);
    }

    [Fact]
    public void A_started_adapter_passes_pauses_to_the_sdk_and_logs_impressions()
    {
        TestWindow window = TestWindow.Attach(Host);
        window.Minimized = true;
        Host.Step();
        // Before the start the adapter forwards nothing, so the value is still null and not true
        // for the minimized window.
        Assert.Null(Sdk.AgentPaused);

        Start();
        window.Minimized = false;
        Host.Step();
        // Restoring the window after the start forwards the resume, seen as false instead of null.
        Assert.False(Sdk.AgentPaused);

        Sdk.RaiseImpression(new LevelPlayImpressionData("lp-inter", LevelPlayAdFormat.Interstitial, "x", 0.5, "exact", "{\"revenue\":0.5}"));
        Assert.Contains("[PLEXA] [LEVELPLAY] Impression Data Ready Event received: {\"revenue\":0.5}", Lines(LogLevel.Info));
        // Destroying the object must end the adapter's hold on the impression event; otherwise the
        // next raise would still write a line ending in "after".
        EngineObject.DestroyImmediate(Adapter.GameObject);
        Sdk.RaiseImpression(new LevelPlayImpressionData("lp-inter", LevelPlayAdFormat.Interstitial, "x", 0.5, "exact", "after"));
        Assert.DoesNotContain(Lines(LogLevel.Info), l => l.EndsWith("after", StringComparison.Ordinal));
    }
}

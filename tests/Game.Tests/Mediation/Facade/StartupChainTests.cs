/*
 * Drives the facade's start-up through scripted consent and ad SDKs and checks which stage runs
 * when. A test scripts any special answer before Begin starts the chain, then steps the host by
 * frames or seconds until the next stage is due. Outcomes are read from the start counters, the
 * log lines and the scripted SDKs' records of calls.
 */
using Kits.AdMob;
using Kits.Common;
using TamberGames.Plexa;
using TamberGames.Shared;

namespace Game.Tests.Mediation.Facade;

/// <summary>The start-up chain in its orders: consent first, AdMob and the first app-open ad, then the rest.</summary>
public class StartupChainTests : ChainTest
{
    [Fact]
    public void A_failed_consent_starts_nothing_until_the_form_loads_later_and_then_the_chain_runs()
    {
        Consent.Start = ScriptedPlan.Fail("offline");
        var plugin = new List<(bool, string?)>();
        // Attached before Begin so that the answer to the failed consent is caught as well.
        PlexaEvents.OnPluginInitializeEvent += (ok, message) => plugin.Add((ok, message));
        Plexa facade = Begin();
        Host.Run(40);

        Assert.Equal([(false, "Privacy flow failed.")], plugin);
        Assert.False(facade.IsInitialized);
        Assert.Null(facade.GetComponent<PX_AdMob>());
        Assert.Null(facade.GetComponent<PX_LevelPlay>());
        Assert.Equal(0, AdMobStarts);

        // A form that loads late resumes the chain by itself; Initialize is not called again.
        Consent.RaiseLoaded(gdprApplies: false);
        Host.Frames(3);

        Assert.Equal((true, "Privacy flow completed."), plugin[^1]);
        Assert.True(facade.IsInitialized);
        Assert.Equal(1, AdMobStarts);
        Assert.Equal(1, AppOpenLoads);
    }

    [Fact]
    public void A_first_app_open_ad_that_loads_before_the_scene_changes_is_shown_and_the_rest_starts_after_its_close()
    {
        Plexa facade = Begin();
        Host.Frames(6);

        Assert.NotNull(AdMob.Showing);
        Assert.True(LoaderShown(facade));
        Assert.Equal(0.0001f, Time.TimeScale);
        // Two more seconds with the ad still open must not start LevelPlay, because the hand-off
        // waits for the close.
        Host.Run(2);
        Assert.Equal(0, LevelPlayStarts);

        AdMob.CloseShowing();
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(LoaderShown(facade));
        Host.Frames(3);
        Assert.Equal(1, LevelPlayStarts);
        Assert.Contains("[PLEXA] Requesting ads of ADMOB upon initialization.", Lines(LogLevel.Info));
        Assert.Equal(1, AdMob.CountOf("Show"));
    }

    [Fact]
    public void A_first_app_open_ad_that_loads_after_the_scene_changed_is_kept_and_not_shown()
    {
        // Hold keeps the load pending, so the test decides that it completes only after the scene
        // change.
        AdMob.PlanLoad(AdMobFormat.AppOpen, ScriptedPlan.Hold);
        Plexa facade = Begin();
        Host.Frames(4);
        ChangeScene(MenuScene);
        // The scene change alone does not hand off; the chain still waits for the pending load to
        // be answered.
        Assert.Equal(0, LevelPlayStarts);

        AdMob.PendingOf("Load")!.Succeed();
        Host.Frames(4);

        Assert.Equal(0, AdMob.CountOf("Show"));
        Assert.Contains("[PLEXA] Unable to show App Open ad because splash scene passed.", Lines(LogLevel.Info));
        Assert.Equal(1, LevelPlayStarts);
        Assert.True(facade.IsAdAvailable(AdType.AppOpen));
    }

    [Fact]
    public void A_first_app_open_ad_that_fails_hands_off_at_once_and_its_later_load_is_not_shown()
    {
        AdMob.PlanLoad(AdMobFormat.AppOpen, ScriptedPlan.Fail("no fill"));
        Begin();
        Host.Frames(6);

        Assert.Equal(1, LevelPlayStarts);
        Assert.Contains(Lines(LogLevel.Error), l => l.StartsWith("[PLEXA] ADMOB First App Open ad failed to load/show. Proceeding with remaining network initialization | ", StringComparison.Ordinal));

        // Replaces the failing plan so that the automatic second load succeeds. Loads then go from
        // 1 to 2 while shows stay at 0, since the hand-off has already happened.
        AdMob.PlanLoad(AdMobFormat.AppOpen, ScriptedPlan.Succeed());
        Host.Run(6);
        Assert.Equal(2, AppOpenLoads);
        Assert.Equal(0, AdMob.CountOf("Show"));
        Assert.Equal(1, LevelPlayStarts);
    }

    [Fact]
    public void When_AdMob_fails_to_start_no_app_open_ad_is_asked_and_the_pass_starts_it_again_before_LevelPlay()
    {
        AdMob.Init = ScriptedPlan.Fail();
        Begin();
        Assert.True(Host.RunUntil(() => AdMobStarts == 1)); // the AdMob routine: it fails
        // Switched only after the first attempt was counted, so that one fails and the attempt
        // made by the pass succeeds.
        AdMob.Init = ScriptedPlan.Succeed();
        Host.Frames(4); // the pass: AdMob again, LevelPlay a frame later

        Assert.Equal(2, AdMobStarts);
        Assert.Equal(1, LevelPlayStarts);
        Assert.Equal(0, AppOpenLoads);
        Assert.Contains("[PLEXA] Requesting ads of ADMOB upon initialization.", Lines(LogLevel.Info));
        Host.Run(31);
        Assert.Equal(2, AdMobStarts); // it left the failed list, so the retry asks nobody
    }

    [Fact]
    public void Networks_that_keep_failing_are_each_asked_again_every_30_seconds_with_one_retry_pending()
    {
        AdMob.Init = ScriptedPlan.Fail();
        LevelPlaySdk.Init = ScriptedPlan.Fail();
        var failures = new List<(Networks Network, double At)>();
        PlexaEvents.OnNetworkInitializeEvent += (ok, network, _) => { if (!ok) failures.Add((network, Host.Clock.Now)); };
        Begin();
        double start = Host.Clock.Now;
        // 95 seconds cover the retries near 30, 60 and 90. AdMob fails twice at the start and once
        // per retry, 2 + 3 = 5; LevelPlay fails once and then three times, 1 + 3 = 4. A retry
        // scheduled for each single failure would push these counts higher.
        Host.Run(95);

        // The AdMob routine and the pass at the start, then both at every retry.
        Assert.Equal(5, failures.Count(f => f.Network == Networks.ADMOB));
        Assert.Equal(4, failures.Count(f => f.Network == Networks.LEVELPLAY));
        double[] levelPlayTimes = failures.Where(f => f.Network == Networks.LEVELPLAY).Select(f => f.At - start).ToArray();
        // Neighbouring failures are compared, and the tolerance of 0.1 leaves room for the length
        // of a frame.
        for (int i = 1; i < levelPlayTimes.Length; i++) Assert.InRange(levelPlayTimes[i] - levelPlayTimes[i - 1], 29.9, 30.1);
    }

    [Fact]
    public void A_second_Initialize_has_no_effect_and_logs_nothing()
    {
        Plexa facade = Begin();
        Host.Frames(3);
        int lines = Logs.Entries.Count;
        // The passed config has logs enabled, so silence here cannot come from that config
        // switching them off.
        facade.Initialize(new ProjectConfig { IsLogsEnabled = true }, [], []);
        Assert.Equal(lines, Logs.Entries.Count);
        Assert.Equal(1, Consent.CountOf("Start"));
    }
}

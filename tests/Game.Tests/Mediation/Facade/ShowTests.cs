/*
 * Plays whole shows through the facade and the scripted AdMob and LevelPlay kits. Most tests call
 * Started, which runs the chain until ads are loaded, then show an ad, close it through the kit
 * and move host time past or just short of a wait. The waits interlock: an interstitial's rest,
 * the reload 5 s after a close and the 2 s hold on app-open ads. Plans and settings that affect
 * loading must therefore be set before the chain begins.
 */
using Kits.AdMob;
using Kits.Common;
using Kits.LevelPlay;
using TamberGames.Plexa;
using TamberGames.Shared;

namespace Game.Tests.Mediation.Facade;

/// <summary>Shows on the scripted networks: the interstitial units and their rest, app-open ads over the game, reloads.</summary>
public class ShowTests : ChainTest
{
    /// <summary>
    /// The chain run through: the first app-open ad shows and closes at once, every network started
    /// and loaded, and the app-open ad loaded again (5 s after that close).
    /// </summary>
    Plexa Started()
    {
        // Must be on before the chain begins, or the first app-open ad would stay on screen. It is
        // turned off afterwards so that tests close ads themselves.
        AdMob.AutoClose = true;
        Plexa facade = Begin();
        Host.Run(6);
        AdMob.AutoClose = false;
        // Drops the events of the start-up, so tests that search AdEvents see only their own
        // shows.
        AdEvents.Clear();
        return facade;
    }

    bool BannerVisible => ((LevelPlayBannerAd)LevelPlaySdk.AdOf("local-lp-google-banner")!).IsVisible;

    /// <summary>
    /// Takes the latest show of the unit and throws if there was none, so RecordShows has to be
    /// called before the ad is shown.
    /// </summary>
    double ShownAt(string unit) => _shows.Last(s => s.Unit == unit).At;
    readonly List<(string Unit, double At)> _shows = new();

    /// <summary>
    /// The same event serves the primary and the secondary unit, so the unit is read from the kit
    /// while the ad is on screen.
    /// </summary>
    void RecordShows() => PlexaEvents.OnInterstitialAdShownEvent += (_, _) =>
        _shows.Add((LevelPlaySdk.Showing?.AdUnitId ?? "", Host.Clock.Now));

    [Fact]
    public void The_primary_interstitial_waits_half_a_second_then_rests_and_the_secondary_serves_at_once()
    {
        Plexa facade = Started();
        RecordShows();

        double asked = Host.Clock.Now;
        facade.ShowAd(AdType.Interstitial, PlacementNames.LevelComplete);
        Host.Run(1);
        Assert.InRange(ShownAt(PrimaryInterstitial) - asked, 0.5, 0.6);
        LevelPlaySdk.CloseShowing();
        Assert.Equal((AdType.Interstitial, AdEventType.AdClosed), (AdEvents[^1].Kind, AdEvents[^1].Event));

        asked = Host.Clock.Now;
        facade.ShowAd(AdType.Interstitial, PlacementNames.LevelComplete);
        // Three frames are about 0.05 s, too short for the primary's half-second delay, so the
        // secondary must have been shown without it.
        Host.Frames(3);
        Assert.InRange(ShownAt(SecondaryInterstitial) - asked, 0, 0.06);
        Assert.Contains("[PLEXA] Primary interstitial is on cooldown for 60 seconds. Switching to secondary interstitial.", Lines(LogLevel.Info));
        Assert.Equal(AdType.InterstitialSecondary, AdEvents.Last(e => e.Event == AdEventType.AdShown).Kind);
        LevelPlaySdk.CloseShowing();

        // After the rest the primary, reloaded 5 s after its close, serves again.
        Host.Run(61);
        facade.ShowAd(AdType.Interstitial, PlacementNames.LevelComplete);
        Host.Run(1);
        Assert.Equal(PrimaryInterstitial, _shows[^1].Unit);
    }

    [Fact]
    public void A_resting_primary_with_no_secondary_ready_fails_to_show_naming_the_secondary()
    {
        // Planned before Started, because the secondary is loaded during the chain; the primary
        // still loads and can be used up first.
        LevelPlaySdk.PlanLoad(SecondaryInterstitial, ScriptedPlan.Fail("no fill"));
        Plexa facade = Started();
        facade.ShowAd(AdType.Interstitial, PlacementNames.LevelComplete);
        Host.Run(1);
        LevelPlaySdk.CloseShowing();

        facade.ShowAd(AdType.Interstitial, PlacementNames.LevelComplete);
        Host.Frames(2);

        // The caller asked for Interstitial, but the failure carries the type the facade had
        // switched to.
        Assert.Equal((AdType.InterstitialSecondary, AdEventType.AdFailedToShow,
            "InterstitialSecondary failed to show for placement LevelComplete due to unavailability/expiry."), AdEvents[^1]);
    }

    [Fact]
    public void An_app_open_ad_over_a_banner_hides_it_and_brings_it_back_once_when_it_closes()
    {
        Plexa facade = Started();
        Assert.True(BannerVisible); // a loaded banner shows at once

        // The return to the foreground is what shows the ad. While it is up the loader covers the
        // game, time almost stands still and the banner is hidden; closing undoes all three.
        RaiseAppState(AppState.Background);
        RaiseAppState(AppState.Foreground);
        Host.Frames(3);
        Assert.True(LoaderShown(facade));
        Assert.Equal(0.0001f, Time.TimeScale);
        Assert.False(BannerVisible);

        AdMob.CloseShowing();
        Host.Frames(3);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(LoaderShown(facade));
        Assert.True(BannerVisible);

        // The next app-open ad, with the banner hidden by hand, brings no banner back.
        facade.HideAd(AdType.Banner);
        Host.Run(6); // the app-open ad reloads 5 s after the close
        RaiseAppState(AppState.Foreground);
        Host.Frames(3);
        AdMob.CloseShowing();
        Host.Frames(3);
        // The banner was already hidden when this ad opened, so the close has nothing to restore.
        Assert.False(BannerVisible);
    }

    [Theory]
    [InlineData(AdType.Interstitial, false)]
    [InlineData(AdType.InterstitialSecondary, true)]
    public void A_primary_interstitial_on_screen_keeps_app_open_ads_away_and_a_secondary_does_not(AdType shown, bool appOpenWhileUp)
    {
        Plexa facade = Started();
        // A secondary cannot be reached by a plain Interstitial request until the primary rests,
        // so this row first shows and closes a primary. The request below is the same for both
        // rows.
        if (shown == AdType.InterstitialSecondary)
        {
            facade.ShowAd(AdType.Interstitial, PlacementNames.LevelComplete);
            Host.Run(1);
            LevelPlaySdk.CloseShowing();
            Host.Run(3); // that primary's suspension has ended; the primary now rests
        }
        facade.ShowAd(AdType.Interstitial, PlacementNames.LevelComplete);
        Host.Run(1);
        Assert.Equal(shown, AdEvents.Last(e => e.Event == AdEventType.AdShown).Kind);

        RaiseAppState(AppState.Foreground);
        Host.Frames(3);

        Assert.Equal(appOpenWhileUp, AdMob.Showing is not null);
        // The logged flag is the opposite of the expectation: True while a primary is up, False
        // for a secondary.
        Assert.Contains($"[PLEXA] App state changed to: Foreground and pauseBackgroundAds [{!appOpenWhileUp}]", Lines(LogLevel.Info));
    }

    [Fact]
    public void App_open_ads_come_back_two_seconds_after_a_primary_interstitial_closed()
    {
        Plexa facade = Started();
        facade.ShowAd(AdType.Interstitial, PlacementNames.LevelComplete);
        Host.Run(1);
        LevelPlaySdk.CloseShowing();

        // About 1.55 s after the close, with the frames below, the hold is still on; the further
        // second brings it to about 2.55 s, past the 2 s limit.
        Host.Run(1.5);
        RaiseAppState(AppState.Foreground);
        Host.Frames(3);
        Assert.Null(AdMob.Showing);

        Host.Run(1);
        RaiseAppState(AppState.Foreground);
        Host.Frames(3);
        Assert.NotNull(AdMob.Showing);
    }

    [Fact]
    public void With_auto_requests_off_only_the_first_app_open_ad_is_asked_and_a_close_asks_nothing()
    {
        // Set before Begin, so the chain itself runs without automatic loads.
        UseAutoRequests(false);
        Plexa facade = Begin();
        Host.Frames(6);
        AdMob.CloseShowing();
        // Ten seconds is twice the usual 5 s reload delay, so a reload after the close would show
        // in the counts. LevelPlay is still started once, only without loading anything.
        Host.Run(10);

        Assert.Equal(1, AdMob.CountOf("Load"));
        Assert.Equal(0, LevelPlaySdk.CountOf("LoadAd"));
        Assert.Equal(1, LevelPlayStarts);
    }

    /// <summary>
    /// The field is not public, so it is set by reflection under its name as text; renaming it
    /// compiles but fails here at run time with a null reference.
    /// </summary>
    static void UseAutoRequests(bool on)
        => typeof(PXSettings).GetField("AutoRequestAds", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!
            .SetValue(PXSettings.Current, on);
}

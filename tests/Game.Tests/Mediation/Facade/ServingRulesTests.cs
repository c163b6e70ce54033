/*
 * Runs ShowAd through the serving rules with a table of ad types, switches and placement records.
 * Every row ends in one AdFailedToShow event, since no adapter is registered; the wording tells
 * the cases apart. A message ending in "due to unavailability/expiry" means the rules let the show
 * through, and a bare one means a rule stopped it and logged the reason.
 */
using TamberGames.Plexa;
using TamberGames.Shared;
using static TamberGames.Plexa.AdType;
using static TamberGames.Shared.PlacementNames;

namespace Game.Tests.Mediation.Facade;

/// <summary>
/// The serving rules as a show meets them. No adapter has started, so a show that passes the
/// rules ends at the availability check and one that does not ends right there.
/// </summary>
public class ServingRulesTests : FacadeTest
{
    /// <summary>
    /// Rewarded video passes with the switch off; an interstitial is refused there even with its
    /// placement enabled. Default needs no entry in the record. Names match without regard to case
    /// and the first match wins, so "levelcomplete:off,LevelComplete:on" is disabled. Banner,
    /// medium rectangle, app-open and native overlay are judged on the placement named after their
    /// type, whatever was asked: a banner asked for LevelComplete needs "Banner:on".
    /// </summary>
    [Theory]
    // kind, asked placement, ads switch, record placements, judged placement, served, log line of a refusal
    [InlineData(RewardedVideo, MainMenu, false, "", MainMenu, true, null)]
    [InlineData(Interstitial, LevelComplete, false, "LevelComplete:on", LevelComplete, false, "W:Ads are not enabled for this project.")]
    [InlineData(Interstitial, PlacementNames.Default, true, "", PlacementNames.Default, true, null)]
    [InlineData(Interstitial, LevelComplete, true, "", LevelComplete, false, "E:LevelComplete placement has not been added to the project.")]
    [InlineData(Interstitial, LevelComplete, true, "MainMenu:on,LEVELCOMPLETE:on", LevelComplete, true, null)]
    [InlineData(Interstitial, LevelComplete, true, "levelcomplete:off,LevelComplete:on", LevelComplete, false, "W:Placement [levelcomplete] is disabled.")]
    [InlineData(AdType.Banner, LevelComplete, true, "LevelComplete:on", PlacementNames.Banner, false, "E:Banner placement has not been added to the project.")]
    [InlineData(AdType.Banner, LevelComplete, true, "Banner:on", PlacementNames.Banner, true, null)]
    [InlineData(AdType.MediumRectangle, MainMenu, true, "MediumRectangle:on", PlacementNames.MediumRectangle, true, null)]
    [InlineData(AdType.AppOpen, MainMenu, true, "AppOpen:on", PlacementNames.AppOpen, true, null)]
    [InlineData(AdType.NativeOverlay, PauseScreen, true, "PauseScreen:on", PlacementNames.NativeOverlay, false, "E:NativeOverlay placement has not been added to the project.")]
    [InlineData(Spotlight, PlacementNames.Default, true, "", PlacementNames.Default, true, null)]
    public void A_show_is_judged_on_the_forced_placement_by_the_rules_in_order(
        AdType kind, PlacementNames asked, bool adsOn, string placements, PlacementNames judged, bool served, string? refusalLine)
    {
        QDLSettings.Instance.EnableAdvertisements = adsOn;
        UsePlacements(placements);
        Plexa facade = StartFacade();

        facade.ShowAd(kind, asked);
        Host.Step();

        // Exactly one event is allowed, so a refused show must not go on to the availability check
        // and report a second failure.
        var (shownKind, ev, message) = Assert.Single(AdEvents);
        Assert.Equal((kind, AdEventType.AdFailedToShow), (shownKind, ev));
        Assert.Equal(served
            ? $"{kind} failed to show for placement {judged} due to unavailability/expiry."
            : $"{kind} failed to show for placement {judged}.", message);
        if (refusalLine is not null)
        {
            // The first letter of the expected line gives its log level, E for error and W for
            // warning; the text starts after the colon.
            LogLevel level = refusalLine[0] == 'E' ? LogLevel.Error : LogLevel.Warning;
            Assert.Contains("[PLEXA] " + refusalLine[2..], Lines(level));
        }
    }
}

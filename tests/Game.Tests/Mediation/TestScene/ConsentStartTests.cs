using Kits.Common;

namespace Game.Tests.Mediation.TestScene;

/// <summary>The panel when the consent step fails, and when it succeeds later in the run.</summary>
public class ConsentStartTests : TestSceneTest
{
    [Fact]
    public void A_failed_consent_only_hides_the_loader_and_a_later_success_turns_the_panel_to_started()
    {
        Consent.Start = ScriptedPlan.Fail("offline");
        StartAgainst($"http://127.0.0.1:{LocalHttpServer.FreePort()}");

        Assert.False(Demo.Loader!.ActiveSelf);
        Assert.True(Demo.InitializeButton!.Interactable);
        PlexaEvents.RaiseAdEvent(TamberGames.Plexa.AdType.Banner, TamberGames.Shared.PlacementNames.Banner, TamberGames.Plexa.AdEventType.AdShown, "");
        Assert.False(Demo.HideBannerLevelPlayButton!.Interactable); // no ad button follows the hub yet

        Consent.RaiseLoaded(gdprApplies: false);

        Assert.False(Demo.InitializeButton.Interactable);
        PlexaEvents.RaiseAdEvent(TamberGames.Plexa.AdType.Banner, TamberGames.Shared.PlacementNames.Banner, TamberGames.Plexa.AdEventType.AdShown, "");
        Assert.True(Demo.HideBannerLevelPlayButton.Interactable);
    }
}

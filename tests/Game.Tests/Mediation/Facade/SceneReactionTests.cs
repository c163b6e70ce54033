/*
 * Checks what the facade does around scenes: it builds a hidden loader canvas at start, and on a
 * change of scene it resets the time scale and hides the medium rectangle. Tests prepare
 * orientation and templates before StartFacade, because the overlay is made there, and then use
 * ChangeScene, whose two frames let the change be applied and raised.
 */
using System.Numerics;
using TamberGames.Plexa;
using TamberGames.Shared;

namespace Game.Tests.Mediation.Facade;

/// <summary>The loader overlay the facade makes when it starts, and what every change of the active scene does.</summary>
public class SceneReactionTests : FacadeTest
{
    [Theory]
    [InlineData(Orientation.Landscape, 1920f, 1080f)]
    [InlineData(Orientation.Portrait, 1080f, 1920f)]
    public void The_overlay_of_the_game_orientation_is_made_hidden_under_the_facade(Orientation orientation, float width, float height)
    {
        SharedUtils.GameOrientation = orientation;
        Plexa facade = StartFacade();

        Canvas loader = Assert.Single(facade.GetComponentsInChildren<Canvas>(includeInactive: true));
        Assert.Same(facade.Transform, loader.Transform.Parent);
        Assert.False(loader.GameObject.ActiveSelf);
        Assert.Equal(new Vector2(width, height), loader.ReferenceResolution);
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0.3f)]
    public void A_scene_change_sets_the_time_scale_to_1_whenever_the_overlay_exists(bool withTemplate, float expectedScale)
    {
        // Without its template the facade starts with no overlay, and the scene change then leaves
        // the time scale at 0.3. FacadeTest.Dispose registers the template again for later tests.
        if (!withTemplate) ResourceRegistry.Unregister("TamberGames/Plexa/Loader/Prefabs/Loader (Landscape)");
        Plexa facade = StartFacade();
        Time.TimeScale = 0.3f;

        ChangeScene(MenuScene);

        Assert.Equal(expectedScale, Time.TimeScale);
        Assert.Equal(withTemplate, facade.GetComponentsInChildren<Canvas>(includeInactive: true).Length == 1);
    }

    [Fact]
    public void Every_scene_change_hides_the_medium_rectangle_on_every_started_adapter()
    {
        Plexa facade = StartFacade();
        ChangeScene(MenuScene); // nothing started yet: nothing to hide, nothing raised
        Assert.Empty(AdEvents);

        // This fake supports app-open ads only, yet it is expected to receive the hide too: the
        // facade does not filter by supported type.
        var adMob = new FakeAdNetwork(Host, Networks.ADMOB, AdType.AppOpen);
        var levelPlay = new FakeAdNetwork(Host, Networks.LEVELPLAY, AdType.MediumRectangle);
        facade.RegisterInitializedNetwork(adMob);
        facade.RegisterInitializedNetwork(levelPlay);
        var hidden = new List<PlacementNames>();
        PlexaEvents.OnMrecAdHiddenEvent += (placement, _) => hidden.Add(placement);

        // The menu is the active scene by now, so going to the splash and back makes two real
        // changes.
        ChangeScene(SplashScene);
        ChangeScene(MenuScene);

        Assert.Equal([AdType.MediumRectangle, AdType.MediumRectangle], adMob.Hides);
        Assert.Equal([AdType.MediumRectangle, AdType.MediumRectangle], levelPlay.Hides);
        // Two changes times two adapters give four events, each carrying the fake's default
        // HidePlacement.
        Assert.Equal(4, hidden.Count(p => p == PlacementNames.MediumRectangle));
        // Three scene changes have happened since the start, but the first app-open ad is called
        // off, and logged, once.
        Assert.Single(Lines(LogLevel.Info), l => l == "[PLEXA] First App Open ad disabled due to scene change event.");
    }
}

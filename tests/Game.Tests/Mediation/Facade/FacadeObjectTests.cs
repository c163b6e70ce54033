/*
 * Checks that the facade keeps to a single object and that its calls can be made before
 * Initialize, when they return defaults or log why nothing was shown.
 */
namespace Game.Tests.Mediation.Facade;

/// <summary>The facade's single object, and what its operations do before the chain has started.</summary>
public class FacadeObjectTests : FacadeTest
{
    [Fact]
    public void Instance_makes_one_persistent_object_and_a_second_facade_removes_its_own()
    {
        Plexa facade = Plexa.Instance;
        Assert.Same(facade, Plexa.Instance);
        Assert.Equal("Plexa", facade.GameObject.Name);
        Assert.Contains("[PLEXA] Created new Plexa singleton instance.", Lines(LogLevel.Info));

        var second = new GameObject("Second facade");
        second.AddComponent<Plexa>();
        ChangeScene(MenuScene);

        // The variable still holds the object made above, so this is true only through the engine
        // type's own equality, which treats a destroyed object as null.
        Assert.True(second == null);
        Assert.Same(facade, Assert.Single(EngineObject.FindObjectsByType<Plexa>()));
    }

    [Fact]
    public void Before_Initialize_consent_queries_answer_their_defaults_and_the_spotlight_is_not_there()
    {
        Plexa facade = StartFacade();

        facade.ShowConsentDialogue();
        Assert.False(facade.IsConsentRequired());
        Assert.Null(facade.GetTCFConsentString());
        Assert.False(facade.GetConsentState());
        Assert.False(facade.IsInitialized);

        facade.ShowSpotlightAd();
        Assert.Contains("[PLEXA] TamberAds manager is not initialized, cannot show spotlight ad.", Lines(LogLevel.Warning));
        // The manager is still missing, yet the message changes: the advertisement switch is
        // checked before the manager.
        QDLSettings.Instance.EnableAdvertisements = false;
        facade.ShowSpotlightAd();
        Assert.Contains("[PLEXA] Spotlight ad not shown. Ads are disabled.", Lines(LogLevel.Info));
        facade.HideSpotlightAd();
    }
}

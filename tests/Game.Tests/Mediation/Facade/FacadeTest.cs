using TamberGames.Plexa;
using TamberGames.Shared;

namespace Game.Tests.Mediation.Facade;

/// <summary>
/// A started facade on a headless world, with advertisements on and a project record whose
/// placements each test chooses; every ad event of the hub is recorded in order.
/// </summary>
public abstract class FacadeTest : GameTest
{
    public const string SplashScene = "FacadeTests.Splash";
    public const string MenuScene = "FacadeTests.Menu";

    static FacadeTest()
    {
        SceneRegistry.Register(SplashScene, _ => new GameObject("Splash"));
        SceneRegistry.Register(MenuScene, _ => new GameObject("Menu"));
    }

    protected readonly List<(AdType Kind, AdEventType Event, string? Message)> AdEvents = new();

    protected FacadeTest()
    {
        QDLSettings.Instance.EnableAdvertisements = true;
        PlexaEvents.OnAdEvent += (kind, ev, message) => AdEvents.Add((kind, ev, message));
        Host.LoadFirstScene(SplashScene);
        Host.Step();
    }

    public override void Dispose()
    {
        // Templates are process-wide: put back any a test took away.
        global::Content.ContentCatalog.RegisterMediation();
        base.Dispose();
    }

    /// <summary>Placements as "Name:on,Other:off"; the names go into the record as written.</summary>
    protected static void UsePlacements(string placements)
    {
        var list = new List<AdPlacement>();
        foreach (string entry in placements.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            string[] parts = entry.Split(':');
            list.Add(new AdPlacement { PlacementName = parts[0], IsEnabled = parts[1] == "on" });
        }
        PXSettings.SetProjectData(new Project { AdPlacements = list });
    }

    /// <summary>The facade after its start hook ran (overlay made, listeners added).</summary>
    protected Plexa StartFacade()
    {
        Plexa facade = Plexa.Instance;
        Host.Step();
        return facade;
    }

    protected void ChangeScene(string name)
    {
        SceneManager.LoadScene(name);
        Host.Step(); // applied at the end of this frame
        Host.Step(); // raised in the next one
    }

    /// <summary>The ad SDK's app-state notification, as the platform raises it.</summary>
    protected static void RaiseAppState(Kits.AdMob.AppState state)
        => (Kits.AdMob.MobileAds.Scripted ?? Kits.AdMob.MobileAds.UseScripted()).RaiseAppState(state);

    protected IEnumerable<string?> MessagesOf(AdEventType eventType)
        => AdEvents.Where(e => e.Event == eventType).Select(e => e.Message);
}

namespace Content;

/// <summary>
/// Registers every authored scene, template and asset of the game with the engine's
/// registries. Each area of content adds its own registration method here.
/// </summary>
public static partial class ContentCatalog
{
    static bool _registered;

    /// <summary>Folder of the shipped asset files (fonts, settings, sounds) next to the binaries.</summary>
    public static string AssetRoot => Path.Combine(AppContext.BaseDirectory, "Assets");

    public static void RegisterAll()
    {
        if (_registered) return;
        _registered = true;
        RegisterSettings();
        GameFonts.Register();
        RegisterAudio();
        RegisterWeapons();
        RegisterFramework();
        RegisterSpotlightTemplates();
        RegisterKits();
        // The first scene registered is the one the app starts in: the splash screen. The engine demo stays reachable with --scene Demo.
        RegisterScreens();
        DemoScene.Register();
        RegisterLevelFlow();
        FrameworkPreviewScenes.Register();
        SpotlightPreviewScene.Register();
        CharacterPreviewScene.Register();
        PhysicsPreviewScene.Register();
        WeaponRangeScene.Register();
        VehiclePreviewScene.Register();
        CityPreviewScene.Register();
        ShiftPreviewScene.Register();
        WalkAboutScene.Register();
        RegisterMediation();
        // Last, so that the kits' preview is never the scene a run starts in by default.
        AdKitPreview.Register();
    }

    /// <summary>The cross-promotion spotlight's view, landscape and portrait.</summary>
    public static void RegisterSpotlightTemplates() => SpotlightAdTemplate.Register();
}

using Content.Screens;

namespace Content;

public static partial class ContentCatalog
{
    /// <summary>The framework's screens; the splash screen is registered first, so the app starts there.</summary>
    public static void RegisterScreens()
    {
        SplashScreenScene.Register();
        LoadingScreenScene.Register();
        MainMenuScene.Register();
    }
}

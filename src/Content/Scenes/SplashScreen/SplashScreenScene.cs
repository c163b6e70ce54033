using System.Numerics;
using Content.Framework;
using Engine;
using TamberInteractive.Quadrel.Generic;

namespace Content.Screens;

/// <summary>
/// "SplashScreen", the app's first scene: the persistent start-up initializer (its completion
/// bound to the splash screen's hand-off), the sound controller, and the publisher's logo and
/// name on a night-blue glow.
/// </summary>
public static class SplashScreenScene
{
    public const string Name = nameof(Scenes.SplashScreen);

    static readonly Lazy<Texture2D> Glow = new(() => GradientTexture.Radial(
        Color.FromBytes(0x1D, 0x31, 0x58), ScreenLook.Night, new Vector2(0.5f, 0.45f), name: "Splash Glow"));

    public static void Register() => SceneRegistry.Register(Name, _ => Build());

    static void Build()
    {
        QDL_Initializer initializer = new GameObject("QDL_Initializer").AddComponent<QDL_Initializer>();
        Template? sound = Resources.LoadTemplate(SoundControllerTemplate.Path);
        if (sound is not null) EngineObject.Instantiate(sound);
        else Log.Error($"[QUADREL] The sound controller template '{SoundControllerTemplate.Path}' is missing; the game runs without music.");

        Canvas canvas = UiFactory.Canvas("Splash Canvas", 0, ScreenLook.ReferenceResolution);
        UiFactory.RawImage(canvas, "Background", Glow.Value, UiLayout.Fill());

        RectTransform brand = UiFactory.Container(canvas, "Brand", UiLayout.Center(900f, 470f, 0f, 10f));
        CanvasGroup group = brand.GameObject.AddComponent<CanvasGroup>();
        SplashIntro intro = brand.GameObject.AddComponent<SplashIntro>();
        intro.Group = group;

        RawImage logo = UiFactory.RawImage(brand, "Brand Logo", null, UiLayout.At(new Vector2(0.5f, 1f), new Vector2(300f, 300f)));
        logo.Color = Color.White;
        string brandName = QDLSettings.GetBrand().ToString().ToUpperInvariant();
        ScreenWidgets.Heading(brand, Spaced(brandName), 64f, Color.White, TextAnchor.MiddleCenter,
            UiLayout.At(new Vector2(0.5f, 1f), new Vector2(900f, 90f), new Vector2(0f, -340f)), "Brand Name");
        UiFactory.Panel(brand, "Rule", ScreenLook.Gold, UiLayout.At(new Vector2(0.5f, 1f), new Vector2(120f, 5f), new Vector2(0f, -448f)), 2.5f);

        QDL_SplashScreen splash = new GameObject("SplashScreen").AddComponent<QDL_SplashScreen>();
        splash.NextScene = Scenes.MainMenu;
        // The first app-open ad (closed, or failed) hands off at once; the wait only caps a start
        // that never gets that far (no project id, no consent), and leaves the ad time to be closed.
        splash.WaitTime = 8f;
        splash.BrandLogo = logo;
        initializer.OnInitComplete.Bind(splash.LoadNextScene);
    }

    /// <summary>A word set with a space between its letters, as a wordmark.</summary>
    static string Spaced(string word) => string.Join(' ', word.ToCharArray());
}

using System.Numerics;
using Content.Framework;
using Engine;
using TamberInteractive.Quadrel.Generic;

namespace Content.Screens;

/// <summary>
/// "MainMenu": the night-street backdrop behind a dark column with the badge, the title and the big
/// play, free patrol and settings buttons (sliding in from the left); reset, the cash and the quit
/// button in the top bar; share, rate, feedback, more games and privacy in the bottom bar (both bars
/// sliding in); the settings panel and the quit confirmation above it all; the reminder manager.
/// Laid out at 1920 x 1080 and scaled to the window; the top middle stays clear for a banner and the
/// lower right for the cross-promotion card.
/// </summary>
public static class MainMenuScene
{
    public const string Name = nameof(Scenes.MainMenu);

    const float ColumnWidth = 860f;
    const float BarHeight = 120f;
    const float BarInset = 30f;

    static readonly Lazy<Texture2D> SideShade = new(() => GradientTexture.Horizontal(
        ScreenLook.Night.WithAlpha(0.94f), ScreenLook.Night.WithAlpha(0f), name: "Menu Side Shade"));
    static readonly Lazy<Texture2D> BottomShade = new(() => GradientTexture.Vertical(
        ScreenLook.Night.WithAlpha(0f), ScreenLook.Night.WithAlpha(0.85f), name: "Menu Bottom Shade"));
    static readonly Lazy<Texture2D> TopShade = new(() => GradientTexture.Vertical(
        ScreenLook.Night.WithAlpha(0.7f), ScreenLook.Night.WithAlpha(0f), name: "Menu Top Shade"));

    public static void Register() => SceneRegistry.Register(Name, _ => Build());

    static void Build()
    {
        MainMenuBackdrop.Build();

        QDL_MainMenu menu = new GameObject("MainMenu").AddComponent<QDL_MainMenu>();
        menu.NextScene = Scenes.LevelSelection;
        menu.SurvivalModeScene = Scenes.GamePlay;
        menu.EnableLoadingScreen = true;
        menu.CurrentScene = Scenes.MainMenu;
        menu.TweenObject = true;

        Canvas canvas = UiFactory.Canvas("Menu Canvas", 0, ScreenLook.ReferenceResolution);
        UiFactory.RawImage(canvas, "Side Shade", SideShade.Value, UiLayout.Between(Vector2.Zero, new Vector2(0.72f, 1f))).RaycastTarget = false;
        UiFactory.RawImage(canvas, "Bottom Shade", BottomShade.Value, UiLayout.Between(Vector2.Zero, new Vector2(1f, 0f), Vector2.Zero, new Vector2(0f, 260f))).RaycastTarget = false;
        UiFactory.RawImage(canvas, "Top Shade", TopShade.Value, UiLayout.Between(new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -200f), Vector2.Zero)).RaycastTarget = false;

        menu.Logo = Column(canvas, menu);
        menu.UpperBar = UpperBar(canvas, menu);
        menu.LowerBar = LowerBar(canvas, menu);

        Template? settingsTemplate = Resources.LoadTemplate(SettingsPanelTemplate.Path);
        if (settingsTemplate is not null) menu.SettingsScreen = EngineObject.Instantiate(settingsTemplate, canvas.Transform);
        else Log.Error($"[QUADREL] The settings panel template '{SettingsPanelTemplate.Path}' is missing; the menu has no settings.");
        menu.ExitScreen = ExitView.Build(canvas, menu);

        canvas.GameObject.AddComponent<MenuKeys>().Menu = menu;

        // Here rather than on the splash screen, so that a first start asks its permission question on
        // the menu, once the start-up's consent form and first app-open ad are done with (if either is
        // still up, the question waits for it). It keeps itself across scene loads; the copy a later
        // visit makes removes itself.
        Template? reminders = Resources.LoadTemplate(NotificationManagerTemplate.Path);
        if (reminders is not null) EngineObject.Instantiate(reminders);
        else Log.Error($"[QUADREL] The reminder manager template '{NotificationManagerTemplate.Path}' is missing; no reminder is scheduled.");
    }

    /// <summary>The column at the left: badge, title and the three big buttons. Its right edge rests at <see cref="ColumnWidth"/>, so mirrored it sits off screen.</summary>
    static RectTransform Column(Canvas canvas, QDL_MainMenu menu)
    {
        RectTransform column = UiFactory.Container(canvas, "Logo",
            new UiLayout(Vector2.Zero, new Vector2(0f, 1f), new Vector2(1f, 0.5f), new Vector2(ColumnWidth, 0f), new Vector2(ColumnWidth, 0f)));
        var topLeft = new Vector2(0f, 1f);

        UiFactory.Image(column, "Badge", Icons.Badge, UiLayout.At(topLeft, new Vector2(170f, 170f), new Vector2(100f, -190f), topLeft));
        ScreenWidgets.Heading(column, "PATROL DUTY", 108f, Color.White, TextAnchor.MiddleLeft,
            UiLayout.At(topLeft, new Vector2(760f, 120f), new Vector2(296f, -196f), topLeft), "Title");
        UiFactory.Label(column, "C I T Y   P O L I C E", 34f, ScreenLook.Gold, TextAnchor.MiddleLeft,
            UiLayout.At(topLeft, new Vector2(700f, 48f), new Vector2(302f, -312f), topLeft), "Subtitle");

        ScreenWidgets.Pill(column, "Play Button", "PLAY", Icons.PlayIcon, UiLayout.At(topLeft, new Vector2(620f, 136f), new Vector2(100f, -450f), topLeft),
            ScreenLook.Gold, ScreenLook.Ink, menu.PlayLevelsMode, 56f);
        ScreenWidgets.Pill(column, "Free Patrol Button", "FREE PATROL", Icons.PatrolIcon, UiLayout.At(topLeft, new Vector2(620f, 112f), new Vector2(100f, -612f), topLeft),
            ScreenLook.PoliceBlue, Color.White, menu.PlaySurvivalMode, 44f);
        ScreenWidgets.Pill(column, "Settings Button", "SETTINGS", Icons.GearIcon, UiLayout.At(topLeft, new Vector2(620f, 112f), new Vector2(100f, -750f), topLeft),
            ScreenLook.Glass, Color.White, menu.OpenSettingsScreen, 44f);
        return column;
    }

    /// <summary>
    /// The top bar: reset (testing builds) at the left, the cash and the quit button at the right, the
    /// middle left to a banner. It hangs below the top edge, so mirrored it sits above it.
    /// </summary>
    static RectTransform UpperBar(Canvas canvas, QDL_MainMenu menu)
    {
        RectTransform bar = UiFactory.Container(canvas, "Upper Bar",
            new UiLayout(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 0f), new Vector2(0f, -(BarHeight + BarInset)), new Vector2(0f, BarHeight)));
        var right = new Vector2(1f, 0.5f);

        ScreenWidgets.Round(bar, "Exit Button", Icons.PowerIcon, UiLayout.At(right, new Vector2(96f, 96f), new Vector2(-70f, 0f), right),
            ScreenLook.Glass, Color.White, menu.OpenExitScreen);

        Image cash = UiFactory.Panel(bar, "Cash", ScreenLook.Glass, UiLayout.At(right, new Vector2(300f, 96f), new Vector2(-196f, 0f), right), 48f);
        Image coin = UiFactory.Panel(cash, "Coin", ScreenLook.Gold, UiLayout.At(new Vector2(0f, 0.5f), new Vector2(68f, 68f), new Vector2(14f, 0f), new Vector2(0f, 0.5f)), 34f);
        ScreenWidgets.Heading(coin, "$", 46f, ScreenLook.Ink, TextAnchor.MiddleCenter, UiLayout.Fill(), "Sign");
        menu.CashText = ScreenWidgets.Heading(cash, "0", 48f, Color.White, TextAnchor.MiddleLeft, UiLayout.Fill(104f, 0f, 28f, 0f), "Cash Text");
        menu.CashText.BestFit = true;

        var left = new Vector2(0f, 0.5f);
        menu.MainMenuUI.Reset = ScreenWidgets.Pill(bar, "Reset Button", "RESET", Icons.ResetIcon, UiLayout.At(left, new Vector2(196f, 76f), new Vector2(100f, 0f), left),
            ScreenLook.Danger.WithAlpha(0.85f), Color.White, menu.ResetGame, 28f).GameObject;
        return bar;
    }

    /// <summary>
    /// The bottom bar: share, rate, feedback, more games and privacy from the left, ending short of the
    /// cross-promotion card at the lower right. Mirrored it sits below the bottom edge.
    /// </summary>
    static RectTransform LowerBar(Canvas canvas, QDL_MainMenu menu)
    {
        RectTransform bar = UiFactory.Container(canvas, "Lower Bar",
            new UiLayout(Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 1f), new Vector2(0f, BarHeight + BarInset), new Vector2(0f, BarHeight)));
        var left = new Vector2(0f, 0.5f);
        var size = new Vector2(0f, 80f);
        float x = 100f;

        Button Small(string name, string label, Sprite icon, float width, Action onClick)
        {
            Button button = ScreenWidgets.Pill(bar, name, label, icon, UiLayout.At(left, size with { X = width }, new Vector2(x, 0f), left),
                ScreenLook.Glass, Color.White, onClick, 28f);
            x += width + 14f;
            return button;
        }

        menu.MainMenuUI.Share = Small("Share Button", "SHARE", Icons.ShareIcon, 180f, menu.ShareGame).GameObject;
        menu.MainMenuUI.RateUs = Small("Rate Button", "RATE US", Icons.StarIcon, 204f, menu.RateGame).GameObject;
        // The framework's own rating and review dialog, which posts to the project service.
        Small("Feedback Button", "FEEDBACK", Icons.ChatIcon, 224f, RateSystem.ShowRatePopup);
        menu.MainMenuUI.MoreGames = Small("More Games Button", "MORE GAMES", Icons.GridIcon, 262f, menu.OpenMoreGames).GameObject;
        Small("Privacy Button", "PRIVACY", Icons.ShieldIcon, 204f, menu.PrivacyDialogue);

        return bar;
    }
}

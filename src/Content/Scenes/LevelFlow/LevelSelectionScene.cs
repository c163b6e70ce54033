using System.Numerics;
using Content.Framework;
using Engine;
using TamberInteractive.Quadrel.Generic;

namespace Content;

/// <summary>
/// "LevelSelection": the city seen from above behind a veil, a card of numbered level
/// buttons (locked ones greyed with a lock), a gold frame around the selected level, and the
/// mission card with the level's text and the play button.
/// </summary>
public static class LevelSelectionScene
{
    public const string Name = nameof(Scenes.LevelSelection);

    const int Columns = 5;
    const float Tile = 176f;
    const float Gap = 34f;

    public static void Register() => SceneRegistry.Register(Name, _ => Build());

    static void Build()
    {
        MenuBackdrop.Build();
        Resources.LoadTemplate(SoundControllerTemplate.Path)?.Instantiate();

        var screen = new GameObject("Level Selection");
        QDL_LevelSelection selection = screen.AddComponent<QDL_LevelSelection>();
        selection.PreviousScene = Scenes.MainMenu;
        selection.NextScene = Scenes.PlayerSelection;
        selection.EnableLoadingScreen = false;
        selection.HighlightOffset = 10f;
        selection.EnableDynamicLabels = true;
        selection.EnableLevelInfo = true;
        selection.LevelInfo = new string[LevelCatalog.Levels.Length];
        for (int i = 0; i < selection.LevelInfo.Length; i++) selection.LevelInfo[i] = LevelCatalog.InfoText(i + 1);

        Canvas canvas = ScreenChrome.ScreenCanvas("Level Selection Canvas");
        ScreenChrome.Veil(canvas);
        ScreenChrome.TopBar(canvas, "SELECT LEVEL", selection.BackButton);

        Image levelsCard = ScreenChrome.Card(canvas, "Levels Card", "LEVELS", UiLayout.Center(1100f, 720f, -360f, -70f));
        RectTransform grid = UiFactory.Container(levelsCard, "Levels Panel", UiLayout.Fill(0f, 60f, 0f, 96f));
        UiFactory.Label(levelsCard, "Complete missions on patrol to open new levels.", 28f, FrameworkLook.SoftText, TextAnchor.MiddleCenter,
            UiLayout.Between(Vector2.Zero, new Vector2(1f, 0f), new Vector2(0f, 22f), new Vector2(0f, 82f)), "Hint");
        selection.LevelsPanel = grid.GameObject;
        int count = LevelCatalog.Levels.Length;
        int rows = (count + Columns - 1) / Columns;
        for (int i = 0; i < count; i++)
        {
            int row = i / Columns, column = i % Columns;
            float x = (column - (Columns - 1) * 0.5f) * (Tile + Gap);
            float y = ((rows - 1) * 0.5f - row) * (Tile + Gap);
            LevelButton(grid, i + 1, UiLayout.Center(Tile, Tile, x, y));
        }
        selection.HighlightState = HighlightFrame(canvas);

        Image infoCard = ScreenChrome.Card(canvas, "Mission Card", "MISSION", UiLayout.Center(640f, 720f, 560f, -70f));
        selection.InfoPanel = infoCard.Transform.Parent!.Parent!.GameObject;
        Text info = UiFactory.Label(infoCard, "", 32f, FrameworkLook.SoftText, TextAnchor.UpperLeft, UiLayout.Fill(48f, 180f, 48f, 128f), "Info Text");
        info.WordWrap = true;
        info.LineSpacing = 1.15f;
        selection.InfoText = info;
        Button play = FrameworkLook.Button(infoCard, "PLAY", UiLayout.At(new Vector2(0.5f, 0f), new Vector2(520f, 108f), new Vector2(0f, 42f), new Vector2(0.5f, 0f)),
            FrameworkLook.Accent, selection.NextButton, 46f);
        play.GetComponentInChildren<Text>()!.Font = GameFonts.Bold;
        play.Name = "Play Button";
        ScreenChrome.Feel(play);
    }

    static void LevelButton(Component grid, int number, UiLayout layout)
    {
        Button button = UiFactory.Button(grid, number.ToString(System.Globalization.CultureInfo.InvariantCulture), layout, name: "Level Button");
        var face = (Image)button.TargetGraphic!;
        face.Color = FrameworkLook.Accent;
        face.CornerRadius = 30f;
        Text label = button.GetComponentInChildren<Text>()!;
        label.FontSize = 78f;
        label.Font = GameFonts.Bold;
        label.BestFit = false;
        Image lockIcon = UiFactory.Image(button, "Lock", FrameworkIcons.Lock, UiLayout.Center(78f, 78f), FrameworkLook.SoftText);
        lockIcon.RaycastTarget = false;
        lockIcon.GameObject.SetActive(false);
        ScreenChrome.Feel(button);
        LockedLook look = button.GameObject.AddComponent<LockedLook>();
        look.Button = button;
        look.Face = face;
        look.LockIcon = lockIcon.GameObject;
        look.OpenColor = FrameworkLook.Accent;
        look.LockedColor = FrameworkLook.Muted;
    }

    /// <summary>A gold frame that the screen puts around the selected button; it lets the pointer through.</summary>
    static GameObject HighlightFrame(Component parent)
    {
        RectTransform frame = UiFactory.Container(parent, "Highlight", UiLayout.Fill());
        UiFactory.Image(frame, "Frame", FrameworkIcons.Frame, UiLayout.Fill(), FrameworkLook.Gold, preserveAspect: false).RaycastTarget = false;
        Image check = UiFactory.Panel(frame, "Badge", FrameworkLook.Gold, UiLayout.At(Vector2.One, new Vector2(52f, 52f), new Vector2(14f, 14f), new Vector2(1f, 1f)), 26f);
        check.RaycastTarget = false;
        UiFactory.Image(check, "Check", FrameworkIcons.Check, UiLayout.Center(34f, 34f), FrameworkLook.Card).RaycastTarget = false;
        return frame.GameObject;
    }
}

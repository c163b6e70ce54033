/*
 * Builds the level selection screen in code each time the scene registry runs the registered
 * builder. Build creates the backdrop and the sound template, then the QDL_LevelSelection
 * component, and then the canvas, handing the component the panels, texts and button handlers it
 * works with. The component has to exist before the UI, because the back and play buttons are
 * given its methods. Numbered buttons go into the grid panel that the component receives, while
 * TrainingRow places its buttons outside it and leaves them to TrainingPicks. LockedLook on each
 * numbered button follows the state the screen gives that button.
 */
using System.Numerics;
using Content.Framework;
using Engine;
using TamberInteractive.Quadrel.Generic;

namespace Content;

/// <summary>
/// "LevelSelection": the city seen from above behind a veil, a card of numbered level
/// buttons (locked ones greyed with a lock) with the training levels in a row of their own
/// under them (always open), a gold frame around the selected level, and the mission card with
/// the level's text and the play button.
/// </summary>
public static class LevelSelectionScene
{
    /// <summary>
    /// The value is the member's name, "LevelSelection", taken at compile time, so renaming the
    /// member in Scenes renames the registered scene too.
    /// </summary>
    public const string Name = nameof(Scenes.LevelSelection);

    const int Columns = 5;
    const float Tile = 150f;
    const float Gap = 30f;
    /// <summary>
    /// Two rows of tiles with one gap make 330, and 40 more leaves 20 free above and below, 370 in
    /// all. The two rows are fixed here although Build computes its row count, so an eleventh level
    /// would start a third row that runs out of the panel into its neighbours.
    /// </summary>
    const float GridHeight = 2f * Tile + Gap + 40f;

    /// <summary>The training buttons' face: open like the numbered levels, but not one of them.</summary>
    static readonly Color TrainingGreen = new(0.16f, 0.52f, 0.42f);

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
        int missions = LevelCatalog.Levels.Length;
        selection.LevelInfo = new string[missions + TrainingCatalog.Levels.Length];
        // Mission texts fill the first places and training texts follow straight after, so with
        // ten missions the first training text sits at index 10. LevelCatalog.InfoText takes a
        // number from 1, hence i + 1, while TrainingCatalog takes the entry itself.
        for (int i = 0; i < missions; i++) selection.LevelInfo[i] = LevelCatalog.InfoText(i + 1);
        for (int i = 0; i < TrainingCatalog.Levels.Length; i++) selection.LevelInfo[missions + i] = TrainingCatalog.InfoText(TrainingCatalog.Levels[i]);

        Canvas canvas = ScreenChrome.ScreenCanvas("Level Selection Canvas");
        ScreenChrome.Veil(canvas);
        ScreenChrome.TopBar(canvas, "SELECT LEVEL", selection.BackButton);

        Image levelsCard = ScreenChrome.Card(canvas, "Levels Card", "LEVELS", UiLayout.Center(1100f, 720f, -360f, -70f));
        RectTransform grid = UiFactory.Container(levelsCard, "Levels Panel",
            UiLayout.Between(new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -96f - GridHeight), new Vector2(0f, -96f)));
        UiFactory.Label(levelsCard, "Complete missions on patrol to open new levels.", 28f, FrameworkLook.SoftText, TextAnchor.MiddleCenter,
            UiLayout.Between(Vector2.Zero, new Vector2(1f, 0f), new Vector2(0f, 14f), new Vector2(0f, 64f)), "Hint");
        selection.LevelsPanel = grid.GameObject;
        int count = LevelCatalog.Levels.Length;
        // Integer division that rounds up: 10 levels give 14 / 5 = 2 rows, and 11 would give 3.
        int rows = (count + Columns - 1) / Columns;
        for (int i = 0; i < count; i++)
        {
            int row = i / Columns, column = i % Columns;
            // Positions are measured from the grid's centre in steps of 180, a tile plus a gap.
            // Columns 0 to 4 land at -360, -180, 0, 180 and 360; with two rows, row 0 lands at 90
            // and row 1 at -90, so numbering runs from the top left.
            float x = (column - (Columns - 1) * 0.5f) * (Tile + Gap);
            float y = ((rows - 1) * 0.5f - row) * (Tile + Gap);
            LevelButton(grid, i + 1, UiLayout.Center(Tile, Tile, x, y));
        }
        selection.HighlightState = HighlightFrame(canvas);
        TrainingRow(levelsCard, selection);

        Image infoCard = ScreenChrome.Card(canvas, "Mission Card", "MISSION", UiLayout.Center(640f, 720f, 560f, -70f));
        // Card returns the inner card, not its outermost object, so this climbs two parents to
        // reach the object to use as the panel. It depends on the nesting made by
        // ScreenChrome.Card and must change along with it.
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

    /// <summary>
    /// Makes a numbered button without a click handler and without deciding whether it is locked.
    /// The lock icon starts hidden, and LockedLook sets face and icon on its first LateUpdate and
    /// again whenever Interactable changes, so a colour set on the face elsewhere lasts only until
    /// the next change.
    /// </summary>
    static void LevelButton(Component grid, int number, UiLayout layout)
    {
        Button button = UiFactory.Button(grid, number.ToString(System.Globalization.CultureInfo.InvariantCulture), layout, name: "Level Button");
        var face = (Image)button.TargetGraphic!;
        face.Color = FrameworkLook.Accent;
        face.CornerRadius = 30f;
        Text label = button.GetComponentInChildren<Text>()!;
        label.FontSize = 66f;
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

    /// <summary>
    /// The training levels, one named button each, under the numbered ones but outside the
    /// panel whose buttons the screen numbers and locks by progress: training is always open.
    /// </summary>
    static void TrainingRow(Image levelsCard, QDL_LevelSelection selection)
    {
        // The row starts 10 below the grid, at -476 from the card's top. The title takes 40, the
        // buttons begin at -526 and end at -630, and the hint at the bottom of the 720 high card
        // starts at -656, so there is little room to grow.
        const float top = -96f - GridHeight - 10f, width = 236f, height = 104f, gap = 22f;
        Text title = UiFactory.Label(levelsCard, "TRAINING", 30f, FrameworkLook.Gold, TextAnchor.MiddleCenter,
            UiLayout.Between(new Vector2(0f, 1f), Vector2.One, new Vector2(0f, top - 40f), new Vector2(0f, top)), "Training Title");
        title.Font = GameFonts.Bold;
        TrainingCatalog.Training[] levels = TrainingCatalog.Levels;
        var buttons = new Button[levels.Length];
        float total = levels.Length * width + (levels.Length - 1) * gap;
        for (int i = 0; i < levels.Length; i++)
        {
            // Centres the row whatever the number of levels. Three buttons, for example, total 752
            // and stand at -258, 0 and 258. Four take 1010 of the card's 1100, but five would need
            // 1268 and overflow it.
            float x = -total * 0.5f + width * 0.5f + i * (width + gap);
            Button button = FrameworkLook.Button(levelsCard, levels[i].Name.ToUpperInvariant(),
                UiLayout.At(new Vector2(0.5f, 1f), new Vector2(width, height), new Vector2(x, top - 50f), new Vector2(0.5f, 1f)), TrainingGreen, null, 28f);
            button.Name = "Training Button";
            ScreenChrome.Feel(button);
            buttons[i] = button;
        }
        // The buttons get no click handler above; TrainingPicks receives them in catalog order,
        // the same order as the training texts in LevelInfo, and the two must stay in step.
        TrainingPicks picks = selection.GameObject.AddComponent<TrainingPicks>();
        picks.Selection = selection;
        picks.Buttons = buttons;
        picks.FirstLevel = TrainingCatalog.FirstLevel;
    }

    /// <summary>A gold frame that the screen puts around the selected button; it lets the pointer through.</summary>
    static GameObject HighlightFrame(Component parent)
    {
        RectTransform frame = UiFactory.Container(parent, "Highlight", UiLayout.Fill());
        // Stretching without keeping the aspect lets the frame take the shape of whichever button
        // it surrounds, square or wide.
        UiFactory.Image(frame, "Frame", FrameworkIcons.Frame, UiLayout.Fill(), FrameworkLook.Gold, preserveAspect: false).RaycastTarget = false;
        Image check = UiFactory.Panel(frame, "Badge", FrameworkLook.Gold, UiLayout.At(Vector2.One, new Vector2(52f, 52f), new Vector2(14f, 14f), new Vector2(1f, 1f)), 26f);
        check.RaycastTarget = false;
        UiFactory.Image(check, "Check", FrameworkIcons.Check, UiLayout.Center(34f, 34f), FrameworkLook.Card).RaycastTarget = false;
        return frame.GameObject;
    }
}

using System.Numerics;
using Content.Framework;
using Content.Screens;
using Engine;
using TamberInteractive.Quadrel.Controllers;

namespace Content;

/// <summary>
/// The training levels' own views: the instruction card near the top of the screen (with the
/// start button of the fitness run under it), the race bar at the top and the passed panel.
/// All start hidden; the tests and their levels show them.
/// </summary>
internal static class TrainingHud
{
    static readonly Color BarRed = new(0.88f, 0.24f, 0.20f);

    /// <summary>
    /// A card under the top of the screen with the test's name and what to do, clear of the
    /// first-play tutorial's pages at the bottom; it lets the pointer through.
    /// </summary>
    public static Image InstructionCard(Component canvas, string name, string title, string text)
    {
        Image card = UiFactory.Panel(canvas, name, ScreenLook.Glass, UiLayout.At(new Vector2(0.5f, 1f), new Vector2(1000f, 190f), new Vector2(0f, -226f), new Vector2(0.5f, 1f)), 30f);
        card.RaycastTarget = false;
        UiFactory.Panel(card, "Accent", FrameworkLook.Gold, UiLayout.Between(Vector2.Zero, new Vector2(0f, 1f), new Vector2(0f, 24f), new Vector2(8f, -24f)), 4f).RaycastTarget = false;
        Text heading = UiFactory.Label(card, title, 34f, FrameworkLook.Gold, TextAnchor.UpperLeft, UiLayout.Fill(44f, 0f, 40f, 22f), "Title");
        heading.Font = GameFonts.Bold;
        Text line = UiFactory.Label(card, text, 32f, FrameworkLook.Text, TextAnchor.UpperLeft, UiLayout.Fill(44f, 20f, 40f, 74f), "Text");
        line.WordWrap = true;
        card.GameObject.SetActive(false);
        return card;
    }

    /// <summary>The start button, under the instruction card.</summary>
    public static Button StartButton(Component canvas, Action onClick)
    {
        Button start = FrameworkLook.Button(canvas, "START", UiLayout.At(new Vector2(0.5f, 1f), new Vector2(300f, 116f), new Vector2(0f, -442f), new Vector2(0.5f, 1f)),
            FrameworkLook.Accent, onClick, 48f);
        start.GetComponentInChildren<Text>()!.Font = GameFonts.Bold;
        start.Name = "START Button";
        ScreenChrome.Feel(start);
        start.GameObject.SetActive(false);
        return start;
    }

    /// <summary>Between the objective card and the pause and settings buttons, where a level without a clock has room.</summary>
    public static readonly UiLayout TopMiddle = UiLayout.At(new Vector2(0.5f, 1f), new Vector2(620f, 104f), new Vector2(210f, -36f));

    /// <summary>At the right, under the cash: clear of the level's clock.</summary>
    public static readonly UiLayout RightColumn = UiLayout.At(Vector2.One, new Vector2(360f, 110f), new Vector2(-40f, -356f));

    /// <summary>A board with a caption; hidden until its level shows it. It takes no pointer.</summary>
    public static Image Board(Component canvas, string name, string caption, UiLayout layout)
    {
        Image frame = UiFactory.Panel(canvas, name, ScreenLook.Glass, layout, 30f);
        frame.RaycastTarget = false;
        Text label = UiFactory.Label(frame, caption, 26f, FrameworkLook.Gold, TextAnchor.UpperCenter, UiLayout.Fill(0f, 0f, 0f, 12f), "Caption");
        label.Font = GameFonts.Bold;
        frame.GameObject.SetActive(false);
        return frame;
    }

    /// <summary>A board in the right column with a figure in large type under its caption; the figure's text comes back.</summary>
    public static Text FigureBoard(Component canvas, string name, string caption)
    {
        Image board = Board(canvas, name, caption, RightColumn);
        Text figure = UiFactory.Label(board, "", 44f, FrameworkLook.Text, TextAnchor.MiddleCenter, UiLayout.Fill(0f, 6f, 0f, 40f), "Figure");
        figure.Font = GameFonts.Bold;
        return figure;
    }

    /// <summary>A board at the top with a bar that fills from the left; it only shows, it cannot be dragged.</summary>
    public static Slider RaceBar(Component canvas, string caption)
    {
        Image frame = Board(canvas, "Race Bar", caption, TopMiddle);
        Slider bar = UiFactory.Slider(frame, UiLayout.Fill(36f, 14f, 36f, 48f), 0f, 1f, 0f, name: "Bar");
        bar.Interactable = false;
        foreach (Image image in bar.GetComponentsInChildren<Image>(includeInactive: true))
        {
            image.RaycastTarget = false;
            if (image.Name == "Fill") image.Color = BarRed;
            else if (image.Name == "Background") image.Color = FrameworkLook.Track;
            else if (image.Name == "Handle") image.GameObject.SetActive(false);
        }
        return bar;
    }

    /// <summary>The passed panel: on to the next training level, or back to the levels.</summary>
    public static GameObject PassedPanel(TrainingLevels.Kit kit, TrainingCatalog.Training plan)
    {
        QDL_GameController level = kit.Level;
        GameObject panel = kit.HasNext(plan)
            ? GamePlayPanels.Complete(kit.Panels, level, "TEST PASSED", "Well done, officer. The result is in your file.",
                ("LEVELS", level.LoadPreviousLevel, FrameworkLook.Muted), ("NEXT", level.LoadNextLevel, FrameworkLook.Accent))
            : GamePlayPanels.Complete(kit.Panels, level, "TEST PASSED", "Well done, officer. The result is in your file.",
                ("RETRY", level.LoadCurrentLevel, FrameworkLook.Muted), ("LEVELS", level.LoadPreviousLevel, FrameworkLook.Accent));
        panel.AddComponent<HoldPlay>();
        panel.SetActive(false);
        return panel;
    }
}

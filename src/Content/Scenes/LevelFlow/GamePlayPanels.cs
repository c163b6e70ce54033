/*
 * Gives the level controller five dimmed full-screen views and a smaller reward panel, reached
 * through its interface object. Build makes each one, stores it in that object and then hides it,
 * so the controller and its Interface must exist beforehand. The full-screen views share one
 * recipe: View lays the veil, Card goes on top, then Caption and usually ButtonRow fill the card.
 * Nothing is remembered here: buttons call the controller directly, and the texts and icons that
 * change during play are left in the interface object.
 */
using System.Numerics;
using Content.Framework;
using Engine;
using TamberInteractive.Quadrel.Controllers;

namespace Content;

/// <summary>
/// The gameplay screen's panels over a dim veil: briefing, pause, level complete, all levels
/// complete, level failed with its reason, and the rewards with one amount per reward entry.
/// All start hidden; the level controller shows them.
/// </summary>
internal static class GamePlayPanels
{
    static readonly Color FailRed = new(0.86f, 0.26f, 0.22f);

    public static void Build(Canvas canvas, QDL_GameController controller, string[] rewardLabels, Action onBriefingClosed)
    {
        // The makers for the briefing, failed and rewards panels also write into this object,
        // storing their text, icon and reason references as they go. The assignments below only
        // add the roots.
        GamePlayUI ui = controller.Interface;
        ui.LevelBrief = Briefing(canvas, controller, onBriefingClosed);
        ui.PauseScreen = Pause(canvas, controller);
        ui.LevelComplete = Complete(canvas, controller, "LEVEL COMPLETE", "Well done, officer. The city is a little safer tonight.",
            ("LEVELS", controller.LoadPreviousLevel, FrameworkLook.Muted), ("RETRY", controller.LoadCurrentLevel, FrameworkLook.Muted),
            ("NEXT", controller.LoadNextLevel, FrameworkLook.Accent));
        // FINISH is bound to the same LoadNextLevel as NEXT above, so what follows the last level
        // is decided in the controller, not by this button.
        ui.GameComplete = Complete(canvas, controller, "ALL LEVELS COMPLETE", "Every shift done. Outstanding police work, officer!",
            ("RETRY", controller.LoadCurrentLevel, FrameworkLook.Muted), ("FINISH", controller.LoadNextLevel, FrameworkLook.Accent));
        ui.LevelFailed = Failed(canvas, controller);
        ui.RewardsPanel = Rewards(canvas, ui, rewardLabels);
        // Built shown (the widget helpers look into their children), hidden until the controller shows them.
        foreach (GameObject? view in (ReadOnlySpan<GameObject?>)[ui.LevelBrief, ui.PauseScreen, ui.LevelComplete, ui.GameComplete, ui.LevelFailed, ui.RewardsPanel])
            view?.SetActive(false);
    }

    /// <summary>
    /// The veil becomes the first child and callers add their card afterwards, which keeps the card
    /// above it. Hiding the returned root hides both together.
    /// </summary>
    static RectTransform View(Canvas canvas, string name)
    {
        RectTransform view = UiFactory.Container(canvas, name, UiLayout.Fill());
        UiFactory.Panel(view, "Dim", FrameworkLook.Dim);
        return view;
    }

    static Image Card(Component view, string title, Vector2 size, float y = 0f)
        => ScreenChrome.Card(view, title + " Card", title, UiLayout.Center(size.X, size.Y, 0f, y), 110f);

    /// <summary>
    /// The parameter top is measured from the card's upper edge and is negative going down: -138
    /// gives a strip from 138 to 188 below the edge. The label starts empty and is handed to
    /// GamePlayHud.Caption together with the controller.
    /// </summary>
    static Text Caption(Component card, QDL_GameController controller, float top)
    {
        Text caption = UiFactory.Label(card, "", 32f, FrameworkLook.Gold, TextAnchor.MiddleCenter,
            UiLayout.Between(new Vector2(0f, 1f), Vector2.One, new Vector2(40f, top - 50f), new Vector2(-40f, top)), "Level Caption");
        caption.Font = GameFonts.Bold;
        GamePlayHud.Caption(caption, controller);
        return caption;
    }

    static void ButtonRow(Component card, float bottom, params (string Label, Action Act, Color Color)[] buttons)
    {
        const float width = 280f, gap = 36f;
        float total = buttons.Length * width + (buttons.Length - 1) * gap;
        for (int i = 0; i < buttons.Length; i++)
        {
            // Centres of the buttons, with the whole row balanced around the card's middle. Three
            // buttons total 3 * 280 + 2 * 36 = 912, giving x = -316, 0 and 316; two give -158 and
            // 158; one gives 0. A fourth would need 1228, wider than any card here.
            float x = -total * 0.5f + width * 0.5f + i * (width + gap);
            Button button = FrameworkLook.Button(card, buttons[i].Label, UiLayout.At(new Vector2(0.5f, 0f), new Vector2(width, 104f), new Vector2(x, bottom), new Vector2(0.5f, 0f)),
                buttons[i].Color, buttons[i].Act, 40f);
            button.GetComponentInChildren<Text>()!.Font = GameFonts.Bold;
            button.Name = buttons[i].Label + " Button";
            ScreenChrome.Feel(button);
        }
    }

    static GameObject Briefing(Canvas canvas, QDL_GameController controller, Action onClosed)
    {
        RectTransform view = View(canvas, "Level Brief");
        Image card = Card(view, "BRIEFING", new Vector2(1040f, 660f));
        Caption(card, controller, -138f);
        // The insets keep the text clear of its neighbours: 220 at the top passes the caption,
        // which ends at 188, and 190 at the bottom passes the button, which reaches 56 + 104 =
        // 160.
        Text text = UiFactory.Label(card, "", 38f, FrameworkLook.SoftText, TextAnchor.UpperCenter, UiLayout.Fill(80f, 190f, 80f, 220f), "Briefing Text");
        text.WordWrap = true;
        text.LineSpacing = 1.2f;
        controller.Interface.BriefingText = text;
        ButtonRow(card, 56f, ("START", () =>
        {
            // Hide first, then notify: the scene's callback activates the step tutorial, which has
            // to wait until the briefing is closed.
            controller.HideLevelBrief();
            onClosed();
        }, FrameworkLook.Accent));
        return view.GameObject;
    }

    static GameObject Pause(Canvas canvas, QDL_GameController controller)
    {
        RectTransform view = View(canvas, "Pause Screen");
        Image card = Card(view, "PAUSED", new Vector2(720f, 640f));
        Caption(card, controller, -138f);
        (string Label, Action Act, Color Color)[] buttons =
        [
            ("RESUME", controller.ResumeGame, FrameworkLook.Accent),
            ("RESTART", controller.LoadCurrentLevel, FrameworkLook.Muted),
            ("LEVELS", controller.LoadPreviousLevel, FrameworkLook.Muted),
        ];
        // Stacked downwards in steps of 132, so 104-high buttons sit 28 apart at -230, -362 and
        // -494. The last ends at 598 of the card's 640, so a fourth needs a taller card.
        for (int i = 0; i < buttons.Length; i++)
        {
            Button button = FrameworkLook.Button(card, buttons[i].Label, UiLayout.At(new Vector2(0.5f, 1f), new Vector2(480f, 104f), new Vector2(0f, -230f - i * 132f), new Vector2(0.5f, 1f)),
                buttons[i].Color, buttons[i].Act, 40f);
            button.GetComponentInChildren<Text>()!.Font = GameFonts.Bold;
            button.Name = buttons[i].Label + " Button";
            ScreenChrome.Feel(button);
        }
        return view.GameObject;
    }

    /// <summary>
    /// The view is returned visible; Build hides its own two afterwards, and any other caller must
    /// do the same if it should start hidden. The title also names the view object.
    /// </summary>
    internal static GameObject Complete(Canvas canvas, QDL_GameController controller, string title, string line, params (string, Action, Color)[] buttons)
    {
        RectTransform view = View(canvas, title);
        Image card = Card(view, title, new Vector2(1080f, 860f));
        Image disc = UiFactory.Panel(card, "Badge Disc", FrameworkLook.Gold, UiLayout.At(new Vector2(0.5f, 1f), new Vector2(130f, 130f), new Vector2(0f, -136f), new Vector2(0.5f, 1f)), 65f);
        UiFactory.Image(disc, "Check", FrameworkIcons.Check, UiLayout.Center(84f, 84f), FrameworkLook.Card);
        Caption(card, controller, -280f);
        UiFactory.Label(card, line, 32f, FrameworkLook.SoftText, TextAnchor.MiddleCenter,
            UiLayout.Between(new Vector2(0f, 1f), Vector2.One, new Vector2(60f, -380f), new Vector2(-60f, -330f)), "Line");
        ButtonRow(card, 52f, buttons);
        return view.GameObject;
    }

    static GameObject Failed(Canvas canvas, QDL_GameController controller)
    {
        GamePlayUI ui = controller.Interface;
        RectTransform view = View(canvas, "Level Failed");
        Image card = Card(view, "LEVEL FAILED", new Vector2(1080f, 720f));
        // Found by path inside the card that ScreenChrome built. If the path finds nothing, the
        // recolouring is skipped; if it does, the object must carry an Image.
        Transform? rule = card.Transform.Find("Header/Gold Rule");
        if (rule != null) rule!.GameObject.GetComponent<Image>()!.Color = FailRed;
        Caption(card, controller, -138f);

        Image reason = UiFactory.Panel(card, "Reason Panel", new Color(0.45f, 0.10f, 0.10f, 0.45f),
            UiLayout.Between(new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(60f, -110f), new Vector2(-60f, 110f)), 24f);
        Image iconDisc = UiFactory.Panel(reason, "Icon Disc", FailRed, UiLayout.At(new Vector2(0f, 0.5f), new Vector2(140f, 140f), new Vector2(36f, 0f), new Vector2(0f, 0.5f)), 70f);
        // Icon and text start empty because the reason is known only when a level is lost.
        ui.ReasonIcon = UiFactory.Image(iconDisc, "Reason Icon", null, UiLayout.Center(84f, 84f));
        ui.ReasonText = UiFactory.Label(reason, "", 36f, FrameworkLook.Text, TextAnchor.MiddleLeft, UiLayout.Fill(210f, 16f, 36f, 16f), "Reason Text");
        ui.ReasonText.WordWrap = true;
        ui.ReasonPanel = reason.GameObject;

        ButtonRow(card, 52f, ("LEVELS", controller.LoadPreviousLevel, FrameworkLook.Muted), ("RETRY", controller.LoadCurrentLevel, FrameworkLook.Accent));
        return view.GameObject;
    }

    /// <summary>The rewards, drawn over the middle of the complete cards: one row and one amount text per reward entry.</summary>
    static GameObject Rewards(Canvas canvas, GamePlayUI ui, string[] labels)
    {
        // Heading and margins take 110 and each entry 84, so one entry gives 194. Centred at -105,
        // two entries (278) still fit between the line and the buttons of the complete cards;
        // three (362) would cover the line.
        float height = 110f + labels.Length * 84f;
        Image panel = UiFactory.Panel(canvas, "Rewards Panel", new Color(0.04f, 0.06f, 0.11f, 0.96f), UiLayout.Center(700f, height, 0f, -105f), 22f);
        Text title = UiFactory.Label(panel, "REWARDS", 30f, FrameworkLook.Gold, TextAnchor.MiddleCenter,
            UiLayout.Between(new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -70f), new Vector2(0f, -16f)), "Title");
        title.Font = GameFonts.Bold;
        // Index k here belongs to label k, so the labels must keep the order of the levels' reward
        // entries.
        ui.RewardsText = new Text?[labels.Length];
        for (int i = 0; i < labels.Length; i++)
        {
            float top = -82f - i * 84f;
            RectTransform row = UiFactory.Container(panel, labels[i] + " Row",
                UiLayout.Between(new Vector2(0f, 1f), Vector2.One, new Vector2(40f, top - 72f), new Vector2(-40f, top)));
            ScreenChrome.CashSign(row, UiLayout.At(new Vector2(0f, 0.5f), new Vector2(56f, 56f), Vector2.Zero, new Vector2(0f, 0.5f)));
            UiFactory.Label(row, labels[i], 34f, FrameworkLook.SoftText, TextAnchor.MiddleLeft, UiLayout.Fill(76f, 0f, 200f, 0f), "Label");
            // The plus is its own label, so the amount text can be replaced by a bare number
            // without losing the sign.
            UiFactory.Label(row, "+", 40f, FrameworkLook.Gold, TextAnchor.MiddleRight,
                UiLayout.Between(new Vector2(1f, 0f), Vector2.One, new Vector2(-200f, 0f), new Vector2(-166f, 0f)), "Plus").Font = GameFonts.Bold;
            Text amount = UiFactory.Label(row, "0", 40f, FrameworkLook.Text, TextAnchor.MiddleLeft,
                UiLayout.Between(new Vector2(1f, 0f), Vector2.One, new Vector2(-160f, 0f), Vector2.Zero), "Amount");
            amount.Font = GameFonts.Bold;
            ui.RewardsText[i] = amount;
        }
        return panel.GameObject;
    }
}

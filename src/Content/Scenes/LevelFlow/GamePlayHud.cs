/*
 * Builds the views that stay on screen during play and wires them to the level controller. Build
 * creates the widgets under one root and stores the objective text, timer object and timer text in
 * the controller's interface, and a canvas group in each player, so that other code can update
 * them. Buttons call the controller directly. The returned Views record gives the caller handles
 * to the pieces it may need to place or control. In the editor a further panel drives the level
 * flow through QDL_Demo.
 */
using System.Numerics;
using Content.Framework;
using Engine;
using TamberInteractive.Quadrel.Controllers;

namespace Content;

/// <summary>
/// The gameplay screen's always-on views: the objective card with the level's name, the shift
/// clock, the pause and settings buttons, each character's name chip (its on-screen controls)
/// and, in developer mode, the demo hooks that complete and lose levels by hand.
/// </summary>
internal static class GamePlayHud
{
    /// <summary>
    /// Handles to what Build made; the character chips are not among them, as they are reached
    /// through the controller's players.
    /// </summary>
    public sealed record Views(RectTransform Root, RectTransform ObjectiveCard, RectTransform Timer, Button Pause, Button Settings);

    public static Views Build(Canvas canvas, QDL_GameController controller, QDL_Demo demo)
    {
        GamePlayUI ui = controller.Interface;
        RectTransform root = UiFactory.Container(canvas, "HUD", UiLayout.Fill());

        Image objective = UiFactory.Panel(root, "Objective Card", new Color(0.05f, 0.08f, 0.15f, 0.86f),
            UiLayout.At(new Vector2(0f, 1f), new Vector2(780f, 170f), new Vector2(40f, -36f)), 24f);
        // A strip 8 wide on the card's left edge, stopping 20 short of top and bottom: 130 tall on
        // the 170 card.
        UiFactory.Panel(objective, "Accent", FrameworkLook.Gold, UiLayout.Between(Vector2.Zero, new Vector2(0f, 1f), new Vector2(0f, 20f), new Vector2(8f, -20f)), 4f);
        Text caption = UiFactory.Label(objective, "", 28f, FrameworkLook.Gold, TextAnchor.UpperLeft, UiLayout.Fill(40f, 0f, 28f, 22f), "Level Caption");
        caption.Font = GameFonts.Bold;
        Caption(caption, controller);
        // Starts 68 below the card's top to clear the caption, which starts at 22 in size 28.
        // Wrapping keeps long objectives inside the card.
        Text instruction = UiFactory.Label(objective, "", 36f, FrameworkLook.Text, TextAnchor.UpperLeft, UiLayout.Fill(40f, 16f, 28f, 68f), "Objective Text");
        instruction.WordWrap = true;
        ui.ObjectiveText = instruction;

        // The corner radius of 52 is half the height of 104, which rounds the ends into a pill;
        // change them together. The character chip (60 of 120) and its badge disc (46 of 92)
        // follow the same rule.
        Image timer = UiFactory.Panel(root, "Game Timer", new Color(0.05f, 0.08f, 0.15f, 0.86f),
            UiLayout.At(new Vector2(0.5f, 1f), new Vector2(300f, 104f), new Vector2(0f, -36f)), 52f);
        UiFactory.Image(timer, "Clock", FrameworkIcons.Clock, UiLayout.At(new Vector2(0f, 0.5f), new Vector2(56f, 56f), new Vector2(30f, 0f), new Vector2(0f, 0.5f)), FrameworkLook.Gold);
        Text time = UiFactory.Label(timer, "00:00", 58f, FrameworkLook.Text, TextAnchor.MiddleCenter, UiLayout.Fill(90f, 0f, 24f, 0f), "Timer Text");
        time.Font = GameFonts.Bold;
        ui.GameTimer = timer.GameObject;
        ui.TimerText = time;

        Button pause = ScreenChrome.IconButton(root, "Pause Button", FrameworkIcons.Pause,
            UiLayout.At(Vector2.One, new Vector2(112f, 112f), new Vector2(-40f, -36f)), FrameworkLook.Accent, controller.PauseGame);
        // The offset of -172 is the pause button's 40 margin, its 112 width and a gap of 20, so
        // widening that button means moving this one.
        Button settings = ScreenChrome.IconButton(root, "Settings Button", FrameworkIcons.Gear,
            UiLayout.At(Vector2.One, new Vector2(112f, 112f), new Vector2(-172f, -36f)), FrameworkLook.Muted, controller.OpenSettings);

        // Players and roster characters are paired by index, so the roster needs at least as many
        // entries as there are players, in the same order.
        for (int i = 0; i < controller.Players.Length; i++)
            controller.Players[i].PlayerControls = CharacterChip(root, PlayerRoster.Characters[i]);

        // Outside the editor the hooks are not created at all, and the demo argument goes unused.
        if (Application.IsEditor) DemoHooks(root, demo);
        // The casts require the panels to have RectTransforms; any other transform would throw
        // here.
        return new Views(root, (RectTransform)objective.Transform, (RectTransform)timer.Transform, pause, settings);
    }

    /// <summary>
    /// Leaves the label's text to a LevelCaption placed on the label's own object, which is why the
    /// label can be created empty.
    /// </summary>
    public static void Caption(Text label, QDL_GameController controller)
    {
        LevelCaption shown = label.GameObject.AddComponent<LevelCaption>();
        shown.Controller = controller;
        shown.Label = label;
    }

    /// <summary>The active character's chip; the level controller shows one chip at a time through its canvas group.</summary>
    static CanvasGroup CharacterChip(Component root, PlayerRoster.Character character)
    {
        // Every chip takes the same spot at the bottom left, so they overlap unless all but one
        // are hidden.
        Image chip = UiFactory.Panel(root, character.Name + " Controls", new Color(0.05f, 0.08f, 0.15f, 0.86f),
            UiLayout.At(Vector2.Zero, new Vector2(470f, 120f), new Vector2(40f, 40f)), 60f);
        Image badge = UiFactory.Panel(chip, "Badge Disc", FrameworkLook.Accent, UiLayout.At(new Vector2(0f, 0.5f), new Vector2(92f, 92f), new Vector2(14f, 0f), new Vector2(0f, 0.5f)), 46f);
        UiFactory.Image(badge, "Badge", FrameworkIcons.Badge, UiLayout.Center(58f, 58f), FrameworkLook.Gold);
        Text name = UiFactory.Label(chip, character.Name, 36f, FrameworkLook.Text, TextAnchor.LowerLeft, UiLayout.Fill(124f, 60f, 20f, 14f), "Name");
        name.Font = GameFonts.Bold;
        UiFactory.Label(chip, character.Role, 26f, FrameworkLook.SoftText, TextAnchor.UpperLeft, UiLayout.Fill(124f, 14f, 20f, 64f), "Role");
        // The group is what Build stores as the player's PlayerControls, so the whole chip can be
        // shown or hidden through it.
        return chip.GameObject.AddComponent<CanvasGroup>();
    }

    /// <summary>Developer-mode buttons driving the level flow until the police gameplay reports its own objectives and losses.</summary>
    static void DemoHooks(Component root, QDL_Demo demo)
    {
        // Anchored to the middle of the right edge. The height of 720 is fitted to seven rows and
        // the switch line: that line ends at 632 + 64 = 696, leaving 24 below. Another row pushes
        // it down by 78, out of the panel, unless the height grows too.
        Image panel = UiFactory.Panel(root, "Demo Hooks", new Color(0.05f, 0.08f, 0.15f, 0.9f),
            UiLayout.At(new Vector2(1f, 0.5f), new Vector2(400f, 720f), new Vector2(-40f, -40f), new Vector2(1f, 0.5f)), 24f);
        UiFactory.Panel(panel, "Dev Stripe", new Color(0.85f, 0.35f, 0.15f), UiLayout.Between(new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -8f), Vector2.Zero), 4f);
        Text title = UiFactory.Label(panel, "DEMO HOOKS", 28f, new Color(1f, 0.62f, 0.4f), TextAnchor.MiddleCenter,
            UiLayout.Between(new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -70f), new Vector2(0f, -14f)), "Title");
        title.Font = GameFonts.Bold;

        (string Label, Action Act, Color Color)[] rows =
        [
            ("Complete objective", demo.TaskComplete, new Color(0.18f, 0.58f, 0.32f)),
            ("Lose · reason 0", () => demo.GameLoose(0), new Color(0.70f, 0.22f, 0.20f)),
            ("Lose · reason 1", () => demo.GameLoose(1), new Color(0.70f, 0.22f, 0.20f)),
            ("Lose · reason 2", () => demo.GameLoose(2), new Color(0.70f, 0.22f, 0.20f)),
            ("State: paused", demo.PauseTimer, FrameworkLook.Muted),
            ("State: resumed", demo.ResumeTimer, FrameworkLook.Muted),
            ("Open store", demo.OpenStore, FrameworkLook.Accent),
        ];
        for (int i = 0; i < rows.Length; i++)
        {
            // The row's top, measured down from the panel's top edge. Rows are 64 high with a gap
            // of 14, hence the step of 78: the first spans -86 to -150 and the second starts at
            // -164.
            float y = -86f - i * 78f;
            Button button = FrameworkLook.Button(panel, rows[i].Label, UiLayout.Between(new Vector2(0f, 1f), Vector2.One, new Vector2(24f, y - 64f), new Vector2(-24f, y)),
                rows[i].Color, rows[i].Act, 28f);
            button.Name = rows[i].Label;
        }
        // Where the next row would begin: -86 - 7 * 78 = -632 with seven rows. The label and the
        // switch buttons share this line.
        float switchTop = -86f - rows.Length * 78f;
        UiFactory.Label(panel, "Switch to", 26f, FrameworkLook.SoftText, TextAnchor.MiddleLeft,
            UiLayout.Between(new Vector2(0f, 1f), Vector2.One, new Vector2(28f, switchTop - 64f), new Vector2(-24f, switchTop)));
        for (int i = 0; i < 3; i++)
        {
            // A fresh copy per pass for the click handler to capture. The loop variable is shared
            // by all passes, so a handler using i + 1 would see its final value and pass 4 from
            // every button. Player numbers count from 1 here, while the Players array counts from
            // 0.
            int player = i + 1;
            // Buttons start at 170, 246 and 322, so the last ends at 386 in a panel 400 wide; a
            // fourth would not fit.
            Button button = FrameworkLook.Button(panel, player.ToString(System.Globalization.CultureInfo.InvariantCulture),
                UiLayout.At(new Vector2(0f, 1f), new Vector2(64f, 64f), new Vector2(170f + i * 76f, switchTop), new Vector2(0f, 1f)),
                FrameworkLook.Accent, () => demo.SwitchPlayer(player), 30f);
            button.Name = "Switch to " + player;
        }
    }
}

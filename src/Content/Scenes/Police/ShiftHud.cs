/*
 * Builds three read-outs on the police canvas and stores them in the shift controller's fields,
 * through which the controller reaches them. Nothing is updated here: the texts keep their
 * starting values until something else writes to them.
 */
using System.Numerics;
using Content.Framework;
using Content.Screens;
using Engine;
using VQ;

namespace Content;

/// <summary>
/// The shift's own small HUD, clear of the framework's level HUD: the typed instruction line
/// under the level clock, and the mission countdown and the cash under the pause and settings buttons.
/// </summary>
internal static class ShiftHud
{
    public static void Build(Canvas canvas, VQ_GameController shift)
    {
        RectTransform root = UiFactory.Container(canvas, "Shift HUD", UiLayout.Fill());

        Image line = UiFactory.Panel(root, "Instructions", ScreenLook.Glass,
            UiLayout.At(new Vector2(0.5f, 1f), new Vector2(1040f, 64f), new Vector2(0f, -226f)), 32f);
        // The look pad covers the right half of this same canvas, so these panels give up raycasts
        // to leave touches to the controls.
        line.RaycastTarget = false;
        Text instruction = UiFactory.Label(line, "", 34f, FrameworkLook.Text, TextAnchor.MiddleCenter, UiLayout.Fill(32f, 0f, 32f, 0f), "Instruction Text");
        instruction.Font = GameFonts.Bold;
        shift.Instructions = line.GameObject;
        shift.InstructionText = instruction;

        Image timer = UiFactory.Panel(root, "Mission Timer", ScreenLook.Glass,
            UiLayout.At(Vector2.One, new Vector2(244f, 80f), new Vector2(-40f, -168f)), 40f);
        timer.RaycastTarget = false;
        UiFactory.Image(timer, "Clock", FrameworkIcons.Clock, UiLayout.At(new Vector2(0f, 0.5f), new Vector2(46f, 46f), new Vector2(20f, 0f), new Vector2(0f, 0.5f)),
            FrameworkLook.Gold).RaycastTarget = false;
        // The left inset of 70 clears the clock, which ends at 20 + 46 = 66.
        Text time = UiFactory.Label(timer, "00:00", 44f, FrameworkLook.Text, TextAnchor.MiddleCenter, UiLayout.Fill(70f, 0f, 16f, 0f), "Timer Text");
        time.Font = GameFonts.Bold;
        shift.Timer = timer.GameObject;
        shift.TimerText = time;

        // Sits 92 units below the timer, its 80 height plus a gap of 12; the weapon chip continues
        // the column at -352.
        Text cash = ScreenChrome.CashChip(root, UiLayout.At(Vector2.One, new Vector2(244f, 80f), new Vector2(-40f, -260f)));
        // Only the label is returned, so the background is reached through its parent, which must
        // carry the Image or this throws.
        cash.RectTransform.Parent!.GameObject.GetComponent<Image>()!.RaycastTarget = false;
        shift.CashText = cash;
    }
}

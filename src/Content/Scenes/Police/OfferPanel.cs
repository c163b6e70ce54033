using System.Numerics;
using Content.Framework;
using Content.Screens;
using Engine;
using VQ;

namespace Content;

/// <summary>
/// The dispatcher's mission offer: a card at the left edge with the mission's text, the time
/// allowed, the pay and the accept button. It waits off screen at the mirror image of its place
/// (x -380 from the left edge) and the shift slides it in to +380 and back out.
/// </summary>
internal static class OfferPanel
{
    public sealed record Views(RectTransform Panel, Text Mission, Text DueTime, Text Reward, Button Accept);

    public const float ShownX = 380f;
    static readonly Vector2 Size = new(680f, 600f);

    /// <summary>The panel, handed to the shift that slides it and fills its texts.</summary>
    public static void Build(Component parent, VQ_GameController shift)
    {
        Views views = Build(parent);
        shift.MissionPanel = views.Panel;
        shift.MissionText = views.Mission;
        shift.DueTimeText = views.DueTime;
        shift.RewardText = views.Reward;
        shift.MissionAcceptBtn = views.Accept;
    }

    public static Views Build(Component parent)
    {
        RectTransform holder = UiFactory.Container(parent, "Mission Panel", UiLayout.At(new Vector2(0f, 0.5f), Size, new Vector2(-ShownX, -20f), new Vector2(0.5f, 0.5f)));
        Image card = ScreenChrome.Card(holder, "Mission Offer", "NEW MISSION", UiLayout.Center(Size.X, Size.Y));

        Text dispatch = UiFactory.Label(card, "DISPATCH TO ALL UNITS", 26f, FrameworkLook.Gold, TextAnchor.MiddleLeft,
            UiLayout.Between(new Vector2(0f, 1f), Vector2.One, new Vector2(44f, -160f), new Vector2(-44f, -116f)), "Dispatch");
        dispatch.Font = GameFonts.Bold;
        Text text = UiFactory.Label(card, "", 36f, FrameworkLook.Text, TextAnchor.UpperLeft,
            UiLayout.Between(Vector2.Zero, Vector2.One, new Vector2(44f, 250f), new Vector2(-44f, -172f)), "Mission Text");
        text.WordWrap = true;
        text.LineSpacing = 1.15f;

        Image time = Chip(card, "Due Time", -1f);
        UiFactory.Image(time, "Clock", FrameworkIcons.Clock, UiLayout.At(new Vector2(0f, 0.5f), new Vector2(44f, 44f), new Vector2(22f, 0f), new Vector2(0f, 0.5f)),
            FrameworkLook.Gold).RaycastTarget = false;
        Text due = ChipText(time, "Due Time Text");
        Image pay = Chip(card, "Reward", 1f);
        ScreenChrome.CashSign(pay, UiLayout.At(new Vector2(0f, 0.5f), new Vector2(46f, 46f), new Vector2(20f, 0f), new Vector2(0f, 0.5f)));
        Text reward = ChipText(pay, "Reward Text");

        Button accept = FrameworkLook.Button(card, "ACCEPT", UiLayout.At(new Vector2(0.5f, 0f), new Vector2(420f, 100f), new Vector2(0f, 40f), new Vector2(0.5f, 0f)),
            FrameworkLook.Accent, fontSize: 42f);
        accept.Name = "Accept Button";
        ScreenChrome.Feel(accept);

        return new Views(holder, text, due, reward, accept);
    }

    /// <summary>One of the two chips above the button: left (-1) the time, right (+1) the pay.</summary>
    static Image Chip(Component card, string name, float side)
    {
        Image chip = UiFactory.Panel(card, name, ScreenLook.Glass, UiLayout.At(new Vector2(0.5f, 0f), new Vector2(270f, 76f), new Vector2(side * 150f, 166f), new Vector2(0.5f, 0f)), 38f);
        chip.RaycastTarget = false;
        return chip;
    }

    static Text ChipText(Image chip, string name)
    {
        Text text = UiFactory.Label(chip, "", 40f, FrameworkLook.Text, TextAnchor.MiddleCenter, UiLayout.Fill(76f, 0f, 20f, 0f), name);
        text.Font = GameFonts.Bold;
        return text;
    }
}

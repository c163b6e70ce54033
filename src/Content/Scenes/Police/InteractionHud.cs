using System.Numerics;
using Content.Framework;
using Content.Screens;
using Engine;
using Kits.TouchControls;

namespace Content;

/// <summary>
/// What the interaction ray shows: the crosshair in the middle of the screen (it takes no
/// pointer, so a click through it lands in the city), the hint under it with how to act, and in
/// the on-foot touch controls the USE button.
/// </summary>
internal static class InteractionHud
{
    public sealed record Views(Image Crosshair, GameObject Hint, Text HintText, Button Interact);

    public static readonly Color Normal = new(1f, 1f, 1f, 0.85f);
    public static readonly Color Detected = new(0.35f, 0.95f, 0.45f, 1f);

    public static Views Build(Component hud, Component onFootControls, bool touch)
    {
        Image ring = UiFactory.Panel(hud, "Crosshair Ring", new Color(0f, 0f, 0f, 0.45f), UiLayout.Center(22f, 22f), 11f);
        ring.RaycastTarget = false;
        Image dot = UiFactory.Panel(ring, "Crosshair", Normal, UiLayout.Center(14f, 14f), 7f);
        dot.RaycastTarget = false;

        Image hint = UiFactory.Panel(hud, "Interact Hint", ScreenLook.Glass, UiLayout.Center(360f, 96f, 0f, -120f), 30f);
        hint.RaycastTarget = false;
        Text text = UiFactory.Label(hint, "", 36f, FrameworkLook.Text, TextAnchor.MiddleCenter, UiLayout.Fill(16f, 34f, 16f, 6f), "Hint Text");
        text.Font = GameFonts.Bold;
        UiFactory.Label(hint, touch ? "TAP USE" : "LEFT CLICK", 22f, FrameworkLook.Gold, TextAnchor.MiddleCenter, UiLayout.Fill(16f, 6f, 16f, 60f), "How");

        Button use = TouchControlFactory.ClickButton(onFootControls, "Interact", "USE", new Vector2(1f, 0f), new Vector2(-240f, 470f), 130f);
        use.GetComponentInChildren<Text>()!.Font = GameFonts.Bold;
        return new Views(dot, hint.GameObject, text, use);
    }
}

using System.Numerics;
using Engine;

namespace Kits.Common;

/// <summary>
/// Draws a stand-in banner or medium rectangle: a boxed "TEST AD" panel with the network, the
/// kind and the ad unit, of a fixed size at an anchor point of the screen.
/// </summary>
public static class TestAdBox
{
    /// <param name="anchor">Where on the screen, 0..1 each way (y up); the box's pivot is the same point, so it stays inside.</param>
    public static GameObject Build(string name, string network, string kind, string adUnit, Vector2 size, Vector2 anchor)
    {
        RectTransform parent = KitCanvas.Layer(KitLayer.Views);
        Image frame = UiFactory.Panel(parent, name, TestAdLook.Edge, UiLayout.At(anchor, size));
        Image fill = UiFactory.Panel(frame, "Fill", TestAdLook.Fill, UiLayout.Fill(3f, 3f, 3f, 3f));
        bool strip = size.Y < 120f;
        float text = strip ? MathF.Min(18f, size.Y * 0.36f) : 22f;
        if (strip)
        {
            Image badge = UiFactory.Panel(fill, "Badge", TestAdLook.Badge, new UiLayout(Vector2.Zero, new Vector2(0f, 1f), Vector2.Zero, Vector2.Zero, new Vector2(96f, 0f)));
            UiFactory.Label(badge, TestAdLook.Tag, text, Color.White).BestFit = true;
            UiFactory.Label(fill, $"{network} {kind}  ·  {adUnit}", text, TestAdLook.Ink, TextAnchor.MiddleLeft, UiLayout.Fill(106f, 2f, 6f, 2f)).BestFit = true;
        }
        else
        {
            Image badge = UiFactory.Panel(fill, "Badge", TestAdLook.Badge, new UiLayout(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, 40f)));
            UiFactory.Label(badge, TestAdLook.Tag, 26f, Color.White);
            UiFactory.Label(fill, network, 30f, TestAdLook.Ink, TextAnchor.MiddleCenter, UiLayout.Between(new Vector2(0f, 0.45f), new Vector2(1f, 0.75f)));
            UiFactory.Label(fill, kind, text, TestAdLook.Ink, TextAnchor.MiddleCenter, UiLayout.Between(new Vector2(0f, 0.25f), new Vector2(1f, 0.45f)));
            UiFactory.Label(fill, adUnit, 16f, TestAdLook.Ink, TextAnchor.MiddleCenter, UiLayout.Between(new Vector2(0f, 0.05f), new Vector2(1f, 0.25f), new Vector2(6f, 0f), new Vector2(-6f, 0f))).BestFit = true;
        }
        return frame.GameObject;
    }
}

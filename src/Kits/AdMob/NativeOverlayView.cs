/*
 * Builds the game objects for one native overlay and returns the root, which DesktopAdMob keeps to
 * hide, show or destroy it. Build sizes a frame from density-independent pixels, places it by
 * Anchor, then fills a card inside it using fractions of the card's area. The only input it sends
 * back is a press on the button, through the ad's RaiseClicked.
 */
using System.Numerics;
using Engine;
using Kits.Common;

namespace Kits.AdMob;

/// <summary>
/// Draws a stand-in native overlay in the SDK's template: headline, body, media box and call to
/// action, with the "TEST AD" badge and the ad-choices mark in the corner the options name.
/// </summary>
internal static class NativeOverlayView
{
    /// <param name="size">In density-independent pixels; turned into screen pixels by the screen's density.</param>
    public static GameObject Build(NativeOverlayAd ad, NativeTemplateStyle style, AdSize size, AdPosition position)
    {
        // A density of zero or less falls back to 160, where one density-independent pixel equals
        // one screen pixel.
        float dpi = Screen.Dpi > 0f ? Screen.Dpi : 160f;
        // At 320 dpi a 320x50 ad covers 640x100 screen pixels, which are then divided by
        // PixelsPerUnit to give canvas units.
        float unitsPerDp = dpi / 160f / KitCanvas.PixelsPerUnit;
        var box = new Vector2(size.Width * unitsPerDp, size.Height * unitsPerDp);
        RectTransform layer = KitCanvas.Layer(KitLayer.Views);
        Image frame = UiFactory.Panel(layer, "AdMob native " + ad.AdUnitId, TestAdLook.Edge, UiLayout.At(Anchor(position), box));
        Image card = UiFactory.Panel(frame, "Template " + style.TemplateId, new Color(0.97f, 0.97f, 0.95f), UiLayout.Fill(3f, 3f, 3f, 3f));

        Image badge = UiFactory.Panel(card, "Badge", TestAdLook.Badge, UiLayout.At(new Vector2(0f, 1f), new Vector2(130f, 34f), new Vector2(12f, -12f)), 6f);
        UiFactory.Label(badge, TestAdLook.Tag, 20f, Color.White);
        // The default arm covers TopRightCorner and any unlisted value.
        Vector2 corner = ad.Options.AdChoicesPlacement switch
        {
            AdChoicesPlacement.TopLeftCorner => new Vector2(0f, 1f),
            AdChoicesPlacement.BottomRightCorner => new Vector2(1f, 0f),
            AdChoicesPlacement.BottomLeftCorner => new Vector2(0f, 0f),
            _ => new Vector2(1f, 1f),
        };
        Image choices = UiFactory.Panel(card, "AdChoices", new Color(0.2f, 0.6f, 0.9f), UiLayout.At(corner, new Vector2(34f, 34f)));
        UiFactory.Label(choices, "i", 22f, Color.White);

        // Any id other than Medium gets the small layout. Medium media ends at 0.4 of the width
        // and its text starts at 0.43; otherwise these are 0.15 and 0.18, so change each pair
        // together.
        bool medium = style.TemplateId == NativeTemplateStyle.Medium;
        UiFactory.Panel(card, "Media", TestAdLook.Fill, UiLayout.Between(new Vector2(0.03f, 0.12f), new Vector2(medium ? 0.4f : 0.15f, 0.78f)));
        UiFactory.Label(card, "AdMob native overlay", 30f, TestAdLook.Ink, TextAnchor.UpperLeft,
            UiLayout.Between(new Vector2(medium ? 0.43f : 0.18f, 0.55f), new Vector2(0.95f, 0.78f))).BestFit = true;
        UiFactory.Label(card, "ad unit " + ad.AdUnitId, 20f, TestAdLook.Ink, TextAnchor.UpperLeft,
            UiLayout.Between(new Vector2(medium ? 0.43f : 0.18f, 0.38f), new Vector2(0.95f, 0.55f))).BestFit = true;
        UiFactory.Button(card, "Install", UiLayout.Between(new Vector2(medium ? 0.43f : 0.18f, 0.12f), new Vector2(0.7f, 0.32f)), ad.RaiseClicked, "CallToAction");
        return frame.GameObject;
    }

    /// <summary>
    /// X runs from 0 at the left to 1 at the right, and y from 0 at the bottom to 1 at the top.
    /// Positions not listed go to the centre.
    /// </summary>
    static Vector2 Anchor(AdPosition position) => position switch
    {
        AdPosition.Top => new Vector2(0.5f, 1f),
        AdPosition.Bottom => new Vector2(0.5f, 0f),
        AdPosition.TopLeft => new Vector2(0f, 1f),
        AdPosition.TopRight => new Vector2(1f, 1f),
        AdPosition.BottomLeft => new Vector2(0f, 0f),
        AdPosition.BottomRight => new Vector2(1f, 0f),
        _ => new Vector2(0.5f, 0.5f),
    };
}

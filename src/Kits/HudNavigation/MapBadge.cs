using System.Numerics;
using Engine;

namespace Kits.HudNavigation;

/// <summary>How the minimap and the compass draw one element: a badge in its colour with the kind's glyph.</summary>
internal static class MapBadge
{
    public static void Paint(IUiPainter painter, MapElement element, Vector2 centre, float size, Color tint)
    {
        Color face = element.IconColor;
        var rect = new Rect(centre.X - size * 0.5f, centre.Y - size * 0.5f, size, size);
        Sprite disc = MapIconArt.Disc;
        painter.DrawTexture(disc.Texture, disc.Region, rect, face * tint);
        Sprite glyph = MapIconArt.Glyph(element.Kind);
        painter.DrawTexture(glyph.Texture, glyph.Region, rect, MapIconArt.GlyphColor(face) * tint);
    }
}

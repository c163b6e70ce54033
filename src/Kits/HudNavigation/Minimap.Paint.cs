using System.Numerics;
using Engine;

namespace Kits.HudNavigation;

// Drawing: the map disc, its rim with the north letter, the icons and the player's arrow.
public sealed partial class Minimap
{
    /// <summary>Icons are drawn in this order, so the ones that matter most lie on top.</summary>
    static readonly MapIconKind[] DrawOrder = [MapIconKind.Car, MapIconKind.Player, MapIconKind.Station, MapIconKind.Mission];

    /// <summary>Screen pixels per horizontal band of the round map; the rim covers the steps.</summary>
    const float BandPixels = 3f;

    /// <summary>Where the disc's bands end, as a share of the radius: the middle of the rim.</summary>
    const float DiscShare = 0.97f;

    /// <summary>Size of the north letter, in canvas units.</summary>
    public float NorthLetterSize { get; set; } = 24f;

    protected override void Paint(in UiDrawContext context)
    {
        Color tint = DrawColor(context);
        if (tint.A <= 0f) return;
        Rect rect = context.Rect;
        float radius = MathF.Min(rect.Width, rect.Height) * 0.5f;
        if (radius <= 1f) return;
        Vector2 centre = rect.Center;
        float unit = context.PixelsPerUnit * MathF.Min(context.Scale.X, context.Scale.Y);
        IUiPainter painter = context.Painter;

        PaintDisc(painter, centre, radius * DiscShare, tint);
        painter.DrawTexture(MapIconArt.Rim.Texture, MapIconArt.Rim.Region, Square(centre, radius), tint);
        PaintNorth(painter, centre, radius, unit, tint);
        if (!HasPlayer) return;
        for (int k = 0; k < DrawOrder.Length; k++)
        {
            for (int i = 0; i < _markers.Count; i++)
            {
                MapMarker marker = _markers[i];
                if (marker.Element.Kind != DrawOrder[k]) continue;
                // Map +Y is up on screen, whose rows run downwards.
                Vector2 at = centre + new Vector2(marker.Position.X, -marker.Position.Y) * radius;
                MapBadge.Paint(painter, marker.Element, at, IconSize * unit * (marker.OnRim ? 0.85f : 1f), tint);
            }
        }
        Sprite arrow = MapIconArt.Arrow(PlayerArrowAngle);
        painter.DrawTexture(arrow.Texture, arrow.Region, Square(centre, PlayerIconSize * unit * 0.5f), tint);
    }

    /// <summary>The map picture cut round: one texture band per few rows, as wide as the circle there.</summary>
    void PaintDisc(IUiPainter painter, Vector2 centre, float radius, Color tint)
    {
        // With no one to follow the camera rests, and its last picture would be stale.
        Texture2D? texture = HasPlayer ? MapTexture : null;
        if (texture is null)
        {
            painter.FillRoundedRect(Square(centre, radius), radius, GroundColor * tint);
            return;
        }
        int bands = Math.Max(8, (int)MathF.Ceiling(2f * radius / BandPixels));
        float band = 2f * radius / bands;
        for (int b = 0; b < bands; b++)
        {
            float top = -radius + b * band;
            float middle = top + band * 0.5f;
            float half = MathF.Sqrt(MathF.Max(0f, radius * radius - middle * middle));
            if (half <= 0f) continue;
            var destination = new Rect(centre.X - half, centre.Y + top, half * 2f, band);
            // The texture spans the square around the disc: its top row is the map's top.
            var source = new Rect((0.5f - half / (2f * radius)) * texture.Width, (top + radius) / (2f * radius) * texture.Height,
                half / radius * texture.Width, band / (2f * radius) * texture.Height);
            painter.DrawTexture(texture, source, destination, tint);
        }
    }

    /// <summary>An "N" on the rim where north lies, so a turning map still reads.</summary>
    void PaintNorth(IUiPainter painter, Vector2 centre, float radius, float unit, Color tint)
    {
        Vector2 north = MapMath.ToMap(Vector3.UnitZ, MapHeading);
        Vector2 at = centre + new Vector2(north.X, -north.Y) * (radius * DiscShare);
        float size = NorthLetterSize * unit;
        painter.FillRoundedRect(Square(at, size * 0.62f), size * 0.62f, MapIconArt.Outline * tint);
        Vector2 letter = painter.MeasureText("N", Font, size);
        painter.DrawText("N", Font, size, at - letter * 0.5f, new Color(1f, 0.35f, 0.3f) * tint);
    }

    static Rect Square(Vector2 centre, float half) => new(centre.X - half, centre.Y - half, half * 2f, half * 2f);
}

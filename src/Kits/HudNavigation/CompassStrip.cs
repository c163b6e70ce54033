using System.Numerics;
using Engine;

namespace Kits.HudNavigation;

/// <summary>
/// A strip of compass headings that slides as the tracked camera turns: ticks every 15 degrees,
/// the eight points named, and the markers of the shown map elements at their bearings from the
/// tracked player (those behind held at the ends). Put it on a wide UI rectangle.
/// </summary>
public sealed class CompassStrip : Graphic
{
    static readonly string[] PointNames = ["N", "NE", "E", "SE", "S", "SW", "W", "NW"];
    const float TickStep = 15f;

    readonly List<CompassMarker> _markers = new(32);

    /// <summary>Degrees of heading across the whole strip.</summary>
    public float Span { get; set; } = 150f;

    /// <summary>The navigation this strip shows; the scene's manager unless set.</summary>
    public NavigationManager? Navigation { get; set; }

    public Font? Font { get; set; }

    /// <summary>Size of the cardinal letters, in canvas units; the in-between points are smaller.</summary>
    public float LetterSize { get; set; } = 30f;

    /// <summary>Size of a marker, in canvas units.</summary>
    public float MarkerSize { get; set; } = 30f;

    public Color BackgroundColor { get; set; } = new(0.05f, 0.08f, 0.15f, 0.82f);
    public Color TickColor { get; set; } = new(0.78f, 0.82f, 0.9f);
    public Color NorthColor { get; set; } = new(1f, 0.35f, 0.3f);
    public Color NeedleColor { get; set; } = new(1f, 0.78f, 0.25f);

    /// <summary>Compass degrees straight ahead this frame.</summary>
    public float Heading { get; private set; }

    /// <summary>This frame's markers, in the order the elements were shown.</summary>
    public IReadOnlyList<CompassMarker> Markers => _markers;

    protected override void Awake() => RaycastTarget = false;

    protected override void LateUpdate()
    {
        _markers.Clear();
        NavigationManager? navigation = Navigation != null ? Navigation : NavigationManager.Instance;
        if (navigation is null) return;
        Heading = navigation.Heading;
        Transform? player = navigation.TrackedPlayer;
        if (player is null) return;
        Vector3 from = player.Position;
        IReadOnlyList<MapElement> elements = navigation.Elements;
        for (int i = 0; i < elements.Count; i++)
        {
            MapElement element = elements[i];
            if (ReferenceEquals(element.Transform, player)) continue;
            float offset = Offset(MapMath.Bearing(from, element.Transform.Position));
            bool atEnd = MathF.Abs(offset) > 1f;
            _markers.Add(new CompassMarker(element, Math.Clamp(offset, -1f, 1f), atEnd));
        }
    }

    /// <summary>Where a bearing lies on the strip: -1 at the left end, 1 at the right, beyond outside the span.</summary>
    public float Offset(float bearing) => MapMath.RelativeBearing(bearing, Heading) / (MathF.Max(Span, 1f) * 0.5f);

    protected override void Paint(in UiDrawContext context)
    {
        Color tint = DrawColor(context);
        if (tint.A <= 0f) return;
        Rect rect = context.Rect;
        if (rect.Width <= 1f || rect.Height <= 1f) return;
        float unit = context.PixelsPerUnit * MathF.Min(context.Scale.X, context.Scale.Y);
        IUiPainter painter = context.Painter;
        painter.FillRoundedRect(rect, rect.Height * 0.5f, BackgroundColor * tint);

        // Marks fade out towards the ends, inside a margin the markers keep clear.
        float margin = MarkerSize * unit * 0.5f;
        var inner = new Rect(rect.X + margin, rect.Y, rect.Width - 2f * margin, rect.Height);
        painter.PushClip(inner);
        float half = MathF.Max(Span, 1f) * 0.5f;
        float first = MathF.Ceiling((Heading - half) / TickStep) * TickStep;
        for (float angle = first; angle <= Heading + half; angle += TickStep)
            PaintMark(painter, inner, angle, unit, tint);
        painter.PopClip();

        float needle = 3f * unit;
        painter.FillRect(new Rect(rect.Center.X - needle * 0.5f, rect.Y, needle, rect.Height * 0.22f), NeedleColor * tint);
        // Markers stand on the strip's top edge, clear of the names.
        for (int i = 0; i < _markers.Count; i++)
        {
            CompassMarker marker = _markers[i];
            float size = MarkerSize * unit * (marker.AtEnd ? 0.8f : 1f);
            var at = new Vector2(inner.Center.X + marker.Offset * inner.Width * 0.5f, rect.Y - size * 0.5f - 2f * unit);
            MapBadge.Paint(painter, marker.Element, at, size, marker.AtEnd ? tint.WithAlpha(tint.A * 0.75f) : tint);
        }
    }

    /// <summary>One tick, with the point's name on every 45 degrees.</summary>
    void PaintMark(IUiPainter painter, Rect inner, float angle, float unit, Color tint)
    {
        float offset = Offset(MapMath.Wrap(angle));
        float x = inner.Center.X + offset * inner.Width * 0.5f;
        float fade = 1f - MathF.Pow(MathF.Abs(offset), 4f);
        Color ink = TickColor * tint;
        ink = ink.WithAlpha(ink.A * fade);
        int degrees = (int)MathF.Round(MapMath.Wrap(angle));
        if (degrees % 45 != 0)
        {
            float w = 2f * unit, h = inner.Height * 0.2f;
            painter.FillRect(new Rect(x - w * 0.5f, inner.YMax - h - inner.Height * 0.12f, w, h), ink);
            return;
        }
        bool cardinal = degrees % 90 == 0;
        string name = PointNames[degrees / 45 % 8];
        float size = (cardinal ? LetterSize : LetterSize * 0.72f) * unit;
        Color color = degrees == 0 ? NorthColor * tint : ink;
        Vector2 measured = painter.MeasureText(name, Font, size);
        painter.DrawText(name, Font, size, new Vector2(x - measured.X * 0.5f, inner.Center.Y - measured.Y * 0.5f), color.WithAlpha(color.A * fade));
    }
}

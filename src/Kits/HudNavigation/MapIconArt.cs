using System.Numerics;
using Engine;

namespace Kits.HudNavigation;

/// <summary>
/// The map's icons, drawn once in code as signed distances: a badge disc (dark rim, white face,
/// tinted by the element's colour) with a white glyph per kind, the player's arrow in 36
/// headings (the UI draws sprites upright), and the minimap's rim.
/// </summary>
internal static class MapIconArt
{
    const int IconSize = 64;
    const int RimSize = 256;

    /// <summary>Headings baked into the arrow sheet; one every 10 degrees.</summary>
    public const int ArrowFrames = 36;
    const int ArrowColumns = 6;

    public static readonly Color Outline = new(0.04f, 0.07f, 0.13f);

    static readonly Lazy<Sprite> DiscSprite = new(() => new Sprite(ShapeArt.Draw("Map Badge", IconSize,
        (Outline, p => IconShapes.Circle(p, 0.96f)),
        (Color.White, p => IconShapes.Circle(p, 0.78f))), name: "Map Badge"));

    static readonly Lazy<Sprite> StationGlyph = White("Map Station", p => IconShapes.Star(p + new Vector2(0f, -0.04f), 0.56f, 0.24f));
    static readonly Lazy<Sprite> MissionGlyph = White("Map Mission", p => MathF.Min(
        IconShapes.Capsule(p, new Vector2(0f, -0.44f), new Vector2(0f, 0.1f), 0.12f),
        IconShapes.Circle(p - new Vector2(0f, 0.38f), 0.13f)));
    static readonly Lazy<Sprite> CarGlyph = White("Map Car", CarShape);
    static readonly Lazy<Sprite> PlayerGlyph = White("Map Person", p => MathF.Min(
        IconShapes.Circle(p - new Vector2(0f, -0.3f), 0.2f),
        IconShapes.RoundedBox(p - new Vector2(0f, 0.3f), new Vector2(0.3f, 0.24f), 0.16f)));

    static readonly Lazy<Texture2D> ArrowSheet = new(DrawArrowSheet);
    static readonly Lazy<Sprite[]> ArrowSprites = new(() =>
    {
        var sprites = new Sprite[ArrowFrames];
        for (int i = 0; i < ArrowFrames; i++)
            sprites[i] = new Sprite(ArrowSheet.Value, new Rect(i % ArrowColumns * IconSize, i / ArrowColumns * IconSize, IconSize, IconSize), "Map Arrow");
        return sprites;
    });

    static readonly Lazy<Sprite> RimSprite = new(() => new Sprite(ShapeArt.Draw("Minimap Rim", RimSize,
        (Outline, p => IconShapes.Ring(p, 0.97f, 0.03f)),
        (new Color(1f, 1f, 1f, 0.55f), p => IconShapes.Ring(p, 0.94f, 0.006f))), name: "Minimap Rim"));

    public static Sprite Disc => DiscSprite.Value;
    public static Sprite Rim => RimSprite.Value;

    public static Sprite Glyph(MapIconKind kind) => kind switch
    {
        MapIconKind.Station => StationGlyph.Value,
        MapIconKind.Car => CarGlyph.Value,
        MapIconKind.Player => PlayerGlyph.Value,
        _ => MissionGlyph.Value,
    };

    /// <summary>The arrow frame nearest to <paramref name="degrees"/> (clockwise from pointing up).</summary>
    public static Sprite Arrow(float degrees) => ArrowSprites.Value[ArrowFrame(degrees)];

    public static int ArrowFrame(float degrees)
        => (int)MathF.Round(MapMath.Wrap(degrees) / (360f / ArrowFrames)) % ArrowFrames;

    public static Color DefaultColor(MapIconKind kind) => kind switch
    {
        MapIconKind.Player => Color.White,
        MapIconKind.Station => new Color(0.22f, 0.46f, 0.96f),
        MapIconKind.Car => new Color(0.40f, 0.84f, 0.96f),
        _ => new Color(1f, 0.74f, 0.16f),
    };

    /// <summary>A glyph colour that reads on a badge of <paramref name="badge"/>: dark on light faces, white on dark ones.</summary>
    public static Color GlyphColor(Color badge)
        => 0.2126f * badge.R + 0.7152f * badge.G + 0.0722f * badge.B > 0.5f ? Outline : Color.White;

    /// <summary>A car seen from the side: body, cabin and two wheels.</summary>
    static float CarShape(Vector2 p)
    {
        float body = IconShapes.RoundedBox(p - new Vector2(0f, 0.12f), new Vector2(0.62f, 0.2f), 0.12f);
        float cabin = IconShapes.RoundedBox(p - new Vector2(-0.04f, -0.16f), new Vector2(0.34f, 0.18f), 0.14f);
        float wheels = MathF.Min(IconShapes.Circle(p - new Vector2(-0.34f, 0.34f), 0.15f), IconShapes.Circle(p - new Vector2(0.34f, 0.34f), 0.15f));
        return MathF.Min(MathF.Min(body, cabin), wheels);
    }

    static float ArrowShape(Vector2 p)
    {
        float head = IconShapes.Triangle(p, new Vector2(0f, -0.8f), new Vector2(0.6f, 0.66f), new Vector2(-0.6f, 0.66f));
        float notch = IconShapes.Triangle(p, new Vector2(0f, 0.3f), new Vector2(0.8f, 1f), new Vector2(-0.8f, 1f));
        return MathF.Max(head, -notch);
    }

    static Texture2D DrawArrowSheet()
    {
        int rows = (ArrowFrames + ArrowColumns - 1) / ArrowColumns;
        var sheet = new Texture2D(ArrowColumns * IconSize, rows * IconSize, "Map Arrows");
        for (int i = 0; i < ArrowFrames; i++)
        {
            float angle = i * (360f / ArrowFrames) * Mathf.Deg2Rad;
            float sin = MathF.Sin(angle), cos = MathF.Cos(angle);
            // Turning the shape clockwise on screen samples it turned back the other way.
            Vector2 Turn(Vector2 p) => new(p.X * cos + p.Y * sin, -p.X * sin + p.Y * cos);
            ShapeArt.Paint(sheet, i % ArrowColumns * IconSize, i / ArrowColumns * IconSize, IconSize,
                (Outline, p => ArrowShape(Turn(p)) - 0.13f),
                (Color.White, p => ArrowShape(Turn(p))));
        }
        sheet.MarkChanged();
        return sheet;
    }

    static Lazy<Sprite> White(string name, Func<Vector2, float> shape)
        => new(() => new Sprite(ShapeArt.Draw(name, IconSize, (Color.White, shape)), name: name));
}

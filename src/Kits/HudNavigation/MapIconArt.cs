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

    static readonly Lazy<Sprite> DiscSprite = new(() => new Sprite(Draw("Map Badge", IconSize,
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

    static readonly Lazy<Sprite> RimSprite = new(() => new Sprite(Draw("Minimap Rim", RimSize,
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
            Paint(sheet, i % ArrowColumns * IconSize, i / ArrowColumns * IconSize, IconSize,
                (Outline, p => ArrowShape(Turn(p)) - 0.13f),
                (Color.White, p => ArrowShape(Turn(p))));
        }
        sheet.MarkChanged();
        return sheet;
    }

    static Lazy<Sprite> White(string name, Func<Vector2, float> shape)
        => new(() => new Sprite(Draw(name, IconSize, (Color.White, shape)), name: name));

    static Texture2D Draw(string name, int size, params (Color Color, Func<Vector2, float> Shape)[] layers)
    {
        var texture = new Texture2D(size, size, name);
        Paint(texture, 0, 0, size, layers);
        texture.MarkChanged();
        return texture;
    }

    /// <summary>Paints the layers, each over the ones before it, into a square of the texture.</summary>
    static void Paint(Texture2D texture, int left, int top, int size, params (Color Color, Func<Vector2, float> Shape)[] layers)
    {
        float half = size * 0.5f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                var p = new Vector2((x + 0.5f - half) / half, (y + 0.5f - half) / half);
                Color c = Color.Clear;
                foreach ((Color color, Func<Vector2, float> shape) in layers)
                {
                    float a = Math.Clamp(0.5f - shape(p) * half, 0f, 1f) * color.A;
                    if (a <= 0f) continue;
                    float outA = a + c.A * (1f - a);
                    c = new Color(
                        (color.R * a + c.R * c.A * (1f - a)) / outA,
                        (color.G * a + c.G * c.A * (1f - a)) / outA,
                        (color.B * a + c.B * c.A * (1f - a)) / outA,
                        outA);
                }
                texture.SetPixel(left + x, top + y, c);
            }
        }
    }
}

using System.Numerics;
using Engine;

namespace Content.Screens;

/// <summary>
/// The menu's icons, drawn in code as signed distances (so their edges come out anti-aliased) in
/// white, to be tinted by the image that shows them; the police badge carries its own colours.
/// Coordinates run from -1 to 1 across the icon, y downwards like the texture's rows.
/// </summary>
internal static class Icons
{
    const int Size = 128;

    static readonly Lazy<Sprite> PlaySprite = White("Play", p => Triangle(p, new(-0.42f, -0.62f), new(-0.42f, 0.62f), new(0.66f, 0f)) - 0.06f);
    static readonly Lazy<Sprite> GearSprite = White("Gear", GearShape);
    static readonly Lazy<Sprite> PowerSprite = White("Power", Power);
    static readonly Lazy<Sprite> ShareSprite = White("Share", Share);
    static readonly Lazy<Sprite> StarSprite = White("Star", p => Star(p, 0.86f, 0.45f) - 0.04f);
    static readonly Lazy<Sprite> GridSprite = White("Grid", Grid);
    static readonly Lazy<Sprite> ShieldSprite = White("Shield", p => MathF.Max(Shield(p, 1f), -(Tick(p) - 0.09f)));
    static readonly Lazy<Sprite> ResetSprite = White("Reset", Reset);
    static readonly Lazy<Sprite> PatrolSprite = White("Patrol", Siren);
    static readonly Lazy<Sprite> ChatSprite = White("Chat", Chat);
    static readonly Lazy<Sprite> BadgeSprite = new(() => new Sprite(DrawBadge(), name: "Badge"));

    public static Sprite PlayIcon => PlaySprite.Value;
    public static Sprite GearIcon => GearSprite.Value;
    public static Sprite PowerIcon => PowerSprite.Value;
    public static Sprite ShareIcon => ShareSprite.Value;
    public static Sprite StarIcon => StarSprite.Value;
    public static Sprite GridIcon => GridSprite.Value;
    public static Sprite ShieldIcon => ShieldSprite.Value;
    public static Sprite ResetIcon => ResetSprite.Value;
    public static Sprite PatrolIcon => PatrolSprite.Value;
    public static Sprite ChatIcon => ChatSprite.Value;

    /// <summary>A gold police shield with a navy field and a gold star.</summary>
    public static Sprite Badge => BadgeSprite.Value;

    static Lazy<Sprite> White(string name, Func<Vector2, float> shape)
        => new(() => new Sprite(Draw(name, (Color.White, shape)), name: name));

    static Texture2D DrawBadge()
    {
        Color gold = ScreenLook.Gold;
        Color field = ScreenLook.Navy;
        Color rim = Color.FromBytes(0xC8, 0x8A, 0x1E);
        return Draw("Badge",
            (rim, p => Shield(p, 1f)),
            (gold, p => Shield(p, 0.93f)),
            (field, p => Shield(p, 0.76f)),
            (gold, p => Star(p - new Vector2(0f, -0.08f), 0.44f, 0.45f)));
    }

    static Texture2D Draw(string name, params (Color Color, Func<Vector2, float> Shape)[] layers) => ShapeArt.Draw(name, Size, layers);

    static float GearShape(Vector2 p)
    {
        float r = p.Length();
        float angle = MathF.Atan2(p.Y, p.X);
        float tooth = Math.Clamp(MathF.Cos(angle * 8f) * 2.2f + 0.4f, -1f, 1f) * 0.5f + 0.5f;
        float outer = r - (0.62f + 0.2f * tooth);
        return MathF.Max(outer, 0.27f - r);
    }

    static float Power(Vector2 p)
    {
        // The arc's opening faces up (rows run downwards, so the arc is centred on +y).
        float arc = Arc(p, 2.45f, 0.64f, 0.11f);
        float bar = Segment(p, new(0f, -0.76f), new(0f, -0.16f)) - 0.11f;
        return MathF.Min(arc, bar);
    }

    static float Share(Vector2 p)
    {
        Vector2 top = new(0.5f, -0.56f), left = new(-0.52f, 0f), bottom = new(0.5f, 0.56f);
        float dots = MathF.Min(MathF.Min(Vector2.Distance(p, top), Vector2.Distance(p, left)), Vector2.Distance(p, bottom)) - 0.24f;
        float lines = MathF.Min(Segment(p, left, top), Segment(p, left, bottom)) - 0.075f;
        return MathF.Min(dots, lines);
    }

    static float Grid(Vector2 p)
    {
        var q = new Vector2(MathF.Abs(p.X) - 0.42f, MathF.Abs(p.Y) - 0.42f);
        return RoundedBox(q, new Vector2(0.3f), 0.1f);
    }

    static float Reset(Vector2 p)
    {
        // An arc running clockwise round to the top, with an arrow head there pointing on into the opening at the upper right.
        const float aperture = 2.3f, turn = 0.8f, radius = 0.6f;
        float arc = Arc(Rotate(p, -turn), aperture, radius, 0.11f);
        Vector2 end = Rotate(new Vector2(-MathF.Sin(aperture), MathF.Cos(aperture)) * radius, turn);
        Vector2 tangent = Vector2.Normalize(new Vector2(-end.Y, end.X));
        Vector2 normal = new(-tangent.Y, tangent.X);
        float head = Triangle(p, end + normal * 0.3f, end - normal * 0.3f, end + tangent * 0.38f) - 0.02f;
        return MathF.Min(arc, head);
    }

    /// <summary>A light bar on a car roof with two beams: the free patrol button.</summary>
    static float Siren(Vector2 p)
    {
        float dome = MathF.Max(Vector2.Distance(p, new Vector2(0f, 0.25f)) - 0.42f, p.Y - 0.25f);
        float bar = RoundedBox(p - new Vector2(0f, 0.42f), new Vector2(0.7f, 0.13f), 0.06f);
        float beams = MathF.Min(Segment(p, new(-0.62f, -0.35f), new(-0.85f, -0.6f)), Segment(p, new(0.62f, -0.35f), new(0.85f, -0.6f)));
        float top = Segment(p, new(0f, -0.42f), new(0f, -0.78f));
        return MathF.Min(MathF.Min(dome, bar), MathF.Min(beams, top) - 0.08f);
    }

    /// <summary>A speech bubble with three dots: the feedback button.</summary>
    static float Chat(Vector2 p)
    {
        float bubble = MathF.Min(RoundedBox(p - new Vector2(0f, -0.12f), new Vector2(0.86f, 0.6f), 0.24f),
            Triangle(p, new(-0.5f, 0.3f), new(-0.1f, 0.3f), new(-0.55f, 0.82f)));
        float dots = MathF.Min(MathF.Min(Vector2.Distance(p, new(-0.42f, -0.12f)), Vector2.Distance(p, new(0f, -0.12f))), Vector2.Distance(p, new(0.42f, -0.12f))) - 0.12f;
        return MathF.Max(bubble, -dots);
    }

    /// <summary>A police shield: flat top with rounded shoulders, straight sides, a point below; <paramref name="scale"/> shrinks it about its middle.</summary>
    static float Shield(Vector2 p, float scale)
    {
        Vector2 q = p / scale;
        float upper = RoundedBox(q - new Vector2(0f, -0.38f), new Vector2(0.72f, 0.5f), 0.16f);
        float lower = Triangle(q, new(-0.72f, -0.05f), new(0.72f, -0.05f), new(0f, 0.92f));
        return MathF.Min(upper, lower) * scale;
    }

    static float Tick(Vector2 p) => MathF.Min(Segment(p, new(-0.33f, -0.12f), new(-0.08f, 0.14f)), Segment(p, new(-0.08f, 0.14f), new(0.36f, -0.36f)));

    // ---- signed distances (negative inside) ----

    static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        Vector2 ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    static float RoundedBox(Vector2 p, Vector2 halfSize, float radius)
    {
        Vector2 q = Vector2.Abs(p) - halfSize + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    static float Triangle(Vector2 p, Vector2 p0, Vector2 p1, Vector2 p2)
    {
        Vector2 e0 = p1 - p0, e1 = p2 - p1, e2 = p0 - p2;
        Vector2 v0 = p - p0, v1 = p - p1, v2 = p - p2;
        Vector2 pq0 = v0 - e0 * Math.Clamp(Vector2.Dot(v0, e0) / Vector2.Dot(e0, e0), 0f, 1f);
        Vector2 pq1 = v1 - e1 * Math.Clamp(Vector2.Dot(v1, e1) / Vector2.Dot(e1, e1), 0f, 1f);
        Vector2 pq2 = v2 - e2 * Math.Clamp(Vector2.Dot(v2, e2) / Vector2.Dot(e2, e2), 0f, 1f);
        float s = MathF.Sign(e0.X * e2.Y - e0.Y * e2.X);
        var d0 = new Vector2(Vector2.Dot(pq0, pq0), s * (v0.X * e0.Y - v0.Y * e0.X));
        var d1 = new Vector2(Vector2.Dot(pq1, pq1), s * (v1.X * e1.Y - v1.Y * e1.X));
        var d2 = new Vector2(Vector2.Dot(pq2, pq2), s * (v2.X * e2.Y - v2.Y * e2.X));
        Vector2 d = Vector2.Min(Vector2.Min(d0, d1), d2);
        return -MathF.Sqrt(d.X) * MathF.Sign(d.Y);
    }

    /// <summary>A five-pointed star pointing up, of outer radius <paramref name="r"/>; <paramref name="inner"/> sets how deep its notches are.</summary>
    static float Star(Vector2 p, float r, float inner)
    {
        var k1 = new Vector2(0.809016994f, -0.587785252f);
        var k2 = new Vector2(-k1.X, k1.Y);
        var q = new Vector2(MathF.Abs(p.X), -p.Y);
        q -= 2f * MathF.Max(Vector2.Dot(k1, q), 0f) * k1;
        q -= 2f * MathF.Max(Vector2.Dot(k2, q), 0f) * k2;
        q.X = MathF.Abs(q.X);
        q.Y -= r;
        Vector2 ba = inner * new Vector2(-k1.Y, k1.X) - new Vector2(0f, 1f);
        float h = Math.Clamp(Vector2.Dot(q, ba) / Vector2.Dot(ba, ba), 0f, r);
        return (q - ba * h).Length() * MathF.Sign(q.Y * ba.X - q.X * ba.Y);
    }

    /// <summary>A ring arc centred on +y, reaching <paramref name="aperture"/> radians to each side, with rounded ends.</summary>
    static float Arc(Vector2 p, float aperture, float radius, float thickness)
    {
        var sc = new Vector2(MathF.Sin(aperture), MathF.Cos(aperture));
        var q = new Vector2(MathF.Abs(p.X), p.Y);
        float d = sc.Y * q.X > sc.X * q.Y ? Vector2.Distance(q, sc * radius) : MathF.Abs(q.Length() - radius);
        return d - thickness;
    }

    static Vector2 Rotate(Vector2 p, float radians)
    {
        float c = MathF.Cos(radians), s = MathF.Sin(radians);
        return new Vector2(c * p.X - s * p.Y, s * p.X + c * p.Y);
    }
}

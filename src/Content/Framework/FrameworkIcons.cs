/*
 * Draws each icon from signed distance shapes, once, on the first read of its property. An icon's
 * recipe calls paint for each layer, bottom first, and Draw stores those layers as functions
 * instead of running them at once. Draw then visits every pixel, moves the shared point there,
 * asks each layer for its distance and blends the colour by coverage. The order of paint calls
 * matters, since a clear layer cuts only what was painted before it.
 */
using System.Numerics;
using Engine;

namespace Content.Framework;

/// <summary>
/// The framework's small pictures, drawn in code as anti-aliased shapes: lock, coin, gem, clock,
/// badge, warning, heart, running arrow, pause bars, gear, check and chevrons. White shapes take
/// the image's colour; the coin and the gem carry their own. Drawn once per process.
/// </summary>
internal static class FrameworkIcons
{
    /// <summary>
    /// The recipes use fixed pixel coordinates with their centre near 64, so changing this alone
    /// would crop or offset the icons, not scale them.
    /// </summary>
    const int Size = 128;

    static readonly Lazy<Sprite> LockIcon = Icon("Lock", (p, paint) =>
    {
        paint(() => Ring(p, new Vector2(64, 50), 26, 9, upperHalfOnly: true), Color.White);
        paint(() => RoundedBox(p, new Vector2(64, 82), new Vector2(40, 32), 8), Color.White);
        // The keyhole is a round hole and a slot, cut last so that they go through the finished
        // body.
        paint(() => Circle(p, new Vector2(64, 78), 7), Color.Clear);
        paint(() => RoundedBox(p, new Vector2(64, 90), new Vector2(3, 10), 2), Color.Clear);
    });

    static readonly Lazy<Sprite> CoinIcon = Icon("Coin", (p, paint) =>
    {
        // The dark disc spans y 6 to 122 and the lighter one y 6 to 114, so their tops meet and an
        // 8 pixel rim shows at the bottom.
        paint(() => Circle(p, new Vector2(64, 64), 58), Color.FromBytes(0xC8, 0x8A, 0x12));
        paint(() => Circle(p, new Vector2(64, 60), 54), Color.FromBytes(0xF7, 0xC2, 0x3C));
        paint(() => Ring(p, new Vector2(64, 60), 40, 5), Color.FromBytes(0xD9, 0x98, 0x1C));
        paint(() => Star(p, new Vector2(64, 62), 24, 10), Color.FromBytes(0xFF, 0xE4, 0x8A));
    });

    static readonly Lazy<Sprite> GemIcon = Icon("Gem", (p, paint) =>
    {
        Vector2[] outline = [new(24, 46), new(44, 20), new(84, 20), new(104, 46), new(64, 110)];
        // The whole outline goes down first, and the facets then cover parts of it; what stays
        // uncovered keeps this blue.
        paint(() => Polygon(p, outline), Color.FromBytes(0x1F, 0x9E, 0xD8));
        paint(() => Polygon(p, [new(24, 46), new(104, 46), new(64, 110)]), Color.FromBytes(0x16, 0x7D, 0xB5));
        paint(() => Polygon(p, [new(44, 20), new(84, 20), new(64, 46)]), Color.FromBytes(0x8C, 0xE3, 0xFF));
        paint(() => Polygon(p, [new(44, 46), new(84, 46), new(64, 104)]), Color.FromBytes(0x3C, 0xC0, 0xF0));
    });

    static readonly Lazy<Sprite> ClockIcon = Icon("Clock", (p, paint) =>
    {
        paint(() => Ring(p, new Vector2(64, 66), 48, 10), Color.White);
        paint(() => Segment(p, new Vector2(64, 66), new Vector2(64, 36), 5), Color.White);
        paint(() => Segment(p, new Vector2(64, 66), new Vector2(86, 76), 5), Color.White);
        paint(() => RoundedBox(p, new Vector2(64, 10), new Vector2(12, 6), 3), Color.White);
    });

    static readonly Lazy<Sprite> BadgeIcon = Icon("Badge", (p, paint) =>
    {
        paint(() => Star(p, new Vector2(64, 66), 58, 30), Color.White);
        // The hole has radius 20 and the dot painted back into it 13, which leaves a clear ring 7
        // pixels wide.
        paint(() => Circle(p, new Vector2(64, 66), 20), Color.Clear);
        paint(() => Circle(p, new Vector2(64, 66), 13), Color.White);
    });

    static readonly Lazy<Sprite> WarningIcon = Icon("Warning", (p, paint) =>
    {
        paint(() => RoundedPolygon(p, [new(64, 12), new(118, 110), new(10, 110)], 8), Color.White);
        paint(() => Segment(p, new Vector2(64, 46), new Vector2(64, 76), 6), Color.Clear);
        paint(() => Circle(p, new Vector2(64, 93), 7), Color.Clear);
    });

    static readonly Lazy<Sprite> HeartIcon = Icon("Heart", (p, paint) =>
    {
        // The smaller of several distances is the union of the shapes. As one layer they blend
        // once, so no faint seam shows where soft edges meet.
        paint(() => MathF.Min(MathF.Min(Circle(p, new Vector2(42, 46), 28), Circle(p, new Vector2(86, 46), 28)),
            Polygon(p, [new(17, 58), new(111, 58), new(64, 112)])), Color.White);
    });

    static readonly Lazy<Sprite> RunIcon = Icon("Run", (p, paint) =>
    {
        paint(() => Segment(p, new Vector2(18, 64), new Vector2(86, 64), 10), Color.White);
        paint(() => Polygon(p, [new(76, 30), new(116, 64), new(76, 98)]), Color.White);
        paint(() => Segment(p, new Vector2(12, 38), new Vector2(48, 38), 5), Color.White);
        paint(() => Segment(p, new Vector2(12, 90), new Vector2(48, 90), 5), Color.White);
    });

    static readonly Lazy<Sprite> PauseIcon = Icon("Pause", (p, paint) =>
    {
        paint(() => RoundedBox(p, new Vector2(44, 64), new Vector2(13, 42), 5), Color.White);
        paint(() => RoundedBox(p, new Vector2(84, 64), new Vector2(13, 42), 5), Color.White);
    });

    static readonly Lazy<Sprite> GearIcon = Icon("Gear", (p, paint) =>
    {
        paint(() => Cog(p, new Vector2(64, 64)), Color.White);
        paint(() => Circle(p, new Vector2(64, 64), 16), Color.Clear);
    });

    static readonly Lazy<Sprite> CheckIcon = Icon("Check", (p, paint) =>
    {
        paint(() => MathF.Min(Segment(p, new Vector2(24, 66), new Vector2(52, 94), 10), Segment(p, new Vector2(52, 94), new Vector2(104, 34), 10)), Color.White);
    });

    static readonly Lazy<Sprite> ChevronLeftIcon = Icon("Chevron Left", (p, paint) =>
    {
        paint(() => MathF.Min(Segment(p, new Vector2(80, 24), new Vector2(40, 64), 10), Segment(p, new Vector2(40, 64), new Vector2(80, 104), 10)), Color.White);
    });

    static readonly Lazy<Sprite> ChevronRightIcon = Icon("Chevron Right", (p, paint) =>
    {
        paint(() => MathF.Min(Segment(p, new Vector2(48, 24), new Vector2(88, 64), 10), Segment(p, new Vector2(88, 64), new Vector2(48, 104), 10)), Color.White);
    });

    /// <summary>
    /// The absolute value turns the filled box into a line along its edge, 2.6 pixels to each side.
    /// The outer side lies 61 + 2.6 = 63.6 from the centre, just inside the 64 available.
    /// </summary>
    static readonly Lazy<Sprite> FrameIcon = Icon("Rounded Frame", (p, paint) =>
    {
        // A rounded outline for a square button 176 units across, drawn 10 units beyond it.
        paint(() => MathF.Abs(RoundedBox(p, new Vector2(64, 64), new Vector2(61, 61), 24)) - 2.6f, Color.White);
    });

    public static Sprite Frame => FrameIcon.Value;
    public static Sprite Lock => LockIcon.Value;
    public static Sprite Coin => CoinIcon.Value;
    public static Sprite Gem => GemIcon.Value;
    public static Sprite Clock => ClockIcon.Value;
    public static Sprite Badge => BadgeIcon.Value;
    public static Sprite Warning => WarningIcon.Value;
    public static Sprite Heart => HeartIcon.Value;
    public static Sprite Run => RunIcon.Value;
    public static Sprite Pause => PauseIcon.Value;
    public static Sprite Gear => GearIcon.Value;
    public static Sprite Check => CheckIcon.Value;
    public static Sprite ChevronLeft => ChevronLeftIcon.Value;
    public static Sprite ChevronRight => ChevronRightIcon.Value;

    /// <summary>A layer painter: a signed distance (negative inside, in pixels) and its colour; a clear colour cuts a hole.</summary>
    delegate void Painter(Func<float> distance, Color color);

    /// <summary>
    /// Only one thread runs the drawing; others that ask meanwhile wait and get the same sprite.
    /// </summary>
    static Lazy<Sprite> Icon(string name, Action<Vector2Box, Painter> draw)
        => new(() => Draw(name, draw), LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The pixel being shaded, handed to the shape functions (rows from the top, y down).</summary>
    sealed class Vector2Box
    {
        /// <summary>
        /// Must stay a field of a shared object: the stored layer functions hold this reference and
        /// see each new pixel through it.
        /// </summary>
        public Vector2 Value;
    }

    static Sprite Draw(string name, Action<Vector2Box, Painter> draw)
    {
        var texture = new Texture2D(Size, Size, name);
        var point = new Vector2Box();
        var layers = new List<(Func<float> Distance, Color Color)>();
        // Runs the recipe once, before the point is set, so a recipe must read the point only
        // inside its distance functions.
        draw(point, (distance, color) => layers.Add((distance, color)));
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                // Samples the middle of the pixel, so pixel 0 is measured at 0.5.
                point.Value = new Vector2(x + 0.5f, y + 0.5f);
                Color pixel = Color.Clear;
                foreach ((Func<float> distance, Color color) in layers)
                {
                    // Turns distance into a soft edge one pixel wide: -0.5 or less gives 1, 0
                    // gives 0.5, and 0.5 or more gives 0.
                    float coverage = Mathf.Clamp01(0.5f - distance());
                    if (coverage <= 0f) continue;
                    // A cut scales down the alpha gathered so far: coverage 0.25 over a solid
                    // pixel leaves 0.75.
                    pixel = color.A == 0f ? pixel.WithAlpha(pixel.A * (1f - coverage)) : Over(pixel, color, coverage);
                }
                texture.SetPixel(x, y, pixel);
            }
        }
        texture.MarkChanged();
        return new Sprite(texture, name: name);
    }

    /// <summary>
    /// Blends colours whose channels are not premultiplied by alpha, hence the division by the
    /// resulting alpha. With a = 0.5 over alpha 0.5 the result is 0.5 + 0.5 * 0.5 = 0.75. Over an
    /// empty pixel the top colour stays unchanged, so soft edges do not darken.
    /// </summary>
    static Color Over(Color below, Color top, float coverage)
    {
        float a = top.A * coverage;
        float outA = a + below.A * (1f - a);
        if (outA <= 0f) return Color.Clear;
        return new Color(
            (top.R * a + below.R * below.A * (1f - a)) / outA,
            (top.G * a + below.G * below.A * (1f - a)) / outA,
            (top.B * a + below.B * below.A * (1f - a)) / outA,
            outA);
    }

    // ---- signed distances in pixels, y down ----

    static float Circle(Vector2Box p, Vector2 centre, float radius) => Vector2.Distance(p.Value, centre) - radius;

    static float Ring(Vector2Box p, Vector2 centre, float radius, float halfWidth, bool upperHalfOnly = false)
    {
        // The band reaches halfWidth to each side of the radius: 48 and 10 cover 38 to 58.
        float d = MathF.Abs(Vector2.Distance(p.Value, centre) - radius) - halfWidth;
        if (upperHalfOnly && p.Value.Y > centre.Y)
        {
            // Below the centre the shackle runs straight down into the body.
            float side = MathF.Abs(MathF.Abs(p.Value.X - centre.X) - radius) - halfWidth;
            d = side;
        }
        return d;
    }

    static float RoundedBox(Vector2Box p, Vector2 centre, Vector2 halfSize, float radius)
    {
        // The half size already includes the rounding, so a pause bar at x 44 with half width 13
        // spans 31 to 57. The radius should not exceed the smaller half side.
        Vector2 q = Vector2.Abs(p.Value - centre) - halfSize + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    static float Segment(Vector2Box p, Vector2 a, Vector2 b, float halfWidth)
    {
        Vector2 pa = p.Value - a, ba = b - a;
        // Clamping to the two ends gives round caps that reach halfWidth past a and b. The points
        // must differ, or this divides zero by zero.
        float h = Mathf.Clamp01(Vector2.Dot(pa, ba) / Vector2.Dot(ba, ba));
        return (pa - ba * h).Length() - halfWidth;
    }

    /// <summary>
    /// Works for either winding and for concave outlines such as the star. Neighbouring corners
    /// must differ, since each edge's squared length is a divisor.
    /// </summary>
    static float Polygon(Vector2Box p, Vector2[] v)
    {
        Vector2 point = p.Value;
        float d = Vector2.DistanceSquared(point, v[0]);
        float s = 1f;
        // j trails i by one and starts at the last corner, so the first pass takes the closing
        // edge.
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            Vector2 e = v[j] - v[i];
            Vector2 w = point - v[i];
            Vector2 b = w - e * Mathf.Clamp01(Vector2.Dot(w, e) / Vector2.Dot(e, e));
            d = MathF.Min(d, Vector2.Dot(b, b));
            // Pairing >= with < counts a corner shared by two edges once. Each edge crossed on one
            // side of the point flips the sign, so an odd count ends negative, meaning inside.
            bool c1 = point.Y >= v[i].Y, c2 = point.Y < v[j].Y, c3 = e.X * w.Y > e.Y * w.X;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) s = -s;
        }
        return s * MathF.Sqrt(d);
    }

    static float RoundedPolygon(Vector2Box p, Vector2[] v, float radius)
    {
        // Shrink toward the centroid, then round by the radius.
        Vector2 centre = Vector2.Zero;
        foreach (Vector2 corner in v) centre += corner;
        centre /= v.Length;
        var inner = new Vector2[v.Length];
        // With radius 8 each corner moves in 14.4 pixels, and subtracting the radius grows the
        // outline back by 8 with round corners. The warning's top corner goes from y 12 to 26.4,
        // and its rounded tip ends at 18.4.
        for (int i = 0; i < v.Length; i++) inner[i] = v[i] + Vector2.Normalize(centre - v[i]) * radius * 1.8f;
        return Polygon(p, inner) - radius;
    }

    static float Star(Vector2Box p, Vector2 centre, float outer, float inner)
    {
        var corners = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Starts straight up, as y points down, and steps 36 degrees, with even corners on the
            // outer radius and odd ones on the inner.
            float angle = -MathF.PI / 2f + i * MathF.PI / 5f;
            float r = i % 2 == 0 ? outer : inner;
            corners[i] = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
        }
        return Polygon(p, corners);
    }

    static float Cog(Vector2Box p, Vector2 centre)
    {
        Vector2 q = p.Value - centre;
        float angle = MathF.Atan2(q.Y, q.X);
        // Eight waves per turn make eight teeth.
        float teeth = MathF.Cos(angle * 8f);
        // The clamp flattens the wave: cosines above about 0.18 give the full 52, those below
        // about -0.27 give the root at 42, and the values between form the flanks.
        float radius = 42f + 10f * Mathf.Clamp01(teeth * 2.2f + 0.6f);
        return q.Length() - radius;
    }
}

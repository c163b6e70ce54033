/*
 * Draws both star textures with one routine that differs only in its colours. Draw computes the
 * ten corners once, then asks SignedDistance how far each pixel's centre lies from the outline.
 * That distance in pixels sets both the alpha at the edge and the mix of rim and fill.
 */
using System.Numerics;
using Engine;

namespace Content.Framework;

/// <summary>The rating stars drawn in code: a gold filled star and a dark empty one, with anti-aliased edges.</summary>
public static class StarSprites
{
    public const string FilledPath = "Sprites/StarFilled";
    public const string EmptyPath = "Sprites/StarEmpty";
    const int Size = 128;

    public static Texture2D DrawFilled() => Draw("star-filled", Color.FromBytes(0xF5, 0xBE, 0x3C), Color.FromBytes(0xC9, 0x86, 0x18));

    public static Texture2D DrawEmpty() => Draw("star-empty", Color.FromBytes(0x2A, 0x33, 0x48), Color.FromBytes(0x5C, 0x6B, 0x8A));

    static Texture2D Draw(string name, Color fill, Color rim)
    {
        // The star reaches 60.2 pixels up but only about 48.7 down, so its centre sits a little
        // below the middle.
        Vector2[] points = StarPoints(new Vector2(Size * 0.5f, Size * 0.53f), Size * 0.47f, Size * 0.2f);
        var texture = new Texture2D(Size, Size, name);
        const float rimWidth = 6f;
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                float d = SignedDistance(new Vector2(x + 0.5f, y + 0.5f), points);
                // Alpha is 1 from half a pixel inside, 0.5 on the outline and 0 from half a pixel
                // outside.
                float inside = Math.Clamp(0.5f - d, 0f, 1f);
                // The same ramp moved 6 pixels inwards: d = -3 gives 0, pure rim, and d = -6.5
                // gives 1, pure fill.
                float core = Math.Clamp(0.5f - (d + rimWidth), 0f, 1f);
                texture.SetPixel(x, y, Color.Lerp(rim, fill, core).WithAlpha(inside));
            }
        }
        texture.MarkChanged();
        return texture;
    }

    /// <summary>Ten corners, outer and inner in turn, the first pointing up (texture rows grow downwards).</summary>
    static Vector2[] StarPoints(Vector2 centre, float outer, float inner)
    {
        var points = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float angle = -MathF.PI / 2f + i * MathF.PI / 5f;
            float r = i % 2 == 0 ? outer : inner;
            points[i] = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
        }
        return points;
    }

    /// <summary>Distance to the outline, negative inside.</summary>
    static float SignedDistance(Vector2 p, Vector2[] polygon)
    {
        float best = float.MaxValue;
        bool inside = false;
        // j trails i and starts at the last corner, so the closing edge is counted too.
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            Vector2 a = polygon[j], b = polygon[i];
            Vector2 ab = b - a;
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(p, a + ab * t));
            // Each edge crossed to the right of p flips inside. The first test passes only when
            // the two Y values differ, which keeps the division from being by zero.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + (p.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X)) inside = !inside;
        }
        return inside ? -best : best;
    }
}

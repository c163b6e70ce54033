using System.Numerics;
using Engine;

namespace Content;

/// <summary>
/// Brand logos drawn in code: a rounded navy tile carrying a gold ring with a tail, the
/// brand's initial. Shapes are signed distances, so the edges come out anti-aliased.
/// </summary>
public static class BrandLogo
{
    const int Size = 128;
    static readonly Color Tile = Color.FromBytes(0x1B, 0x2A, 0x4A);
    static readonly Color Emblem = Color.FromBytes(0xF2, 0xB3, 0x3D);

    public static Texture2D DrawQuenfield()
    {
        var texture = new Texture2D(Size, Size, "quenfield");
        var centre = new Vector2(Size * 0.5f, Size * 0.47f);
        const float ringRadius = Size * 0.27f;
        const float stroke = Size * 0.085f;
        // The tail leaves the ring towards the bottom right (rows grow downwards).
        Vector2 tailFrom = centre + new Vector2(0.45f, 0.45f) * ringRadius;
        Vector2 tailTo = centre + new Vector2(1.05f, 1.05f) * ringRadius;

        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float tile = Coverage(RoundedSquare(p, Size * 0.5f - 1f, Size * 0.18f));
                float ring = MathF.Abs(Vector2.Distance(p, centre) - ringRadius) - stroke * 0.5f;
                float tail = Segment(p, tailFrom, tailTo) - stroke * 0.5f;
                float emblem = Coverage(MathF.Min(ring, tail)) * tile;
                Color c = Color.Lerp(Tile, Emblem, emblem);
                texture.SetPixel(x, y, c.WithAlpha(tile));
            }
        }
        texture.MarkChanged();
        return texture;
    }

    /// <summary>Fraction of a pixel inside a shape, from the signed distance of its centre.</summary>
    static float Coverage(float distance) => Math.Clamp(0.5f - distance, 0f, 1f);

    static float RoundedSquare(Vector2 p, float halfSize, float radius)
    {
        Vector2 q = Vector2.Abs(p - new Vector2(Size * 0.5f)) - new Vector2(halfSize - radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        Vector2 ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}

/*
 * Each method turns a sample point into its distance from one outline, and MapIconArt combines the
 * results: a minimum joins shapes, a maximum with a negated distance cuts one out. Triangle and
 * Star take the unsigned distance to their nearest edge from Segment and get the sign from a
 * separate inside test. No state is kept between calls.
 */
using System.Numerics;

namespace Kits.HudNavigation;

/// <summary>
/// Signed distances of the icon shapes, in icon space: -1 to 1 across the icon, y downwards like
/// texture rows. Negative inside; the edge anti-aliases over one pixel.
/// </summary>
internal static class IconShapes
{
    public static float Circle(Vector2 p, float radius) => p.Length() - radius;

    public static float Ring(Vector2 p, float radius, float halfWidth) => MathF.Abs(p.Length() - radius) - halfWidth;

    public static float RoundedBox(Vector2 p, Vector2 halfSize, float corner)
    {
        // Abs folds the point into one quadrant, where q is its offset from the corner arc's
        // centre. For halfSize (0.3, 0.24), corner 0.16 and p at the centre, q is (-0.14, -0.08)
        // and the result -0.08 - 0.16 = -0.24, the distance to the nearer side.
        Vector2 q = Vector2.Abs(p) - halfSize + new Vector2(corner);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - corner;
    }

    /// <summary>A stroke from a to b with round ends.</summary>
    public static float Capsule(Vector2 p, Vector2 a, Vector2 b, float radius)
    {
        Vector2 pa = p - a, ba = b - a;
        // The share of the way from a to b where the nearest point lies, held to the ends; a and b
        // must differ, or this divides zero by zero.
        float h = Math.Clamp(Vector2.Dot(pa, ba) / Vector2.Dot(ba, ba), 0f, 1f);
        return (pa - ba * h).Length() - radius;
    }

    public static float Triangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        float d = MathF.Min(Segment(p, a, b), MathF.Min(Segment(p, b, c), Segment(p, c, a)));
        return Inside(p, a, b, c) ? -d : d;
    }

    /// <summary>A five-pointed star, point up.</summary>
    public static float Star(Vector2 p, float outer, float inner)
    {
        float best = float.MaxValue;
        bool inside = false;
        for (int i = 0; i < 10; i++)
        {
            Vector2 a = StarPoint(i, outer, inner), b = StarPoint(i + 1, outer, inner);
            best = MathF.Min(best, Segment(p, a, b));
            // Even-odd crossing test against the polygon's edge a-b.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside ? -best : best;
    }

    static Vector2 StarPoint(int i, float outer, float inner)
    {
        // The modulo makes point 10 equal point 0, so the tenth edge closes the outline exactly.
        float angle = (i % 10) * MathF.PI / 5f;
        float r = i % 2 == 0 ? outer : inner;
        return new Vector2(MathF.Sin(angle) * r, -MathF.Cos(angle) * r);
    }

    static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        Vector2 pa = p - a, ba = b - a;
        float h = Math.Clamp(Vector2.Dot(pa, ba) / Vector2.Dot(ba, ba), 0f, 1f);
        return (pa - ba * h).Length();
    }

    static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        float d1 = Cross(p, a, b), d2 = Cross(p, b, c), d3 = Cross(p, c, a);
        bool negative = d1 < 0f || d2 < 0f || d3 < 0f;
        bool positive = d1 > 0f || d2 > 0f || d3 > 0f;
        // Only mixed signs mean outside, so the corners may run either way round and a point on an
        // edge counts as inside.
        return !(negative && positive);
    }

    static float Cross(Vector2 p, Vector2 a, Vector2 b) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
}

using System.Numerics;
using Engine;

namespace Content;

/// <summary>
/// The weapon HUD's pictures, drawn in code as signed distances in white for the HUD to tint:
/// a side view of each weapon, and the crosshairs (four ticks round a gap; the shotgun's a
/// ring). Coordinates run from -1 to 1 across the picture, y downwards.
/// </summary>
internal static class WeaponIcons
{
    const int Size = 128;

    static readonly Lazy<Sprite> PistolIcon = White("Pistol Icon", p => Union(
        Box(p, new(0.08f, -0.22f), new(0.62f, 0.13f)),
        Box(Turn(p - new Vector2(-0.36f, 0.2f), 0.28f), Vector2.Zero, new(0.16f, 0.36f)),
        Ring(p - new Vector2(0.02f, 0.02f), 0.13f, 0.035f, below: true)));

    static readonly Lazy<Sprite> RifleIcon = White("Rifle Icon", p => Union(
        Box(p, new(0.0f, -0.12f), new(0.56f, 0.09f)),
        Box(p, new(0.76f, -0.12f), new(0.22f, 0.03f)),
        Box(p, new(-0.74f, -0.06f), new(0.22f, 0.11f)),
        Box(Turn(p - new Vector2(-0.28f, 0.12f), 0.3f), Vector2.Zero, new(0.07f, 0.16f)),
        Box(Turn(p - new Vector2(0.14f, 0.14f), -0.2f), Vector2.Zero, new(0.07f, 0.2f)),
        Box(p, new(0.1f, -0.25f), new(0.26f, 0.03f))));

    static readonly Lazy<Sprite> ShotgunIcon = White("Shotgun Icon", p => Union(
        Box(p, new(0.28f, -0.12f), new(0.66f, 0.05f)),
        Box(p, new(0.2f, -0.02f), new(0.5f, 0.04f)),
        Box(p, new(-0.42f, -0.08f), new(0.16f, 0.1f)),
        Box(Turn(p - new Vector2(-0.74f, 0f), 0.12f), Vector2.Zero, new(0.24f, 0.1f)),
        Box(p, new(0.22f, 0.02f), new(0.16f, 0.07f))));

    static readonly Lazy<Sprite> LauncherIcon = White("Launcher Icon", p => Union(
        Box(p, new(-0.1f, -0.1f), new(0.72f, 0.13f)),
        Box(p, new(-0.84f, -0.1f), new(0.1f, 0.18f)),
        Box(p, new(0.74f, -0.1f), new(0.14f, 0.1f)),
        Circle(p, new(0.9f, -0.1f), 0.1f),
        Box(p, new(-0.1f, 0.12f), new(0.06f, 0.14f)),
        Box(p, new(0.24f, 0.1f), new(0.05f, 0.12f))));

    static readonly Lazy<Sprite> CrossIcon = White("Crosshair", p => Union(
        Box(p, new(0f, -0.62f), new(0.05f, 0.3f)),
        Box(p, new(0f, 0.62f), new(0.05f, 0.3f)),
        Box(p, new(-0.62f, 0f), new(0.3f, 0.05f)),
        Box(p, new(0.62f, 0f), new(0.3f, 0.05f)),
        Circle(p, Vector2.Zero, 0.06f)));

    static readonly Lazy<Sprite> SpreadIcon = White("Spread Crosshair", p => Union(
        Ring(p, 0.78f, 0.05f, below: false),
        Circle(p, Vector2.Zero, 0.07f)));

    public static Sprite Pistol => PistolIcon.Value;
    public static Sprite Rifle => RifleIcon.Value;
    public static Sprite Shotgun => ShotgunIcon.Value;
    public static Sprite Launcher => LauncherIcon.Value;
    public static Sprite Crosshair => CrossIcon.Value;

    /// <summary>For a weapon whose shot scatters: a ring for the cone.</summary>
    public static Sprite SpreadCrosshair => SpreadIcon.Value;

    static Lazy<Sprite> White(string name, Func<Vector2, float> shape)
        => new(() => new Sprite(ShapeArt.Draw(name, Size, (Color.White, shape)), name: name));

    static float Union(params ReadOnlySpan<float> shapes)
    {
        float d = float.PositiveInfinity;
        foreach (float s in shapes) d = MathF.Min(d, s);
        return d;
    }

    static float Box(Vector2 p, Vector2 centre, Vector2 half)
    {
        Vector2 q = Vector2.Abs(p - centre) - half;
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f);
    }

    static float Circle(Vector2 p, Vector2 centre, float radius) => Vector2.Distance(p, centre) - radius;

    /// <summary>A ring round the origin; <paramref name="below"/> keeps only its lower half (a trigger guard).</summary>
    static float Ring(Vector2 p, float radius, float halfWidth, bool below)
    {
        float d = MathF.Abs(p.Length() - radius) - halfWidth;
        return below && p.Y < 0f ? MathF.Max(d, -p.Y) : d;
    }

    /// <summary>The point in a frame turned by <paramref name="radians"/>, for slanted parts.</summary>
    static Vector2 Turn(Vector2 p, float radians)
    {
        float c = MathF.Cos(radians), s = MathF.Sin(radians);
        return new Vector2(c * p.X - s * p.Y, s * p.X + c * p.Y);
    }
}

using System.Numerics;
using Engine;

namespace Kits.HudNavigation;

/// <summary>
/// The geometry of the HUD map and compass on the ground plane. Headings and bearings are
/// compass degrees in [0, 360): 0 is north (+Z), 90 east (+X). Map space is metres with +Y
/// towards the view heading and +X to its right, centred on the tracked player.
/// </summary>
public static class MapMath
{
    /// <summary>Below this share of a unit vector on the ground, a direction has no heading of its own.</summary>
    const float FlatEpsilon = 1e-4f;

    /// <summary>Compass heading of a direction, or <paramref name="fallback"/> when it points straight up or down.</summary>
    public static float Heading(Vector3 direction, float fallback = 0f)
    {
        if (direction.X * direction.X + direction.Z * direction.Z < FlatEpsilon * FlatEpsilon) return fallback;
        return Wrap(MathF.Atan2(direction.X, direction.Z) * Mathf.Rad2Deg);
    }

    /// <summary>
    /// The heading a view faces: its forward on the ground, or its up for a view looking
    /// straight down (whose top edge then points where the view faces).
    /// </summary>
    public static float ViewHeading(Quaternion rotation, float fallback = 0f)
    {
        Vector3 forward = Vector3.Transform(Vector3.UnitZ, rotation);
        if (forward.X * forward.X + forward.Z * forward.Z >= 0.01f) return Heading(forward, fallback);
        Vector3 up = Vector3.Transform(Vector3.UnitY, rotation);
        // Looking down, the top of the view faces along up; looking up, it faces away from it.
        return Heading(forward.Y < 0f ? up : -up, fallback);
    }

    /// <summary>Compass bearing from one point to another, or 0 when they stand on one spot.</summary>
    public static float Bearing(Vector3 from, Vector3 to) => Heading(to - from);

    /// <summary>Signed degrees from <paramref name="heading"/> to <paramref name="bearing"/>, in (-180, 180]; positive is to the right.</summary>
    public static float RelativeBearing(float bearing, float heading)
    {
        float d = Wrap(bearing - heading);
        return d > 180f ? d - 360f : d;
    }

    /// <summary>A world offset from the map's centre in map space, for a map turned to <paramref name="heading"/>.</summary>
    public static Vector2 ToMap(Vector3 offset, float heading)
    {
        float h = heading * Mathf.Deg2Rad;
        float sin = MathF.Sin(h), cos = MathF.Cos(h);
        // The view's right is (cos, -sin) and its forward (sin, cos) on the ground's (x, z).
        return new Vector2(offset.X * cos - offset.Z * sin, offset.X * sin + offset.Z * cos);
    }

    /// <summary>The point itself inside the circle of <paramref name="radius"/>, else where its direction meets the rim.</summary>
    public static Vector2 ClampToRim(Vector2 point, float radius, out bool clamped)
    {
        float lengthSquared = point.LengthSquared();
        clamped = lengthSquared > radius * radius;
        if (!clamped) return point;
        return point * (radius / MathF.Sqrt(lengthSquared));
    }

    /// <summary>Degrees in [0, 360).</summary>
    public static float Wrap(float degrees)
    {
        float d = degrees % 360f;
        if (d < 0f) d += 360f;
        return d >= 360f ? 0f : d;
    }
}

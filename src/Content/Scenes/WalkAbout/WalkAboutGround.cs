/*
 * Lays out a fenced square of scenery under a single root group, with the ground surface at y = 0.
 * Build calls one helper per feature and marks the whole group static at the end, once the parts
 * hang under it. Parts to bump into go through Solid, which adds a box collider, while paint and
 * trim go straight to Props.Box. The track paint is derived from TrackCorners and the shed and its
 * mark from ArrestSpot, so changing those values moves the scenery with them.
 */
using System.Numerics;
using Engine;

namespace Content;

/// <summary>
/// A fenced training ground of solid scenery: a running track round a long wall, crates, a
/// ramp up to a lookout platform, a flight of steps and the arrest corner by the shed. Every
/// part the player or a runner could meet has a collider; the track and the markings are paint.
/// </summary>
internal static class WalkAboutGround
{
    public const float HalfSize = 30f;

    public static readonly Vector3 PlayerSpawn = new(0f, 0f, -22f);
    public static readonly Vector3 ArrestSpot = new(18f, 0f, 14f);

    /// <summary>The runner's laps go round the long wall through these corners.</summary>
    public static readonly Vector3[] TrackCorners =
    [
        new(-14f, 0f, -10f), new(14f, 0f, -10f), new(14f, 0f, 6f), new(-14f, 0f, 6f),
    ];

    static readonly Color Grass = new(0.33f, 0.50f, 0.30f);
    static readonly Color Track = new(0.66f, 0.30f, 0.22f);
    static readonly Color Concrete = new(0.70f, 0.69f, 0.66f);
    static readonly Color Brick = new(0.62f, 0.33f, 0.25f);
    static readonly Color Timber = new(0.62f, 0.45f, 0.26f);
    static readonly Color Fence = new(0.30f, 0.34f, 0.38f);
    static readonly Color Paint = new(0.95f, 0.93f, 0.85f);

    public static Transform Build()
    {
        Transform ground = Props.Group("Training Ground", null, Vector3.Zero);
        Solid("Field", Grass, ground, new Vector3(0f, -0.5f, 0f), new Vector3(2f * HalfSize, 1f, 2f * HalfSize));
        TrackPaint(ground);
        Fences(ground);
        Solid("Long Wall", Brick, ground, new Vector3(0f, 1.25f, -2f), new Vector3(20f, 2.5f, 0.6f));
        Crates(ground);
        Lookout(ground);
        Steps(ground);
        Shed(ground);
        Props.MarkStatic(ground);
        return ground;
    }

    /// <summary>A painted box that is solid too.</summary>
    static GameObject Solid(string name, Color color, Transform parent, Vector3 centre, Vector3 size, float yaw = 0f, float pitch = 0f)
    {
        GameObject part = Props.Box(name, color, parent, centre, size, yaw);
        // Props.Box is given the yaw alone, so a pitched part has its rotation replaced by one
        // holding both angles.
        if (pitch != 0f) part.Transform.LocalRotation = Rotation.Euler(pitch, yaw, 0f);
        part.AddComponent<BoxCollider>();
        return part;
    }

    static void TrackPaint(Transform ground)
    {
        Vector3[] c = TrackCorners;
        // The modulo closes the loop: the last side runs from corner 3 back to corner 0. Sides
        // must run along X or Z, since a strip is only stretched on one axis and never turned.
        for (int i = 0; i < c.Length; i++)
        {
            Vector3 a = c[i], b = c[(i + 1) % c.Length];
            Vector3 mid = (a + b) * 0.5f;
            // The extra 2.4 is one track width, half of it past each corner, so neighbouring
            // strips fill the bend: the 28 m side becomes 30.4 m.
            float length = Vector3.Distance(a, b) + 2.4f;
            bool alongX = MathF.Abs(b.X - a.X) > MathF.Abs(b.Z - a.Z);
            Vector3 size = alongX ? new Vector3(length, 0.02f, 2.4f) : new Vector3(2.4f, 0.02f, length);
            Props.Box("Track", Track, ground, mid + new Vector3(0f, 0.01f, 0f), size, smoothness: 0.1f);
        }
        // Its top is at 0.035, above the track's 0.02, so the line shows on the paint.
        Props.Box("Start Line", Paint, ground, new Vector3(0f, 0.025f, -10f), new Vector3(0.25f, 0.02f, 2.4f));
    }

    static void Fences(Transform ground)
    {
        const float height = 1.4f, thickness = 0.2f;
        // Half a thickness inward, at 29.9, so the outer faces end flush with the field at 30.
        float edge = HalfSize - thickness * 0.5f;
        Solid("Fence North", Fence, ground, new Vector3(0f, height * 0.5f, edge), new Vector3(2f * HalfSize, height, thickness));
        Solid("Fence South", Fence, ground, new Vector3(0f, height * 0.5f, -edge), new Vector3(2f * HalfSize, height, thickness));
        Solid("Fence East", Fence, ground, new Vector3(edge, height * 0.5f, 0f), new Vector3(thickness, height, 2f * HalfSize));
        Solid("Fence West", Fence, ground, new Vector3(-edge, height * 0.5f, 0f), new Vector3(thickness, height, 2f * HalfSize));
    }

    static void Crates(Transform ground)
    {
        Solid("Crate", Timber, ground, new Vector3(-6f, 0.6f, -16f), new Vector3(1.2f, 1.2f, 1.2f), yaw: 15f);
        Solid("Crate", Timber, ground, new Vector3(-4.4f, 0.5f, -17f), Vector3.One, yaw: -10f);
        // Stacked: its underside is at 1.6 - 0.4 = 1.2, the top of the first crate.
        Solid("Crate", Timber, ground, new Vector3(-5.3f, 1.6f, -16.4f), new Vector3(0.8f, 0.8f, 0.8f), yaw: 40f);
        Solid("Barrier", Concrete, ground, new Vector3(6f, 0.45f, -15f), new Vector3(3f, 0.9f, 0.5f), yaw: 8f);
    }

    /// <summary>A 20° ramp up to a platform 2 m high, railed on its far side.</summary>
    static void Lookout(Transform ground)
    {
        const float angle = 20f, rise = 2f, width = 3f, thickness = 0.4f;
        // For 20° and a rise of 2, the run along the ground is about 5.49 and the sloping length
        // about 5.85.
        float run = rise / MathF.Tan(angle * Mathf.Deg2Rad);
        float length = rise / MathF.Sin(angle * Mathf.Deg2Rad);
        var foot = new Vector3(-22f, 0f, -18f);
        Quaternion tilt = Rotation.Euler(-angle, 0f, 0f);
        // Offset from the ramp's centre to the middle of its lower top edge, after tilting.
        // Subtracting it from foot puts that edge on the ground at foot, so the walking surface
        // starts without a lip; the tilt here must match the pitch given to Solid.
        Vector3 edge = Vector3.Transform(new Vector3(0f, thickness * 0.5f, -length * 0.5f), tilt);
        Solid("Ramp", Concrete, ground, foot - edge, new Vector3(width, thickness, length), pitch: -angle);
        // The centre of the platform's top surface, not of its box. The 2.5 is half the platform's
        // depth, so its near side begins just where the ramp reaches full height.
        var deck = new Vector3(foot.X, rise, foot.Z + run + 2.5f);
        Solid("Lookout", Concrete, ground, deck - new Vector3(0f, rise * 0.5f, 0f), new Vector3(5f, rise, 5f));
        Solid("Lookout Rail", Fence, ground, deck + new Vector3(0f, 0.5f, 2.4f), new Vector3(5f, 1f, 0.1f));
    }

    /// <summary>Three steps of 0.2 m up to a low stage.</summary>
    static void Steps(Transform ground)
    {
        var at = new Vector3(22f, 0f, -18f);
        for (int i = 0; i < 3; i++)
        {
            // Each step is a full block from the ground up, with tops at 0.2, 0.4 and 0.6; the
            // last is level with the stage.
            float top = 0.2f * (i + 1);
            Solid("Step", Concrete, ground, at + new Vector3(0f, top * 0.5f, i * 0.4f), new Vector3(3f, top, 0.4f));
        }
        Solid("Stage", Concrete, ground, at + new Vector3(0f, 0.3f, 3.2f), new Vector3(5f, 0.6f, 5f));
    }

    /// <summary>A brick shed whose side wall is where the suspects stand.</summary>
    static void Shed(Transform ground)
    {
        Vector3 spot = ArrestSpot;
        // The wall facing the spot stands at x = 18 + 4.5 - 2 = 20.5, which leaves 0.9 m beside
        // the mark.
        Solid("Shed", Brick, ground, spot + new Vector3(4.5f, 1.6f, 3f), new Vector3(4f, 3.2f, 6f));
        Props.Box("Shed Roof", new Color(0.25f, 0.25f, 0.28f), ground, spot + new Vector3(4.5f, 3.3f, 3f), new Vector3(4.4f, 0.2f, 6.4f));
        Props.Box("Arrest Mark", new Color(0.95f, 0.78f, 0.15f), ground, spot + new Vector3(0f, 0.02f, 0f), new Vector3(3.2f, 0.02f, 3.2f), smoothness: 0.1f);
        // A grass-coloured square 0.005 higher hides the middle of the mark, leaving a yellow
        // border 0.2 wide.
        Props.Box("Arrest Mark Inner", Grass, ground, spot + new Vector3(0f, 0.025f, 0f), new Vector3(2.8f, 0.02f, 2.8f));
    }
}

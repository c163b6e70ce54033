using System.Numerics;
using Engine;

namespace Content;

/// <summary>
/// The police training ground across Park Road from the station, inside a hedge with a gate
/// opposite the car park: a driving course with a marked stop point, a running track with an
/// obstacle course of climbable walls beside it, a shooting range with bottle shelves under a
/// firing shelter, and a walled practice yard for facing a gunman. Its points are measured
/// from the gate.
/// </summary>
internal static class TrainingGround
{
    const float HedgeHeight = 1.4f, GateWidth = 12f;
    const float South = CityGrid.Edge + CityGrid.SidewalkWidth + 4f, North = CityGrid.WorldHalf - 6f;
    const float West = -150f, East = 150f;

    /// <summary>The middle of the gate in the south hedge, opposite the station's car park.</summary>
    static readonly Vector3 GateSite = new(106f, 0f, South);

    /// <summary>Just inside the gate.</summary>
    public static readonly Vector3 Gate = GateSite + new Vector3(0f, 0f, 2f);

    /// <summary>On Park Road's north sidewalk before the gate.</summary>
    public static readonly Vector3 Entrance = new(GateSite.X, 0f, CityGrid.Edge + CityGrid.SidewalkWidth * 0.5f);

    // ---- driving course ----

    static readonly Vector3 Course = GateSite + new Vector3(-196f, 0f, 40f);

    /// <summary>The car's place in the start box, nose east along the course.</summary>
    public static readonly Vector3 DrivingStart = Course + new Vector3(-46f, 0f, -26f);
    public const float DrivingStartYaw = 90f;

    /// <summary>Beside the start box, where the officer waits to get in.</summary>
    public static readonly Vector3 DrivingPlayerSpot = DrivingStart + new Vector3(0f, 0f, -5.5f);

    /// <summary>The marked stop point at the end of the course.</summary>
    public static readonly Vector3 DrivingStopPoint = Course + new Vector3(-22f, 0f, 24f);

    // ---- running track ----

    static readonly Vector3 TrackCentre = GateSite + new Vector3(-84f, 0f, 40f);
    const float TrackStraight = 60f, TrackRadius = 18f, TrackLane = 4f;

    /// <summary>On the home straight (south), facing west: the run goes round clockwise.</summary>
    public static readonly Vector3 TrackStart = TrackCentre + new Vector3(24f, 0f, -TrackRadius);
    public const float TrackYaw = -90f;

    /// <summary>A few metres ahead of <see cref="TrackStart"/>: the runner's head start.</summary>
    public static readonly Vector3 TrackRunnerStart = TrackStart + new Vector3(-6f, 0f, 0f);

    /// <summary>
    /// The west end of the home straight, where the fitness run's runner heads: ahead of him along
    /// the lane, so his straight line to it stays on the track instead of cutting over the infield.
    /// </summary>
    public static readonly Vector3 TrackFinish = TrackCentre + new Vector3(-TrackStraight * 0.5f, 0f, -TrackRadius);

    /// <summary>The foot of the obstacle course east of the track: walls from 0.6 m to 2 m, all climbable.</summary>
    public static readonly Vector3 ObstacleCourseStart = TrackCentre + new Vector3(58f, 0f, -33f);

    // ---- shooting range and practice yard ----

    static readonly Vector3 Range = GateSite + new Vector3(13f, 0f, 9f);

    /// <summary>At the counter of the middle lane under the firing shelter, facing the shelves.</summary>
    public static readonly Vector3 RangeFiringPoint = Range;
    public const float RangeYaw = 0f;

    /// <summary>Downrange distance from the counter to the shelves.</summary>
    public const float ShelfDistance = 14f;

    /// <summary>The three lanes, each with its shelf; every bottle is within a shot's 20 m of the middle lane's counter.</summary>
    static readonly float[] LaneOffsets = [-12f, 0f, 12f];
    static readonly float[] BoardHeights = [0.9f, 1.5f];
    const float BoardThickness = 0.05f;

    /// <summary>The tops of the shelf boards downrange, three places a board, where bottles stand.</summary>
    public static readonly Vector3[] BottleSpots = ShelfSpots();

    /// <summary>Where the officer enters the practice yard behind the range's berm.</summary>
    public static readonly Vector3 PracticePlayerSpot = Range + new Vector3(-23f, 0f, 41f);
    public const float PracticePlayerYaw = 60f;

    /// <summary>The practice gunman's place at the yard's far corner, behind a low wall.</summary>
    public static readonly Vector3 PracticeGunmanSpot = Range + new Vector3(17f, 0f, 61f);
    public const float PracticeGunmanYaw = -120f;

    public static void Build(Transform city)
    {
        Transform ground = Props.Group("Training Ground", city, Vector3.Zero);
        Hedges(ground);
        CityStreets.Driveway(ground, new Vector3(GateSite.X, 0f, CityGrid.Edge), 180f, GateWidth - 2f);
        Props.Paint("Gate Path", CityPalette.LotAsphalt, ground, new Vector3(GateSite.X, 0f, (CityGrid.Edge + South) * 0.5f + 1f), new Vector2(GateWidth, South - CityGrid.Edge + 2f));
        Props.Paint("Walk", CityPalette.Gravel, ground, new Vector3(0f, 0f, South + 3f), new Vector2(East - West - 4f, 3f), thickness: 0.025f);
        DrivingCourse(Props.Group("Driving Course", ground, Course));
        RunningTrack(Props.Group("Running Track", ground, TrackCentre));
        ObstacleCourse(Props.Group("Obstacle Course", ground, ObstacleCourseStart));
        ShootingRange(Props.Group("Shooting Range", ground, Range));
        PracticeYard(Props.Group("Practice Yard", ground, Range + new Vector3(0f, 0f, 50f)));
    }

    /// <summary>The hedge round the ground, with the gate in the south side.</summary>
    static void Hedges(Transform ground)
    {
        float depth = North - South;
        float gateWest = GateSite.X - GateWidth * 0.5f, gateEast = GateSite.X + GateWidth * 0.5f;
        HedgeAlongX(ground, West, gateWest, South);
        HedgeAlongX(ground, gateEast, East, South);
        HedgeAlongX(ground, West, East, North);
        Props.Box("Hedge", CityPalette.Hedge, ground, new Vector3(West, HedgeHeight * 0.5f, (South + North) * 0.5f), new Vector3(1f, HedgeHeight, depth), smoothness: 0.1f);
        Props.Box("Hedge", CityPalette.Hedge, ground, new Vector3(East, HedgeHeight * 0.5f, (South + North) * 0.5f), new Vector3(1f, HedgeHeight, depth), smoothness: 0.1f);
    }

    static void HedgeAlongX(Transform ground, float from, float to, float z)
        => Props.Box("Hedge", CityPalette.Hedge, ground, new Vector3((from + to) * 0.5f, HedgeHeight * 0.5f, z), new Vector3(to - from + 1f, HedgeHeight, 1f), smoothness: 0.1f);

    /// <summary>A U-shaped lane painted on a pad, cones on its island and corners, the start box and the stop box.</summary>
    static void DrivingCourse(Transform course)
    {
        Props.Paint("Course Pad", CityPalette.LotAsphalt, course, Vector3.Zero, new Vector2(112f, 72f), smoothness: 0.3f);
        const float lane = 6f;
        // Lane legs: east along z -26, north along x 42, west along z 24.
        (Vector3 From, Vector3 To)[] legs =
        [
            (new Vector3(-50f, 0f, -26f), new Vector3(42f + lane * 0.5f, 0f, -26f)),
            (new Vector3(42f, 0f, -26f - lane * 0.5f), new Vector3(42f, 0f, 24f + lane * 0.5f)),
            (new Vector3(42f + lane * 0.5f, 0f, 24f), new Vector3(-50f, 0f, 24f)),
        ];
        foreach ((Vector3 from, Vector3 to) in legs)
        {
            Vector3 middle = (from + to) * 0.5f;
            bool alongX = MathF.Abs(to.X - from.X) > MathF.Abs(to.Z - from.Z);
            float length = alongX ? MathF.Abs(to.X - from.X) : MathF.Abs(to.Z - from.Z);
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                Vector3 edge = alongX ? middle + new Vector3(0f, 0f, side * lane * 0.5f) : middle + new Vector3(side * lane * 0.5f, 0f, 0f);
                Props.Paint("Course Line", CityPalette.LaneMark, course, edge, alongX ? new Vector2(length, 0.2f) : new Vector2(0.2f, length), thickness: 0.03f);
            }
        }
        Props.Paint("Start Box", CityPalette.LaneMark, course, DrivingStart - Course, new Vector2(6f, lane - 1f), thickness: 0.03f);
        Props.Paint("Start Box Fill", CityPalette.LotAsphalt, course, DrivingStart - Course, new Vector2(5.6f, lane - 1.4f), thickness: 0.04f);
        Vector3 stop = DrivingStopPoint - Course;
        Props.Paint("Stop Box", CityPalette.LineYellow, course, stop, new Vector2(6f, lane - 1f), thickness: 0.03f);
        Props.Paint("Stop Box Fill", CityPalette.LotAsphalt, course, stop, new Vector2(5.4f, lane - 1.6f), thickness: 0.04f);
        Props.Paint("Stop Bar", CityPalette.LineYellow, course, stop + new Vector3(-2.2f, 0f, 0f), new Vector2(0.5f, lane - 1f), thickness: 0.05f);
        StreetFurniture.TrafficCone(course, stop + new Vector3(-3.6f, 0f, lane * 0.5f + 0.6f));
        StreetFurniture.TrafficCone(course, stop + new Vector3(-3.6f, 0f, -lane * 0.5f - 0.6f));
        // The island between the legs, and the outer corners of the turns.
        for (float x = -44f; x <= 34f; x += 6f) StreetFurniture.TrafficCone(course, new Vector3(x, 0f, -1f));
        foreach (Vector3 at in (ReadOnlySpan<Vector3>)[new(46.5f, 0f, -30.5f), new(46.5f, 0f, 28.5f), new(37.5f, 0f, -21.5f), new(37.5f, 0f, 19.5f)])
            StreetFurniture.TrafficCone(course, at);
    }

    /// <summary>An oval of two straights and two half circles of short pieces, with a start line.</summary>
    static void RunningTrack(Transform track)
    {
        float half = TrackStraight * 0.5f;
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            Props.Paint("Track", CityPalette.Track, track, new Vector3(0f, 0f, side * TrackRadius), new Vector2(TrackStraight, TrackLane));
        const int pieces = 12;
        float piece = 2f * (TrackRadius + TrackLane * 0.5f) * MathF.Tan(MathF.PI / (2f * pieces)) + 0.1f;
        for (int end = 0; end < 2; end++)
        {
            var centre = new Vector3(end == 0 ? -half : half, 0f, 0f);
            for (int k = 0; k < pieces; k++)
            {
                // Angles round the curve's centre: the west curve runs from north to south through west, the east one through east.
                float phi = (end == 0 ? 90f : -90f) + (k + 0.5f) * 180f / pieces;
                float r = phi * Mathf.Deg2Rad;
                Vector3 at = centre + new Vector3(MathF.Cos(r), 0f, MathF.Sin(r)) * TrackRadius;
                Props.Paint("Track", CityPalette.Track, track, at, new Vector2(TrackLane, piece), yaw: -phi);
            }
        }
        Props.Paint("Start Line", CityPalette.LaneMark, track, TrackStart - TrackCentre + new Vector3(-0.5f, 0f, 0f), new Vector2(0.3f, TrackLane), thickness: 0.03f);
        Props.Paint("Infield", CityPalette.Lawn, track, Vector3.Zero, new Vector2(TrackStraight, 2f * TrackRadius - TrackLane));
        StreetFurniture.Bench(track, new Vector3(-10f, 0f, -TrackRadius - 4.5f), 0f);
        StreetFurniture.Bench(track, new Vector3(10f, 0f, -TrackRadius - 4.5f), 0f);
    }

    /// <summary>A gravel lane north from its foot with a wall across it every ten metres, each higher than the last.</summary>
    static void ObstacleCourse(Transform course)
    {
        Props.Paint("Obstacle Lane", CityPalette.Gravel, course, new Vector3(0f, 0f, 30f), new Vector2(8f, 62f), thickness: 0.03f);
        float[] heights = [0.6f, 1f, 1.2f, 1.5f, 1.8f, Cover.HighestLedge];
        for (int i = 0; i < heights.Length; i++)
            Cover.Wall(course, "Training Wall", new Vector3(0f, 0f, 5f + i * 10f), 6f, heights[i], color: i % 2 == 0 ? CityPalette.Wood : CityPalette.Concrete);
    }

    /// <summary>The range in its own space (the counter's middle on the ground, downrange is +Z).</summary>
    static void ShootingRange(Transform range)
    {
        Props.Paint("Range Floor", CityPalette.Gravel, range, new Vector3(0f, 0f, 12f), new Vector2(58f, 38f), thickness: 0.03f);
        Props.Paint("Shelter Floor", CityPalette.Concrete, range, new Vector3(0f, 0f, -2.5f), new Vector2(50f, 7f), thickness: 0.04f);
        Props.Box("Counter", CityPalette.Wood, range, new Vector3(0f, 0.525f, 1.3f), new Vector3(48f, 1.05f, 0.6f));
        Props.Box("Shelter Roof", CityPalette.PoliceNavy, range, new Vector3(0f, 3f, -2f), new Vector3(50f, 0.2f, 8f));
        // Posts stand at the lane dividers and the ends, out of every lane's line of fire.
        foreach (float x in (ReadOnlySpan<float>)[-24f, -6f, 6f, 24f])
        {
            Props.Post("Shelter Post", CityPalette.Metal, range, new Vector3(x, 0f, -5.2f), 0.2f, 2.9f, segments: 8);
            Props.Post("Shelter Post", CityPalette.Metal, range, new Vector3(x, 0f, 1.9f), 0.2f, 2.9f, segments: 8);
        }
        foreach (float x in (ReadOnlySpan<float>)[-6f, 6f])
            Props.Box("Lane Divider", CityPalette.PoliceBlue, range, new Vector3(x, 0.9f, -0.4f), new Vector3(0.1f, 1.8f, 3f));
        foreach (float lane in LaneOffsets)
        {
            Transform shelf = Props.Group("Bottle Shelf", range, new Vector3(lane, 0f, ShelfDistance));
            foreach (float side in (ReadOnlySpan<float>)[-1.4f, 1.4f])
                Props.Box("Shelf Post", CityPalette.Trunk, shelf, new Vector3(side, 0.9f, 0f), new Vector3(0.1f, 1.8f, 0.4f));
            foreach (float height in BoardHeights)
                Props.Box("Shelf Board", CityPalette.Wood, shelf, new Vector3(0f, height - BoardThickness * 0.5f, 0f), new Vector3(2.9f, BoardThickness, 0.4f));
        }
        Props.Box("Backstop", CityPalette.Shade(CityPalette.Trunk, 0.9f), range, new Vector3(0f, 2f, 28f), new Vector3(52f, 4f, 3f));
        foreach (float x in (ReadOnlySpan<float>)[-28.8f, 28.8f])
            Props.Box("Range Wall", CityPalette.Concrete, range, new Vector3(x, 1.2f, 11.5f), new Vector3(0.4f, 2.4f, 35f));
    }

    /// <summary>The practice yard behind the berm: low climbable walls to take cover behind.</summary>
    static void PracticeYard(Transform yard)
    {
        Props.Paint("Yard Floor", CityPalette.Gravel, yard, new Vector3(0f, 0f, 4f), new Vector2(58f, 26f), thickness: 0.03f);
        Cover.Wall(yard, "Practice Wall", new Vector3(-14f, 0f, -2f), 4f, 1.2f);
        Cover.Wall(yard, "Practice Wall", new Vector3(0f, 0f, 5f), 4f, 1.2f, yaw: 90f);
        Cover.Wall(yard, "Practice Wall", new Vector3(10f, 0f, -1f), 5f, 1.4f);
        Cover.Wall(yard, "Practice Wall", new Vector3(17f, 0f, 9f), 4f, 1.2f);
        Cover.Crate(yard, new Vector3(-6f, 0f, 10f), 1.2f, climbable: true);
    }

    static Vector3[] ShelfSpots()
    {
        var spots = new Vector3[LaneOffsets.Length * BoardHeights.Length * 3];
        int n = 0;
        foreach (float lane in LaneOffsets)
            foreach (float height in BoardHeights)
                for (int k = -1; k <= 1; k++)
                    spots[n++] = Range + new Vector3(lane + k * 0.9f, height, ShelfDistance);
        return spots;
    }
}

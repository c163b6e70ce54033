using System.Numerics;
using Engine;

/// <summary>
/// Carries the body along the three points of a climb, on the player's body object next to its
/// rigid body. The climb animation's events step it from point to point; while it plays the body
/// is kinematic and moves only by the path, and after the last point it is left to physics again.
/// </summary>
public sealed class TransformPathMaker : Behaviour
{
    /// <summary>The fewest points (and rates) a climb writes.</summary>
    public const int ClimbPoints = 3;

    /// <summary>The path is being followed.</summary>
    public bool play;

    /// <summary>The frame in which the points' x (right) and z (forward) are given.</summary>
    public Transform? reference;

    public Rigidbody? rb;

    /// <summary>Index of the current point.</summary>
    public int state;

    /// <summary>x along the reference's right, z along its forward, y an absolute height.</summary>
    public Vector3[] points = new Vector3[ClimbPoints];

    /// <summary>Per point, the share of the remaining distance covered per second.</summary>
    public float[] pointsTime = new float[ClimbPoints];

    /// <summary>The current point in the world.</summary>
    public Vector3 correctPosition;

    /// <summary>The scene gave the path what a climb needs: a reference and three points with their rates.</summary>
    public bool CanClimb => reference != null && points.Length >= ClimbPoints && pointsTime.Length >= ClimbPoints;

    /// <summary>Points that have a rate: a path whose rates run short ends where they do.</summary>
    int Length => Math.Min(points.Length, pointsTime.Length);

    protected override void Start() => rb = GetComponent<Rigidbody>();

    protected override void Update()
    {
        if (play) MoveTo();
    }

    /// <summary>Starts following the path from the current point; ignored while it plays.</summary>
    public void Play()
    {
        if (play) return;
        if (!CanClimb)
        {
            Log.Error($"TransformPathMaker on '{Name}': the path needs a reference and {ClimbPoints} points with their rates; the body stays put.");
            return;
        }
        CorrectPosition();
        if (rb != null) rb!.IsKinematic = true;
        play = true;
    }

    /// <summary>On to the next point; past the last one the path resets. At or past the end it does nothing.</summary>
    public void NextState()
    {
        if (state >= points.Length) return;
        state++;
        if (state < Length) CorrectPosition();
        else Reset();
    }

    /// <summary>Stops, back to the first point, the body under physics again.</summary>
    public void Reset()
    {
        if (rb != null) rb!.IsKinematic = false;
        play = false;
        state = 0;
    }

    /// <summary>This frame's approach to the current point.</summary>
    public void MoveTo()
    {
        if (state >= Length) return;
        Transform.Position = VectorMath.Lerp(Transform.Position, correctPosition, pointsTime[state] * Time.DeltaTime);
    }

    /// <summary>The current point fixed in the world, in the reference's frame as it stands now.</summary>
    public void CorrectPosition()
    {
        if (state < points.Length) correctPosition = WorldPoint(points[state]);
    }

    /// <summary>Where <paramref name="point"/> lies in the world, in the reference's frame as it stands now.</summary>
    public Vector3 WorldPoint(Vector3 point)
    {
        Transform frame = reference != null ? reference! : Transform;
        Vector3 world = frame.Position + frame.Right * point.X + frame.Forward * point.Z;
        world.Y = point.Y;
        return world;
    }
}

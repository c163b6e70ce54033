using System.Numerics;
using Engine;

/// <summary>
/// Carries the body along the three points of a climb, on the player's body object. It holds
/// its path; following it comes with climbing.
/// </summary>
public sealed class TransformPathMaker : Behaviour
{
    /// <summary>The path is being followed.</summary>
    public bool play;

    /// <summary>The frame in which the points' x (right) and z (forward) are given.</summary>
    public Transform? reference;

    public Rigidbody? rb;
    public int state;

    /// <summary>x along the reference's right, z along its forward, y an absolute height.</summary>
    public Vector3[] points = new Vector3[3];

    /// <summary>Per point, the share of the remaining distance covered per second.</summary>
    public float[] pointsTime = new float[3];

    public Vector3 correctPosition;
}

using System.Numerics;

namespace Engine;

/// <summary>
/// Walks its object over the walkable grid to a destination: a path round the static scenery,
/// then each frame it steers along the path's corners at up to <see cref="Speed"/>, speeding up
/// and braking by <see cref="Acceleration"/>, turning to face where it goes and stepping aside
/// for other agents. It moves the transform itself (its feet on the floor); no physics body.
/// </summary>
public sealed partial class NavAgent : Behaviour
{
    /// <summary>Top speed, metres per second.</summary>
    public float Speed = 3.5f;

    /// <summary>Metres per second squared, speeding up and slowing down.</summary>
    public float Acceleration = 8f;

    /// <summary>Degrees per second it turns to face its way.</summary>
    public float AngularSpeed = 360f;

    /// <summary>It stops this far from the destination.</summary>
    public float StoppingDistance;

    /// <summary>It slows down so as to stop at the destination rather than run past it.</summary>
    public bool AutoBraking = true;

    /// <summary>Its size for keeping clear of other agents.</summary>
    public float Radius = 0.4f;

    public bool ObstacleAvoidance = true;

    /// <summary>It holds still, keeping its path, while set.</summary>
    public bool IsStopped;

    /// <summary>It moves and turns its transform (off: it only works out where it would go).</summary>
    public bool UpdatePosition = true;
    public bool UpdateRotation = true;

    readonly NavPath _path = new();
    Vector3 _destination;
    bool _hasDestination;
    NavGrid? _grid;
    int _node = -1;
    int _corner;
    float _remaining;
    Vector3 _position;

    public Vector3 Destination
    {
        get => _hasDestination ? _destination : Transform.Position;
        set => SetDestination(value);
    }

    /// <summary>The path it follows: its corners from where it was when the path was made.</summary>
    public NavPath Path => _path;

    public bool HasPath => _path.Status != NavPathStatus.Invalid && _path.CornerList.Count > 0;
    public NavPathStatus PathStatus => _path.Status;

    /// <summary>Metres left along the path; 0 without one.</summary>
    public float RemainingDistance => HasPath ? _remaining : 0f;

    /// <summary>Metres per second it moves now.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Metres per second it wants to move at, towards the next corner.</summary>
    public Vector3 DesiredVelocity { get; private set; }

    /// <summary>It stands on the walkable ground (or near enough to be put on it).</summary>
    public bool IsOnGrid => _node >= 0;

    /// <summary>
    /// Makes a path to <paramref name="target"/>: false when there is none (the agent is off the
    /// walkable ground); a target it cannot reach gives the way to the nearest reachable point.
    /// Asking again for the same target keeps the path.
    /// </summary>
    public bool SetDestination(Vector3 target)
    {
        if (!float.IsFinite(target.X) || !float.IsFinite(target.Y) || !float.IsFinite(target.Z)) return false;
        NavGrid grid = World.Navigation.Grid;
        if (_hasDestination && ReferenceEquals(grid, _grid) && HasPath && Vector3.DistanceSquared(target, _destination) < 1e-6f) return true;
        _destination = target;
        _hasDestination = true;
        return Replan(grid);
    }

    public void ResetPath()
    {
        _hasDestination = false;
        _path.Clear();
        _remaining = 0f;
    }

    /// <summary>Puts the agent at the point on the walkable ground nearest to <paramref name="position"/>, with no blend and no path.</summary>
    public bool Warp(Vector3 position)
    {
        NavGrid grid = World.Navigation.Grid;
        _grid = grid;
        _node = grid.FindNode(position, NavGrid.SnapDistance);
        ResetPath();
        Velocity = Vector3.Zero;
        _position = _node >= 0 ? grid.PointInNode(_node, position) : position;
        Transform.Position = _position;
        return _node >= 0;
    }

    protected internal override void OnEnable()
    {
        _position = Transform.Position;
        _node = -1;
        World.Navigation.Register(this);
    }

    protected internal override void OnDisable()
    {
        Velocity = Vector3.Zero;
        World.Navigation.Unregister(this);
    }

    bool Replan(NavGrid grid)
    {
        if (!ReferenceEquals(grid, _grid) || _node < 0) Locate(grid);
        _corner = 1;
        grid.CalculatePath(_node >= 0 ? _position : Transform.Position, _destination, _path);
        _remaining = _path.Length;
        return HasPath;
    }

    /// <summary>Finds its node again: at enabling, after a bake, or after its transform was moved by something else.</summary>
    void Locate(NavGrid grid)
    {
        _grid = grid;
        _position = Transform.Position;
        _node = grid.FindNode(_position, NavGrid.SnapDistance);
    }
}

namespace Engine;

/// <summary>
/// One world's navigation: the walkable grid over the static colliders, made when it is first
/// needed and made anew whenever the scenery changed (a scene loaded or unloaded, a static
/// collider added, removed or turned on or off), and the agents, which it moves once per frame after the
/// components' per-frame hooks, so a destination set in a per-frame hook is followed that frame.
/// </summary>
public sealed class NavigationSystem
{
    readonly World _world;
    readonly List<NavAgent> _agents = new(16);
    readonly List<Collider> _movers = new(16);
    readonly Action _step;
    NavGrid? _grid;
    NavBakeSettings _settings = new();
    bool _hooked;

    internal NavigationSystem(World world)
    {
        _world = world;
        _step = Step;
    }

    /// <summary>How the grid is baked; a change bakes it again at its next use.</summary>
    public NavBakeSettings Settings
    {
        get => _settings;
        set
        {
            _settings = value ?? new NavBakeSettings();
            _grid = null;
        }
    }

    /// <summary>The walkable grid as the scenery stands now (baked first when it is missing or stale).</summary>
    public NavGrid Grid
    {
        get
        {
            PhysicsScene physics = _world.Physics;
            if (_grid is null || _grid.SceneryVersion != physics.SceneryVersion) _grid = NavGrid.Create(physics, _settings, Movers());
            return _grid;
        }
    }

    internal IReadOnlyList<NavAgent> Agents => _agents;

    /// <summary>Bakes again at the next use, for scenery moved by a script (a moved static collider does not make the grid stale).</summary>
    public void Rebuild() => _grid = null;

    public NavPathStatus CalculatePath(System.Numerics.Vector3 from, System.Numerics.Vector3 to, NavPath path) => Grid.CalculatePath(from, to, path);

    public bool SamplePosition(System.Numerics.Vector3 point, float maxDistance, out System.Numerics.Vector3 onGrid)
        => Grid.SamplePosition(point, maxDistance, out onGrid);

    internal void Register(NavAgent agent)
    {
        if (!_agents.Contains(agent)) _agents.Add(agent);
        if (_hooked) return;
        _hooked = true;
        _world.Hooks.Add(FramePhase.Update, _step);
    }

    internal void Unregister(NavAgent agent) => _agents.Remove(agent);

    List<Collider> Movers()
    {
        _movers.Clear();
        for (int i = 0; i < _agents.Count; i++) _movers.AddRange(_agents[i].GetComponentsInChildren<Collider>(includeInactive: true));
        return _movers;
    }

    /// <summary>Moves every agent by the frame's scaled time (the frame's own hook, after the per-frame hooks).</summary>
    internal void Step()
    {
        if (_agents.Count == 0) return;
        float dt = _world.Time.DeltaTime;
        if (!(dt > 0f)) return;
        NavGrid grid = Grid;
        for (int i = 0; i < _agents.Count; i++) _agents[i].Step(grid, dt, _agents);
    }
}

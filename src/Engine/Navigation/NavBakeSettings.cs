namespace Engine;

/// <summary>
/// How the walkable grid is baked: the cell size and the humanoid it is baked for. A cell is
/// walkable where the agent's capsule stands on a surface no steeper than
/// <see cref="MaxSlope"/> without touching the scenery above <see cref="MaxClimb"/>.
/// </summary>
public sealed record NavBakeSettings
{
    /// <summary>Metres across one cell.</summary>
    public float CellSize { get; init; } = 0.5f;

    /// <summary>The clearance kept to walls and obstacles, metres.</summary>
    public float AgentRadius { get; init; } = 0.35f;

    public float AgentHeight { get; init; } = 1.8f;

    /// <summary>The highest step between neighbouring cells, metres; lower obstacles are walked over.</summary>
    public float MaxClimb { get; init; } = 0.4f;

    /// <summary>Degrees from level.</summary>
    public float MaxSlope { get; init; } = 45f;

    /// <summary>Walkable floors one above another in one column (a bridge over a street) kept at most.</summary>
    public int MaxLayers { get; init; } = 4;

    /// <summary>Above this many cells the cell size grows until the grid fits.</summary>
    public int MaxCells { get; init; } = 4_000_000;
}

using System.Numerics;

namespace Engine;

// Baking, tile by tile as the grid is first used there: a downward line through the centre of
// every column finds the surfaces of the static colliders; each one flat enough, with room for
// the agent's capsule above it, is a node. Links between neighbouring nodes are worked out when
// first followed, baking the neighbour's tile if need be.
public sealed partial class NavGrid
{
    /// <summary>Columns along each side of a tile: 8 m of ground at the usual cell size.</summary>
    const int TileSize = 16;

    /// <summary>A link not worked out yet.</summary>
    const int Unresolved = -2;

    readonly PhysicsScene _physics;
    readonly int _tilesX;
    readonly bool[] _tileBaked;
    readonly int[] _columnFirst;
    readonly int[] _columnEnd;
    readonly float _radius, _minimumUp, _top, _reach;
    readonly int _layers;
    readonly List<(float Height, Vector3 Normal)> _surfaces = new(8);

    float[] _height = [];
    /// <summary>How the floor rises per metre along X and along Z at each node.</summary>
    Vector2[] _gradient = [];
    int[] _column = [];
    int[] _links = [];
    int _count;

    NavGrid(PhysicsScene physics, NavBakeSettings settings, int sceneryVersion,
        float cellSize, int width, int depth, Vector2 origin, float top, float reach)
    {
        _physics = physics;
        Settings = settings;
        SceneryVersion = sceneryVersion;
        CellSize = cellSize;
        Width = width;
        Depth = depth;
        Origin = origin;
        _top = top;
        _reach = reach;
        _radius = MathF.Max(0.01f, settings.AgentRadius);
        _minimumUp = MathF.Cos(Math.Clamp(settings.MaxSlope, 0f, 90f) * Mathf.Deg2Rad);
        _layers = Math.Max(1, settings.MaxLayers);
        _tilesX = (width + TileSize - 1) / TileSize;
        _tileBaked = new bool[_tilesX * ((depth + TileSize - 1) / TileSize)];
        _columnFirst = new int[width * depth];
        _columnEnd = new int[width * depth];
        _search = new SearchBuffers(1024);
    }

    /// <summary>
    /// The grid over the physics scene's static colliders as they stand now, with nothing baked
    /// yet; <paramref name="movers"/> (the agents' own colliders) are left out of the scenery.
    /// </summary>
    internal static NavGrid Create(PhysicsScene physics, NavBakeSettings settings, IEnumerable<Collider> movers)
    {
        physics.PrepareScenery(movers);
        int version = physics.SceneryVersion;
        if (!physics.SceneryBounds(out Vector3 min, out Vector3 max))
            return new NavGrid(physics, settings, version, settings.CellSize, 0, 0, Vector2.Zero, 0f, 0f);

        float cell = MathF.Max(0.05f, settings.CellSize);
        float spanX = max.X - min.X, spanZ = max.Z - min.Z;
        while ((double)(spanX / cell + 1f) * (spanZ / cell + 1f) > settings.MaxCells) cell *= 1.25f;
        if (cell > settings.CellSize * 1.01f)
            Log.Warning($"Navigation: the scenery spans {spanX:0} x {spanZ:0} m; cells of {cell:0.##} m instead of {settings.CellSize:0.##} m keep the grid within {settings.MaxCells:N0} cells.");
        int width = Math.Max(1, (int)MathF.Ceiling(spanX / cell));
        int depth = Math.Max(1, (int)MathF.Ceiling(spanZ / cell));
        Log.Info($"Navigation: {width} x {depth} cells of {cell:0.##} m over the scenery, baked as agents reach them.");
        return new NavGrid(physics, settings, version, cell, width, depth, new Vector2(min.X, min.Z), max.Y + 1f, max.Y - min.Y + 2f);
    }

    /// <summary>The nodes of a column, baking its tile first if it is new.</summary>
    (int First, int End) NodesOf(int column)
    {
        int tile = (column / Width) / TileSize * _tilesX + (column % Width) / TileSize;
        if (!_tileBaked[tile]) BakeTile(tile);
        return (_columnFirst[column], _columnEnd[column]);
    }

    void BakeTile(int tile)
    {
        _tileBaked[tile] = true;
        int ti = tile % _tilesX, tj = tile / _tilesX;
        int iEnd = Math.Min(Width, (ti + 1) * TileSize), jEnd = Math.Min(Depth, (tj + 1) * TileSize);
        for (int j = tj * TileSize; j < jEnd; j++)
            for (int i = ti * TileSize; i < iEnd; i++)
                BakeColumn(j * Width + i, i, j);
    }

    void BakeColumn(int column, int i, int j)
    {
        _columnFirst[column] = _count;
        var above = new Vector3(Origin.X + (i + 0.5f) * CellSize, _top, Origin.Y + (j + 0.5f) * CellSize);
        _physics.ScenerySurfaces(above, _reach, _surfaces);
        int kept = 0;
        float ceiling = float.PositiveInfinity;
        for (int s = 0; s < _surfaces.Count && kept < _layers; s++)
        {
            (float h, Vector3 normal) = _surfaces[s];
            // A surface with another one less than the agent's height above lies inside or under something solid.
            bool covered = ceiling - h < Settings.AgentHeight;
            ceiling = h;
            if (covered || normal.Y < _minimumUp) continue;
            // Room to stand: the capsule from a step above the floor up to the agent's height touches nothing.
            var low = new Vector3(above.X, h + Settings.MaxClimb + _radius, above.Z);
            float high = MathF.Max(low.Y, h + Settings.AgentHeight - _radius);
            if (_physics.SceneryOverlapsCapsule(low, high, _radius)) continue;
            AddNode(column, h, new Vector2(-normal.X / normal.Y, -normal.Z / normal.Y));
            kept++;
        }
        _columnEnd[column] = _count;
    }

    void AddNode(int column, float height, Vector2 gradient)
    {
        if (_count == _height.Length)
        {
            int capacity = Math.Max(1024, _count * 2);
            Array.Resize(ref _height, capacity);
            Array.Resize(ref _gradient, capacity);
            Array.Resize(ref _column, capacity);
            Array.Resize(ref _links, capacity * 8);
        }
        int n = _count++;
        _height[n] = height;
        _gradient[n] = gradient;
        _column[n] = column;
        Array.Fill(_links, Unresolved, n * 8, 8);
    }

    /// <summary>The node the link leads to in that direction, or -1 where the way is closed.</summary>
    internal int Link(int node, int direction)
    {
        int link = _links[node * 8 + direction];
        if (link != Unresolved) return link;
        link = direction < 4 ? ResolveStraight(node, direction) : ResolveDiagonal(node, direction);
        _links[node * 8 + direction] = link;
        return link;
    }

    /// <summary>
    /// The neighbour's floor nearest in height within a step, when that floor's nearest back is
    /// this one: floors over floors could pair up differently each way, and every way needs its way back.
    /// </summary>
    int ResolveStraight(int node, int direction)
    {
        int column = _column[node];
        int ni = column % Width + Dx[direction], nj = column / Width + Dz[direction];
        if (ni < 0 || nj < 0 || ni >= Width || nj >= Depth) return NoNode;
        (int first, int end) = NodesOf(nj * Width + ni);
        int there = Nearest(node, direction, first, end);
        if (there == NoNode) return NoNode;
        int back = Opposite(direction);
        (int homeFirst, int homeEnd) = NodesOf(column);
        if (Nearest(there, back, homeFirst, homeEnd) != node) return NoNode;
        _links[there * 8 + back] = node;
        return there;
    }

    int Nearest(int node, int direction, int first, int end)
    {
        int best = NoNode;
        float bestStep = Settings.MaxClimb;
        for (int m = first; m < end; m++)
        {
            float step = Step(node, m, direction);
            if (step <= bestStep)
            {
                bestStep = step;
                best = m;
            }
        }
        return best;
    }

    /// <summary>A diagonal needs both sides around it open and leading to the same node; it then holds both ways.</summary>
    int ResolveDiagonal(int node, int direction)
    {
        int dirX = Dx[direction] > 0 ? 0 : 2, dirZ = Dz[direction] > 0 ? 1 : 3;
        int viaX = Link(node, dirX), viaZ = Link(node, dirZ);
        if (viaX == NoNode || viaZ == NoNode) return NoNode;
        int there = Link(viaX, dirZ);
        if (there == NoNode || there != Link(viaZ, dirX) || Step(node, there, direction) > Settings.MaxClimb) return NoNode;
        _links[there * 8 + Opposite(direction)] = node;
        return there;
    }

    /// <summary>
    /// How far the neighbour's floor lies off the ground running on from this one: a slope
    /// rises from cell to cell by more than a step, but along its own plane, so either floor's
    /// plane that leads to the other counts; a ledge is off both.
    /// </summary>
    float Step(int n, int m, int direction)
    {
        float rise = _height[m] - _height[n];
        var along = new Vector2(Dx[direction], Dz[direction]) * CellSize;
        float fromHere = MathF.Abs(rise - Vector2.Dot(_gradient[n], along));
        float fromThere = MathF.Abs(rise - Vector2.Dot(_gradient[m], along));
        return MathF.Min(fromHere, fromThere);
    }
}

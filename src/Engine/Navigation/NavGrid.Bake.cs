using System.Diagnostics;
using System.Numerics;

namespace Engine;

// Baking: a downward line through the centre of every column finds the surfaces of the static
// colliders; each one flat enough, with room for the agent's capsule above it, is a node. Then
// neighbouring nodes within a step of each other are linked and the linked areas numbered.
public sealed partial class NavGrid
{
    NavGrid(NavBakeSettings settings, float cellSize, int width, int depth, Vector2 origin, int sceneryVersion,
        int[] columnStart, float[] height, Vector2[] gradient, int[] column)
    {
        Settings = settings;
        CellSize = cellSize;
        Width = width;
        Depth = depth;
        Origin = origin;
        SceneryVersion = sceneryVersion;
        _columnStart = columnStart;
        _height = height;
        _gradient = gradient;
        _column = column;
        _links = new int[height.Length * 8];
        _region = new int[height.Length];
        LinkNeighbours();
        NumberRegions();
        _search = new SearchBuffers(height.Length);
    }

    /// <summary>Bakes the walkable grid of the physics scene's static colliders as they stand now.</summary>
    internal static NavGrid Bake(PhysicsScene physics, NavBakeSettings settings, IEnumerable<Collider> movers)
    {
        var clock = Stopwatch.StartNew();
        physics.PrepareScenery(movers);
        int version = physics.SceneryVersion;
        if (!physics.SceneryBounds(out Vector3 min, out Vector3 max))
            return new NavGrid(settings, settings.CellSize, 0, 0, Vector2.Zero, version, [0], [], [], []);

        float cell = MathF.Max(0.05f, settings.CellSize);
        float spanX = max.X - min.X, spanZ = max.Z - min.Z;
        while ((double)(spanX / cell + 1f) * (spanZ / cell + 1f) > settings.MaxCells) cell *= 1.25f;
        if (cell > settings.CellSize * 1.01f)
            Log.Warning($"Navigation: the scenery spans {spanX:0} x {spanZ:0} m; cells of {cell:0.##} m instead of {settings.CellSize:0.##} m keep the grid within {settings.MaxCells:N0} cells.");
        int width = Math.Max(1, (int)MathF.Ceiling(spanX / cell));
        int depth = Math.Max(1, (int)MathF.Ceiling(spanZ / cell));
        var origin = new Vector2(min.X, min.Z);

        float radius = MathF.Max(0.01f, settings.AgentRadius);
        float minimumUp = MathF.Cos(Math.Clamp(settings.MaxSlope, 0f, 90f) * Mathf.Deg2Rad);
        int layers = Math.Max(1, settings.MaxLayers);
        float top = max.Y + 1f, reach = max.Y - min.Y + 2f;

        var columnStart = new int[width * depth + 1];
        var heights = new List<float>(width * depth);
        var gradients = new List<Vector2>(width * depth);
        var columns = new List<int>(width * depth);
        var surfaces = new List<(float Height, Vector3 Normal)>(8);
        for (int j = 0; j < depth; j++)
        {
            for (int i = 0; i < width; i++)
            {
                int column = j * width + i;
                columnStart[column] = heights.Count;
                var above = new Vector3(origin.X + (i + 0.5f) * cell, top, origin.Y + (j + 0.5f) * cell);
                physics.ScenerySurfaces(above, reach, surfaces);
                int kept = 0;
                float ceiling = float.PositiveInfinity;
                for (int s = 0; s < surfaces.Count && kept < layers; s++)
                {
                    (float h, Vector3 normal) = surfaces[s];
                    // A surface with another one less than the agent's height above lies inside or under something solid.
                    bool covered = ceiling - h < settings.AgentHeight;
                    ceiling = h;
                    if (covered || normal.Y < minimumUp) continue;
                    // Room to stand: the capsule from a step above the floor up to the agent's height touches nothing.
                    var low = new Vector3(above.X, h + settings.MaxClimb + radius, above.Z);
                    float high = MathF.Max(low.Y, h + settings.AgentHeight - radius);
                    if (physics.SceneryOverlapsCapsule(low, high, radius)) continue;
                    heights.Add(h);
                    gradients.Add(new Vector2(-normal.X / normal.Y, -normal.Z / normal.Y));
                    columns.Add(column);
                    kept++;
                }
            }
        }
        columnStart[width * depth] = heights.Count;
        var grid = new NavGrid(settings, cell, width, depth, origin, version, columnStart, heights.ToArray(), gradients.ToArray(), columns.ToArray());
        Log.Info($"Navigation: {grid.NodeCount:N0} walkable cells of {cell:0.##} m over {width} x {depth} baked in {clock.Elapsed.TotalMilliseconds:0} ms.");
        return grid;
    }

    void LinkNeighbours()
    {
        Array.Fill(_links, NoNode);
        float climb = Settings.MaxClimb;
        for (int n = 0; n < NodeCount; n++)
        {
            int column = _column[n];
            int i = column % Width, j = column / Width;
            for (int d = 0; d < 4; d++)
            {
                int ni = i + Dx[d], nj = j + Dz[d];
                if (ni < 0 || nj < 0 || ni >= Width || nj >= Depth) continue;
                int neighbour = nj * Width + ni;
                int best = NoNode;
                float bestStep = climb;
                for (int m = _columnStart[neighbour]; m < _columnStart[neighbour + 1]; m++)
                {
                    float step = Step(n, m, d);
                    if (step <= bestStep)
                    {
                        bestStep = step;
                        best = m;
                    }
                }
                _links[n * 8 + d] = best;
            }
        }
        // A diagonal needs both sides around it open and leading to the same node.
        for (int n = 0; n < NodeCount; n++)
        {
            for (int d = 4; d < 8; d++)
            {
                int dirX = Dx[d] > 0 ? 0 : 2, dirZ = Dz[d] > 0 ? 1 : 3;
                int viaX = _links[n * 8 + dirX], viaZ = _links[n * 8 + dirZ];
                if (viaX == NoNode || viaZ == NoNode) continue;
                int a = _links[viaX * 8 + dirZ], b = _links[viaZ * 8 + dirX];
                if (a != NoNode && a == b && Step(n, a, d) <= climb) _links[n * 8 + d] = a;
            }
        }
        // Floors over floors can pair up differently each way; only links both ends agree on stay, so every way back exists.
        for (int n = 0; n < NodeCount; n++)
        {
            for (int d = 0; d < 8; d++)
            {
                int m = _links[n * 8 + d];
                if (m != NoNode && _links[m * 8 + Opposite(d)] != n) _links[n * 8 + d] = NoNode;
            }
        }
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

    internal static int Opposite(int direction) => direction < 4 ? (direction + 2) & 3 : 4 + ((direction - 2) & 3);

    void NumberRegions()
    {
        Array.Fill(_region, NoNode);
        var pending = new Stack<int>(256);
        int region = 0;
        for (int start = 0; start < NodeCount; start++)
        {
            if (_region[start] != NoNode) continue;
            _region[start] = region;
            pending.Push(start);
            while (pending.Count > 0)
            {
                int n = pending.Pop();
                for (int d = 0; d < 8; d++)
                {
                    int m = _links[n * 8 + d];
                    if (m == NoNode || _region[m] != NoNode) continue;
                    _region[m] = region;
                    pending.Push(m);
                }
            }
            region++;
        }
    }
}

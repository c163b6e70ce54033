using System.Numerics;

namespace Engine;

/// <summary>
/// The walkable ground of a scene as a grid of cells seen from above, over the scene's static
/// colliders. A column may hold several walkable floors one above another; each floor of a
/// column is a node, linked to the nodes of the eight neighbouring columns that are within a
/// step of its height (diagonals only where both sides are open, so paths never cut a corner).
/// The grid is baked in tiles of columns as paths and agents first reach them, so a large city
/// costs only the ground its agents walk on.
/// </summary>
public sealed partial class NavGrid
{
    /// <summary>The eight neighbours: east, north, west, south (+X, +Z, -X, -Z), then the diagonals between them.</summary>
    internal static readonly int[] Dx = [1, 0, -1, 0, 1, -1, -1, 1];
    internal static readonly int[] Dz = [0, 1, 0, -1, 1, 1, -1, -1];

    const int NoNode = -1;

    public NavBakeSettings Settings { get; }

    /// <summary>Metres across one cell (larger than asked when the scene was too big for <see cref="NavBakeSettings.MaxCells"/>).</summary>
    public float CellSize { get; }

    /// <summary>Columns along X and along Z.</summary>
    public int Width { get; }
    public int Depth { get; }

    /// <summary>The corner of the grid at its lowest X and Z.</summary>
    public Vector2 Origin { get; }

    /// <summary>Walkable cells baked so far, every floor counted.</summary>
    public int NodeCount => _count;

    /// <summary>The scenery version the grid was made for.</summary>
    internal int SceneryVersion { get; }

    /// <summary>Whether a walk leads from the walkable ground at one point to the walkable ground at the other.</summary>
    public bool Connected(Vector3 a, Vector3 b, float maxDistance = 2f)
    {
        int na = FindNode(a, maxDistance), nb = FindNode(b, maxDistance);
        return na != NoNode && nb != NoNode && Search(na, nb, out _);
    }

    /// <summary>The nearest point on the walkable ground within <paramref name="maxDistance"/>: a cell's centre, or the point itself inside its cell.</summary>
    public bool SamplePosition(Vector3 point, float maxDistance, out Vector3 onGrid)
    {
        int node = FindNode(point, maxDistance);
        onGrid = node == NoNode ? point : PointInNode(node, point);
        return node != NoNode;
    }

    internal float HeightOf(int node) => _height[node];

    internal (int I, int J) Cell(float x, float z)
        => ((int)MathF.Floor((x - Origin.X) / CellSize), (int)MathF.Floor((z - Origin.Y) / CellSize));

    internal Vector3 CentreOf(int node)
    {
        int column = _column[node];
        int i = column % Width, j = column / Width;
        return new Vector3(Origin.X + (i + 0.5f) * CellSize, _height[node], Origin.Y + (j + 0.5f) * CellSize);
    }

    /// <summary>The point over the node's floor: the point itself when it lies in the node's column, else the node's centre.</summary>
    internal Vector3 PointInNode(int node, Vector3 point)
    {
        (int i, int j) = Cell(point.X, point.Z);
        if (i < 0 || j < 0 || i >= Width || j >= Depth || j * Width + i != _column[node]) return CentreOf(node);
        return new Vector3(point.X, SampleHeight(node, point.X, point.Z), point.Z);
    }

    /// <summary>
    /// The node nearest to the point: first by the columns around it, ring by ring, then by
    /// height, so a point on an upper floor finds that floor. -1 when none lies within reach.
    /// </summary>
    internal int FindNode(Vector3 point, float maxDistance)
    {
        if (Width == 0 || !float.IsFinite(point.X) || !float.IsFinite(point.Z)) return NoNode;
        (int ci, int cj) = Cell(point.X, point.Z);
        int rings = (int)MathF.Ceiling(MathF.Max(0f, maxDistance) / CellSize) + 1;
        int best = NoNode;
        float bestScore = float.PositiveInfinity;
        for (int r = 0; r <= rings; r++)
        {
            // Nothing in this ring can beat a find closer than its inner edge.
            float near = MathF.Max(0f, (r - 1) * CellSize);
            if (near * near > bestScore) break;
            for (int j = cj - r; j <= cj + r; j++)
            {
                if (j < 0 || j >= Depth) continue;
                bool edgeRow = j == cj - r || j == cj + r;
                for (int i = ci - r; i <= ci + r; i += edgeRow ? 1 : 2 * r)
                {
                    if (i >= 0 && i < Width) Consider(j * Width + i, point, maxDistance, ref best, ref bestScore);
                    if (r == 0) break;
                }
            }
        }
        return best;
    }

    void Consider(int column, Vector3 point, float maxDistance, ref int best, ref float bestScore)
    {
        (int first, int end) = NodesOf(column);
        for (int n = first; n < end; n++)
        {
            Vector3 centre = CentreOf(n);
            float dx = MathF.Max(0f, MathF.Abs(point.X - centre.X) - CellSize * 0.5f);
            float dz = MathF.Max(0f, MathF.Abs(point.Z - centre.Z) - CellSize * 0.5f);
            float dy = point.Y - centre.Y;
            // A floor a little above the point is likelier the one meant than one far below it.
            if (dy < 0f) dy *= 2f;
            float flat = dx * dx + dz * dz;
            if (flat > maxDistance * maxDistance) continue;
            float score = flat + dy * dy;
            if (score < bestScore)
            {
                bestScore = score;
                best = n;
            }
        }
    }

    /// <summary>The floor's height at a point of the node's cell, blended with the neighbouring floors it is linked to.</summary>
    internal float SampleHeight(int node, float x, float z)
    {
        Vector3 centre = CentreOf(node);
        float fx = (x - centre.X) / CellSize, fz = (z - centre.Z) / CellSize;
        int dirX = fx >= 0f ? 0 : 2, dirZ = fz >= 0f ? 1 : 3;
        float h = centre.Y;
        int nx = Link(node, dirX), nz = Link(node, dirZ);
        float hx = nx == NoNode ? h : _height[nx];
        float hz = nz == NoNode ? h : _height[nz];
        int nd = Link(node, DiagonalOf(dirX, dirZ));
        float hd = nd == NoNode ? hx + hz - h : _height[nd];
        float ax = MathF.Min(1f, MathF.Abs(fx)), az = MathF.Min(1f, MathF.Abs(fz));
        float near = h + (hx - h) * ax, far = hz + (hd - hz) * ax;
        return near + (far - near) * az;
    }

    /// <summary>The diagonal between an east-west and a north-south direction.</summary>
    internal static int DiagonalOf(int dirX, int dirZ) => (dirX, dirZ) switch
    {
        (0, 1) => 4,
        (2, 1) => 5,
        (2, 3) => 6,
        _ => 7,
    };

    internal static int Opposite(int direction) => direction < 4 ? (direction + 2) & 3 : 4 + ((direction - 2) & 3);
}

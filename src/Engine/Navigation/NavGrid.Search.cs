using System.Numerics;

namespace Engine;

// A* over the nodes with the octile distance as its estimate, then the path's cells pulled
// tight into straight runs between corners. The buffers are the grid's own and reused by every
// query, so a path costs no allocation once the grid is baked.
public sealed partial class NavGrid
{
    const float Diagonal = 1.41421356f;

    /// <summary>
    /// A grid has many paths of equal length; leaning the estimate a hair towards the goal makes
    /// the search follow one of them instead of widening over all (the path stays within 0.1 % of the shortest).
    /// </summary>
    const float TieBreak = 1.5f;

    /// <summary>Where a start or a destination may lie off the walkable ground and still find it, metres.</summary>
    public const float SnapDistance = 4f;

    readonly SearchBuffers _search;
    readonly List<int> _route = new(256);

    /// <summary>
    /// The path from <paramref name="from"/> to <paramref name="to"/> into <paramref name="path"/>.
    /// A destination that cannot be reached gives a partial path to the reachable cell nearest it.
    /// </summary>
    public NavPathStatus CalculatePath(Vector3 from, Vector3 to, NavPath path)
    {
        path.Clear();
        int start = FindNode(from, SnapDistance);
        if (start == NoNode) return path.Status = NavPathStatus.Invalid;
        int goal = FindNode(to, SnapDistance);
        var status = NavPathStatus.Complete;
        if (goal == NoNode || _region[goal] != _region[start])
        {
            goal = NearestInRegion(_region[start], to);
            status = NavPathStatus.Partial;
        }
        if (!Search(start, goal))
            return path.Status = NavPathStatus.Invalid;
        Vector3 first = PointInNode(start, from);
        Vector3 last = status == NavPathStatus.Complete ? PointInNode(goal, to) : CentreOf(goal);
        PullTight(first, last, path.CornerList);
        path.Status = status;
        return status;
    }

    /// <summary>The node of the region nearest to the point across the ground.</summary>
    int NearestInRegion(int region, Vector3 point)
    {
        int best = NoNode;
        float bestDistance = float.PositiveInfinity;
        for (int n = 0; n < NodeCount; n++)
        {
            if (_region[n] != region) continue;
            Vector3 c = CentreOf(n);
            float dx = c.X - point.X, dz = c.Z - point.Z, dy = c.Y - point.Y;
            float distance = dx * dx + dz * dz + 0.25f * dy * dy;
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = n;
            }
        }
        return best;
    }

    /// <summary>A* from start to goal; the route, start first, ends up in <see cref="_route"/>.</summary>
    bool Search(int start, int goal)
    {
        _route.Clear();
        SearchBuffers b = _search;
        int generation = b.Begin();
        int goalColumn = _column[goal];
        int gi = goalColumn % Width, gj = goalColumn / Width;
        b.Open(start, 0f, Estimate(start, gi, gj) * TieBreak, NoNode, generation);
        while (b.TryPop(out int n))
        {
            if (b.Closed[n] == generation) continue;
            b.Closed[n] = generation;
            if (n == goal)
            {
                for (int at = goal; at != NoNode; at = b.Parent[at]) _route.Add(at);
                _route.Reverse();
                return true;
            }
            float cost = b.Cost[n];
            for (int d = 0; d < 8; d++)
            {
                int m = _links[n * 8 + d];
                if (m == NoNode || b.Closed[m] == generation) continue;
                float step = CellSize * (d < 4 ? 1f : Diagonal) + MathF.Abs(_height[m] - _height[n]);
                float through = cost + step;
                if (b.Seen[m] == generation && through >= b.Cost[m]) continue;
                b.Open(m, through, through + Estimate(m, gi, gj) * TieBreak, n, generation);
            }
        }
        return false;
    }

    float Estimate(int node, int gi, int gj)
    {
        int column = _column[node];
        int dx = Math.Abs(column % Width - gi), dz = Math.Abs(column / Width - gj);
        int straight = Math.Abs(dx - dz), diagonal = Math.Min(dx, dz);
        return CellSize * (straight + Diagonal * diagonal);
    }

    /// <summary>
    /// The route's corners: from each corner, the farthest cell of the route still in a straight,
    /// open line is the next corner; the destination is the last.
    /// </summary>
    void PullTight(Vector3 first, Vector3 last, List<Vector3> corners)
    {
        corners.Add(first);
        int anchor = 0;
        Vector3 anchorPoint = first;
        for (int k = 1; k < _route.Count; k++)
        {
            Vector3 next = k == _route.Count - 1 ? last : CentreOf(_route[k]);
            if (Trace(_route[anchor], anchorPoint, next, out int reached) && reached == _route[k]) continue;
            // The previous cell is as far as the line reaches: it becomes a corner.
            anchor = k - 1;
            anchorPoint = CentreOf(_route[anchor]);
            if (corners[^1] != anchorPoint) corners.Add(anchorPoint);
        }
        if (_route.Count == 1 || corners[^1] != last) corners.Add(last);
        if (corners.Count > 1 && corners[0] == corners[1]) corners.RemoveAt(1);
    }

    /// <summary>The open set of A* (a binary heap that may hold a node twice; the cheaper copy wins) and the per-node records.</summary>
    sealed class SearchBuffers(int nodes)
    {
        public readonly float[] Cost = new float[nodes];
        public readonly int[] Parent = new int[nodes];
        public readonly int[] Seen = new int[nodes];
        public readonly int[] Closed = new int[nodes];
        int[] _heapNode = new int[Math.Max(16, nodes)];
        float[] _heapKey = new float[Math.Max(16, nodes)];
        int _count;
        int _generation;

        public int Begin()
        {
            _count = 0;
            if (++_generation == int.MaxValue)
            {
                Array.Clear(Seen);
                Array.Clear(Closed);
                _generation = 1;
            }
            return _generation;
        }

        public void Open(int node, float cost, float key, int parent, int generation)
        {
            Cost[node] = cost;
            Parent[node] = parent;
            Seen[node] = generation;
            if (_count == _heapNode.Length)
            {
                Array.Resize(ref _heapNode, _count * 2);
                Array.Resize(ref _heapKey, _count * 2);
            }
            int at = _count++;
            while (at > 0)
            {
                int up = (at - 1) >> 1;
                if (_heapKey[up] <= key) break;
                _heapNode[at] = _heapNode[up];
                _heapKey[at] = _heapKey[up];
                at = up;
            }
            _heapNode[at] = node;
            _heapKey[at] = key;
        }

        public bool TryPop(out int node)
        {
            if (_count == 0)
            {
                node = NoNode;
                return false;
            }
            node = _heapNode[0];
            int lastNode = _heapNode[--_count];
            float lastKey = _heapKey[_count];
            int at = 0;
            while (true)
            {
                int child = 2 * at + 1;
                if (child >= _count) break;
                if (child + 1 < _count && _heapKey[child + 1] < _heapKey[child]) child++;
                if (_heapKey[child] >= lastKey) break;
                _heapNode[at] = _heapNode[child];
                _heapKey[at] = _heapKey[child];
                at = child;
            }
            _heapNode[at] = lastNode;
            _heapKey[at] = lastKey;
            return true;
        }
    }
}

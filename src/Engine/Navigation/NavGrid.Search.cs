using System.Numerics;

namespace Engine;

// A* over the nodes, then the path's cells pulled tight into straight runs between corners.
// The buffers are the grid's own and reused by every query, so a path costs no allocation once
// the ground it crosses is baked.
public sealed partial class NavGrid
{
    const float Diagonal = 1.41421356f;

    /// <summary>
    /// The search's estimate of the way left, leaned towards the goal: a grid has many paths of
    /// nearly equal length, and leaning finds one of them at a fraction of the cost. The path is
    /// at most this many times the shortest, and pulling it tight takes most of that back (on the
    /// city, within a few per cent).
    /// </summary>
    const float Greed = 2f;

    /// <summary>A search gives up after this many cells (a goal walled off from a city) and takes the way to the nearest cell it saw.</summary>
    const int SearchLimit = 150_000;

    /// <summary>Without a goal cell, a search that has come no nearer for this many cells stops there.</summary>
    const int NoProgressLimit = 4096;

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
        bool onGround = goal != NoNode;
        // Off the ground: the walkable cell nearest it, if there is one near, else as near as the walk comes.
        if (!onGround) goal = FindNode(to, 4f * SnapDistance);
        bool complete = Search(start, goal, out int end, to) && onGround;
        Vector3 first = PointInNode(start, from);
        Vector3 last = complete ? PointInNode(end, to) : CentreOf(end);
        PullTight(first, last, path.CornerList);
        return path.Status = complete ? NavPathStatus.Complete : NavPathStatus.Partial;
    }

    /// <summary>
    /// A* from start to goal; the route, start first, ends up in <see cref="_route"/>. When the
    /// goal is not reached, the route leads to <paramref name="reached"/>, the cell seen nearest
    /// to <paramref name="towards"/> (the goal's centre when not given).
    /// </summary>
    bool Search(int start, int goal, out int reached, Vector3? towards = null)
    {
        _route.Clear();
        SearchBuffers b = _search;
        b.Fit(_count);
        int generation = b.Begin();
        Vector3 target = towards ?? (goal != NoNode ? CentreOf(goal) : CentreOf(start));
        (int gi, int gj) = Cell(target.X, target.Z);
        b.Open(start, 0f, Estimate(start, gi, gj) * Greed, NoNode, generation);
        int nearest = start;
        float nearestLeft = float.PositiveInfinity;
        int expanded = 0, improved = 0;
        bool found = false;
        while (b.TryPop(out int n))
        {
            if (b.Closed[n] == generation) continue;
            b.Closed[n] = generation;
            if (n == goal)
            {
                found = true;
                nearest = n;
                break;
            }
            float left = Estimate(n, gi, gj);
            if (left < nearestLeft)
            {
                nearestLeft = left;
                nearest = n;
                improved = expanded;
            }
            if (++expanded > SearchLimit || (goal == NoNode && expanded - improved > NoProgressLimit)) break;
            float cost = b.Cost[n];
            for (int d = 0; d < 8; d++)
            {
                int m = Link(n, d);
                if (m == NoNode) continue;
                // Following a link may have baked a new tile.
                b.Fit(_count);
                if (b.Closed[m] == generation) continue;
                float through = cost + CellSize * (d < 4 ? 1f : Diagonal) + MathF.Abs(_height[m] - _height[n]);
                if (b.Seen[m] == generation && through >= b.Cost[m]) continue;
                b.Open(m, through, through + Estimate(m, gi, gj) * Greed, n, generation);
            }
        }
        reached = nearest;
        for (int at = nearest; at != NoNode; at = b.Parent[at]) _route.Add(at);
        _route.Reverse();
        return found;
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
        if (corners[^1] != last) corners.Add(last);
    }

    /// <summary>The open set of A* (a binary heap that may hold a node twice; the cheaper copy wins) and the per-node records.</summary>
    sealed class SearchBuffers(int nodes)
    {
        public float[] Cost = new float[nodes];
        public int[] Parent = new int[nodes];
        public int[] Seen = new int[nodes];
        public int[] Closed = new int[nodes];
        int[] _heapNode = new int[nodes];
        float[] _heapKey = new float[nodes];
        int _count;
        int _generation;

        /// <summary>Room for every node of the grid so far (the grid grows as tiles bake).</summary>
        public void Fit(int nodes)
        {
            if (nodes <= Cost.Length) return;
            int capacity = Math.Max(nodes, Cost.Length * 2);
            Array.Resize(ref Cost, capacity);
            Array.Resize(ref Parent, capacity);
            Array.Resize(ref Seen, capacity);
            Array.Resize(ref Closed, capacity);
        }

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

/*
 * Answers rays, sphere casts, overlaps and body distances from the world's dynamic tree. Apart
 * from DistanceToBody, a query starts in Begin, which checks the input, makes the direction unit
 * length and stores the mask, trigger choice and exclusion in fields that Accept reads. Single-hit
 * casts let the tree call Accept through stored delegates, while the collecting queries gather
 * candidates by bounds and then test each shape exactly. These fields and lists are shared, so one
 * query must finish before the next begins, and InitQueries must run before the first cast.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine;

// Rays, casts and overlaps against the poses of the last step. Every query takes a layer mask,
// whether triggers count, and colliders to leave out (a character's own capsule and bones).
// A ray starting inside a collider, and a cast starting in overlap with one, do not report it.
public sealed partial class PhysicsScene
{
    /// <summary>
    /// What the tree returns by bounds alone, before Accept and the exact test.
    /// </summary>
    readonly List<IDynamicTreeProxy> _queryCandidates = new(64);
    readonly List<RaycastHit> _queryHits = new(16);
    /// <summary>
    /// Made once in InitQueries, so that a cast does not allocate a delegate per call.
    /// </summary>
    DynamicTree.RayCastFilterPre _rayPre = null!;
    DynamicTree.RayCastFilterPost _rayPost = null!;
    DynamicTree.SweepCastFilterPre _sweepPre = null!;
    DynamicTree.SweepCastFilterPost _sweepPost = null!;
    int _queryMask;
    bool _queryTriggers;
    /// <summary>
    /// Set back to null when a query ends, so the scene does not hold on to the caller's object.
    /// </summary>
    QueryExclusion? _queryExclusion;

    void InitQueries()
    {
        _rayPre = Accept;
        // A hit at distance 0 means the ray began inside the shape; refusing it lets the search go
        // on to shapes further along.
        _rayPost = static result => result.Lambda > 0f;
        _sweepPre = Accept;
        _sweepPost = static result => result.Lambda > 0f;
    }

    /// <summary>The nearest collider along the ray within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal,
        QueryExclusion? exclude = null)
    {
        hit = default;
        // Direction comes back with length 1, so lambda is a distance in world units: (0, 0, 5)
        // becomes (0, 0, 1), and a lambda of 3 puts the point 3 units from the origin.
        if (!Begin(ref direction, maxDistance, layerMask, triggers, exclude)) return false;
        bool found = _world.DynamicTree.RayCast(origin.ToJ(), direction.ToJ(), maxDistance, _rayPre, _rayPost,
            out IDynamicTreeProxy? proxy, out JVector normal, out float lambda);
        _queryExclusion = null;
        if (!found || proxy is not IColliderShape shape) return false;
        hit = new RaycastHit { Point = origin + direction * lambda, Normal = normal.ToNumerics(), Distance = lambda, Collider = shape.Collider };
        return true;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal,
        QueryExclusion? exclude = null)
        => Raycast(origin, direction, out _, maxDistance, layerMask, triggers, exclude);

    /// <summary>Whether anything lies on the segment from <paramref name="start"/> to <paramref name="end"/>; the hit is the one nearest to the start.</summary>
    public bool Linecast(Vector3 start, Vector3 end, out RaycastHit hit, int layerMask = Physics.DefaultRaycastLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal, QueryExclusion? exclude = null)
        => Raycast(start, end - start, out hit, Vector3.Distance(start, end), layerMask, triggers, exclude);

    /// <summary>
    /// The segment's length becomes the maximum distance: from (0, 0, 0) to (0, 3, 4) the ray runs
    /// 5 units. Equal ends give 0, which Begin refuses, so the answer is false.
    /// </summary>
    public bool Linecast(Vector3 start, Vector3 end, int layerMask = Physics.DefaultRaycastLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal, QueryExclusion? exclude = null)
        => Raycast(start, end - start, out _, Vector3.Distance(start, end), layerMask, triggers, exclude);

    /// <summary>Every collider along the ray, nearest first, in a new array.</summary>
    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal,
        QueryExclusion? exclude = null)
    {
        CollectRayHits(origin, direction, maxDistance, layerMask, triggers, exclude);
        return _queryHits.ToArray();
    }

    /// <summary>Like <see cref="RaycastAll"/> into <paramref name="results"/>, nearest first; returns how many it holds.</summary>
    public int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal,
        QueryExclusion? exclude = null)
    {
        CollectRayHits(origin, direction, maxDistance, layerMask, triggers, exclude);
        // The hits are sorted already, so a short array keeps the nearest: with 5 hits and room
        // for 3 it returns 3. Entries past the count keep their old values.
        int count = Math.Min(results.Length, _queryHits.Count);
        for (int i = 0; i < count; i++) results[i] = _queryHits[i];
        return count;
    }

    /// <summary>A sphere swept along the ray: the first collider it would touch, with the point and normal of the touch.</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal,
        QueryExclusion? exclude = null)
    {
        hit = default;
        // Written as a negation so that NaN is refused along with zero and negative radii.
        if (!(radius > 0f) || !Begin(ref direction, maxDistance, layerMask, triggers, exclude)) return false;
        JVector position = origin.ToJ(), sweep = direction.ToJ();
        bool found = _world.DynamicTree.SweepCastSphere(radius, position, sweep, maxDistance, _sweepPre, _sweepPost,
            out IDynamicTreeProxy? proxy, out JVector _, out JVector pointB, out JVector normal, out float lambda);
        _queryExclusion = null;
        if (!found || proxy is not IColliderShape shape) return false;
        // The library's normal points from the swept sphere into the hit shape; ours is the surface's.
        hit = new RaycastHit { Point = pointB.ToNumerics(), Normal = -normal.ToNumerics().Normalized(), Distance = lambda, Collider = shape.Collider };
        return true;
    }

    /// <summary>Every collider touching the sphere, in a new array.</summary>
    public Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = Physics.AllLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal, QueryExclusion? exclude = null)
    {
        var found = new List<Collider>();
        // No limit is needed, as the list grows with what is found.
        CollectOverlaps(position, radius, layerMask, triggers, exclude, found, int.MaxValue);
        return found.ToArray();
    }

    /// <summary>Like <see cref="OverlapSphere"/> into <paramref name="results"/>; returns how many it holds.</summary>
    public int OverlapSphereNonAlloc(Vector3 position, float radius, Collider[] results, int layerMask = Physics.AllLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal, QueryExclusion? exclude = null)
    {
        _overlapBuffer.Clear();
        // The array's length is the limit, so the copy below cannot run past its end.
        CollectOverlaps(position, radius, layerMask, triggers, exclude, _overlapBuffer, results.Length);
        for (int i = 0; i < _overlapBuffer.Count; i++) results[i] = _overlapBuffer[i];
        int count = _overlapBuffer.Count;
        // Emptied again so that the buffer does not keep colliders alive between queries.
        _overlapBuffer.Clear();
        return count;
    }

    readonly List<Collider> _overlapBuffer = new(16);

    /// <summary>
    /// Returns false before it stores anything, so a caller can leave at once without clearing the
    /// exclusion. After true, the caller has to clear it.
    /// </summary>
    bool Begin(ref Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers, QueryExclusion? exclude)
    {
        // The negated test refuses NaN as well as zero and negative distances, but lets infinity
        // through.
        if (_disposed || !(maxDistance > 0f)) return false;
        float length = direction.Length();
        // A direction this short, or one with an infinite or NaN length, cannot be scaled to a
        // unit vector.
        if (!(length > 1e-12f) || !float.IsFinite(length)) return false;
        direction /= length;
        EnsureStructure();
        _queryMask = layerMask;
        // UseGlobal follows the scene's QueriesHitTriggers; a value other than these two leaves
        // triggers out.
        _queryTriggers = triggers == QueryTriggerInteraction.Collide || (triggers == QueryTriggerInteraction.UseGlobal && QueriesHitTriggers);
        _queryExclusion = exclude;
        return true;
    }

    bool Accept(IDynamicTreeProxy proxy) => proxy is IColliderShape { Collider: var c } && Accept(c);

    /// <summary>
    /// The layer picks one bit of the mask: layer 8 is 1 &lt;&lt; 8 = 256, so a mask of 256 accepts
    /// that layer alone.
    /// </summary>
    bool Accept(Collider c)
        => c.Simulated && (_queryMask & (1 << (c.GameObject.Layer & 31))) != 0 && (_queryTriggers || !c.IsTrigger)
           && (_queryExclusion is null || !_queryExclusion.Contains(c));

    void CollectRayHits(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers, QueryExclusion? exclude)
    {
        // Cleared before Begin, so a refused query gives an empty result and not the hits of the
        // last one.
        _queryHits.Clear();
        if (!Begin(ref direction, maxDistance, layerMask, triggers, exclude)) return;
        _queryCandidates.Clear();
        var sink = new ProxySink(_queryCandidates);
        JVector o = origin.ToJ(), d = direction.ToJ();
        // The tree gets no distance and no filter here, so the loop below applies the range, the
        // mask and the exclusion itself.
        _world.DynamicTree.Query(ref sink, o, d);
        for (int i = 0; i < _queryCandidates.Count; i++)
        {
            if (_queryCandidates[i] is not RigidBodyShape shape || !Accept(shape)) continue;
            // Keeps the casts' rule that a hit at distance 0 is dropped, and cuts off what lies
            // beyond the range.
            if (!shape.RayCast(o, d, out JVector normal, out float lambda) || !(lambda > 0f) || lambda > maxDistance) continue;
            _queryHits.Add(new RaycastHit { Point = origin + direction * lambda, Normal = normal.ToNumerics(), Distance = lambda, Collider = ((IColliderShape)shape).Collider });
        }
        _queryExclusion = null;
        // The tree returns candidates in no order of distance. The sort is not stable, so hits at
        // equal distance may come in either order.
        _queryHits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
    }

    void CollectOverlaps(Vector3 position, float radius, int layerMask, QueryTriggerInteraction triggers, QueryExclusion? exclude,
        List<Collider> into, int limit)
    {
        // An overlap has no direction or distance; this one and the 1 below just satisfy Begin's
        // checks.
        Vector3 direction = VectorMath.Up;
        // Unlike a sphere cast, a radius of 0 is allowed and tests a point.
        if (!(radius >= 0f) || !Begin(ref direction, 1f, layerMask, triggers, exclude)) return;
        _queryCandidates.Clear();
        var sink = new ProxySink(_queryCandidates);
        // The cube around the sphere: radius 2 at (5, 0, 0) spans (3, -2, -2) to (7, 2, 2). Shapes
        // that reach only its corners are sorted out by the exact test.
        var box = new JBoundingBox((position - new Vector3(radius)).ToJ(), (position + new Vector3(radius)).ToJ());
        _world.DynamicTree.Query(ref sink, box);
        // The small floor gives the library a sphere with some size when the radius is 0.
        var sphere = SupportPrimitives.CreateSphere(MathF.Max(radius, 1e-6f));
        // Stops as soon as the limit is reached, so which colliders a short array gets depends on
        // the tree's order, not on distance.
        for (int i = 0; i < _queryCandidates.Count && into.Count < limit; i++)
        {
            if (_queryCandidates[i] is not RigidBodyShape shape || !Accept(shape)) continue;
            Collider c = ((IColliderShape)shape).Collider;
            // A triangle mesh is many shapes of one collider.
            if (into.Contains(c)) continue;
            Jitter2.Dynamics.RigidBody body = shape.RigidBody;
            // The test places the sphere at the origin, so the body's position is taken relative
            // to the sphere's centre.
            JVector relative = body.Position - position.ToJ();
            if (NarrowPhase.Overlap(in sphere, in shape, body.Orientation, relative)) into.Add(c);
        }
        _queryExclusion = null;
    }

    /// <summary>From a point to the nearest simulated collider of the body (0 inside one); to its centre of mass without colliders.</summary>
    internal float DistanceToBody(PhysicsBody body, Vector3 point)
    {
        // Begin is not used, so no mask, exclusion or trigger choice applies: a simulated trigger
        // of the body counts too.
        EnsureStructure();
        var probe = SupportPrimitives.CreatePoint();
        // Stays infinite when no collider could be measured, which selects the centre of mass at
        // the end.
        float best = float.PositiveInfinity;
        foreach (Collider c in body.Colliders)
        {
            if (!c.Simulated || c.Shape is not { } shape) continue;
            JVector relative = body.Jitter.Position - point.ToJ();
            // The library returns false when the point and the shape overlap; nothing can be
            // nearer than 0, so the search ends there.
            if (!NarrowPhase.Distance(in probe, in shape, body.Jitter.Orientation, relative,
                    out JVector _, out JVector _, out JVector _, out float distance)) return 0f;
            best = MathF.Min(best, distance);
        }
        return float.IsPositiveInfinity(best) ? Vector3.Distance(point, body.Jitter.Position.ToNumerics()) : best;
    }
}

/*
 * Keeps the known overlaps as TriggerPair objects held both in a list, for walking in order, and
 * in a dictionary, for lookup by key; the two must change together. Step calls
 * CollectTriggerEvents once the new poses are read back. FindOverlaps stamps each pair it meets
 * with the current step number, so a pair with an older stamp has parted. CompactTriggerPairs then
 * takes finished pairs out of both collections and pools them for reuse, so it must run only after
 * their exits were reported.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine;

// Triggers take no part in contacts: after each step every enabled trigger looks for the
// colliders overlapping it, and the pairs found or lost become enter, stay and exit reports.
public sealed partial class PhysicsScene
{
    readonly Dictionary<long, TriggerPair> _triggerPairByKey = new(32);
    readonly List<TriggerPair> _triggerPairs = new(32);
    readonly Stack<TriggerPair> _triggerPool = new();
    readonly List<IDynamicTreeProxy> _candidates = new(64);
    int _triggerStep;

    void CollectTriggerEvents()
    {
        _triggerStep++;
        for (int i = 0; i < _triggers.Count; i++)
        {
            Collider trigger = _triggers[i];
            // A trigger skipped here stamps none of its pairs, so they all end as exits below.
            if (!trigger.Simulated) continue;
            FindOverlaps(trigger);
        }
        for (int i = 0; i < _triggerPairs.Count; i++)
        {
            TriggerPair pair = _triggerPairs[i];
            // With the step at 8, a pair last stamped 7 was not found again and exits.
            if (pair.SeenStep == _triggerStep) continue;
            pair.Pending = PairEvent.Exit;
            pair.Done = true;
        }
    }

    void FindOverlaps(Collider trigger)
    {
        _candidates.Clear();
        var sink = new ProxySink(_candidates);
        JBoundingBox box = Bounds(trigger);
        // The tree compares bounding boxes only, so candidates may not touch; Overlaps decides.
        _world.DynamicTree.Query(ref sink, box);
        for (int i = 0; i < _candidates.Count; i++)
        {
            if (_candidates[i] is not RigidBodyShape shape || shape is not IColliderShape { Collider: var other }) continue;
            if (ReferenceEquals(other, trigger) || !other.Simulated) continue;
            if (!TriggerAllowed(trigger, other) || !Overlaps(trigger, shape)) continue;
            long key = PairKey(trigger, other);
            if (!_triggerPairByKey.TryGetValue(key, out TriggerPair? pair))
            {
                pair = _triggerPool.Count > 0 ? _triggerPool.Pop() : new TriggerPair();
                pair.Reset(trigger, other);
                _triggerPairByKey[key] = pair;
                _triggerPairs.Add(pair);
            }
            // Two triggers find each other twice in a step: one pair, one report.
            else if (pair.SeenStep != _triggerStep) pair.Pending = PairEvent.Stay;
            // A collider made of several shapes can turn up more than once; after this stamp the
            // repeats leave the pending event alone.
            pair.SeenStep = _triggerStep;
        }
    }

    static JBoundingBox Bounds(Collider c)
    {
        if (c.Triangles is { Length: > 0 } triangles)
        {
            JBoundingBox box = triangles[0].WorldBoundingBox;
            for (int i = 1; i < triangles.Length; i++)
            {
                JBoundingBox next = triangles[i].WorldBoundingBox;
                JBoundingBox.CreateMerged(box, next, out box);
            }
            return box;
        }
        return c.Shape!.WorldBoundingBox;
    }

    static bool Overlaps(Collider trigger, RigidBodyShape other)
    {
        if (trigger.Triangles is { } triangles)
        {
            // One touching triangle is enough, so the search stops there.
            foreach (TriangleProxy triangle in triangles)
                if (Overlaps(triangle, other)) return true;
            return false;
        }
        return Overlaps(trigger.Shape!, other);
    }

    static bool Overlaps(RigidBodyShape a, RigidBodyShape b)
    {
        Jitter2.Dynamics.RigidBody ba = a.RigidBody, bb = b.RigidBody;
        return NarrowPhase.Overlap(in a, in b, ba.Orientation, bb.Orientation, ba.Position, bb.Position);
    }

    void CompactTriggerPairs()
    {
        int kept = 0;
        for (int i = 0; i < _triggerPairs.Count; i++)
        {
            TriggerPair pair = _triggerPairs[i];
            if (pair.Done)
            {
                // The key comes from the pair's colliders, so it must go before the pooled pair is
                // reset for two others.
                _triggerPairByKey.Remove(PairKey(pair.Trigger, pair.Other));
                _triggerPool.Push(pair);
                continue;
            }
            // Slides survivors down in order: from A, B (done), C, C moves to index 1 and the one
            // leftover slot is cut.
            _triggerPairs[kept++] = pair;
        }
        _triggerPairs.RemoveRange(kept, _triggerPairs.Count - kept);
    }

    /// <summary>Collects the library's tree-query results into a reused list.</summary>
    struct ProxySink(List<IDynamicTreeProxy> into) : Jitter2.DataStructures.ISink<IDynamicTreeProxy>
    {
        /// <summary>
        /// Copies of this struct still fill the same list, as they share its reference.
        /// </summary>
        public readonly void Add(in IDynamicTreeProxy item) => into.Add(item);
    }
}

using Jitter2.Collision;

namespace Engine;

// Who may touch whom: the layer matrix, ignored pairs, triggers, and at least one dynamic body.
public sealed partial class PhysicsScene
{
    /// <summary>Bit n of entry m: layers m and n collide.</summary>
    readonly uint[] _layerCollisions = new uint[LayerMask.Count];
    readonly HashSet<long> _ignoredColliders = new();
    readonly Dictionary<int, List<long>> _ignoresByCollider = new();
    readonly HashSet<long> _ignoredBodies = new();

    public void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        if ((uint)layer1 >= LayerMask.Count || (uint)layer2 >= LayerMask.Count)
        {
            Log.Error($"IgnoreLayerCollision: layers are 0 to 31, not {layer1} and {layer2}.");
            return;
        }
        if (ignore)
        {
            _layerCollisions[layer1] &= ~(1u << layer2);
            _layerCollisions[layer2] &= ~(1u << layer1);
        }
        else
        {
            _layerCollisions[layer1] |= 1u << layer2;
            _layerCollisions[layer2] |= 1u << layer1;
        }
    }

    public bool GetIgnoreLayerCollision(int layer1, int layer2)
        => (uint)layer1 < LayerMask.Count && (uint)layer2 < LayerMask.Count && (_layerCollisions[layer1] & (1u << layer2)) == 0;

    /// <summary>The two colliders pass through each other (and do not trigger each other) until it is undone or one is destroyed.</summary>
    public void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        if (a == null || b == null || ReferenceEquals(a, b)) return;
        long key = PairKey(a, b);
        if (ignore)
        {
            if (!_ignoredColliders.Add(key)) return;
            IgnoresOf(a).Add(key);
            IgnoresOf(b).Add(key);
        }
        else if (_ignoredColliders.Remove(key))
        {
            IgnoresOf(a).Remove(key);
            IgnoresOf(b).Remove(key);
        }
    }

    /// <summary>
    /// The collider ignores every other collider at or below <paramref name="hierarchy"/> as
    /// it is now: a character's capsule and its own bones.
    /// </summary>
    public void IgnoreCollision(Collider collider, Transform hierarchy, bool ignore = true)
    {
        foreach (Collider other in hierarchy.GetComponentsInChildren<Collider>(includeInactive: true))
            IgnoreCollision(collider, other, ignore);
    }

    public bool GetIgnoreCollision(Collider a, Collider b) => _ignoredColliders.Contains(PairKey(a, b));

    List<long> IgnoresOf(Collider c)
    {
        if (!_ignoresByCollider.TryGetValue(c.InstanceId, out List<long>? keys))
            _ignoresByCollider[c.InstanceId] = keys = new List<long>(2);
        return keys;
    }

    void ForgetIgnores(Collider c)
    {
        if (!_ignoresByCollider.Remove(c.InstanceId, out List<long>? keys)) return;
        foreach (long key in keys) _ignoredColliders.Remove(key);
    }

    /// <summary>Bodies joined by a joint do not collide (unless the joint asks for it).</summary>
    internal void IgnoreBodies(Rigidbody a, Rigidbody b, bool ignore)
    {
        if (ignore) _ignoredBodies.Add(PairKey(a, b));
        else _ignoredBodies.Remove(PairKey(a, b));
    }

    /// <summary>Whether two colliders stop each other now.</summary>
    internal bool PairAllowed(Collider a, Collider b)
    {
        if (!a.Simulated || !b.Simulated || a.IsTrigger || b.IsTrigger) return false;
        PhysicsBody ha = a.Home!, hb = b.Home!;
        if (ReferenceEquals(ha, hb) || (!ha.IsDynamic && !hb.IsDynamic)) return false;
        return Interacts(a, b);
    }

    /// <summary>A trigger reports a collider when their layers meet, they are not ignored, and one of them has a body.</summary>
    bool TriggerAllowed(Collider trigger, Collider other)
    {
        PhysicsBody ht = trigger.Home!, ho = other.Home!;
        if (ReferenceEquals(ht, ho) || (ht.IsStaticHost && ho.IsStaticHost)) return false;
        return Interacts(trigger, other);
    }

    bool Interacts(Collider a, Collider b)
    {
        if ((_layerCollisions[a.GameObject.Layer & 31] & (1u << (b.GameObject.Layer & 31))) == 0) return false;
        if (_ignoredColliders.Count > 0 && _ignoredColliders.Contains(PairKey(a, b))) return false;
        if (_ignoredBodies.Count > 0 && a.Home!.Component is { } ra && b.Home!.Component is { } rb
            && _ignoredBodies.Contains(PairKey(ra, rb))) return false;
        return true;
    }

    static long PairKey(EngineObject a, EngineObject b)
    {
        int x = a.InstanceId, y = b.InstanceId;
        if (x > y) (x, y) = (y, x);
        return ((long)x << 32) | (uint)y;
    }

    /// <summary>The library asks, for every pair of overlapping bounds in every step, whether to test it.</summary>
    sealed class PairFilter(PhysicsScene scene) : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
            => proxyA is IColliderShape a && proxyB is IColliderShape b && scene.PairAllowed(a.Collider, b.Collider);
    }
}

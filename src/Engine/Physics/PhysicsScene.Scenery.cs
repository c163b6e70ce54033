using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine;

// The fixed scenery as the navigation bake sees it: solid colliders without a body. Character
// controllers walk on the scenery and are none of it.
public sealed partial class PhysicsScene
{
    readonly List<IDynamicTreeProxy> _sceneryCandidates = new(64);
    readonly HashSet<Collider> _notScenery = new(ReferenceEqualityComparer.Instance);

    /// <summary>Bumped when a scenery collider joins or leaves, or turns trigger or solid: a bake made before is stale.</summary>
    internal int SceneryVersion { get; private set; }

    internal bool IsScenery(Collider c)
        => c.Home is { IsStaticHost: true } && !c.IsTrigger && c is not CharacterController && !c.IsDestroyed && c.Enabled
           && (_notScenery.Count == 0 || !_notScenery.Contains(c));

    void NoteSceneryChange(Collider c)
    {
        if (c is not CharacterController) SceneryVersion++;
    }

    /// <summary>
    /// Homes every collider and moves the static ones to their transforms, so the bake sees the
    /// scene as it stands; <paramref name="movers"/> are left out (the colliders of the walkers themselves).
    /// </summary>
    internal void PrepareScenery(IEnumerable<Collider> movers)
    {
        if (_disposed) return;
        _notScenery.Clear();
        foreach (Collider c in movers) _notScenery.Add(c);
        EnsureStructure();
        for (int i = 0; i < _colliders.Count; i++)
        {
            Collider c = _colliders[i];
            if (c.Home is { IsStaticHost: true } && (c.GeometryDirty || c.Transform.Version != c.SyncedVersion)) SyncCollider(c);
        }
    }

    /// <summary>The box around every scenery collider; false when there is none.</summary>
    internal bool SceneryBounds(out Vector3 min, out Vector3 max)
    {
        min = new Vector3(float.PositiveInfinity);
        max = new Vector3(float.NegativeInfinity);
        bool any = false;
        for (int i = 0; i < _colliders.Count; i++)
        {
            Collider c = _colliders[i];
            if (!IsScenery(c) || (c.Shape is null && c.Triangles is not { Length: > 0 })) continue;
            JBoundingBox box = Bounds(c);
            min = Vector3.Min(min, box.Min.ToNumerics());
            max = Vector3.Max(max, box.Max.ToNumerics());
            any = true;
        }
        return any;
    }

    /// <summary>
    /// Where a straight downward line from <paramref name="top"/> enters scenery, highest first,
    /// into <paramref name="into"/> as (height, surface normal).
    /// </summary>
    internal void ScenerySurfaces(Vector3 top, float depth, List<(float Height, Vector3 Normal)> into)
    {
        into.Clear();
        if (_disposed) return;
        _sceneryCandidates.Clear();
        var sink = new ProxySink(_sceneryCandidates);
        JVector origin = top.ToJ(), down = new(0f, -1f, 0f);
        _world.DynamicTree.Query(ref sink, origin, down);
        for (int i = 0; i < _sceneryCandidates.Count; i++)
        {
            if (_sceneryCandidates[i] is not RigidBodyShape shape || shape is not IColliderShape { Collider: var c } || !IsScenery(c)) continue;
            if (!shape.RayCast(origin, down, out JVector normal, out float lambda) || !(lambda > 0f) || lambda > depth) continue;
            into.Add((top.Y - lambda, normal.ToNumerics()));
        }
        _sceneryCandidates.Clear();
        into.Sort(static (a, b) => b.Height.CompareTo(a.Height));
    }

    /// <summary>Whether an upright capsule between the two sphere centres touches any scenery.</summary>
    internal bool SceneryOverlapsCapsule(Vector3 lowCentre, float highCentreY, float radius)
    {
        if (_disposed) return false;
        float half = MathF.Max(0f, (highCentreY - lowCentre.Y) * 0.5f);
        Vector3 centre = lowCentre + new Vector3(0f, half, 0f);
        _sceneryCandidates.Clear();
        var sink = new ProxySink(_sceneryCandidates);
        var reach = new Vector3(radius, radius + half, radius);
        var box = new JBoundingBox((centre - reach).ToJ(), (centre + reach).ToJ());
        _world.DynamicTree.Query(ref sink, box);
        var capsule = SupportPrimitives.CreateCapsule(radius, half);
        bool touches = false;
        for (int i = 0; i < _sceneryCandidates.Count && !touches; i++)
        {
            if (_sceneryCandidates[i] is not RigidBodyShape shape || shape is not IColliderShape { Collider: var c } || !IsScenery(c)) continue;
            Jitter2.Dynamics.RigidBody body = shape.RigidBody;
            touches = NarrowPhase.Overlap(in capsule, in shape, JQuaternion.Identity, body.Orientation, centre.ToJ(), body.Position);
        }
        _sceneryCandidates.Clear();
        return touches;
    }
}

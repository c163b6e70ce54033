using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine;

// Capsule sweeps and overlap recovery for character controllers. What stops a character is
// every solid collider its layer collides with, except the ones under the character itself and
// pairs told to ignore each other.
public sealed partial class PhysicsScene
{
    /// <summary>At most this many pushes out of overlaps per recovery.</summary>
    const int RecoveryRounds = 4;

    DynamicTree.SweepCastFilterPre? _characterPre;
    DynamicTree.SweepCastFilterPost? _characterPost;
    DynamicTree.RayCastFilterPre? _characterRayPre;
    CharacterController? _character;
    readonly List<IDynamicTreeProxy> _characterCandidates = new(16);

    /// <summary>
    /// The first collider the upright capsule at <paramref name="centre"/> meets moving
    /// <paramref name="distance"/> metres along the unit <paramref name="direction"/>. A capsule
    /// already touching a collider reports it at distance 0.
    /// </summary>
    internal bool SweepCharacter(CharacterController character, Vector3 centre, float radius, float halfLength,
        Vector3 direction, float distance, out RaycastHit hit)
    {
        hit = default;
        if (_disposed || !(distance > 0f)) return false;
        EnsureStructure();
        _characterPre ??= proxy => proxy is IColliderShape { Collider: var c } && _character is { } me && Blocks(me, c);
        _characterPost ??= static result => result.Lambda >= 0f;
        _character = character;
        JVector position = centre.ToJ(), sweep = direction.ToJ();
        JQuaternion upright = JQuaternion.Identity;
        bool found = _world.DynamicTree.SweepCastCapsule(radius, halfLength, upright, position, sweep, distance,
            _characterPre, _characterPost, out IDynamicTreeProxy? proxy, out JVector _, out JVector pointB, out JVector normal, out float lambda);
        _character = null;
        if (!found || proxy is not RigidBodyShape shape || proxy is not IColliderShape owner) return false;
        Vector3 surface = -normal.ToNumerics();
        // Already touching: the library gives no normal, so take the way out of the overlap.
        if (lambda <= 0f || surface.LengthSquared() < 1e-8f)
            surface = Penetration(shape, centre, radius, halfLength, out _) is { } way ? way : -direction;
        hit = new RaycastHit { Point = pointB.ToNumerics(), Normal = surface.Normalized(), Distance = MathF.Max(lambda, 0f), Collider = owner.Collider };
        return true;
    }

    /// <summary>
    /// The face under a point where a character's capsule touched down: a capsule resting on the
    /// edge of a step touches it with a slanted normal, while the face it stands on is level.
    /// Feels a little to each side of the point along <paramref name="across"/> and prefers a
    /// face at the point's height that is at least as level as <paramref name="minimumUp"/>.
    /// </summary>
    internal Vector3? GroundFace(CharacterController character, Vector3 point, Vector3 across, float minimumUp)
    {
        if (_disposed) return null;
        _characterRayPre ??= proxy => proxy is IColliderShape { Collider: var c } && _character is { } me && Blocks(me, c);
        _character = character;
        const float nudge = 0.01f, above = 0.05f, reach = 0.1f;
        Vector3? best = null;
        for (int side = -1; side <= 1; side += 2)
        {
            Vector3 origin = point + across * (side * nudge) + new Vector3(0f, above, 0f);
            if (!_world.DynamicTree.RayCast(origin.ToJ(), new JVector(0f, -1f, 0f), reach, _characterRayPre, _rayPost,
                    out IDynamicTreeProxy? _, out JVector normal, out float lambda)) continue;
            if (MathF.Abs(origin.Y - lambda - point.Y) > 0.04f) continue;
            Vector3 face = normal.ToNumerics();
            if (best is null || face.Y > best.Value.Y) best = face;
            if (face.Y >= minimumUp) break;
        }
        _character = null;
        return best;
    }

    /// <summary>
    /// Pushes the capsule out of the static and kinematic colliders that stop the character, a
    /// few rounds at most; returns the centre it ends at.
    /// </summary>
    internal Vector3 RecoverCharacter(CharacterController character, Vector3 centre, float radius, float halfLength)
    {
        if (_disposed) return centre;
        EnsureStructure();
        for (int round = 0; round < RecoveryRounds; round++)
        {
            _characterCandidates.Clear();
            var sink = new ProxySink(_characterCandidates);
            var reach = new Vector3(radius, radius + halfLength, radius);
            var box = new JBoundingBox((centre - reach).ToJ(), (centre + reach).ToJ());
            _world.DynamicTree.Query(ref sink, box);
            bool pushed = false;
            for (int i = 0; i < _characterCandidates.Count; i++)
            {
                if (_characterCandidates[i] is not RigidBodyShape shape || shape is not IColliderShape { Collider: var c }) continue;
                // Moving bodies leave by themselves: the solver pushes them off the controller.
                if (!Blocks(character, c) || c.Home!.IsDynamic) continue;
                if (Penetration(shape, centre, radius, halfLength, out float depth) is not { } way || !(depth > 1e-5f)) continue;
                centre += way * depth;
                pushed = true;
            }
            if (!pushed) break;
        }
        _characterCandidates.Clear();
        return centre;
    }

    /// <summary>The character's own collider follows its transform now, so the next query sees where it went.</summary>
    internal void SyncCharacter(CharacterController character)
    {
        if (_disposed || character.Scene != this) return;
        EnsureStructure();
        if (character.Home is not null) SyncCollider(character);
    }

    bool Blocks(CharacterController character, Collider c)
        => c.Simulated && !c.IsTrigger && !c.Transform.IsChildOf(character.Transform)
           && character.Home is not null && Interacts(character, c);

    /// <summary>The unit direction that moves the capsule out of the shape, and how far, or null when they do not overlap.</summary>
    static Vector3? Penetration(RigidBodyShape shape, Vector3 centre, float radius, float halfLength, out float depth)
    {
        depth = 0f;
        var capsule = SupportPrimitives.CreateCapsule(radius, halfLength);
        Jitter2.Dynamics.RigidBody body = shape.RigidBody;
        if (!NarrowPhase.MprEpa(in capsule, in shape, JQuaternion.Identity, body.Orientation, centre.ToJ(), body.Position,
                out JVector _, out JVector _, out JVector normal, out float penetration)) return null;
        // The library's normal moves the other shape out; the capsule leaves the opposite way.
        Vector3 way = -normal.ToNumerics();
        if (way.LengthSquared() < 1e-8f) return null;
        depth = penetration;
        return Vector3.Normalize(way);
    }
}

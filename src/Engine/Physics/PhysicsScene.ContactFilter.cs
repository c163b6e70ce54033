using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine;

public sealed partial class PhysicsScene
{
    /// <summary>Triangle and shape pairs that met from the back, with the last step they still overlapped.</summary>
    readonly Dictionary<ArbiterKey, int> _metFromBehind = new();
    readonly List<ArbiterKey> _staleBehind = new();
    int _stepCount;

    /// <summary>Whether the library holds a contact between these two shapes from the last step.</summary>
    bool Touching(RigidBodyShape a, RigidBodyShape b)
        => _pairByArbiter.ContainsKey(new ArbiterKey(a.ShapeId, b.ShapeId)) || _pairByArbiter.ContainsKey(new ArbiterKey(b.ShapeId, a.ShapeId));

    /// <summary>
    /// A triangle that met a shape from behind ignores it for as long as they keep overlapping,
    /// even once the shape has stopped and its velocity no longer tells where it came from.
    /// </summary>
    bool StillBehind(ArbiterKey key)
    {
        if (!_metFromBehind.TryGetValue(key, out int last) || last < _stepCount - 1) return false;
        _metFromBehind[key] = _stepCount;
        return true;
    }

    void MetFromBehind(ArbiterKey key) => _metFromBehind[key] = _stepCount;

    /// <summary>Each step: pairs that stopped overlapping are forgotten, so their next meeting is judged afresh.</summary>
    void ForgetStaleBehind()
    {
        _stepCount++;
        if (_metFromBehind.Count == 0) return;
        _staleBehind.Clear();
        foreach (KeyValuePair<ArbiterKey, int> entry in _metFromBehind)
            if (entry.Value < _stepCount - 1) _staleBehind.Add(entry.Key);
        for (int i = 0; i < _staleBehind.Count; i++) _metFromBehind.Remove(_staleBehind[i]);
    }

    /// <summary>
    /// Runs for every touching pair in every step, before the library makes or refreshes its
    /// contact. Mesh triangles push only out of their front; then a new contact takes its
    /// friction and bounce from its two bodies there and then, so the bodies carry this pair's
    /// values for that moment.
    /// </summary>
    sealed class ContactFilter(PhysicsScene scene) : INarrowPhaseFilter
    {
        readonly TriangleEdgeCollisionFilter _edges = new();

        public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
        {
            // A contact turned to a face normal needs no edge smoothing; others get it.
            bool turned = false;
            if (shapeA is TriangleProxy ta && !FrontFace(ta, shapeB, true, ref pointA, ref pointB, ref normal, ref penetration, ref turned)) return false;
            if (shapeB is TriangleProxy tb && !FrontFace(tb, shapeA, false, ref pointA, ref pointB, ref normal, ref penetration, ref turned)) return false;
            if (!turned && !_edges.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration)) return false;
            if (shapeA is IColliderShape a && shapeB is IColliderShape b)
            {
                (float friction, float restitution) = Surface(a.Collider, b.Collider);
                shapeA.RigidBody.Friction = shapeB.RigidBody.Friction = friction;
                shapeA.RigidBody.Restitution = shapeB.RigidBody.Restitution = restitution;
            }
            return true;
        }

        /// <summary>
        /// Mesh triangles are one-sided for contacts as for rays: a triangle acts only on a shape
        /// that comes from its front (its middle in front a step ago, or already held by this
        /// triangle), and a contact that would push such a shape out through the back is turned to
        /// push it back out along the face normal. So a fast fall onto a street that carries a
        /// ball's middle past the face in one step does not sink through, and the underside of a
        /// thin slab does not shove what lands on the slab down through it.
        /// </summary>
        bool FrontFace(TriangleProxy triangle, RigidBodyShape other, bool triangleFirst,
            ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration, ref bool turned)
        {
            triangle.GetWorldVertices(out JVector a, out JVector b, out JVector c);
            JVector face = JVector.Normalize(JVector.Cross(b - a, c - a));
            // A face acts only on what comes from its front: where the shape's middle was a step
            // ago decides at their first meeting, and the decision holds while they overlap.
            var key = new ArbiterKey(triangle.ShapeId, other.ShapeId);
            if (scene.StillBehind(key)) return false;
            JVector before = other.WorldBoundingBox.Center - other.RigidBody.Velocity * TimeState.FixedStep;
            if (JVector.Dot(before - a, face) < 0f && !scene.Touching(triangle, other))
            {
                scene.MetFromBehind(key);
                return false;
            }
            JVector outward = triangleFirst ? normal : -normal;
            if (JVector.Dot(outward, face) >= 0f) return true;
            JVector deepest = Support(other, -face);
            float depth = JVector.Dot(a - deepest, face);
            JVector onFace = deepest + face * depth;
            normal = triangleFirst ? face : -face;
            penetration = depth;
            pointA = triangleFirst ? onFace : deepest;
            pointB = triangleFirst ? deepest : onFace;
            turned = true;
            return true;
        }

        /// <summary>The shape's farthest point along a world direction.</summary>
        static JVector Support(RigidBodyShape shape, JVector direction)
        {
            RigidBody body = shape.RigidBody;
            JVector local = JVector.ConjugatedTransform(direction, body.Orientation);
            shape.SupportMap(local, out JVector point);
            return JVector.Transform(point, body.Orientation) + body.Position;
        }
    }
}

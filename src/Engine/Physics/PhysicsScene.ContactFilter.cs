using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine;

public sealed partial class PhysicsScene
{
    /// <summary>Whether the library holds a contact between these two shapes from the last step.</summary>
    bool Touching(RigidBodyShape a, RigidBodyShape b)
        => _pairByArbiter.ContainsKey(new ArbiterKey(a.ShapeId, b.ShapeId)) || _pairByArbiter.ContainsKey(new ArbiterKey(b.ShapeId, a.ShapeId));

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
        /// Mesh triangles are one-sided for contacts as for rays: a contact that would push the
        /// other shape out through a triangle's back is kept only for a shape that came in through
        /// its front (its middle still in front, in front a step ago, or already held by this
        /// triangle), and is then turned to push it back out along the face normal: a fast fall
        /// onto a street does not sink through it, and the underside of a thin slab does not shove
        /// what stands on the slab down through it. A shape wholly behind the face is let be.
        /// </summary>
        bool FrontFace(TriangleProxy triangle, RigidBodyShape other, bool triangleFirst,
            ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration, ref bool turned)
        {
            triangle.GetWorldVertices(out JVector a, out JVector b, out JVector c);
            JVector face = JVector.Normalize(JVector.Cross(b - a, c - a));
            JVector outward = triangleFirst ? normal : -normal;
            if (JVector.Dot(outward, face) >= 0f) return true;
            JVector middle = other.WorldBoundingBox.Center;
            JVector before = middle - other.RigidBody.Velocity * TimeState.FixedStep;
            bool fromFront = JVector.Dot(middle - a, face) >= 0f || JVector.Dot(before - a, face) >= 0f || scene.Touching(triangle, other);
            if (!fromFront || JVector.Dot(Support(other, face) - a, face) <= 0f) return false;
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

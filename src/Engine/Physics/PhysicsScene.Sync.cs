using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine;

// Poses between transforms and bodies: moved transforms into the bodies before a step, the
// step's poses back into the transforms after it, and the blended poses shown between steps.
public sealed partial class PhysicsScene
{
    /// <summary>Farther than this in one step (metres), a kinematic body jumps instead of sweeping.</summary>
    const float KinematicSweepLimit = 1f;

    void SyncFromTransforms(bool stepping)
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            PhysicsBody body = _bodies[i];
            if (body.Transform.Version == body.SyncedVersion) continue;
            if (stepping && body.HasStepped && body.Component!.IsKinematic && Sweep(body)) continue;
            Teleport(body);
        }
        for (int i = 0; i < _colliders.Count; i++)
        {
            Collider c = _colliders[i];
            if (c.Home is null) continue;
            if (c.GeometryDirty || c.Transform.Version != c.SyncedVersion) SyncCollider(c);
        }
    }

    /// <summary>
    /// A kinematic body moved by its transform (animation, a script) travels there during the
    /// step at the velocity that takes it there, so it pushes dynamic bodies instead of
    /// jumping into them; its reported velocity stays zero.
    /// </summary>
    static bool Sweep(PhysicsBody body)
    {
        Transform t = body.Transform;
        Vector3 position = t.Position;
        Quaternion rotation = t.Rotation;
        if (Vector3.Distance(position, body.CurrentPosition) > KinematicSweepLimit) return false;
        const float inverseStep = 1f / TimeState.FixedStep;
        Vector3 centre = body.CentreAt(position, rotation);
        body.Jitter.Velocity = ((centre - body.Jitter.Position.ToNumerics()) * inverseStep).ToJ();
        Quaternion turn = Quaternion.Normalize(rotation * Quaternion.Inverse(body.TrueRotation));
        if (turn.W < 0f) turn = -turn;
        float angle = 2f * MathF.Acos(Math.Clamp(turn.W, -1f, 1f));
        float sine = MathF.Sqrt(MathF.Max(0f, 1f - turn.W * turn.W));
        Vector3 axis = sine > 1e-6f ? new Vector3(turn.X, turn.Y, turn.Z) / sine : Vector3.Zero;
        body.Jitter.AngularVelocity = (axis * (angle * inverseStep)).ToJ();
        body.PreviousPosition = body.CurrentPosition = position;
        body.PreviousRotation = body.CurrentRotation = rotation;
        body.SyncedVersion = t.Version;
        body.Sweeping = true;
        return true;
    }

    /// <summary>A collider moved, resized or was turned: its shape follows.</summary>
    void SyncCollider(Collider c)
    {
        PhysicsBody home = c.Home!;
        Transform t = c.Transform;
        c.GeometryDirty = false;
        c.SyncedVersion = t.Version;
        ShapeSpec spec = SpecFor(c, home, t.LossyScale);
        bool reshaped = spec != c.Spec;
        if (reshaped) Reshape(c, spec);
        if (home.IsStaticHost)
        {
            home.SetPose(t.TransformPoint(c.ShapeCenter), t.Rotation * c.ShapeAxis);
            return;
        }
        Vector3 offset = c.BodyOffset;
        Quaternion rotation = c.BodyRotation;
        PlaceInBody(c, home);
        if (reshaped || Shifted(offset, c.BodyOffset, rotation, c.BodyRotation)) MarkMassDirty(home);
        else
        {
            // Worked out again from world poses that moved (an animated bone), the place comes out a
            // rounding error away; weighing the body again for that, every step, cost more than the step.
            c.BodyOffset = offset;
            c.BodyRotation = rotation;
        }
    }

    /// <summary>A collider's place in its body changed by more than rounding: a hundredth of a millimetre, or about a twentieth of a degree.</summary>
    static bool Shifted(Vector3 offset, Vector3 placed, Quaternion rotation, Quaternion turned)
        => Vector3.DistanceSquared(offset, placed) > 1e-10f || 1f - MathF.Abs(Quaternion.Dot(rotation, turned)) > 1e-7f;

    void Reshape(Collider c, in ShapeSpec spec)
    {
        bool sameKind = c.Spec.Kind == spec.Kind && !spec.IsMesh;
        c.Spec = spec;
        if (sameKind && c.Inner is { } inner && ShapeFactory.Resize(inner, spec))
        {
            c.Shape!.UpdateWorldBoundingBox();
            return;
        }
        TakeOutShape(c);
        c.Inner = null;
        if (spec.Kind == ShapeKind.TriangleMesh)
        {
            c.Triangles = ShapeFactory.Triangles(c, spec);
            foreach (TriangleProxy triangle in c.Triangles)
            {
                c.Home!.Jitter.AddShape(triangle, Jitter2.Dynamics.MassInertiaUpdateMode.Preserve);
                _shapeOwners[triangle.ShapeId] = c;
            }
            return;
        }
        RigidBodyShape shape = ShapeFactory.Create(c, spec);
        c.Inner = shape;
        PutInShape(c, shape);
        // A body places (and maybe wraps) the new shape when it rebuilds its mass.
        if (!c.Home!.IsStaticHost) MarkMassDirty(c.Home);
    }

    /// <summary>After a step: dynamic bodies' true poses into their transforms, parents first.</summary>
    void ReadBackPoses()
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            PhysicsBody body = _bodies[i];
            body.HasStepped = true;
            if (body.Sweeping)
            {
                // Arrived at the transform's pose, and still until it moves again. Placing a body costs
                // the library more than its step, so only a miss beyond rounding (a turn too large
                // for one step's integration) is put right.
                body.Sweeping = false;
                if (MissedPose(body)) body.SetPose(body.CurrentPosition, body.CurrentRotation);
                body.Jitter.Velocity = Jitter2.LinearMath.JVector.Zero;
                body.Jitter.AngularVelocity = Jitter2.LinearMath.JVector.Zero;
            }
            if (!body.IsDynamic) continue;
            Vector3 position = body.TruePosition;
            Quaternion rotation = body.TrueRotation;
            body.PreviousPosition = body.CurrentPosition;
            body.PreviousRotation = body.CurrentRotation;
            body.CurrentPosition = position;
            body.CurrentRotation = rotation;
            if (position != body.PreviousPosition || rotation != body.PreviousRotation) Show(body, position, rotation);
        }
    }

    /// <summary>The body stands more than a tenth of a millimetre, or about a twentieth of a degree, off the pose it swept to.</summary>
    static bool MissedPose(PhysicsBody body)
        => Vector3.DistanceSquared(body.TruePosition, body.CurrentPosition) > 1e-8f
           || 1f - MathF.Abs(Quaternion.Dot(body.TrueRotation, body.CurrentRotation)) > 1e-7f;

    /// <summary>
    /// After the frame's steps: interpolating bodies show the pose <paramref name="alpha"/> of
    /// the way from their previous step to their last. A transform a script moved since is left
    /// alone (the next step takes it over).
    /// </summary>
    internal void ShowRenderPoses(float alpha)
    {
        if (_disposed) return;
        alpha = Mathf.Clamp01(alpha);
        for (int i = 0; i < _bodies.Count; i++)
        {
            PhysicsBody body = _bodies[i];
            if (!body.IsDynamic || body.Component!.Interpolation != RigidbodyInterpolation.Interpolate) continue;
            if (body.Transform.Version != body.SyncedVersion) continue;
            bool still = body.PreviousPosition == body.CurrentPosition && body.PreviousRotation == body.CurrentRotation;
            if (still && !body.ShowsBlend) continue;
            Vector3 position = Vector3.Lerp(body.PreviousPosition, body.CurrentPosition, alpha);
            Quaternion rotation = Quaternion.Slerp(body.PreviousRotation, body.CurrentRotation, alpha);
            Show(body, position, rotation);
            body.ShowsBlend = !still;
            _blendsShown = true;
        }
    }

    /// <summary>Before a frame's first step: transforms showing a blend go back to the true pose.</summary>
    void RestoreTruePoses()
    {
        _blendsShown = false;
        for (int i = 0; i < _bodies.Count; i++)
        {
            PhysicsBody body = _bodies[i];
            if (!body.ShowsBlend) continue;
            body.ShowsBlend = false;
            if (body.Transform.Version == body.SyncedVersion) Show(body, body.CurrentPosition, body.CurrentRotation);
        }
    }

    static void Show(PhysicsBody body, Vector3 position, Quaternion rotation)
    {
        Transform t = body.Transform;
        t.SetPositionAndRotation(position, rotation);
        int version = t.Version;
        body.SyncedVersion = version;
        // Colliders on the body's own object moved with it; they need no sync of their own.
        List<Collider> colliders = body.Colliders;
        for (int i = 0; i < colliders.Count; i++)
            if (ReferenceEquals(colliders[i].Transform, t)) colliders[i].SyncedVersion = version;
    }
}

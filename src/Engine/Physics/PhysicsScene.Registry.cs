using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine;

// Bodies and colliders joining and leaving, and which body each collider belongs to.
public sealed partial class PhysicsScene
{
    internal void AddBody(Rigidbody rb)
    {
        if (rb.Body is not null || _disposed) return;
        RigidBody jitter = _world.CreateRigidBody();
        var body = new PhysicsBody(this, jitter, rb, rb.Transform);
        rb.Body = body;
        rb.ApplyTo(jitter);
        PlaceAtTransform(body);
        MarkMassDirty(body);
        jitter.BeginCollide += _onBeginCollide;
        jitter.EndCollide += _onEndCollide;
        _bodies.Add(body);
        _depthDirty = true;
        // Colliders below now belong to this body (they were static, or a parent body's).
        MarkHomeless(rb.Transform);
        MarkJointsDirty();
    }

    internal void RemoveBody(Rigidbody rb)
    {
        if (rb.Body is not { } body) return;
        rb.Body = null;
        if (_disposed) return;
        for (int i = body.Colliders.Count - 1; i >= 0; i--)
        {
            Collider c = body.Colliders[i];
            Detach(c);
            // Still alive: it falls to the next body up, or becomes static.
            if (!c.IsDestroyed && c.Scene == this) _homeless.Add(c);
        }
        _world.Remove(body.Jitter);
        _bodies.Remove(body);
        MarkJointsDirty();
    }

    internal void AddCollider(Collider c)
    {
        if (c.Scene == this || _disposed) return;
        c.Scene = this;
        _colliders.Add(c);
        if (c.IsTrigger) _triggers.Add(c);
        _homeless.Add(c);
    }

    /// <param name="destroyed">Gone for good: its ignored pairs go too (a deactivated one keeps them).</param>
    internal void RemoveCollider(Collider c, bool destroyed)
    {
        if (destroyed) ForgetIgnores(c);
        if (c.Scene != this) return;
        if (!_disposed) Detach(c);
        c.Scene = null;
        _colliders.Remove(c);
        _triggers.Remove(c);
        _homeless.Remove(c);
    }

    internal void OnTriggerChanged(Collider c)
    {
        _triggers.Remove(c);
        if (c.IsTrigger) _triggers.Add(c);
        OnColliderToggled(c);
    }

    /// <summary>A collider was enabled, disabled or made a trigger where it stands.</summary>
    internal void OnColliderToggled(Collider c)
    {
        if (c.Home is { IsStaticHost: true }) NoteSceneryChange(c);
    }

    /// <summary>The colliders' share of the mass stays; only the total scales.</summary>
    internal void OnMassChanged(PhysicsBody body)
    {
        if (!_disposed) body.Jitter.SetMassInertia(body.Component!.Mass);
    }

    internal void OnKinematicChanged(PhysicsBody body)
    {
        Rigidbody rb = body.Component!;
        // The library silently drops a kinematic body's contacts with static and kinematic
        // ones; they are let go first, so no pair holds on to a recycled contact.
        if (rb.IsKinematic) DropPairsWithoutDynamic(body);
        body.Jitter.MotionType = rb.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (rb.IsKinematic)
        {
            // The library keeps a kinematic body's velocity and moves it by it; ours follow their transforms.
            body.Jitter.Velocity = JVector.Zero;
            body.Jitter.AngularVelocity = JVector.Zero;
        }
        else body.Jitter.SetActivationState(true);
        body.PreviousPosition = body.CurrentPosition = body.TruePosition;
        body.PreviousRotation = body.CurrentRotation = body.TrueRotation;
    }

    /// <summary>A script set the body's pose: the body jumps there with no blend from the old place.</summary>
    internal void Teleport(PhysicsBody body)
    {
        PlaceAtTransform(body);
        body.ShowsBlend = false;
        if (body.IsDynamic) body.Jitter.SetActivationState(true);
    }

    /// <summary>Puts the body where its transform is, with nothing to blend from.</summary>
    static void PlaceAtTransform(PhysicsBody body)
    {
        Vector3 position = body.Transform.Position;
        Quaternion rotation = body.Transform.Rotation;
        body.SetPose(position, rotation);
        body.PreviousPosition = body.CurrentPosition = position;
        body.PreviousRotation = body.CurrentRotation = rotation;
        body.SyncedVersion = body.Transform.Version;
    }

    internal void OnParentChanged(GameObject go)
    {
        if (_colliders.Count == 0 && _bodies.Count == 0) return;
        MarkHomeless(go.Transform);
        _depthDirty = true;
    }

    /// <summary>Every collider at or below <paramref name="root"/> looks for its body again at the next sync.</summary>
    void MarkHomeless(Transform root)
    {
        List<Component> components = root.GameObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Collider c && c.Scene == this && !_homeless.Contains(c)) _homeless.Add(c);
        for (int i = 0; i < root.ChildCount; i++) MarkHomeless(root.GetChild(i));
    }

    /// <summary>Colliders waiting for a body get one; bodies with changed colliders get their mass.</summary>
    void EnsureStructure()
    {
        if (_homeless.Count > 0)
        {
            for (int i = 0; i < _homeless.Count; i++)
            {
                Collider c = _homeless[i];
                if (c.Scene == this && !c.IsDestroyed) Rehome(c);
            }
            _homeless.Clear();
        }
        if (_depthDirty) SortBodies();
        RebuildDirtyMasses();
    }

    void Rehome(Collider c)
    {
        PhysicsBody? wanted = FindBody(c.Transform);
        if (c.Home is { } home && (home == wanted || (wanted is null && home.IsStaticHost))) return;
        Detach(c);
        Attach(c, wanted);
    }

    static PhysicsBody? FindBody(Transform from)
    {
        for (Transform? t = from; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<Rigidbody>() is { Body: { } body }) return body;
        return null;
    }

    void Attach(Collider c, PhysicsBody? body)
    {
        Transform t = c.Transform;
        ShapeSpec spec = SpecFor(c, body, t.LossyScale);
        c.Spec = spec;
        c.SyncedVersion = t.Version;
        c.GeometryDirty = false;
        if (body is null)
        {
            RigidBody host = _world.CreateRigidBody();
            host.MotionType = MotionType.Static;
            body = new PhysicsBody(this, host, null, t);
            body.SetPose(t.TransformPoint(c.ShapeCenter), t.Rotation * c.ShapeAxis);
            NoteSceneryChange(c);
        }
        else
        {
            PlaceInBody(c, body);
            MarkMassDirty(body);
        }
        c.Home = body;
        body.Colliders.Add(c);
        CreateShapes(c);
    }

    void Detach(Collider c)
    {
        if (c.Home is not { } home) return;
        ForgetPairs(c);
        if (home.IsStaticHost)
        {
            _world.Remove(home.Jitter);
            NoteSceneryChange(c);
        }
        else
        {
            RemoveShapesFrom(c, home.Jitter);
            home.Colliders.Remove(c);
            MarkMassDirty(home);
        }
        UnregisterShapes(c);
        c.Home = null;
        c.Shape = c.Inner = null;
        c.Triangles = null;
    }

    /// <summary>A non-convex mesh cannot move: on a body it collides as its hull.</summary>
    static ShapeSpec SpecFor(Collider c, PhysicsBody? body, Vector3 lossyScale)
    {
        ShapeSpec spec = c.ComputeSpec(lossyScale);
        if (spec.Kind == ShapeKind.TriangleMesh && body is { IsStaticHost: false })
        {
            if (c.Spec.Kind != ShapeKind.ConvexMesh)
                Log.Warning($"Mesh collider '{c.Name}' is on a rigid body: it collides as its convex hull.");
            spec = spec with { Kind = ShapeKind.ConvexMesh };
        }
        return spec;
    }

    /// <summary>Where the collider's shape sits relative to its body's transform.</summary>
    static void PlaceInBody(Collider c, PhysicsBody body)
    {
        Transform bt = body.Transform;
        if (ReferenceEquals(c.Transform, bt))
        {
            // On the body's own object the shape never moves on it: no round trip through world
            // space, whose rounding far from the origin would look like a move every step.
            c.BodyOffset = VectorMath.Scale(c.ShapeCenter, bt.LossyScale);
            c.BodyRotation = c.ShapeAxis;
            return;
        }
        Quaternion inverse = Quaternion.Inverse(bt.Rotation);
        c.BodyOffset = Vector3.Transform(c.Transform.TransformPoint(c.ShapeCenter) - bt.Position, inverse);
        c.BodyRotation = Quaternion.Normalize(inverse * c.Transform.Rotation * c.ShapeAxis);
    }

    void CreateShapes(Collider c)
    {
        RigidBody jitter = c.Home!.Jitter;
        if (c.Spec.Kind == ShapeKind.TriangleMesh)
        {
            c.Triangles = ShapeFactory.Triangles(c, c.Spec);
            foreach (TriangleProxy triangle in c.Triangles)
            {
                jitter.AddShape(triangle, MassInertiaUpdateMode.Preserve);
                _shapeOwners[triangle.ShapeId] = c;
            }
            return;
        }
        c.Inner = c.Shape = ShapeFactory.Create(c, c.Spec);
        jitter.AddShape(c.Shape, MassInertiaUpdateMode.Preserve);
        _shapeOwners[c.Shape.ShapeId] = c;
    }

    static void RemoveShapesFrom(Collider c, RigidBody jitter)
    {
        if (c.Triangles is { } triangles)
            foreach (TriangleProxy triangle in triangles) jitter.RemoveShape(triangle, MassInertiaUpdateMode.Preserve);
        else if (c.Shape is { } shape) jitter.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
    }

    void UnregisterShapes(Collider c)
    {
        if (c.Triangles is { } triangles)
            foreach (TriangleProxy triangle in triangles) _shapeOwners.Remove(triangle.ShapeId);
        else if (c.Shape is { } shape) _shapeOwners.Remove(shape.ShapeId);
    }

    /// <summary>Takes the collider's shape out of its body before it is wrapped, unwrapped or remade.</summary>
    void TakeOutShape(Collider c)
    {
        ForgetPairs(c);
        UnregisterShapes(c);
        RemoveShapesFrom(c, c.Home!.Jitter);
        c.Shape = null;
        c.Triangles = null;
    }

    /// <summary>Puts a shape in for one taken out; its contacts start over (the pair's callbacks carry on).</summary>
    void PutInShape(Collider c, RigidBodyShape shape)
    {
        c.Shape = shape;
        c.Home!.Jitter.AddShape(shape, MassInertiaUpdateMode.Preserve);
        _shapeOwners[shape.ShapeId] = c;
    }

    void SortBodies()
    {
        _depthDirty = false;
        foreach (PhysicsBody body in _bodies)
        {
            int depth = 0;
            for (Transform? t = body.Transform.Parent; t is not null; t = t.Parent) depth++;
            body.Depth = depth;
        }
        // Parents before children, so writing a child's pose is not undone by its parent's.
        _bodies.Sort(static (a, b) => a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : a.Component!.CreationIndex.CompareTo(b.Component!.CreationIndex));
    }

    void MarkMassDirty(PhysicsBody body)
    {
        if (body.MassDirty) return;
        body.MassDirty = true;
        _massDirty.Add(body);
    }

    /// <summary>Metres the centre of mass may move before the body's joints are made again.</summary>
    const float ReanchorDistance = 0.001f;

    void RebuildDirtyMasses()
    {
        if (_massDirty.Count == 0) return;
        for (int i = 0; i < _massDirty.Count; i++)
        {
            PhysicsBody body = _massDirty[i];
            // A body removed meanwhile has nothing left to weigh.
            if (body.MassDirty && body.Component?.Body == body) RebuildMass(body);
            body.MassDirty = false;
        }
        _massDirty.Clear();
    }

    /// <summary>
    /// Centre of mass and inertia from the colliders (unit density, scaled to the body's mass):
    /// the library's body sits at the centre of mass and every shape is placed around it.
    /// </summary>
    void RebuildMass(PhysicsBody body)
    {
        body.MassDirty = false;
        Vector3 truePosition = body.TruePosition;
        Quaternion trueRotation = body.TrueRotation;
        Vector3 weighted = Vector3.Zero;
        float total = 0f;
        foreach (Collider c in body.Colliders)
        {
            if (c.Inner is not { } inner) continue;
            inner.CalculateMassInertia(out JSymmetricMatrix _, out JVector com, out float mass);
            weighted += (c.BodyOffset + Vector3.Transform(com.ToNumerics(), c.BodyRotation)) * mass;
            total += mass;
        }
        Vector3 centre = total > 0f ? weighted / total : Vector3.Zero;
        // Joints re-anchor once the centre has moved a millimetre from where they were anchored:
        // a part swaying on the body (a carried weapon) would otherwise remake them every step.
        if (Vector3.DistanceSquared(centre, body.AnchoredCentre) > ReanchorDistance * ReanchorDistance)
        {
            body.Generation++;
            body.AnchoredCentre = centre;
        }
        body.CenterOfMass = centre;
        foreach (Collider c in body.Colliders) PlaceShape(c, centre);
        body.Jitter.SetMassInertia(body.Component!.Mass);
        body.SetPose(truePosition, trueRotation);
    }

    void PlaceShape(Collider c, Vector3 centre)
    {
        if (c.Inner is not { } inner) return;
        Vector3 translation = c.BodyOffset - centre;
        bool turned = MathF.Abs(MathF.Abs(c.BodyRotation.W) - 1f) > 1e-6f;
        bool offset = translation.LengthSquared() > 1e-12f || turned;
        if (offset)
        {
            JMatrix rotation = JMatrix.CreateFromQuaternion(c.BodyRotation.ToJ());
            if (c.Shape is OffsetProxy proxy)
            {
                proxy.Translation = translation.ToJ();
                proxy.Transformation = rotation;
                proxy.UpdateWorldBoundingBox();
                return;
            }
            TakeOutShape(c);
            PutInShape(c, new OffsetProxy(c, inner, translation.ToJ(), rotation));
        }
        else if (c.Shape is OffsetProxy)
        {
            TakeOutShape(c);
            PutInShape(c, inner);
        }
    }
}

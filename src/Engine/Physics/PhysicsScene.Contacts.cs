using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine;

// Touching pairs: begun and ended by the library's contact events during a step, reported after it.
public sealed partial class PhysicsScene
{
    /// <summary>Above this relative speed (m/s) a contact slides and takes the dynamic friction.</summary>
    const float SlidingSpeed = 0.05f;

    readonly Dictionary<ArbiterKey, ContactPair> _pairByArbiter = new(128);
    readonly Dictionary<long, ContactPair> _pairByColliders = new(128);
    readonly List<ContactPair> _pairs = new(128);
    readonly Stack<ContactPair> _pairPool = new();

    void OnBeginCollide(Arbiter arbiter)
    {
        ref ContactData data = ref arbiter.Handle.Data;
        // Both bodies raise the event; the first one tracks the pair.
        if (_pairByArbiter.ContainsKey(data.Key)) return;
        if (!_shapeOwners.TryGetValue(data.Key.Key1, out Collider? c1) || !_shapeOwners.TryGetValue(data.Key.Key2, out Collider? c2)) return;
        long key = PairKey(c1, c2);
        if (!_pairByColliders.TryGetValue(key, out ContactPair? pair))
        {
            pair = _pairPool.Count > 0 ? _pairPool.Pop() : new ContactPair();
            pair.Reset(c1, c2);
            _pairByColliders[key] = pair;
            _pairs.Add(pair);
        }
        pair.Arbiters.Add(arbiter);
        _pairByArbiter[data.Key] = pair;
    }

    void OnEndCollide(Arbiter arbiter)
    {
        // The library reuses the arbiter after this call: let go of it now.
        if (_pairByArbiter.Remove(arbiter.Handle.Data.Key, out ContactPair? pair)) pair.Arbiters.Remove(arbiter);
    }

    /// <summary>
    /// Before a step: forces become velocity (so a push shows in this step, as the caller
    /// expects), reports note the velocities, and each contact takes its friction and bounce
    /// from the materials as they are now.
    /// </summary>
    void PrepareStep()
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            PhysicsBody body = _bodies[i];
            Rigidbody rb = body.Component!;
            if (rb.PendingForce != Vector3.Zero)
            {
                if (body.IsDynamic) body.Jitter.Velocity += (rb.PendingForce * (TimeState.FixedStep / rb.Mass)).ToJ();
                rb.PendingForce = Vector3.Zero;
            }
            if (rb.PendingTorque != Vector3.Zero)
            {
                if (body.IsDynamic) body.Jitter.AngularVelocity += TurnBy(body, rb.PendingTorque * TimeState.FixedStep);
                rb.PendingTorque = Vector3.Zero;
            }
            body.VelocityBeforeStep = body.IsDynamic ? body.Jitter.Velocity.ToNumerics() : Vector3.Zero;
        }
        for (int i = 0; i < _pairs.Count; i++)
        {
            ContactPair pair = _pairs[i];
            for (int k = 0; k < pair.Arbiters.Count; k++) ApplyMaterial(pair, pair.Arbiters[k]);
        }
    }

    /// <summary>
    /// The change of spin an angular impulse (newton metre seconds, world axes) gives the body:
    /// through its inertia in its own frame, as the library's world-frame copy is only refreshed by a step.
    /// </summary>
    internal static JVector TurnBy(PhysicsBody body, Vector3 angularImpulse)
    {
        Quaternion orientation = body.Jitter.Orientation.ToNumerics();
        Vector3 local = Vector3.Transform(angularImpulse, Quaternion.Conjugate(orientation));
        Vector3 turned = JVector.Transform(local.ToJ(), body.Jitter.InverseInertia).ToNumerics();
        return Vector3.Transform(turned, orientation).ToJ();
    }

    static void ApplyMaterial(ContactPair pair, Arbiter arbiter)
    {
        (float friction, float restitution) = Surface(pair.A, pair.B);
        ref ContactData data = ref arbiter.Handle.Data;
        data.Friction = friction;
        data.Restitution = restitution;
    }

    /// <summary>The two colliders' materials combined, static or dynamic friction by whether they slide.</summary>
    static (float Friction, float Restitution) Surface(Collider ca, Collider cb)
    {
        PhysicsMaterial? a = ca.MaterialOrNull, b = cb.MaterialOrNull;
        Vector3 relative = Velocity(ca) - Velocity(cb);
        bool sliding = relative.LengthSquared() > SlidingSpeed * SlidingSpeed;
        float frictionA = a is null ? 0.6f : sliding ? a.DynamicFriction : a.StaticFriction;
        float frictionB = b is null ? 0.6f : sliding ? b.DynamicFriction : b.StaticFriction;
        return (PhysicsMaterial.Combine(frictionA, a?.FrictionCombine ?? default, frictionB, b?.FrictionCombine ?? default),
            PhysicsMaterial.Combine(a?.Bounciness ?? 0f, a?.BounceCombine ?? default, b?.Bounciness ?? 0f, b?.BounceCombine ?? default));
    }

    static Vector3 Velocity(Collider c) => c.Home is { IsDynamic: true } home ? home.Jitter.Velocity.ToNumerics() : Vector3.Zero;

    /// <summary>After a step: what each pair reports. A pair no longer allowed (disabled, ignored, made a trigger) lets go of its contacts.</summary>
    void CollectContactEvents()
    {
        for (int i = 0; i < _pairs.Count; i++)
        {
            ContactPair pair = _pairs[i];
            if (pair.Arbiters.Count > 0 && !PairAllowed(pair.A, pair.B)) DropArbiters(pair);
            if (pair.Arbiters.Count == 0)
            {
                pair.Pending = pair.Entered ? PairEvent.Exit : PairEvent.None;
                pair.Done = true;
            }
            else if (!pair.Entered)
            {
                pair.Pending = PairEvent.Enter;
                pair.Entered = true;
            }
            else pair.Pending = Awake(pair.A) || Awake(pair.B) ? PairEvent.Stay : PairEvent.None;
        }
    }

    static bool Awake(Collider c) => c.Home is { IsDynamic: true } home && home.Jitter.IsActive;

    void DropArbiters(ContactPair pair)
    {
        foreach (Arbiter arbiter in pair.Arbiters)
        {
            ArbiterKey key = arbiter.Handle.Data.Key;
            _pairByArbiter.Remove(key);
            _world.Remove(arbiter);
        }
        pair.Arbiters.Clear();
    }

    /// <summary>The body's pairs with a partner that is not dynamic let go of their contacts; they report their exit at the next step.</summary>
    void DropPairsWithoutDynamic(PhysicsBody body)
    {
        for (int i = 0; i < _pairs.Count; i++)
        {
            ContactPair pair = _pairs[i];
            if (pair.Arbiters.Count == 0) continue;
            Collider? other = ReferenceEquals(pair.A.Home, body) ? pair.B : ReferenceEquals(pair.B.Home, body) ? pair.A : null;
            if (other is not null && !(other.Home?.IsDynamic ?? false)) DropArbiters(pair);
        }
    }

    /// <summary>
    /// The collider leaves the physics world or changes its shape: the library drops its
    /// contacts without events, so its pairs let go now and report their exit at the next step
    /// (unless new contacts carry them on).
    /// </summary>
    void ForgetPairs(Collider c)
    {
        for (int i = 0; i < _pairs.Count; i++)
        {
            ContactPair pair = _pairs[i];
            if (ReferenceEquals(pair.A, c) || ReferenceEquals(pair.B, c))
            {
                foreach (Arbiter arbiter in pair.Arbiters) _pairByArbiter.Remove(arbiter.Handle.Data.Key);
                pair.Arbiters.Clear();
            }
        }
    }

    /// <summary>Fills a side's report: the other's velocity relative to this side, and the contact points.</summary>
    void FillCollision(ContactPair pair, Collider self, Collision report)
    {
        Collider other = ReferenceEquals(self, pair.A) ? pair.B : pair.A;
        report.RelativeVelocity = VelocityBefore(other) - VelocityBefore(self);
        List<ContactPoint> points = report.ContactList;
        points.Clear();
        if (pair.Pending == PairEvent.Exit) return;
        for (int k = 0; k < pair.Arbiters.Count; k++)
        {
            Arbiter arbiter = pair.Arbiters[k];
            ref ContactData data = ref arbiter.Handle.Data;
            // The library's normal points from its first body to its second; the report's points into this side.
            float sign = ReferenceEquals(arbiter.Body1, self.Home?.Jitter) ? -1f : 1f;
            Vector3 origin = arbiter.Body1.Position.ToNumerics();
            uint mask = data.UsageMask;
            if ((mask & ContactData.MaskContact0) != 0) points.Add(Point(data.Contact0, origin, sign, self, other));
            if ((mask & ContactData.MaskContact1) != 0) points.Add(Point(data.Contact1, origin, sign, self, other));
            if ((mask & ContactData.MaskContact2) != 0) points.Add(Point(data.Contact2, origin, sign, self, other));
            if ((mask & ContactData.MaskContact3) != 0) points.Add(Point(data.Contact3, origin, sign, self, other));
        }
    }

    static ContactPoint Point(in ContactData.Contact contact, Vector3 origin, float sign, Collider self, Collider other)
        => new(origin + contact.RelativePosition1.ToNumerics(), contact.Normal.ToNumerics() * sign, self, other);

    static Vector3 VelocityBefore(Collider c) => c.Home is { IsDynamic: true } home ? home.VelocityBeforeStep : Vector3.Zero;

    void CompactPairs()
    {
        int kept = 0;
        for (int i = 0; i < _pairs.Count; i++)
        {
            ContactPair pair = _pairs[i];
            // A pair that let go but was touched again during the callbacks lives on.
            if (pair.Done && pair.Arbiters.Count == 0)
            {
                _pairByColliders.Remove(PairKey(pair.A, pair.B));
                _pairPool.Push(pair);
                continue;
            }
            pair.Done = false;
            _pairs[kept++] = pair;
        }
        _pairs.RemoveRange(kept, _pairs.Count - kept);
    }
}

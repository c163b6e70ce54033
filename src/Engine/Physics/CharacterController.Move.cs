using System.Numerics;

namespace Engine;

// A move in three passes, as character controllers of the field do it: up (by the motion's
// rise and, while walking on the ground, by the step offset), sideways (sliding along what it
// meets), then down (undoing the step lift and following the ground). A ledge below the step
// offset is stepped onto because the sideways pass runs lifted; a slope too steep to walk is a
// wall to the sideways pass, and a lifted move that ends up on one is done again unlifted.
public sealed partial class CharacterController
{
    const int SlideIterations = 4;

    /// <summary>The fall that <see cref="SimpleMove"/> builds up under gravity, metres per second.</summary>
    Vector3 _fallVelocity;

    /// <summary>Moves by <paramref name="motion"/> metres (world space) as far as the colliders let it.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (!IsActiveAndEnabled) return CollisionFlags.None;
        PhysicsScene physics = World.Physics;
        (float radius, float height) = WorldSize;
        var capsule = new Capsule(physics, this, radius, MathF.Max(0f, height * 0.5f - radius), height * 0.5f, MathF.Max(1e-4f, SkinWidth));
        bool wasGrounded = IsGrounded;
        Vector3 start = WorldCenter;
        Vector3 clear = capsule.Recover(start);

        if (!float.IsFinite(motion.X) || !float.IsFinite(motion.Y) || !float.IsFinite(motion.Z)) motion = Vector3.Zero;
        if (motion.Length() < MinMoveDistance) motion = Vector3.Zero;
        var horizontal = new Vector3(motion.X, 0f, motion.Z);
        bool walking = horizontal.LengthSquared() > 0f;
        float lift = walking && wasGrounded ? Math.Clamp(StepOffset, 0f, height) : 0f;

        CollisionFlags flags = CollisionFlags.None;
        Vector3 end = Attempt(capsule, clear, horizontal, motion.Y, lift, wasGrounded, ref flags, out bool onSteep);
        if (onSteep && lift > 0f && end.Y > clear.Y + 1e-4f)
        {
            // The lift carried it up onto a slope it may not walk: walk into the slope unlifted instead.
            flags = CollisionFlags.None;
            end = Attempt(capsule, clear, horizontal, motion.Y, 0f, wasGrounded, ref flags, out _);
        }

        Transform.Position += end - start;
        physics.SyncCharacter(this);
        float dt = FrameTime();
        Velocity = dt > 0f ? (end - start) / dt : Vector3.Zero;
        CollisionFlags = flags;
        IsGrounded = (flags & CollisionFlags.Below) != 0;
        return flags;
    }

    /// <summary>
    /// Walks at <paramref name="speed"/> metres per second over the ground (its vertical part is
    /// ignored) and falls under the physics world's gravity while nothing holds it up. Returns
    /// whether it stands on something.
    /// </summary>
    public bool SimpleMove(Vector3 speed)
    {
        if (!IsActiveAndEnabled) return false;
        float dt = FrameTime();
        if (IsGrounded) _fallVelocity = Vector3.Zero;
        _fallVelocity += World.Physics.Gravity * dt;
        Move((new Vector3(speed.X, 0f, speed.Z) + _fallVelocity) * dt);
        if (IsGrounded) _fallVelocity = Vector3.Zero;
        else if ((CollisionFlags & CollisionFlags.Above) != 0 && _fallVelocity.Y > 0f) _fallVelocity.Y = 0f;
        return IsGrounded;
    }

    float FrameTime() => World.Time.InFixedStep ? TimeState.FixedStep : World.Time.DeltaTime;

    Vector3 Attempt(in Capsule capsule, Vector3 centre, Vector3 horizontal, float vertical, float lift, bool wasGrounded,
        ref CollisionFlags flags, out bool onSteep)
    {
        float feet = centre.Y - capsule.HalfHeight;
        float up = MathF.Max(vertical, 0f), down = MathF.Max(-vertical, 0f);

        float risen = 0f;
        if (up + lift > 0f)
        {
            risen = capsule.Travel(ref centre, VectorMath.Up, up + lift, out bool blocked);
            if (blocked && risen < up) flags |= CollisionFlags.Above;
        }
        float lifted = MathF.Max(0f, risen - up);

        if (horizontal != Vector3.Zero) centre = Slide(capsule, centre, horizontal, feet, ref flags);

        // Going down, it keeps to the ground over small drops (down ramps and steps) instead of hopping.
        float snap = wasGrounded && up <= 0f ? StepOffset : 0f;
        return Descend(capsule, centre, feet, down + lifted, snap, ref flags, out onSteep);
    }

    Vector3 Slide(in Capsule capsule, Vector3 centre, Vector3 motion, float feet, ref CollisionFlags flags)
    {
        Vector3 remaining = motion;
        Vector3 previous = Vector3.Zero;
        for (int i = 0; i < SlideIterations; i++)
        {
            float length = remaining.Length();
            if (length < 1e-6f) break;
            Vector3 direction = remaining / length;
            if (!capsule.Sweep(centre, direction, length + capsule.Skin, out RaycastHit hit))
            {
                centre += remaining;
                break;
            }
            float travel = MathF.Min(length, MathF.Max(0f, hit.Distance - capsule.Skin));
            centre += direction * travel;
            remaining = direction * (length - travel);

            Vector3 normal = hit.Normal;
            // Ground at the feet is walked over; anything else is a wall that only slides sideways.
            bool ground = Walkable(normal) && hit.Point.Y - feet <= StepOffset + capsule.Skin;
            if (!ground)
            {
                flags |= CollisionFlags.Sides;
                normal = new Vector3(normal.X, 0f, normal.Z).Normalized();
                if (normal == Vector3.Zero) break;
            }
            float into = Vector3.Dot(remaining, normal);
            if (into < 0f) remaining -= normal * into;
            // In a corner between two surfaces, only the way along both is left.
            if (previous != Vector3.Zero && Vector3.Dot(remaining, previous) < 0f)
            {
                Vector3 crease = Vector3.Cross(previous, normal).Normalized();
                remaining = crease * Vector3.Dot(remaining, crease);
            }
            previous = normal;
        }
        return centre;
    }

    Vector3 Descend(in Capsule capsule, Vector3 centre, float feet, float drop, float snap, ref CollisionFlags flags, out bool onSteep)
    {
        onSteep = false;
        float touch = drop + 2f * capsule.Skin;
        if (!capsule.Sweep(centre, VectorMath.Down, touch + snap, out RaycastHit hit))
            return centre + VectorMath.Down * drop;
        bool walkable = Walkable(capsule.Ground(hit, centre, feet));
        // Within reach of the snap only walkable ground is followed; a steep drop is fallen into.
        if (hit.Distance > touch && !walkable) return centre + VectorMath.Down * drop;
        flags |= CollisionFlags.Below;
        onSteep = !walkable;
        return centre + VectorMath.Down * MathF.Max(0f, hit.Distance - capsule.Skin);
    }

    bool Walkable(Vector3 normal) => normal.Y >= MinimumUp;

    float MinimumUp => MathF.Cos(Math.Clamp(SlopeLimit, 0f, 90f) * Mathf.Deg2Rad) - 1e-4f;

    /// <summary>The controller's capsule for one move: sizes in world units and the physics it moves through.</summary>
    readonly struct Capsule(PhysicsScene physics, CharacterController owner, float radius, float halfLength, float halfHeight, float skin)
    {
        public readonly float HalfHeight = halfHeight;
        public readonly float Skin = skin;

        /// <summary>
        /// The normal that decides whether a downward hit is ground. A touch on the edge of a
        /// ledge low enough to step onto counts as the ledge's face; a higher edge keeps its
        /// slanted touch, so the capsule cannot perch on it and climb it bit by bit.
        /// </summary>
        public Vector3 Ground(in RaycastHit hit, Vector3 centre, float feet)
        {
            if (hit.Normal.Y >= owner.MinimumUp || hit.Point.Y - feet > owner.StepOffset + Skin) return hit.Normal;
            var across = new Vector3(hit.Point.X - centre.X, 0f, hit.Point.Z - centre.Z).Normalized();
            if (across == Vector3.Zero) return hit.Normal;
            return physics.GroundFace(owner, hit.Point, across, owner.MinimumUp) ?? hit.Normal;
        }

        public bool Sweep(Vector3 centre, Vector3 direction, float distance, out RaycastHit hit)
            => physics.SweepCharacter(owner, centre, radius, halfLength, direction, distance, out hit);

        /// <summary>Clear of every surface by the skin.</summary>
        public Vector3 Recover(Vector3 centre) => physics.RecoverCharacter(owner, centre, radius + Skin, halfLength);

        /// <summary>Moves straight along <paramref name="direction"/>, stopping the skin short of what it meets; returns how far it went.</summary>
        public float Travel(ref Vector3 centre, Vector3 direction, float distance, out bool blocked)
        {
            blocked = Sweep(centre, direction, distance + Skin, out RaycastHit hit);
            float travel = blocked ? Math.Clamp(hit.Distance - Skin, 0f, distance) : distance;
            centre += direction * travel;
            return travel;
        }
    }
}

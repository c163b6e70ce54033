using System.Numerics;

namespace Engine;

// One frame of an agent: along the path's corners, braking for the end, stepping aside for
// other agents, and moving only over linked cells, so whatever the steering wants it never
// walks into the scenery.
public sealed partial class NavAgent
{
    /// <summary>A corner counts as passed this close, metres.</summary>
    const float CornerReach = 0.25f;

    /// <summary>How far ahead other agents are looked out for, seconds.</summary>
    const float AvoidanceHorizon = 1.5f;

    /// <summary>The gap kept to other agents beyond both radii, metres.</summary>
    const float AvoidanceGap = 0.15f;

    internal void Step(NavGrid grid, float dt, List<NavAgent> agents)
    {
        if (!ReferenceEquals(grid, _grid))
        {
            Locate(grid);
            if (_hasDestination) Replan(grid);
        }
        // Moved by a script or a warp of its own: start from there.
        else if (Vector3.DistanceSquared(Transform.Position, _position) > 1e-6f && UpdatePosition) Locate(grid);
        if (_node < 0)
        {
            Locate(grid);
            if (_node < 0)
            {
                Velocity = DesiredVelocity = Vector3.Zero;
                return;
            }
            if (_hasDestination) Replan(grid);
        }

        Vector3 desired = FollowPath();
        DesiredVelocity = desired;
        if (ObstacleAvoidance) desired = Avoid(desired, agents);
        Vector3 velocity = VectorMath.MoveTowards(Velocity, desired, MathF.Max(0f, Acceleration) * dt);
        if (UpdatePosition) velocity = MoveOver(grid, velocity, dt);
        Velocity = velocity;
        if (UpdateRotation) Turn(velocity, dt);
    }

    /// <summary>Towards the next corner at top speed, slowing so as to stop at the last.</summary>
    Vector3 FollowPath()
    {
        List<Vector3> corners = _path.CornerList;
        if (!HasPath)
        {
            _remaining = 0f;
            return Vector3.Zero;
        }
        while (_corner < corners.Count - 1 && Flat(corners[_corner] - _position).Length() <= CornerReach) _corner++;
        if (_corner >= corners.Count) _corner = corners.Count - 1;
        Vector3 toCorner = Flat(corners[_corner] - _position);
        float remaining = toCorner.Length();
        for (int i = _corner + 1; i < corners.Count; i++) remaining += Flat(corners[i] - corners[i - 1]).Length();
        _remaining = remaining;
        float left = remaining - MathF.Max(0f, StoppingDistance);
        if (IsStopped || left <= 1e-3f || toCorner.LengthSquared() < 1e-8f) return Vector3.Zero;
        float speed = MathF.Max(0f, Speed);
        if (AutoBraking) speed = MathF.Min(speed, MathF.Sqrt(2f * MathF.Max(0.1f, Acceleration) * left));
        return toCorner / toCorner.Length() * speed;
    }

    /// <summary>
    /// Looks a little ahead for other agents it would come too close to and turns aside from
    /// where each would be at the closest approach; one it already overlaps pushes it away.
    /// </summary>
    Vector3 Avoid(Vector3 desired, List<NavAgent> agents)
    {
        Vector3 adjust = Vector3.Zero;
        float speed = MathF.Max(0.5f, Speed);
        for (int i = 0; i < agents.Count; i++)
        {
            NavAgent other = agents[i];
            if (ReferenceEquals(other, this)) continue;
            Vector3 offset = Flat(other._position - _position);
            float reach = Radius + other.Radius + AvoidanceGap;
            float distance = offset.Length();
            if (distance > reach + speed * AvoidanceHorizon) continue;
            if (distance < reach)
            {
                Vector3 away = distance > 1e-4f ? -offset / distance : new Vector3(-desired.Z, 0f, desired.X).Normalized();
                adjust += away * (speed * (1f - distance / reach) + 0.5f);
                continue;
            }
            Vector3 closing = Flat(desired - other.Velocity);
            float rate = closing.LengthSquared();
            if (rate < 1e-6f) continue;
            float t = Math.Clamp(Vector3.Dot(offset, closing) / rate, 0f, AvoidanceHorizon);
            if (t <= 0f) continue;
            Vector3 closest = offset - closing * t;
            float miss = closest.Length();
            if (miss >= reach) continue;
            // Head-on: pass on the right.
            Vector3 side = miss > 1e-3f ? -closest / miss : new Vector3(closing.Z, 0f, -closing.X).Normalized();
            adjust += side * (speed * (1f - miss / reach) * (1f - t / AvoidanceHorizon));
        }
        if (adjust == Vector3.Zero) return desired;
        return VectorMath.ClampMagnitude(desired + adjust, MathF.Max(0f, Speed));
    }

    /// <summary>Moves over linked cells only; blocked, it slides along the edge or stops. Returns the velocity it kept.</summary>
    Vector3 MoveOver(NavGrid grid, Vector3 velocity, float dt)
    {
        Vector3 step = Flat(velocity) * dt;
        if (step.LengthSquared() < 1e-12f)
        {
            Settle(grid);
            return Vector3.Zero;
        }
        if (!TryStep(grid, step))
        {
            if (TryStep(grid, new Vector3(step.X, 0f, 0f))) velocity = new Vector3(velocity.X, 0f, 0f);
            else if (TryStep(grid, new Vector3(0f, 0f, step.Z))) velocity = new Vector3(0f, 0f, velocity.Z);
            else velocity = Vector3.Zero;
        }
        Settle(grid);
        return velocity;
    }

    bool TryStep(NavGrid grid, Vector3 step)
    {
        if (step.LengthSquared() < 1e-12f) return false;
        Vector3 to = _position + step;
        if (!grid.Trace(_node, _position, to, out int reached)) return false;
        _node = reached;
        _position = to;
        return true;
    }

    /// <summary>Onto the floor's height and into the transform.</summary>
    void Settle(NavGrid grid)
    {
        _position.Y = grid.SampleHeight(_node, _position.X, _position.Z);
        Transform.Position = _position;
    }

    void Turn(Vector3 velocity, float dt)
    {
        Vector3 flat = Flat(velocity);
        if (flat.LengthSquared() < 0.01f) return;
        Quaternion want = Rotation.LookRotation(flat);
        Quaternion now = Transform.Rotation;
        float angle = Quaternion.Dot(now, want);
        float between = 2f * MathF.Acos(Math.Clamp(MathF.Abs(angle), 0f, 1f)) * Mathf.Rad2Deg;
        float turn = MathF.Max(0f, AngularSpeed) * dt;
        Transform.Rotation = between <= turn || between < 1e-3f ? want : Quaternion.Slerp(now, want, turn / between);
    }

    static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}

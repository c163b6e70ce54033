using System.Numerics;

namespace Engine;

/// <summary>
/// Reaches a goal with a limb of two bones (upper arm and forearm, thigh and shin) by turning
/// the joints of real transforms: the middle joint bends until the limb is as long as the
/// distance to the goal, then the whole limb swings onto it. Goals out of reach straighten the
/// limb toward them.
/// </summary>
public static class TwoBoneIK
{
    /// <param name="upper">The root joint (shoulder, hip).</param>
    /// <param name="middle">The bending joint (elbow, knee).</param>
    /// <param name="end">The end (wrist, ankle), a child of <paramref name="middle"/>.</param>
    /// <param name="goal">Where the end should be, in world space.</param>
    /// <param name="weight">0 leaves the limb as posed, 1 reaches the goal.</param>
    /// <param name="bendHint">The world direction the middle joint points to when the limb is straight and the bend has no plane of its own.</param>
    public static void Solve(Transform upper, Transform middle, Transform end, Vector3 goal, float weight, Vector3 bendHint)
    {
        weight = Mathf.Clamp01(weight);
        if (weight <= 0f) return;
        Vector3 a = upper.Position, b = middle.Position, c = end.Position;
        Vector3 target = c + (goal - c) * weight;
        float upperLength = Vector3.Distance(a, b), lowerLength = Vector3.Distance(b, c);
        if (upperLength < 1e-5f || lowerLength < 1e-5f) return;

        // Bend the middle joint so that the limb spans the distance to the target.
        float reach = Math.Clamp(Vector3.Distance(a, target), MathF.Abs(upperLength - lowerLength) + 1e-4f, (upperLength + lowerLength) * 0.9999f);
        float current = Angle(a - b, c - b);
        float wanted = MathF.Acos(Math.Clamp((upperLength * upperLength + lowerLength * lowerLength - reach * reach) / (2f * upperLength * lowerLength), -1f, 1f));
        Vector3 normal = Vector3.Cross(a - b, c - b);
        if (normal.LengthSquared() < 1e-10f * upperLength * lowerLength)
        {
            // A straight limb: bend it as if the end already sat a little away from the hint.
            Vector3 nudged = c - bendHint.Normalized() * (0.01f * lowerLength);
            normal = Vector3.Cross(a - b, nudged - b);
        }
        if (normal.LengthSquared() > 1e-14f)
        {
            Quaternion bend = Quaternion.CreateFromAxisAngle(Vector3.Normalize(normal), wanted - current);
            middle.Rotation = bend * middle.Rotation;
        }

        // Swing the whole limb from where its end is now onto the target.
        Vector3 reached = end.Position;
        upper.Rotation = Rotation.FromToRotation(reached - a, target - a) * upper.Rotation;
    }

    /// <summary>Turns the end toward a world rotation by a weight (a hand onto a grip).</summary>
    public static void Orient(Transform end, Quaternion rotation, float weight)
    {
        weight = Mathf.Clamp01(weight);
        if (weight > 0f) end.Rotation = Quaternion.Slerp(end.Rotation, rotation, weight);
    }

    static float Angle(Vector3 u, Vector3 v)
    {
        float denominator = MathF.Sqrt(u.LengthSquared() * v.LengthSquared());
        return denominator < 1e-12f ? 0f : MathF.Acos(Math.Clamp(Vector3.Dot(u, v) / denominator, -1f, 1f));
    }
}

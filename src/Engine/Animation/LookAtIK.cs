using System.Numerics;

namespace Engine;

/// <summary>
/// Turns a head (and, by a body weight, the spine and chest under it) so that the head's
/// forward points at a target, within a limit measured from the pose the animation gave it.
/// </summary>
public static class LookAtIK
{
    /// <summary>Shares of the remaining turn that the spine and the chest take at a body weight of 1; the head takes the rest.</summary>
    const float SpineShare = 0.3f, ChestShare = 0.45f;

    /// <param name="head">The head bone; its forward (+Z) is where it looks.</param>
    /// <param name="target">The world point to look at.</param>
    /// <param name="weight">Overall weight, 0 to 1.</param>
    /// <param name="maxDegrees">Largest turn away from the animated facing.</param>
    /// <param name="spine">Turned by <paramref name="bodyWeight"/> when set.</param>
    /// <param name="chest">Turned by <paramref name="bodyWeight"/> when set.</param>
    /// <param name="headWeight">The head's own share, 0 to 1.</param>
    public static void Solve(Transform head, Vector3 target, float weight, float maxDegrees,
        Transform? spine = null, Transform? chest = null, float bodyWeight = 0f, float headWeight = 1f)
    {
        weight = Mathf.Clamp01(weight);
        if (weight <= 0f) return;
        Vector3 forward = head.Forward;
        Vector3 toTarget = (target - head.Position).Normalized();
        if (toTarget == Vector3.Zero) return;
        float angle = VectorMath.Angle(forward, toTarget);
        Vector3 wanted = angle <= maxDegrees || angle < 1e-3f
            ? toTarget
            : Vector3.Transform(forward, Quaternion.Slerp(Quaternion.Identity, Rotation.FromToRotation(forward, toTarget), maxDegrees / angle));

        bodyWeight = Mathf.Clamp01(bodyWeight);
        if (spine is not null) Turn(spine, head, wanted, weight * bodyWeight * SpineShare);
        if (chest is not null) Turn(chest, head, wanted, weight * bodyWeight * ChestShare);
        Turn(head, head, wanted, weight * Mathf.Clamp01(headWeight));
    }

    /// <summary>Turns <paramref name="bone"/> so that the head's forward moves a share of the way to <paramref name="wanted"/>.</summary>
    static void Turn(Transform bone, Transform head, Vector3 wanted, float share)
    {
        if (share <= 0f) return;
        Quaternion full = Rotation.FromToRotation(head.Forward, wanted);
        bone.Rotation = Quaternion.Slerp(Quaternion.Identity, full, Mathf.Clamp01(share)) * bone.Rotation;
    }
}

using System.Numerics;

namespace Engine;

/// <summary>One value per bound channel: plain values (positions, scales, alpha, colours) and bone rotations.</summary>
internal sealed class AnimationPose
{
    public float[] Scalars = [];
    public Quaternion[] Rotations = [];

    public void Resize(int scalars, int rotations)
    {
        if (Scalars.Length != scalars) Scalars = new float[scalars];
        if (Rotations.Length != rotations) Rotations = new Quaternion[rotations];
    }

    public void CopyFrom(AnimationPose other)
    {
        Array.Copy(other.Scalars, Scalars, Scalars.Length);
        Array.Copy(other.Rotations, Rotations, Rotations.Length);
    }

    /// <summary>Moves this pose a share <paramref name="weight"/> of the way to <paramref name="target"/>, only on the channels a mask lets through (all without one).</summary>
    public void BlendTowards(AnimationPose target, float weight, RotationInterpolation blend, bool[]? scalarMask = null, bool[]? rotationMask = null)
    {
        if (weight <= 0f) return;
        if (weight >= 1f && scalarMask is null)
        {
            CopyFrom(target);
            return;
        }
        float[] to = target.Scalars;
        for (int i = 0; i < Scalars.Length; i++)
            if (scalarMask is null || scalarMask[i]) Scalars[i] += (to[i] - Scalars[i]) * weight;
        Quaternion[] rotations = target.Rotations;
        for (int i = 0; i < Rotations.Length; i++)
        {
            if (rotationMask is not null && !rotationMask[i]) continue;
            Rotations[i] = blend == RotationInterpolation.Spherical
                ? Quaternion.Slerp(Rotations[i], rotations[i], MathF.Min(weight, 1f))
                : Quaternion.Lerp(Rotations[i], rotations[i], MathF.Min(weight, 1f));
        }
    }
}

namespace Engine;

/// <summary>A clip resolved against one animator: for each of its curves, the channel it writes (-1 when its target is missing).</summary>
internal sealed class ClipBinding(AnimationClip clip, int[] scalars, int[] rotations)
{
    public readonly AnimationClip Clip = clip;

    /// <summary>Seconds of one pass; 1 for an empty clip, so its time still moves.</summary>
    public float PassLength => Clip.Length > 0f ? Clip.Length : 1f;

    /// <summary>The clip time at a normalized time: wrapped in a loop, held at the end otherwise.</summary>
    public float ClipTime(double normalized)
    {
        float length = Clip.Length;
        if (Clip.Loop) return (float)((normalized - Math.Floor(normalized)) * length);
        return (float)(Math.Clamp(normalized, 0.0, 1.0) * length);
    }

    /// <summary>Writes the clip's values over <paramref name="pose"/> (a clip playing alone: nothing to weigh).</summary>
    public void Write(double normalized, AnimationPose pose)
    {
        float time = ClipTime(normalized);
        List<AnimationClipCurve> curves = Clip.CurveList;
        for (int c = 0; c < scalars.Length; c++)
            if (scalars[c] >= 0) pose.Scalars[scalars[c]] = curves[c].Curve.Evaluate(time);
        List<AnimationClipRotation> turns = Clip.RotationList;
        for (int r = 0; r < rotations.Length; r++)
            if (rotations[r] >= 0) pose.Rotations[rotations[r]] = turns[r].Curve.Evaluate(time);
    }

    public void Accumulate(double normalized, float weight, AnimationPose below, PoseAccumulator sums)
    {
        float time = ClipTime(normalized);
        List<AnimationClipCurve> curves = Clip.CurveList;
        for (int c = 0; c < scalars.Length; c++)
            if (scalars[c] >= 0) sums.AddScalar(scalars[c], weight, curves[c].Curve.Evaluate(time));
        List<AnimationClipRotation> turns = Clip.RotationList;
        for (int r = 0; r < rotations.Length; r++)
        {
            int channel = rotations[r];
            if (channel >= 0) sums.AddRotation(channel, weight, turns[r].Curve.Evaluate(time), below.Rotations[channel]);
        }
    }
}

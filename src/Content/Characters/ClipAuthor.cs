using Engine;

namespace Content;

/// <summary>Which bones a clip keys: the whole body with the hips' position, or the spine and above for an upper-body layer.</summary>
internal enum RigPart { Body, UpperBody }

/// <summary>Turns poses of the rig into clips: keyed poses at times, or a cycle sampled from a function of its phase.</summary>
internal static class ClipAuthor
{
    /// <summary>A clip through the poses at their times (seconds); each bone gets one rotation curve, held when it never moves.</summary>
    public static AnimationClip Keyed(string name, bool loop, RigPart part, params (float Time, RigPose Pose)[] keys)
    {
        var clip = new AnimationClip(name) { Loop = loop };
        for (int b = 0; b < HumanBoneMap.BoneCount; b++)
        {
            var bone = (HumanBone)b;
            if (part == RigPart.UpperBody && !HumanoidRig.IsUpperBody(bone)) continue;
            clip.SetRotation(HumanoidRig.PathOf(bone), Curve(keys, bone));
        }
        if (part == RigPart.Body)
        {
            var positions = new PositionKey[keys.Length];
            for (int k = 0; k < keys.Length; k++) positions[k] = new PositionKey(keys[k].Time, keys[k].Pose.Hips);
            clip.SetPosition(HumanoidRig.PathOf(HumanBone.Hips), Held(positions, static (a, b) => a.Value == b.Value));
        }
        clip.Length = keys[^1].Time;
        return clip;
    }

    /// <summary>A looping clip of <paramref name="length"/> seconds keyed at <paramref name="samples"/> even steps of the pose at each phase (0 to 1).</summary>
    public static AnimationClip Cycle(string name, float length, Func<float, RigPose> poseAt, RigPart part = RigPart.Body, int samples = 16)
    {
        var keys = new (float, RigPose)[samples + 1];
        for (int i = 0; i <= samples; i++)
            keys[i] = (length * i / samples, poseAt(i == samples ? 0f : i / (float)samples));
        return Keyed(name, loop: true, part, keys);
    }

    static RotationCurve Curve((float Time, RigPose Pose)[] keys, HumanBone bone)
    {
        var turns = new RotationKey[keys.Length];
        for (int k = 0; k < keys.Length; k++) turns[k] = new RotationKey(keys[k].Time, keys[k].Pose[bone]);
        return new RotationCurve(Held(turns, static (a, b) => a.Value == b.Value));
    }

    /// <summary>A curve whose keys never change needs only its first: evaluating it then costs nothing.</summary>
    static T[] Held<T>(T[] keys, Func<T, T, bool> same)
    {
        for (int k = 1; k < keys.Length; k++)
            if (!same(keys[0], keys[k])) return keys;
        return [keys[0]];
    }
}

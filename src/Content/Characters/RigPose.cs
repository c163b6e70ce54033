using System.Numerics;
using Engine;

namespace Content;

/// <summary>
/// A still pose of the humanoid rig: each bone's turn away from rest and where the hips sit.
/// Turns are given in Euler degrees (Z, then X, then Y): on a hanging limb a negative X swings
/// it forward and a positive X back; a positive Z swings it toward +X (the character's right).
/// </summary>
internal sealed class RigPose
{
    readonly Quaternion[] _turns = new Quaternion[HumanBoneMap.BoneCount];

    public RigPose()
    {
        Array.Fill(_turns, Quaternion.Identity);
        Hips = HumanoidRig.HipsRest;
    }

    /// <summary>The hips' local position under the character's object.</summary>
    public Vector3 Hips { get; set; }

    public Quaternion this[HumanBone bone] => _turns[(int)bone];

    public RigPose Turn(HumanBone bone, float x, float y = 0f, float z = 0f) => Turn(bone, Rotation.Euler(x, y, z));

    public RigPose Turn(HumanBone bone, Quaternion turn)
    {
        _turns[(int)bone] = Quaternion.Normalize(turn);
        return this;
    }

    /// <summary>Turns a bone of the left side and, mirrored, the same bone of the right.</summary>
    public RigPose Both(HumanBone leftBone, float x, float y = 0f, float z = 0f)
    {
        Quaternion turn = Rotation.Euler(x, y, z);
        _turns[(int)leftBone] = turn;
        _turns[(int)HumanoidRig.Mirror(leftBone)] = MirrorTurn(turn);
        return this;
    }

    public RigPose HipsAt(float x, float y, float z)
    {
        Hips = new Vector3(x, y, z);
        return this;
    }

    public RigPose Clone()
    {
        var copy = new RigPose { Hips = Hips };
        Array.Copy(_turns, copy._turns, _turns.Length);
        return copy;
    }

    /// <summary>The same pose seen in a mirror through the character's middle: left and right swap.</summary>
    public RigPose Mirrored()
    {
        var mirror = new RigPose { Hips = Hips with { X = -Hips.X } };
        for (int i = 0; i < _turns.Length; i++)
            mirror._turns[(int)HumanoidRig.Mirror((HumanBone)i)] = MirrorTurn(_turns[i]);
        return mirror;
    }

    /// <summary>Reflecting across the YZ plane keeps turns about X and reverses those about Y and Z.</summary>
    static Quaternion MirrorTurn(Quaternion q) => new(q.X, -q.Y, -q.Z, q.W);

    /// <summary>Lowers or raises the hips so that the lower of the two soles touches the ground.</summary>
    public RigPose Grounded()
    {
        float lowest = float.PositiveInfinity;
        Span<Vector3> positions = stackalloc Vector3[HumanBoneMap.BoneCount];
        Span<Quaternion> rotations = stackalloc Quaternion[HumanBoneMap.BoneCount];
        for (int i = 0; i < _turns.Length; i++)
        {
            (HumanBone? parent, Vector3 pivot) = HumanoidRig.Joint((HumanBone)i);
            if (parent is { } p)
            {
                positions[i] = positions[(int)p] + Vector3.Transform(pivot, rotations[(int)p]);
                rotations[i] = rotations[(int)p] * _turns[i];
            }
            else
            {
                positions[i] = Hips;
                rotations[i] = _turns[i];
            }
        }
        foreach (HumanBone foot in (ReadOnlySpan<HumanBone>)[HumanBone.LeftFoot, HumanBone.RightFoot])
        {
            HumanBone toes = foot + (HumanBone.LeftToes - HumanBone.LeftFoot);
            lowest = MathF.Min(lowest, Sole(positions, rotations, foot, CharacterBody.HeelPoint));
            lowest = MathF.Min(lowest, Sole(positions, rotations, toes, CharacterBody.ToePoint));
        }
        Hips = Hips with { Y = Hips.Y - lowest };
        return this;
    }

    static float Sole(Span<Vector3> positions, Span<Quaternion> rotations, HumanBone bone, Vector3 local)
        => (positions[(int)bone] + Vector3.Transform(local, rotations[(int)bone])).Y;
}

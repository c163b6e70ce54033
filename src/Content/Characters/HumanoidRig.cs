using System.Numerics;
using Engine;

namespace Content;

/// <summary>
/// The one skeleton every person of the game is built on: a bone per named humanoid bone, each
/// an empty object with its pivot at the joint and no turn at rest, the arms hanging and the
/// character facing +Z with its feet on the origin, about 1.8 m tall. Parts hang under the bones
/// and every clip turns the bones, so one set of clips moves every character.
/// </summary>
public static class HumanoidRig
{
    /// <summary>Each bone, the bone it hangs from, and its pivot in the parent's space (metres).</summary>
    static readonly (HumanBone Bone, HumanBone? Parent, Vector3 Pivot)[] Skeleton =
    [
        (HumanBone.Hips, null, new Vector3(0f, 0.96f, 0f)),
        (HumanBone.Spine, HumanBone.Hips, new Vector3(0f, 0.1f, 0f)),
        (HumanBone.Chest, HumanBone.Spine, new Vector3(0f, 0.2f, 0f)),
        (HumanBone.Neck, HumanBone.Chest, new Vector3(0f, 0.24f, 0f)),
        (HumanBone.Head, HumanBone.Neck, new Vector3(0f, 0.08f, 0f)),
        (HumanBone.LeftShoulder, HumanBone.Chest, new Vector3(-0.08f, 0.19f, 0f)),
        (HumanBone.LeftUpperArm, HumanBone.LeftShoulder, new Vector3(-0.15f, 0f, 0f)),
        (HumanBone.LeftLowerArm, HumanBone.LeftUpperArm, new Vector3(0f, -0.29f, 0f)),
        (HumanBone.LeftHand, HumanBone.LeftLowerArm, new Vector3(0f, -0.26f, 0f)),
        (HumanBone.RightShoulder, HumanBone.Chest, new Vector3(0.08f, 0.19f, 0f)),
        (HumanBone.RightUpperArm, HumanBone.RightShoulder, new Vector3(0.15f, 0f, 0f)),
        (HumanBone.RightLowerArm, HumanBone.RightUpperArm, new Vector3(0f, -0.29f, 0f)),
        (HumanBone.RightHand, HumanBone.RightLowerArm, new Vector3(0f, -0.26f, 0f)),
        (HumanBone.LeftUpperLeg, HumanBone.Hips, new Vector3(-0.1f, -0.06f, 0f)),
        (HumanBone.LeftLowerLeg, HumanBone.LeftUpperLeg, new Vector3(0f, -0.42f, 0f)),
        (HumanBone.LeftFoot, HumanBone.LeftLowerLeg, new Vector3(0f, -0.4f, 0f)),
        (HumanBone.LeftToes, HumanBone.LeftFoot, new Vector3(0f, -0.04f, 0.13f)),
        (HumanBone.RightUpperLeg, HumanBone.Hips, new Vector3(0.1f, -0.06f, 0f)),
        (HumanBone.RightLowerLeg, HumanBone.RightUpperLeg, new Vector3(0f, -0.42f, 0f)),
        (HumanBone.RightFoot, HumanBone.RightLowerLeg, new Vector3(0f, -0.4f, 0f)),
        (HumanBone.RightToes, HumanBone.RightFoot, new Vector3(0f, -0.04f, 0.13f)),
    ];

    /// <summary>Where the hips sit at rest, relative to the character's feet.</summary>
    public static readonly Vector3 HipsRest = Skeleton[0].Pivot;

    /// <summary>The bones' paths under the character's object, shared by every character of the rig.</summary>
    public static readonly HumanBoneMap BoneMap = MakeMap();

    /// <summary>The path of a bone under the character's object ("Hips/Spine/Chest").</summary>
    public static string PathOf(HumanBone bone) => BoneMap.PathOf(bone)!;

    /// <summary>Bones from the spine up: what an upper-body layer poses.</summary>
    public static bool IsUpperBody(HumanBone bone) => bone is >= HumanBone.Spine and <= HumanBone.RightHand;

    /// <summary>The bone on the other side of the body (itself for the middle bones).</summary>
    public static HumanBone Mirror(HumanBone bone) => bone switch
    {
        >= HumanBone.LeftShoulder and <= HumanBone.LeftHand => bone + (HumanBone.RightShoulder - HumanBone.LeftShoulder),
        >= HumanBone.RightShoulder and <= HumanBone.RightHand => bone - (HumanBone.RightShoulder - HumanBone.LeftShoulder),
        >= HumanBone.LeftUpperLeg and <= HumanBone.LeftToes => bone + (HumanBone.RightUpperLeg - HumanBone.LeftUpperLeg),
        >= HumanBone.RightUpperLeg and <= HumanBone.RightToes => bone - (HumanBone.RightUpperLeg - HumanBone.LeftUpperLeg),
        _ => bone,
    };

    /// <summary>A bone's pivot in its parent's space, and the bone it hangs from (null for the hips).</summary>
    public static (HumanBone? Parent, Vector3 Pivot) Joint(HumanBone bone)
    {
        (_, HumanBone? parent, Vector3 pivot) = Skeleton[(int)bone];
        return (parent, pivot);
    }

    /// <summary>Makes the bones under <paramref name="root"/> and returns them by bone.</summary>
    public static Transform[] BuildSkeleton(Transform root)
    {
        var bones = new Transform[HumanBoneMap.BoneCount];
        foreach ((HumanBone bone, HumanBone? parent, Vector3 pivot) in Skeleton)
        {
            var go = new GameObject(bone.ToString(), parent is { } p ? bones[(int)p] : root);
            go.Transform.LocalPosition = pivot;
            bones[(int)bone] = go.Transform;
        }
        return bones;
    }

    static HumanBoneMap MakeMap()
    {
        var map = new HumanBoneMap("Humanoid rig");
        var paths = new string[HumanBoneMap.BoneCount];
        foreach ((HumanBone bone, HumanBone? parent, _) in Skeleton)
        {
            paths[(int)bone] = parent is { } p ? paths[(int)p] + "/" + bone : bone.ToString();
            map.Set(bone, paths[(int)bone]);
        }
        return map;
    }
}

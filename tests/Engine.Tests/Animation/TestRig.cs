/*
 * Builds a bone hierarchy for tests and looks its bones up by HumanBone. The constructor creates
 * the objects, and the indexer turns a bone into a path through Map and follows it down from Root.
 * Names and nesting in the constructor must therefore match the paths in Map; a rename in one
 * place alone breaks the lookup.
 */
namespace Engine.Tests.Animation;

/// <summary>A small humanoid of empty bones, every bone at rest with no turn, arms hanging, and its bone map.</summary>
public sealed class TestRig
{
    /// <summary>
    /// Shared by all rigs, which works because the paths start below Root and do not contain the
    /// rig's own name.
    /// </summary>
    public static readonly HumanBoneMap Map = new HumanBoneMap("test rig")
        .Set(HumanBone.Hips, "Hips")
        .Set(HumanBone.Spine, "Hips/Spine")
        .Set(HumanBone.Chest, "Hips/Spine/Chest")
        .Set(HumanBone.Head, "Hips/Spine/Chest/Head")
        .Set(HumanBone.LeftUpperArm, "Hips/Spine/Chest/LeftArm")
        .Set(HumanBone.LeftLowerArm, "Hips/Spine/Chest/LeftArm/LeftForearm")
        .Set(HumanBone.LeftHand, "Hips/Spine/Chest/LeftArm/LeftForearm/LeftHand")
        .Set(HumanBone.RightUpperArm, "Hips/Spine/Chest/RightArm")
        .Set(HumanBone.RightLowerArm, "Hips/Spine/Chest/RightArm/RightForearm")
        .Set(HumanBone.RightHand, "Hips/Spine/Chest/RightArm/RightForearm/RightHand")
        .Set(HumanBone.LeftUpperLeg, "Hips/LeftThigh")
        .Set(HumanBone.LeftLowerLeg, "Hips/LeftThigh/LeftShin")
        .Set(HumanBone.LeftFoot, "Hips/LeftThigh/LeftShin/LeftFoot");

    public readonly GameObject Root;

    public TestRig(string name = "rig")
    {
        Root = new GameObject(name);
        Transform hips = Bone("Hips", Root.Transform, 0f, 1f, 0f);
        Transform chest = Bone("Chest", Bone("Spine", hips, 0f, 0.1f, 0f), 0f, 0.3f, 0f);
        Bone("Head", chest, 0f, 0.3f, 0f);
        // The innermost call runs first, so a parent exists before its child. Offsets are relative
        // to the parent: the shoulder is at height 1.65, the elbow at 1.35 and the hand at 1.05.
        foreach ((string side, float x) in new[] { ("Left", -0.2f), ("Right", 0.2f) })
            Bone(side + "Hand", Bone(side + "Forearm", Bone(side + "Arm", chest, x, 0.25f, 0f), 0f, -0.3f, 0f), 0f, -0.3f, 0f);
        Bone("LeftFoot", Bone("LeftShin", Bone("LeftThigh", hips, -0.1f, 0f, 0f), 0f, -0.45f, 0f), 0f, -0.45f, 0f);
    }

    /// <summary>
    /// The null-forgiving marks check nothing at run time, so ask only for bones that Map lists.
    /// </summary>
    public Transform this[HumanBone bone] => Root.Transform.Find(Map.PathOf(bone)!)!;

    static Transform Bone(string name, Transform parent, float x, float y, float z)
    {
        var bone = new GameObject(name, parent);
        bone.Transform.LocalPosition = new Vector3(x, y, z);
        return bone.Transform;
    }
}

/*
 * Checks an animator on a rig with named bones: finding bones through the map, posing them,
 * sharing them with other code and reaching IK goals. The constructor builds the rig, sets its
 * bone map and gives it one looping state that holds a fixed pose. Tests then add behaviours that
 * step in during the frame, or change bones between frames, and look at the rotations and
 * positions that result.
 */
namespace Engine.Tests.Animation;

public class HumanoidTests : EngineTest
{
    // Made in the constructor, once the test's world runs.
    readonly TestRig _rig;
    readonly Animator _animator;
    /// <summary>
    /// The spine's pose in the clip. It is far from identity and from the rotations the tests write
    /// themselves, so each can be told apart.
    /// </summary>
    static readonly Quaternion Bend = Rotation.Euler(40f, 0f, 0f);

    public HumanoidTests()
    {
        _rig = new TestRig();
        _animator = _rig.Root.AddComponent<Animator>();
        _animator.BoneMap = TestRig.Map;
        var controller = new AnimatorController("rig");
        // Rotations are addressed by the path of bone names below the root. One key for each bone
        // means the pose is the same at any time.
        controller.AddState("Bend", new AnimationClip("bend") { Length = 1f, Loop = true }
            .SetRotation("Hips/Spine", new RotationKey(0f, Bend))
            .SetRotation("Hips/Spine/Chest/LeftArm", new RotationKey(0f, Quaternion.Identity))
            .SetRotation("Hips/Spine/Chest/LeftArm/LeftForearm", new RotationKey(0f, Rotation.Euler(-20f, 0f, 0f))));
        _animator.Controller = controller;
    }

    [Fact]
    public void Bones_are_found_by_name_and_a_missing_one_is_reported()
    {
        // The rig has no bone at the path given for Head, which brings a null and a warning.
        // LeftToes isn't in this map at all and just gives null.
        var map = new HumanBoneMap("partial").Set(HumanBone.Hips, "Hips").Set(HumanBone.Head, "Hips/Neck/Head");
        _animator.BoneMap = map;

        Assert.True(_animator.IsHuman);
        Assert.Same(_rig[HumanBone.Hips], _animator.GetBoneTransform(HumanBone.Hips));
        Assert.Null(_animator.GetBoneTransform(HumanBone.Head));
        Assert.Null(_animator.GetBoneTransform(HumanBone.LeftToes));
        Assert.True(Logs.Contains(LogLevel.Warning, "puts Head at 'Hips/Neck/Head'"));

        // Without a map even a bone found before is no longer returned.
        _animator.BoneMap = null;
        Assert.Null(_animator.GetBoneTransform(HumanBone.Hips));
    }

    /// <summary>
    /// Notes the spine's rotation before overwriting it. From the second frame on this shows that
    /// the animator poses the bone anew, as otherwise the override of the frame before would be
    /// seen.
    /// </summary>
    sealed class SpineOverride : Behaviour
    {
        public Transform? Spine;
        public readonly List<Quaternion> SeenAfterAnimation = new();
        protected internal override void LateUpdate()
        {
            SeenAfterAnimation.Add(Spine!.LocalRotation);
            Spine.LocalRotation = Rotation.Euler(0f, 25f, 0f);
        }
    }

    [Fact]
    public void Late_pass_sees_the_animated_bone_and_its_override_is_what_is_drawn()
    {
        SpineOverride late = _rig.Root.AddComponent<SpineOverride>();
        late.Spine = _animator.GetBoneTransform(HumanBone.Spine);
        Quaternion drawn = default;
        // Runs after the late pass and keeps the last frame's value, which must be the override
        // and not the clip's pose.
        Host.World.Hooks.Add(FramePhase.BeforeRender, () => drawn = late.Spine!.LocalRotation);

        Host.Frames(3);

        Assert.All(late.SeenAfterAnimation, q => Assert.Equal(0f, Rotation.Angle(Bend, q), 0.01f));
        Assert.Equal(25f, Rotation.Angle(Quaternion.Identity, drawn), 0.01f);
    }

    [Fact]
    public void Disabled_animator_leaves_the_bones_to_others_and_poses_them_again_when_enabled()
    {
        Host.Step();
        Transform spine = _animator.GetBoneTransform(HumanBone.Spine)!;

        _animator.Enabled = false;
        Quaternion fallen = Rotation.Euler(0f, 0f, 80f);
        spine.LocalRotation = fallen;
        // Several frames, so that an animator still writing the pose would show.
        Host.Frames(5);
        Assert.Equal(0f, Rotation.Angle(fallen, spine.LocalRotation), 0.01f);

        _animator.Enabled = true;
        Host.Step();
        Assert.Equal(0f, Rotation.Angle(Bend, spine.LocalRotation), 0.01f);
    }

    /// <summary>
    /// The animator calls this through IAnimatorIK during its IK pass, and goal and weights are set
    /// again each time. A test can therefore change Weight between frames and see it in the next
    /// one.
    /// </summary>
    sealed class HandReach : Behaviour, IAnimatorIK
    {
        public Vector3 Goal;
        public float Weight = 1f;
        public void OnAnimatorIK(int layerIndex)
        {
            Animator animator = GetComponent<Animator>()!;
            animator.SetIKPosition(IKGoal.LeftHand, Goal);
            animator.SetIKPositionWeight(IKGoal.LeftHand, Weight);
            animator.SetIKRotation(IKGoal.LeftHand, Rotation.Euler(0f, 90f, 0f));
            animator.SetIKRotationWeight(IKGoal.LeftHand, Weight);
        }
    }

    [Fact]
    public void Hand_goal_set_in_the_IK_pass_is_reached_and_let_go_when_its_weight_drops()
    {
        HandReach reach = _rig.Root.AddComponent<HandReach>();
        Transform hand = _animator.GetBoneTransform(HumanBone.LeftHand)!;
        // A fixed point about 0.42 from the upper arm as it stands before the first frame. It has
        // to stay within the arm's reach, or the hand could not come within a thousandth of it.
        reach.Goal = _animator.GetBoneTransform(HumanBone.LeftUpperArm)!.Position + new Vector3(0.1f, -0.2f, 0.35f);

        Host.Frames(2);
        Assert.True(Vector3.Distance(reach.Goal, hand.Position) < 1e-3f, $"hand at {hand.Position}, goal {reach.Goal}");
        Assert.Equal(0f, Rotation.Angle(Rotation.Euler(0f, 90f, 0f), hand.Rotation), 0.1f);

        // The goal is still set in each pass, but at weight 0 the hand must follow the clip again,
        // well away from it.
        reach.Weight = 0f;
        Host.Step();
        Assert.True(Vector3.Distance(reach.Goal, hand.Position) > 0.1f);
    }
}

/*
 * Checks how an animator stacks layers: an upper layer's pose is blended over the base by its
 * weight, limited to its mask, while its state machine runs separately. The constructor gives the
 * base layer a Walk state that holds arm and leg at X = 1, so another reading must come from the
 * upper layer. Tests finish building the controller, call Start, then change weights, parameters
 * or states and step the host before reading the bones, because the pose is written when a frame
 * runs.
 */
namespace Engine.Tests.Animation;

public class LayerTests : AnimatorTest
{
    readonly Transform _arm, _leg;

    public LayerTests()
    {
        _arm = new GameObject("Arm", Root.Transform).Transform;
        _leg = new GameObject("Leg", Root.Transform).Transform;
        Controller.AddState("Walk", Pose("walk", arm: 1f, leg: 1f));
    }

    /// <summary>A clip holding the arm's and the leg's local X (either left out when null).</summary>
    static AnimationClip Pose(string name, float? arm = null, float? leg = null)
    {
        // The lone key at 0 spans no time, so the length is given by hand.
        var clip = new AnimationClip(name) { Length = 1f };
        // The pattern tests for null only, so a value of 0 still makes a curve.
        if (arm is { } a) clip.SetCurve("Arm", AnimatedProperty.LocalPositionX, new Keyframe(0f, a));
        if (leg is { } l) clip.SetCurve("Leg", AnimatedProperty.LocalPositionX, new Keyframe(0f, l));
        return clip;
    }

    /// <summary>
    /// The arm ends at 1 + (5 - 1) * weight, so a weight of 0.5 gives 3. The leg stays at 1
    /// although the clip drives it to 5, because the mask names only the arm.
    /// </summary>
    [Theory]
    [InlineData(1f, 5f)]
    [InlineData(0.5f, 3f)]
    [InlineData(0f, 1f)]
    public void Masked_layer_poses_only_its_bones_by_its_weight(float weight, float arm)
    {
        AnimatorControllerLayer upper = Controller.AddLayer("Upper", new BoneMask("arms").Add("Arm"), weight);
        upper.AddState("Aim", Pose("aim", arm: 5f, leg: 5f));
        Start();

        Assert.Equal(arm, _arm.LocalPosition.X, 1e-4f);
        Assert.Equal(1f, _leg.LocalPosition.X);
    }

    [Fact]
    public void Layer_passes_through_what_its_state_leaves_alone()
    {
        AnimatorControllerLayer upper = Controller.AddLayer("Upper");
        upper.AddState("Empty");
        upper.AddState("Aim", Pose("aim", arm: 5f));
        Start();
        // Upper starts in Empty, the first state added to it, which has no clip and so lets Walk's
        // value through.
        Assert.Equal(1f, _arm.LocalPosition.X);

        Animator.Play("Upper.Aim");
        Host.Step();

        Assert.Equal(5f, _arm.LocalPosition.X);
        Assert.Equal(1f, _leg.LocalPosition.X);
    }

    [Fact]
    public void Weight_set_on_the_animator_fades_a_layer_and_the_base_layer_stays_whole()
    {
        AnimatorControllerLayer upper = Controller.AddLayer("Upper");
        upper.AddState("Aim", Pose("aim", arm: 5f));
        Start();

        // A quarter of the way from 1 to 5 is 2. The 0 given to the base layer has no effect: its
        // weight still reads 1 and the leg keeps its full value.
        Animator.SetLayerWeight(1, 0.25f);
        Animator.SetLayerWeight(0, 0f);
        Host.Step();

        Assert.Equal(2f, _arm.LocalPosition.X, 1e-4f);
        Assert.Equal(1f, Animator.GetLayerWeight(0));
        Assert.Equal(0.25f, Animator.GetLayerWeight(1));
        Assert.Equal(1, Animator.GetLayerIndex("Upper"));
    }

    [Fact]
    public void Each_layer_runs_its_own_state_machine()
    {
        Controller.AddBool("HoldingWeapon");
        AnimatorControllerLayer upper = Controller.AddLayer("Upper", new BoneMask("arms").Add("Arm"));
        AnimatorState empty = upper.AddState("Empty");
        AnimatorState hold = upper.AddState("Hold", Pose("hold", arm: 3f));
        empty.AddTransition(hold).WithDuration(0.5f).AddCondition(AnimatorConditionMode.If, 0f, "HoldingWeapon");
        Start();

        Animator.SetBool("HoldingWeapon", true);
        Host.Step();
        Host.Run(0.25);
        Assert.True(Animator.IsInTransition(1));
        Assert.False(Animator.IsInTransition(0));
        // About half of the 0.5 second transition has passed, so the arm is midway between Walk's
        // 1, showing through Empty, and Hold's 3. The tolerance covers the extra frame stepped
        // before the run.
        Assert.Equal(2f, _arm.LocalPosition.X, 0.1f);

        // Brings the total past 0.5 seconds, so the transition is over and the arm sits exactly on
        // Hold's value.
        Host.Run(0.3);
        Assert.True(Animator.GetCurrentStateInfo(1).IsName("Upper.Hold"));
        Assert.True(Animator.GetCurrentStateInfo(0).IsName("Base Layer.Walk"));
        Assert.Equal(3f, _arm.LocalPosition.X);
    }

    [Fact]
    public void Play_by_plain_name_finds_the_layer_that_has_the_state()
    {
        Controller.AddLayer("Upper").AddState("Reload", Pose("reload", arm: 7f));
        Start();

        Animator.Play("Reload");
        Host.Step();

        // IsName takes the plain state name here and the form with the layer's name in front in
        // the test above.
        Assert.True(Animator.GetCurrentStateInfo(1).IsName("Reload"));
        Assert.Equal("Walk", Current);
        Assert.Equal(7f, _arm.LocalPosition.X);

        // Naming a layer confines the search to it, so the state that was found in layer 1 a
        // moment ago is only warned about here.
        Animator.Play("Reload", 0);
        Assert.True(Logs.Contains(LogLevel.Warning, "found no state 'Reload' in layer 0"));
    }

    [Fact]
    public void Humanoid_mask_takes_the_named_bone_and_everything_under_it()
    {
        var rig = new TestRig();
        Animator animator = rig.Root.AddComponent<Animator>();
        // Ties HumanBone.Spine in the mask to a path in this rig.
        animator.BoneMap = TestRig.Map;
        var controller = new AnimatorController("rig");
        Quaternion bow = Rotation.Euler(30f, 0f, 0f);
        controller.AddState("Stand", new AnimationClip("stand") { Length = 1f }
            .SetRotation("Hips", new RotationKey(0f, Quaternion.Identity))
            .SetRotation("Hips/Spine/Chest", new RotationKey(0f, Quaternion.Identity)));
        controller.AddLayer("Upper", new BoneMask("upper body").Add(HumanBone.Spine))
            .AddState("Bow", new AnimationClip("bow") { Length = 1f }
                .SetRotation("Hips", new RotationKey(0f, bow))
                .SetRotation("Hips/Spine/Chest", new RotationKey(0f, bow)));
        animator.Controller = controller;
        Start();

        // Bow turns both bones by 30 degrees, but the hips lie above the spine and stay as Stand
        // holds them; the chest lies below it and takes the turn.
        Assert.Equal(0f, Rotation.Angle(Quaternion.Identity, rig[HumanBone.Hips].LocalRotation), 0.01f);
        Assert.Equal(30f, Rotation.Angle(Quaternion.Identity, rig[HumanBone.Chest].LocalRotation), 0.01f);
    }
}

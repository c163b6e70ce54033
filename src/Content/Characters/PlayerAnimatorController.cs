using Engine;

namespace Content;

/// <summary>
/// The officer's animator controller. Parameters: floats "State" (0 crouching, 1 standing,
/// 2 aiming), "Move" (0 to 2, movement times the run blend), "AxisX", "AxisY" and "Speed";
/// bools "Grounded", "HoldingWeapon" and "Shoot"; triggers "Jump Forward", "Climb" and "PickUp".
/// The base layer's "Grounded" state is where locomotion runs (a blend tree by State, Move and
/// the axes); "Get Up Back" and "Get Up Front" are played by name. The "Upper Body" layer holds,
/// aims, fires and reloads the weapon above the hips.
/// </summary>
public static class PlayerAnimatorController
{
    public const string Grounded = "Grounded";
    public const string GetUpBack = "Get Up Back";
    public const string GetUpFront = "Get Up Front";
    public const string UpperBody = "Upper Body";

    public static readonly AnimatorController Controller = Build();

    static AnimatorController Build()
    {
        var c = new AnimatorController("Officer");
        c.AddFloat("State", 1f);
        c.AddFloat("Move");
        c.AddFloat("AxisX");
        c.AddFloat("AxisY");
        c.AddFloat("Speed", 1f);
        c.AddBool("Grounded", true);
        c.AddBool("HoldingWeapon");
        c.AddBool("Shoot");
        c.AddTrigger("Jump Forward");
        c.AddTrigger("Climb");
        c.AddTrigger("PickUp");
        BuildBaseLayer(c);
        BuildUpperBody(c.AddLayer(UpperBody, new BoneMask("Upper body").Add(HumanBone.Spine)));
        return c;
    }

    static void BuildBaseLayer(AnimatorController c)
    {
        AnimatorState grounded = c.AddState(Grounded, Locomotion());
        AnimatorState jump = c.AddState("Jump", ActionClips.Jump);
        AnimatorState fall = c.AddState("Fall", ActionClips.Fall);
        AnimatorState land = c.AddState("Land", ActionClips.Land);
        AnimatorState climb = c.AddState("Climb", ActionClips.Climb);
        AnimatorState pickUp = c.AddState("Pick Up", ActionClips.PickUp);
        AnimatorState getUpBack = c.AddState(GetUpBack, ActionClips.GetUpBack);
        AnimatorState getUpFront = c.AddState(GetUpFront, ActionClips.GetUpFront);

        grounded.AddTransition(jump).WithDuration(0.1f).AddCondition(AnimatorConditionMode.If, 0f, "Jump Forward");
        grounded.AddTransition(pickUp).WithDuration(0.15f).AddCondition(AnimatorConditionMode.If, 0f, "PickUp");
        grounded.AddTransition(fall).WithDuration(0.25f).AddCondition(AnimatorConditionMode.IfNot, 0f, "Grounded");
        // The ground check still finds the ground during the first half metre of a jump.
        jump.AddTransition(land).WithExitTime(0.6f).WithDuration(0.1f).AddCondition(AnimatorConditionMode.If, 0f, "Grounded");
        jump.AddTransition(fall).WithExitTime(1f).WithDuration(0.2f);
        fall.AddTransition(land).WithDuration(0.08f).AddCondition(AnimatorConditionMode.If, 0f, "Grounded");
        land.AddTransition(grounded).WithExitTime(0.85f).WithDuration(0.15f);
        c.AddAnyStateTransition(climb).WithDuration(0.1f).AddCondition(AnimatorConditionMode.If, 0f, "Climb");
        climb.AddTransition(grounded).WithExitTime(1f).WithDuration(0.2f);
        pickUp.AddTransition(grounded).WithExitTime(0.95f).WithDuration(0.2f);
        getUpBack.AddTransition(grounded).WithExitTime(0.95f).WithDuration(0.25f);
        getUpFront.AddTransition(grounded).WithExitTime(0.95f).WithDuration(0.25f);
    }

    /// <summary>By State: crouching, standing and aiming; each by Move from idle through walking (to running when standing), the direction by the axes.</summary>
    static BlendTree Locomotion()
    {
        BlendTree crouch = BlendTree.Simple1D("Crouch", "Move")
            .Add(LocomotionClips.CrouchIdle, 0f)
            .Add(Directions("Crouch Walk", LocomotionClips.CrouchForward, LocomotionClips.CrouchBack, LocomotionClips.CrouchRight, LocomotionClips.CrouchLeft), 1f);
        BlendTree walk = Directions("Walk", LocomotionClips.WalkForward, LocomotionClips.WalkBack, LocomotionClips.WalkRight, LocomotionClips.WalkLeft);
        BlendTree run = Directions("Run", LocomotionClips.RunForward, LocomotionClips.RunBack, LocomotionClips.RunRight, LocomotionClips.RunLeft);
        BlendTree stand = BlendTree.Simple1D("Stand", "Move").Add(LocomotionClips.Idle, 0f).Add(walk, 1f).Add(run, 2f);
        BlendTree aim = BlendTree.Simple1D("Aim Walk", "Move").Add(LocomotionClips.Idle, 0f).Add(walk, 1f);
        return BlendTree.Simple1D("Locomotion", "State").Add(crouch, 0f).Add(stand, 1f).Add(aim, 2f);
    }

    static BlendTree Directions(string name, AnimationClip forward, AnimationClip back, AnimationClip right, AnimationClip left)
        => BlendTree.Cartesian2D(name, "AxisX", "AxisY").Add(forward, 0f, 1f).Add(back, 0f, -1f).Add(right, 1f, 0f).Add(left, -1f, 0f);

    static void BuildUpperBody(AnimatorControllerLayer upper)
    {
        AnimatorState empty = upper.AddState("Empty");
        AnimatorState hold = upper.AddState("Hold", UpperBodyClips.Hold);
        AnimatorState aim = upper.AddState("Aim", UpperBodyClips.Aim);
        AnimatorState shoot = upper.AddState("Shoot", UpperBodyClips.Shoot);
        AnimatorState reload = upper.AddState("Reload", UpperBodyClips.Reload);

        empty.AddTransition(hold).WithDuration(0.25f).AddCondition(AnimatorConditionMode.If, 0f, "HoldingWeapon");
        empty.AddTransition(aim).WithDuration(0.2f).AddCondition(AnimatorConditionMode.If, 0f, "Shoot");
        hold.AddTransition(empty).WithDuration(0.25f).AddCondition(AnimatorConditionMode.IfNot, 0f, "HoldingWeapon");
        hold.AddTransition(aim).WithDuration(0.15f).AddCondition(AnimatorConditionMode.Greater, 1.5f, "State");
        hold.AddTransition(aim).WithDuration(0.15f).AddCondition(AnimatorConditionMode.If, 0f, "Shoot");
        aim.AddTransition(hold).WithDuration(0.2f)
            .AddCondition(AnimatorConditionMode.Less, 1.5f, "State").AddCondition(AnimatorConditionMode.IfNot, 0f, "Shoot");
        shoot.AddTransition(aim).WithExitTime(1f).WithDuration(0.05f);
        reload.AddTransition(hold).WithExitTime(1f).WithDuration(0.2f);
    }
}

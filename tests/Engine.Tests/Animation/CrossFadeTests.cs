/*
 * Checks fades between states, started by a transition with a duration or by CrossFade. The clips
 * hold or move X at known values, so X shows how far a fade has got and what it blends.
 */
namespace Engine.Tests.Animation;

public class CrossFadeTests : AnimatorTest
{
    [Fact]
    public void Transition_duration_blends_the_two_poses_and_reports_both_states()
    {
        Controller.AddTrigger("Go");
        AnimatorState a = Controller.AddState("A", Hold("a", 0f, loop: true));
        AnimatorState b = Controller.AddState("B", Hold("b", 10f, loop: true));
        a.AddTransition(b).WithDuration(1f).AddCondition(AnimatorConditionMode.If, 0, "Go");
        Start();

        Animator.SetTrigger("Go");
        // This frame takes the trigger and starts the fade, so the half second after it is half
        // the fade. Until it ends, the source stays the current state and the destination is the
        // next one.
        Host.Step();
        Host.Run(0.5);

        Assert.Equal(5f, X, 0.2f);
        Assert.True(Animator.IsInTransition());
        Assert.Equal("A", Current);
        Assert.True(Animator.GetNextStateInfo().IsName("B"));

        // Brings the fade to 1.05 s, just past its end, so X must be exactly B's value.
        Host.Run(0.55);
        Assert.Equal(10f, X);
        Assert.False(Animator.IsInTransition());
        Assert.Equal("B", Current);
    }

    [Fact]
    public void Source_keeps_playing_during_the_fade()
    {
        Controller.AddState("A", Ramp("a", 0f, 10f, length: 2f));
        Controller.AddState("B", Hold("b", 0f));
        Start(1.0);
        Assert.Equal(5f, X, 0.2f);

        Animator.CrossFade("B", 1f);
        Host.Run(0.5);

        // Half of the source, now at 7.5, blended with the destination's 0.
        Assert.Equal(3.75f, X, 0.2f);
    }

    [Fact]
    public void Interrupting_a_fade_starts_from_the_blended_pose_without_a_jump()
    {
        Controller.AddState("A", Hold("a", 0f));
        Controller.AddState("B", Hold("b", 10f));
        Controller.AddState("C", Hold("c", 20f));
        Start();
        Animator.CrossFade("B", 1f);
        Host.Run(0.5);
        // About 5, halfway between A and B. A new fade starting from either pure pose, 0 or 10,
        // would miss this by far more than the 0.5 allowed below.
        float blended = X;

        Animator.CrossFade("C", 1f);
        Host.Step();

        Assert.Equal(blended, X, 0.5f);
        Host.Run(1.1);
        Assert.Equal(20f, X);
    }
}

/*
 * Checks transitions that can start from any state: that they win over a state's own transitions,
 * and that they re-enter their own destination only when allowed. Conditions are set through
 * parameters, and a frame must run before the new state shows.
 */
namespace Engine.Tests.Animation;

public class AnyStateTests : AnimatorTest
{
    [Theory]
    [InlineData("Idle")]
    [InlineData("Run")]
    public void Any_state_transition_leaves_whichever_state_plays_before_its_own(string from)
    {
        Controller.AddBool("Dead");
        Controller.AddBool("Running");
        AnimatorState idle = Controller.AddState("Idle");
        AnimatorState run = Controller.AddState("Run");
        AnimatorState fall = Controller.AddState("Fall");
        idle.AddTransition(run).AddCondition(AnimatorConditionMode.If, 0, "Running");
        run.AddTransition(fall).AddCondition(AnimatorConditionMode.If, 0, "Dead");
        Controller.AddAnyStateTransition(Controller.AddState("Dead")).AddCondition(AnimatorConditionMode.If, 0, "Dead");
        Start();
        // From Run, both its own transition to Fall and the any-state one have their condition
        // met, so the result shows which goes first. From Idle only the any-state one can fire, as
        // Running stays false.
        Animator.Play(from);

        Animator.SetBool("Dead", true);
        Host.Step();

        Assert.Equal("Dead", Current);
    }

    [Fact]
    public void Any_state_does_not_restart_its_destination_unless_allowed()
    {
        Controller.AddBool("Dead");
        Controller.AddTrigger("Hit");
        Controller.AddState("Idle");
        Controller.AddAnyStateTransition(Controller.AddState("Dead")).AddCondition(AnimatorConditionMode.If, 0, "Dead");
        AnimatorStateTransition hit = Controller.AddAnyStateTransition(Controller.AddState("Hit"));
        hit.AddCondition(AnimatorConditionMode.If, 0, "Hit");
        hit.CanTransitionToSelf = true;
        Start();

        // The condition stays true for the whole half second. If the state restarted in each
        // frame, its time would stay near 0 instead of reaching 0.5.
        Animator.SetBool("Dead", true);
        Host.Run(0.5);
        Assert.Equal("Dead", Current);
        Assert.Equal(0.5f, Animator.GetCurrentStateInfo().NormalizedTime, 0.02f);

        // Cleared so that the transition to Dead no longer competes with the one to Hit.
        Animator.SetBool("Dead", false);
        Animator.SetTrigger("Hit");
        Host.Run(0.5);
        // Hit is already playing and about halfway; this second trigger must take it back to 0.
        Animator.SetTrigger("Hit");
        Host.Step();
        Assert.Equal("Hit", Current);
        Assert.Equal(0f, Animator.GetCurrentStateInfo().NormalizedTime, 0.02f);
    }
}

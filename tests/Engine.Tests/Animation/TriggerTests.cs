/*
 * Checks the life of a trigger parameter: it stays set while no transition tests it and is cleared
 * by the one that uses it. Both tests link states by conditions, set the trigger after Start and
 * follow the current state over several frames.
 */
namespace Engine.Tests.Animation;

public class TriggerTests : AnimatorTest
{
    [Fact]
    public void Trigger_is_consumed_by_the_one_transition_it_takes()
    {
        Controller.AddTrigger("Jump");
        AnimatorState idle = Controller.AddState("Idle");
        AnimatorState jump = Controller.AddState("Jump");
        idle.AddTransition(jump).AddCondition(AnimatorConditionMode.If, 0, "Jump");
        // Tests the same trigger as the way in. Were it still set after the first jump, the state
        // would flip back to Idle on a later frame.
        jump.AddTransition(idle).AddCondition(AnimatorConditionMode.If, 0, "Jump");
        Start();

        Animator.SetTrigger("Jump");
        for (int frame = 0; frame < 4; frame++)
        {
            Host.Step();
            Assert.Equal("Jump", Current);
        }
    }

    [Fact]
    public void Trigger_stays_set_until_a_transition_tests_it()
    {
        Controller.AddTrigger("Show");
        Controller.AddBool("Ready");
        AnimatorState wait = Controller.AddState("Wait");
        AnimatorState hidden = Controller.AddState("Hidden");
        AnimatorState shown = Controller.AddState("Shown");
        wait.AddTransition(hidden).AddCondition(AnimatorConditionMode.If, 0, "Ready");
        hidden.AddTransition(shown).AddCondition(AnimatorConditionMode.If, 0, "Show");
        Start();

        Animator.SetTrigger("Show");
        Host.Frames(3);
        Assert.Equal("Wait", Current);

        Animator.SetBool("Ready", true);
        // Leaves a frame for each of the two hops, Wait to Hidden and Hidden to Shown.
        Host.Frames(2);
        Assert.Equal("Shown", Current);
    }
}

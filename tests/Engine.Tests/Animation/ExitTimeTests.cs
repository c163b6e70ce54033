/*
 * Checks when a transition with an exit time may leave its state, with and without a condition.
 * Exit times are shares of the clip's length, and each test runs to just before or after such a
 * point to see which state plays.
 */
namespace Engine.Tests.Animation;

public class ExitTimeTests : AnimatorTest
{
    [Fact]
    public void Exit_time_without_conditions_leaves_at_the_end_of_the_clip()
    {
        AnimatorState shoot = Controller.AddState("Shoot", Hold("shoot", 1f, length: 1f));
        shoot.AddTransition(Controller.AddState("Idle")).WithExitTime(1f);
        Start(0.9);
        Assert.Equal("Shoot", Current);
        Assert.Equal(0.9f, Animator.GetCurrentStateInfo().NormalizedTime, 0.02f);

        // Goes from 0.9 to about 1.05, past the exit point at 1.
        Host.Run(0.15);
        Assert.Equal("Idle", Current);
    }

    [Fact]
    public void Exit_time_below_one_comes_round_each_loop_and_needs_the_conditions_then()
    {
        Controller.AddBool("Stop");
        AnimatorState walk = Controller.AddState("Walk", Hold("walk", 0f, length: 1f, loop: true));
        walk.AddTransition(Controller.AddState("Stand")).WithExitTime(0.5f).AddCondition(AnimatorConditionMode.If, 0, "Stop");
        // The exit points are at 0.5, 1.5, 2.5 and so on. The condition comes true at 0.7, so the
        // walk still plays at 1.4 and is left by 1.6.
        Start(0.7);

        Animator.SetBool("Stop", true); // after this loop's exit point: wait for the next one
        Host.Run(0.7);
        Assert.Equal("Walk", Current);

        Host.Run(0.2);
        Assert.Equal("Stand", Current);
    }

    [Fact]
    public void Exit_time_past_one_holds_from_then_on()
    {
        Controller.AddBool("Done");
        AnimatorState clip = Controller.AddState("Clip", Hold("clip", 0f, length: 0.5f));
        clip.AddTransition(Controller.AddState("Next")).WithExitTime(1f).AddCondition(AnimatorConditionMode.If, 0, "Done");
        // The clip lasts 0.5 s and doesn't loop, so its exit point has long passed. Unlike in the
        // loop above, the condition may come true later and still take effect in the next frame.
        Start(1.0);
        Assert.Equal("Clip", Current);

        Animator.SetBool("Done", true);
        Host.Step();
        Assert.Equal("Next", Current);
    }
}

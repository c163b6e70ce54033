/*
 * Checks how time scale and speed factors drive an animator's clock, reading the time played from
 * a clip that ramps X.
 */
namespace Engine.Tests.Animation;

public class UpdateModeTests : AnimatorTest
{
    [Theory]
    [InlineData(AnimatorUpdateMode.Normal, 0f)]
    [InlineData(AnimatorUpdateMode.UnscaledTime, 0.5f)]
    public void Unscaled_animator_runs_while_time_is_stopped(AnimatorUpdateMode mode, float expected)
    {
        Animator.UpdateMode = mode;
        Controller.AddState("Show", Ramp("show", 0f, 1f));
        Start();
        Time.TimeScale = 0f;

        Host.Run(0.5);

        Assert.Equal(expected, X, 0.02f);
    }

    [Fact]
    public void Animator_and_state_speeds_multiply()
    {
        // The ramp rises by 1 per second, so X after one second equals the combined speed, 2 * 1.5
        // = 3.
        Controller.AddState("Fast", Ramp("fast", 0f, 8f, length: 8f), speed: 2f);
        Animator.Speed = 1.5f;
        Start(1.0);

        Assert.Equal(3f, X, 0.1f);
        // The 8 second clip is divided by the state's speed alone; the animator's 1.5 does not
        // count.
        Assert.Equal(4f, Animator.GetCurrentStateInfo().Length);
    }
}

/*
 * Checks switching states by hand with Play, resetting with Rebind, and pausing by disabling the
 * animator. The constructor adds Idle first, which makes it the default state, and Reload, which
 * moves X from 0 to 10 in 2 s. X thus works as a clock: 5 units for each second of Reload played.
 */
namespace Engine.Tests.Animation;

public class AnimatorPlayTests : AnimatorTest
{
    public AnimatorPlayTests()
    {
        Controller.AddState("Idle", Hold("idle", 0f));
        Controller.AddState("Reload", Ramp("reload", 0f, 10f, length: 2f));
    }

    [Fact]
    public void Play_switches_at_once_from_the_given_time()
    {
        Start();
        // The time is a share of the clip: 0.5 of 2 s is 1 s in. The state info must show the
        // switch at once, while the pose is checked only after a frame.
        Animator.Play("Reload", 0.5f);

        AnimatorStateInfo info = Animator.GetCurrentStateInfo();
        Assert.True(info.IsName("Reload"));
        Assert.True(info.IsName("Base Layer.Reload"));
        Assert.False(info.IsName("Idle"));
        Assert.Equal(0.5f, info.NormalizedTime);
        Assert.Equal(2f, info.Length);

        Host.Step();
        Assert.Equal(5f, X, 0.1f);
    }

    [Fact]
    public void Play_without_a_time_goes_on_in_the_playing_state_and_restarts_with_one()
    {
        Start();
        Animator.Play("Reload");
        Host.Run(1.0);

        Animator.Play("Reload");
        Assert.Equal(0.5f, Animator.GetCurrentStateInfo().NormalizedTime, 0.02f);

        Animator.Play("Reload", 0f);
        Assert.Equal(0f, Animator.GetCurrentStateInfo().NormalizedTime);
    }

    [Fact]
    public void Unknown_state_is_reported_and_nothing_changes()
    {
        Start();
        Animator.Play("Fly");
        Assert.Equal("Idle", Current);
        Assert.True(Logs.Contains(LogLevel.Warning, "no state 'Fly'"));
    }

    [Fact]
    public void Rebind_puts_back_the_rest_pose_parameters_and_default_state()
    {
        Controller.AddBool("Aim", true);
        // Set before the first frame so that it becomes the rest pose; 3 differs from Idle's 0 and
        // from Reload's 5 after one second.
        Root.Transform.LocalPosition = new Vector3(3f, 0f, 0f);
        Start();
        Animator.Play("Reload");
        Animator.SetBool("Aim", false);
        Host.Run(1.0);

        Animator.Rebind();

        // Read before the next frame, in which Idle would pose X at 0.
        Assert.Equal(3f, X);
        Assert.True(Animator.GetBool("Aim"));
        Host.Step();
        Assert.Equal("Idle", Current);
    }

    [Fact]
    public void Disabled_animator_holds_its_pose_and_time()
    {
        Start();
        Animator.Play("Reload");
        Host.Run(0.5);
        Animator.Enabled = false;
        Host.Run(1.0);
        // Half a second of Reload gives 2.5; the second spent disabled adds nothing, and the next
        // half second leads on to 5.
        Assert.Equal(2.5f, X, 0.1f);

        Animator.Enabled = true;
        Host.Run(0.5);
        Assert.Equal(5f, X, 0.2f);
    }

    [Fact]
    public void State_played_right_after_a_rebind_starts_over()
    {
        Root.Transform.LocalPosition = new Vector3(3f, 0f, 0f);
        Start();
        Animator.Play("Reload");
        Host.Run(1.0);

        Animator.Rebind();
        // Without a time Play would go on in a state already playing. After Rebind it must start
        // at 0, not at the 5 reached before.
        Animator.Play("Reload");
        Host.Step();

        Assert.Equal("Reload", Current);
        Assert.Equal(0f, X, 0.1f);
        Host.Run(1.0);
        Assert.Equal(5f, X, 0.2f);
    }
}

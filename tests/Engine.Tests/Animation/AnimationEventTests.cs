/*
 * Checks which animation events reach the behaviours on the animated object, how often and in what
 * order. Each test puts a Listener on the object, adds states whose clips carry events, and then
 * runs frames of a chosen length. The animator calls the listener's methods by the names in the
 * events, and the recorded calls are compared at the end.
 */
namespace Engine.Tests.Animation;

public class AnimationEventTests : AnimatorTest
{
    /// <summary>
    /// Nothing here calls these private methods directly: the animator finds them by the event's
    /// text, so renaming one breaks the tests that use that name.
    /// </summary>
    sealed class Listener : Behaviour
    {
        public readonly List<string> Calls = new();
        void Footstep() => Calls.Add("Footstep");
        void Begin() => Calls.Add("Begin");
        void Grab() => Calls.Add("Grab");
        void Pull() => Calls.Add("Pull");
        void Stand() => Calls.Add("Stand");
    }

    static AnimationClip Climb() => new AnimationClip("climb") { Length = 1f }
        .AddEvent(0.2f, "Grab").AddEvent(0.5f, "Pull").AddEvent(0.9f, "Stand");

    [Theory]
    [InlineData(0.95)]  // one long frame over all three
    [InlineData(0.55)]
    [InlineData(5.0)]   // far past the end
    public void Frame_that_jumps_past_events_fires_each_of_them_in_order(double frame)
    {
        Listener listener = Root.AddComponent<Listener>();
        Controller.AddState("Climb", Climb());
        Start();
        // Raises the cap on a frame's time, so that even the 5 s frame counts in full.
        Time.MaximumDeltaTime = 10f;

        // With 0.55 the first frame passes Grab and Pull, and the second, at 1.1, passes Stand.
        // With 0.95 the first frame passes all three and the second must not repeat any.
        Host.Step(frame);
        Host.Step(frame);

        Assert.Equal(new[] { "Grab", "Pull", "Stand" }, listener.Calls);
    }

    [Fact]
    public void Events_passed_in_the_frame_a_state_is_left_by_exit_time_still_fire()
    {
        Listener listener = Root.AddComponent<Listener>();
        AnimatorState climb = Controller.AddState("Climb", Climb());
        climb.AddTransition(Controller.AddState("Idle")).WithExitTime(1f);
        // Grab has fired by 0.3; the 2 s frame then passes Pull, Stand and the exit time together.
        Start(0.3);
        Time.MaximumDeltaTime = 10f;

        Host.Step(2.0);

        Assert.Equal("Idle", Current);
        Assert.Equal(new[] { "Grab", "Pull", "Stand" }, listener.Calls);
    }

    [Fact]
    public void State_fading_out_and_upper_layers_fire_their_events()
    {
        Listener listener = Root.AddComponent<Listener>();
        Controller.AddState("Climb", Climb());
        Controller.AddState("Idle");
        Controller.AddLayer("Upper").AddState("Wave", new AnimationClip("wave") { Length = 1f }.AddEvent(0.6f, "Begin"));
        Start(0.1);

        // The fade runs from 0.1 to 1.1, so Pull at 0.5 and Stand at 0.9 come from a state on its
        // way out. Begin, at 0.6 on the other layer, has to fall between them.
        Animator.CrossFade("Idle", 1f);
        Host.Run(1.0);

        Assert.Equal(new[] { "Grab", "Pull", "Begin", "Stand" }, listener.Calls);
    }

    [Theory]
    [InlineData(true, 3)]   // 0.25, 0.75, 1.25 within 1.6 s of a 0.5 s loop
    [InlineData(false, 1)]
    public void Event_fires_once_per_pass(bool loop, int calls)
    {
        Listener listener = Root.AddComponent<Listener>();
        var clip = new AnimationClip("walk") { Length = 0.5f, Loop = loop }.AddEvent(0.25f, "Footstep");
        Controller.AddState("Walk", clip);

        Start(1.6);

        Assert.Equal(calls, listener.Calls.Count);
    }

    [Fact]
    public void Event_at_the_start_fires_on_entering_and_at_each_loop()
    {
        Listener listener = Root.AddComponent<Listener>();
        Controller.AddState("Loop", new AnimationClip("loop") { Length = 1f, Loop = true }.AddEvent(0f, "Begin"));

        // The first frame enters the state at time 0 and fires the event with no time passed. The
        // next 1.5 s wrap once, at 1, which makes two calls.
        Start();
        Assert.Single(listener.Calls);
        Host.Run(1.5);
        Assert.Equal(2, listener.Calls.Count);
    }

    [Fact]
    public void Event_without_a_receiver_is_reported()
    {
        Controller.AddState("Walk", new AnimationClip("walk") { Length = 0.5f }.AddEvent(0.1f, "Nobody"));
        Start(0.3);
        Assert.True(Logs.Contains(LogLevel.Error, "Nobody has no receiver"));
    }
}

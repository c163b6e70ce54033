namespace Engine.Tests.Animation;

public class AnimationEventTests : AnimatorTest
{
    sealed class Listener : Behaviour
    {
        public readonly List<string> Calls = new();
        void Footstep() => Calls.Add("Footstep");
        void Begin() => Calls.Add("Begin");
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

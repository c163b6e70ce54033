/*
 * Checks delivery of messages by method name: who receives them, what happens when nobody does,
 * and how a failing receiver is handled. The receivers record their calls, and the tests read
 * those records together with the error log. Sending acts at once, so no frames are stepped.
 */
namespace Engine.Tests.Objects;

public class SendMessageTests : EngineTest
{
    sealed class Mission : Behaviour
    {
        public readonly List<string> Got = new();
        /// <summary>
        /// The handlers are private and matched by name, so the strings passed to SendMessage must
        /// change along with them.
        /// </summary>
        void Action() => Got.Add("Action");
        void Hit(int damage) => Got.Add($"Hit {damage}");
        void Explode() => throw new InvalidOperationException("exploded");
    }

    sealed class Counter : Behaviour
    {
        public int Actions;
        void Action() => Actions++;
    }

    [Fact]
    public void A_message_reaches_every_component_of_the_object_with_its_argument()
    {
        var go = new GameObject("target");
        Mission mission = go.AddComponent<Mission>();
        Counter counter = go.AddComponent<Counter>();
        // Has a matching handler on a child object; its count staying at 0 shows that messages do
        // not travel down the hierarchy.
        var child = new GameObject("child", go.Transform).AddComponent<Counter>();

        go.SendMessage("Action");
        // Sending through a component works as well. The counter has no Hit, which is no error
        // because one receiver on the object is enough.
        mission.SendMessage("Hit", 25);

        Assert.Equal(["Action", "Hit 25"], mission.Got);
        Assert.Equal(1, counter.Actions);
        Assert.Equal(0, child.Actions);
        Assert.Equal(0, Logs.Count(LogLevel.Error));
    }

    [Fact]
    public void A_message_without_a_receiver_is_an_error_only_when_one_is_required()
    {
        var go = new GameObject("target");
        go.SendMessage("Nobody", null, SendMessageOptions.DontRequireReceiver);
        Assert.Equal(0, Logs.Count(LogLevel.Error));
        go.SendMessage("Nobody");
        Assert.True(Logs.Contains(LogLevel.Error, "Nobody"));
    }

    [Fact]
    public void An_inactive_object_gets_no_message_and_a_throwing_receiver_is_logged()
    {
        var go = new GameObject("target");
        Mission mission = go.AddComponent<Mission>();
        go.SetActive(false);
        go.SendMessage("Action");
        Assert.Empty(mission.Got);

        go.SetActive(true);
        // The exception is logged and does not reach the caller, or the test would end here.
        go.SendMessage("Explode");
        Assert.True(Logs.Contains(LogLevel.Error, "exploded"));
    }
}

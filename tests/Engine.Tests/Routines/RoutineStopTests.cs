/*
 * Checks what ends a coroutine: an explicit stop, the loss of its object or component, or an
 * exception. The first test runs two endless routines on a Ticker, applies one action and sees
 * whose counter still moves. The others cover a start refused on an inactive object and a routine
 * that throws.
 */
using System.Collections;

namespace Engine.Tests.Routines;

public class RoutineStopTests : EngineTest
{
    sealed class Ticker : Behaviour
    {
        /// <summary>
        /// A live routine adds one to its counter on every frame, so a counter that stands still
        /// means a stopped routine.
        /// </summary>
        public int Ticks, OtherTicks;

        public IEnumerator Tick()
        {
            while (true) { Ticks++; yield return null; }
        }

        public IEnumerator Other()
        {
            while (true) { OtherTicks++; yield return null; }
        }
    }

    [Theory]
    [InlineData("stop the handle", true, false)]
    [InlineData("stop by name", true, false)]
    [InlineData("stop all", true, true)]
    [InlineData("deactivate and activate again", true, true)]
    [InlineData("destroy the object", true, true)]
    [InlineData("destroy the component", true, true)]
    [InlineData("disable the component", false, false)]
    public void Routines_stop_when_asked_or_when_their_object_goes(string action, bool tickStops, bool otherStops)
    {
        var ticker = new GameObject("ticker").AddComponent<Ticker>();
        // Tick is started by name so that it can be stopped by name as well as by handle. Other is
        // started from its enumerator and must survive both of those stops.
        Coroutine handle = ticker.StartCoroutine("Tick")!;
        ticker.StartCoroutine(ticker.Other());
        Host.Frames(2);

        switch (action)
        {
            case "stop the handle": ticker.StopCoroutine(handle); break;
            case "stop by name": ticker.StopCoroutine("Tick"); break;
            case "stop all": ticker.StopAllCoroutines(); break;
            case "deactivate and activate again":
                ticker.GameObject.SetActive(false);
                // A frame passes while the object is inactive. Activating it again must not bring
                // the routines back.
                Host.Step();
                ticker.GameObject.SetActive(true);
                break;
            case "destroy the object": EngineObject.Destroy(ticker.GameObject); break;
            case "destroy the component": EngineObject.Destroy(ticker); break;
            // Disabling is the one action that leaves both routines running: they depend on the
            // object being active, not on the component being enabled.
            case "disable the component": ticker.Enabled = false; break;
        }
        Host.Step(); // a destroy takes effect at the end of this frame
        (int ticks, int other) = (ticker.Ticks, ticker.OtherTicks);
        // The counters were read after the action had taken effect; three more frames would raise
        // them by three if the routines still ran.
        Host.Frames(3);

        // This also works for the destroyed rows, because the C# object and its fields outlive the
        // engine's destroy.
        Assert.Equal(tickStops, ticker.Ticks == ticks);
        Assert.Equal(otherStops, ticker.OtherTicks == other);
    }

    [Fact]
    public void A_routine_cannot_start_on_an_inactive_object()
    {
        Runner runner = Runner.Make();
        runner.GameObject.SetActive(false);
        static IEnumerator Never() { yield return null; }
        // A refused start gives null and a logged error rather than an exception.
        Assert.Null(runner.StartCoroutine(Never()));
        Assert.True(Logs.Contains(LogLevel.Error, "inactive"));
    }

    [Fact]
    public void A_routine_that_throws_is_logged_and_ended()
    {
        Runner runner = Runner.Make();
        int steps = 0;
        IEnumerator Faulty()
        {
            steps++;
            yield return null;
            steps++;
            throw new InvalidOperationException("broken routine");
        }
        Coroutine co = runner.StartCoroutine(Faulty())!;
        // The exception is raised inside these frames and must not escape from them, or the test
        // would end here.
        Host.Frames(3);
        // One step runs before the yield and one after it, just ahead of the throw.
        Assert.Equal(2, steps);
        Assert.True(co.IsDone);
        Assert.True(Logs.Contains(LogLevel.Error, "broken routine"));
    }
}

/*
 * Checks calls scheduled by method name: once after a delay, repeating, cancelled, and on a
 * destroyed component. Caller notes the game time of each call it gets, and the tests run the host
 * for a while and compare those times with when the calls were due.
 */
namespace Engine.Tests.Routines;

public class InvokeTests : EngineTest
{
    sealed class Caller : Behaviour
    {
        public readonly List<double> Pings = new();
        public readonly List<double> Ticks = new();

        /// <summary>
        /// Ping and Tick are reached through their names as strings, so renaming one breaks the
        /// tests without a compile error.
        /// </summary>
        void Ping() => Pings.Add(Time.TimeSinceStartPrecise);
        void Tick() => Ticks.Add(Time.TimeSinceStartPrecise);
    }

    Caller MakeCaller()
    {
        var caller = new GameObject("caller").AddComponent<Caller>();
        Host.Step();
        return caller;
    }

    [Fact]
    public void Invoke_calls_once_after_the_delay_in_scaled_time()
    {
        Caller caller = MakeCaller();
        Time.TimeScale = 0.5f;
        caller.Invoke("Ping", 1f);
        Assert.True(caller.IsInvoking("Ping"));
        // At half speed 1.9 seconds are 0.95 of game time, just short of the delay; the next 0.2
        // bring it to 1.05.
        Host.Run(1.9);
        Assert.Empty(caller.Pings);
        Host.Run(0.2);
        Assert.Single(caller.Pings);
        // A call is made in the first frame that reaches its due time, so it may be up to one
        // frame late.
        Assert.InRange(caller.Pings[0], 1.0, 1.0 + 1 / 60.0);
        Host.Run(3);
        Assert.Single(caller.Pings);
        Assert.False(caller.IsInvoking());
    }

    [Fact]
    public void InvokeRepeating_keeps_its_cadence_until_cancelled()
    {
        Caller caller = MakeCaller();
        caller.InvokeRepeating("Tick", 0.5f, 0.25f);
        Host.Run(1.6);
        // Calls are due at 0.5, 0.75, 1.0, 1.25 and 1.5; the sixth, at 1.75, lies beyond the 1.6
        // seconds run.
        Assert.Equal(5, caller.Ticks.Count);
        // Each due time is counted from the first one, not from the previous call, so lateness of
        // up to a frame must not add up.
        for (int i = 0; i < 5; i++) Assert.InRange(caller.Ticks[i], 0.5 + 0.25 * i, 0.5 + 0.25 * i + 1 / 60.0 + 1e-9);

        caller.CancelInvoke("Tick");
        Assert.False(caller.IsInvoking("Tick"));
        Host.Run(1);
        Assert.Equal(5, caller.Ticks.Count);
    }

    [Fact]
    public void CancelInvoke_without_a_name_cancels_only_that_components_calls()
    {
        Caller first = MakeCaller();
        Caller second = MakeCaller();
        first.Invoke("Ping", 0.1f);
        first.InvokeRepeating("Tick", 0.1f, 0.1f);
        second.Invoke("Ping", 0.1f);
        // Both kinds of pending call on the first component must go, while the same name pending
        // on the second stays.
        first.CancelInvoke();
        Host.Run(0.5);
        Assert.Empty(first.Pings);
        Assert.Empty(first.Ticks);
        Assert.Single(second.Pings);
    }

    [Fact]
    public void A_destroyed_component_gets_no_more_calls_and_an_unknown_name_is_an_error()
    {
        Caller caller = MakeCaller();
        caller.InvokeRepeating("Tick", 0.1f, 0.1f);
        EngineObject.Destroy(caller.GameObject);
        Host.Run(0.5);
        Assert.Empty(caller.Ticks);

        Caller other = MakeCaller();
        other.Invoke("Missing", 0f);
        // No frame has run since Invoke, so the error comes from the call itself and not when the
        // delay ends.
        Assert.True(Logs.Contains(LogLevel.Error, "Missing"));
        Assert.False(other.IsInvoking());
    }
}

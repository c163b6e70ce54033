using System.Diagnostics;

namespace TestSupport;

/// <summary>
/// Waits for work that runs in real time beside the virtual clocks: network I/O, decoder
/// processes, files written on a worker. Each wait yields the thread briefly between checks and
/// fails the test after a few real seconds, naming what did not happen.
/// </summary>
public static class RealTime
{
    /// <summary>Steps the host's frames until the condition holds, so hand-offs from workers get their frame.</summary>
    /// <param name="moveClocks">False steps frames of zero length, for waits that must not move the virtual clocks.</param>
    public static void StepUntil(HeadlessHost host, Func<bool> condition, string what, double maxSeconds = 10, bool moveClocks = true)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed.TotalSeconds < maxSeconds, $"{what} did not happen within {maxSeconds} s of real time");
            Thread.Sleep(1);
            if (moveClocks) host.Step();
            else host.Step(0);
        }
    }

    /// <summary>Waits without running frames, for work that needs none.</summary>
    public static void WaitUntil(Func<bool> condition, string what, double maxSeconds = 5)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed.TotalSeconds < maxSeconds, $"{what} did not happen within {maxSeconds} s of real time");
            Thread.Sleep(1);
        }
    }
}

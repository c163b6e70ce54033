using System.Diagnostics;

namespace Engine.Tests.Web;

/// <summary>Base for web tests: a headless world and a bounded wait for real network I/O.</summary>
public abstract class WebTest : EngineTest
{
    /// <summary>
    /// Steps frames until the request is done. The network runs in real time, so between frames
    /// this yields the thread briefly to the worker; it gives up after a few real seconds.
    /// </summary>
    protected void WaitFor(WebRequest request, double maxSeconds = 5)
    {
        var clock = Stopwatch.StartNew();
        while (!request.IsDone)
        {
            Assert.True(clock.Elapsed.TotalSeconds < maxSeconds, $"{request} did not finish within {maxSeconds} s of real time");
            Thread.Sleep(1);
            Host.Step();
        }
    }
}

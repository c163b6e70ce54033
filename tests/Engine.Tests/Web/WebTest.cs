namespace Engine.Tests.Web;

/// <summary>Base for web tests: a headless world and a bounded wait for real network I/O.</summary>
public abstract class WebTest : EngineTest
{
    /// <summary>
    /// Steps frames until the request is done. The network runs in real time, so between frames
    /// this yields the thread briefly to the worker; it gives up after a few real seconds.
    /// </summary>
    protected void WaitFor(WebRequest request, double maxSeconds = 5)
        => RealTime.StepUntil(Host, () => request.IsDone, $"{request} finishing", maxSeconds);
}

namespace Kits.Tests;

/// <summary>Base for tests: a fresh headless world per test, past its first frame (which has no delta).</summary>
[Collection(WorldCollection.Name)]
public abstract class KitTest : IDisposable
{
    protected readonly HeadlessHost Host;
    protected readonly LogCapture Logs = Log.Capture();

    protected KitTest(EngineOptions? options = null)
    {
        Host = new HeadlessHost(options);
        Host.Step();
    }

    /// <summary>Runs frames of <see cref="HeadlessHost.FrameTime"/> until this much real time has passed.</summary>
    protected void Run(double seconds) => Host.Run(seconds);

    protected void AssertNoErrors() => Assert.Empty(Logs.Messages(LogLevel.Error));

    public virtual void Dispose()
    {
        Logs.Dispose();
        Host.Dispose();
    }
}

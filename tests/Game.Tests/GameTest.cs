using Content;

namespace Game.Tests;

/// <summary>Base for tests: a fresh headless world per test with the shipped content registered.</summary>
public abstract class GameTest : IDisposable
{
    protected readonly HeadlessHost Host = new();
    protected readonly LogCapture Logs = Log.Capture();

    protected GameTest() => ContentCatalog.RegisterAll();

    /// <summary>Replaces a shipped resource for this test; null stands for a build without it.</summary>
    protected static void UseResource<T>(string path, T? asset) where T : class
    {
        if (asset is null) ResourceRegistry.Unregister(path);
        else ResourceRegistry.Register(path, () => asset);
    }

    protected IEnumerable<string> Lines(LogLevel level) => Logs.Messages(level);

    public virtual void Dispose()
    {
        ContentCatalog.RegisterSettings();
        Logs.Dispose();
        Host.Dispose();
    }
}

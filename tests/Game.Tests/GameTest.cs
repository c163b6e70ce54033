using Content;

namespace Game.Tests;

/// <summary>Base for tests: a fresh headless world per test with the shipped content registered.</summary>
[Collection(WorldCollection.Name)]
public abstract class GameTest : IDisposable
{
    protected readonly HeadlessHost Host;
    protected readonly LogCapture Logs = Log.Capture();
    readonly string? _dataDirectory;

    protected GameTest()
    {
        Host = new HeadlessHost();
        ContentCatalog.RegisterAll();
    }

    /// <summary>A world with its own identity (version, product name) over a fresh data folder of its own.</summary>
    protected GameTest(EngineOptions options)
    {
        _dataDirectory = Path.Combine(Path.GetTempPath(), "game-test-" + Guid.NewGuid().ToString("N"));
        Host = new HeadlessHost(options with { DataDirectory = _dataDirectory });
        ContentCatalog.RegisterAll();
    }

    /// <summary>Replaces a shipped resource for this test; null stands for a build without it.</summary>
    protected static void UseResource<T>(string path, T? asset) where T : class
    {
        if (asset is null) ResourceRegistry.Unregister(path);
        else ResourceRegistry.Register(path, () => asset);
    }

    protected IEnumerable<string> Lines(LogLevel level) => Logs.Messages(level);

    public virtual void Dispose()
    {
        // Put back whatever a test replaced or removed.
        ContentCatalog.RegisterSettings();
        ContentCatalog.RegisterFramework();
        Logs.Dispose();
        Host.Dispose();
        if (_dataDirectory is not null && Directory.Exists(_dataDirectory))
        {
            try { Directory.Delete(_dataDirectory, recursive: true); }
            catch (IOException) { }
        }
    }
}

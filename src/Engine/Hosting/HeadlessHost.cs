using System.Diagnostics;

namespace Engine;

/// <summary>
/// Runs a world without a window on virtual clocks: tests and benchmarks step frames and
/// move real time explicitly, and nothing ever sleeps.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    readonly string? _ownedDataDirectory;
    readonly Stopwatch _webHold = new();

    public HeadlessHost(EngineOptions? options = null)
    {
        if (options is null)
        {
            _ownedDataDirectory = Path.Combine(Path.GetTempPath(), "engine-test-" + Guid.NewGuid().ToString("N"));
            options = new EngineOptions { DataDirectory = _ownedDataDirectory };
        }
        // Runs repeat: the same seed for every world a test or a benchmark makes, unless it sets one.
        options = options with { RandomSeed = options.RandomSeed ?? DefaultRandomSeed };
        Clock = new VirtualClock();
        Backend = new NullBackend(Clock, options.ScreenWidth, options.ScreenHeight, options.ScreenDpi);
        World = new World(Clock, options);
        World.AttachBackend(Backend);
        World.MakeCurrent();
    }

    /// <summary>The seed of a headless world's random values when its options name none.</summary>
    public const int DefaultRandomSeed = 20261227;

    public World World { get; }
    public VirtualClock Clock { get; }
    public NullBackend Backend { get; }
    public string DataDirectory => World.Options.DataDirectory;

    /// <summary>Seconds of real time each <see cref="Step()"/> advances: 60 frames per second.</summary>
    public double FrameTime { get; set; } = 1.0 / 60.0;

    /// <summary>
    /// On: virtual time stands still while the world waits for a web request, so a run goes the
    /// same whatever the network's speed (as in a window, where an answer from a nearby service
    /// comes within a frame or two). Frames still run, at a time step of 0. A wait longer than
    /// <see cref="WebHoldLimit"/> of wall-clock time lets the clock go on. Off by default: tests
    /// that move the clock past a pending request keep doing so.
    /// </summary>
    public bool HoldTimeForWeb { get; set; }

    public TimeSpan WebHoldLimit { get; set; } = TimeSpan.FromSeconds(10);

    /// <summary>This step holds the clock for a web request (see <see cref="HoldTimeForWeb"/>).</summary>
    public bool IsHoldingForWeb
    {
        get
        {
            if (!HoldTimeForWeb || World.WebRequestsInFlight == 0)
            {
                _webHold.Reset();
                return false;
            }
            if (!_webHold.IsRunning) _webHold.Start();
            return _webHold.Elapsed < WebHoldLimit;
        }
    }

    public void LoadFirstScene(string name) => World.LoadFirstScene(name);

    /// <summary>Advances real time by one frame time and runs one frame.</summary>
    public void Step() => Step(FrameTime);

    public void Step(double seconds)
    {
        Clock.Advance(IsHoldingForWeb ? 0 : seconds);
        World.RunFrame();
        // Tests read files right after a frame: let the frame's background writes finish first.
        WaitForWrites();
    }

    /// <summary>Waits for the files being written on workers and runs their reports, as if the disk were instant.</summary>
    public void WaitForWrites() => World.FileWrites.WaitAll();

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Step();
    }

    /// <summary>Runs frames until this much real time has passed.</summary>
    public void Run(double seconds)
    {
        double end = Clock.Now + seconds;
        while (Clock.Now < end - 1e-9)
        {
            // The last step goes to the end itself, so sums of frame times cannot fall short of it.
            double remaining = end - Clock.Now;
            Step(remaining < FrameTime + 1e-9 ? remaining : FrameTime);
        }
    }

    /// <summary>Runs frames until the condition holds; false if it did not within the time.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds = 30)
    {
        double end = Clock.Now + maxSeconds;
        while (!condition())
        {
            if (Clock.Now >= end) return false;
            Step();
        }
        return true;
    }

    public void Dispose()
    {
        World.Shutdown();
        if (_ownedDataDirectory is not null)
        {
            try { Directory.Delete(_ownedDataDirectory, recursive: true); }
            catch (IOException) { }
        }
    }
}

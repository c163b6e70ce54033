namespace Engine;

/// <summary>
/// Runs a world without a window on virtual clocks: tests and benchmarks step frames and
/// move real time explicitly, and nothing ever sleeps.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    readonly string? _ownedDataDirectory;

    public HeadlessHost(EngineOptions? options = null)
    {
        if (options is null)
        {
            _ownedDataDirectory = Path.Combine(Path.GetTempPath(), "engine-test-" + Guid.NewGuid().ToString("N"));
            options = new EngineOptions { DataDirectory = _ownedDataDirectory };
        }
        Clock = new VirtualClock();
        Backend = new NullBackend(Clock, options.ScreenWidth, options.ScreenHeight, options.ScreenDpi);
        World = new World(Clock, options);
        World.AttachBackend(Backend);
        World.MakeCurrent();
    }

    public World World { get; }
    public VirtualClock Clock { get; }
    public NullBackend Backend { get; }
    public string DataDirectory => World.Options.DataDirectory;

    /// <summary>Seconds of real time each <see cref="Step()"/> advances: 60 frames per second.</summary>
    public double FrameTime { get; set; } = 1.0 / 60.0;

    public void LoadFirstScene(string name) => World.LoadFirstScene(name);

    /// <summary>Advances real time by one frame time and runs one frame.</summary>
    public void Step() => Step(FrameTime);

    public void Step(double seconds)
    {
        Clock.Advance(seconds);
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

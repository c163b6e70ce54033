using BenchmarkDotNet.Attributes;
using Bench.Shared;
using Engine;

/// <summary>
/// A headless frame of <see cref="OfficersOnFoot"/>: every frame runs 20 player controllers with
/// their probes, shoulder cameras and footsteps, 20 animated rigs with their kinematic bone
/// bodies, and the physics step with the city's colliders. Steady frames should allocate nothing
/// but what the physics library allocates in its own step.
/// </summary>
[MemoryDiagnoser]
public class OfficersOnFootBench
{
    HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        OfficersOnFoot.Start(_host.Step);
        // Settle: the capsules grow to standing, the footsteps' voices and the contact pools reach their steady sizes.
        _host.Frames(600);
    }

    [Benchmark]
    public void Frame() => _host.Step();

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>Frame times and the main thread's bytes per frame over <paramref name="frames"/> steady frames, the physics library's own apart.</summary>
    public static SteadyFrames.Figures Measure(int frames = 3000)
    {
        var bench = new OfficersOnFootBench();
        bench.Setup();
        try
        {
            return SteadyFrames.Measure(bench._host, frames);
        }
        finally { bench.Cleanup(); }
    }
}

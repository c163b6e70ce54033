using System.Diagnostics;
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

    public readonly record struct Figures(double MeanMs, double P99Ms, double BytesPerFrame, double LibraryBytesPerFrame, int Frames);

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
    public static Figures Measure(int frames = 3000)
    {
        var bench = new OfficersOnFootBench();
        bench.Setup();
        try
        {
            var times = new double[frames];
            PhysicsScene physics = bench._host.World.Physics;
            long libraryBefore = physics.LibraryAllocatedBytes;
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < frames; i++)
            {
                long start = Stopwatch.GetTimestamp();
                bench.Frame();
                times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
            long total = GC.GetAllocatedBytesForCurrentThread() - before;
            long library = physics.LibraryAllocatedBytes - libraryBefore;
            double mean = times.Average();
            Array.Sort(times);
            double p99 = times[(int)(frames * 0.99)];
            return new Figures(mean, p99, (total - library) / (double)frames, library / (double)frames, frames);
        }
        finally { bench.Cleanup(); }
    }
}

using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using Bench.Shared;
using Engine;

/// <summary>
/// A headless frame of <see cref="ShootOut"/>: the officer's controller with its aim pose and hand
/// IK, the rifle's shots (the camera's ray and the muzzle's line for each), its reloads, the
/// bullet holes placed, sparking and fading, the weapon HUD, and the city's physics step.
/// </summary>
[MemoryDiagnoser]
public class ShootOutBench
{
    HeadlessHost _host = null!;

    public readonly record struct Figures(double MeanMs, double P99Ms, double BytesPerFrame, double LibraryBytesPerFrame, int Frames, int Shots);

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        ShootOut.Start(_host.Step);
        // Settle and fire long enough to fill the hole pool once: 256 holes at ten shots a second.
        _host.Frames(1800);
    }

    [Benchmark]
    public void Frame() => _host.Step();

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>Frame times and the main thread's bytes per frame over <paramref name="frames"/> steady frames, the physics library's own apart.</summary>
    public static Figures Measure(int frames = 3000)
    {
        var bench = new ShootOutBench();
        bench.Setup();
        try
        {
            PlayerBehaviour officer = EngineObject.FindFirstObjectByType<PlayerBehaviour>()!;
            int roundsBefore = Rounds(officer);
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
            return new Figures(mean, p99, (total - library) / (double)frames, library / (double)frames, frames, roundsBefore - Rounds(officer));
        }
        finally { bench.Cleanup(); }
    }

    static int Rounds(PlayerBehaviour officer) => officer.currentWeapon!.currentAmmo + officer.currentWeapon.reloadBullets;
}

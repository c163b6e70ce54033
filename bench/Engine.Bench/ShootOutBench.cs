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
            SteadyFrames.Figures f = SteadyFrames.Measure(bench._host, frames);
            return new Figures(f.MeanMs, f.P99Ms, f.BytesPerFrame, f.LibraryBytesPerFrame, f.Frames, roundsBefore - Rounds(officer));
        }
        finally { bench.Cleanup(); }
    }

    static int Rounds(PlayerBehaviour officer) => officer.currentWeapon!.currentAmmo + officer.currentWeapon.reloadBullets;
}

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

    /// <summary>Frame times and bytes per frame over <paramref name="frames"/> steady frames, and the rounds fired meanwhile.</summary>
    public static (FrameFigures Frames, int Shots) Measure(int frames = 3000)
    {
        var bench = new ShootOutBench();
        bench.Setup();
        try
        {
            PlayerBehaviour officer = EngineObject.FindFirstObjectByType<PlayerBehaviour>()!;
            int roundsBefore = Rounds(officer);
            FrameFigures figures = SteadyFrames.Measure(bench._host, frames);
            return (figures, roundsBefore - Rounds(officer));
        }
        finally { bench.Cleanup(); }
    }

    static int Rounds(PlayerBehaviour officer) => officer.currentWeapon!.currentAmmo + officer.currentWeapon.reloadBullets;
}

using BenchmarkDotNet.Attributes;
using Engine;

namespace Engine.Bench;

/// <summary>
/// The physics scene of <see cref="PhysicsBenchScene"/>: one physics step (a frame of exactly
/// 0.02 s) with and without the frame's 1,000 rays, and the rays alone.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    HeadlessHost _steps = null!;
    HeadlessHost _rays = null!;
    RayFan _fan = null!;

    [GlobalSetup]
    public void Setup()
    {
        _steps = PhysicsBenchScene.StartHost(rays: false);
        _rays = PhysicsBenchScene.StartHost(rays: true);
        _fan = EngineObject.FindFirstObjectByType<RayFan>()!;
    }

    [Benchmark]
    public void Step()
    {
        _steps.World.MakeCurrent();
        _steps.Step(TimeState.FixedStep);
    }

    [Benchmark]
    public void StepWithRays()
    {
        _rays.World.MakeCurrent();
        _rays.Step(TimeState.FixedStep);
    }

    [Benchmark]
    public void ThousandRays()
    {
        _rays.World.MakeCurrent();
        _fan.Update();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _steps.Dispose();
        _rays.Dispose();
    }
}

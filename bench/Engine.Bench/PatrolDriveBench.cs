using BenchmarkDotNet.Attributes;
using Bench.Shared;
using Engine;

/// <summary>
/// A headless frame of <see cref="PatrolDrive"/>: the patrol car's four ray-cast wheels and tyres,
/// its chase camera, brake lights and flashing light bar, the HUD map following the car, and the
/// 20 officers on foot with their rigs, all against the city's physics.
/// </summary>
[MemoryDiagnoser]
public class PatrolDriveBench
{
    HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        PatrolDrive.Start(_host.Step);
        // Up to its steady circle, the officers standing and the pools at their steady sizes.
        _host.Frames(900);
    }

    [Benchmark]
    public void Frame() => _host.Step();

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>The steady figures over <paramref name="frames"/> frames, and where the car drives meanwhile.</summary>
    public static (SteadyFrames.Figures Figures, float MinKmh, float MaxKmh, float Reach) Measure(int frames = 3000)
    {
        var bench = new PatrolDriveBench();
        bench.Setup();
        try
        {
            PoliceCar car = EngineObject.FindFirstObjectByType<PoliceCar>()!;
            System.Numerics.Vector3 start = car.Transform.Position;
            SteadyFrames.Figures figures = SteadyFrames.Measure(bench._host, frames);
            // A second, short run only to see that the car keeps to its circle at speed.
            float min = float.MaxValue, max = 0f, reach = 0f;
            for (int i = 0; i < 300; i++)
            {
                bench._host.Step();
                float kmh = MathF.Abs(car.Speed);
                min = MathF.Min(min, kmh);
                max = MathF.Max(max, kmh);
                reach = MathF.Max(reach, System.Numerics.Vector3.Distance(start, car.Transform.Position));
            }
            return (figures, min, max, reach);
        }
        finally { bench.Cleanup(); }
    }
}

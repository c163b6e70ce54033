using BenchmarkDotNet.Attributes;
using Bench.Shared;
using Engine;

/// <summary>
/// A headless frame of <see cref="TrainingRun"/>: the fitness run's runner fleeing on its
/// navigation agent with the race's catch test, the officer standing, and the city around them.
/// </summary>
[MemoryDiagnoser]
public class TrainingRunBench
{
    HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        TrainingRun.Start(_host.Step);
        // The runner's way is found and the tiles round it baked within the first second.
        _host.Frames(120);
    }

    [Benchmark]
    public void Frame() => _host.Step();

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>Frame times and bytes over <paramref name="frames"/> frames of the run (ten seconds: the runner is still on his way).</summary>
    public static SteadyFrames.Figures Measure(int frames = 600)
    {
        var bench = new TrainingRunBench();
        bench.Setup();
        try
        {
            if (!RaceRunScript.instance!.run) throw new InvalidOperationException("The run is not on.");
            return SteadyFrames.Measure(bench._host, frames);
        }
        finally { bench.Cleanup(); }
    }
}

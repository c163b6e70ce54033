using BenchmarkDotNet.Attributes;
using Engine;

namespace Engine.Bench;

/// <summary>One headless frame of a scene with 1,000 updating behaviours and 200 mesh renderers.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup() => _host = BenchScene.StartHost();

    [Benchmark]
    public void HeadlessFrame() => _host.Step();

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}

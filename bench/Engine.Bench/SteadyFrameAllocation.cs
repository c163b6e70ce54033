using Engine;

namespace Engine.Bench;

/// <summary>Bytes the main thread allocates per steady frame of the benchmark scene; the target is zero.</summary>
public static class SteadyFrameAllocation
{
    public const int Frames = 10_000;

    public static double Measure()
    {
        using HeadlessHost host = BenchScene.StartHost();
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Frames(Frames);
        long after = GC.GetAllocatedBytesForCurrentThread();
        return (after - before) / (double)Frames;
    }
}

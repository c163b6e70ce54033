using System.Diagnostics;
using Engine;

/// <summary>Frame times and the main thread's bytes per frame over a run of steady frames, the physics library's own bytes apart.</summary>
public static class SteadyFrames
{
    public readonly record struct Figures(double MeanMs, double P99Ms, double BytesPerFrame, double LibraryBytesPerFrame, int Frames);

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="host"/>, timing each with a stopwatch; <paramref name="afterFrame"/>, untimed, after each.</summary>
    public static Figures Measure(HeadlessHost host, int frames, Action? afterFrame = null)
    {
        var times = new double[frames];
        PhysicsScene physics = host.World.Physics;
        long libraryBefore = physics.LibraryAllocatedBytes;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            host.Step();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            afterFrame?.Invoke();
        }
        long total = GC.GetAllocatedBytesForCurrentThread() - before;
        long library = physics.LibraryAllocatedBytes - libraryBefore;
        double mean = times.Average();
        Array.Sort(times);
        return new Figures(mean, times[(int)(frames * 0.99)], (total - library) / (double)frames, library / (double)frames, frames);
    }
}

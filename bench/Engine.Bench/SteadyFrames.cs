using System.Diagnostics;
using Engine;

namespace Engine.Bench;

/// <summary>Frame times and the main thread's bytes of a run of steady frames, the physics library's own bytes apart.</summary>
public readonly record struct SteadyFrames(double MeanMs, double P99Ms, double BytesPerFrame, double LibraryBytesPerFrame, int Frames)
{
    /// <summary>Runs <paramref name="frames"/> frames of the host's world, timing each with a stopwatch.</summary>
    public static SteadyFrames Measure(HeadlessHost host, int frames)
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
        }
        long total = GC.GetAllocatedBytesForCurrentThread() - before;
        long library = physics.LibraryAllocatedBytes - libraryBefore;
        double mean = times.Average();
        Array.Sort(times);
        return new SteadyFrames(mean, times[(int)(frames * 0.99)], (total - library) / (double)frames, library / (double)frames, frames);
    }
}

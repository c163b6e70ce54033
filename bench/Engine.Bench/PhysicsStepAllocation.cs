using System.Diagnostics;
using Engine;

namespace Engine.Bench;

/// <summary>
/// Bytes the main thread allocates per steady physics step of <see cref="PhysicsBenchScene"/>
/// with the frame's 1,000 rays, the engine's part apart from the physics library's own; the
/// engine's target is zero.
/// </summary>
public static class PhysicsStepAllocation
{
    public const int Steps = 10_000;

    public readonly record struct Figures(double EngineBytesPerStep, double LibraryBytesPerStep, double MillisecondsPerStep, int Awake);

    public static Figures Measure()
    {
        using HeadlessHost host = PhysicsBenchScene.StartHost(rays: true);
        // A second warm-up: the contact pools grow to the most pairs the bouncing balls make at once.
        for (int i = 0; i < 2_000; i++) host.Step(TimeState.FixedStep);
        PhysicsScene physics = host.World.Physics;
        long libraryBefore = physics.LibraryAllocatedBytes;
        long before = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < Steps; i++) host.Step(TimeState.FixedStep);
        clock.Stop();
        long total = GC.GetAllocatedBytesForCurrentThread() - before;
        long library = physics.LibraryAllocatedBytes - libraryBefore;
        int awake = 0;
        foreach (Rigidbody body in EngineObject.FindObjectsByType<Rigidbody>())
            if (!body.IsSleeping()) awake++;
        return new Figures((total - library) / (double)Steps, library / (double)Steps, clock.Elapsed.TotalMilliseconds / Steps, awake);
    }
}

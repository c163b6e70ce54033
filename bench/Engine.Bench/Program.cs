using BenchmarkDotNet.Running;
using Engine.Bench;

// The allocation figure is measured in this process first; "--allocation" stops there, "--shoot-out" measures only the shoot-out.
if (args.Length > 0 && args[0] == "--shoot-out")
{
    PrintShootOut();
    return;
}
Console.WriteLine($"Allocated per steady frame: {SteadyFrameAllocation.Measure():0.##} bytes (mean of {SteadyFrameAllocation.Frames} frames after warm-up)");
Console.WriteLine(VideoFrameAllocation.Measure() is { } video
    ? $"Allocated per frame while a video plays: {video.BytesPerFrame:0.##} bytes (mean of {VideoFrameAllocation.Frames} frames, {video.VideoFrames} video frames shown)"
    : "Allocated per frame while a video plays: not measured (ffmpeg is missing)");
Console.WriteLine($"Allocated per frame of {HumanoidAnimatorBench.People} animated humanoids: {HumanoidAnimatorBench.SteadyAllocation():0.##} bytes");
PhysicsStepAllocation.Figures physics = PhysicsStepAllocation.Measure();
Console.WriteLine($"Allocated per physics step: {physics.EngineBytesPerStep:0.##} bytes by the engine, {physics.LibraryBytesPerStep:0.##} by Jitter2 "
    + $"(mean of {PhysicsStepAllocation.Steps} steps, each with {PhysicsBenchScene.RaysPerFrame} rays; {physics.MillisecondsPerStep:0.###} ms a step; {physics.Awake} bodies awake)");
Console.WriteLine($"Allocated per frame of {NavigationBench.Agents + 1} navigation agents on the city: {NavigationBench.SteadyAllocation():0.##} bytes (mean of {NavigationBench.Frames} frames)");
OfficersOnFootBench.Figures officers = OfficersOnFootBench.Measure();
Console.WriteLine($"GamePlay with {Bench.Shared.OfficersOnFoot.Officers} officers on foot: {officers.MeanMs:0.###} ms a frame (p99 {officers.P99Ms:0.###} ms), "
    + $"{officers.BytesPerFrame:0.##} bytes a frame outside Jitter2, {officers.LibraryBytesPerFrame:0.##} by Jitter2 (mean of {officers.Frames} frames)");
PrintShootOut();
if (args.Length > 0 && args[0] == "--allocation") return;
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);

static void PrintShootOut()
{
    ShootOutBench.Figures f = ShootOutBench.Measure();
    Console.WriteLine($"Shoot-out with {ShootOutBench.Firing} gunmen firing and {ShootOutBench.Fallen} ragdolls falling: {f.MeanMs:0.###} ms a frame (p99 {f.P99Ms:0.###} ms), "
        + $"{f.BytesPerFrame:0.##} bytes a frame outside Jitter2, {f.LibraryBytesPerFrame:0.##} by Jitter2 (mean of {f.Frames} frames; {f.HolesShown} bullet holes up, {f.GunmenFiring} gunmen still firing)");
}

/*
 * Runs the steady-frame measurements one after another in this process, prints their figures and
 * then hands the command line to BenchmarkDotNet. Each Measure call sets up, runs and tears down
 * its own scene before the next line starts, so the order of the printed lines is the order of the
 * work. Both switches are looked for in the first argument alone. Other arguments, such as a
 * benchmark filter, still wait for these measurements before the switcher sees them.
 */
using BenchmarkDotNet.Running;
using Engine.Bench;

// The allocation figure is measured in this process first; "--allocation" stops there, "--gunmen" measures only the shoot-out mission.
if (args.Length > 0 && args[0] == "--gunmen")
{
    PrintGunmen();
    return;
}
Console.WriteLine($"Allocated per steady frame: {SteadyFrameAllocation.Measure():0.##} bytes (mean of {SteadyFrameAllocation.Frames} frames after warm-up)");
// Measure returns a nullable tuple; the pattern unwraps it, and the second text is printed when no
// clip could be made to play.
Console.WriteLine(VideoFrameAllocation.Measure() is { } video
    ? $"Allocated per frame while a video plays: {video.BytesPerFrame:0.##} bytes (mean of {VideoFrameAllocation.Frames} frames, {video.VideoFrames} video frames shown)"
    : "Allocated per frame while a video plays: not measured (ffmpeg is missing)");
Console.WriteLine($"Allocated per frame of {HumanoidAnimatorBench.People} animated humanoids: {HumanoidAnimatorBench.SteadyAllocation():0.##} bytes");
PhysicsStepAllocation.Figures physics = PhysicsStepAllocation.Measure();
Console.WriteLine($"Allocated per physics step: {physics.EngineBytesPerStep:0.##} bytes by the engine, {physics.LibraryBytesPerStep:0.##} by Jitter2 "
    + $"(mean of {PhysicsStepAllocation.Steps} steps, each with {PhysicsBenchScene.RaysPerFrame} rays; {physics.MillisecondsPerStep:0.###} ms a step; {physics.Awake} bodies awake)");
Console.WriteLine($"Allocated per frame of {NavigationBench.Agents + 1} navigation agents on the city: {NavigationBench.SteadyAllocation():0.##} bytes (mean of {NavigationBench.Frames} frames)");
SteadyFrames.Figures officers = OfficersOnFootBench.Measure();
Console.WriteLine($"GamePlay with {Bench.Shared.OfficersOnFoot.Officers} officers on foot: {officers.MeanMs:0.###} ms a frame (p99 {officers.P99Ms:0.###} ms), "
    + $"{officers.BytesPerFrame:0.##} bytes a frame outside Jitter2, {officers.LibraryBytesPerFrame:0.##} by Jitter2 (mean of {officers.Frames} frames)");
// Shots is the drop in magazine plus reserve rounds over the run, so a reload that moves rounds
// from one to the other leaves it unchanged: 30 + 90 before and 10 + 80 after gives 30 shots.
ShootOutBench.Figures shootOut = ShootOutBench.Measure();
Console.WriteLine($"GamePlay shoot-out, the officer firing a rifle with bullet holes: {shootOut.MeanMs:0.###} ms a frame (p99 {shootOut.P99Ms:0.###} ms), "
    + $"{shootOut.BytesPerFrame:0.##} bytes a frame outside Jitter2, {shootOut.LibraryBytesPerFrame:0.##} by Jitter2 (mean of {shootOut.Frames} frames, {shootOut.Shots} shots)");
PrintGunmen();
var patrol = PatrolDriveBench.Measure();
Console.WriteLine($"GamePlay with the patrol car driving (siren on) and {Bench.Shared.OfficersOnFoot.Officers} officers on foot: {patrol.Figures.MeanMs:0.###} ms a frame (p99 {patrol.Figures.P99Ms:0.###} ms), "
    + $"{patrol.Figures.BytesPerFrame:0.##} bytes a frame outside Jitter2, {patrol.Figures.LibraryBytesPerFrame:0.##} by Jitter2 (mean of {patrol.Figures.Frames} frames; "
    + $"the car at {patrol.MinKmh:0} to {patrol.MaxKmh:0} km/h within {patrol.Reach:0} m of where it was)");
(SteadyFrames.Figures shift, int rayHits) = ShiftFrameBench.Measure();
// The ray is sampled after each step, outside the stopwatch but inside the byte count, so that
// callback must not allocate either.
Console.WriteLine($"GamePlay during a mission, the interaction ray every step: {shift.MeanMs:0.###} ms a frame (p99 {shift.P99Ms:0.###} ms), "
    + $"{shift.BytesPerFrame:0.##} bytes a frame outside Jitter2, {shift.LibraryBytesPerFrame:0.##} by Jitter2 (mean of {shift.Frames} frames, the machine in sight in {rayHits})");
// The p99 is read from the sorted times at index frames * 0.99: for this run's 600 frames that is
// index 594, with five frames at or above it.
SteadyFrames.Figures training = TrainingRunBench.Measure();
Console.WriteLine($"GamePlay fitness run, the runner fleeing on his navigation agent: {training.MeanMs:0.###} ms a frame (p99 {training.P99Ms:0.###} ms), "
    + $"{training.BytesPerFrame:0.##} bytes a frame outside Jitter2, {training.LibraryBytesPerFrame:0.##} by Jitter2 (mean of {training.Frames} frames)");
if (args.Length > 0 && args[0] == "--allocation") return;
// With no arguments the switcher lists the benchmark classes and asks at the console which to run.
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);

static void PrintGunmen()
{
    // The timings and the hole and gunmen counts come from this single run, so they describe the
    // same frames.
    GunmenBench.Figures g = GunmenBench.Measure();
    SteadyFrames.Figures f = g.Frames;
    Console.WriteLine($"GamePlay shoot-out mission, {GunmenBench.Firing} gunmen firing and {GunmenBench.Fallen} ragdolls falling: {f.MeanMs:0.###} ms a frame (p99 {f.P99Ms:0.###} ms), "
        + $"{f.BytesPerFrame:0.##} bytes a frame outside Jitter2, {f.LibraryBytesPerFrame:0.##} by Jitter2 (mean of {f.Frames} frames; {g.HolesShown} bullet holes up, {g.GunmenFiring} gunmen still firing)");
}

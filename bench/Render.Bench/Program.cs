using System.Diagnostics;
using System.Globalization;
using Engine;
using Engine.Desktop;
using Raylib_cs;
using Bench.Shared;
using Render.Bench;

// The render benchmark in a real window (use xvfb-run on a machine without a display):
//   compare (default)  the crowd frame through the engine and through two raw replays of it, side by side
//   --scaling          the engine's frame with 20 to 1,000 people
//   --officers         compare on "GamePlay" with 20 officers on foot instead of the crowd (--hud: with its canvases and minimap)
//   --startup DLL      how long the app takes from process start to its first frame
var options = BenchOptions.Parse(args);
if (options.StartupApp is { } app) return Startup.Measure(app, options.Rounds);
if (!DisplayCheck.HasDisplay())
{
    Console.Error.WriteLine(DisplayCheck.NoDisplayMessage);
    return 2;
}
DesktopBackend? backend = DesktopBackend.TryOpen(new DesktopBackendOptions { Title = "Render bench", Width = options.Width, Height = options.Height, Antialiasing = options.Msaa }, out string error);
if (backend is null)
{
    Console.Error.WriteLine(error);
    return 2;
}
using (backend)
{
    if (options.Scaling) Scaling.Run(backend, options);
    else Compare.Run(backend, options);
}
return 0;

namespace Render.Bench
{
    public sealed record BenchOptions
    {
        public int People { get; init; } = 20;
        public int Cars { get; init; } = 5;
        public int Frames { get; init; } = 200;
        public int Rounds { get; init; } = 5;
        public int Width { get; init; } = 1280;
        public int Height { get; init; } = 720;
        public bool Msaa { get; init; }
        public bool Scaling { get; init; }
        public bool Officers { get; init; }
        public bool Hud { get; init; }
        public string? StartupApp { get; init; }
        public string? Screenshots { get; init; }

        public static BenchOptions Parse(string[] args)
        {
            var o = new BenchOptions();
            for (int i = 0; i < args.Length; i++)
            {
                string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
                int Number() => int.Parse(Next(), CultureInfo.InvariantCulture);
                o = args[i] switch
                {
                    "--people" => o with { People = Number() },
                    "--cars" => o with { Cars = Number() },
                    "--frames" => o with { Frames = Number() },
                    "--rounds" => o with { Rounds = Number() },
                    "--width" => o with { Width = Number() },
                    "--height" => o with { Height = Number() },
                    "--msaa" => o with { Msaa = true },
                    "--scaling" => o with { Scaling = true },
                    "--officers" => o with { Officers = true },
                    "--hud" => o with { Hud = true },
                    "--startup" => o with { StartupApp = Next() },
                    "--screenshots" => o with { Screenshots = Next() },
                    _ => throw new ArgumentException($"unknown option {args[i]}"),
                };
            }
            return o;
        }
    }

    /// <summary>A world of the crowd scene drawn by the desktop backend, unpaced.</summary>
    public static class BenchWorld
    {
        public static World Start(DesktopBackend backend, int people, int cars)
        {
            World world = Open(backend);
            CrowdScene.Register(people, cars);
            world.LoadFirstScene(CrowdScene.Name);
            for (int i = 0; i < 120; i++) world.RunFrame();
            return world;
        }

        /// <summary>
        /// "GamePlay" with 20 officers walking circles, seen through the level's officer's
        /// shoulder camera. Without <paramref name="hud"/> the canvases and the minimap's camera
        /// are off, so the frame draws what the raw replays draw: the shoulder camera's view.
        /// </summary>
        public static World StartOfficers(DesktopBackend backend, bool hud)
        {
            World world = Open(backend);
            OfficersOnFoot.Start(world.RunFrame);
            if (!hud)
            {
                foreach (Canvas canvas in EngineObject.FindObjectsByType<Canvas>()) canvas.Enabled = false;
                foreach (Camera camera in EngineObject.FindObjectsByType<Camera>())
                    if (camera.TargetTexture is not null) camera.Enabled = false;
            }
            for (int i = 0; i < 120; i++) world.RunFrame();
            return world;
        }

        static World Open(DesktopBackend backend)
        {
            string data = Path.Combine(Path.GetTempPath(), "render-bench-" + Environment.ProcessId);
            var world = new World(backend.Clock, new EngineOptions { DataDirectory = data });
            world.AttachBackend(backend);
            world.MakeCurrent();
            // As fast as it goes: no vertical sync, no frame cap.
            QualitySettings.VSyncCount = 0;
            Application.TargetFrameRate = 100_000;
            return world;
        }
    }

    public static class Compare
    {
        const int TurnFrames = 12, Settling = 2;

        static void Turn(FrameTimes times, Action frame, Func<double> submission)
        {
            for (int i = 0; i < Settling; i++) frame();
            times.Measure(TurnFrames - Settling, frame, submission);
        }

        public static void Run(DesktopBackend backend, BenchOptions options)
        {
            World world = options.Officers ? BenchWorld.StartOfficers(backend, options.Hud) : BenchWorld.Start(backend, options.People, options.Cars);
            CapturedFrame frame = CapturedFrame.Take(world, options.Width, options.Height);
            if (options.Screenshots is { } folder)
            {
                // The engine's picture of the captured moment: time stands still for the one frame.
                Directory.CreateDirectory(folder);
                Time.TimeScale = 0f;
                backend.RequestScreenshot(Path.Combine(folder, "engine.png"));
                world.RunFrame();
                Time.TimeScale = 1f;
            }
            var engine = new FrameTimes("engine") { DrawCalls = frame.BatchedDrawCalls };
            Console.WriteLine($"The engine's draws: {frame.Batches.Count} static batches, {frame.Instanced.Count} instanced batches of {frame.Instanced.Sum(b => b.Data.Length)} moving parts");
            using var batched = new RawBatchedReplay(frame);
            using var perPart = new RawPerPartReplay(frame);
            var rawBatched = new FrameTimes(batched.Name) { DrawCalls = batched.DrawCalls };
            var rawPerPart = new FrameTimes(perPart.Name) { DrawCalls = perPart.DrawCalls };
            string what = options.Officers
                ? $"GamePlay, {OfficersOnFoot.Officers} officers on foot, {(options.Hud ? "with" : "without")} its HUD"
                : $"{options.People} people, {options.Cars} cars";
            Console.WriteLine($"{what}, {options.Width}x{options.Height}, MSAA {(options.Msaa ? "on" : "off")}; " +
                              $"{frame.Parts.Count} parts in view; {options.Rounds * options.Frames} frames of each, in turns of {TurnFrames}");
            // Warm the replays too.
            batched.DrawFrame(options.Width, options.Height, options.Screenshots is { } a ? Path.Combine(a, "raw-batched.png") : null);
            perPart.DrawFrame(options.Width, options.Height, options.Screenshots is { } b ? Path.Combine(b, "raw-per-part.png") : null);
            long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < options.Frames; i++) world.RunFrame();
            double allocated = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / (double)options.Frames;
            // Short turns of frames, so that the machine's changing load weighs on all three alike.
            // The first frames of a turn are not counted: the rasterizer may still be finishing the
            // frame before, which belongs to another turn.
            // The engine's drawing: from the hook before the draw step to the one after it.
            long drawStart = 0;
            double engineDraw = 0;
            EngineLoop.AddHook(FramePhase.BeforeRender, () => drawStart = Stopwatch.GetTimestamp());
            EngineLoop.AddHook(FramePhase.AfterRender, () => engineDraw = Stopwatch.GetElapsedTime(drawStart).TotalMilliseconds);
            Action engineFrame = world.RunFrame;
            Action batchedFrame = () => batched.DrawFrame(options.Width, options.Height);
            Action perPartFrame = () => perPart.DrawFrame(options.Width, options.Height);
            for (int i = 0; i < options.Rounds * options.Frames / TurnFrames; i++)
            {
                Turn(engine, engineFrame, () => engineDraw);
                Turn(rawBatched, batchedFrame, () => batched.LastSubmission);
                Turn(rawPerPart, perPartFrame, () => perPart.LastSubmission);
            }
            Console.WriteLine($"| {"Frame",-32} | {"Draw calls",10} | {"Median ms",9} | {"Mean ms",7} | {"p95 ms",6} | {"Drawing ms",10} |");
            foreach (FrameTimes t in new[] { engine, rawBatched, rawPerPart })
                Console.WriteLine($"| {t.Name,-32} | {t.DrawCalls,10} | {t.Median,9:0.00} | {t.Mean,7:0.00} | {t.P95,6:0.00} | {t.MedianSubmission,10:0.00} |");
            Console.WriteLine($"engine / raw replay of its batches: {engine.Median / rawBatched.Median:0.00}; " +
                              $"engine / raw one draw per part: {engine.Median / rawPerPart.Median:0.00}; " +
                              $"draw calls {perPart.DrawCalls} -> {frame.BatchedDrawCalls} ({perPart.DrawCalls / (double)Math.Max(1, frame.BatchedDrawCalls):0.0} times fewer); " +
                              $"the engine's main thread allocated {allocated:0.#} bytes a frame");
            world.Shutdown();
        }
    }

    public static class Scaling
    {
        public static void Run(DesktopBackend backend, BenchOptions options)
        {
            Console.WriteLine($"Engine frame by crowd size, {options.Cars} cars, {options.Width}x{options.Height}, {options.Rounds} x {options.Frames} frames");
            Console.WriteLine($"| {"People",6} | {"Parts in view",13} | {"Draw calls",10} | {"Triangles",9} | {"Draw step ms",12} | {"Frame ms",8} |");
            foreach (int people in new[] { 20, 100, 250, 500, 1000 })
            {
                World world = BenchWorld.Start(backend, people, options.Cars);
                var plan = new RenderPlan();
                world.Rendering.Plan(world.Rendering.MainCamera!, options.Width, options.Height, plan);
                // The draw step alone (planning and submission, from the hook before it to the one after).
                var draw = new List<double>();
                long start = 0;
                Action before = () => start = Stopwatch.GetTimestamp();
                Action after = () => draw.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                EngineLoop.AddHook(FramePhase.BeforeRender, before);
                EngineLoop.AddHook(FramePhase.AfterRender, after);
                var times = new FrameTimes(people.ToString(CultureInfo.InvariantCulture));
                for (int round = 0; round < options.Rounds; round++) times.Measure(options.Frames, world.RunFrame);
                draw.Sort();
                Console.WriteLine($"| {people,6} | {plan.Parts,13} | {plan.DrawCalls,10} | {plan.Triangles,9} | {draw[draw.Count / 2],12:0.00} | {times.Median,8:0.00} |");
                world.Shutdown();
            }
        }
    }

    /// <summary>Starts the app a few times and reads the time of its first frame from its log line.</summary>
    public static class Startup
    {
        public static int Measure(string app, int rounds)
        {
            for (int i = 0; i < rounds; i++)
            {
                string data = Path.Combine(Path.GetTempPath(), "startup-bench-" + Guid.NewGuid().ToString("N"));
                var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
                foreach (string a in new[] { app, "--seconds", "1.5", "--data-dir", data }) start.ArgumentList.Add(a);
                using Process process = Process.Start(start)!;
                string output = process.StandardOutput.ReadToEnd() + process.StandardError.ReadToEnd();
                process.WaitForExit();
                string? line = output.Split('\n').FirstOrDefault(l => l.Contains("First frame", StringComparison.Ordinal));
                Console.WriteLine(line?.Trim() ?? "no first-frame line in the output:\n" + output);
                try { Directory.Delete(data, recursive: true); }
                catch (IOException) { }
            }
            return 0;
        }
    }
}

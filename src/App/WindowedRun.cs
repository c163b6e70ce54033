using System.Diagnostics;
using Content;
using Engine;
using Engine.Desktop;

namespace App;

/// <summary>The game in a desktop window, on the real clock.</summary>
public static class WindowedRun
{
    /// <param name="msaa">Multisampling on or off; null leaves it on unless the drawing is done in software.</param>
    public static int Run(EngineOptions engine, string scene, InputScript? script, RunLimit limit, ScreenshotPlan screenshots, StopSignal stop, bool? msaa = null)
    {
        bool antialiasing = msaa ?? !GraphicsProbe.LikelySoftwareRendering();
        if (msaa is null && !antialiasing) Log.Info("Multisampling off: the display renders in software (--msaa turns it on).");
        var window = new DesktopBackendOptions
        {
            Title = engine.ProductName,
            Width = engine.ScreenWidth,
            Height = engine.ScreenHeight,
            DefaultFontPath = GameFonts.Regular.Path,
            Antialiasing = antialiasing,
        };
        DesktopBackend? backend = DesktopBackend.TryOpen(window, out string error);
        if (backend is null)
        {
            Log.Error(error);
            return ExitCodes.NoWindow;
        }
        using (backend)
        {
            var world = new World(backend.Clock, engine);
            world.AttachBackend(backend);
            world.MakeCurrent();
            script?.Attach(world);
            world.LoadFirstScene(scene);
            Log.Info($"Running '{scene}' {limit}.");

            // Screenshots, the limit and input scripts all count from the world's start.
            int frames = 0;
            // One delegate for the run: a method group per frame would allocate each time.
            Action<string> takeScreenshot = backend.RequestScreenshot;
            try
            {
                while (true)
                {
                    screenshots.TakeDue(Time.RealtimeSinceStartupPrecise, takeScreenshot);
                    world.RunFrame();
                    if (++frames == 1) LogFirstFrame();
                    if (Application.QuitRequested || stop.Requested) break;
                    if (limit.Reached(frames, Time.RealtimeSinceStartupPrecise)) break;
                }
            }
            finally
            {
                double ran = Time.RealtimeSinceStartupPrecise;
                screenshots.ReportMissed(ran);
                Log.Info($"Stopped after {frames} frames, {ran:0.00} s.");
                world.Shutdown();
            }
            return backend.ScreenshotFailures > 0 ? ExitCodes.Failed : ExitCodes.Ok;
        }
    }

    /// <summary>How long the player looked at nothing: from the process's start to the first picture.</summary>
    static void LogFirstFrame()
    {
        using Process self = Process.GetCurrentProcess();
        Log.Info($"First frame drawn {(DateTime.Now - self.StartTime).TotalMilliseconds:0} ms after the process started.");
    }
}

using Engine;

namespace App;

/// <summary>
/// The game without a window: the null backend on a virtual clock stepped 1/60 s per frame, as fast
/// as it goes. The clock waits for web requests (the project record, campaign clips), so the start
/// takes the same course as in a window and an input script's clicks land on the same screens.
/// </summary>
public static class HeadlessRun
{
    public static int Run(EngineOptions engine, string scene, InputScript? script, RunLimit limit, ScreenshotPlan screenshots, StopSignal stop)
    {
        if (screenshots.Remaining > 0) Log.Warning("--screenshot needs a window; no screenshots are taken with --headless.");
        using var host = new HeadlessHost(engine) { HoldTimeForWeb = true };
        script?.Attach(host.World);
        host.LoadFirstScene(scene);
        Log.Info($"Running '{scene}' headless {limit}.");
        int frames = 0;
        while (true)
        {
            // No frame can move the clock while it waits for the network; give the worker the core.
            if (host.IsHoldingForWeb) Thread.Sleep(1);
            host.Step();
            frames++;
            if (Application.QuitRequested || stop.Requested) break;
            if (limit.Reached(frames, Time.RealtimeSinceStartupPrecise)) break;
        }
        Log.Info($"Stopped after {frames} frames, {Time.RealtimeSinceStartupPrecise:0.00} s of virtual time.");
        return ExitCodes.Ok;
    }
}

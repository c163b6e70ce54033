using System.Diagnostics;
using Engine;

namespace Engine.Bench;

/// <summary>
/// Bytes the main thread allocates per frame while a looping clip plays into a raw image; the
/// target is zero. The clip is made with ffmpeg; each frame yields 2 ms so the decoder keeps up.
/// </summary>
public static class VideoFrameAllocation
{
    public const int Frames = 2_000;

    /// <summary>Bytes per frame and the video frames shown meanwhile; null when ffmpeg is missing.</summary>
    public static (double BytesPerFrame, long VideoFrames)? Measure()
    {
        using var host = new HeadlessHost();
        string clip = Path.Combine(Application.PersistentDataPath, "bench.mp4");
        if (!MakeClip(clip)) return null;

        Canvas canvas = UiFactory.Canvas("Canvas");
        RawImage screen = UiFactory.RawImage(canvas, "Screen", null, UiLayout.Fill());
        VideoPlayer player = screen.GameObject.AddComponent<VideoPlayer>();
        player.TargetImage = screen;
        player.IsLooping = true;
        player.Url = clip;
        player.Play();
        var warmUp = Stopwatch.StartNew();
        while (player.FramesShown < 30 && warmUp.Elapsed.TotalSeconds < 10) Step(host);

        long shownBefore = player.FramesShown;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Frames; i++) Step(host);
        long after = GC.GetAllocatedBytesForCurrentThread();
        player.Stop();
        return ((after - before) / (double)Frames, player.FramesShown - shownBefore);
    }

    static void Step(HeadlessHost host)
    {
        Thread.Sleep(2);
        host.Step();
    }

    static bool MakeClip(string path)
    {
        var start = new ProcessStartInfo("ffmpeg") { UseShellExecute = false, RedirectStandardError = true };
        foreach (string a in (string[])["-hide_banner", "-nostdin", "-loglevel", "error", "-y", "-f", "lavfi", "-i",
                     "testsrc=size=480x270:rate=30", "-t", "2", "-c:v", "mpeg4", "-pix_fmt", "yuv420p", path])
            start.ArgumentList.Add(a);
        try
        {
            using Process? ffmpeg = Process.Start(start);
            if (ffmpeg is null) return false;
            ffmpeg.StandardError.ReadToEnd();
            return ffmpeg.WaitForExit(20_000) && ffmpeg.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception) { return false; }
    }
}

using System.Diagnostics;

namespace Engine.Tests.Video;

/// <summary>
/// Base for video tests: a player drawing into a raw image with a hidden fallback card, clips
/// made by ffmpeg in the test's data folder, and a bounded wait for the real decoder process.
/// </summary>
public abstract class VideoTest : EngineTest
{
    protected readonly VideoPlayer Player;
    protected readonly RawImage Screen;
    protected readonly GameObject Card;
    protected readonly List<double> Ends = new();

    protected VideoTest()
    {
        Canvas canvas = UiFactory.Canvas("Canvas");
        Screen = UiFactory.RawImage(canvas, "Screen", null, UiLayout.Fill());
        Card = UiFactory.Panel(canvas, "Card", Color.Black).GameObject;
        Card.SetActive(false);
        Player = Screen.GameObject.AddComponent<VideoPlayer>();
        Player.TargetImage = Screen;
        Player.FallbackCard = Card;
        Player.EndReached += _ => Ends.Add(Time.RealtimeSinceStartupPrecise);
    }

    /// <summary>A clip of one plain colour, encoded by ffmpeg into the data folder.</summary>
    protected string MakeClip(string name, string color = "red", string size = "32x24", int rate = 10, double seconds = 0.5)
    {
        string path = Path.Combine(Application.PersistentDataPath, name);
        var start = new ProcessStartInfo("ffmpeg") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (string a in (string[])["-hide_banner", "-nostdin", "-loglevel", "error", "-y", "-f", "lavfi", "-i",
                     $"color=c={color}:size={size}:rate={rate}", "-t", seconds.ToString(System.Globalization.CultureInfo.InvariantCulture),
                     "-c:v", "mpeg4", "-pix_fmt", "yuv420p", path])
            start.ArgumentList.Add(a);
        using Process ffmpeg = Process.Start(start) ?? throw new InvalidOperationException("ffmpeg did not start");
        string errors = ffmpeg.StandardError.ReadToEnd();
        Assert.True(ffmpeg.WaitForExit(10_000), "ffmpeg took too long to make the test clip");
        Assert.True(ffmpeg.ExitCode == 0, $"ffmpeg could not make the test clip (this test needs ffmpeg): {errors}");
        return path;
    }

    /// <summary>Steps frames until the condition holds, yielding to the decoder between them; fails after a few real seconds.</summary>
    protected void WaitUntil(Func<bool> condition, string what, double maxSeconds = 10)
        => RealTime.StepUntil(Host, condition, what, maxSeconds);

    protected static bool ProcessIsGone(int pid)
    {
        try
        {
            using Process process = Process.GetProcessById(pid);
            return process.HasExited;
        }
        catch (ArgumentException) { return true; }
        catch (InvalidOperationException) { return true; }
    }

    public override void Dispose()
    {
        Player.Stop();
        base.Dispose();
    }
}

namespace App.Tests;

public sealed class WindowRunTests
{
    [Fact]
    public void The_app_draws_a_picture_in_a_window_on_a_virtual_display()
    {
        string? xvfb = AppProcess.FindOnPath("xvfb-run");
        Assert.True(xvfb is not null,
            "xvfb-run is not installed, so the window cannot be tested. Install the xvfb package " +
            "(apt-get install xvfb); ./scripts/test.sh does that when it can.");
        string app = AppProcess.AppAssembly();
        Assert.True(File.Exists(app), $"the app is not built at {app}");

        string dir = Path.Combine(Path.GetTempPath(), "patrolduty-window-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            string shot = Path.Combine(dir, "shots", "shot.png");
            AppProcess.Result run = AppProcess.Run(xvfb!,
                // The stand-in consent platform answers by itself: its form would cover the picture with one colour.
                ["-a", "dotnet", app, "--seconds", "4", "--screenshot", $"3:{shot}", "--data-dir", dir, "--consent", "accept"],
                TimeSpan.FromSeconds(120));
            string report = $"\n--- app output ---\n{run.Output}";

            Assert.False(run.TimedOut, "the app did not stop within 120 s and was killed" + report);
            Assert.True(run.ExitCode == 0, $"the app exited with {run.ExitCode}" + report);
            Assert.True(File.Exists(shot), $"no screenshot at {shot}" + report);
            Assert.True(File.Exists(Path.Combine(dir, "log.txt")), "no log file in the data folder" + report);

            PngImage image = PngImage.Decode(File.ReadAllBytes(shot));
            Assert.True(image.Width >= 320 && image.Height >= 200, $"screenshot is only {image.Width}x{image.Height}");
            var counts = new Dictionary<uint, int>();
            for (int y = 0; y < image.Height; y++)
                for (int x = 0; x < image.Width; x++)
                {
                    uint p = image.Pixel(x, y);
                    counts[p] = counts.GetValueOrDefault(p) + 1;
                }
            int mostCommon = counts.Values.Max();
            Assert.True(counts.Count >= 64, $"only {counts.Count} distinct colours: the picture looks blank" + report);
            Assert.True(mostCommon < image.Width * image.Height / 2,
                $"one colour covers {mostCommon * 100 / (image.Width * image.Height)}% of the picture" + report);
        }
        finally
        {
            try { Directory.Delete(dir, recursive: true); }
            catch (IOException) { }
        }
    }
}

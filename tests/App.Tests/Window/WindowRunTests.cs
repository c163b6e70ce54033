/*
 * Starts the built app as its own process on a virtual display and judges the picture it leaves
 * behind. The two tests that need a live picture go through Screenshot, which runs the app, checks
 * how the run ended and decodes the PNG. The scene test compares that picture with a reference
 * kept in the repository, or rewrites the reference when the update variable is 1. The last test
 * starts no app: it damages the references and checks that LooseMatch rejects the result, so the
 * references must exist before it can pass.
 */
namespace App.Tests;

public sealed class WindowRunTests
{
    /// <summary>Set to 1 to write the screenshots of this run as the new references (then look at them).</summary>
    const string UpdateVariable = "PATROLDUTY_UPDATE_REFERENCES";
    /// <summary>
    /// Size of a stored reference. Only the reference is shrunk: the comparison gets the screenshot
    /// at full size, so LooseMatch has to cope with two pictures of different sizes.
    /// </summary>
    const int ReferenceWidth = 160;
    const int ReferenceHeight = 90;

    [Fact]
    public void The_app_draws_a_picture_in_a_window_on_a_virtual_display()
    {
        PngImage image = Screenshot([], out string output);

        // Xvfb draws in software: the game leaves multisampling off and says when its first frame came.
        Assert.Contains("Multisampling off: the display renders in software", output);
        Assert.Contains("First frame drawn", output);

        Assert.True(image.Width >= 320 && image.Height >= 200, $"screenshot is only {image.Width}x{image.Height}");
        // Counts how many pixels have each colour. Two checks use it, as one alone can be fooled:
        // a flat background with a small colourful corner has 64 colours but still covers more
        // than half, which for 320x200 means 32000 pixels or more.
        var counts = new Dictionary<uint, int>();
        for (int y = 0; y < image.Height; y++)
            for (int x = 0; x < image.Width; x++)
            {
                uint p = image.Pixel(x, y);
                counts[p] = counts.GetValueOrDefault(p) + 1;
            }
        int mostCommon = counts.Values.Max();
        Assert.True(counts.Count >= 64, $"only {counts.Count} distinct colours: the picture looks blank");
        Assert.True(mostCommon < image.Width * image.Height / 2,
            $"one colour covers {mostCommon * 100 / (image.Width * image.Height)}% of the picture");
    }

    [Theory]
    [InlineData("PlayerSelection")]
    [InlineData("GamePlay")]
    public void The_scene_looks_like_its_reference(string scene)
    {
        PngImage shot = Screenshot(["--scene", scene]);
        string path = ReferencePath(scene);
        // In update mode the test writes the file and passes without comparing anything, so the
        // new picture has to be judged by eye.
        if (Environment.GetEnvironmentVariable(UpdateVariable) == "1")
        {
            File.WriteAllBytes(path, shot.Shrink(ReferenceWidth, ReferenceHeight).Encode());
            return;
        }
        Assert.True(File.Exists(path), $"no reference picture at {path}; run the test with {UpdateVariable}=1 to make one");

        double differing = LooseMatch.DifferingPixels(shot, PngImage.Decode(File.ReadAllBytes(path)));

        if (differing > LooseMatch.DifferingShare)
        {
            // Kept outside the run's own folder, which is already deleted by now. The GUID stops a
            // later failure from overwriting this picture.
            string kept = Path.Combine(Path.GetTempPath(), $"patrolduty-{scene}-{Guid.NewGuid():N}.png");
            File.WriteAllBytes(kept, shot.Encode());
            Assert.Fail($"{differing:P0} of the picture differs from {path} (at most {LooseMatch.DifferingShare:P0} may); the screenshot is at {kept}");
        }
    }

    [Theory]
    [InlineData("PlayerSelection")]
    [InlineData("GamePlay")]
    public void The_loose_match_fails_a_mirrored_unlit_or_empty_picture(string scene)
    {
        PngImage reference = PngImage.Decode(File.ReadAllBytes(ReferencePath(scene)));

        // A picture matched with itself must give exactly zero; only then do the rejections below
        // come from the damage.
        Assert.Equal(0, LooseMatch.DifferingPixels(reference, reference));
        Assert.All(new[] { Mirrored(reference), Unlit(reference), Empty(reference) },
            broken => Assert.True(LooseMatch.DifferingPixels(broken, reference) > LooseMatch.DifferingShare));
    }

    static string ReferencePath(string scene) => Path.Combine(AppProcess.RepositoryRoot(), "tests", "App.Tests", "Window", "References", scene + ".png");

    static PngImage Screenshot(string[] arguments) => Screenshot(arguments, out _);

    /// <summary>Runs the app under a virtual display and returns the frame drawn at three seconds (the run lasts longer, so a slow first frame under load still leaves time for it), and what it printed.</summary>
    static PngImage Screenshot(string[] arguments, out string output)
    {
        // A missing xvfb-run fails the test instead of skipping it, so a machine without it can't
        // pass unnoticed.
        string? xvfb = AppProcess.FindOnPath("xvfb-run");
        Assert.True(xvfb is not null,
            "xvfb-run is not installed, so the window cannot be tested. Install the xvfb package " +
            "(apt-get install xvfb); ./scripts/test.sh does that when it can.");
        string app = AppProcess.AppAssembly();
        Assert.True(File.Exists(app), $"the app is not built at {app}");

        // Each run gets a fresh folder for its data, log and screenshot, so the file checks below
        // can't be met by leftovers of another run.
        string dir = Path.Combine(Path.GetTempPath(), "patrolduty-window-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            // Only the outer folder is created here; the app has to make "shots" itself.
            string shot = Path.Combine(dir, "shots", "shot.png");
            // With -a xvfb-run picks a free display number, so runs side by side don't collide.
            // The app stops itself after 8 s; the 120 s limit is for a run that hangs.
            AppProcess.Result run = AppProcess.Run(xvfb!,
                // The stand-in consent platform answers by itself: its form would cover the picture with one colour.
                ["-a", "dotnet", app, .. arguments, "--seconds", "8", "--screenshot", $"3:{shot}", "--data-dir", dir, "--consent", "accept"],
                TimeSpan.FromSeconds(120));
            // Goes into each failure message about the run, because the folder with the log is
            // deleted before anyone can look.
            string report = $"\n--- app output ---\n{run.Output}";

            // Checked first: a killed run may also have a bad exit code or no screenshot, and
            // those messages would hide the cause.
            Assert.False(run.TimedOut, "the app did not stop within 120 s and was killed" + report);
            Assert.True(run.ExitCode == 0, $"the app exited with {run.ExitCode}" + report);
            Assert.True(File.Exists(shot), $"no screenshot at {shot}" + report);
            Assert.True(File.Exists(Path.Combine(dir, "log.txt")), "no log file in the data folder" + report);
            output = run.Output;
            return PngImage.Decode(File.ReadAllBytes(shot));
        }
        finally
        {
            // Cleaning up is best effort: a file still in use must not fail a good run or replace
            // the assertion that failed.
            try { Directory.Delete(dir, recursive: true); }
            catch (IOException) { }
        }
    }

    /// <summary>
    /// Moves whole pixels of four bytes within their row: in a picture 160 wide, column 0 goes to
    /// column 159 and column 1 to 158.
    /// </summary>
    static PngImage Mirrored(PngImage image)
    {
        var rgba = new byte[image.Rgba.Length];
        for (int y = 0; y < image.Height; y++)
            for (int x = 0; x < image.Width; x++)
                image.Rgba.AsSpan((y * image.Width + x) * 4, 4).CopyTo(rgba.AsSpan((y * image.Width + image.Width - 1 - x) * 4));
        return new PngImage(image.Width, image.Height, rgba);
    }

    /// <summary>The picture as a scene without its lights would draw it: a third of its brightness.</summary>
    static PngImage Unlit(PngImage image)
    {
        // Works on a copy, because the same reference is used again for the other damaged pictures
        // and for the comparison.
        byte[] rgba = (byte[])image.Rgba.Clone();
        // Each fourth byte is alpha and stays as it is; a colour byte of 200 becomes 66.
        for (int i = 0; i < rgba.Length; i++) if (i % 4 != 3) rgba[i] = (byte)(rgba[i] / 3);
        return new PngImage(image.Width, image.Height, rgba);
    }

    /// <summary>One flat colour, the picture's own mean.</summary>
    static PngImage Empty(PngImage image)
    {
        // Shrinking to one pixel leaves four bytes, which i % 4 then repeats over the whole
        // picture.
        PngImage mean = image.Shrink(1, 1);
        var rgba = new byte[image.Rgba.Length];
        for (int i = 0; i < rgba.Length; i++) rgba[i] = mean.Rgba[i % 4];
        return new PngImage(image.Width, image.Height, rgba);
    }
}

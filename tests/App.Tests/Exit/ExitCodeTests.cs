/*
 * Starts the built app as a child process and judges it by its exit code and printed output. xUnit
 * creates a new instance of the class for each test case, so the constructor gives every case its
 * own temporary folder and Dispose removes it. Put writes the files a case needs into that folder.
 * RunApp starts the app through dotnet and fails the test on a missing build or a timeout, so the
 * checks after it see only finished runs. The screenshot test calls AppProcess.Run itself, because
 * the program it starts is xvfb-run.
 */
using System.Diagnostics;

namespace App.Tests;

/// <summary>The exit codes the README documents, from the built app: 0 done, 1 error, 2 bad arguments or input script, 3 no window.</summary>
public sealed class ExitCodeTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "patrolduty-exit-" + Guid.NewGuid().ToString("N"));

    public ExitCodeTests() => Directory.CreateDirectory(_dir);

    static AppProcess.Result RunApp(IEnumerable<string> args, params string[] unset)
    {
        string app = AppProcess.AppAssembly();
        Assert.True(File.Exists(app), $"the app is not built at {app}");
        AppProcess.Result run = AppProcess.Run("dotnet", [app, .. args], TimeSpan.FromSeconds(60), unset);
        // A timed-out run carries exit code -1, so it is caught here with its output instead of
        // showing up later as a wrong code.
        Assert.False(run.TimedOut, "the app did not stop within 60 s\n" + run.Output);
        return run;
    }

    string Put(string name, string text)
    {
        string path = Path.Combine(_dir, name);
        File.WriteAllText(path, text);
        return path;
    }

    public static TheoryData<string, string> BadDataFolders => new()
    {
        { "a file", "it is a file" },
        { "under a file", "cannot be used" },
    };

    [Theory]
    [MemberData(nameof(BadDataFolders))]
    public void A_data_folder_that_cannot_be_used_stops_the_start_with_one_line(string which, string reason)
    {
        // A plain file stands where a folder is expected: the first case passes the file itself,
        // the second a "data" folder below it, which cannot be created.
        string file = Put("not-a-folder", "x");
        AppProcess.Result run = RunApp(["--headless", "--frames", "5", "--data-dir", which == "a file" ? file : Path.Combine(file, "data")]);

        Assert.True(run.ExitCode == 2, $"exit code {run.ExitCode}\n{run.Output}");
        // Output joins standard output and standard error, so a single line also proves that no
        // stack trace was printed.
        string line = Assert.Single(run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("The data folder", line);
        Assert.Contains(reason, line);
    }

    [Theory]
    [InlineData("1 key -1 down", "line 1")]
    [InlineData("# keys by name\n2 key 9999 press", "line 2")]
    [InlineData("Infinity quit", "line 1")]
    public void A_bad_input_script_line_is_named_and_exits_2(string script, string where)
    {
        AppProcess.Result run = RunApp(["--headless", "--frames", "5", "--data-dir", _dir, "--input-script", Put("script.txt", script)]);

        Assert.True(run.ExitCode == 2, $"exit code {run.ExitCode}\n{run.Output}");
        Assert.Contains(where, run.Output);
    }

    [Fact]
    public void An_option_is_never_the_value_of_the_one_before_it()
    {
        AppProcess.Result run = RunApp(["--data-dir", "--headless", "--frames", "1"]);

        Assert.True(run.ExitCode == 2, $"exit code {run.ExitCode}\n{run.Output}");
        Assert.Contains("--data-dir needs a folder", run.Output);
        // Had --headless been taken as the folder, it could have been created in the working
        // directory, which the child shares with the test.
        Assert.False(Directory.Exists(Path.Combine(Environment.CurrentDirectory, "--headless")));
    }

    [Fact]
    public void Headless_false_asks_for_a_window()
    {
        // Without these two variables a Linux child finds no display, even on a developer's
        // desktop, so asking for a window has to end in 3.
        AppProcess.Result run = RunApp(["--headless=false", "--frames", "1", "--data-dir", _dir], "DISPLAY", "WAYLAND_DISPLAY");
        Assert.True(run.ExitCode == 3, $"exit code {run.ExitCode}\n{run.Output}");
    }

    [Fact]
    public void Stale_temporaries_of_interrupted_writes_are_removed_at_start()
    {
        // A process that has already ended supplies the id in the temporary's name, so the file
        // looks left behind by a dead writer.
        using var ended = Process.Start(new ProcessStartInfo("true") { UseShellExecute = false })!;
        ended.WaitForExit();
        string stale = Put($"SaveData.sav.{ended.Id}.1a2b3c4d.tmp", "half a save");
        string other = Put("notes.tmp", "the player's own");

        AppProcess.Result run = RunApp(["--headless", "--frames", "3", "--data-dir", _dir]);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}");
        Assert.False(File.Exists(stale));
        Assert.True(File.Exists(other));
    }

    [Fact]
    public void A_screenshot_that_cannot_be_written_exits_1()
    {
        // This run is not headless, so it needs a display; xvfb-run supplies a virtual one and
        // passes on the app's exit code.
        string? xvfb = AppProcess.FindOnPath("xvfb-run");
        Assert.True(xvfb is not null, "xvfb-run is not installed (apt-get install xvfb; ./scripts/test.sh does that)");
        string file = Put("not-a-folder", "x");
        AppProcess.Result run = AppProcess.Run(xvfb!,
            ["-a", "dotnet", AppProcess.AppAssembly(), "--seconds", "6", "--screenshot", $"0.2:{Path.Combine(file, "shot.png")}", "--data-dir", _dir],
            TimeSpan.FromSeconds(120));

        Assert.True(run.ExitCode == 1, $"exit code {run.ExitCode}\n{run.Output}");
        Assert.Contains("Screenshot could not be written", run.Output);
    }

    public void Dispose()
    {
        // An IOException while cleaning up is ignored so that a leftover folder does not fail a
        // test.
        try { Directory.Delete(_dir, recursive: true); }
        catch (IOException) { }
    }
}

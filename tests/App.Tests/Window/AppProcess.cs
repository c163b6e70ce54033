/*
 * Locates the built app and runs programs for the tests, blocking the caller until the child exits
 * or its time is up. AppAssembly works out the app's path from the test's own output folder and
 * the repository root, and FindOnPath looks up helper programs. Run collects both output streams
 * while the child runs and returns them in a Result.
 */
using System.Diagnostics;
using System.Text;

namespace App.Tests;

/// <summary>Runs the built app as a child process, with a hard timeout and its output kept for failure messages.</summary>
public static class AppProcess
{
    /// <summary>
    /// ExitCode is -1 when TimedOut is true; Output mixes standard output and standard error in
    /// order of arrival.
    /// </summary>
    public sealed record Result(int ExitCode, string Output, bool TimedOut);

    /// <summary>The app's entry assembly from its own build folder (same configuration as this test build).</summary>
    public static string AppAssembly()
    {
        // With the trailing separator left on, GetFileName would return an empty string. From
        // "bin/Debug/netX.0/" the next lines take "netX.0" and then "Debug".
        string testBin = AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar);
        string framework = Path.GetFileName(testBin);
        string configuration = Path.GetFileName(Path.GetDirectoryName(testBin)!);
        string root = RepositoryRoot();
        return Path.Combine(root, "src", "App", "bin", configuration, framework, "PatrolDuty.dll");
    }

    public static string RepositoryRoot()
    {
        // GetDirectoryName returns null above the root, which ends the climb.
        for (string? dir = AppContext.BaseDirectory; dir is not null; dir = Path.GetDirectoryName(dir))
            if (File.Exists(Path.Combine(dir, "PatrolDuty.sln"))) return dir;
        throw new InvalidOperationException($"PatrolDuty.sln not found above {AppContext.BaseDirectory}");
    }

    public static string? FindOnPath(string program)
    {
        foreach (string dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            string candidate = Path.Combine(dir, program);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    /// <summary>Runs the program; <paramref name="unset"/> names environment variables it does not get.</summary>
    public static Result Run(string fileName, IEnumerable<string> arguments, TimeSpan timeout, params string[] unset)
    {
        var start = new ProcessStartInfo(fileName)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string a in arguments) start.ArgumentList.Add(a);
        foreach (string name in unset) start.Environment.Remove(name);
        var output = new StringBuilder();
        using var process = new Process { StartInfo = start };
        // The handlers run on other threads, hence the lock on the shared builder; null data marks
        // the end of a stream.
        process.OutputDataReceived += (_, e) => { if (e.Data is not null) lock (output) output.AppendLine(e.Data); };
        process.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (output) output.AppendLine(e.Data); };
        process.Start();
        // Both streams are drained while the child runs, since a full pipe would block it until
        // the timeout.
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        // This overload can return before the last output lines are handled; the one without a
        // timeout, called after a normal exit, waits for them too.
        bool exited = process.WaitForExit(timeout);
        if (!exited)
        {
            // The child may exit between the timeout and the kill, which then throws
            // InvalidOperationException.
            try { process.Kill(entireProcessTree: true); }
            catch (InvalidOperationException) { }
            process.WaitForExit(TimeSpan.FromSeconds(10));
        }
        else process.WaitForExit();
        lock (output) return new Result(exited ? process.ExitCode : -1, output.ToString(), !exited);
    }
}

using System.Diagnostics;

namespace Engine;

/// <summary>
/// Starts the decoder programs without a shell (every argument passed as it is) and keeps a
/// list of the ones running, so that none outlives the game even when it ends without
/// stopping its players.
/// </summary>
internal static class VideoProcess
{
    static readonly HashSet<Process> Running = new();

    static VideoProcess() => AppDomain.CurrentDomain.ProcessExit += (_, _) => KillAll();

    public static ProcessStartInfo BaseStartInfo(string program) => new()
    {
        FileName = program,
        UseShellExecute = false,
        CreateNoWindow = true,
        RedirectStandardInput = true,
        RedirectStandardOutput = true,
        RedirectStandardError = true,
    };

    /// <summary>Starts the program and lists it; throws as <see cref="Process.Start(ProcessStartInfo)"/> does.</summary>
    public static Process Start(ProcessStartInfo start)
    {
        var process = new Process { StartInfo = start };
        process.Start();
        // Nothing is ever typed to it; a closed input keeps ffmpeg from waiting on the terminal.
        process.StandardInput.Close();
        lock (Running) Running.Add(process);
        return process;
    }

    public static void Forget(Process process)
    {
        lock (Running) Running.Remove(process);
        process.Dispose();
    }

    public static void Kill(Process process)
    {
        try { process.Kill(entireProcessTree: true); }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception or NotSupportedException) { }
    }

    static void KillAll()
    {
        Process[] running;
        lock (Running) running = Running.ToArray();
        foreach (Process process in running) Kill(process);
    }
}

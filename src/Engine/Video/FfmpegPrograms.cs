namespace Engine;

/// <summary>
/// Finds the ffmpeg and ffprobe programs (ffprobe is looked for beside ffmpeg) and remembers the
/// answer per path for the world, so a missing program is known at once on every later play and
/// is reported in one log line.
/// </summary>
internal static class FfmpegPrograms
{
    static readonly Dictionary<string, string?> Located = new(StringComparer.Ordinal);
    static readonly HashSet<string> Reported = new(StringComparer.Ordinal);

    static FfmpegPrograms() => StaticReset.Register(() =>
    {
        lock (Located)
        {
            Located.Clear();
            Reported.Clear();
        }
    });

    /// <summary>The program's full path, or null when it is not there (a bare name is searched on PATH).</summary>
    public static string? Locate(string program)
    {
        lock (Located)
        {
            if (Located.TryGetValue(program, out string? known)) return known;
            string? found = Search(program);
            Located[program] = found;
            return found;
        }
    }

    /// <summary>ffprobe beside the given ffmpeg, with the same extension.</summary>
    public static string ProbePathFor(string ffmpegPath)
    {
        string probe = "ffprobe" + Path.GetExtension(ffmpegPath);
        string? folder = Path.GetDirectoryName(ffmpegPath);
        return string.IsNullOrEmpty(folder) ? probe : Path.Combine(folder, probe);
    }

    /// <summary>Logs, once per path and world, that videos give way to their fallback cards.</summary>
    public static void ReportMissing(string ffmpegPath)
    {
        lock (Located)
        {
            Located[ffmpegPath] = null;
            if (!Reported.Add(ffmpegPath)) return;
        }
        Log.Warning($"Video: the ffmpeg program was not found ('{ffmpegPath}'); fallback cards are shown in place of videos.");
    }

    static string? Search(string program)
    {
        if (string.IsNullOrWhiteSpace(program)) return null;
        if (Path.IsPathRooted(program) || program.Contains(Path.DirectorySeparatorChar) || program.Contains(Path.AltDirectorySeparatorChar))
            return File.Exists(program) ? Path.GetFullPath(program) : null;
        string[] names = OperatingSystem.IsWindows() && !program.EndsWith(".exe", StringComparison.OrdinalIgnoreCase)
            ? [program + ".exe", program]
            : [program];
        string path = Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (string folder in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            foreach (string name in names)
            {
                string candidate = Path.Combine(folder, name);
                if (File.Exists(candidate)) return candidate;
            }
        }
        return null;
    }
}

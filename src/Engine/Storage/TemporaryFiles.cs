using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Engine;

/// <summary>
/// The names of the files the engine writes beside a target before moving them over it (atomic
/// writes ".tmp", downloads ".part"): "target.PID.XXXXXXXX.tmp", the writer's process id and eight
/// hex digits. A kill between writing and moving leaves one behind; <see cref="RemoveStale"/>
/// takes those away at the next start and never touches a file of any other name.
/// </summary>
public static partial class TemporaryFiles
{
    public const string WriteExtension = ".tmp";
    public const string DownloadExtension = ".part";

    /// <summary>A temporary file younger than this whose writer still runs is left alone (another instance may be writing it).</summary>
    public static readonly TimeSpan InUseWindow = TimeSpan.FromHours(1);

    // Downloads of earlier builds carried no process id; they count as stale too.
    [GeneratedRegex(@"^.+?(?:\.(?<pid>[0-9]{1,10}))?\.[0-9a-f]{8}\.(?:tmp|part)$", RegexOptions.CultureInvariant)]
    private static partial Regex NamePattern();

    /// <summary>A fresh temporary path beside <paramref name="target"/> (an absolute path).</summary>
    public static string Beside(string target, string extension)
        => Path.GetFullPath(target) + "." + Environment.ProcessId.ToString(CultureInfo.InvariantCulture)
           + "." + Guid.NewGuid().ToString("N")[..8] + extension;

    /// <summary>Whether <paramref name="fileName"/> has the temporaries' naming pattern.</summary>
    public static bool IsTemporaryName(string fileName) => NamePattern().IsMatch(fileName);

    /// <summary>
    /// Deletes the stale temporaries in <paramref name="folder"/> and its subfolders down to
    /// <paramref name="depth"/> levels (links are not followed), logging how many went. Returns that count.
    /// </summary>
    public static int RemoveStale(string folder, int depth = 2)
    {
        if (!Directory.Exists(folder)) return 0;
        var walk = new EnumerationOptions
        {
            RecurseSubdirectories = depth > 0,
            MaxRecursionDepth = Math.Max(0, depth),
            IgnoreInaccessible = true,
            AttributesToSkip = FileAttributes.ReparsePoint,
            MatchType = MatchType.Simple,
        };
        int removed = 0;
        DateTime now = DateTime.UtcNow;
        try
        {
            foreach (string path in Directory.EnumerateFiles(folder, "*.*", walk))
            {
                Match match = NamePattern().Match(Path.GetFileName(path));
                if (!match.Success || !IsStale(path, match.Groups["pid"], now)) continue;
                try
                {
                    File.Delete(path);
                    removed++;
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    Log.Warning($"A stale temporary file could not be removed: {path} ({e.Message})");
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Stale temporary files in {folder} could not be listed: {e.Message}");
        }
        if (removed > 0) Log.Info($"Removed {removed} temporary file(s) left by an interrupted write in {folder}.");
        return removed;
    }

    static bool IsStale(string path, Group pid, DateTime now)
    {
        if (!pid.Success || !int.TryParse(pid.ValueSpan, NumberStyles.None, CultureInfo.InvariantCulture, out int id)) return true;
        if (!IsRunning(id)) return true;
        // A process id comes back in time; an old file is stale whoever holds the id now.
        try { return now - File.GetLastWriteTimeUtc(path) > InUseWindow; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }

    static bool IsRunning(int processId)
    {
        if (processId == Environment.ProcessId) return true;
        try
        {
            using var process = Process.GetProcessById(processId);
            return !process.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}

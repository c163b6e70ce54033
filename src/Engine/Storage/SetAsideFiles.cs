using System.Globalization;

namespace Engine;

/// <summary>
/// Moves a file that could not be read out of the way, kept for whoever wants it back:
/// "name.20300501-120000-000.broken" beside it, stamped with the time of the move (UTC), so a
/// second unreadable file never replaces the first. The last <see cref="Kept"/> of each file stay.
/// </summary>
public static class SetAsideFiles
{
    public const int Kept = 5;

    const string StampFormat = "yyyyMMdd-HHmmss-fff";

    /// <summary>
    /// Moves <paramref name="path"/> to a stamped name ending in "." + <paramref name="kind"/>
    /// and drops the oldest copies beyond <see cref="Kept"/>. Returns the new path, or null with
    /// the reason when the file could not be moved (it is then left where it was).
    /// </summary>
    public static string? Move(string path, string kind, out string error)
    {
        string full = Path.GetFullPath(path);
        DateTime at = DateTime.UtcNow;
        try
        {
            string aside;
            // Two in the same millisecond get the next free one: the names keep sorting by time.
            while (File.Exists(aside = NameFor(full, kind, at))) at = at.AddMilliseconds(1);
            File.Move(full, aside);
            Prune(full, kind);
            error = "";
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return null;
        }
    }

    /// <summary>The copies set aside for <paramref name="path"/>, oldest first.</summary>
    public static string[] Find(string path, string kind)
    {
        string full = Path.GetFullPath(path);
        string? folder = Path.GetDirectoryName(full);
        if (folder is null || !Directory.Exists(folder)) return [];
        string prefix = Path.GetFileName(full) + ".";
        string suffix = "." + kind;
        var found = new List<string>();
        foreach (string file in Directory.EnumerateFiles(folder, prefix + "*" + suffix))
        {
            string name = Path.GetFileName(file);
            if (name.Length != prefix.Length + StampFormat.Length + suffix.Length) continue;
            if (DateTime.TryParseExact(name.AsSpan(prefix.Length, StampFormat.Length), StampFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out _))
                found.Add(file);
        }
        found.Sort(StringComparer.Ordinal);
        return found.ToArray();
    }

    static string NameFor(string full, string kind, DateTime at)
        => full + "." + at.ToString(StampFormat, CultureInfo.InvariantCulture) + "." + kind;

    static void Prune(string full, string kind)
    {
        string[] copies = Find(full, kind);
        for (int i = 0; i < copies.Length - Kept; i++)
        {
            try { File.Delete(copies[i]); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"An old set-aside copy could not be removed: {copies[i]} ({e.Message})");
            }
        }
    }
}

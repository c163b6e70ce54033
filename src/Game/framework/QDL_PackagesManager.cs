using Engine;

/// <summary>
/// Path helpers for removing the framework from a project folder; nothing in the running game
/// calls them. Deletion is confined to the project folder: a path that leads out of it, however
/// it is written, deletes nothing.
/// </summary>
public static class QDL_PackagesManager
{
    /// <summary>The project's data folder; the project folder is its parent.</summary>
    internal static string DataFolder = Path.Combine(AppContext.BaseDirectory, "Assets");

    static QDL_PackagesManager() => StaticReset.Register(() => DataFolder = Path.Combine(AppContext.BaseDirectory, "Assets"));

    /// <summary>The native services kit's two plug-in folders, removed together with the framework.</summary>
    public static readonly IReadOnlyList<string> NativeServicesFolders =
    [
        "Assets/Plugins/NativeServices",
        "Assets/NativeServices",
    ];

    /// <summary>The data folder's full path with forward slashes, followed by "/../": the project folder.</summary>
    public static string GetProjectPath() => Normalise(Path.GetFullPath(DataFolder)).TrimEnd('/') + "/../";

    /// <summary>A path under "Assets" (leading slashes ignored) inside the project folder; null for any other path.</summary>
    public static string? GetAbsolutePath(string? relativePath)
    {
        if (relativePath is null) return null;
        string rest = relativePath.TrimStart('/');
        return rest.StartsWith("Assets", StringComparison.Ordinal) ? Path.Combine(GetProjectPath(), rest) : null;
    }

    /// <summary>Deletes the file when it lies inside the project folder; anything else is logged and left alone.</summary>
    public static void DeleteFile(string? FilePath)
    {
        if (string.IsNullOrWhiteSpace(FilePath))
        {
            Log.Error("No file was given to delete.");
            return;
        }
        string full = Path.GetFullPath(FilePath);
        if (!IsInsideProject(full))
        {
            Log.Error("'" + FilePath + "' lies outside the project folder; it is not deleted.");
            return;
        }
        if (!File.Exists(full))
        {
            Log.Warning("'" + FilePath + "' does not exist; nothing to delete.");
            return;
        }
        File.Delete(full);
    }

    static bool IsInsideProject(string fullPath)
    {
        string project = Path.GetFullPath(GetProjectPath());
        if (!Path.EndsInDirectorySeparator(project)) project += Path.DirectorySeparatorChar;
        string relative = Path.GetRelativePath(project, fullPath);
        bool leaves = relative == ".." || relative.StartsWith(".." + Path.DirectorySeparatorChar, StringComparison.Ordinal);
        return relative != "." && !leaves && !Path.IsPathRooted(relative);
    }

    static string Normalise(string path) => path.Replace('\\', '/');
}

using Microsoft.Extensions.FileProviders;
using Microsoft.Extensions.FileProviders.Physical;
using Microsoft.Extensions.Primitives;

namespace ProjectService;

/// <summary>
/// The files of one folder, and only those: a request path is looked up in the folder, and the file
/// is served only when it is a regular file whose real path (every link resolved) lies inside the
/// folder's own real path. A link inside the folder to a file outside it is not followed.
/// </summary>
public sealed class ContainedFileProvider : IFileProvider, IDisposable
{
    // Far more than any honest chain of links; a loop ends here.
    const int MaxLinkHops = 40;

    readonly PhysicalFileProvider _files;
    readonly string _realRoot;

    public ContainedFileProvider(string folder)
    {
        _files = new PhysicalFileProvider(folder);
        _realRoot = RealPath(_files.Root) ?? throw new DirectoryNotFoundException($"The folder {folder} cannot be resolved.");
    }

    public IFileInfo GetFileInfo(string subpath)
    {
        IFileInfo file = _files.GetFileInfo(subpath);
        if (!file.Exists || file.IsDirectory || file.PhysicalPath is not { } path) return new NotFoundFileInfo(subpath);
        string? real = RealPath(path);
        if (real is null || !IsInside(real) || !IsRegularFile(real)) return new NotFoundFileInfo(subpath);
        // The real file's own length and time: a link's are those of the link itself.
        return real == path ? file : new PhysicalFileInfo(new FileInfo(real));
    }

    /// <summary>Nothing is listed.</summary>
    public IDirectoryContents GetDirectoryContents(string subpath) => NotFoundDirectoryContents.Singleton;

    public IChangeToken Watch(string filter) => NullChangeToken.Singleton;

    public void Dispose() => _files.Dispose();

    bool IsInside(string real)
        => real.StartsWith(Path.EndsInDirectorySeparator(_realRoot) ? _realRoot : _realRoot + Path.DirectorySeparatorChar, StringComparison.Ordinal);

    static bool IsRegularFile(string real)
    {
        try { return (File.GetAttributes(real) & (FileAttributes.Directory | FileAttributes.ReparsePoint | FileAttributes.Device)) == 0; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }

    /// <summary>The path with every link along it resolved, or null when it cannot be (a loop, an unreadable link).</summary>
    public static string? RealPath(string path) => RealPath(path, 0);

    static string? RealPath(string path, int hops)
    {
        string full = Path.GetFullPath(path);
        string root = Path.GetPathRoot(full)!;
        string current = root;
        foreach (string part in full[root.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries))
        {
            string next = Path.Combine(current, part);
            string? target;
            try { target = new FileInfo(next).LinkTarget; }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
            if (target is null)
            {
                current = next;
                continue;
            }
            if (++hops > MaxLinkHops) return null;
            string? resolved = RealPath(Path.IsPathRooted(target) ? target : Path.Combine(current, target), hops);
            if (resolved is null) return null;
            current = resolved;
        }
        return current;
    }
}

using Engine;

namespace App;

/// <summary>The data folder is made and proven writable before anything uses it, so a bad one stops the start with one line.</summary>
public static class DataFolder
{
    /// <summary>Creates <paramref name="path"/> when missing and writes and removes a probe file; false with the reason otherwise.</summary>
    public static bool TryPrepare(string path, out string error)
    {
        try
        {
            if (File.Exists(path))
            {
                error = "it is a file, not a folder";
                return false;
            }
            Directory.CreateDirectory(path);
            // Named like the engine's temporaries, so a kill right here leaves nothing the next start keeps.
            string probe = TemporaryFiles.Beside(Path.Combine(path, "write-check"), TemporaryFiles.WriteExtension);
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            error = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = e.Message;
            return false;
        }
    }
}

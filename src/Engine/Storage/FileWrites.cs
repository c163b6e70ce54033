namespace Engine;

/// <summary>
/// Files written on a worker, so a frame never waits for the disk: atomically, in order per file,
/// with a burst of writes to one file coalesced. The outcome is reported on the main thread, and
/// quitting waits for the last write.
/// </summary>
public static class FileWrites
{
    static FileWriteQueue Q => World.Current.FileWrites;

    /// <summary>Writes the bytes as they are: the content writer unless one is given.</summary>
    public static readonly Action<Stream, byte[]> PlainContent = FileWriteQueue.PlainContent;

    /// <summary>Writes <paramref name="data"/> as the file's whole content; <paramref name="report"/> hears the outcome (null for success).</summary>
    public static void Write(string path, byte[] data, Action<Exception?>? report = null, Action<Stream, byte[]>? content = null)
        => Q.Write(path, data, report, content);

    /// <summary>Deletes the file after the writes asked for before, in place of any still waiting.</summary>
    public static void Delete(string path, Action<Exception?>? report = null) => Q.Delete(path, report);

    /// <summary>Waits for the file's writes; before the file is read back.</summary>
    public static void WaitFor(string path) => Q.Wait(path);
}

namespace Engine;

/// <summary>Appends every line to a file, flushed per line so a crash keeps the tail.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    readonly StreamWriter _writer;

    public FileLogSink(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        _writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
    }

    public void Write(in LogEntry entry)
        => _writer.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {entry.Level,-7} {entry.Message}");

    public void Dispose() => _writer.Dispose();
}

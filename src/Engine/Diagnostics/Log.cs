namespace Engine;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogEntry(LogLevel Level, string Message);

public interface ILogSink
{
    void Write(in LogEntry entry);
}

/// <summary>
/// The engine log. Sinks are process-wide; workers never log (they hand results to the
/// main thread), but writes are serialised anyway so a stray background line cannot tear.
/// </summary>
public static class Log
{
    static readonly object Gate = new();
    static ILogSink[] _sinks = [];

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception exception, string? context = null)
        => Write(LogLevel.Error, context is null ? exception.ToString() : $"{context}: {exception}");

    public static void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message);
        ILogSink[] sinks = Volatile.Read(ref _sinks);
        for (int i = 0; i < sinks.Length; i++)
        {
            lock (Gate) sinks[i].Write(entry);
        }
    }

    public static void AddSink(ILogSink sink)
    {
        lock (Gate) _sinks = [.. _sinks, sink];
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate) _sinks = Array.FindAll(_sinks, s => !ReferenceEquals(s, sink));
    }

    /// <summary>Collects every line written until disposed; for tests.</summary>
    public static LogCapture Capture() => new();
}

public sealed class LogCapture : ILogSink, IDisposable
{
    readonly List<LogEntry> _entries = new();

    internal LogCapture() => Log.AddSink(this);

    public IReadOnlyList<LogEntry> Entries
    {
        get { lock (_entries) return _entries.ToArray(); }
    }

    public IEnumerable<string> Messages(LogLevel level) => Entries.Where(e => e.Level == level).Select(e => e.Message);
    public bool Contains(string fragment) => Entries.Any(e => e.Message.Contains(fragment, StringComparison.Ordinal));
    public bool Contains(LogLevel level, string fragment) => Entries.Any(e => e.Level == level && e.Message.Contains(fragment, StringComparison.Ordinal));
    public int Count(LogLevel level) => Entries.Count(e => e.Level == level);
    public void Clear() { lock (_entries) _entries.Clear(); }

    void ILogSink.Write(in LogEntry entry)
    {
        lock (_entries) _entries.Add(entry);
    }

    public void Dispose() => Log.RemoveSink(this);
}

/// <summary>Writes to standard output (errors to standard error) with a level tag.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(in LogEntry entry)
    {
        TextWriter writer = entry.Level == LogLevel.Error ? Console.Error : Console.Out;
        writer.WriteLine(entry.Level switch
        {
            LogLevel.Warning => "[warn] " + entry.Message,
            LogLevel.Error => "[error] " + entry.Message,
            _ => entry.Message,
        });
    }
}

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

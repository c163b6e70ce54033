namespace Engine;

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

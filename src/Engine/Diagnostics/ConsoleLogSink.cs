namespace Engine;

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

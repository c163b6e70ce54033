/*
 * Registers a console sink and, if the data folder allows, a file sink with the engine's Log for
 * as long as the object lives. Dispose takes both out again and closes the file.
 */
using Engine;

namespace App;

/// <summary>Log lines to the console and to "log.txt" in the data folder (the previous run's log kept as "log-previous.txt").</summary>
public sealed class AppLogging : IDisposable
{
    public const string FileName = "log.txt";
    public const string PreviousFileName = "log-previous.txt";

    readonly ConsoleLogSink _console = new();
    readonly FileLogSink? _file;

    public AppLogging(string dataDirectory)
    {
        // Goes first, so the warning below still reaches the console when the file fails.
        Log.AddSink(_console);
        string path = Path.Combine(dataDirectory, FileName);
        try
        {
            Directory.CreateDirectory(dataDirectory);
            // The old log must move before the new sink opens the same path. Only one earlier log
            // is kept.
            if (File.Exists(path)) File.Move(path, Path.Combine(dataDirectory, PreviousFileName), overwrite: true);
            _file = new FileLogSink(path);
            Log.AddSink(_file);
            LogPath = path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"No log file: {path} could not be written ({e.Message}).");
        }
    }

    /// <summary>
    /// Null when the log file could not be set up.
    /// </summary>
    public string? LogPath { get; }

    public void Dispose()
    {
        Log.RemoveSink(_console);
        if (_file is not null)
        {
            Log.RemoveSink(_file);
            _file.Dispose();
        }
    }
}

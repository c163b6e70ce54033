using System.Threading.Channels;
using Engine;

namespace Kits.GameAnalytics;

/// <summary>
/// Appends lines to a file on a worker, so the frame never waits on the disk. Lines keep their
/// order; a write error is handed to the main thread's log once.
/// </summary>
public sealed class JsonLinesWriter
{
    readonly Channel<(string? Line, TaskCompletionSource? Flushed)> _queue =
        Channel.CreateUnbounded<(string?, TaskCompletionSource?)>(new UnboundedChannelOptions { SingleReader = true });
    readonly World _world;
    bool _reportedError;

    public JsonLinesWriter(string path)
    {
        Path = path;
        _world = World.Current;
        _ = Task.Run(DrainAsync);
    }

    public string Path { get; }

    public void Append(string line) => _queue.Writer.TryWrite((line, null));

    /// <summary>Completes once every line appended before the call is on disk.</summary>
    public Task Flush()
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        _queue.Writer.TryWrite((null, done));
        return done.Task;
    }

    async Task DrainAsync()
    {
        var batch = new List<string>();
        await foreach (var item in _queue.Reader.ReadAllAsync())
        {
            if (item.Line is not null) batch.Add(item.Line);
            bool more = _queue.Reader.TryPeek(out _);
            if (batch.Count > 0 && (!more || item.Flushed is not null))
            {
                Write(batch);
                batch.Clear();
            }
            item.Flushed?.TrySetResult();
        }
    }

    void Write(List<string> lines)
    {
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            File.AppendAllLines(Path, lines);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (_reportedError) return;
            _reportedError = true;
            string message = $"Analytics events couldn't be written to '{Path}': {e.Message}";
            _world.Post(() => Log.Warning(message));
        }
    }
}

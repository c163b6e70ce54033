using System.Collections.Concurrent;

namespace Engine;

/// <summary>
/// A world's file writes, done on a worker so a frame never waits for the disk. Each file is
/// written by one worker at a time, atomically (<see cref="AtomicFile"/>), and in order; a write
/// asked for while one is under way waits as the file's single pending write, and a later ask
/// replaces it, so a burst of saves costs at most two writes. What happened is reported on the
/// main thread: at the routine step of the next frame, or when the main thread waits.
/// </summary>
internal sealed class FileWriteQueue
{
    /// <summary>Writes the bytes into the temporary file; the default writes them as they are.</summary>
    public static readonly Action<Stream, byte[]> PlainContent = static (stream, bytes) => stream.Write(bytes);

    /// <summary>One write or delete; <see cref="Data"/> null deletes the file.</summary>
    sealed record Operation(byte[]? Data, Action<Stream, byte[]> Content, Action<Exception?>? Report);

    sealed class Slot
    {
        public Operation? Pending;
        public bool Busy;
    }

    readonly object _gate = new();
    readonly Dictionary<string, Slot> _slots = new(StringComparer.Ordinal);
    readonly ConcurrentQueue<Action> _reports = new();
    int _busy;

    /// <summary>
    /// Writes <paramref name="data"/> to <paramref name="path"/> on a worker. <paramref name="report"/>
    /// hears the outcome (null for success) on the main thread; a write replaced before it began reports nothing.
    /// </summary>
    public void Write(string path, byte[] data, Action<Exception?>? report = null, Action<Stream, byte[]>? content = null)
        => Enqueue(path, new Operation(data, content ?? PlainContent, report));

    /// <summary>Deletes the file on the worker, after the writes asked for before and instead of any still pending.</summary>
    public void Delete(string path, Action<Exception?>? report = null)
        => Enqueue(path, new Operation(null, PlainContent, report));

    /// <summary>Blocks until the file's writes are done, then runs the reports; for reads of the file and explicit saves.</summary>
    public void Wait(string path)
    {
        string key = Path.GetFullPath(path);
        lock (_gate)
        {
            while (_slots.TryGetValue(key, out Slot? slot) && slot.Busy) Monitor.Wait(_gate);
        }
        RunReports();
    }

    /// <summary>Blocks until every write is done, then runs the reports: at quit, and after each headless frame.</summary>
    public void WaitAll()
    {
        lock (_gate)
        {
            while (_busy > 0) Monitor.Wait(_gate);
        }
        RunReports();
    }

    /// <summary>Runs the reports of finished writes; main thread only.</summary>
    public void RunReports()
    {
        while (_reports.TryDequeue(out Action? report))
        {
            try { report(); }
            catch (Exception e) { Log.Exception(e, "File write report"); }
        }
    }

    void Enqueue(string path, Operation operation)
    {
        string key = Path.GetFullPath(path);
        lock (_gate)
        {
            if (!_slots.TryGetValue(key, out Slot? slot)) _slots[key] = slot = new Slot();
            slot.Pending = operation;
            if (slot.Busy) return;
            slot.Busy = true;
            _busy++;
            ThreadPool.UnsafeQueueUserWorkItem(_ => Drain(key, slot), null);
        }
    }

    void Drain(string path, Slot slot)
    {
        while (true)
        {
            Operation? operation;
            lock (_gate)
            {
                operation = slot.Pending;
                slot.Pending = null;
                if (operation is null)
                {
                    slot.Busy = false;
                    _busy--;
                    Monitor.PulseAll(_gate);
                    return;
                }
            }
            Exception? failure = Perform(path, operation);
            if (operation.Report is { } report) _reports.Enqueue(() => report(failure));
        }
    }

    static Exception? Perform(string path, Operation operation)
    {
        try
        {
            if (operation.Data is { } data) AtomicFile.Write(path, stream => operation.Content(stream, data));
            else if (File.Exists(path)) File.Delete(path);
            return null;
        }
        catch (Exception e)
        {
            // Handed to the main thread with the rest of the outcome; a worker never logs.
            return e;
        }
    }
}

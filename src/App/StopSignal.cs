namespace App;

/// <summary>Ctrl+C ends the run after the current frame, so the quit hooks run and preferences are saved; a second Ctrl+C ends it at once.</summary>
public sealed class StopSignal : IDisposable
{
    volatile bool _requested;

    public StopSignal() => Console.CancelKeyPress += OnCancel;

    public bool Requested => _requested;

    void OnCancel(object? sender, ConsoleCancelEventArgs e)
    {
        if (_requested) return;
        _requested = true;
        e.Cancel = true;
    }

    public void Dispose() => Console.CancelKeyPress -= OnCancel;
}

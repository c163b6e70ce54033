namespace Engine;

/// <summary>
/// A load or request in progress. A scene load with <see cref="AllowSceneActivation"/> off
/// stops at progress 0.9 until activation is allowed.
/// </summary>
public class AsyncOperation : IAsyncWait
{
    Action<AsyncOperation>? _completed;

    public float Progress { get; internal set; }
    public bool IsDone { get; private set; }

    /// <summary>Set when the operation ended without doing its work (an unknown scene, say).</summary>
    public bool Failed { get; private set; }

    public virtual bool AllowSceneActivation { get; set; } = true;

    /// <summary>Raised once when done; a listener added after completion is called at once.</summary>
    public event Action<AsyncOperation> Completed
    {
        add
        {
            if (IsDone) value(this);
            else _completed += value;
        }
        remove => _completed -= value;
    }

    internal void Complete(bool failed = false)
    {
        if (IsDone) return;
        Failed = failed;
        Progress = 1f;
        IsDone = true;
        Action<AsyncOperation>? handlers = _completed;
        _completed = null;
        if (handlers is null) return;
        try { handlers(this); }
        catch (Exception e) { Log.Exception(e, "AsyncOperation.Completed"); }
    }
}

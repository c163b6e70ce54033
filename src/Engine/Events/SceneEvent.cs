namespace Engine;

/// <summary>
/// An event field whose listeners come in two kinds: the ones bound by the scene's builder
/// (kept for the life of the object, like serialized bindings) and the ones added at run
/// time. Removing all listeners removes only the run-time ones.
/// </summary>
public class SceneEvent
{
    readonly List<Action> _bound = new();
    readonly List<Action> _runtime = new();

    /// <summary>A listener set up with the scene.</summary>
    public void Bind(Action listener) => _bound.Add(listener);

    public int BoundCount => _bound.Count;
    public int ListenerCount => _runtime.Count;

    public void AddListener(Action listener) => _runtime.Add(listener);
    public void RemoveListener(Action listener) => _runtime.Remove(listener);
    public void RemoveAllListeners() => _runtime.Clear();

    public void Invoke()
    {
        if (_bound.Count == 0 && _runtime.Count == 0) return;
        foreach (Action a in _bound.ToArray()) Call(a);
        foreach (Action a in _runtime.ToArray()) Call(a);
    }

    static void Call(Action a)
    {
        try { a(); }
        catch (Exception e) { Log.Exception(e, "Event listener"); }
    }
}

/// <summary>A scene event with one argument.</summary>
public class SceneEvent<T>
{
    readonly List<Action<T>> _bound = new();
    readonly List<Action<T>> _runtime = new();

    public void Bind(Action<T> listener) => _bound.Add(listener);
    public int BoundCount => _bound.Count;
    public int ListenerCount => _runtime.Count;
    public void AddListener(Action<T> listener) => _runtime.Add(listener);
    public void RemoveListener(Action<T> listener) => _runtime.Remove(listener);
    public void RemoveAllListeners() => _runtime.Clear();

    public void Invoke(T value)
    {
        if (_bound.Count == 0 && _runtime.Count == 0) return;
        foreach (Action<T> a in _bound.ToArray()) Call(a, value);
        foreach (Action<T> a in _runtime.ToArray()) Call(a, value);
    }

    static void Call(Action<T> a, T value)
    {
        try { a(value); }
        catch (Exception e) { Log.Exception(e, "Event listener"); }
    }
}

using Engine;

/// <summary>
/// A component whose first instance survives scene loads; later copies (a scene loaded again)
/// remove their whole object when they wake, at the end of the frame or, for the types that ask
/// for it, at once. When the survivor is destroyed, the next one to wake takes its place.
/// </summary>
public abstract class SingletonPersistent<T> : Behaviour where T : Behaviour
{
    static SingletonPersistent() => StaticReset.Register(() => Instance = null);

    readonly bool _removeCopiesAtOnce;

    protected SingletonPersistent() : this(removeCopiesAtOnce: false) { }

    /// <param name="removeCopiesAtOnce">
    /// A later copy destroys its object immediately, so none of its other components ever wakes or starts.
    /// </param>
    protected SingletonPersistent(bool removeCopiesAtOnce) => _removeCopiesAtOnce = removeCopiesAtOnce;

    public static T? Instance { get; private set; }

    /// <summary>For a type reached before any instance woke: the instance, else one found in the loaded scenes (may be null).</summary>
    protected static T? FindInstance()
    {
        if (Instance == null) Instance = FindFirstObjectByType<T>();
        return Instance;
    }

    protected override void Awake()
    {
        if (Instance != null && Instance != this)
        {
            if (_removeCopiesAtOnce) DestroyImmediate(GameObject);
            else Destroy(GameObject);
            return;
        }
        Instance = this as T;
        DontDestroyOnLoad(GameObject);
    }
}

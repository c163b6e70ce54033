using Engine;

/// <summary>
/// A component whose first instance survives scene loads; later copies (a scene loaded again)
/// remove their whole object when they wake. When the survivor is destroyed, the next one to
/// wake takes its place.
/// </summary>
public abstract class SingletonPersistent<T> : Behaviour where T : Behaviour
{
    static SingletonPersistent() => StaticReset.Register(() => Instance = null);

    public static T? Instance { get; private set; }

    protected override void Awake()
    {
        if (Instance != null)
        {
            Destroy(GameObject);
            return;
        }
        Instance = this as T;
        DontDestroyOnLoad(GameObject);
    }
}

using Engine;

/// <summary>
/// A component reachable through <see cref="Instance"/>: the one the loaded scenes hold.
/// It never creates one; a scene that needs it must hold it.
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Behaviour
{
    static T? instance;

    static Singleton() => StaticReset.Register(() => instance = null);

    /// <summary>The cached component, or a fresh search of the loaded scenes when it is missing or destroyed; may be null.</summary>
    public static T? Instance
    {
        get
        {
            if (instance == null) instance = FindFirstObjectByType<T>();
            return instance;
        }
    }
}

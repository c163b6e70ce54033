namespace Engine;

/// <summary>A loaded scene: a name and its root objects in order.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> Roots = new();

    internal Scene(string name, int handle)
    {
        Name = name;
        Handle = handle;
    }

    public string Name { get; }
    public int Handle { get; }
    public bool IsLoaded { get; internal set; }

    /// <summary>The registry index of the scene, or -1 for the scene of surviving objects.</summary>
    public int BuildIndex { get; internal set; } = -1;

    public int RootCount => Roots.Count;

    public GameObject[] GetRootGameObjects()
    {
        var live = new List<GameObject>(Roots.Count);
        foreach (GameObject go in Roots)
            if (!go.IsDestroyed) live.Add(go);
        return live.ToArray();
    }

    public override string ToString() => Name;
}

namespace Engine;

/// <summary>
/// A recipe for an object tree (what other engines call a prefab). Instantiating runs the
/// recipe with waking held, so the recipe's values are in place when the components wake.
/// </summary>
public sealed class Template
{
    readonly Func<GameObject> _build;

    public Template(string name, Func<GameObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    public GameObject Instantiate(Transform? parent = null)
    {
        World world = World.Current;
        world.HoldWake();
        GameObject root;
        try
        {
            root = _build();
            if (parent is not null) root.Transform.SetParent(parent, false);
        }
        finally
        {
            world.ReleaseWakeNow();
        }
        return root;
    }
}

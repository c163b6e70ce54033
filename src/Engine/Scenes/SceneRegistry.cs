namespace Engine;

/// <summary>
/// Scenes by name, each built by code. Registrations are process-wide content; the
/// builder runs with waking held, so values set on components are in place when they wake.
/// </summary>
public static class SceneRegistry
{
    static readonly Dictionary<string, (int Index, Action<Scene> Build)> Builders = new(StringComparer.Ordinal);
    static readonly List<string> Order = new();

    public static void Register(string name, Action<Scene> build)
    {
        lock (Builders)
        {
            if (Builders.TryGetValue(name, out var existing))
            {
                Builders[name] = (existing.Index, build);
                return;
            }
            Builders[name] = (Order.Count, build);
            Order.Add(name);
        }
    }

    public static bool Contains(string name)
    {
        lock (Builders) return Builders.ContainsKey(name);
    }

    public static IReadOnlyList<string> Names
    {
        get { lock (Builders) return Order.ToArray(); }
    }

    internal static bool TryGet(string name, out int index, out Action<Scene> build)
    {
        lock (Builders)
        {
            if (Builders.TryGetValue(name, out var entry))
            {
                index = entry.Index;
                build = entry.Build;
                return true;
            }
        }
        index = -1;
        build = null!;
        return false;
    }
}

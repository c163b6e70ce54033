using System.Collections.Concurrent;

namespace Engine;

/// <summary>
/// Content by resource path: settings assets, textures, clips, fonts and templates.
/// Registrations are process-wide; the loaded instances belong to the world, so a new
/// world starts with fresh copies of mutable assets.
/// </summary>
public static class ResourceRegistry
{
    static readonly ConcurrentDictionary<string, Func<object>> Factories = new(StringComparer.Ordinal);

    public static void Register<T>(string path, Func<T> factory) where T : class
        => Factories[Normalise(path)] = factory;

    public static void RegisterTemplate(string path, Func<GameObject> build)
        => Factories[Normalise(path)] = () => new Template(path, build);

    public static void Unregister(string path) => Factories.TryRemove(Normalise(path), out _);

    public static bool Contains(string path) => Factories.ContainsKey(Normalise(path));

    public static IEnumerable<string> Paths => Factories.Keys;

    internal static bool TryCreate(string path, out object? value)
    {
        value = null;
        if (!Factories.TryGetValue(Normalise(path), out Func<object>? factory)) return false;
        try { value = factory(); }
        catch (Exception e)
        {
            Log.Exception(e, $"Loading resource '{path}'");
            value = null;
        }
        return true;
    }

    static string Normalise(string path) => path.Replace('\\', '/').Trim('/');
}

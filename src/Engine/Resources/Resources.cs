namespace Engine;

internal sealed class ResourceCache
{
    readonly Dictionary<string, object?> _loaded = new(StringComparer.Ordinal);

    public object? Get(string path)
    {
        if (_loaded.TryGetValue(path, out object? value)) return value;
        ResourceRegistry.TryCreate(path, out value);
        _loaded[path] = value;
        return value;
    }
}

public static class Resources
{
    /// <summary>The asset at the path, or null when there is none of that type.</summary>
    public static T? Load<T>(string path) where T : class => World.Current.Resources.Get(path) as T;

    public static Template? LoadTemplate(string path) => Load<Template>(path);
}

using System.Collections.Concurrent;
using Engine;

namespace Content;

/// <summary>
/// Settings assets shipped as JSON files under Assets/Resources, named by their resource path.
/// The text is read once per process; every world parses its own copy, so run-time changes
/// never leak from one world into the next.
/// </summary>
public static class JsonAssetFile
{
    static readonly ConcurrentDictionary<string, string?> Texts = new(StringComparer.Ordinal);

    public static string PathOf(string resourcePath)
        => Path.Combine(ContentCatalog.AssetRoot, "Resources", resourcePath.Replace('/', Path.DirectorySeparatorChar) + ".json");

    /// <summary>Reads the file now, at registration, so no frame waits on the disk for it later.</summary>
    public static void Preload(string resourcePath) => Texts.GetOrAdd(PathOf(resourcePath), ReadText);

    /// <summary>The asset, or null with an error line when its file is missing or broken.</summary>
    public static T? Load<T>(string resourcePath) where T : class
    {
        string file = PathOf(resourcePath);
        string? text = Texts.GetOrAdd(file, ReadText);
        if (text is null) return null;
        try
        {
            T? asset = JsonUtility.FromJson<T>(text);
            if (asset is null) Log.Error($"Settings file '{file}' is empty.");
            return asset;
        }
        catch (ArgumentException e)
        {
            Log.Error($"Settings file '{file}' couldn't be read: {e.Message}");
            return null;
        }
    }

    static string? ReadText(string file)
    {
        try { return File.ReadAllText(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Settings file '{file}' couldn't be opened: {e.Message}");
            return null;
        }
    }
}

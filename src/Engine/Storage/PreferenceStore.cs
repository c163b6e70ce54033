using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine;

/// <summary>
/// Small per-device values by key. Kept in one JSON file in the data folder, written
/// atomically at the end of a frame in which something changed, and on quit.
/// </summary>
internal sealed class PreferenceStore(string path, FileWriteQueue writes)
{
    public const string FileName = "preferences.json";

    /// <summary>What an unreadable file is set aside as (see <see cref="SetAsideFiles"/>).</summary>
    public const string SetAsideKind = "broken";

    readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    bool _loaded;

    public bool IsDirty { get; private set; }
    public string FilePath => path;

    void EnsureLoaded()
    {
        if (_loaded) return;
        _loaded = true;
        if (!File.Exists(path)) return;
        try
        {
            JsonObject? root = JsonNode.Parse(File.ReadAllText(path)) as JsonObject;
            if (root is null) throw new JsonException("not an object");
            foreach ((string key, JsonNode? node) in root)
            {
                if (node is not JsonObject entry) continue;
                string? type = entry["t"]?.GetValue<string>();
                JsonNode? v = entry["v"];
                if (v is null) continue;
                object? value = type switch
                {
                    "i" => v.GetValue<int>(),
                    "f" => ReadFloat(v),
                    "s" => v.GetValue<string>(),
                    _ => null,
                };
                if (value is not null) _values[key] = value;
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or IOException)
        {
            _values.Clear();
            string? aside = SetAsideFiles.Move(path, SetAsideKind, out string problem);
            Log.Error(aside is not null
                ? $"Preferences file '{path}' is unreadable ({e.Message}); starting with empty preferences and keeping the old file as '{aside}'."
                : $"Preferences file '{path}' is unreadable ({e.Message}); starting with empty preferences (it could not be set aside: {problem}).");
        }
    }

    static float ReadFloat(JsonNode v)
        => v.GetValueKind() == JsonValueKind.String
            ? float.Parse(v.GetValue<string>(), NumberStyles.Float, CultureInfo.InvariantCulture)
            : v.GetValue<float>();

    public bool Has(string key) { EnsureLoaded(); return _values.ContainsKey(key); }

    public int GetInt(string key, int fallback) { EnsureLoaded(); return _values.TryGetValue(key, out object? v) && v is int i ? i : fallback; }
    public float GetFloat(string key, float fallback) { EnsureLoaded(); return _values.TryGetValue(key, out object? v) && v is float f ? f : fallback; }
    public string GetString(string key, string fallback) { EnsureLoaded(); return _values.TryGetValue(key, out object? v) && v is string s ? s : fallback; }

    public void Set(string key, object value)
    {
        EnsureLoaded();
        if (_values.TryGetValue(key, out object? old) && old.Equals(value)) return;
        _values[key] = value;
        IsDirty = true;
    }

    public void Delete(string key)
    {
        EnsureLoaded();
        if (_values.Remove(key)) IsDirty = true;
    }

    public void DeleteAll()
    {
        EnsureLoaded();
        if (_values.Count == 0) return;
        _values.Clear();
        IsDirty = true;
    }

    /// <summary>Writes now and waits for the disk (explicit saves and quit).</summary>
    public void Save()
    {
        SaveInBackground();
        writes.Wait(path);
    }

    /// <summary>Writes on a worker so the frame never waits for the disk; writes stay in order.</summary>
    public void SaveInBackground()
    {
        string? text = TakeSnapshot();
        if (text is null) return;
        writes.Write(path, new UTF8Encoding(false).GetBytes(text), _reportWrite ??= ReportWrite);
    }

    Action<Exception?>? _reportWrite;

    void ReportWrite(Exception? failure)
    {
        if (failure is not null) Log.Error($"Preferences could not be saved to '{path}': {failure.Message}");
    }

    /// <summary>The file's text when something changed since the last snapshot; the store is clean after it.</summary>
    string? TakeSnapshot()
    {
        if (!_loaded || !IsDirty) return null;
        var root = new JsonObject();
        foreach ((string key, object value) in _values.OrderBy(kv => kv.Key, StringComparer.Ordinal))
        {
            root[key] = value switch
            {
                int i => new JsonObject { ["t"] = "i", ["v"] = i },
                // JSON has no number for NaN or the infinities; those are written as text.
                float f => new JsonObject { ["t"] = "f", ["v"] = float.IsFinite(f) ? f : f.ToString(CultureInfo.InvariantCulture) },
                _ => new JsonObject { ["t"] = "s", ["v"] = (string)value },
            };
        }
        IsDirty = false;
        return root.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
    }

    public override string ToString() => string.Join(", ", _values.Select(kv => string.Create(CultureInfo.InvariantCulture, $"{kv.Key}={kv.Value}")));
}

using System.Text.Json;
using Engine;

namespace Kits.NativeServices;

/// <summary>
/// The desktop's scheduled reminders in "notifications.json" in the data folder, written
/// atomically on every change. An unreadable file is logged and set aside as ".broken", and
/// the store starts empty.
/// </summary>
internal sealed class NotificationStore
{
    public const string FileName = "notifications.json";

    sealed record FileContent(List<ScheduledNotification> Notifications);

    static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        WriteIndented = true,
    };

    readonly string _path;
    List<ScheduledNotification>? _items;

    public NotificationStore(string directory) => _path = Path.Combine(directory, FileName);

    public string FilePath => _path;

    public IReadOnlyList<ScheduledNotification> Items => Load();

    /// <summary>Adds or replaces by identifier; false (logged) when the file could not be written.</summary>
    public bool Put(ScheduledNotification item, out bool replaced, out string error)
    {
        List<ScheduledNotification> items = Load();
        var next = new List<ScheduledNotification>(items);
        int at = next.FindIndex(n => n.Identifier == item.Identifier);
        replaced = at >= 0;
        if (replaced) next[at] = item;
        else next.Add(item);
        return Write(next, out error);
    }

    public bool Clear(out int removed, out string error)
    {
        List<ScheduledNotification> items = Load();
        removed = items.Count;
        return Write(new List<ScheduledNotification>(), out error);
    }

    List<ScheduledNotification> Load()
    {
        if (_items is not null) return _items;
        _items = new List<ScheduledNotification>();
        if (!File.Exists(_path)) return _items;
        try
        {
            FileContent? content = JsonSerializer.Deserialize<FileContent>(File.ReadAllText(_path), Json);
            if (content?.Notifications is null) throw new JsonException("no notification list");
            foreach (ScheduledNotification item in content.Notifications)
                if (item is not null && item.Identifier.Length > 0) _items.Add(item);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            string aside = _path + ".broken";
            Log.Error($"Notifications: the file '{_path}' is unreadable ({e.Message}); starting with no scheduled reminders and keeping the old file as '{aside}'.");
            try { File.Copy(_path, aside, overwrite: true); }
            catch (Exception copy) when (copy is IOException or UnauthorizedAccessException) { }
        }
        return _items;
    }

    bool Write(List<ScheduledNotification> items, out string error)
    {
        try
        {
            AtomicFile.WriteAllText(_path, JsonSerializer.Serialize(new FileContent(items), Json));
            _items = items;
            error = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"the reminders could not be saved to '{_path}': {e.Message}";
            Log.Error("Notifications: " + error);
            return false;
        }
    }
}

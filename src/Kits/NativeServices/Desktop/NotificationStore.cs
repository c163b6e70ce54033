/*
 * Keeps the reminder list in memory and mirrors it to a JSON file. The first read, put or clear
 * loads the file through Load, which checks the entries one by one with ReadEntry; later calls use
 * the cached list. A change builds a new list and hands it to Write, which saves the file first
 * and only then swaps the cache, so a failed save leaves the earlier list in force.
 */
using System.Text.Json;
using Engine;

namespace Kits.NativeServices;

/// <summary>
/// The desktop's scheduled reminders in "notifications.json" in the data folder, written
/// atomically on every change. An entry that cannot be read or is not a valid reminder is skipped
/// with a warning; an unreadable file is logged and set aside (see <see cref="SetAsideFiles"/>),
/// and the store starts empty.
/// </summary>
internal sealed class NotificationStore
{
    public const string FileName = "notifications.json";

    sealed record FileContent(List<ScheduledNotification> Notifications);

    /// <summary>The file as read: each entry on its own, so one bad entry costs only itself.</summary>
    sealed record RawContent(List<JsonElement>? Notifications);

    public const string SetAsideKind = "broken";

    /// <summary>
    /// Reading and writing share these options so that the names match: Notifications is stored as
    /// "notifications". Under another naming policy the list in an existing file would not be
    /// found.
    /// </summary>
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
        // Works on a copy, so a failed write leaves the cached list as it was.
        var next = new List<ScheduledNotification>(items);
        int at = next.FindIndex(n => n.Identifier == item.Identifier);
        // FindIndex gives -1 for no match, so index 0 counts as found; a replaced reminder keeps
        // its place in the list.
        replaced = at >= 0;
        if (replaced) next[at] = item;
        else next.Add(item);
        return Write(next, out error);
    }

    /// <summary>
    /// The removed count is taken before the write and is set even when the write fails, so it only
    /// holds when the result is true.
    /// </summary>
    public bool Clear(out int removed, out string error)
    {
        List<ScheduledNotification> items = Load();
        removed = items.Count;
        return Write(new List<ScheduledNotification>(), out error);
    }

    List<ScheduledNotification> Load()
    {
        if (_items is not null) return _items;
        // Set before the file is read, so a missing or unreadable file leaves an empty list and is
        // not tried again.
        _items = new List<ScheduledNotification>();
        if (!File.Exists(_path)) return _items;
        RawContent? content;
        try
        {
            content = JsonSerializer.Deserialize<RawContent>(File.ReadAllText(_path), Json);
            // Valid JSON without a list, such as {}, takes the same path as broken syntax.
            if (content?.Notifications is null) throw new JsonException("no notification list");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            string? aside = SetAsideFiles.Move(_path, SetAsideKind, out string problem);
            Log.Error(aside is not null
                ? $"Notifications: the file '{_path}' is unreadable ({e.Message}); starting with no scheduled reminders and keeping the old file as '{aside}'."
                : $"Notifications: the file '{_path}' is unreadable ({e.Message}); starting with no scheduled reminders (it could not be set aside: {problem}).");
            return _items;
        }
        for (int i = 0; i < content.Notifications.Count; i++)
        {
            if (ReadEntry(content.Notifications[i], out string problem) is { } item) _items.Add(item);
            else Log.Warning($"Notifications: entry {i + 1} of '{_path}' is skipped: {problem}.");
        }
        return _items;
    }

    static ScheduledNotification? ReadEntry(JsonElement entry, out string problem)
    {
        ScheduledNotification? item;
        try { item = entry.Deserialize<ScheduledNotification>(Json); }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            problem = e.Message;
            return null;
        }
        // A property absent from the JSON keeps its default: a missing title stays "" and passes,
        // while an explicit null is refused; a missing interval stays 0 and is refused. NaN is
        // named because it fails every comparison, so <= 0 would miss it.
        problem = item switch
        {
            null => "it is not a reminder",
            { Identifier: null or "" } => "it has no identifier",
            { Title: null } or { Body: null } => "its title or text is missing",
            { IntervalSeconds: <= 0 or double.NaN or double.PositiveInfinity } => "its interval is not a positive number of seconds",
            _ => "",
        };
        return problem.Length == 0 ? item : null;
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

using System.Text.Json;
using Engine;

namespace Kits.GameAnalytics;

/// <summary>
/// The desktop stand-in of the SDK: once initialized, every event is appended as one JSON line
/// (time, session and the event's fields) to <see cref="FileName"/> in the data folder. Events
/// before the start are dropped with a warning, as the service would drop them. The keys are
/// checked for presence only and never written.
/// </summary>
public sealed class DesktopGameAnalytics : IGameAnalyticsService
{
    public const string FileName = "analytics-events.jsonl";
    static readonly JsonSerializerOptions LineOptions = new() { WriteIndented = false };

    readonly string _session = Guid.NewGuid().ToString("N");
    JsonLinesWriter? _writer;
    bool _warnedEarly;

    public DesktopGameAnalytics() { }

    public bool IsInitialized => _writer is not null;

    /// <summary>The events file; null before the start.</summary>
    public string? FilePath => _writer?.Path;

    /// <summary>Completes once every event so far is in the file.</summary>
    public Task Flush() => _writer?.Flush() ?? Task.CompletedTask;

    void IGameAnalyticsService.Initialize()
    {
        if (_writer is not null) return;
        if (EngineObject.FindFirstObjectByType<GameAnalyticsBehaviour>() == null)
        {
            Log.Warning("[GameAnalytics stand-in] Initialize needs the GameAnalytics component in the scene; the SDK did not start.");
            return;
        }
        GameAnalyticsSettings settings = GameAnalyticsSettings.Instance;
        int index = -1;
        for (int i = 0; i < settings.Platforms.Count; i++)
        {
            if (settings.Platforms[i] != Application.Platform) continue;
            index = i;
            break;
        }
        if (index < 0 || settings.GetGameKey(index).Length == 0 || settings.GetSecretKey(index).Length == 0)
            Log.Warning($"[GameAnalytics stand-in] No game key and secret key for {Application.Platform}; events are kept in the local file only.");
        _writer = new JsonLinesWriter(Path.Combine(Application.PersistentDataPath, FileName));
    }

    void IGameAnalyticsService.Record(AnalyticsEvent analyticsEvent)
    {
        if (_writer is null)
        {
            if (!_warnedEarly) Log.Warning("[GameAnalytics stand-in] Events before Initialize are dropped.");
            _warnedEarly = true;
            return;
        }
        string fields = JsonSerializer.Serialize(analyticsEvent, LineOptions);
        string head = JsonSerializer.Serialize(new { time = DateTime.UtcNow.ToString("O"), session = _session }, LineOptions);
        _writer.Append(head[..^1] + "," + fields[1..]);
    }
}

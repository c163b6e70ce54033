using Kits.Common;

namespace Kits.GameAnalytics;

/// <summary>
/// The scripted SDK for tests (install with <see cref="GameAnalyticsSdk.UseScripted"/>): it
/// records "Initialize" in <see cref="ScriptedKit.Calls"/> and every event in <see cref="Events"/>, in order.
/// </summary>
public sealed class ScriptedGameAnalytics : ScriptedKit, IGameAnalyticsService
{
    readonly List<AnalyticsEvent> _events = new();

    internal ScriptedGameAnalytics() { }

    public bool IsInitialized { get; private set; }
    public IReadOnlyList<AnalyticsEvent> Events => _events;

    /// <summary>The event ids of the design events, in order.</summary>
    public IReadOnlyList<string> DesignEvents => _events.FindAll(e => e.Category == "design").ConvertAll(e => e.EventId ?? "");

    void IGameAnalyticsService.Initialize()
    {
        Record("Initialize");
        IsInitialized = true;
    }

    void IGameAnalyticsService.Record(AnalyticsEvent analyticsEvent)
    {
        Record(analyticsEvent.Category, analyticsEvent.EventId ?? "");
        _events.Add(analyticsEvent);
    }
}

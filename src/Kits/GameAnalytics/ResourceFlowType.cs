namespace Kits.GameAnalytics;

/// <summary>Whether a resource event adds to the player's stock (source) or takes from it (sink).</summary>
public enum ResourceFlowType
{
    Undefined = 0,
    Source = 1,
    Sink = 2,
}

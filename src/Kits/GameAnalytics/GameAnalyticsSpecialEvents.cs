using Engine;

namespace Kits.GameAnalytics;

/// <summary>The SDK's component for its automatic session events; the stand-in sends none.</summary>
public sealed class GameAnalyticsSpecialEvents : Behaviour
{
}

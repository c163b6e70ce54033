using Engine;

namespace Kits.GameAnalytics;

/// <summary>The SDK's main component; the SDK starts only while one is in the world. It keeps its object across scene loads.</summary>
public sealed class GameAnalyticsBehaviour : Behaviour
{
    protected override void Awake() => DontDestroyOnLoad(GameObject);
}

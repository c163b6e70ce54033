namespace Kits.GameAnalytics;

/// <summary>What the SDK's calls reach: the desktop stand-in or the scripted one.</summary>
internal interface IGameAnalyticsService
{
    void Initialize();
    void Record(AnalyticsEvent analyticsEvent);
}

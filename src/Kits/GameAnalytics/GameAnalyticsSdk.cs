using Kits.Common;

namespace Kits.GameAnalytics;

/// <summary>
/// The stand-in GameAnalytics SDK: initialize (with the keys of <see cref="GameAnalyticsSettings"/>
/// and the <see cref="GameAnalyticsBehaviour"/> component in the scene), then design,
/// progression, resource and ad events. The desktop stand-in appends every event as a JSON line
/// to a file in the data folder; a test installs the scripted one with <see cref="UseScripted"/>,
/// which keeps them in a list. A new world starts with the desktop one.
/// </summary>
public static class GameAnalyticsSdk
{
    static readonly KitService<IGameAnalyticsService, DesktopGameAnalytics, ScriptedGameAnalytics> Services = new(static () => new DesktopGameAnalytics(), static () => new ScriptedGameAnalytics());

        internal static IGameAnalyticsService Service => Services.Current;

    /// <summary>Installs a new scripted SDK for the rest of this world and returns it.</summary>
    public static ScriptedGameAnalytics UseScripted() => Services.UseScripted();

    /// <summary>Installs a new desktop SDK (the default) and returns it.</summary>
    public static DesktopGameAnalytics UseDesktop() => Services.UseDesktop();

    /// <summary>The scripted SDK in use, or null.</summary>
    public static ScriptedGameAnalytics? Scripted => Services.Scripted;

    public static void Initialize() => Service.Initialize();

    public static void NewDesignEvent(string eventName)
        => Service.Record(new AnalyticsEvent { Category = "design", EventId = eventName });

    /// <summary>A progression event with one progression and a score.</summary>
    public static void NewProgressionEvent(ProgressionStatus status, string progression01, int score)
        => Service.Record(new AnalyticsEvent { Category = "progression", Status = status.ToString(), Progression01 = progression01, Score = score });

    /// <summary>A progression event with two progressions.</summary>
    public static void NewProgressionEvent(ProgressionStatus status, string progression01, string progression02)
        => Service.Record(new AnalyticsEvent { Category = "progression", Status = status.ToString(), Progression01 = progression01, Progression02 = progression02 });

    public static void NewResourceEvent(ResourceFlowType flow, string currency, float amount, string itemType, string itemId)
        => Service.Record(new AnalyticsEvent { Category = "resource", Flow = flow.ToString(), Currency = currency, Amount = amount, ItemType = itemType, ItemId = itemId });

    public static void NewAdEvent(AnalyticsAdAction action, AnalyticsAdType type, string sdkName, string placement)
        => Service.Record(new AnalyticsEvent { Category = "ad", AdAction = action.ToString(), AdType = type.ToString(), AdSdkName = sdkName, AdPlacement = placement });
}

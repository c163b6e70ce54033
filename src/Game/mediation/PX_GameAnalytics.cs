/*
 * Passes the mediation's analytics calls to the GameAnalytics SDK and writes a log line after
 * each. Initialize comes first, as it creates the SDK's object and starts it. The generic calls
 * and the per-kind ad calls end as design events, the latter through the shared AdEvent, while
 * progression, resource and cross-promotion calls use the SDK's own event types. The class holds
 * no fields that change; its one lasting mark is the first-open key in Preferences.
 */
using System.Globalization;
using Engine;
using Kits.GameAnalytics;
using TamberGames.Shared;

/// <summary>
/// Connects the mediation to the analytics service: starts the service's SDK on its own object
/// "GameAnalytics", sends "first_open" once per installation and "app_start" at every start,
/// and turns the mediation's analytics calls into the SDK's events, logging each one.
/// </summary>
public sealed class PX_GameAnalytics : Behaviour
{
    public const string FirstOpenKey = "first_open";

    /// <summary>
    /// Call it once per run: each call creates another SDK object and sends "app_start" again.
    /// </summary>
    public void Initialize()
    {
        Info("Initializing GameAnalytics");
        var sdkObject = new GameObject("GameAnalytics");
        // Both components are on the object before the SDK is initialized, and the first events
        // are sent only after that.
        sdkObject.AddComponent<GameAnalyticsSpecialEvents>();
        sdkObject.AddComponent<GameAnalyticsBehaviour>();
        GameAnalyticsSdk.Initialize();
        // The key's presence counts, not its value. A first start sends "first_open" and then
        // "app_start"; later starts send only "app_start". Renaming the key would make existing
        // installations count as new.
        if (!Preferences.HasKey(FirstOpenKey))
        {
            // Written before the event goes out, so an exception while sending does not cause a
            // second "first_open" at the next start.
            Preferences.SetInt(FirstOpenKey, 1);
            GenericDesignEvent("first_open");
        }
        GenericDesignEvent("app_start");
    }

    public void GenericDesignEvent(string eventName)
    {
        GameAnalyticsSdk.NewDesignEvent(eventName);
        Info("GameAnalytics: Design Event -> Event Name : " + eventName);
    }

    /// <summary>
    /// Sends the same design event as GenericDesignEvent; only the log line says start. The
    /// complete and fail variants below work alike, so the event name itself must tell the stages
    /// apart.
    /// </summary>
    public void GenericProgressionStart(string eventName)
    {
        GameAnalyticsSdk.NewDesignEvent(eventName);
        Info("GameAnalytics: Progression Start Event -> Event Name : " + eventName);
    }

    public void GenericProgressionComplete(string eventName)
    {
        GameAnalyticsSdk.NewDesignEvent(eventName);
        Info("GameAnalytics: Progression Complete Event -> Event Name : " + eventName);
    }

    public void GenericProgressionFail(string eventName)
    {
        GameAnalyticsSdk.NewDesignEvent(eventName);
        Info("GameAnalytics: Progression Fail Event -> Event Name : " + eventName);
    }

    public void ProgressionStart(string EventName, int Index)
    {
        GameAnalyticsSdk.NewProgressionEvent(ProgressionStatus.Start, EventName, Index);
        ProgressionLine(EventName, Index);
    }

    public void ProgressionComplete(string EventName, int Index)
    {
        // The index goes out as culture-independent text, so one level gives the same value on
        // each device.
        GameAnalyticsSdk.NewProgressionEvent(ProgressionStatus.Complete, EventName, Index.ToString(CultureInfo.InvariantCulture));
        ProgressionLine(EventName, Index);
    }

    public void ProgressionFail(string EventName, int Index)
    {
        GameAnalyticsSdk.NewProgressionEvent(ProgressionStatus.Fail, EventName, Index.ToString(CultureInfo.InvariantCulture));
        ProgressionLine(EventName, Index);
    }

    public void ResourceAddedEvent(string Currency, float Amount, string ResourceType, string ItemId)
    {
        // The direction lies in the flow type, Source for gains and Sink for spending; the amount
        // is passed on as given.
        GameAnalyticsSdk.NewResourceEvent(ResourceFlowType.Source, Currency, Amount, ResourceType, ItemId);
        ResourceLine(Currency, Amount, ResourceType, ItemId);
    }

    public void ResourceSpentEvent(string Currency, float Amount, string ResourceType, string ItemId)
    {
        GameAnalyticsSdk.NewResourceEvent(ResourceFlowType.Sink, Currency, Amount, ResourceType, ItemId);
        ResourceLine(Currency, Amount, ResourceType, ItemId);
    }

    /// <summary>
    /// The label begins with a space because AdEvent puts it straight after the action word. It is
    /// used for the log only; the prefix is what names the event.
    /// </summary>
    public void BannerEvent(string eventType, string adPlacement)
        => AdEvent("banner_", " Event -> Ad Network : mediation | Ad Type : Banner | Ad Placement : ", eventType, adPlacement);

    public void AppOpenEvent(string eventType, string adPlacement)
        => AdEvent("appopen_", " Event -> Ad Network : mediation | Ad Type : AppOpen | Ad Placement : ", eventType, adPlacement);

    public void MRECEvent(string eventType, string adPlacement)
        => AdEvent("mrec_", " Event -> Ad Network : \"mediation\" | Ad Type : MREC | Ad Placement : ", eventType, adPlacement);

    public void InterstitialEvent(string eventType, string adPlacement)
        => AdEvent("interstitial_", " Event -> Ad Network : mediation | Ad Type : Interstitial | Ad Placement : ", eventType, adPlacement);

    public void RewardedVideoEvent(string eventType, string adPlacement)
        => AdEvent("rewardedvideo_", " Event -> Ad Network : mediation | Ad Type : RewardedVideo | Ad Placement : ", eventType, adPlacement);

    public void TamberAdDisplayed(string AppName)
    {
        // The app's name fills the last argument, and "TamberAd" stands as the network name.
        GameAnalyticsSdk.NewAdEvent(AnalyticsAdAction.Show, AnalyticsAdType.Video, "TamberAd", AppName);
        Info("GameAnalytics: TamberAds Event -> App Name : " + AppName);
    }

    public void TamberAdClicked(string AppName)
    {
        GameAnalyticsSdk.NewAdEvent(AnalyticsAdAction.Clicked, AnalyticsAdType.Video, "TamberAd", AppName);
        Info("GameAnalytics: TamberAds Event -> App Name : " + AppName);
    }

    // The per-kind ad operations send design events only; the action word is for the log line.
    static void AdEvent(string prefix, string label, string eventType, string adPlacement)
    {
        // A show sends two events, one without the placement to count the kind as a whole: "show"
        // at MainMenu with prefix "banner_" gives "banner_show" and "banner_show_MainMenu". Other
        // types send only the second form.
        if (eventType == "show") GameAnalyticsSdk.NewDesignEvent(prefix + eventType);
        GameAnalyticsSdk.NewDesignEvent(prefix + eventType + "_" + adPlacement);
        // Types other than "show" and "fail" are logged as Loaded, while the event sent above
        // keeps the type as given.
        string action = eventType switch
        {
            "show" => "Show",
            "fail" => "FailedShow",
            _ => "Loaded",
        };
        Info("GameAnalytics: Ad " + action + label + adPlacement);
    }

    /// <summary>
    /// Shared by start, complete and fail; the line carries no status, so the log alone does not
    /// tell them apart.
    /// </summary>
    static void ProgressionLine(string eventName, int index)
        => Info(string.Format(CultureInfo.InvariantCulture, "GameAnalytics: Progression Event -> Event Name : {0} | Value : {1}", eventName, index));

    /// <summary>
    /// The invariant culture writes an amount of 2.5 as "2.5" whatever the device's language. Gains
    /// and spending produce the same wording.
    /// </summary>
    static void ResourceLine(string currency, float amount, string resourceType, string itemId)
        => Info(string.Format(CultureInfo.InvariantCulture, "GameAnalytics: Resource Event -> Currency : {0} | Amount : {1} | Resource Type : {2} | Item Id : {3}",
            currency, amount, resourceType, itemId));

    static void Info(string line) => SharedUtils.Log(line, SharedUtils.MessageSource.PX, SharedUtils.MessageTypes.Info);
}

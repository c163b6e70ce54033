using Kits.AdMob;
using Kits.LevelPlay;

/// <summary>
/// Thin forwarders to the analytics hook, which exists from the analytics step on; before it
/// nothing is sent. Names are lower-cased where the hook expects it; a missing name is not sent.
/// Also the adapters' forwarders, which have no effect in this build.
/// </summary>
public sealed partial class Plexa
{
    public void PlayButtonEvent() => GenericDesignEvent("play_btn");
    public void ShopOpenEvent() => GenericDesignEvent("shop_open");
    public void ShopExitEvent() => GenericDesignEvent("shop_exit");
    public void GamePauseEvent() => GenericDesignEvent("game_paused");
    public void GameResumeEvent() => GenericDesignEvent("game_resumed");

    public void GenericDesignEvent(string EventName)
    {
        if (_gameAnalytics != null && EventName is not null) _gameAnalytics.GenericDesignEvent(EventName.ToLowerInvariant());
    }

    public void GenericProgressionStart(string eventName)
    {
        if (_gameAnalytics != null && eventName is not null) _gameAnalytics.GenericProgressionStart(eventName.ToLowerInvariant());
    }

    public void GenericProgressionComplete(string eventName)
    {
        if (_gameAnalytics != null && eventName is not null) _gameAnalytics.GenericProgressionComplete(eventName.ToLowerInvariant());
    }

    public void GenericProgressionFail(string eventName)
    {
        if (_gameAnalytics != null && eventName is not null) _gameAnalytics.GenericProgressionFail(eventName.ToLowerInvariant());
    }

    public void ProgressionStart(string EventName, int Index)
    {
        if (_gameAnalytics != null && EventName is not null) _gameAnalytics.ProgressionStart(EventName.ToLowerInvariant(), Index);
    }

    public void ProgressionComplete(string EventName, int Index)
    {
        if (_gameAnalytics != null && EventName is not null) _gameAnalytics.ProgressionComplete(EventName.ToLowerInvariant(), Index);
    }

    public void ProgressionFail(string EventName, int Index)
    {
        if (_gameAnalytics != null && EventName is not null) _gameAnalytics.ProgressionFail(EventName.ToLowerInvariant(), Index);
    }

    public void ResourceAddedEvent(string Currency, float Amount, string ResourceType, string ItemId)
    {
        if (_gameAnalytics != null) _gameAnalytics.ResourceAddedEvent(Currency, Amount, ResourceType, ItemId);
    }

    public void ResourceSpentEvent(string Currency, float Amount, string ResourceType, string ItemId)
    {
        if (_gameAnalytics != null) _gameAnalytics.ResourceSpentEvent(Currency, Amount, ResourceType, ItemId);
    }

    // Per-kind ad events; nothing in the mediation sends them yet.
    void AppOpenEvent(string eventType, string adPlacement)
    {
        if (_gameAnalytics != null && adPlacement is not null) _gameAnalytics.AppOpenEvent(eventType, adPlacement.ToLowerInvariant());
    }

    void BannerEvent(string eventType, string adPlacement)
    {
        if (_gameAnalytics != null && adPlacement is not null) _gameAnalytics.BannerEvent(eventType, adPlacement.ToLowerInvariant());
    }

    void MRECEvent(string eventType, string adPlacement)
    {
        if (_gameAnalytics != null && adPlacement is not null) _gameAnalytics.MRECEvent(eventType, adPlacement.ToLowerInvariant());
    }

    void InterstitialEvent(string eventType, string adPlacement)
    {
        if (_gameAnalytics != null && adPlacement is not null) _gameAnalytics.InterstitialEvent(eventType, adPlacement.ToLowerInvariant());
    }

    void RewardedVideoEvent(string eventType, string adPlacement)
    {
        if (_gameAnalytics != null && adPlacement is not null) _gameAnalytics.RewardedVideoEvent(eventType, adPlacement.ToLowerInvariant());
    }

    public void TamberAdDisplayed(string appName)
    {
        if (_gameAnalytics != null) _gameAnalytics.TamberAdDisplayed(appName);
    }

    public void TamberAdClicked(string appName)
    {
        if (_gameAnalytics != null) _gameAnalytics.TamberAdClicked(appName);
    }

    /// <summary>Attribution hook the LevelPlay adapter calls after its start; no attribution service in this build.</summary>
    public void StartLevelPlayIRLDTenjin() { }

    /// <summary>Each LevelPlay impression; no attribution or revenue service takes it in this build.</summary>
    public void LevelPlayImpressionDataEvent(LevelPlayImpressionData impressionData) { }

    /// <summary>Each AdMob paid event; no attribution or revenue service takes it in this build.</summary>
    public void AdMobImpressionDataEvent(AdValue adValue, ResponseInfo responseInfo, string adType, string adunit) { }
}

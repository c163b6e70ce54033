using Engine;

/// <summary>
/// The analytics hook. Placeholder until it is built: sends nothing.
/// </summary>
public sealed class PX_GameAnalytics : Behaviour
{
    public void Initialize() { }
    public void GenericDesignEvent(string eventName) { }
    public void GenericProgressionStart(string eventName) { }
    public void GenericProgressionComplete(string eventName) { }
    public void GenericProgressionFail(string eventName) { }
    public void ProgressionStart(string EventName, int Index) { }
    public void ProgressionComplete(string EventName, int Index) { }
    public void ProgressionFail(string EventName, int Index) { }
    public void ResourceAddedEvent(string Currency, float Amount, string ResourceType, string ItemId) { }
    public void ResourceSpentEvent(string Currency, float Amount, string ResourceType, string ItemId) { }
    public void BannerEvent(string eventType, string adPlacement) { }
    public void AppOpenEvent(string eventType, string adPlacement) { }
    public void MRECEvent(string eventType, string adPlacement) { }
    public void InterstitialEvent(string eventType, string adPlacement) { }
    public void RewardedVideoEvent(string eventType, string adPlacement) { }
    public void TamberAdDisplayed(string AppName) { }
    public void TamberAdClicked(string AppName) { }
}

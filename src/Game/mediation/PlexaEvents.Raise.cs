/*
 * Turns one report about an ad, the plug-in or a network into events and a log line. Adapter
 * answers enter through RaiseAdEvent, which hands them to RaiseTyped; that picks a row by ad kind
 * and then by event, runs the typed listeners through the class's private raise methods and
 * returns the level for the log. Start-up results take the two shorter methods, which log first
 * and then raise a single event. Everything runs synchronously in the caller, and the only state
 * used is the class's event fields.
 */
using TamberGames.Plexa;
using TamberGames.Shared;
using static TamberGames.Shared.SharedUtils;

public static partial class PlexaEvents
{
    /// <summary>
    /// Raises the typed event of the kind and event, then writes the hub's log line, then
    /// raises <see cref="OnAdEvent"/>: typed listeners run before the generic ones.
    /// </summary>
    public static void RaiseAdEvent(AdType adType, PlacementNames placement, AdEventType eventType, string? message)
    {
        // One lookup both runs the typed listeners and yields the log level, so this call has to
        // precede the log line. A typed listener that throws therefore also stops the log line and
        // the generic event for this report.
        MessageTypes level = RaiseTyped(adType, placement, eventType, message);
        // The placement is named only when it is not Default. With message "ok", a loaded banner
        // at Default gives "[AdLoaded] : [Banner] : ok"; at another placement, the placement's
        // name stands in brackets before the message. A null message concatenates as empty text.
        string line = placement == PlacementNames.Default
            ? "[" + eventType + "] : [" + adType + "] : " + message
            : "[" + eventType + "] : [" + adType + "] : [" + placement + "] : " + message;
        Log(line, MessageSource.PX, level);
        // Receives the ad type and event as they were reported, before rows are merged: a closed
        // banner arrives here as AdClosed although its typed event is the hidden one. The
        // placement is not passed on; listeners that need it must use the typed events.
        OnAdEvent?.Invoke(adType, eventType, message);
    }

    public static void RaisePluginInitializeEvent(bool success, string? message)
    {
        // Logged before the event is raised, so the result is in the log even when a listener
        // throws. The level is Info for failure as well; only the wording tells the two apart.
        Log("Plugin Initialization " + (success ? "successful" : "failed") + ": " + message, MessageSource.PX, MessageTypes.Info);
        OnPluginInitializeEvent?.Invoke(success, message);
    }

    public static void RaiseNetworkInitializeEvent(bool success, Networks network, string? message)
    {
        // The text is logged just as the caller gave it. Neither the success flag nor the network
        // is added, so the log shows them only if the message itself names them.
        Log(message, MessageSource.PX, MessageTypes.Info);
        OnNetworkInitializeEvent?.Invoke(success, network, message);
    }

    /// <summary>
    /// The dispatch table: raises the typed event of the pair, if it has one, and gives the
    /// level of its log line. The two interstitial units share one set of events; the view kinds
    /// have no show-failed event, so a failed show raises their destroyed event.
    /// </summary>
    static MessageTypes RaiseTyped(AdType adType, PlacementNames placement, AdEventType eventType, string? message)
    {
        const MessageTypes Info = MessageTypes.Info, Warning = MessageTypes.Warning;
        // The outer switch picks the ad kind, the inner one the event. A matching row returns at
        // once; the break after each inner switch is reached only when the kind has no row for the
        // event.
        switch (adType)
        {
            case AdType.Banner:
                switch (eventType)
                {
                    case AdEventType.AdLoaded: RaiseBannerAdLoadSuccess(placement, message); return Info;
                    case AdEventType.AdFailedToLoad: RaiseBannerAdLoadFailed(placement, message); return Warning;
                    case AdEventType.AdShown: RaiseBannerAdShown(placement, message); return Info;
                    case AdEventType.AdFailedToShow: RaiseBannerAdDestroyed(placement, message); return Warning;
                    // For a view, closing and hiding mean the same to typed listeners, so both
                    // raise the hidden event.
                    case AdEventType.AdClosed:
                    case AdEventType.AdHidden: RaiseBannerAdHidden(placement, message); return Info;
                    case AdEventType.AdDestroyed: RaiseBannerAdDestroyed(placement, message); return Warning;
                }
                break;
            case AdType.Interstitial:
            // The typed events do not carry the ad type, so their listeners cannot tell the two
            // units apart except by placement; OnAdEvent still receives the exact type.
            case AdType.InterstitialSecondary:
                switch (eventType)
                {
                    case AdEventType.AdLoaded: RaiseInterstitialAdLoadSuccess(placement, message); return Info;
                    case AdEventType.AdFailedToLoad: RaiseInterstitialAdLoadFailed(placement, message); return Warning;
                    case AdEventType.AdShown: RaiseInterstitialAdShown(placement, message); return Info;
                    case AdEventType.AdFailedToShow: RaiseInterstitialAdShowFailed(placement, message); return Warning;
                    case AdEventType.AdClosed: RaiseInterstitialAdClosed(placement, message); return Warning;
                }
                break;
            case AdType.RewardedVideo:
                // Being rewarded has its own row, apart from being shown. AdClosed has none here,
                // so a close reaches listeners only through OnAdEvent.
                switch (eventType)
                {
                    case AdEventType.AdLoaded: RaiseRewardedVideoAdLoadSuccess(placement, message); return Info;
                    case AdEventType.AdFailedToLoad: RaiseRewardedVideoAdLoadFailed(placement, message); return Warning;
                    case AdEventType.AdShown: RaiseRewardedVideoAdShown(placement, message); return Info;
                    case AdEventType.AdFailedToShow: RaiseRewardedVideoAdShowFailed(placement, message); return Warning;
                    case AdEventType.AdRewarded: RaiseRewardedVideoAdCompleted(placement, message); return Info;
                }
                break;
            case AdType.AppOpen:
                switch (eventType)
                {
                    case AdEventType.AdLoaded: RaiseAppOpenLoadSuccess(placement, message); return Info;
                    case AdEventType.AdFailedToLoad: RaiseAppOpenLoadFailed(placement, message); return Warning;
                    case AdEventType.AdShown: RaiseAppOpenShown(placement, message); return Info;
                    case AdEventType.AdFailedToShow: RaiseAppOpenShowFailed(placement, message); return Warning;
                    case AdEventType.AdClosed: RaiseAppOpenClosed(placement, message); return Info;
                }
                break;
            case AdType.MediumRectangle:
                switch (eventType)
                {
                    case AdEventType.AdLoaded: RaiseMrecAdLoadSuccess(placement, message); return Info;
                    case AdEventType.AdFailedToLoad: RaiseMrecAdLoadFailed(placement, message); return Warning;
                    case AdEventType.AdShown: RaiseMrecAdShown(placement, message); return Info;
                    // Shares the destroyed event with a real destroy, so a listener must be ready
                    // for it without a shown event before it.
                    case AdEventType.AdFailedToShow:
                    case AdEventType.AdDestroyed: RaiseMrecAdDestroyed(placement, message); return Warning;
                    case AdEventType.AdClosed:
                    case AdEventType.AdHidden: RaiseMrecAdHidden(placement, message); return Info;
                }
                break;
            case AdType.NativeOverlay:
                switch (eventType)
                {
                    case AdEventType.AdLoaded: RaiseNativeOverlayAdLoadSuccess(placement, message); return Info;
                    case AdEventType.AdFailedToLoad: RaiseNativeOverlayAdLoadFailed(placement, message); return Warning;
                    case AdEventType.AdShown: RaiseNativeOverlayAdShown(placement, message); return Info;
                    // Hidden and destroyed rows as the medium rectangle has them, so every view event reaches its typed event.
                    case AdEventType.AdFailedToShow:
                    case AdEventType.AdDestroyed: RaiseNativeOverlayAdDestroyed(placement, message); return Warning;
                    case AdEventType.AdClosed:
                    case AdEventType.AdHidden: RaiseNativeOverlayAdHidden(placement, message); return Info;
                }
                break;
            case AdType.RewardedInterstitial:
                switch (eventType)
                {
                    case AdEventType.AdLoaded: RaiseRewardedInterstitialAdLoadSuccess(placement, message); return Info;
                    case AdEventType.AdFailedToLoad: RaiseRewardedInterstitialAdLoadFailed(placement, message); return Warning;
                    case AdEventType.AdShown: RaiseRewardedInterstitialAdShown(placement, message); return Info;
                    case AdEventType.AdFailedToShow: RaiseRewardedInterstitialAdShowFailed(placement, message); return Warning;
                    case AdEventType.AdRewarded: RaiseRewardedInterstitialAdCompleted(placement, message); return Info;
                }
                break;
            case AdType.Spotlight:
                // Spotlight events carry no placement, and the closed one drops the message too;
                // both values still reach the log line.
                switch (eventType)
                {
                    case AdEventType.AdLoaded: RaiseOnSpotlightLoadSuccess(message); return Info;
                    case AdEventType.AdFailedToLoad: RaiseOnSpotlightLoadFailed(message); return Warning;
                    case AdEventType.AdShown: RaiseOnSpotlightShown(message); return Info;
                    case AdEventType.AdClicked: RaiseOnSpotlightClicked(message); return Info;
                    case AdEventType.AdClosed: RaiseOnSpotlightClosed(); return Info;
                    case AdEventType.AdHidden: RaiseOnSpotlightHidden(message); return Info;
                }
                break;
        }
        // Reached by pairs without a row, for example Banner with AdClicked: no typed event is
        // raised, yet RaiseAdEvent still logs the report at Info and raises OnAdEvent.
        return Info;
    }
}

/*
 * Holds the static events through which ad, plug-in and network results reach their listeners,
 * together with the private methods that raise them. A report comes in through the public raise
 * methods, is matched to a typed event by ad kind and event, and ends in one of the one-line
 * raisers at the bottom, which call the listeners directly. Since the events are static, they keep
 * their listeners alive until these unsubscribe or RemoveAllHandlers runs. The static constructor
 * registers that reset before the first listener can be added. An added event needs its field, its
 * line in the reset, and a raiser with a row in the dispatch table.
 */
using Engine;
using TamberGames.Plexa;
using TamberGames.Shared;

/// <summary>
/// The mediation's event hub: what happens to its ads, its consent step and its networks.
/// Events are plain delegate lists: adding appends, removing takes out the last equal entry, a
/// raise runs a snapshot synchronously in list order (C# events swap the list atomically, so a
/// handler added or removed during a raise counts from the next one). A failing handler ends
/// the raise and reaches the caller.
/// </summary>
public static partial class PlexaEvents
{
    /// <summary>
    /// The flag is true for success; failure comes through this same event, so a listener must test
    /// it before relying on the plug-in.
    /// </summary>
    public static event Action<bool, string?>? OnPluginInitializeEvent;
    /// <summary>
    /// Raised per reported network, success or failure alike, so a listener may be called several
    /// times and should look at both the flag and the network.
    /// </summary>
    public static event Action<bool, Networks, string?>? OnNetworkInitializeEvent;
    /// <summary>
    /// The catch-all: raised for each ad report after its typed event, including reports that have
    /// no typed event. It names the ad type and the event but not the placement.
    /// </summary>
    public static event Action<AdType, AdEventType, string?>? OnAdEvent;
    /// <summary>
    /// The app-open group. The facade detaches its own handlers from several of these in OnDestroy,
    /// which matters because a static event would otherwise keep the destroyed component reachable
    /// and go on calling it.
    /// </summary>
    public static event Action<PlacementNames, string?>? OnAppOpenLoadSuccess;
    public static event Action<PlacementNames, string?>? OnAppOpenLoadFailed;
    /// <summary>
    /// Kept apart from the load failure so listeners can tell them apart; the facade uses one and
    /// the same handler for both and must detach it from each.
    /// </summary>
    public static event Action<PlacementNames, string?>? OnAppOpenShowFailed;
    public static event Action<PlacementNames, string?>? OnAppOpenShown;
    public static event Action<PlacementNames, string?>? OnAppOpenClosed;
    public static event Action<PlacementNames, string?>? OnBannerAdLoadSuccess;
    public static event Action<PlacementNames, string?>? OnBannerAdLoadFailed;
    public static event Action<PlacementNames, string?>? OnBannerAdShown;
    /// <summary>
    /// Raised for AdHidden and also for AdClosed; the typed event does not say which of them was
    /// reported, OnAdEvent does.
    /// </summary>
    public static event Action<PlacementNames, string?>? OnBannerAdHidden;
    /// <summary>
    /// Raised for AdDestroyed and also for AdFailedToShow, as banners have no show-failed event.
    /// The message is the only hint here as to which one happened.
    /// </summary>
    public static event Action<PlacementNames, string?>? OnBannerAdDestroyed;
    public static event Action<PlacementNames, string?>? OnMrecAdLoadSuccess;
    public static event Action<PlacementNames, string?>? OnMrecAdLoadFailed;
    /// <summary>
    /// The shown, hidden and destroyed events of this kind end in "Event" while the load events do
    /// not; their raisers leave the suffix out.
    /// </summary>
    public static event Action<PlacementNames, string?>? OnMrecAdShownEvent;
    public static event Action<PlacementNames, string?>? OnMrecAdHiddenEvent;
    /// <summary>
    /// As with banners, this also reports a failed show, so it can arrive for a view that never
    /// appeared.
    /// </summary>
    public static event Action<PlacementNames, string?>? OnMrecAdDestroyedEvent;
    public static event Action<PlacementNames, string?>? OnNativeOverlayAdLoadSuccess;
    public static event Action<PlacementNames, string?>? OnNativeOverlayAdLoadFailed;
    public static event Action<PlacementNames, string?>? OnNativeOverlayAdShown;
    /// <summary>
    /// Follows the banner rule: a closed overlay and a hidden one both arrive here.
    /// </summary>
    public static event Action<PlacementNames, string?>? OnNativeOverlayAdHidden;
    public static event Action<PlacementNames, string?>? OnNativeOverlayAdDestroyed;
    /// <summary>
    /// This group serves both AdType.Interstitial and AdType.InterstitialSecondary. A listener
    /// interested in just one of them has to go by placement or listen to OnAdEvent.
    /// </summary>
    public static event Action<PlacementNames, string?>? OnInterstitialAdLoadSuccess;
    public static event Action<PlacementNames, string?>? OnInterstitialAdLoadFailed;
    public static event Action<PlacementNames, string?>? OnInterstitialAdShowFailed;
    public static event Action<PlacementNames, string?>? OnInterstitialAdShownEvent;
    public static event Action<PlacementNames, string?>? OnInterstitialAdCloseEvent;
    public static event Action<PlacementNames, string?>? OnRewardedVideoAdLoadSuccess;
    public static event Action<PlacementNames, string?>? OnRewardedVideoAdLoadFailed;
    public static event Action<PlacementNames, string?>? OnRewardedVideoAdShowFailed;
    /// <summary>
    /// Raised for AdRewarded, the report that the reward was earned. OnRewardedVideoAdShownEvent
    /// comes from a separate report, so a shown ad does not by itself mean a reward.
    /// </summary>
    public static event Action<PlacementNames, string?>? OnRewardedVideoAdCompleted;
    public static event Action<PlacementNames, string?>? OnRewardedVideoAdShownEvent;
    public static event Action<PlacementNames, string?>? OnRewardedInterstitialAdLoadSuccess;
    public static event Action<PlacementNames, string?>? OnRewardedInterstitialAdLoadFailed;
    public static event Action<PlacementNames, string?>? OnRewardedInterstitialAdShowFailed;
    /// <summary>
    /// Comes from AdRewarded of the rewarded interstitial alone; rewarded videos have their own
    /// event, so code that grants rewards for both kinds must listen to both.
    /// </summary>
    public static event Action<PlacementNames, string?>? OnRewardedInterstitialAdCompleted;
    public static event Action<PlacementNames, string?>? OnRewardedInterstitialAdShownEvent;
    /// <summary>
    /// Spotlight listeners take only the message, since the placement is dropped in the dispatch
    /// table.
    /// </summary>
    public static event Action<string?>? OnSpotlightLoadSuccess;
    public static event Action<string?>? OnSpotlightLoadFailed;
    public static event Action<string?>? OnSpotlightShown;
    public static event Action<string?>? OnSpotlightClicked;
    public static event Action<string?>? OnSpotlightHidden;
    /// <summary>
    /// Has no arguments at all, so its handlers need a different signature from the other spotlight
    /// events.
    /// </summary>
    public static event Action? OnSpotlightClosed;

    // Listeners of one world must not reach the next.
    static PlexaEvents() => StaticReset.Register(RemoveAllHandlers);

    /// <summary>
    /// Setting an event's field to null drops its whole list at once, which only code inside this
    /// class may do. Subscribers are not told: whoever needs events after the reset must subscribe
    /// again. An event left out here would carry its listeners over into the next world.
    /// </summary>
    static void RemoveAllHandlers()
    {
        // A raise already under way still finishes its snapshot; the cleared list counts from the
        // next raise.
        OnPluginInitializeEvent = null;
        OnNetworkInitializeEvent = null;
        OnAdEvent = null;
        OnAppOpenLoadSuccess = null;
        OnAppOpenLoadFailed = null;
        OnAppOpenShowFailed = null;
        OnAppOpenShown = null;
        OnAppOpenClosed = null;
        OnBannerAdLoadSuccess = null;
        OnBannerAdLoadFailed = null;
        OnBannerAdShown = null;
        OnBannerAdHidden = null;
        OnBannerAdDestroyed = null;
        OnMrecAdLoadSuccess = null;
        OnMrecAdLoadFailed = null;
        OnMrecAdShownEvent = null;
        OnMrecAdHiddenEvent = null;
        OnMrecAdDestroyedEvent = null;
        OnNativeOverlayAdLoadSuccess = null;
        OnNativeOverlayAdLoadFailed = null;
        OnNativeOverlayAdShown = null;
        OnNativeOverlayAdHidden = null;
        OnNativeOverlayAdDestroyed = null;
        OnInterstitialAdLoadSuccess = null;
        OnInterstitialAdLoadFailed = null;
        OnInterstitialAdShowFailed = null;
        OnInterstitialAdShownEvent = null;
        OnInterstitialAdCloseEvent = null;
        OnRewardedVideoAdLoadSuccess = null;
        OnRewardedVideoAdLoadFailed = null;
        OnRewardedVideoAdShowFailed = null;
        OnRewardedVideoAdCompleted = null;
        OnRewardedVideoAdShownEvent = null;
        OnRewardedInterstitialAdLoadSuccess = null;
        OnRewardedInterstitialAdLoadFailed = null;
        OnRewardedInterstitialAdShowFailed = null;
        OnRewardedInterstitialAdCompleted = null;
        OnRewardedInterstitialAdShownEvent = null;
        OnSpotlightLoadSuccess = null;
        OnSpotlightLoadFailed = null;
        OnSpotlightShown = null;
        OnSpotlightClicked = null;
        OnSpotlightHidden = null;
        OnSpotlightClosed = null;
    }

    /// <summary>
    /// An event's field is null while it has no listeners, so the null-conditional call makes such
    /// a raise do nothing. It also reads the field once, so a listener removed between the test and
    /// the call cannot cause a null call. These raisers are private: outside code goes through
    /// RaiseAdEvent, which adds the log line and the generic event.
    /// </summary>
    static void RaiseAppOpenLoadSuccess(PlacementNames placement, string? message) => OnAppOpenLoadSuccess?.Invoke(placement, message);
    static void RaiseAppOpenLoadFailed(PlacementNames placement, string? message) => OnAppOpenLoadFailed?.Invoke(placement, message);
    static void RaiseAppOpenShowFailed(PlacementNames placement, string? message) => OnAppOpenShowFailed?.Invoke(placement, message);
    static void RaiseAppOpenShown(PlacementNames placement, string? message) => OnAppOpenShown?.Invoke(placement, message);
    static void RaiseAppOpenClosed(PlacementNames placement, string? message) => OnAppOpenClosed?.Invoke(placement, message);
    static void RaiseBannerAdLoadSuccess(PlacementNames placement, string? message) => OnBannerAdLoadSuccess?.Invoke(placement, message);
    static void RaiseBannerAdLoadFailed(PlacementNames placement, string? message) => OnBannerAdLoadFailed?.Invoke(placement, message);
    static void RaiseBannerAdShown(PlacementNames placement, string? message) => OnBannerAdShown?.Invoke(placement, message);
    static void RaiseBannerAdHidden(PlacementNames placement, string? message) => OnBannerAdHidden?.Invoke(placement, message);
    /// <summary>
    /// Called from two rows, a destroyed banner and a banner that failed to show.
    /// </summary>
    static void RaiseBannerAdDestroyed(PlacementNames placement, string? message) => OnBannerAdDestroyed?.Invoke(placement, message);
    static void RaiseMrecAdLoadSuccess(PlacementNames placement, string? message) => OnMrecAdLoadSuccess?.Invoke(placement, message);
    static void RaiseMrecAdLoadFailed(PlacementNames placement, string? message) => OnMrecAdLoadFailed?.Invoke(placement, message);
    static void RaiseMrecAdShown(PlacementNames placement, string? message) => OnMrecAdShownEvent?.Invoke(placement, message);
    static void RaiseMrecAdHidden(PlacementNames placement, string? message) => OnMrecAdHiddenEvent?.Invoke(placement, message);
    static void RaiseMrecAdDestroyed(PlacementNames placement, string? message) => OnMrecAdDestroyedEvent?.Invoke(placement, message);
    static void RaiseNativeOverlayAdLoadSuccess(PlacementNames placement, string? message) => OnNativeOverlayAdLoadSuccess?.Invoke(placement, message);
    static void RaiseNativeOverlayAdLoadFailed(PlacementNames placement, string? message) => OnNativeOverlayAdLoadFailed?.Invoke(placement, message);
    static void RaiseNativeOverlayAdShown(PlacementNames placement, string? message) => OnNativeOverlayAdShown?.Invoke(placement, message);
    static void RaiseNativeOverlayAdHidden(PlacementNames placement, string? message) => OnNativeOverlayAdHidden?.Invoke(placement, message);
    static void RaiseNativeOverlayAdDestroyed(PlacementNames placement, string? message) => OnNativeOverlayAdDestroyed?.Invoke(placement, message);
    static void RaiseInterstitialAdLoadSuccess(PlacementNames placement, string? message) => OnInterstitialAdLoadSuccess?.Invoke(placement, message);
    static void RaiseInterstitialAdLoadFailed(PlacementNames placement, string? message) => OnInterstitialAdLoadFailed?.Invoke(placement, message);
    static void RaiseInterstitialAdShowFailed(PlacementNames placement, string? message) => OnInterstitialAdShowFailed?.Invoke(placement, message);
    static void RaiseInterstitialAdShown(PlacementNames placement, string? message) => OnInterstitialAdShownEvent?.Invoke(placement, message);
    /// <summary>
    /// Raises OnInterstitialAdCloseEvent, whose name differs from the raiser's; search for the
    /// event's name when looking for its listeners.
    /// </summary>
    static void RaiseInterstitialAdClosed(PlacementNames placement, string? message) => OnInterstitialAdCloseEvent?.Invoke(placement, message);
    static void RaiseRewardedVideoAdLoadSuccess(PlacementNames placement, string? message) => OnRewardedVideoAdLoadSuccess?.Invoke(placement, message);
    static void RaiseRewardedVideoAdLoadFailed(PlacementNames placement, string? message) => OnRewardedVideoAdLoadFailed?.Invoke(placement, message);
    static void RaiseRewardedVideoAdShowFailed(PlacementNames placement, string? message) => OnRewardedVideoAdShowFailed?.Invoke(placement, message);
    /// <summary>
    /// The dispatch table calls this for AdRewarded, not for the closing of the ad.
    /// </summary>
    static void RaiseRewardedVideoAdCompleted(PlacementNames placement, string? message) => OnRewardedVideoAdCompleted?.Invoke(placement, message);
    static void RaiseRewardedVideoAdShown(PlacementNames placement, string? message) => OnRewardedVideoAdShownEvent?.Invoke(placement, message);
    static void RaiseRewardedInterstitialAdLoadSuccess(PlacementNames placement, string? message) => OnRewardedInterstitialAdLoadSuccess?.Invoke(placement, message);
    static void RaiseRewardedInterstitialAdLoadFailed(PlacementNames placement, string? message) => OnRewardedInterstitialAdLoadFailed?.Invoke(placement, message);
    static void RaiseRewardedInterstitialAdShowFailed(PlacementNames placement, string? message) => OnRewardedInterstitialAdShowFailed?.Invoke(placement, message);
    static void RaiseRewardedInterstitialAdCompleted(PlacementNames placement, string? message) => OnRewardedInterstitialAdCompleted?.Invoke(placement, message);
    static void RaiseRewardedInterstitialAdShown(PlacementNames placement, string? message) => OnRewardedInterstitialAdShownEvent?.Invoke(placement, message);
    static void RaiseOnSpotlightLoadSuccess(string? message) => OnSpotlightLoadSuccess?.Invoke(message);
    static void RaiseOnSpotlightLoadFailed(string? message) => OnSpotlightLoadFailed?.Invoke(message);
    static void RaiseOnSpotlightShown(string? message) => OnSpotlightShown?.Invoke(message);
    static void RaiseOnSpotlightClicked(string? message) => OnSpotlightClicked?.Invoke(message);
    static void RaiseOnSpotlightHidden(string? message) => OnSpotlightHidden?.Invoke(message);
    /// <summary>
    /// Takes no message because the event has none to pass; the text of the report is found only in
    /// the log and in OnAdEvent.
    /// </summary>
    static void RaiseOnSpotlightClosed() => OnSpotlightClosed?.Invoke();
}

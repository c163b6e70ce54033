using TamberGames.Shared;

namespace TamberGames.Plexa;

/// <summary>
/// An ad network adapter as the mediation facade drives it. Adapters never throw to the facade
/// and never raise hub events: every failure is an answer (success false, or
/// <see cref="AdEventType.AdFailedToShow"/>) with a message, given at once or later on the main thread.
/// </summary>
public interface IAdNetwork
{
    /// <summary>Set once by the facade right after it adds the adapter.</summary>
    Networks Network { get; set; }

    /// <summary>The kinds the adapter can load; the facade refuses any other before it reaches the adapter.</summary>
    IReadOnlySet<AdType> SupportedAdTypes { get; }

    bool IsInitialized { get; }

    /// <summary>Starts the network and answers once; answers success at once when it has started already.</summary>
    void Initialize(Action<bool, string> onComplete);

    /// <summary>Loads an ad of the kind and answers once.</summary>
    void RequestAd(AdType adType, AdLoadCallback callbacks);

    bool IsAdAvailable(AdType adType);

    /// <summary>Shows the kind's ad and reports its events; a refused show is reported as <see cref="AdEventType.AdFailedToShow"/>.</summary>
    void ShowAd(AdType adType, PlacementNames placement, AdInteractionCallback callbacks);

    /// <summary><see cref="AdState.Unsupported"/> for kinds the adapter does not handle.</summary>
    AdState GetAdState(AdType adType);

    void SetAdState(AdType adType, AdState state);

    /// <summary>Hides a banner-like ad; reports <see cref="AdEventType.AdHidden"/> when it hid one.</summary>
    void HideAd(AdType adType, AdInteractionCallback callbacks);

    /// <summary>Releases the kind's ad; reports <see cref="AdEventType.AdDestroyed"/> when it released one.</summary>
    void DestroyAd(AdType adType, AdInteractionCallback callbacks);
}

namespace TamberGames.Plexa;

/// <summary>The events of an ad's life, as the event hub carries them.</summary>
public enum AdEventType
{
    AdLoaded = 0,
    AdFailedToLoad = 1,
    AdShown = 2,
    AdFailedToShow = 3,
    AdClicked = 4,
    /// <summary>A full-screen ad was closed.</summary>
    AdClosed = 5,
    AdRewarded = 6,
    /// <summary>The network reported revenue for an impression.</summary>
    AdPaid = 7,
    /// <summary>A banner or medium rectangle was hidden.</summary>
    AdHidden = 8,
    AdDestroyed = 9,
}

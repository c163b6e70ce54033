namespace TamberGames.Plexa;

/// <summary>The state of one ad slot of an adapter.</summary>
public enum AdState
{
    /// <summary>Nothing loaded yet; also the answer when the kind's adapter is missing.</summary>
    NotLoaded = 0,
    Loading = 1,
    Loaded = 2,
    Failed = 3,
    /// <summary>On screen; a displayed banner or medium rectangle stays here until hidden.</summary>
    Showing = 4,
    /// <summary>A full-screen ad reported its display.</summary>
    Shown = 5,
    /// <summary>A banner or medium rectangle is loaded but hidden.</summary>
    Hidden = 6,
    Destroyed = 7,
    /// <summary>The adapter does not handle this kind.</summary>
    Unsupported = 8,
}

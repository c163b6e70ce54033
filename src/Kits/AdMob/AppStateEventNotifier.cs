namespace Kits.AdMob;

/// <summary>The app's two states as the ad SDK reports them.</summary>
public enum AppState
{
    Background = 0,
    Foreground = 1,
}

/// <summary>
/// The ad SDK's notification of the app going to the background or coming back to the
/// foreground, raised on the main thread.
/// </summary>
public static class AppStateEventNotifier
{
    public static event Action<AppState>? AppStateChanged;

    internal static void Raise(AppState state) => AppStateChanged?.Invoke(state);

    /// <summary>Drops every listener; a new world starts without them.</summary>
    public static void Reset() => AppStateChanged = null;
}

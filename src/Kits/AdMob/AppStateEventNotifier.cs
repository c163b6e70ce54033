using Engine;

namespace Kits.AdMob;

/// <summary>The app's two states as the ad SDK reports them.</summary>
public enum AppState
{
    Background = 0,
    Foreground = 1,
}

/// <summary>
/// The ad SDK's notification of the app going to the background or coming back to the
/// foreground, raised on the main thread. On the desktop the app goes to the background when
/// its window is minimised (the engine's application pause) and comes back when it is restored.
/// A new world starts without listeners.
/// </summary>
public static class AppStateEventNotifier
{
    static Action<AppState>? _listeners;

    static AppStateEventNotifier() => StaticReset.Register(Reset);

    public static event Action<AppState>? AppStateChanged
    {
        add
        {
            _listeners += value;
            AppStateWatcher.Ensure();
        }
        remove => _listeners -= value;
    }

    internal static void Raise(AppState state) => _listeners?.Invoke(state);

    /// <summary>Drops every listener; a new world starts without them.</summary>
    public static void Reset() => _listeners = null;
}

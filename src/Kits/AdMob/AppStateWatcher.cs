using Engine;

namespace Kits.AdMob;

/// <summary>Turns the engine's application pause and resume into the SDK's app-state notification; one per world.</summary>
internal sealed class AppStateWatcher : Behaviour
{
    static AppStateWatcher? _instance;

    static AppStateWatcher() => StaticReset.Register(() => _instance = null);

    public static void Ensure()
    {
        if (_instance != null) return;
        var go = new GameObject("AdMob AppStateWatcher");
        _instance = go.AddComponent<AppStateWatcher>();
        DontDestroyOnLoad(go);
    }

    protected override void OnApplicationPause(bool paused)
        => AppStateEventNotifier.Raise(paused ? AppState.Background : AppState.Foreground);
}

using Engine;

/// <summary>
/// The app-tracking step. Placeholder until it is built: answers at once as on Android.
/// </summary>
public sealed class PX_AppTracking : Behaviour
{
    public void Initialize(Action<int, string> onComplete) => onComplete(-1, "AppTracking behavior is not needed for Android platform.");
}

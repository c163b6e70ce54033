using Engine;

/// <summary>
/// The app-tracking authorization step. This Android build needs no authorization, so the step
/// completes at once; the handling of a tracking answer with its stored preference
/// "app_tracking" is kept for a build with a tracking request.
/// </summary>
public sealed class PX_AppTracking : Behaviour
{
    public const string AppTrackingKey = "app_tracking";

    Action<int, string>? _onComplete;

    public void Initialize(Action<int, string> onComplete)
        => onComplete?.Invoke(-1, "AppTracking behavior is not needed for Android platform.");

    /// <summary>
    /// The step of a build that asks the user for tracking: the answer comes later through
    /// <see cref="AuthorizationTrackingReceived"/>. This build never takes it.
    /// </summary>
    internal void AwaitAuthorization(Action<int, string> onComplete)
    {
        _onComplete = onComplete;
        GetAuthorizationFromUser(null);
    }

    void GetAuthorizationFromUser(object? popup)
    {
        if (!Preferences.HasKey(AppTrackingKey)) Preferences.SetInt(AppTrackingKey, 0);
    }

    /// <summary>Stores the platform's tracking status (0 to 3) and answers with this system's own code for it.</summary>
    internal void AuthorizationTrackingReceived(int status)
    {
        (int code, string message) = status switch
        {
            0 => (0, "AppTracking authorization not determined."),
            1 => (3, "AppTracking authorization restricted."),
            2 => (2, "AppTracking authorization denied."),
            3 => (1, "AppTracking authorization authorized."),
            _ => (int.MinValue, ""),
        };
        if (code == int.MinValue) return;
        Preferences.SetInt(AppTrackingKey, status);
        _onComplete?.Invoke(code, message);
    }
}

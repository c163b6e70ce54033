/*
 * Covers the tracking-permission component in two ways: Initialize, which on this build answers
 * inside the call, and the pair AwaitAuthorization then AuthorizationTrackingReceived, which
 * stores a status and passes it to the waiting callback.
 */
namespace Game.Tests.Mediation;

public class AppTrackingTests : GameTest
{
    [Fact]
    public void This_build_completes_at_once_and_stores_nothing()
    {
        var tracking = new GameObject("Plexa").AddComponent<PX_AppTracking>();
        (int, string)? answer = null;
        tracking.Initialize((code, message) => answer = (code, message));
        Assert.Equal((-1, "AppTracking behavior is not needed for Android platform."), answer);
        Assert.False(Preferences.HasKey("app_tracking"));
    }

    /// <summary>
    /// The stored number and the answered code differ: status 1 is stored as 1 but answered as 3.
    /// Status 4 leaves the stored 0 and calls nobody.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, "AppTracking authorization not determined.")]
    [InlineData(1, 1, 3, "AppTracking authorization restricted.")]
    [InlineData(2, 2, 2, "AppTracking authorization denied.")]
    [InlineData(3, 3, 1, "AppTracking authorization authorized.")]
    [InlineData(4, 0, null, null)]
    public void A_tracking_answer_is_stored_and_answered_in_its_own_code(int status, int stored, int? code, string? message)
    {
        var tracking = new GameObject("Plexa").AddComponent<PX_AppTracking>();
        (int, string)? answer = null;
        tracking.AwaitAuthorization((c, m) => answer = (c, m));
        // Waiting alone already writes 0; the default of -1 tells that from a missing key.
        Assert.Equal(0, Preferences.GetInt("app_tracking", -1));
        tracking.AuthorizationTrackingReceived(status);
        Assert.Equal(stored, Preferences.GetInt("app_tracking", -1));
        Assert.Equal(code is null ? null : (code.Value, message!), answer);
    }
}

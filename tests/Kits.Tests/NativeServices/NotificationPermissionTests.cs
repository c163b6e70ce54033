/*
 * Checks that the answer to the notification question outlives the run in which it was given. Each
 * run is a session with its own world, and both sessions use one data directory, the only thing
 * that links them. The first has to be disposed before the second starts, and the directory is
 * deleted after both.
 */
using Kits.NativeServices;

namespace Kits.Tests.NativeServices;

/// <summary>
/// This class does not derive from KitTest, so it joins the collection itself; xUnit does not run
/// tests of one collection in parallel.
/// </summary>
[Collection(WorldCollection.Name)]
public class NotificationPermissionTests : IDisposable
{
    readonly string _dataDirectory = Path.Combine(Path.GetTempPath(), "kits-test-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Stands for one run of the app, and opens up the protected click and step for use from
    /// outside.
    /// </summary>
    sealed class Session(string dataDirectory) : DesktopKitTest(new EngineOptions { DataDirectory = dataDirectory })
    {
        public DesktopAlertService Alerts => (DesktopAlertService)NativeKit.Alerts;
        public new void Click(Component target) => base.Click(target);
        public void Step() => Host.Step();
    }

    const NotificationPermissionOptions Options = NotificationPermissionOptions.Alert | NotificationPermissionOptions.Badge
        | NotificationPermissionOptions.Sound | NotificationPermissionOptions.AppNotificationSettings;

    [Theory]
    [InlineData(true, NotificationPermissionStatus.Authorized)]
    [InlineData(false, NotificationPermissionStatus.Denied)]
    public void The_player_is_asked_once_and_the_answer_holds_in_later_runs(bool allow, NotificationPermissionStatus expected)
    {
        var answers = new List<NotificationPermissionStatus>();
        using (var first = new Session(_dataDirectory))
        {
            NativeKit.Notifications.GetSettings(s => Assert.Equal(NotificationPermissionStatus.NotDetermined, s.PermissionStatus));
            NativeKit.Notifications.RequestPermission(Options, explainFirst: true, answers.Add);
            // A second request while the question is open joins it: no further alert is queued,
            // and one click answers both callbacks.
            NativeKit.Notifications.RequestPermission(Options, explainFirst: true, answers.Add);
            first.Step();
            Assert.Equal(DesktopNotificationService.PermissionTitle, first.Alerts.Current!.Title);
            Assert.Equal(0, first.Alerts.QueuedCount);

            first.Click(allow ? first.Alerts.View!.OtherButton : first.Alerts.View!.CancelButton);
            Assert.Equal([expected, expected], answers);
        }

        using var second = new Session(_dataDirectory);
        NotificationSettings? settings = null;
        NativeKit.Notifications.GetSettings(s => settings = s);
        NativeKit.Notifications.RequestPermission(Options, explainFirst: true, answers.Add);
        // No step has run in this session, so both callbacks must have been called at once from
        // the stored answer.
        Assert.Equal(expected, settings!.PermissionStatus);
        Assert.Equal([expected, expected, expected], answers);
        Assert.False(second.Alerts.IsShowing);
    }

    public void Dispose()
    {
        try { Directory.Delete(_dataDirectory, recursive: true); }
        catch (IOException) { }
    }
}

/*
 * Exercises the scripted kit that answers native share, alert and notification calls from settings
 * made by the test. The constructor installs the kit; a test then sets replies on _kit, calls
 * through the static NativeKit entry points as a game would, and checks both what its callbacks
 * received and what the kit recorded. Answers set to come later need the host to be stepped, while
 * held answers and alerts wait until the test gives them. The last test checks that the installed
 * kit belongs to one world only.
 */
using Kits.NativeServices;

namespace Kits.Tests.NativeServices;

public class ScriptedKitTests : KitTest
{
    // Installed into the test's world, which the base constructor has made current.
    readonly ScriptedNativeKit _kit;
    readonly List<ShareResult> _shares = new();

    public ScriptedKitTests() => _kit = NativeKit.InstallScripted();

    /// <summary>
    /// A later answer with no delay still takes one frame. At 60 frames a second a delay of 0.51 s
    /// takes 31: after 30 frames only 0.5 s has passed.
    /// </summary>
    [Theory]
    [InlineData(ReplyMode.Sync, true, 0.0, 0, ShareResult.Done)]
    [InlineData(ReplyMode.Sync, false, 0.0, 0, ShareResult.Cancelled)]
    [InlineData(ReplyMode.Later, true, 0.0, 1, ShareResult.Done)]
    [InlineData(ReplyMode.Later, false, 0.51, 31, ShareResult.Cancelled)]
    public void Answers_come_when_and_as_the_reply_says(ReplyMode mode, bool succeeds, double delay, int framesUntilAnswer, ShareResult expected)
    {
        _kit.ShareSheet.Reply.Set(mode, succeeds, delay);
        NativeKit.ShareSheet.Share("Patrol Duty", "https://store.example/pd", _shares.Add);

        // Checking before each step makes an answer that comes a frame early fail here, and one
        // that comes late fail just below. With a count of 0 the loop is skipped, so the answer
        // must already be there when Share returns.
        for (int frame = 0; frame < framesUntilAnswer; frame++)
        {
            Assert.Empty(_shares);
            Host.Step();
        }
        Assert.Equal([expected], _shares);
        ScriptedCall<ShareRequest, ShareResult> call = Assert.Single(_kit.ShareSheet.Calls);
        Assert.Equal(new ShareRequest("Patrol Duty", "https://store.example/pd"), call.Request);
        Assert.Equal(expected, call.Result);
        Assert.Empty(_kit.Pending);
    }

    [Fact]
    public void A_never_answered_call_waits_until_the_test_answers_it()
    {
        _kit.ShareSheet.Reply.Set(ReplyMode.Never);
        NativeKit.ShareSheet.Share("a", null, _shares.Add);
        NativeKit.ShareSheet.Share("b", null, _shares.Add);
        Run(10.0);
        Assert.Empty(_shares);
        Assert.Equal(2, _kit.Pending.Count);

        // The second call is answered first, so Cancelled leads the list although its call was
        // made last. AnswerPending then finds one call left and answers it with success.
        _kit.ShareSheet.Calls[1].Fail();
        Assert.Equal(1, _kit.AnswerPending());
        Assert.Equal([ShareResult.Cancelled, ShareResult.Done], _shares);
        // A call takes one answer only; a second would run the game's callback twice, so it
        // throws.
        Assert.Throws<InvalidOperationException>(() => _kit.ShareSheet.Calls[0].Succeed());
    }

    [Fact]
    public void Alerts_wait_for_a_press_and_run_the_chosen_button()
    {
        var journal = new List<string>();
        NativeKit.Alerts.Show("Confirm your purchase", "Do you want to buy Gems for 100 Coins?", "Cancel",
            () => journal.Add("cancelled"), "Purchase", () => journal.Add("purchased"));
        // Shown while the first alert is still open, this one waits behind it, and the first press
        // goes to the purchase alert.
        NativeKit.Alerts.Show("Uhh Ohh !", "You don't have enough Coins.", "Ok", () => journal.Add("ok"));
        Run(1.0);
        Assert.True(NativeKit.Alerts.IsShowing);
        Assert.Empty(journal);

        Assert.Equal("Confirm your purchase", _kit.Alerts.Press(AlertChoice.Other).Title);
        // This alert has a single button, and pressing Other still runs that button's callback.
        _kit.Alerts.Press(AlertChoice.Other);

        Assert.Equal(["purchased", "ok"], journal);
        Assert.False(NativeKit.Alerts.IsShowing);
        Assert.Equal(["Confirm your purchase", "Uhh Ohh !"], _kit.Alerts.Shown.Select(a => a.Title));
    }

    [Fact]
    public void Notifications_follow_the_script_and_every_call_is_journalled_in_order()
    {
        var log = new List<string>();
        NativeKit.Notifications.CancelAllScheduled();
        // The permission request is made from inside the settings callback, so its place in the
        // log and in the journal also shows that calls nested in an answer are handled. No frame
        // is stepped in this test: the logged answers arrive within the calls.
        NativeKit.Notifications.GetSettings(s =>
        {
            log.Add("settings " + s.PermissionStatus);
            NativeKit.Notifications.RequestPermission(NotificationPermissionOptions.Alert, true, status => log.Add("permission " + status));
        });
        _kit.Notifications.ScheduleReply.Set(ReplyMode.Sync, succeeds: false);
        _kit.Notifications.ScheduleError = "not allowed";
        var reminder = new LocalNotification("notification-default", "Patrol Duty", "Back on duty!", new TimeIntervalTrigger(86400, true));
        NativeKit.Notifications.Schedule(reminder, r => log.Add("schedule " + r.Error));
        _kit.Notifications.ScheduleReply.Set(ReplyMode.Sync);
        NativeKit.Notifications.Schedule(reminder, r => log.Add("schedule " + r.Succeeded));
        // A null callback is accepted, and the call is journalled like the others.
        NativeKit.Notifications.Schedule(reminder, null);

        Assert.Equal(["settings NotDetermined", "permission Authorized", "schedule not allowed", "schedule True"], log);
        Assert.Equal(NotificationPermissionStatus.Authorized, _kit.Notifications.PermissionStatus);
        // Of three schedule calls the first was refused and the other two carry the same reminder,
        // which leaves one entry.
        Assert.Equal(reminder, Assert.Single(_kit.Notifications.Scheduled));
        Assert.Equal([NativeOperation.CancelAllNotifications, NativeOperation.GetNotificationSettings, NativeOperation.RequestNotificationPermission,
            NativeOperation.ScheduleNotification, NativeOperation.ScheduleNotification, NativeOperation.ScheduleNotification], _kit.Operations);
        Assert.Equal(3, _kit.CallsTo(NativeOperation.ScheduleNotification).Count);
    }

    [Fact]
    public void A_new_world_goes_back_to_the_desktop_services()
    {
        Assert.IsType<ScriptedAlerts>(NativeKit.Alerts);
        // Creating a host makes its world the current one, so the same static properties now lead
        // to the desktop services.
        using var next = new HeadlessHost();
        Assert.IsType<DesktopAlertService>(NativeKit.Alerts);
        Assert.IsType<DesktopNotificationService>(NativeKit.Notifications);
    }
}

/*
 * Verifies how the notification manager keeps one repeating reminder: it cancels what is there,
 * looks at the permission, asks if needed and schedules. The constructor installs a scripted
 * native kit that records each operation and answers as a test has set it. Launch creates the
 * manager from its template and runs a frame, so replies have to be scripted before Launch is
 * called.
 */
using Content.Framework;
using Kits.NativeServices;
using static Kits.NativeServices.NativeOperation;

namespace Game.Tests.Framework;

public class NotificationManagerTests : GameTest
{
    readonly ScriptedNativeKit _kit;

    public NotificationManagerTests()
    {
        // The first frame runs before the scripted kit is installed, so nothing it does can show
        // up among the recorded operations.
        Host.Step();
        _kit = NativeKit.InstallScripted();
    }

    ScriptedNotifications Notifications => _kit.Notifications;

    QDL_NotificationManager Launch(params string[] messages)
    {
        GameObject go = Resources.LoadTemplate(NotificationManagerTemplate.Path)!.Instantiate();
        QDL_NotificationManager manager = go.GetComponent<QDL_NotificationManager>()!;
        // Set between instantiation and the first frame, in time for the reminder that is
        // scheduled during that frame. Without arguments the template's own messages stay.
        if (messages.Length > 0) manager.Messages = messages;
        Host.Step();
        return manager;
    }

    /// <summary>
    /// Also an assertion: it fails on zero or two reminders, which is how the tests prove that
    /// scheduling again replaces the earlier one.
    /// </summary>
    LocalNotification TheReminder => Assert.Single(Notifications.Scheduled);

    [Fact]
    public void A_first_start_cancels_asks_for_permission_and_keeps_one_repeating_reminder()
    {
        Launch("Back on duty!");

        // The reminder is scheduled once at the start and again after the permission is granted.
        // Both use the same identifier, so two calls leave one entry.
        Assert.Equal([CancelAllNotifications, GetNotificationSettings, RequestNotificationPermission, ScheduleNotification, ScheduleNotification],
            _kit.Operations);
        PermissionRequest asked = Assert.Single(Notifications.PermissionCalls).Request;
        Assert.Equal((39, true), ((int)asked.Options, asked.ExplainFirst));
        Assert.Equal(new LocalNotification("notification-default", Application.ProductName, "Back on duty!", new TimeIntervalTrigger(24 * 3600.0, true)),
            TheReminder);
        Assert.Contains("Quadrel: Notification access status: Authorized", Lines(LogLevel.Info));
    }

    [Fact]
    public void A_permission_answered_later_schedules_again_once_granted()
    {
        // Holds the permission answer back until AnswerPending delivers it, so the count of one
        // below belongs to the start alone.
        Notifications.PermissionReply.Set(ReplyMode.Never);
        Launch("Back on duty!");
        Assert.Single(Notifications.ScheduleCalls);

        Assert.Equal(1, _kit.AnswerPending());
        Assert.Equal(2, Notifications.ScheduleCalls.Count);
        Assert.Equal("notification-default", TheReminder.Identifier);
    }

    [Theory]
    [InlineData(NotificationPermissionStatus.Authorized, true, "Quadrel: Request to schedule notification finished successfully.")]
    [InlineData(NotificationPermissionStatus.Denied, false, "Quadrel: Request to schedule notification failed with error. Error: scripted failure")]
    public void A_later_start_schedules_once_whatever_the_permission(NotificationPermissionStatus status, bool scheduleSucceeds, string line)
    {
        // Both rows use a status that is already decided, so the user is not asked and there is no
        // second scheduling after an answer.
        Notifications.PermissionStatus = status;
        Notifications.ScheduleReply.Succeeds = scheduleSucceeds;
        Launch();

        Assert.Empty(Notifications.PermissionCalls);
        Assert.Single(Notifications.ScheduleCalls);
        Assert.Contains(line, Lines(LogLevel.Info));
    }

    [Fact]
    public void Every_start_replaces_the_reminder_so_its_period_restarts()
    {
        Notifications.PermissionStatus = NotificationPermissionStatus.Authorized;
        QDL_NotificationManager manager = Launch();
        manager.TimeValue = 12;
        manager.InitNotificationManager();

        // One cancel comes from Launch and one from the direct call, which also picks up the
        // changed hours: 12 * 3600 = 43,200 seconds.
        Assert.Equal(2, Notifications.CancelAllCount);
        Assert.Equal(12 * 3600.0, TheReminder.Trigger.IntervalSeconds);
        Assert.Contains(TheReminder.Body, manager.Messages);
    }

    [Fact]
    public void A_second_manager_removes_its_object_at_once()
    {
        QDL_NotificationManager first = Launch();
        GameObject copy = Resources.LoadTemplate(NotificationManagerTemplate.Path)!.Instantiate();
        // No frame runs in between, so the second manager has to remove its object while it is
        // being instantiated.
        Assert.True(copy == null);
        Assert.Same(first, QDL_NotificationManager.Instance);
    }

    [Fact]
    public void Without_messages_nothing_is_scheduled_and_the_fault_is_logged()
    {
        QDL_NotificationManager manager = Launch();
        // Emptied only after Launch, so it is the direct call below that meets the empty list.
        manager.Messages = [];
        manager.CreateAndScheduleNotification(60);
        Assert.Contains(Lines(LogLevel.Error), l => l.Contains("no messages"));
    }
}

namespace Kits.NativeServices;

/// <summary>Local notifications: the permission, scheduling and cancelling. Answers come through the callbacks, on the main thread.</summary>
public interface INotificationService
{
    void GetSettings(Action<NotificationSettings> onDone);

    /// <summary>
    /// Asks the player for permission. With <paramref name="explainFirst"/> the service's own
    /// explanation comes before the system's question. Once answered, later requests answer at once with the stored status.
    /// </summary>
    void RequestPermission(NotificationPermissionOptions options, bool explainFirst, Action<NotificationPermissionStatus>? onDone);

    /// <summary>Schedules (or replaces, by identifier) a notification.</summary>
    void Schedule(LocalNotification notification, Action<ScheduleResult>? onDone);

    void CancelAllScheduled();
}

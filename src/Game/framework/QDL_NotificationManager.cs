using Engine;
using Kits.NativeServices;
using TamberGames.Shared;

/// <summary>
/// Keeps one repeating reminder scheduled on the device: every start cancels what is scheduled and
/// schedules "notification-default" anew with the product name as title, a message drawn from
/// <see cref="Messages"/>, repeating every <see cref="TimeValue"/> hours. At the first start it asks
/// for permission to notify. The first manager survives scene loads; later ones remove their object at once.
/// </summary>
public sealed class QDL_NotificationManager : SingletonPersistent<QDL_NotificationManager>
{
    public const string ReminderIdentifier = "notification-default";

    /// <summary>Alert, badge and sound, and the app's own notification settings (39).</summary>
    public const NotificationPermissionOptions PermissionOptions = NotificationPermissionOptions.Alert | NotificationPermissionOptions.Badge
        | NotificationPermissionOptions.Sound | NotificationPermissionOptions.AppNotificationSettings;

    public QDL_NotificationManager() : base(removeCopiesAtOnce: true) { }

    /// <summary>Hours between reminders.</summary>
    public double TimeValue = 24;

    /// <summary>Set to the product name by <see cref="UpdateTitleValue"/>; the reminder takes the product name directly.</summary>
    public string? Title;

    /// <summary>The reminder texts; one is drawn at every scheduling.</summary>
    public string[] Messages = [];

    double IntervalSeconds => TimeValue * 3600.0;

    protected override void Start() => InitNotificationManager();

    public void InitNotificationManager()
    {
        INotificationService notifications = NativeKit.Notifications;
        notifications.CancelAllScheduled();
        notifications.GetSettings(OnSettings);
    }

    /// <summary>An undecided permission is asked for; the reminder is scheduled in every case.</summary>
    void OnSettings(NotificationSettings settings)
    {
        if (settings.PermissionStatus == NotificationPermissionStatus.NotDetermined) RequestNotificationPermission();
        CreateAndScheduleNotification(IntervalSeconds);
    }

    public void RequestNotificationPermission()
        => NativeKit.Notifications.RequestPermission(PermissionOptions, explainFirst: true, status =>
        {
            SharedUtils.ShowMessage_QDL("Request for access finished.");
            SharedUtils.ShowMessage_QDL("Notification access status: " + status);
            if (status == NotificationPermissionStatus.Authorized) CreateAndScheduleNotification(IntervalSeconds);
        });

    public void CreateAndScheduleNotification(double interval)
    {
        if (Messages.Length == 0)
        {
            SharedUtils.Log("The reminder has no messages to choose from; nothing is scheduled.", SharedUtils.MessageSource.QDL, SharedUtils.MessageTypes.Error);
            return;
        }
        string message = Messages[Chance.Index(Messages.Length)];
        Schedule(Application.ProductName, message, interval);
    }

    public void CreateAndScheduleDRSNotification(int interval, string title, string message) => Schedule(title, message, interval);

    public void OnPermissionStatusChange(int newStatus)
    {
        if (newStatus == (int)NotificationPermissionStatus.Authorized) CreateAndScheduleNotification(IntervalSeconds);
    }

    public void UpdateTitleValue() => Title = Application.ProductName;

    static void Schedule(string title, string body, double intervalSeconds)
        => NativeKit.Notifications.Schedule(
            new LocalNotification(ReminderIdentifier, title, body, new TimeIntervalTrigger(intervalSeconds, Repeats: true)),
            result => SharedUtils.ShowMessage_QDL(result.Succeeded
                ? "Request to schedule notification finished successfully."
                : "Request to schedule notification failed with error. Error: " + result.Error));
}

using System.Globalization;
using Engine;

namespace Kits.NativeServices;

/// <summary>
/// Local notifications on the desktop. The permission is asked once, with an alert in the game
/// window, and the answer is kept in the preferences. Scheduled reminders are kept in
/// "notifications.json" in the data folder and every schedule and cancel is written to the log;
/// the desktop does not pop them up. Scheduling is refused once the player has said no.
/// Answers come at once, except a permission request, which answers when the player does.
/// </summary>
public sealed class DesktopNotificationService : INotificationService
{
    public const string PermissionKey = "NativeKit.NotificationPermission";
    public const string PermissionTitle = "Allow reminders?";
    public const string AllowLabel = "Allow";
    public const string DenyLabel = "Don't Allow";

    readonly IAlertService _alerts;
    readonly Func<DateTimeOffset> _now;
    readonly NotificationStore _store;
    readonly List<Action<NotificationPermissionStatus>?> _waitingForAnswer = new();

    /// <param name="now">The wall clock for the stored times; the system's unless given.</param>
    public DesktopNotificationService(IAlertService alerts, Func<DateTimeOffset>? now = null)
    {
        _alerts = alerts;
        _now = now ?? (() => DateTimeOffset.UtcNow);
        _store = new NotificationStore(Application.PersistentDataPath);
    }

    public string FilePath => _store.FilePath;

    public IReadOnlyList<ScheduledNotification> Scheduled => _store.Items;

    public NotificationPermissionStatus PermissionStatus
    {
        get
        {
            int stored = Preferences.GetInt(PermissionKey, (int)NotificationPermissionStatus.NotDetermined);
            return Enum.IsDefined((NotificationPermissionStatus)stored) ? (NotificationPermissionStatus)stored : NotificationPermissionStatus.NotDetermined;
        }
    }

    public void GetSettings(Action<NotificationSettings> onDone) => onDone?.Invoke(new NotificationSettings(PermissionStatus));

    public void RequestPermission(NotificationPermissionOptions options, bool explainFirst, Action<NotificationPermissionStatus>? onDone)
    {
        NotificationPermissionStatus status = PermissionStatus;
        if (status != NotificationPermissionStatus.NotDetermined)
        {
            onDone?.Invoke(status);
            return;
        }
        _waitingForAnswer.Add(onDone);
        if (_waitingForAnswer.Count > 1) return;
        // One question serves both the explanation and the system's ask on the desktop.
        Log.Info($"Notifications: asking the player for permission ({options}).");
        _alerts.Show(new Alert(PermissionTitle,
            $"{Application.ProductName} would like to send you reminders to come back and play.",
            new AlertButton(DenyLabel, () => Answer(NotificationPermissionStatus.Denied)),
            new AlertButton(AllowLabel, () => Answer(NotificationPermissionStatus.Authorized))));
    }

    void Answer(NotificationPermissionStatus status)
    {
        Preferences.SetInt(PermissionKey, (int)status);
        Preferences.Save();
        Log.Info($"Notifications: permission {status}.");
        Action<NotificationPermissionStatus>?[] waiting = _waitingForAnswer.ToArray();
        _waitingForAnswer.Clear();
        foreach (Action<NotificationPermissionStatus>? callback in waiting)
        {
            try { callback?.Invoke(status); }
            catch (Exception e) { Log.Exception(e, "Notification permission callback"); }
        }
    }

    public void Schedule(LocalNotification notification, Action<ScheduleResult>? onDone)
    {
        ScheduleResult result = TrySchedule(notification);
        if (!result.Succeeded) Log.Warning($"Notifications: not scheduled: {result.Error}");
        onDone?.Invoke(result);
    }

    ScheduleResult TrySchedule(LocalNotification? notification)
    {
        if (notification is null || string.IsNullOrEmpty(notification.Identifier))
            return ScheduleResult.Failed("a notification needs an identifier");
        double interval = notification.Trigger?.IntervalSeconds ?? 0;
        if (!double.IsFinite(interval) || interval <= 0)
            return ScheduleResult.Failed("the trigger interval must be a positive number of seconds");
        if (PermissionStatus == NotificationPermissionStatus.Denied)
            return ScheduleResult.Failed("notifications are not allowed for this app");

        DateTimeOffset now = _now();
        var item = new ScheduledNotification
        {
            Identifier = notification.Identifier,
            Title = notification.Title ?? "",
            Body = notification.Body ?? "",
            IntervalSeconds = interval,
            Repeats = notification.Trigger!.Repeats,
            ScheduledAt = now,
            NextFireAt = interval < (DateTimeOffset.MaxValue - now).TotalSeconds ? now.AddSeconds(interval) : DateTimeOffset.MaxValue,
        };
        if (!_store.Put(item, out bool replaced, out string error)) return ScheduleResult.Failed(error);
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"Notifications: scheduled \"{item.Identifier}\"{(replaced ? " (replacing the earlier one)" : "")}, every {interval} s{(item.Repeats ? ", repeating" : ", once")}, first at {item.NextFireAt:u}: \"{item.Title}\" - \"{item.Body}\""));
        return ScheduleResult.Ok;
    }

    public void CancelAllScheduled()
    {
        if (_store.Clear(out int removed, out _))
            Log.Info($"Notifications: cancelled all scheduled reminders ({removed}).");
    }
}

/*
 * Answers notification calls from a script and keeps a record of them. Settings, permission and
 * scheduling take one path: the method records a call with the kit, giving it a success answer, a
 * failure answer and a completion step, adds the call to its own list, then hands it to Begin. The
 * completion steps of permission and scheduling update the state kept here before the caller's
 * onDone runs.
 */
namespace Kits.NativeServices;

/// <summary>
/// Scripted local notifications. Settings answer <see cref="PermissionStatus"/> (failure:
/// not determined); a permission request answers <see cref="NotificationPermissionStatus.Authorized"/>
/// on success and <see cref="NotificationPermissionStatus.Denied"/> on failure, and the answer
/// becomes <see cref="PermissionStatus"/>; scheduling succeeds (and the notification is kept in
/// <see cref="Scheduled"/>, replacing one of the same identifier) or fails with <see cref="ScheduleError"/>.
/// </summary>
public sealed class ScriptedNotifications : INotificationService
{
    readonly ScriptedNativeKit _kit;
    readonly List<ScriptedCall<object?, NotificationSettings>> _settingsCalls = new();
    readonly List<ScriptedCall<PermissionRequest, NotificationPermissionStatus>> _permissionCalls = new();
    readonly List<ScriptedCall<LocalNotification, ScheduleResult>> _scheduleCalls = new();
    readonly List<LocalNotification> _scheduled = new();

    internal ScriptedNotifications(ScriptedNativeKit kit) => _kit = kit;

    public NotificationPermissionStatus PermissionStatus { get; set; } = NotificationPermissionStatus.NotDetermined;

    public ScriptedReply SettingsReply { get; } = new();
    public ScriptedReply PermissionReply { get; } = new();
    public ScriptedReply ScheduleReply { get; } = new();

    /// <summary>The error text of a failed scheduling.</summary>
    public string ScheduleError { get; set; } = "scripted failure";

    public IReadOnlyList<ScriptedCall<object?, NotificationSettings>> SettingsCalls => _settingsCalls;
    public IReadOnlyList<ScriptedCall<PermissionRequest, NotificationPermissionStatus>> PermissionCalls => _permissionCalls;
    public IReadOnlyList<ScriptedCall<LocalNotification, ScheduleResult>> ScheduleCalls => _scheduleCalls;
    public int CancelAllCount { get; private set; }

    /// <summary>The notifications scheduled successfully and not cancelled since.</summary>
    public IReadOnlyList<LocalNotification> Scheduled => _scheduled;

    public void GetSettings(Action<NotificationSettings> onDone)
    {
        // The success lambda reads PermissionStatus when it runs, not when GetSettings is called,
        // so a status changed in between is the one reported. A failure reports NotDetermined but
        // leaves PermissionStatus as it was.
        var call = _kit.Record<object?, NotificationSettings>(NativeOperation.GetNotificationSettings, null, SettingsReply,
            () => new NotificationSettings(PermissionStatus),
            () => new NotificationSettings(NotificationPermissionStatus.NotDetermined),
            settings => onDone?.Invoke(settings));
        // Listed before Begin, so an onDone that runs inside Begin already finds this call in
        // SettingsCalls.
        _settingsCalls.Add(call);
        ScriptedNativeKit.Begin(call);
    }

    public void RequestPermission(NotificationPermissionOptions options, bool explainFirst, Action<NotificationPermissionStatus>? onDone)
    {
        var call = _kit.Record(NativeOperation.RequestNotificationPermission, new PermissionRequest(options, explainFirst), PermissionReply,
            () => NotificationPermissionStatus.Authorized,
            () => NotificationPermissionStatus.Denied,
            status =>
            {
                // Stored before the callback, so code in onDone that reads PermissionStatus sees
                // the new answer, a denial included.
                PermissionStatus = status;
                onDone?.Invoke(status);
            });
        _permissionCalls.Add(call);
        ScriptedNativeKit.Begin(call);
    }

    public void Schedule(LocalNotification notification, Action<ScheduleResult>? onDone)
    {
        // ScheduleError is read when the failure lambda runs, so its text can still be changed
        // until then.
        var call = _kit.Record(NativeOperation.ScheduleNotification, notification, ScheduleReply,
            () => ScheduleResult.Ok,
            () => ScheduleResult.Failed(ScheduleError),
            result =>
            {
                if (result.Succeeded)
                {
                    // Removing before adding keeps one entry per identifier and moves a replaced
                    // one to the end: scheduling a, b, then a again leaves b, a. A failed result
                    // skips this, so an earlier notification of the same identifier stays.
                    _scheduled.RemoveAll(n => n.Identifier == notification.Identifier);
                    _scheduled.Add(notification);
                }
                onDone?.Invoke(result);
            });
        _scheduleCalls.Add(call);
        ScriptedNativeKit.Begin(call);
    }

    public void CancelAllScheduled()
    {
        // Cancelling takes no reply and has no callback, so the count and the list change at once.
        // ScheduleCalls keeps its history, and a schedule call answered after this still adds its
        // notification.
        CancelAllCount++;
        _scheduled.Clear();
        _kit.Record(NativeOperation.CancelAllNotifications, null);
    }
}

/*
 * Names the scripted services' operations as string constants; ScriptedAlerts records its calls
 * under ShowAlert, and ScriptedNativeKit.CallsTo finds calls by an exact, case-sensitive match on
 * the name.
 */
namespace Kits.NativeServices;

/// <summary>The names under which the scripted kit records calls.</summary>
public static class NativeOperation
{
    public const string ShowAlert = "ShowAlert";
    public const string Share = "Share";
    public const string RequestReview = "RequestReview";
    public const string GetNotificationSettings = "GetNotificationSettings";
    public const string RequestNotificationPermission = "RequestNotificationPermission";
    public const string ScheduleNotification = "ScheduleNotification";
    public const string CancelAllNotifications = "CancelAllNotifications";
}

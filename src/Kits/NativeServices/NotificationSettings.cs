namespace Kits.NativeServices;

/// <summary>The notification settings the system reports for the app.</summary>
public sealed record NotificationSettings(NotificationPermissionStatus PermissionStatus);

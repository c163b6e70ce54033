namespace Kits.NativeServices;

/// <summary>What a permission request asks to be allowed.</summary>
[Flags]
public enum NotificationPermissionOptions
{
    None = 0,
    Alert = 1,
    Badge = 2,
    Sound = 4,
    /// <summary>The app has its own notification settings screen the system may link to.</summary>
    AppNotificationSettings = 32,
}

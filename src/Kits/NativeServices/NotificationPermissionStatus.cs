namespace Kits.NativeServices;

/// <summary>Whether the player allowed local notifications.</summary>
public enum NotificationPermissionStatus
{
    NotDetermined = 0,
    Denied = 1,
    Authorized = 2,
}

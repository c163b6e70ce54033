namespace Kits.NativeServices;

/// <summary>The button the player chose in an alert.</summary>
public enum AlertChoice
{
    Cancel,
    Other,
}

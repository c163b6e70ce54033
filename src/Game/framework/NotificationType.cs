namespace TamberInteractive.Quadrel.Generic;

/// <summary>Picks the colour of a toast's bar.</summary>
public enum NotificationType
{
    Info = 0,
    Warning = 1,
    Error = 2,
}

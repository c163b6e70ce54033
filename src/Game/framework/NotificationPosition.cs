/*
 * Chooses where a toast appears; NotificationSystem.ShowToast hands it unchanged to the toast
 * view.
 */
namespace TamberInteractive.Quadrel.Generic;

public enum NotificationPosition
{
    Top = 0,
    Bottom = 1,
}

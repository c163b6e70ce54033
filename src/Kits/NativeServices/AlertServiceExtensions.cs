namespace Kits.NativeServices;

public static class AlertServiceExtensions
{
    /// <summary>An alert with a cancel button and, when <paramref name="otherLabel"/> is given, a second button.</summary>
    public static void Show(this IAlertService alerts, string title, string message, string cancelLabel,
        Action? onCancel = null, string? otherLabel = null, Action? onOther = null)
        => alerts.Show(new Alert(title, message, new AlertButton(cancelLabel, onCancel),
            otherLabel is null ? null : new AlertButton(otherLabel, onOther)));
}

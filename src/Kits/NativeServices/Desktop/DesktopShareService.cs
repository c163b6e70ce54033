using Engine;

namespace Kits.NativeServices;

/// <summary>
/// The desktop's share sheet: copies the text (and the link, on a line of its own) to the
/// clipboard and shows what was copied. Answers <see cref="ShareResult.Done"/> when the player
/// closes that alert, or <see cref="ShareResult.Cancelled"/> at once when there is nothing to
/// share or no clipboard to copy to.
/// </summary>
public sealed class DesktopShareService(IAlertService alerts) : IShareService
{
    public const string ConfirmationTitle = "Copied to clipboard";

    public void Share(string text, string? link, Action<ShareResult>? onDone)
    {
        string content = string.IsNullOrEmpty(link) ? text ?? "" : string.IsNullOrEmpty(text) ? link : text + "\n" + link;
        if (content.Length == 0)
        {
            Log.Warning("Share: there is nothing to share.");
            onDone?.Invoke(ShareResult.Cancelled);
            return;
        }
        Application.Clipboard = content;
        if (Application.Clipboard != content)
        {
            Log.Warning("Share: this platform has no clipboard to copy to; nothing was shared.");
            onDone?.Invoke(ShareResult.Cancelled);
            return;
        }
        Log.Info($"Share: {content.Length} characters copied to the clipboard.");
        alerts.Show(new Alert(ConfirmationTitle, content, new AlertButton("Ok", onDone is null ? null : () => onDone(ShareResult.Done))));
    }
}

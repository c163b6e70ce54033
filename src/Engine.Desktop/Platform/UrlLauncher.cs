using System.Diagnostics;

namespace Engine.Desktop;

/// <summary>
/// Opens web and mail links with the desktop's handler. Only http, https and mailto pass:
/// the link comes from game data and remote records, and any other scheme (file:, a custom
/// handler) could make the desktop run something.
/// </summary>
public static class UrlLauncher
{
    /// <summary>The link as a URI when it is an absolute http, https or mailto link.</summary>
    public static bool TryValidate(string? url, out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(url) || url.Length > 8192) return false;
        if (!Uri.TryCreate(url.Trim(), UriKind.Absolute, out Uri? parsed)) return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps && parsed.Scheme != Uri.UriSchemeMailto) return false;
        uri = parsed;
        return true;
    }

    public static void Open(string url)
    {
        if (!TryValidate(url, out Uri? uri))
        {
            Log.Warning($"Refused to open '{url}': only http, https and mailto links are opened.");
            return;
        }
        var start = new ProcessStartInfo { UseShellExecute = false };
        if (OperatingSystem.IsWindows())
        {
            start.FileName = "rundll32";
            start.ArgumentList.Add("url.dll,FileProtocolHandler");
        }
        else start.FileName = OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        start.ArgumentList.Add(uri!.AbsoluteUri);
        try
        {
            using Process? process = Process.Start(start);
            Log.Info($"Opening {uri.AbsoluteUri}");
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Error($"Could not open '{uri.AbsoluteUri}': {e.Message}");
        }
    }
}

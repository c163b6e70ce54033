using Engine;
namespace TamberGames.Plexa;

/// <summary>
/// Reads the addresses of the campaigns, which come from the project service and the cache file
/// and so are outside input: the file a video is kept under, and whether an address may be
/// fetched or opened. Only http and https addresses are downloaded or opened.
/// </summary>
internal static class CampaignAddress
{
    /// <summary>
    /// The name a campaign's video is kept under in its folder: the last segment of the path of
    /// an http(s) address (escapes decoded, no query or fragment), or of a local path the cache
    /// holds after the download. Null when there is none, or when it is not a plain file name
    /// (a "..", a separator or an escape that decodes to one, a drive or control character),
    /// since it is joined to the campaign's folder.
    /// </summary>
    public static string? VideoFileName(string? videoUrl)
    {
        if (string.IsNullOrWhiteSpace(videoUrl)) return null;
        string segment;
        if (WebUrl.IsHttp(videoUrl))
        {
            string path = new Uri(videoUrl).AbsolutePath;
            string escaped = path[(path.LastIndexOf('/') + 1)..];
            segment = Uri.UnescapeDataString(escaped);
        }
        else if (Path.IsPathFullyQualified(videoUrl))
        {
            segment = videoUrl[(videoUrl.LastIndexOfAny(['/', '\\']) + 1)..];
        }
        else return null;
        return IsPlainFileName(segment) ? segment : null;
    }

    static bool IsPlainFileName(string name)
    {
        if (name.Length == 0 || name.Length > 255 || name == "." || name == "..") return false;
        if (name.Contains("..", StringComparison.Ordinal)) return false;
        foreach (char c in name)
            if (c < ' ' || c == '/' || c == '\\' || c == ':' || c == '%' || c == 127) return false;
        if (name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0) return false;
        return !Path.IsPathRooted(name);
    }
}

namespace Engine;

/// <summary>
/// What the decoder is given to read. Only a local file (a path or a file: URI) or an http(s)
/// address is accepted, and ffmpeg is told which protocols it may open for it, so an address
/// cannot make it reach anything else (its "concat:", "pipe:" or "data:" inputs, say).
/// </summary>
internal readonly record struct VideoSource(string Input, string ProtocolWhitelist, bool IsNetwork, string? LocalPath)
{
    public static bool TryCreate(string? url, out VideoSource source, out string problem)
    {
        source = default;
        problem = "";
        if (string.IsNullOrWhiteSpace(url))
        {
            problem = "no video address";
            return false;
        }
        string trimmed = url.Trim();
        if (Uri.TryCreate(trimmed, UriKind.Absolute, out Uri? uri))
        {
            if (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            {
                source = new VideoSource(uri.AbsoluteUri, "http,https,tcp,tls", true, null);
                return true;
            }
            if (uri.IsFile) return FromPath(uri.LocalPath, out source, out problem);
            problem = $"the '{uri.Scheme}' scheme is not played (only files and http or https addresses)";
            return false;
        }
        return FromPath(trimmed, out source, out problem);
    }

    static bool FromPath(string path, out VideoSource source, out string problem)
    {
        source = default;
        problem = "";
        string full;
        try { full = Path.GetFullPath(path); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            problem = $"'{path}' is not a usable file path";
            return false;
        }
        // "file:" keeps ffmpeg from reading a protocol or an option out of the file's name.
        source = new VideoSource("file:" + full, "file", false, full);
        return true;
    }
}

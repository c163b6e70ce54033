using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;

namespace ProjectService;

/// <summary>
/// The data file names this service's own campaign clips by path ("/media/clip.mp4"), because its address
/// is only known when it runs (another port, another host). The game downloads from absolute addresses,
/// so each served record gets the address the request reached in front of those paths.
/// </summary>
public static class CampaignAddresses
{
    public static JsonObject WithAbsoluteVideoUrls(JsonObject record, HttpRequest request)
    {
        var copy = (JsonObject)record.DeepClone();
        if (copy["CampaignsData"] is not JsonArray campaigns) return copy;

        string origin = Origin(request);
        foreach (var campaign in campaigns)
        {
            if (campaign is not JsonObject fields) continue;
            if (fields["VideoURL"] is JsonValue value && value.TryGetValue(out string? url) && IsServicePath(url))
                fields["VideoURL"] = origin + url;
        }
        return copy;
    }

    // "//host/..." is a scheme-relative address of another host, not a path of this service.
    static bool IsServicePath(string? url) => url is ['/', not '/', ..];

    static string Origin(HttpRequest request)
    {
        if (request.Host.HasValue) return $"{request.Scheme}://{request.Host}{request.PathBase}";
        // An HTTP/1.0 request may come without a Host header: fall back to the address it arrived at.
        var local = request.HttpContext.Connection.LocalIpAddress;
        string host = local == null ? "127.0.0.1"
            : local.AddressFamily == System.Net.Sockets.AddressFamily.InterNetworkV6 ? $"[{local}]" : local.ToString();
        return $"{request.Scheme}://{host}:{request.HttpContext.Connection.LocalPort}{request.PathBase}";
    }
}

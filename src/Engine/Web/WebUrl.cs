using System.Text;

namespace Engine;

/// <summary>Builds request addresses; every query name and value is percent-encoded.</summary>
public static class WebUrl
{
    /// <summary>An absolute http or https address: the only kind the game fetches or opens from outside input.</summary>
    public static bool IsHttp(string? url)
        => Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    /// <summary>
    /// The address with the pairs appended as a query in the given order
    /// ("?a=1&amp;b=2", or "&amp;a=1..." when the address has a query already); a fragment stays last.
    /// </summary>
    public static string WithQuery(string address, params ReadOnlySpan<(string Name, string Value)> query)
    {
        ArgumentNullException.ThrowIfNull(address);
        if (query.Length == 0) return address;
        int hash = address.IndexOf('#');
        string fragment = hash >= 0 ? address[hash..] : "";
        string head = hash >= 0 ? address[..hash] : address;

        var sb = new StringBuilder(head);
        int question = head.IndexOf('?');
        char separator = question < 0 ? '?' : head.EndsWith('?') || head.EndsWith('&') ? '\0' : '&';
        foreach ((string name, string value) in query)
        {
            if (separator != '\0') sb.Append(separator);
            sb.Append(Uri.EscapeDataString(name)).Append('=').Append(Uri.EscapeDataString(value ?? ""));
            separator = '&';
        }
        return sb.Append(fragment).ToString();
    }
}

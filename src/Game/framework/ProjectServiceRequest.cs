using System.Globalization;
using Engine;
using TamberGames.Shared;

/// <summary>
/// Requests to the project service: its address from the settings, the query "pid", "platform"
/// and "version" in that order with every value percent-encoded, and the "signature" header.
/// The signature is a secret: it goes into the header and nowhere else.
/// </summary>
internal static class ProjectServiceRequest
{
    /// <summary>Seconds a request may take before it counts as failed.</summary>
    public const int TimeoutSeconds = 15;

    public static string Url(string path)
        => WebUrl.WithQuery(SharedConstants.CORE_URL + path,
            ("pid", QDLSettings.GetProjectID().ToString(CultureInfo.InvariantCulture)),
            ("platform", QDLSettings.GetPlatform().ToString()),
            ("version", Application.Version));

    /// <summary>Sets the time limit and signs the request; false (nothing is sent) when the signature cannot be a header value.</summary>
    public static bool Prepare(WebRequest request)
    {
        request.Timeout = TimeoutSeconds;
        try
        {
            request.SetRequestHeader("signature", QDLSettings.GetSignature() ?? "");
            return true;
        }
        catch (ArgumentException)
        {
            SharedUtils.Log("The signature in the framework settings holds a line break and cannot be sent.",
                SharedUtils.MessageSource.QDL, SharedUtils.MessageTypes.Error);
            return false;
        }
    }
}

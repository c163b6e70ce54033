using System.Globalization;
using TamberGames.Plexa;

/// <summary>
/// The requests an adapter refuses before it loads anything: a kind the network does not serve,
/// a kind already available or still loading, and any request before the network has started.
/// A refusal is answered at once with success false; its text only while logs are on.
/// </summary>
internal static class AdRequestGuard
{
    public enum Order
    {
        AvailableFirst,

        /// <summary>For an adapter whose availability test has side effects on a loading slot.</summary>
        LoadingFirst,
    }

    /// <param name="unsupportedFormat">The network's own text for an unsupported kind: {0} the network, {1} the kind.</param>
    /// <returns>True when the request was refused and answered.</returns>
    public static bool Refuses(IAdNetwork network, AdType adType, bool started, string unsupportedFormat, Order order, AdLoadCallback? callbacks)
    {
        if (!network.SupportedAdTypes.Contains(adType))
            return Refuse(callbacks, unsupportedFormat, network, adType, AdRequestRefusal.None);
        if (order == Order.LoadingFirst && network.GetAdState(adType) == AdState.Loading)
            return Refuse(callbacks, "[{0}] - [{1}] load request already in queue.", network, adType, AdRequestRefusal.AlreadyLoading);
        if (network.IsAdAvailable(adType))
            return Refuse(callbacks, "[{0}] - [{1}] already available", network, adType, AdRequestRefusal.AlreadyAvailable);
        if (order == Order.AvailableFirst && network.GetAdState(adType) == AdState.Loading)
            return Refuse(callbacks, "[{0}] - [{1}] load request already in queue.", network, adType, AdRequestRefusal.AlreadyLoading);
        if (!started)
            return Refuse(callbacks, "[{0}] - [{1}] cannot be requested before the network has started.", network, adType, AdRequestRefusal.None);
        return false;
    }

    static bool Refuse(AdLoadCallback? callbacks, string format, IAdNetwork network, AdType adType, AdRequestRefusal refusal)
    {
        string message = PXSettings.Logs ? string.Format(CultureInfo.InvariantCulture, format, network.Network, adType) : "";
        callbacks?.Invoke(false, message, refusal);
        return true;
    }
}

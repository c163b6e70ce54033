using System.Collections;
using Engine;
using TamberGames.Plexa;
using TamberGames.Shared;

/// <summary>
/// The registry of adapters (registered, started, failed) and the retry of failed starts:
/// at most one retry is pending, 30 seconds of real time after a failure, without bound.
/// </summary>
public sealed partial class Plexa
{
    const float FailedNetworkRetrySeconds = 30f;

    bool failedRetryPending;

    void RegisterAdNetworks()
    {
        adNetworks = new List<IAdNetwork>();
        initializedNetworks = new List<IAdNetwork>();
        failedNetworks = new List<IAdNetwork>();

        // An adapter already on the object is kept but not registered, so it is never started.
        _adMob = GetComponent<PX_AdMob>();
        if (_adMob == null)
        {
            _adMob = GameObject.AddComponent<PX_AdMob>();
            _adMob.Network = Networks.ADMOB;
            RegisterNetwork(_adMob);
        }
        _levelPlay = GetComponent<PX_LevelPlay>();
        if (_levelPlay == null)
        {
            _levelPlay = GameObject.AddComponent<PX_LevelPlay>();
            _levelPlay.Network = Networks.LEVELPLAY;
            RegisterNetwork(_levelPlay);
        }
    }

    void RegisterNetwork(IAdNetwork network)
    {
        if (adNetworks is not null && !adNetworks.Contains(network)) adNetworks.Add(network);
    }

    void DeregisterNetwork(IAdNetwork network) => adNetworks?.Remove(network);

    internal void RegisterInitializedNetwork(IAdNetwork network)
    {
        initializedNetworks ??= new List<IAdNetwork>();
        if (!initializedNetworks.Contains(network)) initializedNetworks.Add(network);
        failedNetworks?.Remove(network);
    }

    /// <summary>Puts the adapter among the failed ones and makes sure a retry is pending.</summary>
    void RegisterFailedNetwork(IAdNetwork network)
    {
        if (failedNetworks is null) return;
        if (!failedNetworks.Contains(network)) failedNetworks.Add(network);
        ArmFailedNetworkRetry();
    }

    void ArmFailedNetworkRetry()
    {
        if (failedRetryPending) return;
        failedRetryPending = true;
        StartCoroutine(InitializeFailedAdNetworks());
    }

    IEnumerator InitializeFailedAdNetworks()
    {
        yield return new WaitForSecondsRealtime(FailedNetworkRetrySeconds);
        failedRetryPending = false;
        if (failedNetworks is null || failedNetworks.Count == 0) yield break;
        // A start may answer inside the call and leave the list.
        var retry = new List<IAdNetwork>(failedNetworks);
        for (int i = 0; i < retry.Count; i++)
        {
            IAdNetwork network = retry[i];
            network.Initialize((success, message) => OnNetworkStartAnswer(network, success, message));
        }
    }

    static IAdNetwork? FindNetwork(List<IAdNetwork>? networks, Networks network)
    {
        if (networks is null) return null;
        for (int i = 0; i < networks.Count; i++)
            if (networks[i].Network == network) return networks[i];
        return null;
    }
}

namespace TamberGames.Shared;

/// <summary>Sources of the remote configuration.</summary>
public enum RemoteNetworks
{
    NIMBO = 0,
}

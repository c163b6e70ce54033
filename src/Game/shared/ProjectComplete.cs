namespace TamberGames.Shared;

/// <summary>One synchronised step of a project for one platform; the sync type is a <see cref="SharedUtils.SyncTypes"/> name.</summary>
public class ProjectComplete
{
    public string? Platform;
    public string? SyncType;
    public bool IsSynced;

    public ProjectComplete(string? platform, string? syncType, bool isSynced)
    {
        Platform = platform;
        SyncType = syncType;
        IsSynced = isSynced;
    }
}

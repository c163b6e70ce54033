namespace TamberGames.Shared;

/// <summary>One synchronised ad asset step of a project for one platform.</summary>
public class AdComplete
{
    public string? Platform;
    public string? SyncType;
    public bool IsSynced;
    public int SyncCounter;
    public List<string> FileName = new();

    public AdComplete(string? platform, string? syncType, bool isSynced)
    {
        Platform = platform;
        SyncType = syncType;
        IsSynced = isSynced;
    }
}

namespace TamberGames.Shared;

/// <summary>One cross-promotion campaign.</summary>
public class CampaignData
{
    public int ProjectId { get; set; }
    public string? ProjectName { get; set; }

    /// <summary>The store page opened on a click.</summary>
    public string? DownloadURL { get; set; }
    public string? VideoURL { get; set; }
}

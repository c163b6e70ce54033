namespace TamberGames.Shared;

/// <summary>The project record the project service returns for one app and store platform.</summary>
public class Project
{
    public ProjectConfig? ProjectConfig { get; set; }
    public List<AdPlacement>? AdPlacements { get; set; }
    public List<AdConfig>? AdConfigs { get; set; }
    public List<CampaignData>? CampaignsData { get; set; }
}

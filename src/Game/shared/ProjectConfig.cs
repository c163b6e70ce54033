namespace TamberGames.Shared;

/// <summary>The project's switches; they override the built-in ones of both packages.</summary>
public class ProjectConfig
{
    public bool IsTestAdsEnabled { get; set; }
    public bool IsShowAdsEnabled { get; set; }
    public bool IsShowCrossPromoEnabled { get; set; }
    public bool IsLogsEnabled { get; set; }
    public bool IsUniversalCampaignPoolActive { get; set; }
    public int CampaignTypeToRunInProject { get; set; }
}

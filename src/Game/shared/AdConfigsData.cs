namespace TamberGames.Shared;

/// <summary>A list of ad configurations as one record.</summary>
public class AdConfigsData
{
    public List<AdConfig>? AdConfigs { get; set; }
}

namespace TamberGames.Shared;

/// <summary>The ad configuration of one store platform ("Google", "Apple" or "Amazon").</summary>
public class AdConfig
{
    public string? Platform { get; set; }
    public ConfigData? ConfigData { get; set; }
    public AdIds? AdIds { get; set; }
}

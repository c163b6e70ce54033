namespace TamberGames.Shared;

/// <summary>Ad timing and layout of one store platform. The integers are passed on as they come.</summary>
public class ConfigData
{
    /// <summary>Seconds the primary interstitial rests after it closes.</summary>
    public float AdTimer { get; set; }
    public string? NetworkPriority { get; set; }
    public int BannerSize { get; set; }
    public int BannerPosition { get; set; }

    /// <summary>Counted from 0 for the top position, one less than the mediation's own numbering.</summary>
    public int MRECPosition { get; set; }

    /// <summary>JSON text of the remote configuration.</summary>
    public string? RemoteConfig { get; set; }
}

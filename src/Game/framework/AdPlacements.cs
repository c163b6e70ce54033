using System.Text.Json.Serialization;
using TamberGames.Shared;

namespace TamberGames.Quadrel.Settings;

/// <summary>One of the framework's own placement switches.</summary>
public class AdPlacements
{
    public bool Use;
    [JsonConverter(typeof(JsonStringEnumConverter<PlacementNames>))] public PlacementNames PlacementName;

    /// <summary>For the settings reader.</summary>
    public AdPlacements() { }

    public AdPlacements(bool use, PlacementNames placementName)
    {
        Use = use;
        PlacementName = placementName;
    }
}

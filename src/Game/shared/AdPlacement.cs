namespace TamberGames.Shared;

/// <summary>One placement switch of the project record; the name is a <see cref="PlacementNames"/> member's name.</summary>
public class AdPlacement
{
    public bool IsEnabled { get; set; }
    public string? PlacementName { get; set; }
    public int PlacementNetwork { get; set; }
}

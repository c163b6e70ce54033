namespace Kits.LevelPlay;

/// <summary>What the SDK reports about an ad with its events.</summary>
public sealed record LevelPlayAdInfo(string AdUnitId, LevelPlayAdFormat AdFormat, string AdNetwork, string? PlacementName);

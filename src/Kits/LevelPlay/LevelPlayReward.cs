namespace Kits.LevelPlay;

/// <summary>The reward of a completed rewarded ad.</summary>
public sealed record LevelPlayReward(string Name, int Amount);

namespace Kits.AdMob;

/// <summary>What a rewarded kind gives when watched to the end.</summary>
public sealed record Reward(string Type, double Amount);

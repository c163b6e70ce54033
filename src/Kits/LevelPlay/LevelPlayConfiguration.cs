namespace Kits.LevelPlay;

/// <summary>What the SDK reports when it has started.</summary>
public sealed record LevelPlayConfiguration(string AppKey);

namespace Kits.LevelPlay;

/// <summary>Why the SDK failed to start.</summary>
public sealed record LevelPlayInitError(int ErrorCode, string ErrorMessage);

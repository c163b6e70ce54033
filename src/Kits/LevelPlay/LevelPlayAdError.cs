namespace Kits.LevelPlay;

/// <summary>Why a load or a show failed.</summary>
public sealed record LevelPlayAdError(string AdUnitId, int ErrorCode, string ErrorMessage);

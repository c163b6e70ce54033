namespace Kits.LevelPlay;

/// <summary>One impression's revenue data; <see cref="AllData"/> is the whole record as JSON text.</summary>
public sealed record LevelPlayImpressionData(string AdUnitId, LevelPlayAdFormat AdFormat, string AdNetwork, double Revenue, string Precision, string AllData);

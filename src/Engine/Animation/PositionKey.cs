using System.Numerics;

namespace Engine;

/// <summary>A bone's local position at a time (seconds).</summary>
public readonly record struct PositionKey(float Time, Vector3 Value);

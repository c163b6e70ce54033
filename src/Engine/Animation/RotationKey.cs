using System.Numerics;

namespace Engine;

/// <summary>A bone's local rotation at a time (seconds).</summary>
public readonly record struct RotationKey(float Time, Quaternion Value) : ITimedKey
{
    /// <summary>A key from Euler degrees (applied Z, then X, then Y, as <see cref="Rotation.Euler(float, float, float)"/>).</summary>
    public static RotationKey Euler(float time, float x, float y, float z) => new(time, Rotation.Euler(x, y, z));
}

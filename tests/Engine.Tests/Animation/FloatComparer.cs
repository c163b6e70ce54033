/*
 * Lets asserts on lists of floats accept small differences.
 */
namespace Engine.Tests.Animation;

public sealed class FloatComparer(float tolerance) : IEqualityComparer<float>
{
    public bool Equals(float a, float b) => MathF.Abs(a - b) <= tolerance;
    /// <summary>
    /// Equal values must share a hash, and a tolerance allows no finer one.
    /// </summary>
    public int GetHashCode(float v) => 0;
}

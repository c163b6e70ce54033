namespace Engine;

/// <summary>How two rotations are blended: normalised linear (cheap, near-constant speed for small angles) or spherical (constant speed).</summary>
public enum RotationInterpolation { Normalized, Spherical }

namespace Engine;

/// <summary>A rotation curve of a clip: the bone at a path relative to the animator and its local rotation over time.</summary>
public readonly record struct AnimationClipRotation(string Path, RotationCurve Curve);

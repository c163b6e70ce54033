namespace Engine;

/// <summary>One curve of a clip: the object at a path relative to the animator ("" is its own object, "a/b" a grandchild) and the property driven.</summary>
public readonly record struct AnimationClipCurve(string Path, AnimatedProperty Property, AnimationCurve Curve);

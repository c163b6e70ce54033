using System.Numerics;

namespace Engine;

/// <summary>A motion of a blend tree and where it sits: a threshold on one parameter, or a point on two.</summary>
public readonly record struct BlendTreeChild(Motion Motion, float Threshold, Vector2 Position);

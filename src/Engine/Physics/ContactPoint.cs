using System.Numerics;

namespace Engine;

/// <summary>One point where two colliders touch.</summary>
/// <param name="Point">The point in world space.</param>
/// <param name="Normal">Points away from the other collider, into the one receiving the report.</param>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal, Collider ThisCollider, Collider OtherCollider);

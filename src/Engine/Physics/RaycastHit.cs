using System.Numerics;

namespace Engine;

/// <summary>Where a ray or a cast met a collider.</summary>
public struct RaycastHit
{
    /// <summary>The point of the hit surface, in world space.</summary>
    public Vector3 Point { readonly get; internal set; }

    /// <summary>The hit surface's outward normal.</summary>
    public Vector3 Normal { readonly get; internal set; }

    /// <summary>From the query's origin to the hit (for casts, how far the shape travelled).</summary>
    public float Distance { readonly get; internal set; }

    public Collider Collider { readonly get; internal set; }

    public readonly Rigidbody? Rigidbody => Collider?.AttachedRigidbody;

    /// <summary>The hit body's transform, or the collider's when it has no body.</summary>
    public readonly Transform? Transform => Rigidbody is { } body ? body.Transform : Collider?.Transform;
}

using System.Numerics;

namespace Engine;

/// <summary>Base of the shapes the physics world collides; the physics module fills in the rest.</summary>
public abstract class Collider : Behaviour
{
    public bool IsTrigger { get; set; }
}

/// <summary>What a contact callback receives.</summary>
public sealed class Collision
{
    public required Collider Collider { get; init; }
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
    public Vector3 RelativeVelocity { get; init; }
    public Vector3 ContactPoint { get; init; }
    public Vector3 ContactNormal { get; init; }
}

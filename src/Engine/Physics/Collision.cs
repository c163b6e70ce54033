using System.Numerics;

namespace Engine;

/// <summary>
/// What a contact callback receives about the other collider. The engine keeps one report per
/// touching pair and refreshes it every step: read it in the callback, do not keep it.
/// </summary>
public sealed class Collision
{
    readonly List<ContactPoint> _contacts = new(4);

    internal Collision(Collider collider) => Collider = collider;

    /// <summary>The other collider.</summary>
    public Collider Collider { get; internal set; }
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
    public GameObject GameObject => Collider.GameObject;

    /// <summary>The other body's transform, or the other collider's when it has no body.</summary>
    public Transform Transform => Rigidbody is { } body ? body.Transform : Collider.Transform;

    /// <summary>The other body's velocity minus this one's, from before the step that reported it.</summary>
    public Vector3 RelativeVelocity { get; internal set; }

    public int ContactCount => _contacts.Count;
    public ContactPoint GetContact(int index) => _contacts[index];
    public IReadOnlyList<ContactPoint> Contacts => _contacts;

    internal List<ContactPoint> ContactList => _contacts;
}

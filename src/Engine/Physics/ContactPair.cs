using Jitter2.Dynamics;

namespace Engine;

internal enum PairEvent : byte { None, Enter, Stay, Exit }

/// <summary>
/// Two colliders touching: the library's contacts between their shapes (a triangle mesh
/// touches through several) and the reports each side receives.
/// </summary>
internal sealed class ContactPair
{
    public Collider A = null!;
    public Collider B = null!;
    public readonly List<Arbiter> Arbiters = new(1);
    public readonly Collision ForA = new(null!);
    public readonly Collision ForB = new(null!);

    /// <summary>The enter was reported; an exit is owed when the contact ends.</summary>
    public bool Entered;
    public PairEvent Pending;
    public bool Done;

    public void Reset(Collider a, Collider b)
    {
        A = a;
        B = b;
        Arbiters.Clear();
        ForA.Collider = b;
        ForB.Collider = a;
        Entered = false;
        Pending = PairEvent.None;
        Done = false;
    }
}

/// <summary>A collider inside a trigger (either may be the trigger when both are).</summary>
internal sealed class TriggerPair
{
    public Collider Trigger = null!;
    public Collider Other = null!;
    public int SeenStep;
    public PairEvent Pending;
    public bool Done;

    public void Reset(Collider trigger, Collider other)
    {
        Trigger = trigger;
        Other = other;
        SeenStep = 0;
        Pending = PairEvent.Enter;
        Done = false;
    }
}

using Engine;

/// <summary>
/// An unarmed person of a mission or the street whose body can go limp. Only what the player's
/// weapons call so far: a hit on a collider tagged "Character" makes the person go limp, once.
/// The limp body itself comes with the people's ragdolls.
/// </summary>
public sealed class RagdollController : Behaviour
{
    /// <summary>The body has gone limp (once).</summary>
    public bool Dead;

    /// <summary>The person goes limp; the player's weapon calls it on a hit, the police car when it runs the person over.</summary>
    public void TurnOnRagdoll()
    {
        if (Dead) return;
        Dead = true;
    }
}

// The limp body. Only what the player's weapons and the police car call so far: the person is
// marked as gone limp, once. The ragdoll itself comes with the people's ragdolls.
public sealed partial class RagdollController
{
    /// <summary>The person goes limp; a hit on a collider tagged "Character" and the police car running the person over call it.</summary>
    public void TurnOnRagdoll()
    {
        if (Dead) return;
        Dead = true;
    }
}

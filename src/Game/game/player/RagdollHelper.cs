using Engine;

/// <summary>
/// The player's ragdoll state, on the character's animated object. The officer's body is
/// always animated for now; the limp body and the blend back to the animation come with the
/// ragdoll rig.
/// </summary>
public sealed class RagdollHelper : Behaviour
{
    public enum RagdollState
    {
        animated = 0,
        ragdolled = 1,
        blendToAnim = 2,
    }

    public PlayerBehaviour? pB;
    public RagdollState state = RagdollState.animated;

    public bool ragdolled => state != RagdollState.animated;
}

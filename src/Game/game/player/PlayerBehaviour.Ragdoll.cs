// The switch into and out of the ragdoll. Not in the game yet: the body stays animated, so a
// fast fall lands on its feet and a dead officer stays standing.
public sealed partial class PlayerBehaviour
{
    bool RagdollAnimated => ragdollh == null || ragdollh!.state == RagdollHelper.RagdollState.animated;

    bool RagdollBlending => ragdollh != null && ragdollh!.state == RagdollHelper.RagdollState.blendToAnim;

    /// <summary>Go limp when animated, else get up.</summary>
    public void ToggleRagdoll() { }

    /// <summary>A fall faster than 15 m/s turns the body into a ragdoll.</summary>
    void RagdollWhenFall() { }

    /// <summary>The get-up check on the jump control.</summary>
    void StandUp() { }
}

using Engine;

// The limp body: shot, or run over by the police car, the person goes limp for good.
public sealed partial class RagdollController
{
    protected override void Start() => ToggleRagdoll(false);

    /// <summary>Switches the body between animated (off) and limp (on).</summary>
    public void ToggleRagdoll(bool on) => RagdollSwitch.Toggle(GameObject, m_Collider, m_Rigidbody, on);

    /// <summary>
    /// The person goes limp with a cry; the group's mission sounds stop. Only the first call
    /// acts: the player's weapon calls it on every hit, the police car when it runs the person over.
    /// </summary>
    public void TurnOnRagdoll()
    {
        if (Dead) return;
        Dead = true;
        LookAtTarget = null;
        MissionObject()?.StopSource();
        Animator? animator = GetComponent<Animator>();
        if (animator != null) animator!.Enabled = false;
        ToggleRagdoll(true);
        SFX_Controller.Instance?.PlayDeathSound();
    }
}

using Engine;

/// <summary>
/// An unarmed person of the city (the quarrelling pair, the drug user, the man with the bat,
/// passers-by): it keeps facing its <see cref="LookAtTarget"/> and hands the player's
/// interaction on to the mission object of its group, the <see cref="Interactable"/> among the
/// children of its parent. The limp body is the ragdoll part of the class.
/// </summary>
public sealed partial class RagdollController : Behaviour
{
    const string CharacterTag = "Character";

    /// <summary>The body has gone limp, for good.</summary>
    public bool Dead;

    /// <summary>What the person keeps facing; may be empty.</summary>
    public Transform? LookAtTarget;

    public Transform? Self;
    public Collider? m_Collider;
    public Rigidbody? m_Rigidbody;

    protected override void Awake()
    {
        Self = Transform;
        m_Collider = GetComponent<Collider>();
        m_Rigidbody = GetComponent<Rigidbody>();
    }

    protected override void Update()
    {
        if (LookAtTarget != null) Self!.LookAt(LookAtTarget!);
    }

    /// <summary>
    /// The player acted on this person: the group's mission object changes its tags and acts. A
    /// passer-by with no mission object ignores it and stays someone the player can talk to
    /// (the interaction ray untagged it before the message came).
    /// </summary>
    public void Action()
    {
        Interactable? mission = MissionObject();
        if (mission == null)
        {
            GameObject.Tag = CharacterTag;
            return;
        }
        mission!.ChangeTags();
        mission.Action();
    }

    /// <summary>The mission object among the children of the person's parent, or none.</summary>
    Interactable? MissionObject() => Transform.Parent?.GetComponentInChildren<Interactable>();
}

using System.Numerics;
using Engine;

/// <summary>
/// An armed gunman of the shoot-out. Idle until the ambush gives him a target; then he keeps
/// turning to it and fires a hit-scan shot from his muzzle at a fixed rhythm, 20 points a hit on
/// the player. The player's weapon kills him: he falls as a ragdoll, drops his gun and reports
/// his death to the mission object among his parent's children. The class is split by concern:
/// this file holds the body and its death, the firing is in its own file.
/// </summary>
public sealed partial class Shooter : Behaviour
{
    /// <summary>What the gunman faces and fires at; empty until the ambush.</summary>
    public Transform? Target;

    /// <summary>The gun in his hand, with a collider and a rigid body of its own.</summary>
    public GameObject? Gun;

    /// <summary>The muzzle: shots start here along its forward.</summary>
    public Transform? Emitter;

    public Transform? Self;
    public Animator? Anim;
    public Collider? m_Collider;
    public Rigidbody? m_Rigidbody;

    /// <summary>Died once; a dead gunman never turns, fires or dies again.</summary>
    bool _dead;

    public bool IsDead => _dead;

    protected override void Start()
    {
        Self = Transform;
        Anim = GetComponent<Animator>();
        m_Collider = GetComponent<Collider>();
        m_Rigidbody = GetComponent<Rigidbody>();
        ToggleRagdoll(false);
    }

    protected override void Update()
    {
        if (_dead || Target == null) return;
        // About the vertical axis only: he looks at the target's feet at his own height.
        FaceLevel(Target!.Position);
        if (_shooting) AdvanceFire();
    }

    void FaceLevel(Vector3 point)
    {
        point.Y = Self!.Position.Y;
        Self.LookAt(point);
    }

    public void SetTarget(Transform target) => Target = target;

    /// <summary>Switches the body between animated (off) and limp (on).</summary>
    public void ToggleRagdoll(bool on) => RagdollSwitch.Toggle(GameObject, m_Collider, m_Rigidbody, on);

    /// <summary>
    /// The gunman is killed: he stops, goes limp with a cry, drops his gun and is counted at the
    /// mission object. Only the first call acts, so a second hit on a limb of the fallen body
    /// counts nothing again.
    /// </summary>
    public void Die()
    {
        if (_dead) return;
        _dead = true;
        Target = null;
        StopShooting();
        if (Anim != null) Anim!.Enabled = false;
        ToggleRagdoll(true);
        SFX_Controller.Instance?.PlayDeathSound();
        DropGun();
        Interactable? mission = Transform.Parent?.GetComponentInChildren<Interactable>();
        if (mission != null) mission!.ShooterDied();
    }

    /// <summary>The gun leaves the hand and falls as a loose object.</summary>
    void DropGun()
    {
        if (Gun == null) return;
        Gun!.Transform.SetParent(null);
        Collider? collider = Gun.GetComponent<Collider>();
        if (collider != null) collider!.Enabled = true;
        Rigidbody? body = Gun.GetComponent<Rigidbody>();
        if (body != null) body!.IsKinematic = false;
    }
}

using System.Numerics;
using Engine;

/// <summary>
/// The launched explosive: pushed along its forward, it bursts on its first contact with an
/// area push on every body in reach and damage to the player that falls with the distance. It
/// bursts once, however many contacts the step reports, and a shot that meets nothing is
/// removed after <see cref="maxLifetime"/> seconds instead of flying on for good.
/// </summary>
public sealed class ProjectileBase : Behaviour
{
    public enum DoForce
    {
        /// <summary>One push at start (for one physics step).</summary>
        AtStart = 0,

        /// <summary>The push in every physics step: a rocket that keeps accelerating.</summary>
        InFixedUpdate = 1,
    }

    /// <summary>Acceleration along the forward, metres per second squared.</summary>
    public float force = 2000f;

    public DoForce addForce = DoForce.AtStart;
    public Rigidbody? rb;

    /// <summary>Damage at one metre; it falls with the distance.</summary>
    public float damage = 70f;

    public float explosionForce = 1000f;

    /// <summary>Metres.</summary>
    public float explosionRadius = 30f;

    /// <summary>The explosion, made where the projectile burst.</summary>
    public Template? particle;

    /// <summary>A child effect left behind when the projectile bursts.</summary>
    public GameObject? trail;

    /// <summary>Seconds after which a projectile that met nothing is removed without a burst.</summary>
    public float maxLifetime = 10f;

    /// <summary>Shared by every projectile: explosions happen one at a time on the main thread.</summary>
    static readonly Collider[] InReach = new Collider[128];

    bool _spent;

    protected override void Start()
    {
        rb = GetComponent<Rigidbody>();
        if (addForce == DoForce.AtStart) Push();
        Invoke(nameof(Expire), maxLifetime);
    }

    protected override void FixedUpdate()
    {
        if (addForce == DoForce.InFixedUpdate) Push();
    }

    void Push() => rb?.AddForce(Transform.Forward * force, ForceMode.Acceleration);

    protected override void OnCollisionEnter(Collision collision) => Explode();

    void Explode()
    {
        if (_spent) return;
        _spent = true;
        Vector3 at = Transform.Position;
        int count = Physics.OverlapSphereNonAlloc(at, explosionRadius, InReach);
        for (int i = 0; i < count; i++)
        {
            Rigidbody? body = InReach[i].AttachedRigidbody;
            InReach[i] = null!;
            if (body == null || body == rb) continue;
            if (body!.GetComponent<PlayerBehaviour>() is { } player && player)
            {
                player.Damage(damage / Vector3.Distance(at, player.Transform.Position));
                if (player.ragdollh == null || !player.ragdollh!.ragdolled) player.ToggleRagdoll();
            }
            body.AddExplosionForce(explosionForce, at, explosionRadius);
        }
        if (particle is not null)
        {
            GameObject blast = particle.Instantiate();
            blast.Transform.SetPositionAndRotation(at, Quaternion.Identity);
        }
        Leave();
    }

    /// <summary>A projectile that flew out of the fight: gone, its trail left to fade.</summary>
    void Expire()
    {
        if (_spent) return;
        _spent = true;
        Leave();
    }

    void Leave()
    {
        if (trail != null) trail!.Transform.SetParent(null);
        Destroy(GameObject);
    }
}

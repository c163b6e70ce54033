using Engine;

// Firing: 0.5 s after the ambush and every 1.2 s after that, hit or miss, until stopped or dead.
// The rhythm is kept by a clock in the gunman's own frame rather than by a routine, so that
// sustained fire allocates nothing; it runs on scaled time like a routine's waits.
public sealed partial class Shooter
{
    const string ShootParameter = "Shoot";
    const string PlayerTag = "Player";

    /// <summary>Seconds from the ambush to the first shot, and between shots.</summary>
    public const float FirstShotDelay = 0.5f, ShotInterval = 1.2f;

    /// <summary>Hit points a shot that lands on the player takes.</summary>
    public const float DamagePerHit = 20f;

    bool _shooting;
    float _nextShot;

    /// <summary>The gunman's own colliders: a shot starts at his hand and must not stop in his body.</summary>
    QueryExclusion? _own;

    public bool Shooting => _shooting;

    /// <summary>Opens fire; while already firing the rhythm runs on undisturbed.</summary>
    public void StartShooting()
    {
        if (_dead) return;
        Anim?.SetBool(ShootParameter, true);
        if (_shooting) return;
        _shooting = true;
        _nextShot = Time.TimeSinceStart + FirstShotDelay;
    }

    public void StopShooting()
    {
        _shooting = false;
        Anim?.SetBool(ShootParameter, false);
    }

    public void START() => StartShooting();

    public void STOP() => StopShooting();

    void AdvanceFire()
    {
        float now = Time.TimeSinceStart;
        if (now < _nextShot) return;
        _nextShot = now + ShotInterval;
        Fire();
    }

    /// <summary>
    /// One shot along the muzzle: the shot sound, then a ray; where it ends, a line from the
    /// muzzle makes sure nothing stands between, and what that line meets takes the hit.
    /// </summary>
    void Fire()
    {
        SFX_Controller.Instance?.PlayShootSound();
        if (Emitter == null) return;
        _own ??= QueryExclusion.Of(Transform);
        Transform muzzle = Emitter!;
        if (!Physics.Raycast(muzzle.Position, muzzle.Forward, out RaycastHit aimed, exclude: _own)) return;
        if (!Physics.Linecast(muzzle.Position, aimed.Point + muzzle.Forward * LineOvershoot, out RaycastHit line, exclude: _own)) return;
        Log.Info(line.Collider.Name);
        HandleHit(line);
    }

    /// <summary>
    /// Metres the line runs past the ray's end, so that it meets the surface the ray ended on
    /// whatever the rounding.
    /// </summary>
    const float LineOvershoot = 0.05f;

    /// <summary>A hit on a collider tagged "Player" hurts the player it belongs to, found up its parents.</summary>
    public void HandleHit(RaycastHit h)
    {
        Collider hit = h.Collider;
        if (hit == null || !hit.CompareTag(PlayerTag)) return;
        PlayerBehaviour? player = hit.GetComponentInParent<PlayerBehaviour>();
        if (player != null) player!.Damage(DamagePerHit);
    }
}

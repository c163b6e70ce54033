using System.Numerics;
using Engine;

// Firing: the shot with its wait for the aim and its fire rate, hit-scan rays with their spread,
// projectiles, and what a hit does. The shot's two waits are timed against the scaled clock in
// the weapon's own frame rather than by a routine, so that sustained fire allocates nothing.
public sealed partial class WeaponBase
{
    public const string CharacterTag = "Character";
    public const string ShooterTag = "Shooter";
    public const string WeaponTag = "Weapon";
    public const string PlayerTag = "Player";

    /// <summary>Seconds a shot from the hip waits for the aim to come up.</summary>
    const float AimWait = 0.25f;

    /// <summary>Spread a shot adds, up to <see cref="recoil"/>.</summary>
    const float SpreadPerShot = 0.02f;

    /// <summary>
    /// Metres the line from the muzzle runs past the aimed point, so that a surface the camera's
    /// ray ended on is met by the line too, whatever the rounding.
    /// </summary>
    const float LineOvershoot = 0.05f;

    enum ShotPhase
    {
        None,
        AwaitingAim,
        Cooling,
    }

    ShotPhase _shotPhase;
    float _shotPhaseEnds;

    bool OwnerAims => pB != null && pB!.aim;

    /// <summary>Fires if it can; the player calls it every frame the fire control is held.</summary>
    public void Shoot()
    {
        if (isColliding || reloadProgress || shootProgress) return;
        if (currentAmmo >= 1)
        {
            ShootProgress();
            return;
        }
        if (audioS == null || !audioS!.IsPlaying) Play(noAmmoAudio);
        Reload();
    }

    /// <summary>
    /// A shot: at once when the owner aims; from the hip it waits a moment for the aim to come
    /// up (holding fire aims) and is dropped if it has not. The shot then blocks the next for
    /// <see cref="fireRate"/> seconds.
    /// </summary>
    void ShootProgress()
    {
        shootProgress = true;
        if (OwnerAims)
        {
            Fire();
            return;
        }
        _shotPhase = ShotPhase.AwaitingAim;
        _shotPhaseEnds = Time.TimeSinceStart + AimWait;
    }

    void Fire()
    {
        animator?.Play("Shoot", 0, 0f);
        if (pB != null) pB!.recoil = recoil + Chance.Value * recoil;
        Play(shotAudio);
        currentAmmo -= 1;
        if (shootingMode == ShootingMode.Projectile) ProjectileShoot();
        else RaycastShoot();
        if (currentRecoil < recoil) currentRecoil += SpreadPerShot;
        _shotPhase = ShotPhase.Cooling;
        _shotPhaseEnds = Time.TimeSinceStart + fireRate;
    }

    /// <summary>Moves the shot and the reload on; a phase ends in the first frame at or past its time.</summary>
    void AdvanceTimers()
    {
        float now = Time.TimeSinceStart;
        if (_shotPhase == ShotPhase.AwaitingAim && now >= _shotPhaseEnds)
        {
            if (OwnerAims) Fire();
            else EndShot();
        }
        else if (_shotPhase == ShotPhase.Cooling && now >= _shotPhaseEnds)
        {
            EndShot();
            GripsToRest();
        }
        if (reloadProgress && now >= _reloadEnds) FinishReload();
    }

    void EndShot()
    {
        shootProgress = false;
        _shotPhase = ShotPhase.None;
    }

    /// <summary>
    /// Rays from the camera, the first along its forward and the others spread wider; a ray
    /// that meets something is checked from the muzzle, so that an obstacle between the muzzle
    /// and the aimed point takes the shot.
    /// </summary>
    public void RaycastShoot()
    {
        if (pB == null || pB!.cam == null || barrel == null) return;
        Transform view = pB.cam!;
        Vector3 origin = view.Position;
        Vector3 forward = view.Forward;
        QueryExclusion owner = pB.OwnColliders;
        for (int i = 0; i < raysPerShot; i++)
        {
            float widen = i == 0 ? 1f : i;
            Vector3 direction = forward + Chance.InsideUnitSphere * (currentRecoil * widen);
            if (!Physics.Raycast(origin, direction, out RaycastHit aimed, exclude: owner)) continue;
            Vector3 muzzle = barrel!.Position;
            Vector3 toAimed = aimed.Point - muzzle;
            Vector3 end = aimed.Point + toAimed.Normalized() * LineOvershoot;
            if (Physics.Linecast(muzzle, end, out RaycastHit line, exclude: owner)) HandleHit(line);
        }
    }

    /// <summary>A projectile from the muzzle; while aiming it heads for the point under the crosshair.</summary>
    public void ProjectileShoot()
    {
        if (pB == null || pB!.cam == null || barrel == null) return;
        if (projectile is null)
        {
            Log.Error($"Weapon '{Name}' fires projectiles but has no projectile template.");
            return;
        }
        Transform view = pB.cam!;
        bool aimed = Physics.Raycast(view.Position, view.Forward, out RaycastHit hit, exclude: pB.OwnColliders);
        GameObject shot = projectile.Instantiate();
        shot.Transform.SetPositionAndRotation(barrel!.Position, barrel.Rotation);
        if (aimed && pB.aim) shot.Transform.LookAt(hit.Point);
        // Launched from the hands: it must not burst on the shooter's own body.
        Collider[] colliders = shot.GetComponentsInChildren<Collider>();
        for (int i = 0; i < colliders.Length; i++) Physics.IgnoreCollision(colliders[i], pB.Transform);
    }

    /// <summary>
    /// People are handed the hit (a passer-by goes limp, a gunman dies) and take no bullet hole;
    /// a tagged collider whose person lacks the component is left alone. Anything else gets a hole.
    /// </summary>
    public void HandleHit(RaycastHit h)
    {
        Collider hit = h.Collider;
        if (hit.CompareTag(CharacterTag))
        {
            RagdollController? person = hit.GetComponentInParent<RagdollController>();
            if (person != null) person!.TurnOnRagdoll();
            return;
        }
        if (hit.CompareTag(ShooterTag))
        {
            Shooter? gunman = hit.GetComponentInParent<Shooter>();
            if (gunman != null) gunman!.Die();
            return;
        }
        ShotVisuals(h);
    }

    /// <summary>The next hole of the HUD's pool at the hit, its back to the surface; the oldest hole is reused.</summary>
    public void ShotVisuals(RaycastHit h)
    {
        Transform? hitObject = h.Transform;
        if (hitObject is null || hitObject.CompareTag(WeaponTag) || hitObject.CompareTag(PlayerTag)) return;
        HUDBehaviour? hud = HUDBehaviour.instance;
        if (hud == null || hud!.bulletHoles.Count == 0) return;
        if (hud.nextBulletHole >= hud.bulletHoles.Count) hud.nextBulletHole = 0;
        GameObject hole = hud.bulletHoles[hud.nextBulletHole];
        hole.Transform.SetPositionAndRotation(h.Point, Rotation.FromToRotation(VectorMath.Back, h.Normal));
        hole.SetActive(true);
        hud.nextBulletHole = (hud.nextBulletHole + 1) % hud.bulletHoles.Count;
    }
}

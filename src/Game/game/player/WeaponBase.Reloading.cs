using Engine;

// Reloading: a timed refill of the clip from the reserve. A reload drops a shot still waiting
// for the aim, so no bullet leaves the clip while it is being refilled.
public sealed partial class WeaponBase
{
    float _reloadEnds;
    int _toRefill;

    /// <summary>Starts a reload when the clip is short, a reserve is left and none runs.</summary>
    public void Reload()
    {
        if (currentAmmo < maxInClipBullets && reloadBullets >= 1 && !reloadProgress) ReloadProgress();
    }

    /// <summary>The reload's start; <see cref="AdvanceTimers"/> ends it <see cref="reloadTime"/> seconds later.</summary>
    void ReloadProgress()
    {
        _toRefill = maxInClipBullets - currentAmmo;
        EndShot();
        reloadProgress = true;
        animator?.Play("Reload", 0, 0f);
        Play(reloadAudio);
        _reloadEnds = Time.TimeSinceStart + reloadTime;
    }

    void FinishReload()
    {
        reloadProgress = false;
        currentAmmo += Math.Min(_toRefill, reloadBullets);
        reloadBullets = Math.Max(0, reloadBullets - _toRefill);
        GripsToRest();
    }

    /// <summary>A full clip and at least the reserve the weapon was made with: a weapon handed over again.</summary>
    public void TopUp()
    {
        EnsureParts();
        if (reloadProgress)
        {
            reloadProgress = false;
            GripsToRest();
        }
        currentAmmo = Math.Max(currentAmmo, maxInClipBullets);
        reloadBullets = Math.Max(reloadBullets, _startReserve);
    }
}

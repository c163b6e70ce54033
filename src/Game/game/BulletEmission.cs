using Engine;

/// <summary>
/// The training's test gun: while its fire control is held it casts its shot from the muzzle
/// along the gun every frame. A bottle it hits breaks (and counts for the bottle test); a
/// practice gunman it hits falls dead, counted once.
/// </summary>
public sealed class BulletEmission : Behaviour
{
    const string ShooterTag = "Shooter";
    const string BottleTag = "Bottle";

    /// <summary>Metres the shot reaches.</summary>
    const float Range = 20f;

    static BulletEmission? _instance;

    static BulletEmission() => StaticReset.Register(() => _instance = null);

    /// <summary>The gun of the scene, set when it wakes.</summary>
    public static BulletEmission? instance => _instance;

    // Held for the scene; nothing here reads it.
    public GameObject? bullet;

    /// <summary>The fire control is held.</summary>
    public bool bulletFired;

    /// <summary>The muzzle.</summary>
    public GameObject? emitter;

    /// <summary>The muzzle flash.</summary>
    public GameObject? spark;

    QueryExclusion? _holder;

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    /// <summary>The fire control went down.</summary>
    public void Emit()
    {
        bulletFired = true;
        SceneToggles.Show(spark, true);
    }

    /// <summary>The fire control went up.</summary>
    public void StopEmit()
    {
        bulletFired = false;
        SceneToggles.Show(spark, false);
    }

    protected override void Update()
    {
        if (!bulletFired || emitter == null) return;
        // The shot leaves whoever holds the gun: from a muzzle held in the hand the line may cross the holder's own body.
        _holder ??= QueryExclusion.Of(Transform.Root);
        if (!Physics.Raycast(emitter!.Transform.Position, Transform.Forward, out RaycastHit hit, Range, exclude: _holder)) return;
        GameObject target = hit.Collider.GameObject;
        if (target.CompareTag(ShooterTag)) Kill(target);
        else if (target.CompareTag(BottleTag))
        {
            Destroy(target);
            if (ShootingTest.instance is { } test) test.hit++;
        }
    }

    static void Kill(GameObject gunman)
    {
        gunman.GetComponent<Animator>()?.SetBool("Dead", true);
        if (gunman.GetComponent<Shooter>() is { } shooter) shooter.Enabled = false;
        // The shot lands on the gunman every frame the control is held; he counts once.
        gunman.GetComponent<Killed>()?.IncrementKilled();
    }
}

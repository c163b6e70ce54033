using Engine;
using VQ;

// Shoot-out: an ambush trigger at the site. The player walking or driving in springs it once:
// every gunman turns to whoever came in and opens fire. The mission is won when all are dead.
public sealed partial class Interactable
{
    const string PlayerTag = "Player", PlayerCarTag = "PlayerCar";

    /// <summary>The ambush is armed.</summary>
    public bool TriggerCanRun;

    /// <summary>The component's own collider, used as the ambush trigger.</summary>
    public Collider? Trigger;

    /// <summary>The site's gunmen.</summary>
    public Shooter[] Shooters = [];

    /// <summary>Gunmen dead so far.</summary>
    public int shooterDead;

    partial void PrepareShootOut()
    {
        TriggerCanRun = true;
        Trigger = GetComponent<Collider>();
        if (Trigger != null) Trigger!.IsTrigger = true;
        else Log.Error($"Shoot-out '{Name}' has no collider for its ambush trigger.");
        shooterDead = 0;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (type != Type.ShootOut || !TriggerCanRun) return;
        if (!other.CompareTag(PlayerTag) && !other.CompareTag(PlayerCarTag)) return;
        TriggerCanRun = false;
        if (Trigger != null) Trigger!.Enabled = false;
        Transform target = other.Transform;
        for (int i = 0; i < Shooters.Length; i++)
        {
            if (Shooters[i] == null) continue;
            Shooters[i].Target = target;
            Shooters[i].StartShooting();
        }
    }

    /// <summary>Counts a dead gunman; with all of them dead the mission is complete.</summary>
    public void ShooterDied()
    {
        shooterDead++;
        if (shooterDead >= Shooters.Length) VQ_GameController.Instance?.MissionComplete();
    }

    partial void StopShooters()
    {
        for (int i = 0; i < Shooters.Length; i++)
            if (Shooters[i] != null) Shooters[i].StopShooting();
    }
}

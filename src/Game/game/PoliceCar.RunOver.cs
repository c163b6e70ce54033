using Engine;
using VQ;

// Running somebody over: the player's police car ragdolls the person it hits hard enough, and
// two seconds later the officer is busted (the mission fails).
public partial class PoliceCar
{
    const string PlayerCarTag = "PlayerCar";
    const string CharacterTag = "Character";

    /// <summary>Seconds of scaled time from running somebody over to the mission's failure.</summary>
    const float BustedDelay = 2f;

    /// <summary>
    /// A hard enough hit (the kit has checked it) on a person by the player's police car: the
    /// person goes limp, the mission fails two seconds later, and from now on the car takes no
    /// damage. A hit on a limb finds the person among the limb's parents.
    /// </summary>
    protected override void OnImpact(Collision collision)
    {
        base.OnImpact(collision);
        if (!CompareTag(PlayerCarTag) || !collision.Collider.CompareTag(CharacterTag)) return;
        RagdollController? person = collision.Collider.GetComponentInParent<RagdollController>();
        if (person != null) person!.TurnOnRagdoll();
        Invoke(nameof(Busted), BustedDelay);
        UseDamage = false;
    }

    /// <summary>The officer ran somebody over: the mission fails.</summary>
    public void Busted() => VQ_GameController.Instance?.MissionFail();
}

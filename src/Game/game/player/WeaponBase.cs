using Engine;

/// <summary>
/// One carried gun of the player. Only what the player controller asks of it so far: firing,
/// reloading and whether a reload runs; the officer carries none yet.
/// </summary>
public sealed class WeaponBase : Behaviour
{
    /// <summary>The left hand grips the weapon.</summary>
    public bool usingLeftHand;

    public PlayerBehaviour? pB;

    /// <summary>Grip points for the hand IK.</summary>
    public Transform? leftHand;

    public Transform? rightHand;

    /// <summary>A reload is running.</summary>
    public bool reloadProgress;

    /// <summary>Kind name: equal names merge on pick-up.</summary>
    public string weapon = "";

    /// <summary>Fires if it can; called every frame the fire control is held.</summary>
    public void Shoot() { }

    public void Reload() { }
}

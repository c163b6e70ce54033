using Engine;
using Kits.HudNavigation;
using VQ;

/// <summary>
/// The key object of a mission's scene. Its <see cref="type"/> decides how the scene looks once
/// the mission is accepted and what the player's interaction does: hand out a ticket, break up a
/// quarrel, take back a stolen car, arrest a drug user or a man with a bat, or survive a
/// shoot-out. Each acts once. The class is split by kind, one file each.
/// </summary>
public sealed partial class Interactable : Behaviour
{
    public enum Type
    {
        Ticket = 0,
        Quarrel = 1,
        RecoverCar = 2,
        Junkie = 3,
        Arrest = 4,
        ShootOut = 5,
    }

    public Type type;

    protected override void Start()
    {
        switch (type)
        {
            case Type.Ticket: PrepareTicket(); break;
            case Type.Quarrel: PrepareQuarrel(); break;
            case Type.RecoverCar: PrepareRecoverCar(); break;
            case Type.Junkie: PrepareJunkie(); break;
            case Type.ShootOut: PrepareShootOut(); break;
        }
    }

    /// <summary>
    /// The player acted on the mission object: its map marker goes, the kind's step runs and,
    /// but for the stolen car (done at the finish), the mission is complete. The message reaches
    /// a disabled component too, so a used one ignores it.
    /// </summary>
    public void Action()
    {
        if (!Enabled) return;
        SFX_Controller.Instance?.PlayInteractSound();
        MapElement? marker = MapElement.OnObjectOrParent(GameObject);
        if (marker != null) marker!.Enabled = false;
        switch (type)
        {
            case Type.Ticket: HandOutTicket(); break;
            case Type.Quarrel: BreakUpQuarrel(); break;
            case Type.RecoverCar: TakeBackCar(); break;
            case Type.Junkie: ArrestJunkie(); break;
            case Type.Arrest: ArrestArmedMan(); break;
        }
        if (type != Type.RecoverCar) VQ_GameController.Instance?.MissionComplete();
        Enabled = false;
    }

    /// <summary>The player died: the mission's gunmen stop shooting.</summary>
    public void PlayerDied() => StopShooters();

    // The stolen car and the shoot-out bring their own parts.
    partial void PrepareRecoverCar();
    partial void TakeBackCar();
    partial void PrepareShootOut();
    partial void StopShooters();
}

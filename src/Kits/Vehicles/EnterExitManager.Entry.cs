using Engine;

namespace Kits.Vehicles;

// The per-frame look for a car to get into.
public partial class EnterExitManager
{
    /// <summary>
    /// The frame's entry logic. On foot, the car on the entry ray is looked up afresh (turning
    /// away from a car forgets it at once) and the key gets the player into it; in a car, the key
    /// gets the player out. The touch button is usable while there is something to do.
    /// </summary>
    protected virtual void UpdateEntry()
    {
        if (Player == null)
        {
            ForgetTarget();
            return;
        }
        bool keyboard = !VehicleKit.IsMobile;
        if (Player!.InCar)
        {
            ForgetTarget();
            if (keyboard && Input.GetKeyDown(EnterExitKey)) ExitCar();
        }
        else
        {
            RefreshTarget();
            if (keyboard && TargetCar != null && Input.GetKeyDown(EnterExitKey)) EnterCar(TargetCar!);
        }
        if (EnterExitButton != null) EnterExitButton!.Interactable = Player.InCar || TargetCar != null;
    }

    /// <summary>Casts the entry ray and takes the car it rests on, if any, as the target.</summary>
    protected void RefreshTarget()
    {
        HasEntryHit = CastEntryRay(out RaycastHit hit);
        EntryHit = hit;
        TargetCar = HasEntryHit ? FindTarget(hit) : null;
        EntryHint = TargetCar != null;
    }

    /// <summary>Clears the target, the hint and the ray's hit.</summary>
    protected void ForgetTarget()
    {
        TargetCar = null;
        EntryHint = false;
        HasEntryHit = false;
        EntryHit = default;
    }

    /// <summary>The car a ray hit offers: an empty, drivable enterable car among the hit collider's parents.</summary>
    protected virtual EnterableCar? FindTarget(in RaycastHit hit)
    {
        EnterableCar? car = hit.Collider != null ? hit.Collider.GetComponentInParent<EnterableCar>() : null;
        return car != null && car!.IsActiveAndEnabled && !car.IsOccupied && car.Car != null ? car : null;
    }

    /// <summary>The entry ray from the character player (its camera or its ray origin, as it is set up), past its own colliders.</summary>
    protected bool CastEntryRay(out RaycastHit hit)
    {
        hit = default;
        if (Player == null) return false;
        Player!.EntryRay(out var origin, out var direction);
        return World.Physics.Raycast(origin, direction, out hit, EntryRayLength, Physics.DefaultRaycastLayers,
            QueryTriggerInteraction.Ignore, Player.Self);
    }
}

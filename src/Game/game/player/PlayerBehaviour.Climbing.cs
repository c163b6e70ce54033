using System.Numerics;
using Engine;

// Climbing onto "Climbable" ledges: a probe in front of the body finds the ledge, the jump
// control (or the controller's automatic climb) starts the climb animation, and the path maker
// carries the body over the ledge as the animation's events step it along.
public sealed partial class PlayerBehaviour
{
    const string ClimbableTag = "Climbable";

    /// <summary>The ledge probe starts this far in front of the body, metres.</summary>
    const float ClimbProbeReach = 0.45f;

    /// <summary>The probe starts this high, times the character height, and looks down this far: ledges from 0.3 m to 2.1 m.</summary>
    const float ClimbProbeHeight = 2.1f;
    const float ClimbProbeLength = 1.8f;

    /// <summary>A ledge must stand higher than this above the feet to be climbed, metres.</summary>
    const float ClimbMinRise = 1f;

    /// <summary>The path's heights against the ledge top: hanging below it, then over it and up onto it.</summary>
    const float HangBelowLedge = 1.5f, OverLedge = 0.8f, UpOnLedge = 1.3f;

    /// <summary>The hands' goals on the ledge, apart and short of the probe's point, metres.</summary>
    const float HandSpread = 0.3f;

    /// <summary>The climb step, run in every movement step before the steering.</summary>
    void Climb()
    {
        // A finished (or dropped) path ends the climb even where the probe still finds the ledge,
        // as on top of a wide container; otherwise the movement would stay locked.
        if (climbing && (pathMaker == null || !pathMaker!.play)) climbing = false;

        bool notReloading = currentWeapon == null || !currentWeapon!.reloadProgress;
        if (RagdollAnimated && notReloading && LedgeAhead(out RaycastHit hit))
        {
            climbHit = true;
            climbY = hit.Point.Y;
            float rise = climbY - Transform.Position.Y;
            if (hit.Collider.CompareTag(ClimbableTag) && ClimbControl() && pathMaker != null && !pathMaker!.play)
            {
                equippedbefore = equippedWeapon;
                if (equippedWeapon) EquipWeaponToggle();
                if (rise > ClimbMinRise) StartClimb();
            }
            else if (climbing) HandsOnLedge(hit.Point);
            return;
        }

        climbing = climbHit = false;
        // The ledge hand lets go; a weapon in the hands owns the left hand's weight for its grip.
        if (ikControll != null && !equippedWeapon) ikControll!.leftHandWeight = Mathf.Lerp(ikControll.leftHandWeight, 0f, Dt * 5f);
        if (equippedbefore)
        {
            equippedbefore = false;
            // Re-drawn only if still holstered: the toggle would put away a weapon drawn again meanwhile.
            if (!equippedWeapon && weapons.Count > 0) EquipWeaponToggle();
        }
    }

    /// <summary>The ledge probe: a ray down in front of the body, from above the head to just over the feet.</summary>
    bool LedgeAhead(out RaycastHit hit)
    {
        Transform facing = transformToRotate!;
        Vector3 origin = Transform.Position + facing.Forward * ClimbProbeReach + facing.Up * (ClimbProbeHeight * characterHeight);
        return Physics.Raycast(origin, -Transform.Up, out hit, ClimbProbeLength, exclude: OwnColliders);
    }

    bool ClimbControl() => controller!.automaticClimb || JumpPressed();

    void StartClimb()
    {
        if (!pathMaker!.CanClimb)
        {
            pathMaker.Play(); // logs what the scene left out
            return;
        }
        aim = false;
        climbing = true;
        playerAnimator!.SetTrigger("Climb");
        FillClimbPath();
        pathMaker.Play();
    }

    /// <summary>
    /// The three points of this climb: down to hang below the ledge top, then over it and up
    /// onto it, a metre forward each. The scene sets the points' x and the first one's z.
    /// </summary>
    void FillClimbPath()
    {
        TransformPathMaker path = pathMaker!;
        Vector3[] points = path.points;
        float[] rates = path.pointsTime;
        points[0].Y = climbY - HangBelowLedge;
        // The rate is the distance to the point in the world: measured to the stored local
        // vector it would grow with the distance from the world's origin and snap the body there.
        rates[0] = Vector3.Distance(Transform.Position, path.WorldPoint(points[0]));
        rates[1] = 1f;
        points[1] = new Vector3(points[1].X, climbY + OverLedge, 1f);
        rates[2] = 1f;
        points[2] = new Vector3(points[2].X, climbY + UpOnLedge, 1f);
    }

    void HandsOnLedge(Vector3 ledge)
    {
        if (ikControll == null) return;
        IKControl ik = ikControll!;
        Transform facing = transformToRotate!;
        ik.leftHandWeight = Mathf.Lerp(ik.leftHandWeight, 1f, Dt * 3f);
        ik.leftHandPos = ledge - facing.Right * HandSpread - facing.Forward * HandSpread;
        ik.rightHandPos = ledge + facing.Right * HandSpread - facing.Forward * HandSpread;
    }
}

using System.Numerics;
using Engine;
using Kits.TouchControls;

// Aiming and the upper-body aim pose: the aim input (held or toggled), the weapon's placement
// in the hands, and, late in the frame after the animator has posed the skeleton, the spine
// and the aim helper turned to where the camera looks.
public sealed partial class PlayerBehaviour
{
    /// <summary>How far the chest leans to the free side when the aim line on this side is blocked.</summary>
    const float AimLean = 0.2f;

    bool _spineRestTaken;

    /// <summary>
    /// The aim pose's start: the spine's rest turn is kept relative to the body, so that an
    /// officer placed facing any way aims where the camera looks; both eased rotations start
    /// at the pose the officer stands in rather than the world's identity.
    /// </summary>
    void StartAimPose()
    {
        Quaternion body = transformToRotate!.Rotation;
        if (aimHelperSpine != null && !_spineRestTaken)
        {
            // Once: on a revive the fallen spine is no rest pose.
            _spineRestTaken = true;
            startSpineRot = Quaternion.Inverse(body) * aimHelperSpine!.Rotation;
        }
        aimRotationSpineAux = aimHelperSpine != null ? aimHelperSpine!.Rotation : body;
        aimRotationAux = body;
    }

    /// <summary>The aim input and the weapon placement, run last in the movement step.</summary>
    void Aim()
    {
        if (!climbing && grounded && RagdollAnimated)
        {
            if (equippedWeapon) AimArmed();
            else if (controller!.aimMode == Controller.AimMode.Toggle)
            {
                if (AimPressed()) aim = !aim;
            }
            else aim = AimHeld();
        }
        if (!equippedWeapon) return;
        currentWeapon?.MoveTo();
        if (aimHelper != null) aimHelper!.Rotation = aimRotationAux;
    }

    /// <summary>With a weapon: holding fire also aims; toggled aim stays on through a shot or a reload. The aim sound marks both edges.</summary>
    void AimArmed()
    {
        Controller input = controller!;
        if (input.aimMode == Controller.AimMode.Toggle)
        {
            WeaponBase? weapon = currentWeapon;
            if (weapon != null && (weapon!.reloadProgress || weapon.shootProgress)) aim = true;
            else if (MobileInput ? TouchInput.Down(input.M_Aim) || TouchInput.Down(input.M_Shoot) : Input.GetKeyDown(input.AimKey)) aim = !aim;
        }
        else aim = AimHeld() || FireHeld();
        if (AimPressed() || AimReleased()) currentWeapon?.AimAudio();
    }

    bool AimPressed() => MobileInput ? TouchInput.Down(controller!.M_Aim) : Input.GetKeyDown(controller!.AimKey);

    bool AimReleased() => MobileInput ? TouchInput.Up(controller!.M_Aim) : Input.GetKeyUp(controller!.AimKey);

    bool AimHeld() => MobileInput ? TouchInput.Held(controller!.M_Aim) : Input.GetKey(controller!.AimKey);

    /// <summary>
    /// The aim pose, late in the frame after the animator has posed the skeleton: the recoil
    /// decays, and the spine and the aim helper turn toward the camera's aim while aiming, or
    /// ease back to the animated pose. The spine bone is overwritten every frame it animates.
    /// </summary>
    void AimPose()
    {
        float dt = Dt;
        recoil = Mathf.Lerp(recoil, 0f, dt * 10f);
        if (dead) return;

        Transform view = cam!;
        Vector3 f = view.Forward, u = view.Up;
        if (aim) AimedPose(view, f, u, dt);
        else RestPose(dt);

        if (aimHelperSpine != null && playerAnimator!.Enabled) aimHelperSpine!.Rotation = aimRotationSpineAux;
    }

    void AimedPose(Transform view, Vector3 f, Vector3 u, float dt)
    {
        bool right = cameraBehaviour!.aimIsRightSide;
        Vector3 a = right ? f : f - view.Right / 3f;
        float pitch = Mathf.Clamp(f.Y - u.Y / 5f, -0.4f, 0.35f);
        bool blockedAhead = SomethingInFront();
        if (blockedAhead)
        {
            // No aiming down into what stands in front.
            pitch = 0f;
            a.Y = Mathf.Clamp(a.Y, 0f, 1f);
        }
        bool leanFree = SomethingInFrontAim(2f) && currentWeapon != null && !currentWeapon!.reloadProgress;
        lean = leanFree ? (right ? -AimLean : AimLean) : 0f;
        var spine = new Vector3(f.X - u.X / 5f, pitch, f.Z - u.Z / 5f);
        if (crouch)
        {
            a.Y = Mathf.Clamp(a.Y, -0.7f, 0.4f);
            spine += right ? view.Right * 0.3f : -view.Right * 0.3f;
            if (!blockedAhead) spine.Y = -0.5f;
        }
        aimRotationAux = Rotation.Lerp(aimRotationAux, Rotation.LookRotation(a + u * (recoil / 10f)), dt * 10f);
        // The lean is a roll written as a quaternion's raw components, as the pose was tuned.
        Quaternion roll = new(0f, 0f, lean, 1f);
        Quaternion target = Rotation.LookRotation(spine + u * (recoil / 5f)) * roll * startSpineRot;
        aimRotationSpineAux = Rotation.Lerp(aimRotationSpineAux, target, dt * 10f);
    }

    /// <summary>The spine bone's axis that counts as its facing (the chest's, for the get-up too).</summary>
    internal Vector3 SpineFacing()
    {
        Transform spine = aimHelperSpine!;
        return spineFacingDirection switch
        {
            Direction.Back => -spine.Forward,
            Direction.Up => spine.Up,
            Direction.Down => -spine.Up,
            Direction.Left => -spine.Right,
            Direction.Right => spine.Right,
            _ => spine.Forward,
        };
    }

    void RestPose(float dt)
    {
        lean = 0f;
        if (aimHelperSpine == null) return;
        Transform spine = aimHelperSpine!;
        aimRotationSpineAux = Rotation.Lerp(aimRotationSpineAux, spine.Rotation, dt * 20f);
        Vector3 facing = SpineFacing();
        facing.Y = Mathf.Clamp(facing.Y, 0f, 5f);
        if (crouch) facing -= transformToRotate!.Right * 0.3f;
        aimRotationAux = Rotation.Lerp(aimRotationAux, Rotation.LookRotation(facing), dt * 10f);
    }

    /// <summary>
    /// The shoulder probe: the aim line on this side is blocked within <paramref name="distance"/>
    /// while the other side is free, so the chest may lean toward the free side.
    /// </summary>
    public bool SomethingInFrontAim(float distance)
    {
        Transform view = cam!;
        Vector3 ahead = view.Forward;
        ahead.Y = 0f;
        Vector3 side = view.Right * (cameraBehaviour!.aimIsRightSide ? -0.15f : 0.15f);
        Transform body = transformToRotate!;
        Vector3 origin = body.Position + body.Up * 0.5f;
        if (!Physics.Raycast(origin, ahead + side, distance, exclude: OwnColliders)) return false;
        return !Physics.Raycast(origin - side * 5f, ahead - side * 5f, distance, exclude: OwnColliders);
    }
}

using System.Numerics;
using Engine;

// The switch into and out of the ragdoll: a fall faster than 15 m/s, an explosion or death
// turns the body limp; the jump control with ground under the hips gets it up again.
public sealed partial class PlayerBehaviour
{
    /// <summary>Falling faster than this, metres per second, the body goes limp.</summary>
    const float RagdollFallSpeed = 15f;

    /// <summary>While the hips move faster than this, metres per second, the body stays down.</summary>
    const float GetUpHipsSpeed = 1f;

    /// <summary>The hips take this much of the body's velocity when it goes limp.</summary>
    const float LimpVelocityFactor = 1.5f;

    bool RagdollAnimated => ragdollh == null || ragdollh!.state == RagdollHelper.RagdollState.animated;

    bool RagdollBlending => ragdollh != null && ragdollh!.state == RagdollHelper.RagdollState.blendToAnim;

    /// <summary>
    /// Goes limp when animated, else gets up. Only the get-up waits for the hips to come to
    /// rest: a fall, a blast or death knocks the officer down whatever the bones carry.
    /// </summary>
    public void ToggleRagdoll()
    {
        if (ragdollh == null || boneRb.Length == 0 || boneRb[0] == null) return;
        if (RagdollAnimated)
        {
            GoLimp();
            return;
        }
        if (boneRb[0].Velocity.Length() > GetUpHipsSpeed) return;
        GetUp();
    }

    void GoLimp()
    {
        if (equippedWeapon) EquipWeaponToggle();
        crouch = false;
        ragdollh!.ragdolled = true;
        aim = false;
        ResetClimbPath();
        Rigidbody body = rb!;
        body.UseGravity = false;
        Vector3 carried = body.Velocity * LimpVelocityFactor;
        for (int i = 0; i < boneRb.Length; i++)
        {
            boneRb[i].IsKinematic = false;
            // Only the hips carry the body's speed on: it is zeroed once they have it.
            boneRb[i].Velocity = i == 0 ? carried : Vector3.Zero;
        }
        playerAnimator!.SetFloat("Move", 0f);
        playerAnimator.Enabled = false;
        body.Velocity = Vector3.Zero;
        body.IsKinematic = true;
        capsuleC!.Enabled = false;
        boneRb[0].Transform.SetParent(null);
        cameraParent?.SetParent(null);
    }

    void GetUp()
    {
        capsuleC!.Enabled = true;
        ragdollh!.ragdolled = false;
        for (int i = 0; i < boneRb.Length; i++)
        {
            boneRb[i].Velocity = Vector3.Zero;
            boneRb[i].AngularVelocity = Vector3.Zero;
            boneRb[i].IsKinematic = true;
        }
        boneRb[0].Transform.SetParent(hipsParent);
        cameraParent?.SetParent(Transform);
    }

    /// <summary>A climb in progress stops where it is: the path is dropped and the body is left to physics.</summary>
    void ResetClimbPath()
    {
        if (pathMaker == null) return;
        pathMaker!.play = false;
        pathMaker.state = 0;
        rb!.IsKinematic = false;
    }

    /// <summary>Shot down during the get-up blend: the blend is dropped and the body falls limp where it stands.</summary>
    internal void FallWhileGettingUp()
    {
        ragdollh!.state = RagdollHelper.RagdollState.animated;
        GoLimp();
    }

    /// <summary>A fall faster than 15 m/s turns the body into a ragdoll.</summary>
    void RagdollWhenFall()
    {
        if (RagdollAnimated && ragdollWhenFall && rb!.Velocity.Y < -RagdollFallSpeed) ToggleRagdoll();
    }

    /// <summary>While down, the body object follows the fallen hips; the jump control gets up when there is ground below.</summary>
    void StandUp()
    {
        if (RagdollAnimated) return;
        Transform hips = boneRb[0].Transform;
        if (hips.Parent == null) Transform.Position = hips.Position;
        if (!JumpPressed()) return;
        if (Physics.SphereCast(Transform.Position + VectorMath.Up, 0.2f, VectorMath.Down, out _, 3f, exclude: OwnColliders)) ToggleRagdoll();
    }
}

using System.Numerics;
using Engine;

// Walking, running, crouching and jumping; the animator's parameters; the forward probe, the
// ground check with its friction switch, the extra gravity and the footsteps.
public sealed partial class PlayerBehaviour
{
    const string GroundedState = "Grounded";

    /// <summary>Friction of the capsule standing still: the body sticks to slopes when the stick is let go.</summary>
    const float StandingFriction = 3f;

    /// <summary>Speed of the forward leap of a jump with a free path, metres per second.</summary>
    const float LeapSpeed = 4f;

    /// <summary>Vertical speed lost per second on top of the engine's gravity: a snappier fall.</summary>
    const float ExtraGravityPull = 10f;

    QueryExclusion? _ownColliders;

    /// <summary>The player's own capsule and bones, which none of its probes may see (others' queries still hit them).</summary>
    internal QueryExclusion OwnColliders => _ownColliders ??= QueryExclusion.Of(Transform);

    static float Dt => Time.DeltaTime;

    void MovementStep()
    {
        if (dead) return;
        UpdateAnimatorParameters();
        Climb();
        RagdollWhenFall();
        StandUp();

        xAxis = controller!.xAxis;
        yAxis = controller.yAxis;

        if (RagdollBlending) transformToRotate!.LocalPosition = VectorMath.Lerp(transformToRotate.LocalPosition, Vector3.Zero, Dt * 20f);

        if (equippedWeapon && !climbing && !switchingWeapons && FireHeld() && currentWeapon != null) currentWeapon!.Shoot();

        if (!inMoveState || climbing) return;

        Steer();
        Jump();
        Crouch();
        SwitchWeapon();
        PickUpWeapon();
        if (!switchingWeapons)
        {
            if (EquipPressed() && weapons.Count >= 1) EquipWeaponToggle();
            if (equippedWeapon && ReloadPressed() && currentWeapon != null) currentWeapon!.Reload();
        }
        Aim();
    }

    /// <summary>Direction, facing and velocity from this frame's axes, relative to the camera.</summary>
    void Steer()
    {
        Transform view = cam!;
        moveAxis = view.Right * xAxis + view.Forward * yAxis;
        moveAxis.Y = 0f;

        if (aim)
        {
            Vector3 look = view.Forward;
            if (!cameraBehaviour!.aimIsRightSide && crouch) look -= view.Right * 0.5f;
            look.Y = 0f;
            rotationAux = Rotation.LookRotation(look);
        }
        transformToRotate!.Rotation = Rotation.Lerp(playerAnimator!.Transform.Rotation, rotationAux, Dt * 10f);
        if (moveAxis.LengthSquared() >= 1e-10f && !aim) rotationAux = Rotation.LookRotation(moveAxis);

        float speed = CurrentSpeed();
        if (SomethingInFront())
        {
            // Against a wall only an aiming player moves (backing away or strafing); otherwise the body keeps what physics left it.
            if (aim && grounded) SetHorizontalVelocity(speed);
            return;
        }
        bool moving = moveAxis.LengthSquared() >= 1e-10f;
        runKeyPressed = Mathf.Lerp(runKeyPressed, RunHeld() && moving ? 2f : 1f, Dt * 10f);
        if (grounded) SetHorizontalVelocity(speed);
    }

    /// <summary>Any non-zero input gives the full speed of the mode; no input stops the body at once.</summary>
    void SetHorizontalVelocity(float speed)
    {
        Vector3 velocity = moveAxis.Normalized() * speed;
        velocity.Y = rb!.Velocity.Y;
        rb.Velocity = velocity;
    }

    float CurrentSpeed()
    {
        if (currentMovementState < 0.5f) return crouchSpeed;
        if (currentMovementState < 1.5f) return runKeyPressed > 1.5f && !crouch && !aim ? runSpeed : walkSpeed;
        if (currentMovementState < 2.5f) return aimWalkSpeed;
        return 0f;
    }

    /// <summary>Nothing calls it; the movement writes the same easing out.</summary>
    public void LerpSpeed(float final) => runKeyPressed = Mathf.Lerp(runKeyPressed, final, Dt * 10f);

    void UpdateAnimatorParameters()
    {
        Animator animator = playerAnimator!;
        currentAnimatorState = animator.GetCurrentStateInfo(0);
        inMoveState = currentAnimatorState.IsName(GroundedState);

        animator.SetBool("Grounded", grounded);
        animator.SetFloat("Speed", runKeyPressed);
        animator.SetBool("HoldingWeapon", equippedWeapon);

        currentMovementState = animator.GetFloat("State");
        float state = crouch ? 0f : aim ? 2f : 1f;
        animator.SetFloat("State", Mathf.Lerp(currentMovementState, state, Dt * 5f));

        if (SomethingInFront())
        {
            if (aim)
            {
                float back = Mathf.Clamp(yAxis, -1f, 0f);
                EaseFloat("Move", MathF.Min(MathF.Abs(xAxis) + MathF.Abs(back), 1f) * runKeyPressed, 10f);
                EaseFloat("AxisX", xAxis, 10f);
                EaseFloat("AxisY", back, 10f);
            }
            else
            {
                EaseFloat("Move", 0f, 5f);
                EaseFloat("AxisX", 0f, 10f);
                EaseFloat("AxisY", 0f, 10f);
            }
            return;
        }
        EaseFloat("Move", MathF.Min(MathF.Abs(xAxis) + MathF.Abs(yAxis), 1f) * runKeyPressed, 10f);
        EaseFloat("AxisX", xAxis, 10f);
        EaseFloat("AxisY", yAxis, 10f);
    }

    void EaseFloat(string parameter, float target, float rate)
        => playerAnimator!.SetFloat(parameter, Mathf.Lerp(playerAnimator.GetFloat(parameter), target, Dt * rate));

    /// <summary>The jump check; also the target of the climb animation's jump event.</summary>
    public void Jump()
    {
        bool allowed = grounded && inMoveState && !climbing && !crouch && !climbHit && !aim && RagdollAnimated
                       && (currentWeapon == null || !currentWeapon!.reloadProgress);
        if (!allowed || !JumpPressed()) return;

        playerAnimator!.SetTrigger("Jump Forward");
        Transform body = transformToRotate!;
        if (moveAxis.LengthSquared() < 1e-10f || SomethingInFront()) rb!.Velocity = body.Up * (jumpForce / 1.1f);
        else rb!.Velocity = body.Up * jumpForce + body.Forward * LeapSpeed;
    }

    void Crouch()
    {
        if (!controller!.canCrouch) return;
        bool blocked = Physics.Raycast(Transform.Position + Transform.Up * 0.5f, Transform.Up, 1.4f, exclude: OwnColliders);
        if (Input.GetKeyDown(controller.CrouchKey)) crouch = !crouch || blocked;
        if (JumpPressed() && crouch && !blocked) crouch = false;
        if (blocked) crouch = true;

        _capsuleSize = Mathf.Lerp(_capsuleSize, crouch ? crouchHeight : characterHeight, Dt * 5f);
        capsuleC!.Center = new Vector3(0f, _capsuleSize * 0.9f, 0f);
        capsuleC.Height = _capsuleSize * 1.8f;
    }

    /// <summary>The forward probe: something within a metre in front of the chest.</summary>
    public bool SomethingInFront()
    {
        Transform body = transformToRotate!;
        return Physics.Raycast(body.Position + body.Up * 0.8f, body.Forward, 1.0f, layerToDetectInFront, exclude: OwnColliders);
    }

    /// <summary>Ground under the feet; the capsule slides freely while steered and sticks when the stick is let go.</summary>
    void GroundCheck()
    {
        Transform body = Transform;
        grounded = Physics.SphereCast(body.Position + body.Up * 2f, 0.15f, -body.Up, out _, 2.5f, exclude: OwnColliders);
        float friction = grounded && (moveAxis.LengthSquared() < 1e-10f || RagdollBlending) ? StandingFriction : 0f;
        pM!.StaticFriction = friction;
        pM.DynamicFriction = friction;
    }

    void ExtraGravity()
    {
        if (!RagdollAnimated) return;
        Vector3 velocity = rb!.Velocity;
        velocity.Y -= ExtraGravityPull * Dt;
        rb.Velocity = velocity;
    }

    /// <summary>One step sounds each time the feet pass each other.</summary>
    void Footsteps()
    {
        if (!grounded || climbing) return;
        float apart = Vector3.Distance(leftFoot!.Position, rightFoot!.Position);
        if (apart > factor)
        {
            leftCanStep = true;
            return;
        }
        if (apart < factor && leftCanStep)
        {
            leftCanStep = false;
            PlayFootstep();
        }
    }

    void PlayFootstep()
    {
        if (footStepAudio.Length == 0 || audioSource == null) return;
        AudioClip? clip = footStepAudio[Chance.Index(footStepAudio.Length)];
        if (clip is not null) audioSource!.PlayOneShot(clip);
    }
}

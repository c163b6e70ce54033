using System.Numerics;
using Engine;

// Where the weapon sits: loose in the world, stowed hidden under the player's aim helper, or
// in the hands, eased every frame toward the default, aiming, crouched, airborne or stowed pose.
public sealed partial class WeaponBase
{
    // The presets' rotations are written as their components, not normalised; a transform
    // normalises what it is given.
    public Vector3 defaultPositionPistol = new(0f, -0.7f, 0.2f);
    public Quaternion defaultRotationPistol = new(0.45f, -0.47f, 0.25f, 1f);
    public Vector3 aimingPositionPistol = new(0.2f, -0.15f, 0.55f);
    public Quaternion aimingRotationPistol = new(0f, 0f, 0f, 1f);
    public Vector3 defaultPositionRifle = new(0f, -0.45f, 0.2f);
    public Quaternion defaultRotationRifle = new(0.35f, -0.7f, 0.25f, 1f);
    public Vector3 aimingPositionRifle = new(0.2f, -0.15f, 0.35f);
    public Quaternion aimingRotationRifle = new(0f, 0f, 0f, 1f);
    public Vector3 defaultPositionRPG = new(0.1f, -0.05f, 0.25f);
    public Quaternion defaultRotationRPG = new(0f, 0f, 0f, 1f);
    public Vector3 aimingPositionRPG = new(0.1f, -0.05f, 0.5f);
    public Quaternion aimingRotationRPG = new(0f, 0f, 0f, 1f);

    /// <summary>Metres the weapon moves back while crouching.</summary>
    const float CrouchPullBack = 0.1f;

    /// <summary>Metres the weapon rises and moves forward in the air.</summary>
    static readonly Vector3 AirborneLift = new(0f, 0.3f, 0.1f);

    void ApplyPreset(PositioningPresets preset)
    {
        switch (preset)
        {
            case PositioningPresets.PistolPreset:
                SetDefaultPositioning(defaultPositionPistol, defaultRotationPistol, aimingPositionPistol, aimingRotationPistol);
                break;
            case PositioningPresets.RiflePreset:
                SetDefaultPositioning(defaultPositionRifle, defaultRotationRifle, aimingPositionRifle, aimingRotationRifle);
                break;
            case PositioningPresets.RPGPreset:
                SetDefaultPositioning(defaultPositionRPG, defaultRotationRPG, aimingPositionRPG, aimingRotationRPG);
                break;
        }
    }

    public void SetDefaultPositioning(Vector3 defaultPos, Quaternion defaultRot, Vector3 aimPos, Quaternion aimRot)
    {
        currentPositioning.defaultPosition = defaultPos;
        currentPositioning.defaultRotation = defaultRot;
        currentPositioning.aimingPosition = aimPos;
        currentPositioning.aimingRotation = aimRot;
    }

    /// <summary>Into the inventory: the pick-up sound, no body of its own, no collider, the stowed pose.</summary>
    public void PutInInventory()
    {
        EnsureParts();
        Play(pickUpAudio);
        if (rb != null) Destroy(rb);
        rb = null;
        if (bc != null) bc!.Enabled = false;
        Stow();
    }

    /// <summary>Out of the inventory: a body of its own again and the collider on.</summary>
    public void RemoveFromInventory()
    {
        EnsureParts();
        rb = GetComponent<Rigidbody>() ?? GameObject.AddComponent<Rigidbody>();
        if (bc != null) bc!.Enabled = true;
    }

    /// <summary>Shows the weapon (with the switch sound) or hides it in its stowed pose.</summary>
    public void ToggleRenderer(bool value)
    {
        EnsureParts();
        if (mesh != null) mesh!.SetActive(value);
        if (value) Play(switchAudio);
        else Stow();
    }

    void Stow()
    {
        Transform.LocalPosition = inventoryPos;
        Transform.LocalRotation = inventoryRot;
    }

    /// <summary>The aim sound, once: the aim control went down or up.</summary>
    public void AimAudio() => Play(aimAudio);

    /// <summary>Eases toward this frame's pose; called while the weapon is in the hands.</summary>
    public void MoveTo()
    {
        if (pB == null) return;
        PlayerBehaviour owner = pB!;
        Vector3 position;
        Quaternion rotation;
        if (owner.aim || reloadProgress)
        {
            if (reloadProgress) usingLeftHand = true;
            position = currentPositioning.aimingPosition;
            rotation = currentPositioning.aimingRotation;
        }
        else
        {
            position = currentPositioning.defaultPosition;
            rotation = currentPositioning.defaultRotation;
            if (owner.crouch) position.Z -= CrouchPullBack;
            else if (!owner.grounded) position += AirborneLift;
        }
        if (owner.switchingWeapons && !owner.halfSwitchingWeapons)
        {
            position = inventoryPos;
            rotation = inventoryRot;
        }
        position.Z += owner.bellyOffset;

        float dt = Time.DeltaTime;
        Transform.LocalPosition = SlerpPosition(Transform.LocalPosition, position, Mathf.Clamp01(dt * 6f));
        Transform.LocalRotation = Quaternion.Slerp(Transform.LocalRotation, Quaternion.Normalize(rotation), Mathf.Clamp01(dt * 8f));
    }

    /// <summary>
    /// Spherical interpolation of two position vectors: the direction turns by angle and the
    /// length changes linearly, so a weapon swings round the aim helper rather than through it.
    /// </summary>
    static Vector3 SlerpPosition(Vector3 from, Vector3 to, float t)
    {
        float fromLength = from.Length(), toLength = to.Length();
        if (fromLength < 1e-6f || toLength < 1e-6f) return Vector3.Lerp(from, to, t);
        Vector3 a = from / fromLength, b = to / toLength;
        float dot = Math.Clamp(Vector3.Dot(a, b), -1f, 1f);
        float angle = MathF.Acos(dot);
        float length = fromLength + (toLength - fromLength) * t;
        if (angle < 1e-4f) return Vector3.Lerp(a, b, t).Normalized() * length;
        if (MathF.PI - angle < 1e-4f) return Vector3.Lerp(from, to, t);
        float sine = MathF.Sin(angle);
        Vector3 direction = a * (MathF.Sin((1f - t) * angle) / sine) + b * (MathF.Sin(t * angle) / sine);
        return direction * length;
    }
}

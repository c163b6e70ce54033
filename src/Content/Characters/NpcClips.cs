using System.Numerics;
using Engine;

namespace Content;

/// <summary>The people of the missions: the arrested pose, quarrel gestures, a fleeing sprint and a gunman's stance and fire.</summary>
internal static class NpcClips
{
    /// <summary>Degrees the chest turns right to bring the outstretched pistol onto the line ahead.</summary>
    const float AimTwist = 11f;

    /// <summary>Hands behind the back; cuff IK pulls the wrists together on top of it.</summary>
    public static readonly AnimationClip Arrested = ClipAuthor.Cycle("Arrested", 2.5f, p =>
    {
        float breath = MathF.Sin(MathF.Tau * p);
        // The upper arm turns on its own axis first, so the elbow bends inward across the back.
        Quaternion leftArm = Rotation.Euler(24f, 0f, 14f) * Rotation.Euler(0f, 90f, 0f);
        return LocomotionClips.IdlePose(p)
            .Turn(HumanBone.Chest, 4f + breath)
            .Turn(HumanBone.Head, 12f + breath)
            .Turn(HumanBone.LeftUpperArm, leftArm)
            .Turn(HumanBone.RightUpperArm, new Quaternion(leftArm.X, -leftArm.Y, -leftArm.Z, leftArm.W))
            .Both(HumanBone.LeftLowerArm, -95f);
    }, samples: 8);

    /// <summary>Arguing: the arms thrown out in turn, the head jutting, the weight shifting.</summary>
    public static readonly AnimationClip Argue = ClipAuthor.Keyed("Argue", true, RigPart.Body,
        (0f, Gesture(right: -70f, rightElbow: -70f, left: 5f, leftElbow: -15f, twist: 10f)),
        (0.6f, Gesture(right: -40f, rightElbow: -95f, left: -10f, leftElbow: -20f, twist: 4f)),
        (1.2f, Gesture(right: 0f, rightElbow: -20f, left: -75f, leftElbow: -60f, twist: -10f)),
        (1.8f, Gesture(right: -55f, rightElbow: -30f, left: -55f, leftElbow: -30f, twist: 0f, shrug: 12f)),
        (2.4f, Gesture(right: -70f, rightElbow: -70f, left: 5f, leftElbow: -15f, twist: 10f)));

    /// <summary>A flat-out sprint, arms pumping, leaning into it.</summary>
    public static readonly AnimationClip Sprint = ClipAuthor.Cycle("Sprint", 0.52f, p =>
    {
        float a = MathF.Tau * p, s = MathF.Sin(a), c = MathF.Cos(a);
        return new RigPose()
            .Turn(HumanBone.Spine, 18f, -8f * s).Turn(HumanBone.Chest, 0f, -10f * s).Turn(HumanBone.Head, -16f, 8f * s)
            .Turn(HumanBone.LeftUpperLeg, -50f * s).Turn(HumanBone.RightUpperLeg, 50f * s)
            .Turn(HumanBone.LeftLowerLeg, 20f + 95f * MathF.Max(0f, c)).Turn(HumanBone.RightLowerLeg, 20f + 95f * MathF.Max(0f, -c))
            .Turn(HumanBone.LeftFoot, 10f * s).Turn(HumanBone.RightFoot, -10f * s)
            .Turn(HumanBone.LeftUpperArm, 50f * s, 0f, -8f).Turn(HumanBone.RightUpperArm, -50f * s, 0f, 8f)
            .Both(HumanBone.LeftLowerArm, -85f)
            .Grounded();
    });

    /// <summary>A gunman waiting, pistol pointed at the ground.</summary>
    public static readonly AnimationClip ArmedIdle = ClipAuthor.Cycle("Armed Idle", 2.4f, p =>
        LocomotionClips.IdlePose(p).Turn(HumanBone.RightUpperArm, -18f, 0f, 6f).Turn(HumanBone.RightLowerArm, -38f), samples: 8);

    /// <summary>
    /// A gunman firing one-handed: the kick, then the pistol drifting a few degrees about the
    /// line ahead while he takes aim again. Aimed, the line from the muzzle meets the body's
    /// middle line some 15 m ahead, so shots from a gunman who faces the officer land round him.
    /// </summary>
    public static readonly AnimationClip ArmedShoot = ClipAuthor.Keyed("Armed Shoot", true, RigPart.Body,
        (0f, Firing(0f, 0f, 0f)), (0.05f, Firing(1f, 0f, 0f)), (0.3f, Firing(0f, 0.3f, 0.6f)), (0.65f, Firing(0f, 1.3f, 0f)),
        (0.95f, Firing(0f, 0.3f, -0.8f)), (1.25f, Firing(0f, -1.3f, 0f)), (1.5f, Firing(0f, 0f, 0f)));

    static RigPose Gesture(float right, float rightElbow, float left, float leftElbow, float twist, float shrug = 0f)
        => LocomotionClips.IdlePose(0f)
            .Turn(HumanBone.Spine, 6f, twist * 0.5f)
            .Turn(HumanBone.Chest, 4f, twist)
            .Turn(HumanBone.Head, -6f, -twist)
            .Turn(HumanBone.LeftShoulder, 0f, 0f, -shrug * 0.5f).Turn(HumanBone.RightShoulder, 0f, 0f, shrug * 0.5f)
            .Turn(HumanBone.RightUpperArm, right, 0f, 12f + shrug).Turn(HumanBone.RightLowerArm, rightElbow)
            .Turn(HumanBone.LeftUpperArm, left, 0f, -12f - shrug).Turn(HumanBone.LeftLowerArm, leftElbow);

    /// <summary>The firing stance; <paramref name="kick"/> 0 to 1, the drift in degrees to the right and up.</summary>
    static RigPose Firing(float kick, float right, float up)
        => LocomotionClips.IdlePose(0f)
            .Turn(HumanBone.Chest, 0f, AimTwist + right)
            .Turn(HumanBone.Head, 3f * kick, -12f)
            .Turn(HumanBone.RightUpperArm, -85f - 12f * kick - up, 0f, -12f).Turn(HumanBone.RightLowerArm, -4f - 10f * kick);

}

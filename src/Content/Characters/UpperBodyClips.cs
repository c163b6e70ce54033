using Engine;

namespace Content;

/// <summary>
/// Poses of the arms and chest for the upper-body layer, with a pistol in the right hand: held
/// low, aimed with both hands, the kick of a shot and a reload. The hand IK then puts the hands
/// on the grips; these poses bring the arms near enough that it has little to do.
/// </summary>
internal static class UpperBodyClips
{
    public static readonly AnimationClip Hold = ClipAuthor.Cycle("Hold", 2f, p => HoldPose(MathF.Sin(MathF.Tau * p)), RigPart.UpperBody, samples: 8);

    public static readonly AnimationClip Aim = ClipAuthor.Keyed("Aim", true, RigPart.UpperBody, (0f, AimPose(0f)), (1f, AimPose(0f)));

    public static readonly AnimationClip Shoot = ClipAuthor.Keyed("Shoot", false, RigPart.UpperBody,
        (0f, AimPose(0f)), (0.04f, AimPose(1f)), (0.25f, AimPose(0f)));

    public static readonly AnimationClip Reload = ClipAuthor.Keyed("Reload", false, RigPart.UpperBody,
        (0f, HoldPose(0f)),
        (0.3f, GunAtChest().Turn(HumanBone.LeftUpperArm, -35f, 0f, 30f).Turn(HumanBone.LeftLowerArm, -110f)),
        (0.6f, GunAtChest().Turn(HumanBone.LeftUpperArm, 12f, 0f, -4f).Turn(HumanBone.LeftLowerArm, -30f)),
        (0.9f, GunAtChest().Turn(HumanBone.LeftUpperArm, -35f, 0f, 30f).Turn(HumanBone.LeftLowerArm, -110f)),
        (1.3f, HoldPose(0f)));

    /// <summary>Pistol held low in front, the left hand near it.</summary>
    static RigPose HoldPose(float breath)
        => new RigPose()
            .Turn(HumanBone.Chest, 1.5f * breath, -6f)
            .Turn(HumanBone.Head, -breath, 6f)
            .Turn(HumanBone.RightUpperArm, -24f, 0f, -6f).Turn(HumanBone.RightLowerArm, -68f)
            .Turn(HumanBone.LeftUpperArm, -22f, 0f, 22f).Turn(HumanBone.LeftLowerArm, -82f, -25f);

    /// <summary>Both arms out in front at shoulder height; <paramref name="kick"/> 1 is the top of a shot's recoil.</summary>
    static RigPose AimPose(float kick)
        => new RigPose()
            .Turn(HumanBone.Chest, 0f, -10f)
            .Turn(HumanBone.Head, 4f + 3f * kick, 8f)
            .Turn(HumanBone.RightUpperArm, -84f - 10f * kick, 0f, -10f).Turn(HumanBone.RightLowerArm, -4f - 14f * kick)
            .Turn(HumanBone.LeftUpperArm, -80f - 8f * kick, 0f, 32f).Turn(HumanBone.LeftLowerArm, -24f - 8f * kick);

    static RigPose GunAtChest()
        => new RigPose().Turn(HumanBone.Chest, 0f, -8f).Turn(HumanBone.Head, 12f)
            .Turn(HumanBone.RightUpperArm, -42f, 0f, -10f).Turn(HumanBone.RightLowerArm, -96f);
}

using Engine;

namespace Content;

/// <summary>The rig's one-off moves: jump, fall, land, death, getting up from the back and the front, climbing a ledge and picking something up.</summary>
internal static class ActionClips
{
    /// <summary>The climb's calls to the player's animation listener: each moves the body on to the next point of its path, the last ends it.</summary>
    public const string NextClimbState = "NextClimbState";

    static RigPose Stand => LocomotionClips.IdlePose(0f);

    public static readonly AnimationClip Jump = ClipAuthor.Keyed("Jump", false, RigPart.Body,
        (0f, Squat(0.55f).Both(HumanBone.LeftUpperArm, 30f, 0f, -8f)),
        (0.12f, new RigPose().Turn(HumanBone.Spine, -4f)
            .Both(HumanBone.LeftUpperLeg, -4f).Both(HumanBone.LeftLowerLeg, 6f).Both(HumanBone.LeftFoot, 28f)
            .Both(HumanBone.LeftUpperArm, -140f, 0f, -10f).Both(HumanBone.LeftLowerArm, -20f)),
        (0.35f, Tuck(60f, 85f).Both(HumanBone.LeftUpperArm, -100f, 0f, -15f).Both(HumanBone.LeftLowerArm, -35f)),
        (0.55f, Tuck(28f, 40f).Both(HumanBone.LeftUpperArm, -55f, 0f, -25f).Both(HumanBone.LeftLowerArm, -30f)));

    public static readonly AnimationClip Fall = ClipAuthor.Cycle("Fall", 0.8f, p =>
    {
        float s = MathF.Sin(MathF.Tau * p);
        return new RigPose()
            .Turn(HumanBone.Spine, -6f)
            .Turn(HumanBone.LeftUpperLeg, -24f - 10f * s).Turn(HumanBone.RightUpperLeg, -14f + 10f * s)
            .Turn(HumanBone.LeftLowerLeg, 35f + 12f * s).Turn(HumanBone.RightLowerLeg, 28f - 12f * s)
            .Both(HumanBone.LeftFoot, 15f)
            .Turn(HumanBone.LeftUpperArm, -35f, 0f, -60f - 10f * s).Turn(HumanBone.RightUpperArm, -35f, 0f, 60f - 10f * s)
            .Both(HumanBone.LeftLowerArm, -25f);
    }, samples: 8);

    public static readonly AnimationClip Land = ClipAuthor.Keyed("Land", false, RigPart.Body,
        (0f, Squat(0.0f).Turn(HumanBone.Spine, 22f).Both(HumanBone.LeftUpperArm, -30f, 0f, -15f).Both(HumanBone.LeftLowerArm, -40f).Grounded()),
        (0.12f, Squat(0.0f).Turn(HumanBone.Spine, 26f).Both(HumanBone.LeftUpperArm, -25f, 0f, -12f).Both(HumanBone.LeftLowerArm, -35f).Grounded()),
        (0.4f, Stand));

    /// <summary>Knees give, the body topples backwards and lies on its back, arms flung out.</summary>
    public static readonly AnimationClip Death = ClipAuthor.Keyed("Death", false, RigPart.Body,
        (0f, Stand),
        (0.3f, new RigPose().HipsAt(0f, 0.84f, -0.05f).Turn(HumanBone.Hips, -10f).Turn(HumanBone.Spine, -12f).Turn(HumanBone.Head, -12f)
            .Both(HumanBone.LeftUpperLeg, -22f).Both(HumanBone.LeftLowerLeg, 45f).Both(HumanBone.LeftFoot, -15f)
            .Both(HumanBone.LeftUpperArm, -20f, 0f, -30f).Both(HumanBone.LeftLowerArm, -30f)),
        (0.75f, new RigPose().HipsAt(0f, 0.45f, -0.3f).Turn(HumanBone.Hips, -50f).Turn(HumanBone.Spine, -8f).Turn(HumanBone.Head, 10f)
            .Both(HumanBone.LeftUpperLeg, -50f).Both(HumanBone.LeftLowerLeg, 55f).Both(HumanBone.LeftFoot, -10f)
            .Both(HumanBone.LeftUpperArm, -50f, 0f, -55f).Both(HumanBone.LeftLowerArm, -20f)),
        (1.1f, LyingOnBack()),
        (1.3f, LyingOnBack().HipsAt(0f, 0.12f, -0.58f)));

    /// <summary>From lying on the back: sit up, draw the feet in, rise through a crouch.</summary>
    public static readonly AnimationClip GetUpBack = ClipAuthor.Keyed("Get Up Back", false, RigPart.Body,
        (0f, LyingOnBack().HipsAt(0f, 0.12f, 0f)),
        (0.45f, new RigPose().HipsAt(0f, 0.14f, 0f).Turn(HumanBone.Hips, -15f).Turn(HumanBone.Spine, 30f).Turn(HumanBone.Chest, 10f)
            .Both(HumanBone.LeftUpperLeg, -80f).Both(HumanBone.LeftLowerLeg, 70f).Both(HumanBone.LeftFoot, -10f)
            .Both(HumanBone.LeftUpperArm, -55f, 0f, -10f).Both(HumanBone.LeftLowerArm, -20f)),
        (0.95f, LocomotionClips.CrouchPose().Turn(HumanBone.Spine, 34f).Both(HumanBone.LeftUpperArm, -50f, 0f, -10f)),
        (1.4f, Squat(0.35f).Turn(HumanBone.Spine, 18f).Both(HumanBone.LeftUpperArm, -20f, 0f, -8f).Grounded()),
        (1.8f, Stand));

    /// <summary>From lying face down: push up on the hands, come to the knees, one foot forward, stand.</summary>
    public static readonly AnimationClip GetUpFront = ClipAuthor.Keyed("Get Up Front", false, RigPart.Body,
        (0f, new RigPose().HipsAt(0f, 0.12f, 0f).Turn(HumanBone.Hips, 90f).Turn(HumanBone.Head, -30f)
            .Both(HumanBone.LeftUpperArm, -45f, 0f, -50f).Both(HumanBone.LeftLowerArm, -90f)),
        (0.45f, new RigPose().HipsAt(0f, 0.3f, 0f).Turn(HumanBone.Hips, 65f).Turn(HumanBone.Head, -35f)
            .Both(HumanBone.LeftUpperLeg, -10f).Both(HumanBone.LeftLowerLeg, 30f)
            .Both(HumanBone.LeftUpperArm, -70f, 0f, -12f).Both(HumanBone.LeftLowerArm, -10f)),
        (0.9f, new RigPose().HipsAt(0f, 0.55f, 0f).Turn(HumanBone.Hips, 15f).Turn(HumanBone.Spine, 20f).Turn(HumanBone.Head, -20f)
            .Both(HumanBone.LeftUpperLeg, -10f).Both(HumanBone.LeftLowerLeg, 95f).Both(HumanBone.LeftFoot, 40f)
            .Both(HumanBone.LeftUpperArm, -30f, 0f, -10f).Both(HumanBone.LeftLowerArm, -20f)),
        (1.35f, new RigPose().HipsAt(0f, 0.6f, 0f).Turn(HumanBone.Spine, 22f).Turn(HumanBone.Head, -15f)
            .Turn(HumanBone.LeftUpperLeg, -80f).Turn(HumanBone.LeftLowerLeg, 95f).Turn(HumanBone.LeftFoot, -15f)
            .Turn(HumanBone.RightUpperLeg, 0f).Turn(HumanBone.RightLowerLeg, 90f).Turn(HumanBone.RightFoot, 30f)
            .Both(HumanBone.LeftUpperArm, -25f, 0f, -10f).Both(HumanBone.LeftLowerArm, -30f)),
        (1.8f, Stand));

    /// <summary>
    /// Reach up, hang, pull the chest over the ledge, knee up and stand. The events step the
    /// climb's path: to the hang, over the ledge (0.7 s) and up onto it (0.55 s), long enough for
    /// the path's easing to lift the feet over a 2 m top before the body is let go.
    /// </summary>
    public static readonly AnimationClip Climb = ClipAuthor.Keyed("Climb", false, RigPart.Body,
        (0f, new RigPose().Both(HumanBone.LeftUpperArm, -170f, 0f, -6f).Both(HumanBone.LeftLowerArm, -10f)
            .Both(HumanBone.LeftUpperLeg, -10f).Both(HumanBone.LeftLowerLeg, 12f)),
        (0.3f, new RigPose().Turn(HumanBone.Head, -20f).Both(HumanBone.LeftUpperArm, -165f, 0f, -8f).Both(HumanBone.LeftLowerArm, -45f)
            .Turn(HumanBone.LeftUpperLeg, -35f).Turn(HumanBone.LeftLowerLeg, 50f).Turn(HumanBone.RightUpperLeg, -15f).Turn(HumanBone.RightLowerLeg, 35f)),
        (0.75f, new RigPose().Turn(HumanBone.Spine, 25f).Turn(HumanBone.Chest, 10f).Turn(HumanBone.Head, -25f)
            .Both(HumanBone.LeftUpperArm, -95f, 0f, -20f).Both(HumanBone.LeftLowerArm, -110f)
            .Turn(HumanBone.LeftUpperLeg, -75f).Turn(HumanBone.LeftLowerLeg, 95f).Turn(HumanBone.RightUpperLeg, -20f).Turn(HumanBone.RightLowerLeg, 40f)),
        (1.2f, new RigPose().Turn(HumanBone.Spine, 30f).Turn(HumanBone.Head, -25f)
            .Both(HumanBone.LeftUpperArm, -25f, 0f, -15f).Both(HumanBone.LeftLowerArm, -45f)
            .Turn(HumanBone.LeftUpperLeg, -65f).Turn(HumanBone.LeftLowerLeg, 85f).Turn(HumanBone.RightUpperLeg, -40f).Turn(HumanBone.RightLowerLeg, 70f)),
        (1.75f, Stand))
        .AddEvent(0.45f, NextClimbState).AddEvent(1.15f, NextClimbState).AddEvent(1.7f, NextClimbState);

    /// <summary>Bend at the knees and the back, the right hand reaching down in front, and up again.</summary>
    public static readonly AnimationClip PickUp = ClipAuthor.Keyed("Pick Up", false, RigPart.Body,
        (0f, Stand),
        (0.45f, Reach()),
        (0.75f, Reach()),
        (1.25f, Stand));

    static RigPose Reach()
        => Squat(0.0f).Turn(HumanBone.Spine, 35f).Turn(HumanBone.Chest, 18f).Turn(HumanBone.Head, -15f)
            .Turn(HumanBone.RightUpperArm, -55f, 0f, 5f).Turn(HumanBone.RightLowerArm, -20f)
            .Turn(HumanBone.LeftUpperArm, -15f, 0f, -12f).Turn(HumanBone.LeftLowerArm, -35f)
            .Both(HumanBone.LeftUpperLeg, -60f).Both(HumanBone.LeftLowerLeg, 85f).Both(HumanBone.LeftFoot, -25f)
            .Grounded();

    /// <summary>Knees bent to a depth of 0 (deep) to 1 (barely), the feet flat.</summary>
    static RigPose Squat(float depth)
    {
        float thigh = -60f * (1f - depth) - 8f * depth, knee = 90f * (1f - depth) + 12f * depth;
        return new RigPose().Turn(HumanBone.Spine, 14f).Turn(HumanBone.Head, -10f)
            .Both(HumanBone.LeftUpperLeg, thigh).Both(HumanBone.LeftLowerLeg, knee).Both(HumanBone.LeftFoot, -(thigh + knee))
            .Grounded();
    }

    /// <summary>Legs drawn up in the air.</summary>
    static RigPose Tuck(float thigh, float knee)
        => new RigPose().Turn(HumanBone.Spine, 8f)
            .Both(HumanBone.LeftUpperLeg, -thigh).Both(HumanBone.LeftLowerLeg, knee).Both(HumanBone.LeftFoot, 10f);

    static RigPose LyingOnBack()
        => new RigPose().HipsAt(0f, 0.12f, -0.55f).Turn(HumanBone.Hips, -90f).Turn(HumanBone.Head, 8f)
            .Both(HumanBone.LeftUpperLeg, -8f).Both(HumanBone.LeftLowerLeg, 10f).Both(HumanBone.LeftFoot, -20f)
            .Both(HumanBone.LeftUpperArm, -10f, 0f, -70f).Both(HumanBone.LeftLowerArm, -15f);
}

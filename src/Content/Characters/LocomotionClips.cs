using Engine;

namespace Content;

/// <summary>
/// The rig's cycles on the spot: idle, walk and run in four directions, crouch idle and crouch
/// walk in four directions. Cycles of one gait share their length so a blend keeps the feet in step.
/// </summary>
internal static class LocomotionClips
{
    /// <summary>How a gait swings: thigh, knee and arm amplitudes in degrees, the body's lean and the pose it swings around.</summary>
    sealed record Gait(float Thigh, float KneeBase, float KneeLift, float Arm, float ElbowBase, float ElbowSwing, float Lean, float Twist,
        float ThighBase = 0f, float SideStep = 0f, float SideLift = 0f);

    static readonly Gait Walk = new(Thigh: 26f, KneeBase: 6f, KneeLift: 42f, Arm: 20f, ElbowBase: -14f, ElbowSwing: -12f, Lean: 3f, Twist: 6f,
        SideStep: 9f, SideLift: 34f);
    static readonly Gait Run = new(Thigh: 42f, KneeBase: 16f, KneeLift: 80f, Arm: 36f, ElbowBase: -72f, ElbowSwing: -14f, Lean: 12f, Twist: 9f,
        SideStep: 15f, SideLift: 55f);
    static readonly Gait Crouch = new(Thigh: 16f, KneeBase: 104f, KneeLift: 16f, Arm: 8f, ElbowBase: -40f, ElbowSwing: -8f, Lean: 24f, Twist: 3f,
        ThighBase: -74f, SideStep: 8f, SideLift: 18f);

    public const float WalkLength = 0.75f, RunLength = 0.6f, CrouchLength = 0.9f;

    public static readonly AnimationClip Idle = ClipAuthor.Cycle("Idle", 3f, IdlePose, samples: 12);
    public static readonly AnimationClip WalkForward = Forward("Walk Forward", Walk, WalkLength);
    public static readonly AnimationClip WalkBack = Back("Walk Back", Walk, WalkLength);
    public static readonly AnimationClip WalkRight = Sideways("Walk Right", Walk, WalkLength, right: true);
    public static readonly AnimationClip WalkLeft = Sideways("Walk Left", Walk, WalkLength, right: false);
    public static readonly AnimationClip RunForward = Forward("Run Forward", Run, RunLength);
    public static readonly AnimationClip RunBack = Back("Run Back", Run with { Lean = -2f, Thigh = 30f }, RunLength);
    public static readonly AnimationClip RunRight = Sideways("Run Right", Run, RunLength, right: true);
    public static readonly AnimationClip RunLeft = Sideways("Run Left", Run, RunLength, right: false);
    public static readonly AnimationClip CrouchIdle = ClipAuthor.Cycle("Crouch Idle", 3f, p => CrouchPose(0.6f * MathF.Sin(MathF.Tau * p)), samples: 8);
    public static readonly AnimationClip CrouchForward = Forward("Crouch Walk Forward", Crouch, CrouchLength);
    public static readonly AnimationClip CrouchBack = Back("Crouch Walk Back", Crouch, CrouchLength);
    public static readonly AnimationClip CrouchRight = Sideways("Crouch Walk Right", Crouch, CrouchLength, right: true);
    public static readonly AnimationClip CrouchLeft = Sideways("Crouch Walk Left", Crouch, CrouchLength, right: false);

    /// <summary>Standing at ease, breathing, the head looking about a little.</summary>
    public static RigPose IdlePose(float phase)
    {
        float breath = MathF.Sin(MathF.Tau * phase);
        return new RigPose()
            .Turn(HumanBone.Chest, 1.5f * breath)
            .Turn(HumanBone.Head, -1f * breath, 4f * MathF.Sin(MathF.Tau * phase + 1f))
            .Both(HumanBone.LeftUpperArm, 2f, 0f, -5f - 1.5f * breath)
            .Both(HumanBone.LeftLowerArm, -10f)
            .Both(HumanBone.LeftUpperLeg, -2f)
            .Both(HumanBone.LeftLowerLeg, 4f)
            .Both(HumanBone.LeftFoot, -2f)
            .Grounded();
    }

    /// <summary>Squatting low, leaning forward, arms ready in front; <paramref name="breath"/> moves the chest a degree or so.</summary>
    public static RigPose CrouchPose(float breath = 0f)
        => new RigPose()
            .Turn(HumanBone.Spine, Crouch.Lean)
            .Turn(HumanBone.Chest, 4f + breath)
            .Turn(HumanBone.Head, -Crouch.Lean)
            .Both(HumanBone.LeftUpperArm, -22f, 0f, -8f)
            .Both(HumanBone.LeftLowerArm, -45f)
            .Both(HumanBone.LeftUpperLeg, Crouch.ThighBase, 0f, -6f)
            .Both(HumanBone.LeftLowerLeg, Crouch.KneeBase)
            .Both(HumanBone.LeftFoot, -(Crouch.ThighBase + Crouch.KneeBase))
            .Grounded();

    static AnimationClip Forward(string name, Gait gait, float length) => ClipAuthor.Cycle(name, length, p => Stride(p, gait, lean: gait.Lean));

    /// <summary>Walking backwards is the forward stride played in reverse, leaning back a little.</summary>
    static AnimationClip Back(string name, Gait gait, float length) => ClipAuthor.Cycle(name, length, p => Stride(1f - p, gait, lean: gait.Lean * 0.3f - 2f));

    /// <summary>
    /// A forward stride at a phase: the left thigh swings forward over the first half-cycle and
    /// back (in stance) over the second, the right in opposition; knees lift in swing, arms swing
    /// against the legs and the shoulders twist against the hips.
    /// </summary>
    static RigPose Stride(float phase, Gait g, float lean)
    {
        float a = MathF.Tau * phase, s = MathF.Sin(a), c = MathF.Cos(a);
        float leftThigh = g.ThighBase - g.Thigh * s, rightThigh = g.ThighBase + g.Thigh * s;
        float leftKnee = g.KneeBase + g.KneeLift * Square(MathF.Max(0f, c)), rightKnee = g.KneeBase + g.KneeLift * Square(MathF.Max(0f, -c));
        var pose = new RigPose()
            .Turn(HumanBone.Hips, 0f, g.Twist * s)
            .Turn(HumanBone.Spine, lean, -g.Twist * 0.8f * s)
            .Turn(HumanBone.Chest, 0f, -g.Twist * 1.2f * s)
            .Turn(HumanBone.Head, -lean, g.Twist * s)
            .Turn(HumanBone.LeftUpperLeg, leftThigh)
            .Turn(HumanBone.LeftLowerLeg, leftKnee)
            .Turn(HumanBone.LeftFoot, -0.85f * (leftThigh + leftKnee))
            .Turn(HumanBone.RightUpperLeg, rightThigh)
            .Turn(HumanBone.RightLowerLeg, rightKnee)
            .Turn(HumanBone.RightFoot, -0.85f * (rightThigh + rightKnee))
            .Turn(HumanBone.LeftUpperArm, g.Arm * s, 0f, -6f)
            .Turn(HumanBone.RightUpperArm, -g.Arm * s, 0f, 6f)
            .Turn(HumanBone.LeftLowerArm, g.ElbowBase + g.ElbowSwing * MathF.Max(0f, -s))
            .Turn(HumanBone.RightLowerArm, g.ElbowBase + g.ElbowSwing * MathF.Max(0f, s));
        return pose.Grounded();
    }

    /// <summary>
    /// A side step to the right, the right foot leading: seen from the body each foot slides left
    /// while it stands and swings right while it is lifted. The left cycle is its mirror image.
    /// </summary>
    static AnimationClip Sideways(string name, Gait gait, float length, bool right)
        => ClipAuthor.Cycle(name, length, p =>
        {
            RigPose pose = SideStep(p, gait);
            return right ? pose : pose.Mirrored();
        });

    static RigPose SideStep(float phase, Gait g)
    {
        float a = MathF.Tau * phase, s = MathF.Sin(a), c = MathF.Cos(a);
        float open = g.SideStep * 0.55f;
        float rightKnee = g.KneeBase + g.SideLift * MathF.Max(0f, s), leftKnee = g.KneeBase + g.SideLift * MathF.Max(0f, -s);
        float rightThigh = g.ThighBase - rightKnee * 0.45f, leftThigh = g.ThighBase - leftKnee * 0.45f;
        var pose = new RigPose()
            .Turn(HumanBone.Hips, 0f, 0f, 2f * s)
            .Turn(HumanBone.Spine, g.Lean * 0.6f)
            .Turn(HumanBone.Head, -g.Lean * 0.6f)
            .Turn(HumanBone.RightUpperLeg, rightThigh, 0f, open - g.SideStep * c)
            .Turn(HumanBone.LeftUpperLeg, leftThigh, 0f, -open + g.SideStep * c)
            .Turn(HumanBone.RightLowerLeg, rightKnee)
            .Turn(HumanBone.LeftLowerLeg, leftKnee)
            .Turn(HumanBone.RightFoot, -0.85f * (rightThigh + rightKnee))
            .Turn(HumanBone.LeftFoot, -0.85f * (leftThigh + leftKnee))
            .Turn(HumanBone.LeftUpperArm, g.Arm * 0.3f * s, 0f, -8f - g.Arm * 0.2f * c)
            .Turn(HumanBone.RightUpperArm, -g.Arm * 0.3f * s, 0f, 8f - g.Arm * 0.2f * c)
            .Both(HumanBone.LeftLowerArm, g.ElbowBase);
        return pose.Grounded();
    }

    static float Square(float v) => v * v;
}

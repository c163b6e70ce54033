/*
 * Checks how rotations and positions are blended between keys, between states during a cross fade,
 * and against the rest pose. The first test evaluates a curve directly; the others play clips on a
 * child bone through the animator and read its local transform. Rest values are set on the bone
 * before Start.
 */
namespace Engine.Tests.Animation;

public class RotationBlendTests : AnimatorTest
{
    /// <summary>
    /// The two modes agree half way by symmetry but not at a quarter. The normalised blend of 0 and
    /// 90 degrees at 0.25 has W = 0.75 + 0.25 * cos 45 and Y = 0.25 * sin 45, a half angle of 10.8
    /// degrees, so it turns 21.6 instead of 22.5.
    /// </summary>
    [Theory]
    [InlineData(RotationInterpolation.Spherical, 0.25f, 22.5f)]
    [InlineData(RotationInterpolation.Normalized, 0.25f, 21.6f)]
    [InlineData(RotationInterpolation.Spherical, 0.5f, 45f)]
    [InlineData(RotationInterpolation.Normalized, 0.5f, 45f)]
    public void Rotation_keys_blend_normalised_or_spherically(RotationInterpolation interpolation, float time, float degrees)
    {
        var curve = new RotationCurve(RotationKey.Euler(0f, 0f, 0f, 0f), RotationKey.Euler(1f, 0f, 90f, 0f)) { Interpolation = interpolation };

        Quaternion q = curve.Evaluate(time);

        Assert.Equal(1f, q.Length(), 1e-5f);
        Assert.Equal(degrees, Rotation.Angle(Quaternion.Identity, q), 0.1f);
    }

    [Fact]
    public void Cross_fade_turns_a_bone_the_short_way_round()
    {
        var bone = new GameObject("Bone", Root.Transform);
        Controller.AddState("Left", new AnimationClip("left") { Length = 1f }.SetRotation("Bone", RotationKey.Euler(0f, 0f, 170f, 0f)));
        Controller.AddState("Right", new AnimationClip("right") { Length = 1f }.SetRotation("Bone", RotationKey.Euler(0f, 0f, -170f, 0f)));
        Start();

        // The poses are 20 degrees apart the short way, so a one second fade turns about 20
        // degrees per second and the tolerance of 3 allows some 0.15 seconds of timing error.
        Animator.CrossFade("Right", 1f);
        Host.Run(0.5);

        // Half way from +170 to -170 degrees the short way is 180, not 0.
        Assert.Equal(180f, bone.Transform.LocalEulerAngles.Y, 3f);
    }

    [Fact]
    public void Position_keys_move_a_bone_and_leave_the_rest_pose_where_no_clip_drives_it()
    {
        var bone = new GameObject("Bone", Root.Transform);
        bone.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        bone.Transform.LocalRotation = Rotation.Euler(0f, 30f, 0f);
        Controller.AddState("Bob", new AnimationClip("bob")
            .SetPosition("Bone", new PositionKey(0f, new Vector3(0f, 1f, 0f)), new PositionKey(1f, new Vector3(0f, 0.8f, 0.2f))));
        Controller.AddState("Turn", new AnimationClip("turn") { Length = 1f }.SetRotation("Bone", RotationKey.Euler(0f, 0f, 90f, 0f)));
        Start(0.5);

        Assert.Equal(new Vector3(0f, 0.9f, 0.1f), bone.Transform.LocalPosition, new Vector3Comparer(0.01f));
        Assert.Equal(30f, bone.Transform.LocalEulerAngles.Y, 0.01f);

        Animator.Play("Turn");
        Host.Step();
        // Turn has no position curve, so the bone returns to its rest position instead of staying
        // where Bob left it; the rotation goes from its rest value of 30 to the clip's 90.
        Assert.Equal(new Vector3(0f, 1f, 0f), bone.Transform.LocalPosition);
        Assert.Equal(90f, bone.Transform.LocalEulerAngles.Y, 0.01f);
    }
}

using System.Numerics;
using Content;
using Game.Tests.Content;
using State = RagdollHelper.RagdollState;

namespace Game.Tests.Player;

/// <summary>
/// The officer's ragdoll, played: walking off a high ledge knocks the officer down in the air,
/// the jump control gets the officer up from where the body came to rest, and death keeps the
/// body down. Gunmen and blasts that hurt the officer stand in through <see cref="PlayerBehaviour.Damage"/>.
/// </summary>
public class RagdollTests : OnFootYard
{
    const float Ledge = 12f;

    RagdollHelper Ragdoll => Officer.ragdollh!;
    Transform Hips => Officer.boneRb[0].Transform;

    /// <summary>
    /// The officer on a platform of <paramref name="height"/> whose edge is a metre ahead,
    /// with whatever else <paramref name="props"/> puts below.
    /// </summary>
    void OpenOnPlatform(float height, Action<Transform>? props = null, Action<PlayerBehaviour>? setUp = null)
        => Open(yard =>
        {
            Box(yard, "Platform", new Vector3(0f, height * 0.5f, -4f), new Vector3(6f, height, 10f));
            props?.Invoke(yard);
        }, start: new Vector3(0f, height, 0f), setUp: setUp);

    /// <summary>Walks off the edge and waits until the body lies still (or the time is up).</summary>
    void WalkOffAndLand(double seconds = 5.0)
    {
        Walker.Hold(Key.W);
        Walker.Run(1.2);
        Walker.Hold();
        double end = Host.Clock.Now + seconds;
        while (Host.Clock.Now < end)
        {
            Walker.Step();
            if (Ragdoll.state == State.ragdolled && Host.Clock.Now > end - seconds + 2.0 && Officer.boneRb[0].Velocity.Length() < 0.05f) break;
        }
    }

    [Fact]
    public void A_fall_faster_than_fifteen_metres_a_second_turns_the_officer_limp_in_the_air()
    {
        OpenOnPlatform(Ledge);
        float limpAt = float.NaN, speedAt = 0f;
        Walker.EachFrame = () =>
        {
            if (!float.IsNaN(limpAt) || Ragdoll.state != State.ragdolled) return;
            limpAt = Hips.Position.Y;
            speedAt = Officer.boneRb[0].Velocity.Y;
        };
        WalkOffAndLand();

        Assert.False(float.IsNaN(limpAt), "the officer never went limp");
        Assert.InRange(limpAt, 2f, Ledge);
        Assert.True(speedAt < -15f, $"the hips went limp at {speedAt:0.0} m/s");
        Assert.False(Officer.capsuleC!.Enabled);
        Assert.False(Officer.playerAnimator!.Enabled);
        Assert.Null(Hips.Parent);
        Assert.Null(Officer.cameraParent!.Parent);
        // The body object and the camera stay with the fallen hips.
        Assert.True(Vector3.Distance(At, Hips.Position) < 0.05f);
        Assert.InRange(Hips.Position.Y, 0.05f, 0.4f);
        Assert.True(Vector3.Distance(Officer.cameraParent.Position, Hips.Position) < 1.6f);
        CharacterRagdollTests.AssertWithinLimits(Officer.playerAnimator);
    }

    [Fact]
    public void Without_the_fall_switch_the_officer_lands_on_the_feet()
    {
        OpenOnPlatform(Ledge, setUp: officer => officer.ragdollWhenFall = false);
        bool limp = false;
        Walker.EachFrame = () => limp |= Ragdoll.ragdolled;
        WalkOffAndLand(3.0);
        Assert.False(limp);
        Assert.True(Officer.grounded);
    }

    [Fact]
    public void The_jump_control_gets_the_officer_up_with_the_animation_for_how_the_body_lies_and_blends_into_it()
    {
        OpenOnPlatform(Ledge);
        WalkOffAndLand();
        Assert.Equal(State.ragdolled, Ragdoll.state);
        Vector3 fallenHips = Hips.Position;
        // The chest clearly facing the ground or the sky decides the animation; on the side, either may come.
        float down = Vector3.Dot(Officer.SpineFacing(), VectorMath.Down);

        Walker.Press(Key.Space);
        Assert.Equal(State.blendToAnim, Ragdoll.state);
        Assert.True(Officer.capsuleC!.Enabled);
        Assert.Equal(Officer.hipsParent, Hips.Parent);
        Assert.Equal(Officer.Transform, Officer.cameraParent!.Parent);
        AnimatorStateInfo getUp = Officer.playerAnimator!.GetCurrentStateInfo(0);
        if (down > 0.6f) Assert.True(getUp.IsName(RagdollHelper.GetUpFront), "face down, expected the front get-up");
        else if (down < -0.6f) Assert.True(getUp.IsName(RagdollHelper.GetUpBack), "on the back, expected the back get-up");
        else Assert.True(getUp.IsName(RagdollHelper.GetUpFront) || getUp.IsName(RagdollHelper.GetUpBack), "no get-up animation");
        // The animated hips start where the fallen ones lay.
        Assert.True(Vector3.Distance(Hips.Position, fallenHips) < 0.1f, $"the hips jumped {Vector3.Distance(Hips.Position, fallenHips):0.00} m");

        Walker.Run(0.4);
        Assert.Equal(State.animated, Ragdoll.state);
        // Every limb is back on its socket, where the animation expects it.
        foreach (HumanBone bone in CharacterRagdoll.Bones.Skip(1))
            Assert.True(Vector3.Distance(HumanoidRig.Joint(bone).Pivot, Officer.playerAnimator.GetBoneTransform(bone)!.LocalPosition) < 1e-4f, $"{bone} is off its socket");
        Walker.Run(2.5);
        Assert.True(Officer.inMoveState, "the officer did not get back to the feet");
        Assert.InRange(At.Y, -0.05f, 0.05f);
        Assert.True(Flat(At - fallenHips) < 1f, "the officer got up away from where the body lay");

        Walker.Hold(Key.W);
        Walker.Run(1.5);
        Walker.Hold();
        Assert.True(Flat(At - fallenHips) > 2f, "the officer did not walk on after getting up");
    }

    [Fact]
    public void The_jump_control_in_the_air_does_nothing()
    {
        OpenOnPlatform(Ledge * 2f);
        Walker.Hold(Key.W);
        Walker.Run(1.2);
        Walker.Hold();
        while (Ragdoll.state != State.ragdolled) Walker.Step();
        Walker.Run(0.2);
        Assert.True(Hips.Position.Y > 5f);
        Walker.Press(Key.Space);
        Assert.Equal(State.ragdolled, Ragdoll.state);
    }

    [Fact]
    public void Getting_up_on_a_crate_stands_the_officer_on_its_top()
    {
        const float crate = 1f;
        OpenOnPlatform(Ledge, yard => Box(yard, "Crate", new Vector3(0f, crate * 0.5f, 3.5f), new Vector3(6f, crate, 5f)));
        WalkOffAndLand();
        Assert.InRange(Hips.Position.Y, crate + 0.05f, crate + 0.4f);
        Walker.Press(Key.Space);
        Walker.Run(3.0);
        Assert.True(Officer.inMoveState);
        Assert.InRange(At.Y, crate - 0.05f, crate + 0.05f);
    }

    [Fact]
    public void Death_keeps_the_body_down_until_revived_also_when_it_comes_during_the_get_up()
    {
        OpenOnPlatform(Ledge);
        WalkOffAndLand();
        Walker.Press(Key.Space);
        Assert.Equal(State.blendToAnim, Ragdoll.state);

        Officer.Damage(100f);
        Walker.Step();
        Assert.Equal(State.ragdolled, Ragdoll.state);
        Assert.False(Officer.capsuleC!.Enabled);
        Walker.Run(3.0);
        Walker.Press(Key.Space);
        Walker.Run(1.0);
        Assert.Equal(State.ragdolled, Ragdoll.state);

        Officer.Revive();
        Walker.Run(3.0);
        Assert.Equal(State.animated, Ragdoll.state);
        Assert.True(Officer.inMoveState);
    }
}

/*
 * Checks how the head and hands respond when the officer stands unarmed, reading bone directions
 * and IK weights after the game has run a while.
 */
using System.Numerics;

namespace Game.Tests.Player;

/// <summary>The officer's head turns to where the player looks; unarmed, the hands keep to the animation.</summary>
public class HeadLookTests : OnFootYard
{
    /// <summary>
    /// Heading in degrees around the vertical axis: 0 along +Z, 90 along +X. Height is ignored.
    /// </summary>
    static float Yaw(Vector3 v) => MathF.Atan2(v.X, v.Z) * Mathf.Rad2Deg;

    [Fact]
    public void Looking_aside_turns_the_head_part_of_the_way_while_the_body_stands_still()
    {
        Open();
        Transform head = Officer.ikControll!.head!;
        // The animation may already hold the head off the body's heading, so this angle is
        // subtracted later to leave only the turn caused by looking.
        float rest = Mathf.DeltaAngle(Yaw(Officer.transformToRotate!.Forward), Yaw(head.Forward));
        for (int i = 0; i < 12; i++) Walker.Look(12f);
        Walker.Look(0f);
        Walker.Run(1.5);

        float view = Mathf.DeltaAngle(Yaw(Officer.transformToRotate!.Forward), Yaw(Officer.cam!.Forward));
        float turned = Mathf.DeltaAngle(Yaw(Officer.transformToRotate.Forward), Yaw(head.Forward)) - rest;
        Assert.True(view > 30f, $"the view turned only {view:0} degrees");
        Assert.True(turned > 8f && turned < view, $"the head turned {turned:0} degrees with the view {view:0} degrees round");
        Assert.InRange(Officer.ikControll.lookAtWeight, 0.45f, 0.5f);
    }

    [Fact]
    public void Unarmed_the_hands_take_no_goals_even_where_the_climb_wrote_some()
    {
        Open();
        // A hand position alone must not move the hand: the goal is set, yet the weights must
        // still be zero after the update.
        Officer.ikControll!.rightHandPos = Officer.Transform.Position + new Vector3(0f, 2f, 1f);
        Walker.Run(0.2);
        Animator body = Officer.playerAnimator!;
        Assert.Equal((0f, 0f, 0f, 0f), (body.GetIKPositionWeight(IKGoal.RightHand), body.GetIKRotationWeight(IKGoal.RightHand),
            body.GetIKPositionWeight(IKGoal.LeftHand), Officer.ikControll.rightHandWeight));
    }
}

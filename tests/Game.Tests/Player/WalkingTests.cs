/*
 * Holds keys through the Walker, lets a fixed time pass and compares the officer's position,
 * friction, blend or sound with a range. Positions are taken after Open and after any settling
 * time, so only the movement under test is counted. Hold replaces the set of held keys, and Hold
 * with no arguments lets go of them. Walls are added through the callback given to Open, before
 * the walk begins.
 */
using System.Numerics;

namespace Game.Tests.Player;

/// <summary>Walking, running and crouching on flat ground with the keyboard: the distance covered, the stop at a wall, the footsteps.</summary>
public class WalkingTests : OnFootYard
{
    [Theory]
    [InlineData("walk", 10.3f, 11.6f)]    // 2.3 m/s
    [InlineData("run", 20.5f, 23.1f)]     // 4.6 m/s once the run blend passes 1.5
    [InlineData("crouch", 4.2f, 5.6f)]    // 1 m/s once the stance has eased down
    [InlineData("back", 10.3f, 11.6f)]    // the body turns round and walks toward the camera
    public void Five_seconds_on_flat_ground_cover_the_mode_s_distance(string mode, float least, float most)
    {
        Open();
        // Crouch is switched by one press of C, not held, and gets 1.5 s to ease down before the
        // start point is taken. That is why the key switch below gives it plain W, like walk.
        if (mode == "crouch")
        {
            Walker.Press(Key.C);
            Walker.Run(1.5);
        }
        Vector3 from = At;
        Walker.Hold(mode switch { "run" => [Key.W, Key.LeftShift], "back" => [Key.S], _ => [Key.W] });
        Walker.Run(5.0);
        Walker.Hold();

        float covered = Flat(At - from);
        // Over 5 s the walk's range of 10.3 to 11.6 m means 2.06 to 2.32 m/s, which leaves room
        // for the start-up.
        Assert.InRange(covered, least, most);
        Assert.Equal(mode == "back" ? -1f : 1f, MathF.Sign(At.Z - from.Z));
        Assert.InRange(MathF.Abs(At.X - from.X), 0f, 0.2f);
    }

    [Fact]
    public void A_wall_ahead_stops_the_walk_in_front_of_it_and_the_walk_blend_eases_to_rest()
    {
        Open(yard => WallAhead(yard, 6f));
        Walker.Hold(Key.W);
        Walker.Run(5.0);

        // The capsule's radius is 0.3 m.
        Assert.InRange(At.Z, 5.3f, 5.75f);
        // W is still held here, so the blend has to follow the real movement and not the key.
        Assert.InRange(Officer.playerAnimator!.GetFloat("Move"), 0f, 0.05f);
        Walker.Hold();
    }

    [Fact]
    public void Let_go_of_the_keys_the_officer_stops_at_once_and_stands_firm()
    {
        Open();
        Walker.Hold(Key.W);
        Walker.Run(2.0);
        Walker.Hold();
        // The officer gets 0.1 s to stop; any drift in the 2 s after that counts against the 0.05
        // m limit.
        Walker.Run(0.1);
        Vector3 stopped = At;
        Walker.Run(2.0);

        Vector3 velocity = Officer.rb!.Velocity;
        Assert.True(float.IsFinite(velocity.X) && float.IsFinite(velocity.Y) && float.IsFinite(velocity.Z), $"velocity {velocity}");
        Assert.InRange(Flat(At - stopped), 0f, 0.05f);
        // Standing still gives the capsule's material a friction of 3, while steering sets it to
        // 0, as the next test checks.
        Assert.Equal((3f, 3f), (Officer.pM!.StaticFriction, Officer.pM.DynamicFriction));
    }

    [Fact]
    public void Steering_slides_the_capsule_freely_and_turns_the_body_to_the_walk()
    {
        Open();
        Walker.Hold(Key.D);
        Walker.Run(1.0);

        Assert.Equal((0f, 0f), (Officer.pM!.StaticFriction, Officer.pM.DynamicFriction));
        Vector3 facing = Officer.transformToRotate!.Forward;
        // For a unit vector, X above 0.95 means the body is turned to within about 18 degrees of
        // +X, the way D walks.
        Assert.True(facing.X > 0.95f, $"the body faces {facing}");
        Walker.Hold();
    }

    [Fact]
    public void Footsteps_sound_as_the_feet_pass_each_other_and_not_while_standing()
    {
        Open();
        int steps = 0;
        bool sounding = false;
        Walker.EachFrame = () =>
        {
            bool now = Officer.audioSource!.IsPlaying;
            // Counts only the change from silent to playing, so a clip that lasts many frames is
            // one step.
            if (now && !sounding) steps++;
            sounding = now;
        };
        Walker.Run(2.0);
        Assert.Equal(0, steps);

        Walker.Hold(Key.W);
        Walker.Run(4.0);
        Walker.Hold();
        // A walking stride passes the feet about twice a second.
        Assert.InRange(steps, 5, 12);
    }

    [Fact]
    public void Round_the_end_of_a_wall_the_walk_arrives_and_straight_into_it_the_walker_reports_where_it_stuck()
    {
        Open(yard => WallAhead(yard, 4f));
        // The first leg stays on the near side of the wall at z = 4 while moving out to x = -11.5,
        // and the second passes its end to z = 8.
        Walker.WalkTo(new Vector3(-11.5f, 0f, 2f));
        Walker.WalkTo(new Vector3(-12f, 0f, 8f), run: true);
        Assert.InRange(Flat(At - new Vector3(-12f, 0f, 8f)), 0f, 0.7f);

        // The straight line from (-12, 8) back to (0, -3) meets the wall from its far side, so the
        // walker must give up with z still between 4.5 and 5.5.
        var stuck = Assert.Throws<InvalidOperationException>(() => Walker.WalkTo(new Vector3(0f, 0f, -3f), timeout: 8));
        Assert.Contains("stuck at", stuck.Message);
        Assert.InRange(At.Z, 4.5f, 5.5f);
    }
}

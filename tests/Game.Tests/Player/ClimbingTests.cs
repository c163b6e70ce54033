using System.Numerics;
using Content;

namespace Game.Tests.Player;

/// <summary>
/// Climbing onto ledges in front of the officer: walked up to with W, climbed with Space (or by
/// itself with the automatic climb), the climb animation carrying the body up by its events.
/// </summary>
public class ClimbingTests : OnFootYard
{
    const float Face = 1.2f;

    /// <summary>A block <paramref name="height"/> tall and <paramref name="depth"/> deep whose near face is <see cref="Face"/> ahead.</summary>
    static Action<Transform> Ledge(float height, float depth, bool climbable = true, Vector3 at = default) => yard =>
    {
        GameObject block = Box(yard, "Ledge", at + new Vector3(0f, height * 0.5f, Face + depth * 0.5f), new Vector3(6f, height, depth));
        if (climbable) Cover.MakeClimbable(block);
    };

    /// <summary>Walks into the ledge, presses Space (unless the climb is automatic) and follows the body for three seconds.</summary>
    (bool Climbed, float Top) WalkUpAndClimb(bool press = true)
    {
        bool climbed = false;
        float top = At.Y;
        Walker.EachFrame = () =>
        {
            climbed |= Officer.playerAnimator!.GetCurrentStateInfo(0).IsName("Climb");
            top = MathF.Max(top, At.Y);
        };
        Walker.Hold(Key.W);
        Walker.Run(1.2);
        Walker.Hold();
        if (press) Walker.Press(Key.Space);
        Walker.Run(3.0);
        return (climbed, top);
    }

    [Theory]
    [InlineData(1.2f, 2.4f)]   // a crate's top
    [InlineData(1.5f, 2.4f)]
    [InlineData(2.0f, 2.4f)]   // a container, the highest ledge of the city
    [InlineData(1.5f, 0.4f)]   // a wall: over it
    [InlineData(2.0f, 0.4f)]
    public void A_ledge_more_than_a_metre_high_is_climbed_with_the_jump_control(float height, float depth)
    {
        Open(Ledge(height, depth));
        (bool climbed, float top) = WalkUpAndClimb();

        Assert.True(climbed, "the climb animation never played");
        Assert.True(top > height, $"the body rose to {top:0.00} m only, for a {height} m ledge");
        // On the top, or over a wall onto the ground behind it.
        bool onTop = MathF.Abs(At.Y - height) < 0.05f, over = MathF.Abs(At.Y) < 0.05f && At.Z > Face + depth;
        Assert.True(onTop || over, $"the officer ended at ({At.Y:0.00} m up, {At.Z:0.00} m on), neither on the {height} m ledge nor over it");
        Assert.True(At.Z > Face + 0.2f, $"the officer is at {At.Z:0.00} m, not past the face at {Face} m");
        // The path has run out: the body is back under physics and the officer walks on.
        Assert.Equal((false, false, 0), (Officer.pathMaker!.play, Officer.rb!.IsKinematic, Officer.pathMaker.state));
        Assert.False(Officer.climbing);
        float z = At.Z;
        Walker.Hold(Key.W);
        Walker.Run(0.5);
        Walker.Hold();
        Assert.True(At.Z > z + 0.5f, "the officer could not walk on after the climb");
    }

    [Theory]
    [InlineData(0.8f, true)]    // too low to climb, high enough for the probe
    [InlineData(0.7f, false)]   // not climbable: it still holds the jump back
    public void A_ledge_the_probe_finds_but_the_officer_cannot_climb_stops_the_jump_too(float height, bool climbable)
    {
        Open(Ledge(height, 2.4f, climbable));
        (bool climbed, float top) = WalkUpAndClimb();

        Assert.False(climbed, "a climb started");
        Assert.True(Officer.climbHit, "the ledge probe found nothing");
        Assert.True(top < 0.1f, $"the officer jumped to {top:0.00} m");
    }

    [Fact]
    public void With_the_automatic_climb_walking_into_a_ledge_climbs_it()
    {
        Open(Ledge(1.5f, 2.4f), setUp: officer => officer.controller!.automaticClimb = true);
        (bool climbed, _) = WalkUpAndClimb(press: false);

        Assert.True(climbed, "the climb animation never played");
        Assert.InRange(At.Y, 1.45f, 1.55f);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(80f, -90f)]   // the first point's rate is measured in the world, not from its origin
    public void The_body_eases_up_to_its_hang_below_the_ledge_before_it_pulls_up_wherever_the_ledge_stands(float x, float z)
    {
        var start = new Vector3(x, 0f, z);
        Open(Ledge(2f, 2.4f, at: start), start: start);
        Walker.Hold(Key.W);
        Walker.Run(1.2);
        Walker.Hold();
        float ground = At.Y;
        Walker.Press(Key.Space);
        Walker.Run(0.4);

        // Hanging 1.5 m below a 2 m top is half a metre up, approached at half of the way a second.
        Assert.InRange(At.Y - ground, 0.02f, 0.2f);
        Walker.Run(2.5);
        Assert.InRange(At.Y, 1.95f, 2.05f);
    }
}

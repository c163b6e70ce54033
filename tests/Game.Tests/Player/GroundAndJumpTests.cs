using System.Numerics;

namespace Game.Tests.Player;

/// <summary>The ground check's reach, walking off ledges, and the jump on the spot, forward, against a wall and from a crouch.</summary>
public class GroundAndJumpTests : OnFootYard
{
    /// <summary>A platform of <paramref name="height"/> whose edge is a metre ahead of the officer standing on it.</summary>
    void OpenOnPlatform(float height)
        => Open(yard => Box(yard, "Platform", new Vector3(0f, height * 0.5f, -4f), new Vector3(6f, height, 10f)), start: new Vector3(0f, height, 0f));

    [Theory]
    [InlineData(0.3f, false)]  // the sphere cast reaches 0.65 m below the feet
    [InlineData(0.6f, false)]
    [InlineData(1.2f, true)]
    [InlineData(3.0f, true)]
    public void Walking_off_a_ledge_leaves_the_ground_only_when_the_drop_is_beyond_the_check_s_reach(float height, bool airborne)
    {
        OpenOnPlatform(height);
        Assert.True(Officer.grounded, "standing on the platform");

        bool leftTheGround = false;
        Walker.EachFrame = () => leftTheGround |= !Officer.grounded;
        Walker.Hold(Key.W);
        Walker.Run(2.0);
        Walker.Hold();
        Walker.Run(1.0);

        Assert.Equal(airborne, leftTheGround);
        Assert.True(Officer.grounded, "landed below the ledge");
        Assert.InRange(At.Y, -0.05f, 0.05f);
        Assert.True(At.Z > 1.5f, $"the officer got no farther than {At.Z}");
    }

    [Theory]
    [InlineData("spot", 0.8f, 1.15f, 0f, 0.1f)]      // straight up at 7 / 1.1 m/s
    [InlineData("forward", 1.0f, 1.4f, 0.7f, 1.6f)]  // up at 7 m/s, carried on at the walk
    [InlineData("wall", 0.8f, 1.15f, 0f, 0.1f)]      // blocked ahead: on the spot
    [InlineData("crouched", 0f, 0.05f, 0f, 0.1f)]    // the jump control stands up instead
    public void The_jump_takes_off_by_what_is_ahead(string how, float leastRise, float mostRise, float leastFlight, float mostFlight)
    {
        Open(how == "wall" ? yard => WallAhead(yard, 0.9f) : null);
        if (how == "crouched")
        {
            Walker.Press(Key.C);
            Walker.Run(1.0);
            Assert.True(Officer.crouch);
        }
        if (how is "forward" or "wall")
        {
            Walker.Hold(Key.W);
            Walker.Run(0.5);
        }
        Vector3 from = At;
        float top = from.Y;
        Vector3? takeOff = null, landing = null;
        Walker.EachFrame = () =>
        {
            top = MathF.Max(top, At.Y);
            if (!Officer.grounded) takeOff ??= At;
            else if (takeOff is not null) landing ??= At;
        };
        Walker.Press(Key.Space);
        Walker.Run(1.5);
        Walker.Hold();

        Assert.InRange(top - from.Y, leastRise, mostRise);
        float flight = takeOff is { } up && landing is { } down ? Flat(down - up) : 0f;
        Assert.InRange(flight, leastFlight, mostFlight);
        Assert.Equal((false, true), (Officer.crouch, Officer.grounded));
    }

    [Fact]
    public void A_jump_lands_back_in_the_walking_state_where_the_officer_can_jump_again()
    {
        Open();
        Walker.Press(Key.Space);
        Assert.True(Host.RunUntil(() => !Officer.inMoveState, 0.5), "the jump never left the walking state");
        Assert.True(Host.RunUntil(() => Officer.inMoveState && Officer.grounded, 3), "the jump never landed");
        float ground = At.Y;
        Walker.Press(Key.Space);
        Walker.Run(0.3);
        Assert.True(At.Y > ground + 0.4f);
    }
}

using System.Numerics;

namespace Game.Tests.Player;

/// <summary>The shoulder camera: following, keeping clear of walls, the shoulder key and the pitch limits, played with the mouse.</summary>
public class CameraTests : OnFootYard
{
    /// <summary>The camera's near plane must stay this far in front of a wall for the wall to be drawn.</summary>
    const float NearPlane = 0.05f;

    Vector3 View => Officer.cam!.Position;
    Vector3 Pivot => Officer.camPivot[0]!.Position;

    [Fact]
    public void In_the_open_the_camera_hangs_two_metres_behind_the_pivot_over_the_right_shoulder_and_follows_the_walk()
    {
        Open();
        Vector3 local = Officer.cam!.LocalPosition;
        Assert.InRange(local.Z, -2.02f, -1.98f);
        Assert.InRange(local.X, 0.48f, 0.52f);
        Assert.True(Camera.aimIsRightSide);

        Walker.Hold(Key.W);
        Walker.Run(3.0);
        Walker.Hold();
        Walker.Run(0.5);
        Vector3 hips = Officer.boneRb[0].Transform.Position;
        Assert.InRange(Pivot.Y - hips.Y, 0.74f, 0.76f);
        Assert.InRange(View.Z, At.Z - 2.1f, At.Z - 1.9f);
    }

    [Theory]
    [InlineData(0.5f, 0.1f, 0.35f)]
    [InlineData(1.0f, 0.5f, 0.75f)]
    [InlineData(1.6f, 1.1f, 1.4f)]
    [InlineData(3.0f, 1.98f, 2.02f)]   // out of reach: the full distance
    public void A_wall_behind_the_officer_pulls_the_camera_in_short_of_it_and_centres_it(float behind, float least, float most)
    {
        Open(yard => Box(yard, "Wall Behind", new Vector3(0f, 1.5f, -behind - 0.25f), new Vector3(20f, 3f, 0.5f)));
        Walker.Run(1.0);

        float distance = Pivot.Z - View.Z;
        Assert.InRange(distance, least, most);
        Assert.True(View.Z > -behind + NearPlane, $"the camera at z {View.Z} is in or behind the wall at {-behind}");
        if (behind < 2.5f) Assert.InRange(Officer.cam!.LocalPosition.X, -0.05f, 0.05f);
    }

    [Theory]
    [InlineData("walk back")]    // S: the officer walks toward the camera and the wall behind it
    [InlineData("turn")]         // the view swings round onto a wall beside the officer
    public void The_camera_never_goes_through_a_wall(string how)
    {
        Open(yard =>
        {
            Box(yard, "Wall Behind", new Vector3(0f, 1.5f, -4.25f), new Vector3(20f, 3f, 0.5f));
            Box(yard, "Wall Left", new Vector3(-1.25f, 1.5f, 0f), new Vector3(0.5f, 3f, 20f));
        });
        float worst = float.PositiveInfinity;
        Walker.EachFrame = () => worst = MathF.Min(worst, MathF.Min(View.Z + 4f, View.X + 1f));
        if (how == "walk back")
        {
            Walker.Hold(Key.S);
            Walker.Run(3.0);
            Walker.Hold();
        }
        else
        {
            // A quarter turn to the right in a third of a second puts the camera on the left of the officer.
            for (int i = 0; i < 20; i++) Walker.Look(15f);
            Walker.Run(1.0);
        }
        Assert.True(worst > NearPlane, $"the camera came within {worst:0.00} m of a wall's face (or went through it)");
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]   // a wall on the left blocks the switch
    public void The_shoulder_key_switches_the_camera_to_the_other_shoulder_unless_that_side_is_blocked(bool wallOnTheLeft, bool staysRight)
    {
        Open(wallOnTheLeft ? yard => Box(yard, "Wall Left", new Vector3(-0.7f, 1.5f, 0f), new Vector3(0.5f, 3f, 20f)) : null);
        Walker.Press(Key.T);
        Walker.Run(1.0);

        Assert.Equal(staysRight, Camera.aimIsRightSide);
        float x = Officer.cam!.LocalPosition.X;
        if (staysRight) Assert.True(x > 0f, $"camera at x {x}");
        else Assert.InRange(x, -0.52f, -0.48f);

        Walker.Press(Key.T);
        Walker.Run(1.0);
        Assert.True(Camera.aimIsRightSide);
    }

    [Theory]
    [InlineData(400f, -60f)]    // the mouse far up: the view rises 60 degrees at most
    [InlineData(-400f, 89f)]    // far down: it sinks to 89 degrees
    [InlineData(30f, -9f)]      // 30 pixels up: 3 look units at 3 degrees each
    public void The_view_pitches_with_the_mouse_within_its_limits(float upPixels, float pitch)
    {
        Open();
        for (int i = 0; i < 4; i++) Walker.Look(0f, upPixels / 4f);
        Walker.Run(0.5);
        Assert.Equal(pitch, Camera.camAngleZ, 0.6f);
    }
}

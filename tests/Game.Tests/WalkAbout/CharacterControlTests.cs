/*
 * Checks the first-person walker's speed, mouse look and collision by playing keys and mouse moves
 * into the walk-about scene and reading back the player's transform, the camera's pitch and the
 * character controller. Mouse distances are given in degrees times PixelsPerDegree, so 30 degrees
 * is a move of 180 pixels.
 */
using System.Numerics;
using Content;

namespace Game.Tests.WalkAbout;

/// <summary>The first-person walker with the keyboard and mouse.</summary>
public sealed class CharacterControlTests() : WalkAboutTest(touch: false)
{
    [Theory]
    [InlineData("W", 10f)]
    [InlineData("W D", 10f)]
    [InlineData("S A", 10f)]
    [InlineData("W LeftShift", 16f)]
    [InlineData("W D LeftShift", 16f)]
    public void It_walks_at_its_speed_straight_or_diagonally_and_runs_with_left_shift(string keys, float speed)
    {
        // On the track's infield, clear of everything for a second's run.
        Player.Transform.Position = WalkAboutScene.Infield;
        Host.Step();
        string[] held = keys.Split(' ');
        InputLines.Play(string.Join('\n', held.Select(k => $"0 key {k} down")));
        // The smoothed axes take a moment to reach full tilt.
        Host.Run(0.5);
        // Measured from here, after the run-up, so that the slower first half second does not
        // count.
        Vector3 from = Player.Transform.Position;
        Host.Run(0.5);
        float travelled = Vector2.Distance(Flat(Player.Transform.Position), Flat(from));
        InputLines.Play(string.Join('\n', held.Select(k => $"0 key {k} up")));

        // At speed 10 half a second covers 5 m, at 16 it covers 8 m. Two keys whose axes simply
        // added up would give about 7.1 m instead of 5, well outside the tolerance.
        Assert.Equal(speed * 0.5f, travelled, 0.2f);
        Assert.True(Body.IsGrounded);
    }

    [Fact]
    public void The_cursor_is_locked_for_mouse_look_and_the_mouse_turns_the_body_and_pitches_the_camera()
    {
        Assert.Equal(CursorLockMode.Locked, Cursor.LockState);
        float yaw = Yaw(Player.Transform);

        MoveMouse(right: 30f * PixelsPerDegree, up: 20f * PixelsPerDegree);

        // The remainder keeps the expected yaw below 360: a start of 350 should end at 20.
        Assert.Equal((yaw + 30f) % 360f, Yaw(Player.Transform), 0.1f);
        Assert.Equal(-20f, Pitch, 0.1f);
        // The body only turns; the camera only pitches.
        Assert.Equal(0f, Rotation.ToEuler(Player.Transform.Rotation).X, 0.01f);
        Assert.Equal(0f, Eye.LocalEulerAngles.Y, 0.01f);
    }

    [Fact]
    public void Looking_up_past_the_limit_holds_the_camera_at_70_degrees_until_the_mouse_comes_back_past_it()
    {
        MoveMouse(0f, up: 200f * PixelsPerDegree);
        Assert.Equal(-70f, Pitch, 0.1f);

        MoveMouse(0f, up: -100f * PixelsPerDegree);
        Assert.Equal(-70f, Pitch, 0.1f);
        // The stored angle runs on past the limit while the camera is held: 200 up and 100 back
        // leaves -100, still shown as -70. Another 50 back gives -50, inside the limit, and the
        // camera moves again.
        Assert.Equal(-100f, Player.GetComponent<CharacterControl>()!.xRotation, 0.1f);

        MoveMouse(0f, up: -50f * PixelsPerDegree);
        Assert.Equal(-50f, Pitch, 0.1f);
    }

    [Theory]
    [InlineData(1.0 / 30.0)]
    [InlineData(1.0 / 60.0)]
    [InlineData(1.0 / 144.0)]
    public void The_same_mouse_movement_turns_as_far_at_any_frame_rate(double frameTime)
    {
        Host.FrameTime = frameTime;
        float yaw = Yaw(Player.Transform);
        // The whole move arrives within one frame, so a turn scaled by that frame's length would
        // differ between the three cases.
        MoveMouse(right: 45f * PixelsPerDegree, up: 0f);
        Assert.Equal((yaw + 45f) % 360f, Yaw(Player.Transform), 0.1f);
    }

    [Fact]
    public void The_hedge_stops_the_walker_and_it_slides_along_it()
    {
        // Behind the player on its way in, the south hedge: its inner face is 2.5 m back.
        InputLines.Play("0 key S down");
        Host.Run(1.5);
        float stopped = Player.Transform.Position.Z;
        float hedge = WalkAboutScene.PlayerSpawn.Z - 2.5f;
        // The position is the body's middle, which stops short of the hedge's face by roughly its
        // own radius.
        Assert.InRange(stopped, hedge + 0.3f, hedge + 0.45f);
        Assert.True((Body.CollisionFlags & CollisionFlags.Sides) != 0);

        // S is still down, so the walker keeps pressing into the hedge while A carries it
        // sideways; Z must hold steady meanwhile.
        InputLines.Play("0 key A down");
        Host.Run(0.5);
        Assert.True(Player.Transform.Position.X < WalkAboutScene.PlayerSpawn.X - 2f, $"it did not slide along the hedge: {Player.Transform.Position}");
        Assert.Equal(stopped, Player.Transform.Position.Z, 0.05f);
        InputLines.Play("0 key S up\n0 key A up");
    }
}

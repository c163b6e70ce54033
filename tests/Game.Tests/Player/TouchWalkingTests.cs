/*
 * Plays touch lines through InputLines at the on-screen controls and measures how the officer
 * moves. The base class opens the yard in touch mode, and Open must come before any touch because
 * control positions are looked up then. Finger 0 works the stick and finger 2 taps the buttons,
 * while Walker.Run lets the game time pass in between.
 */
using System.Numerics;

namespace Game.Tests.Player;

/// <summary>The officer on foot with the touch controls: the stick, the look pad, the jump and run buttons.</summary>
public class TouchWalkingTests() : OnFootYard(touch: true)
{
    /// <summary>
    /// The offset counts from the joystick's centre, so Stick() alone is the resting point where
    /// the finger goes down.
    /// </summary>
    string Stick(float dx = 0f, float dy = 0f) => InputLines.At(Control("Joystick"), dx, dy);

    [Theory]
    [InlineData(0f, 12f, 0f, 1f)]     // slightly forward: a whole step forward
    [InlineData(12f, 0.3f, 0.14f, 1f)] // slightly sideways and a hair forward
    [InlineData(0f, -12f, 0f, -1f)]   // slightly back: the officer turns round and walks at the camera
    public void A_stick_pushed_slightly_walks_at_full_speed(float dx, float dy, float x, float y)
    {
        Open();
        InputLines.Play($"0 touch down 0 {Stick()}\n0.05 touch move 0 {Stick(dx, dy)}");
        Walker.Run(0.5);
        Assert.Equal((x, y), (MathF.Round(Officer.controller!.xAxis, 2), Officer.controller.yAxis));
        // Measuring starts after half a second, which leaves the start-up out. Covering 6.3 to 7.0
        // m in about 3 s is some 2.1 to 2.3 m/s, full walking speed for a push of only 12.
        Vector3 from = At;
        Walker.Run(3.0);
        InputLines.Play("0 touch up 0");
        Walker.Run(0.2);

        Assert.InRange(Flat(At - from), 6.3f, 7.0f);
        Assert.Equal(MathF.Sign(y), MathF.Sign(At.Z - from.Z));
    }

    [Fact]
    public void Stick_and_look_pad_walk_the_officer_to_a_point_behind_it()
    {
        Open();
        Walker.WalkTo(new Vector3(3f, 0f, -8f));
        Assert.InRange(Flat(At - new Vector3(3f, 0f, -8f)), 0f, 0.7f);
    }

    [Fact]
    public void The_jump_button_jumps_and_a_run_tap_runs_straight_ahead_hands_free()
    {
        Open();
        float top = At.Y;
        // Samples the height every frame, because the officer is down again when the run ends and
        // the peak would be missed.
        Walker.EachFrame = () => top = MathF.Max(top, At.Y);
        InputLines.Play($"0 touch tap 2 {InputLines.At(Control("Jump"))}");
        Walker.Run(1.5);
        Assert.InRange(top, 0.8f, 1.15f);

        InputLines.Play($"0 touch tap 2 {InputLines.At(Control("Run"))}");
        Walker.Run(0.5);
        Vector3 from = At;
        Walker.Run(3.0);
        Assert.True(Officer.controller!.toggleRun);
        Assert.InRange(At.Z - from.Z, 12.5f, 14.0f);
    }

    [Fact]
    public void The_jump_button_at_a_ledge_climbs_it()
    {
        // The ledge's near face is at z = 2.4 - 1.2 = 1.2 and its top at 0.75 + 0.75 = 1.5, so the
        // walk ends about 0.3 m short of it and a climb ends at y = 1.5.
        Open(yard => global::Content.Cover.MakeClimbable(Box(yard, "Ledge", new Vector3(0f, 0.75f, 2.4f), new Vector3(6f, 1.5f, 2.4f))));
        Walker.WalkTo(new Vector3(0f, 0f, 0.9f), within: 0.15f);
        InputLines.Play($"0 touch tap 2 {InputLines.At(Control("Jump"))}");
        Walker.Run(3.0);

        Assert.InRange(At.Y, 1.45f, 1.55f);
    }
}

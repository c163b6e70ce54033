using System.Globalization;
using System.Numerics;

namespace Game.Tests.WalkAbout;

/// <summary>
/// The touch walker on a 1280 x 720 screen, whose canvas is laid out for 1920 x 1080: a stick
/// of 300 units is 200 pixels across, so 100 pixels from its centre is full tilt.
/// </summary>
public sealed class MobileControlTests() : WalkAboutTest(touch: true)
{
    MobileControl Walker => EngineObject.FindFirstObjectByType<MobileControl>()!;

    void Finger(string action, int finger, float x = 0f, float y = 0f)
    {
        string at = action == "up" ? "" : string.Create(CultureInfo.InvariantCulture, $" {x:0.##} {y:0.##}");
        InputLines.Play($"0 touch {action} {finger}{at}");
        Host.Step();
    }

    [Fact]
    public void A_finger_on_the_left_half_walks_the_player_and_lifting_it_stops_the_walk()
    {
        // 500 px is left of the screen's middle; on the canvas it is 750 of 1920 units, still the left half.
        Finger("down", 0, 500f, 500f);
        Assert.True(Walker.toqueAnalogic);
        Assert.False(Walker.toqueLook);
        Finger("move", 0, 500f, 400f);
        Assert.Equal(new Vector3(0f, 0f, 1f), Walker.inputVectorAnalogic);

        Host.Run(0.5);
        Assert.Equal(10f, new Vector2(Body.Velocity.X, Body.Velocity.Z).Length(), 0.05f);
        Assert.True(Body.Velocity.Z > 9.9f, "it did not walk forward");

        Finger("up", 0);
        Host.Step();
        Assert.False(Walker.toqueAnalogic);
        Assert.Equal(Vector3.Zero, Walker.inputVectorAnalogic);
        Assert.Equal(0f, new Vector2(Body.Velocity.X, Body.Velocity.Z).Length(), 0.01f);
    }

    [Fact]
    public void A_second_finger_on_a_held_side_is_ignored_until_the_first_lifts_while_the_other_side_works()
    {
        Finger("down", 0, 300f, 500f);
        Finger("move", 0, 300f, 450f);
        Vector3 walk = Walker.inputVectorAnalogic;
        Vector2 stickAt = Walker.imgAnalog!.RectTransform.AnchoredPosition;
        Assert.Equal(0.5f, walk.Z, 0.01f);

        // A second finger on the left: it neither moves the stick nor lets go of it.
        Finger("down", 2, 150f, 650f);
        Finger("move", 2, 350f, 560f);
        Assert.Equal(walk, Walker.inputVectorAnalogic);
        Assert.Equal(stickAt, Walker.imgAnalog!.RectTransform.AnchoredPosition);
        Finger("up", 2);
        Assert.True(Walker.toqueAnalogic);
        Assert.Equal(walk, Walker.inputVectorAnalogic);

        // Meanwhile a finger on the right looks about.
        Finger("down", 1, 1000f, 400f);
        Finger("move", 1, 1050f, 400f);
        Assert.True(Walker.toqueLook);
        Assert.Equal(0.5f, Walker.inputVectorLook.X, 0.01f);
        Assert.Equal(0.5f, walk.Z, 0.01f);

        // The first finger lifts: now a new finger takes the stick.
        Finger("up", 0);
        Assert.False(Walker.toqueAnalogic);
        Finger("down", 3, 200f, 500f);
        Finger("move", 3, 250f, 500f);
        Assert.Equal(new Vector3(0.5f, 0f, 0f), Walker.inputVectorAnalogic);
        Finger("up", 3);
        Finger("up", 1);
    }

    [Fact]
    public void Lifting_the_look_finger_keeps_the_camera_turned_and_the_next_touch_goes_on_from_there()
    {
        float yaw = Yaw(Player.Transform);
        Finger("down", 1, 1000f, 400f);
        Finger("move", 1, 1050f, 350f);
        Host.Step();
        Assert.Equal((yaw + 90f) % 360f, Yaw(Player.Transform), 0.5f);
        Assert.Equal(-30f, Pitch, 0.5f);

        Finger("up", 1);
        Host.Run(0.2);
        Assert.False(Walker.toqueLook);
        Assert.Equal((yaw + 90f) % 360f, Yaw(Player.Transform), 0.5f);
        Assert.Equal(-30f, Pitch, 0.5f);

        // Elsewhere on the right half: no jump when it lands, then it turns on from the new base.
        Finger("down", 4, 900f, 300f);
        Host.Step();
        Assert.Equal((yaw + 90f) % 360f, Yaw(Player.Transform), 0.5f);
        Assert.Equal(-30f, Pitch, 0.5f);
        Finger("move", 4, 950f, 300f);
        Host.Step();
        Assert.Equal((yaw + 180f) % 360f, Yaw(Player.Transform), 0.5f);
        Finger("up", 4);
    }

    [Fact]
    public void A_finger_lifted_on_the_other_half_still_lets_go_of_its_stick()
    {
        Finger("down", 0, 400f, 500f);
        Finger("move", 0, 800f, 500f);
        Finger("up", 0);
        Assert.False(Walker.toqueAnalogic);
        Assert.Equal(Vector3.Zero, Walker.inputVectorAnalogic);

        Finger("down", 1, 300f, 500f);
        Assert.True(Walker.toqueAnalogic, "the walk stick stayed held after its finger lifted on the right half");
        Finger("up", 1);
    }
}

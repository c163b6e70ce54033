/*
 * Drives a joystick, a look pad and a button with scripted fingers and reads them back, through
 * the controls themselves and by name through TouchInput. The constructor builds all three in one
 * canvas group and steps a frame before any test touches them. Tests then play input lines and
 * step the host, since touches reach the controls only as frames run. The group matters too:
 * letting touches through it or hiding it affects the controls inside.
 */
using Kits.TouchControls;

namespace Kits.Tests.Touch;

/// <summary>
/// The kit's controls on a 1280 x 720 canvas of pixel units, driven by input-script touch lines
/// (pixels from the top-left corner) in touch mode.
/// </summary>
public class TouchControlsTests : KitTest
{
    readonly CanvasGroup _set;
    readonly TouchJoystick _stick;
    readonly TouchPad _pad;
    readonly TouchButton _jump;

    public TouchControlsTests() : base(new EngineOptions { TouchMode = true })
    {
        Canvas canvas = UiFactory.Canvas("Controls", 0, new Vector2(1280f, 720f));
        _set = TouchControlFactory.Set(canvas, "On Foot");
        // The stick's centre at (200, 520) from the top left; the pad over the right half, the button on top of it.
        _stick = TouchControlFactory.Joystick(_set, "Joystick", Vector2.Zero, new Vector2(200f, 200f), radius: 100f);
        _pad = TouchControlFactory.Pad(_set, "Touchpad", UiLayout.Between(new Vector2(0.5f, 0f), Vector2.One));
        _jump = TouchControlFactory.Button(_set, "Jump", "JUMP", new Vector2(1f, 0f), new Vector2(-100f, 100f), diameter: 120f);
        Host.Step();
    }

    void Play(string lines, double seconds)
    {
        InputLines.Play(lines);
        Run(seconds);
    }

    /// <summary>
    /// Axes are the finger's offset from (200, 520) divided by the radius of 100, with y turned to
    /// point up: (250, 520) gives 50 / 100 = 0.5. The point (205, 517) is about 5.8 units off and
    /// reads as zero. The last case is 141 units out, so it is cut to length 1, or 0.7071 on each
    /// axis.
    /// </summary>
    [Theory]
    [InlineData(200f, 420f, 0f, 1f)]      // straight up, on the rim
    [InlineData(250f, 520f, 0.5f, 0f)]    // half way right
    [InlineData(205f, 517f, 0f, 0f)]      // inside the dead zone
    [InlineData(200f, 390f, 0f, 1f)]      // beyond the rim: at most 1 long
    [InlineData(300f, 620f, 0.7071f, -0.7071f)]
    public void The_stick_reads_the_fingers_offset_from_its_centre(float x, float y, float ax, float ay)
    {
        Play($"0 touch down 0 {x} {y}", 0.05);

        Assert.True(_stick.IsHeld);
        Assert.Equal(ax, _stick.Axes.X, 3);
        Assert.Equal(ay, _stick.Axes.Y, 3);
        // The knob stays within the radius even when the finger goes beyond it; the extra 0.001
        // allows for rounding.
        Assert.InRange(_stick.Knob!.AnchoredPosition.Length(), 0f, 100.001f);
    }

    [Fact]
    public void Down_held_and_up_each_come_on_their_own_frame_and_the_stick_springs_back()
    {
        InputLines.Play("0.1 touch down 0 200 470\n0.2 touch move 0 260 520\n0.3 touch up 0");
        var seen = new List<string>();
        for (int i = 0; i < 24; i++)
        {
            Host.Step();
            // Down and up are noted without a guard, so a flag that lasted two frames would appear
            // twice and fail the comparison. Held spans many frames and is noted once.
            if (TouchInput.Down("Joystick")) seen.Add("down");
            if (TouchInput.Up("Joystick")) seen.Add("up");
            if (TouchInput.Held("Joystick") && !seen.Contains("held")) seen.Add("held");
        }
        Assert.Equal(["down", "held", "up"], seen);
        Assert.Equal(Vector2.Zero, _stick.Axes);
        Assert.Equal(Vector2.Zero, _stick.Knob!.AnchoredPosition);
    }

    [Fact]
    public void The_pad_reads_the_slide_of_this_frame_only_and_the_stick_works_beside_it()
    {
        InputLines.Play("0 touch down 1 900 300\n0 touch down 0 200 420\n0.05 touch move 1 1000 250");
        Host.Frames(2);
        // Putting a finger down is not a slide, so the pad still reads zero.
        Assert.Equal(Vector2.Zero, _pad.Axes);
        // Stops on the very frame the move arrives; one frame later the reading would be gone.
        Assert.True(Host.RunUntil(() => _pad.Axes != Vector2.Zero, 0.2));

        // 100 units right and 50 up (the script's y grows downwards), at 0.015 per unit.
        Assert.Equal(new Vector2(1.5f, 0.75f), _pad.Axes);
        Assert.Equal(new Vector2(0f, 1f), _stick.Axes);
        Host.Step();
        Assert.Equal(Vector2.Zero, _pad.Axes);
        Assert.True(_pad.IsHeld);
    }

    [Fact]
    public void A_second_finger_on_a_held_button_is_ignored()
    {
        // The 0.3 s played here cover the second finger's press and release but not the first
        // finger's release at 0.4 s. The button must still be held, so the second finger's release
        // has not let it go.
        Play("0 touch down 0 1120 560\n0.1 touch down 1 1125 565\n0.2 touch up 1\n0.4 touch up 0", 0.3);
        Assert.True(_jump.IsHeld);
        Assert.Equal(TouchControlLook.ButtonPressed, _jump.Face!.Color);

        Run(0.15);
        Assert.False(_jump.IsHeld);
        Assert.Equal(TouchControlLook.ButtonFace, _jump.Face!.Color);
    }

    [Fact]
    public void A_set_that_lets_touches_through_takes_none_and_hiding_it_lets_go()
    {
        _set.BlocksRaycasts = false;
        Play("0 touch tap 0 1120 560", 0.2);
        Assert.False(_jump.IsHeld || _jump.IsUp);

        _set.BlocksRaycasts = true;
        Play("0 touch down 0 200 420", 0.05);
        Assert.True(_stick.IsHeld);
        _set.GameObject.SetActive(false);
        // No frame is stepped after hiding, so the stick must let go and return to zero as part of
        // being deactivated. Otherwise a hidden stick would go on steering.
        Assert.Equal((false, Vector2.Zero), (_stick.IsHeld, _stick.Axes));
    }

    [Fact]
    public void A_missing_name_is_not_there_and_never_fires()
    {
        // Both the stick and the button are held while absent names are asked for, so a lookup
        // that fell back on some other control would show up.
        Play("0 touch down 0 200 420\n0 touch down 1 1120 560", 0.05);

        Assert.False(TouchInput.TryGetAxes("Steering", out Vector2 axes));
        Assert.Equal(Vector2.Zero, axes);
        Assert.False(TouchInput.Down("Siren") || TouchInput.Held("Siren") || TouchInput.Up("Siren"));
        Assert.True(TouchInput.TryGetAxes("Joystick", out axes) && axes == new Vector2(0f, 1f));
        Assert.True(TouchInput.Held("Jump"));
    }

    [Fact]
    public void A_destroyed_control_leaves_the_kit()
    {
        EngineObject.Destroy(_jump.GameObject);
        // The destroyed button is gone from the names after this frame.
        Host.Step();
        Assert.False(TouchInput.Exists("Jump"));
        Assert.True(TouchInput.Exists("Touchpad"));
    }
}

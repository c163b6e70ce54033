/*
 * Plays scripted finger touches on the on-screen stick, look pad and run button, and checks the
 * axes and flags that the officer ends up with. Each test writes its touches with InputLines.Play,
 * lets virtual time pass with Host.Run or Host.Step, and then reads the officer. A script line
 * holds a time in seconds, the action, a finger number and a screen position, and the finger
 * number ties a later move or lift to its touch. Stick builds positions as offsets from the
 * joystick.
 */
namespace Game.Tests.Police;

/// <summary>The officer's axes from the on-screen stick, pad and run button, played with fingers.</summary>
public class TouchControllerTests : PoliceSceneTest
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so every case starts its own scene in touch
    /// mode, already in play.
    /// </summary>
    public TouchControllerTests() : base(touch: true) => StartPlaying();

    string Stick(float dx = 0f, float dy = 0f) => InputLines.At(Control("Joystick"), dx, dy);

    (float X, float Y) Move => (Officer.xAxis, Officer.yAxis);

    /// <summary>
    /// Sideways input is proportional: 43.33 gives one half, so full deflection lies near 86.67,
    /// and -200 is held at -1. Forward input takes only the sign of the offset, so 4 already gives
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]          // at rest
    [InlineData(0f, 12f, 0f, 1f)]         // slightly forward: a whole step
    [InlineData(0f, -12f, 0f, -1f)]       // slightly back
    [InlineData(43.33f, 10f, 0.5f, 1f)]   // sideways stays analogue
    [InlineData(-200f, 4f, -1f, 1f)]      // past the rim, a hair forward
    public void The_stick_gives_analogue_sideways_and_whole_step_forward_input(float dx, float dy, float x, float y)
    {
        InputLines.Play($"0 touch down 0 {Stick()}\n0.1 touch move 0 {Stick(dx, dy)}");
        Host.Run(0.2);
        Assert.Equal(x, Officer.xAxis, 2);
        // Compared exactly, as forward input is a whole step; the sideways value above is rounded
        // to two decimals.
        Assert.Equal(y, Officer.yAxis);
    }

    [Fact]
    public void A_run_tap_runs_hands_free_with_the_last_sideways_input_until_the_stick_is_touched()
    {
        string run = InputLines.At(Control("Run"));
        // Stick right; the run tap comes while that finger is still down, and it lifts the frame after.
        InputLines.Play($"0 touch down 0 {Stick(30f, 0f)}");
        Host.Run(0.2);
        // Finger 1 presses run while finger 0 still holds the stick, so there is a sideways value
        // to carry on with.
        InputLines.Play($"0 touch down 1 {run}");
        Host.Step();
        InputLines.Play("0 touch up 0\n0.1 touch up 1");

        Host.Run(1.0);
        Assert.True(Officer.toggleRun);
        Assert.Equal(1f, Officer.yAxis);
        Assert.True(Officer.xAxis > 0.2f, $"sideways input was {Officer.xAxis}");

        // This touch lands below the stick's centre, which must both end the hands-free run and
        // give a backward step at once.
        InputLines.Play($"0 touch down 0 {Stick(0f, -30f)}");
        Host.Run(0.1);
        Assert.Equal((false, -1f), (Officer.toggleRun, Officer.yAxis));

        // The taps fall at 0.1 s and 0.5 s, and the checks at 0.3 s and 0.7 s, so each check sees
        // the effect of exactly one more tap.
        InputLines.Play($"0 touch up 0\n0.1 touch tap 1 {run}\n0.5 touch tap 1 {run}");
        Host.Run(0.3);
        Assert.True(Officer.toggleRun);
        Host.Run(0.4);
        Assert.False(Officer.toggleRun);
    }

    [Theory]
    [InlineData(4f, 5.4f)]
    [InlineData(8f, 10.8f)]
    [InlineData(0f, 0f)]
    public void The_look_pad_scales_with_the_saved_sensitivity(float sensitivity, float yaw)
    {
        SaveData.Instance!.Sensitivity = sensitivity;
        // 60 pixels right and 20 up in one frame on a 1280 x 720 screen: 90 by 30 canvas units.
        InputLines.Play("0 touch down 0 900 200\n0.1 touch move 0 960 180\n0.3 touch up 0");
        (float most, float pitch) = StrongestLook(frames: 20);
        // The drag is 90 units wide, so sensitivity 4 gives 90 x 4 x 0.015 = 5.4, and 8 gives
        // twice that. Pitch is a third of yaw because the drag is 30 units high.
        Assert.Equal(yaw, most, 3);
        Assert.Equal(yaw / 3f, pitch, 3);
    }

    [Fact]
    public void Without_a_stick_or_pad_in_the_scene_the_axes_keep_their_last_values_and_run_never_fires()
    {
        InputLines.Play($"0 touch down 0 {Stick(40f, 20f)}\n0 touch down 1 900 200\n0.1 touch move 1 960 200");
        // Stops as soon as the look axis turns positive, so that all three axes hold a non-zero
        // value to be kept.
        Assert.True(Host.RunUntil(() => Officer.camxAxis > 0f, 1));
        (float x, float y, float yaw) = (Officer.xAxis, Officer.yAxis, Officer.camxAxis);
        Assert.True(x > 0f && y == 1f);

        // The controls go before the fingers lift, so no control is left to answer the lifts and
        // set its axis back.
        foreach (string name in new[] { "Joystick", "Touchpad", "Run" }) EngineObject.DestroyImmediate(Control(name).GameObject);
        InputLines.Play("0 touch up 0\n0 touch up 1\n0.1 touch tap 2 1000 650");
        Host.Run(0.5);
        Assert.Equal((x, y, yaw, false), (Officer.xAxis, Officer.yAxis, Officer.camxAxis, Officer.toggleRun));
    }

    [Fact]
    public void Touch_mode_never_locks_the_cursor()
    {
        InputLines.Play("0 touch tap 0 1000 300");
        Host.Run(0.5);
        Assert.Equal((false, CursorLockMode.None, true), (Shift.LockCursor, Cursor.LockState, Cursor.Visible));
    }
}

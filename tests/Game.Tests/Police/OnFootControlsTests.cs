/*
 * Checks the on-screen controls used on foot: where they sit, whether a finger on each button
 * reaches the value the game reads, and when they must not respond. Touches are scripted with
 * InputLines at positions taken from the controls' own screen rectangles, then the host is stepped
 * frame by frame while the readers are sampled. Weapon buttons begin dimmed and let touches
 * through, so tests that press them must turn them on first.
 */
using Kits.TouchControls;

namespace Game.Tests.Police;

public class OnFootControlsTests() : PoliceSceneTest(touch: true)
{
    static readonly string[] Names = ["Joystick", "Touchpad", "Run", "Jump", "Aim", "Shoot", "Equip", "Reload"];

    [Fact]
    public void Touch_mode_shows_the_stick_bottom_left_the_pad_on_the_right_half_and_the_buttons_bottom_right()
    {
        LoadLevel();
        Assert.True(Shift.PlayerControls!.ActiveInHierarchy);
        Assert.All(Names, name => Assert.True(TouchInput.Exists(name), name));

        Rect stick = Control("Joystick").GetScreenRect();
        Rect pad = Control("Touchpad").GetScreenRect();
        Assert.True(stick.XMax < Screen.Width * 0.35f && stick.YMax < Screen.Height * 0.8f, $"stick at {stick}");
        Assert.Equal((Screen.Width * 0.5f, (float)Screen.Width, 0f, (float)Screen.Height), (pad.X, pad.XMax, pad.Y, pad.YMax));
        // Skips the stick and the pad, which have their own bounds above; the rest must fit right
        // of 60% of the width and within 75% of the height.
        foreach (string name in Names[2..])
        {
            Rect button = Control(name).GetScreenRect();
            Assert.True(button.X > Screen.Width * 0.6f && button.YMax < Screen.Height * 0.75f, $"{name} at {button}");
        }
    }

    /// <summary>What the player, camera and weapons read for each control, as the controls table gives it.</summary>
    static bool Fires(Controller c, string control) => control switch
    {
        "jump" => TouchInput.Down(c.M_Jump),
        "fire" => TouchInput.Held(c.M_Shoot),
        "aim" => TouchInput.Held(c.M_Aim),
        "equip" => TouchInput.Down(c.M_Equip),
        "reload" => TouchInput.Down(c.M_Reload),
        "run" => c.toggleRun,
        _ => throw new ArgumentException(control),
    };

    [Theory]
    [InlineData("jump", "Jump")]
    [InlineData("fire", "Shoot")]
    [InlineData("aim", "Aim")]
    [InlineData("equip", "Equip")]
    [InlineData("reload", "Reload")]
    [InlineData("run", "Run")]
    public void Each_on_foot_button_reaches_its_reader(string control, string button)
    {
        StartPlaying();
        // The weapon buttons light once a weapon is carried; that comes with the player's weapons.
        Officer.Equip!.TurnOn();
        Officer.Shooting!.TurnOn();
        InputLines.Play($"0 touch down 3 {InputLines.At(Control(button))}\n0.3 touch up 3");

        // The result is gathered over every frame, because a press read with Down can be over
        // before the loop ends and a single check afterwards would miss it.
        bool fired = false;
        for (int i = 0; i < 12; i++)
        {
            Host.Step();
            fired |= Fires(Officer, control);
        }
        Assert.True(fired, $"{button} never reached the {control} reader");
    }

    [Fact]
    public void Dimmed_weapon_buttons_stay_visible_but_pass_the_finger_to_the_look_pad()
    {
        StartPlaying();
        // Without a weapon the button is drawn at 0.3 alpha and does not block raycasts, which is
        // what lets the finger reach the pad beneath.
        Assert.Equal((0.3f, false), (Officer.Shooting!.Self!.Alpha, Officer.Shooting.Self.BlocksRaycasts));
        string fire = InputLines.At(Control("Shoot"));
        // The finger slides 30 pixels to the left, so the view must turn by a negative yaw.
        string slid = InputLines.At(Control("Shoot"), dx: -30f);
        InputLines.Play($"0 touch down 0 {fire}\n0.1 touch move 0 {slid}\n0.2 touch up 0");

        bool shot = false;
        float yaw = 0f;
        for (int i = 0; i < 20; i++)
        {
            Host.Step();
            shot |= TouchInput.Held("Shoot");
            // Keeps the strongest leftward turn seen; starting from 0, a turn to the right would
            // leave it at 0 and fail the check.
            yaw = MathF.Min(yaw, Officer.camxAxis);
        }
        Assert.False(shot);
        Assert.True(yaw < 0f, "the pad under the dimmed button did not turn the view");
    }

    [Fact]
    public void Offering_a_mission_turns_the_on_foot_controls_deaf_but_leaves_them_shown()
    {
        StartPlaying();
        // Turns the controls off without hiding them, so the tap lands on a button that is still
        // on screen but must not register.
        Shift.TogglePlayerControls(false);
        InputLines.Play($"0 touch tap 0 {InputLines.At(Control("Jump"))}");
        bool jumped = false;
        for (int i = 0; i < 10; i++)
        {
            Host.Step();
            jumped |= TouchInput.Down("Jump");
        }
        Assert.False(jumped);
        Assert.True(Shift.PlayerControls!.ActiveInHierarchy);
    }
}

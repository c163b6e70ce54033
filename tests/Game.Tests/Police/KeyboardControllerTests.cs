/*
 * Checks the values the officer reads from scripted keys and mouse moves. The constructor starts
 * play for each case, so the tests begin with the briefing closed and the officer under control.
 */
namespace Game.Tests.Police;

/// <summary>The officer's axes from the keyboard and mouse, the default controls.</summary>
public class KeyboardControllerTests : PoliceSceneTest
{
    public KeyboardControllerTests() : base(touch: false) => StartPlaying();

    [Theory]
    [InlineData("W", 0f, 1f)]
    [InlineData("S", 0f, -1f)]
    [InlineData("D", 1f, 0f)]
    [InlineData("Left", -1f, 0f)]
    public void Movement_keys_give_raw_axes_from_the_first_frame(string key, float x, float y)
    {
        InputLines.Play($"0 key {key} down\n0.5 key {key} up");
        // Only two frames pass before the read, so an axis that eased towards 1 would still fall
        // short. The later run goes past the key's release at 0.5 s.
        Host.Step();
        Host.Step();
        Assert.Equal((x, y), (Officer.xAxis, Officer.yAxis));
        Host.Run(0.6);
        Assert.Equal((0f, 0f), (Officer.xAxis, Officer.yAxis));
    }

    [Theory]
    [InlineData(4f, 5f)]     // the saved default turns as the raw mouse: 0.1 per pixel
    [InlineData(8f, 10f)]
    [InlineData(1f, 1.25f)]
    [InlineData(0f, 0f)]
    public void Mouse_look_follows_the_saved_sensitivity(float sensitivity, float yaw)
    {
        SaveData.Instance!.Sensitivity = sensitivity;
        InputLines.Play("0 mouse move 600 400\n0.1 mouse move 650 380");
        (float most, float pitch) = StrongestLook(frames: 12);
        Assert.Equal(yaw, most, 3);
        // The pointer moves 50 pixels across and 20 up or down, so pitch is 0.4 of yaw:
        // sensitivity 8 gives 10 and 4.
        Assert.Equal(yaw * 0.4f, pitch, 3);
    }

    [Fact]
    public void The_on_screen_controls_are_hidden()
    {
        Assert.False(Shift.PlayerControls!.ActiveInHierarchy);
        Assert.False(Shift.UseMobileInput);
    }
}

/*
 * Drives one 200 by 100 button at the lower-left corner with simulated mouse input and checks when
 * it clicks and how it is tinted. The constructor binds a listener that writes to _calls, so an
 * empty list means that no click came through. The point (50, 50) lies on the button and (500,
 * 500) off it.
 */
namespace Engine.Tests.UI;

public class ButtonTests : UiTest
{
    readonly Button _button;
    readonly List<string> _calls = new();

    public ButtonTests()
    {
        _button = UiFactory.Button(PixelCanvas(), "Play", UiLayout.At(Vector2.Zero, new(200f, 100f)), () => _calls.Add("bound"));
    }

    [Fact]
    public void Bound_listeners_survive_removing_the_run_time_ones()
    {
        _button.OnClick.AddListener(() => _calls.Add("runtime"));
        Click(50f, 50f);
        Assert.Equal(["bound", "runtime"], _calls);

        _calls.Clear();
        // Removes what AddListener added; the callback handed to the factory counts as bound and
        // stays.
        _button.OnClick.RemoveAllListeners();
        Click(50f, 50f);
        Assert.Equal(["bound"], _calls);
        Assert.Equal(1, _button.OnClick.BoundCount);
    }

    [Theory]
    [InlineData("interactable off")]
    [InlineData("component disabled")]
    [InlineData("released elsewhere")]
    [InlineData("pressed elsewhere")]
    public void Does_not_click(string how)
    {
        switch (how)
        {
            case "interactable off": _button.Interactable = false; Click(50f, 50f); break;
            case "component disabled": _button.Enabled = false; Click(50f, 50f); break;
            case "released elsewhere": MouseDown(50f, 50f); MouseUp(500f, 500f); break;
            case "pressed elsewhere": MouseDown(500f, 500f); MouseUp(50f, 50f); break;
        }
        Assert.Empty(_calls);
    }

    [Fact]
    public void A_press_on_the_label_clicks_the_button()
    {
        Text label = _button.GetComponentInChildren<Text>()!;
        // Makes the label the topmost hit, so the click has to pass from the child up to the
        // button.
        label.RaycastTarget = true;
        Click(100f, 50f);
        Assert.Equal(["bound"], _calls);
    }

    [Fact]
    public void The_target_graphic_is_tinted_for_each_state()
    {
        ColorBlock colors = _button.Colors;
        Color Tint() => _button.TargetGraphic!.StateTint;

        MouseMove(500f, 500f);
        Assert.Equal(colors.Normal, Tint());
        MouseMove(50f, 50f);
        Assert.Equal(colors.Highlighted, Tint());
        MouseDown(50f, 50f);
        Assert.Equal(colors.Pressed, Tint());
        MouseUp(50f, 50f);
        // The pointer still rests on the button, so the disabled tint must win over the
        // highlighted one.
        _button.Interactable = false;
        Host.Step();
        Assert.Equal(colors.Disabled, Tint());
    }
}

/*
 * Clicks toggles at screen positions and checks their state, checkmark and change reports, alone
 * and in a group. xUnit builds a new instance per test case, so the canvas and any group added to
 * it are not shared.
 */
namespace Engine.Tests.UI;

public class ToggleTests : UiTest
{
    readonly Canvas _canvas;

    public ToggleTests() => _canvas = PixelCanvas();

    Toggle Make(float y, ToggleGroup? group = null, bool isOn = false)
        => UiFactory.Toggle(_canvas, "t" + y, UiLayout.At(Vector2.Zero, new(300f, 40f), new(0f, y)), isOn, group);

    [Fact]
    public void A_click_flips_it_and_shows_the_checkmark()
    {
        Toggle toggle = Make(0f);
        var reported = new List<bool>();
        toggle.OnValueChanged.AddListener(reported.Add);
        Assert.False(toggle.Checkmark!.Enabled);

        Click(20f, 20f);
        Assert.True(toggle.IsOn);
        Assert.True(toggle.Checkmark.Enabled);
        Click(150f, 20f); // the label is part of the toggle
        Assert.False(toggle.IsOn);
        Assert.Equal([true, false], reported);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void In_a_group_one_is_on_and_it_switches_off_only_when_allowed(bool allowSwitchOff, bool stillOn)
    {
        ToggleGroup group = _canvas.GameObject.AddComponent<ToggleGroup>();
        group.AllowSwitchOff = allowSwitchOff;
        Toggle first = Make(0f, group, isOn: true);
        Toggle second = Make(100f, group);

        // The second toggle covers y 100 to 140, so this lands on it alone, and switching it on
        // must switch the first off.
        Click(20f, 120f);
        Assert.True(second.IsOn);
        Assert.False(first.IsOn);
        Assert.Same(second, group.ActiveToggle);

        // Clicking the toggle that is already on would leave the group with none, which
        // AllowSwitchOff decides.
        Click(20f, 120f);
        Assert.Equal(stillOn, second.IsOn);
    }
}

namespace Engine.Tests.UI;

public class SliderTests : UiTest
{
    // 440 x 40 at the lower-left corner: the handle travels from x = 20 to x = 420.
    const float TrackStart = 20f, TrackLength = 400f, Y = 20f;

    Slider Make(float min = 0f, float max = 1f, bool whole = false)
        => UiFactory.Slider(PixelCanvas(), UiLayout.At(Vector2.Zero, new(440f, 40f)), min, max, min, whole);

    [Theory]
    [InlineData(0f, 1f, false, 0.25f, 0.25f)]
    [InlineData(0f, 10f, true, 0.27f, 3f)]
    [InlineData(1f, 5f, true, 0.5f, 3f)]
    [InlineData(0f, 10f, true, -0.04f, 0f)]  // left of the track, still on the slider
    [InlineData(0f, 10f, true, 1.04f, 10f)]  // right of it
    public void A_press_on_the_track_sets_the_value(float min, float max, bool whole, float at, float expected)
    {
        Slider slider = Make(min, max, whole);
        slider.Value = max; // away from where the press lands, so the handle is not under it
        if (at >= 0.9f && at <= 1.1f) slider.Value = min;
        Click(TrackStart + at * TrackLength, Y);
        Assert.Equal(expected, slider.Value, 4);
    }

    [Fact]
    public void Dragging_the_handle_keeps_the_grab_offset_and_reports_whole_numbers()
    {
        Slider slider = Make(0f, 10f, whole: true);
        var reported = new List<float>();
        slider.OnValueChanged.AddListener(reported.Add);

        float press = TrackStart + 5f; // on the handle, 5 px right of its centre: no jump
        MouseDown(press, Y);
        Assert.Equal(0f, slider.Value);
        foreach (float moved in new[] { 4f, 80f, 160f, 200f }) MouseMove(press + moved, Y);
        MouseUp(press + 200f, Y);

        Assert.Equal(5f, slider.Value);
        Assert.Equal([2f, 4f, 5f], reported); // no drag threshold, but 4 px rounds to 0
        Assert.Equal(0.5f, slider.FillRect!.AnchorMax.X);
        Assert.Equal(0.5f, slider.HandleRect!.AnchorMin.X);
    }

    [Fact]
    public void Values_are_clamped_and_the_direction_can_be_reversed()
    {
        Slider slider = Make();
        slider.Value = 3f;
        Assert.Equal(1f, slider.Value);
        slider.Direction = SliderDirection.RightToLeft;
        Click(TrackStart + 0.25f * TrackLength, Y);
        Assert.Equal(0.75f, slider.Value, 4);
        Assert.Equal(0.25f, slider.FillRect!.AnchorMin.X, 4);
    }

    [Fact]
    public void A_slider_that_is_not_interactable_ignores_the_pointer()
    {
        Slider slider = Make();
        slider.Interactable = false;
        Click(TrackStart + 0.5f * TrackLength, Y);
        Assert.Equal(0f, slider.Value);
    }
}

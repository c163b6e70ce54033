/*
 * Checks how canvas groups affect what lies below them in the hierarchy: the drawn alpha, whether
 * the pointer is stopped, and whether widgets respond. Painted output is read through
 * RecordingPainter, hits through UiSystem.Raycast and clicks through a listener. Each test sets an
 * outer group against an inner one, because the rule for combining them differs by property.
 */
namespace Engine.Tests.UI;

public class CanvasGroupTests : UiTest
{
    [Theory]
    [InlineData(0.5f, 0.5f, false, true, 0.25f)]
    [InlineData(0.5f, 0.5f, true, true, 0.5f)]   // the inner group ignores the outer one
    [InlineData(0.5f, 0.8f, false, false, 0.5f)] // a disabled group does nothing
    [InlineData(0f, 1f, false, true, 0f)]        // hidden: nothing drawn
    public void Alpha_multiplies_down_the_hierarchy(float outer, float inner, bool ignoreParents, bool innerEnabled, float drawn)
    {
        Canvas canvas = PixelCanvas();
        RectTransform panel = UiFactory.Container(canvas, "panel", UiLayout.Fill());
        panel.GameObject.AddComponent<CanvasGroup>().Alpha = outer;
        Image box = Box(panel, "box", 0f, 0f, 10f, 10f);
        // The box's own alpha multiplies with the groups: 0.5 x 0.5 x 0.8 gives 0.2 in the first
        // row. The panel has no graphic, so the box is the single call.
        box.Color = new Color(1f, 1f, 1f, 0.8f);
        CanvasGroup group = box.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = inner;
        group.IgnoreParentGroups = ignoreParents;
        group.Enabled = innerEnabled;

        var calls = RecordingPainter.Paint();
        if (drawn == 0f) Assert.Empty(calls);
        else Assert.Equal(0.8f * drawn, Assert.Single(calls).Color.A, 4);
    }

    [Fact]
    public void A_group_that_does_not_block_lets_the_pointer_through_to_what_is_below()
    {
        Box(PixelCanvas(0), "below", 0f, 0f, 100f, 100f);
        Image overlay = Box(PixelCanvas(5), "overlay", 0f, 0f, 100f, 100f);
        CanvasGroup group = overlay.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f; // an invisible fader still blocks while it blocks raycasts
        Assert.Equal("overlay", UiSystem.Raycast(new Vector2(50f, 50f))?.Name);

        group.BlocksRaycasts = false;
        Assert.Equal("below", UiSystem.Raycast(new Vector2(50f, 50f))?.Name);

        Image child = Box(overlay, "child", 0f, 0f, 100f, 100f);
        child.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = true; // the parent that does not block wins
        Assert.Equal("below", UiSystem.Raycast(new Vector2(50f, 50f))?.Name);
    }

    [Fact]
    public void A_group_that_is_not_interactable_disables_its_widgets_unless_they_ignore_it()
    {
        Canvas canvas = PixelCanvas();
        CanvasGroup group = canvas.GameObject.AddComponent<CanvasGroup>();
        Button button = UiFactory.Button(canvas, "Go", UiLayout.At(Vector2.Zero, new(200f, 100f)));
        // This group keeps its defaults at first, so the canvas group's setting reaches the button
        // through it.
        CanvasGroup own = button.GameObject.AddComponent<CanvasGroup>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        group.Interactable = false;
        Click(50f, 50f);
        Assert.Equal(0, clicks);
        Assert.False(button.IsInteractable());
        Assert.Equal("Go", UiSystem.Raycast(new Vector2(50f, 50f))?.Name); // still stops the pointer

        // Cuts the button off from the canvas group, which stays not interactable, so the same
        // click now counts.
        own.IgnoreParentGroups = true;
        Click(50f, 50f);
        Assert.Equal(1, clicks);
    }
}

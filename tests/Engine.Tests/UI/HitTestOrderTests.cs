/*
 * Pins down which graphic UiSystem.Raycast returns when several overlap at one point. Canvas sort
 * order decides first, then the hierarchy within a canvas, while masks, disabled components and
 * inactive objects take graphics out of the running. The ordering tests stack boxes that span 100
 * to 200 on both axes and probe their centre. Positions count from the lower-left corner, with y
 * upwards.
 */
namespace Engine.Tests.UI;

public class HitTestOrderTests : UiTest
{
    static readonly Vector2 Point = new(150f, 150f);

    [Theory]
    [InlineData(0, 5, "high")]
    [InlineData(5, 0, "low")]
    [InlineData(3, 3, "high")] // equal orders: the later canvas draws on top
    public void Higher_canvas_sort_order_takes_the_pointer_first(int lowOrder, int highOrder, string expected)
    {
        Box(PixelCanvas(lowOrder, "low canvas"), "low", 100f, 100f, 100f, 100f);
        Box(PixelCanvas(highOrder, "high canvas"), "high", 100f, 100f, 100f, 100f);
        Assert.Equal(expected, UiSystem.Raycast(Point)?.Name);
    }

    [Fact]
    public void Later_siblings_and_children_are_on_top_and_raycast_targets_can_be_skipped()
    {
        Canvas canvas = PixelCanvas();
        Image first = Box(canvas, "first", 100f, 100f, 100f, 100f);
        Image second = Box(canvas, "second", 100f, 100f, 100f, 100f);
        Assert.Equal("second", UiSystem.Raycast(Point)?.Name);

        second.Transform.SetAsFirstSibling();
        Assert.Equal("first", UiSystem.Raycast(Point)?.Name);

        // A child's position counts from its parent's lower-left corner, so this box covers first
        // exactly.
        Image child = Box(first, "child", 0f, 0f, 100f, 100f);
        Assert.Equal("child", UiSystem.Raycast(Point)?.Name);

        // Takes out the child and its parent by two different means; the pointer then falls to
        // second, though it comes earlier among the siblings.
        child.RaycastTarget = false;
        first.Enabled = false;
        Assert.Equal("second", UiSystem.Raycast(Point)?.Name);

        second.GameObject.SetActive(false);
        Assert.Null(UiSystem.Raycast(Point));
    }

    [Fact]
    public void A_nested_canvas_overriding_sorting_moves_to_its_own_order()
    {
        Canvas low = PixelCanvas(0, "low canvas");
        Box(PixelCanvas(5, "high canvas"), "high", 100f, 100f, 100f, 100f);
        RectTransform holder = UiFactory.Container(low, "holder", UiLayout.Fill());
        Canvas nested = holder.GameObject.AddComponent<Canvas>();
        Box(holder, "nested", 100f, 100f, 100f, 100f);
        // Without the override the nested canvas sorts with its parent at 0 and loses to 5.
        Assert.Equal("high", UiSystem.Raycast(Point)?.Name);

        nested.OverrideSorting = true;
        nested.SortOrder = 10;
        Assert.Equal("nested", UiSystem.Raycast(Point)?.Name);

        low.Enabled = false; // a disabled canvas hides its nested canvases too
        Assert.Equal("high", UiSystem.Raycast(Point)?.Name);
    }

    [Fact]
    public void A_mask_clips_what_its_children_can_be_hit_at()
    {
        Canvas canvas = PixelCanvas();
        Image viewport = Box(canvas, "viewport", 100f, 100f, 100f, 100f);
        viewport.GameObject.AddComponent<RectMask>();
        Box(viewport, "row", 0f, 50f, 100f, 200f); // reaches far above the viewport
        // The row spans y 150 to 350 and the mask 100 to 200, so y 180 lies in both and y 250 only
        // in the row.
        Assert.Equal("row", UiSystem.Raycast(new Vector2(150f, 180f))?.Name);
        Assert.Null(UiSystem.Raycast(new Vector2(150f, 250f)));
    }

    [Fact]
    public void The_pointer_over_ui_answer_follows_the_mouse()
    {
        Box(PixelCanvas(), "box", 100f, 100f, 100f, 100f);
        MouseMove(150f, 150f);
        Assert.True(UiSystem.IsPointerOverUi());
        MouseMove(400f, 400f);
        Assert.False(UiSystem.IsPointerOverUi());

        MouseMove(150f, 150f);
        Cursor.LockState = CursorLockMode.Locked; // a locked cursor points at nothing
        Host.Step();
        Assert.False(UiSystem.IsPointerOverUi());
    }
}

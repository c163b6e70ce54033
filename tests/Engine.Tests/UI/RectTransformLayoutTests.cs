/*
 * Checks the layout arithmetic that turns anchors, pivot, position and size into rectangles, first
 * on a single transform and then through nesting, canvas scaling and local scale. Expected numbers
 * count y upwards from the lower-left corner of a 1280 by 720 screen. GetCanvasRect answers in
 * canvas units and GetScreenRect in pixels, so the two differ by the canvas's scale factor.
 */
namespace Engine.Tests.UI;

public class RectTransformLayoutTests : UiTest
{
    // Parent rectangle (0, 0, 1000, 500) in every row.
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, 450f, 225f, 100f, 50f)]   // centred
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 100f, 50f, 10f, 20f, 100f, 50f)]              // lower-left corner
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -20f, 100f, 50f, 890f, 430f, 100f, 50f)]           // upper-right corner
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -20f, -40f, 10f, 20f, 980f, 460f)]            // stretched with margins
    [InlineData(0f, 0.5f, 1f, 0.5f, 0.5f, 0.5f, 0f, 0f, -100f, 60f, 50f, 220f, 900f, 60f)]        // horizontal band
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0f, 1f, 0f, 0f, 100f, 50f, 500f, 200f, 100f, 50f)]        // pivot top-left at the centre
    public void Anchors_pivot_position_and_size_place_the_rectangle(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float posX, float posY, float sizeX, float sizeY,
        float x, float y, float w, float h)
    {
        // The ui flag gives the object the RectTransform that the cast needs. No canvas is
        // required, as ComputeRect takes the parent rectangle.
        var rect = (RectTransform)new GameObject("r", ui: true).Transform;
        rect.AnchorMin = new(minX, minY);
        rect.AnchorMax = new(maxX, maxY);
        rect.Pivot = new(pivotX, pivotY);
        rect.AnchoredPosition = new(posX, posY);
        rect.SizeDelta = new(sizeX, sizeY);
        // The size is the anchor span plus SizeDelta, and the position sets the pivot point. In
        // the stretched row the width is 1000 - 20 = 980 and the pivot sits at x 500, so the left
        // edge is 500 - 0.5 x 980 = 10.
        Assert.Equal(new Rect(x, y, w, h), rect.ComputeRect(new Rect(0f, 0f, 1000f, 500f)));
    }

    [Fact]
    public void Nested_rectangles_lay_out_in_their_parents_and_stretch_insets_and_offsets_agree()
    {
        Canvas canvas = PixelCanvas();
        RectTransform panel = UiFactory.Container(canvas, "panel", UiLayout.At(new(1f, 1f), new(400f, 200f), new(-20f, -20f)));
        // The margins are left, bottom, right and top: 400 - 10 - 30 = 360 wide and 200 - 20 - 40
        // = 140 high.
        RectTransform inner = UiFactory.Container(panel, "inner", UiLayout.Fill(10f, 20f, 30f, 40f));
        Assert.Equal(new Rect(860f, 500f, 400f, 200f), panel.GetCanvasRect());
        Assert.Equal(new Rect(870f, 520f, 360f, 140f), inner.GetCanvasRect());
        Assert.Equal(new Vector2(10f, 20f), inner.OffsetMin);
        Assert.Equal(new Vector2(-30f, -40f), inner.OffsetMax);

        // Moves only the lower-left corner; the upper-right one stays, so the size grows by 10 and
        // 20.
        inner.OffsetMin = new Vector2(0f, 0f);
        Assert.Equal(new Rect(860f, 500f, 370f, 160f), inner.GetCanvasRect());
    }

    [Theory]
    [InlineData(1920f, 1080f, 0f, 2f / 3f)]
    [InlineData(1920f, 1080f, 1f, 2f / 3f)]
    [InlineData(1280f, 1440f, 0f, 1f)]
    [InlineData(1280f, 1440f, 1f, 0.5f)]
    [InlineData(1280f, 1440f, 0.5f, 0.70710677f)]
    public void Reference_resolution_scales_canvas_units_to_pixels(float refW, float refH, float match, float scale)
    {
        // The match runs from the width ratio at 0 to the height ratio at 1, blended
        // geometrically: ratios 1 and 0.5 at match 0.5 give the square root of 0.5, not 0.75.
        Canvas canvas = UiFactory.Canvas("c", 0, new Vector2(refW, refH), match);
        Assert.Equal(scale, canvas.ScaleFactor, 4);
        Assert.Equal(ScreenWidth / scale, canvas.CanvasRect.Width, 2);

        // A corner-anchored box lands in the screen corner whatever the scale.
        RectTransform box = UiFactory.Container(canvas, "box", UiLayout.At(new(1f, 1f), new(100f, 100f)));
        Rect screen = box.GetScreenRect();
        Assert.Equal(ScreenWidth, screen.XMax, 2);
        Assert.Equal(ScreenHeight, screen.YMax, 2);
        Assert.Equal(100f * scale, screen.Width, 2);
    }

    [Theory]
    [InlineData(0.5f, 0.5f, 570f, 335f)] // about the centre
    [InlineData(0f, 0f, 600f, 350f)]     // about the lower-left corner
    public void Local_scale_scales_the_rectangle_and_its_children_about_the_pivot(float pivotX, float pivotY, float x, float y)
    {
        Canvas canvas = PixelCanvas();
        // A 100 x 50 box whose lower-left corner is at (600, 350) before scaling.
        var layout = new UiLayout(new(0.5f, 0.5f), new(0.5f, 0.5f), new(pivotX, pivotY),
            new Vector2(-40f + 100f * pivotX, -10f + 50f * pivotY), new(100f, 50f));
        RectTransform button = UiFactory.Container(canvas, "button", layout);
        RectTransform label = UiFactory.Container(button, "label", UiLayout.Fill());
        button.LocalScale = new Vector3(1.6f, 1.6f, 1f);

        // With a central pivot, (650, 375) stays put and half of 160 by 80 is taken off, giving
        // (570, 335); with the pivot in the corner, (600, 350) does not move.
        Assert.Equal(new Rect(x, y, 160f, 80f), button.GetCanvasRect());
        Assert.Equal(button.GetCanvasRect(), label.GetCanvasRect());
        // RectSize leaves the local scale out.
        Assert.Equal(new Vector2(100f, 50f), button.RectSize);
    }

    [Fact]
    public void Screen_points_convert_to_local_points_relative_to_the_pivot()
    {
        Canvas canvas = UiFactory.Canvas("c", 0, new Vector2(ScreenWidth * 2f, ScreenHeight * 2f)); // 0.5 px per unit
        RectTransform box = UiFactory.Container(canvas, "box", UiLayout.Center(200f, 100f));
        box.LocalScale = new Vector3(2f, 2f, 1f);

        Assert.True(box.ScreenPointToLocalPoint(new Vector2(640f + 50f, 360f - 25f), out Vector2 local));
        Assert.Equal(new Vector2(50f, -25f), local); // 50 px = 100 units, halved by the scale
        // Half the width is 100 units, doubled by the local scale and halved by the canvas, so the
        // edge is 100 pixels from the centre.
        Assert.True(box.ContainsScreenPoint(new Vector2(640f + 99f, 360f)));
        Assert.False(box.ContainsScreenPoint(new Vector2(640f + 101f, 360f)));

        // A scale of zero cannot be inverted, so the conversion reports failure.
        box.LocalScale = Vector3.Zero;
        Assert.False(box.ScreenPointToLocalPoint(new Vector2(640f, 360f), out _));
    }
}

/*
 * Compares the draw calls of a whole frame, as RecordingPainter records them, with expected
 * rectangles, clips and texture regions. Layout counts y upwards from the lower-left corner while
 * the painter counts it downwards from the top, and TopLeft converts between the two. A test
 * builds a scene and paints it; some then change the scene and paint again to see the difference.
 */
namespace Engine.Tests.UI;

public class PaintTests : UiTest
{
    /// <summary>
    /// Flips a lower-left rectangle into painter coordinates, measured to its upper edge: on a
    /// screen 720 pixels high, (0, 0, 10, 10) gets y 710.
    /// </summary>
    static Rect TopLeft(float x, float y, float w, float h) => new(x, ScreenHeight - y - h, w, h);

    [Fact]
    public void Canvases_draw_by_sort_order_and_graphics_by_hierarchy_with_y_flipped()
    {
        // The top canvas is made first, so drawing in creation order would fail the test.
        Canvas top = PixelCanvas(1, "top");
        Canvas bottom = PixelCanvas(0, "bottom");
        Box(top, "t", 10f, 20f, 100f, 50f);
        Image parent = Box(bottom, "b1", 200f, 0f, 10f, 10f);
        Box(parent, "b1 child", 5f, 5f, 10f, 10f);
        Box(bottom, "b2", 300f, 0f, 10f, 10f);
        Box(bottom, "hidden", 0f, 0f, 1f, 1f).GameObject.SetActive(false);
        Box(bottom, "disabled", 0f, 0f, 1f, 1f).Enabled = false;

        // A parent draws before its child, and the child before the parent's next sibling; the
        // child's x is 200 + 5.
        Assert.Equal(
            [TopLeft(200f, 0f, 10f, 10f), TopLeft(205f, 5f, 10f, 10f), TopLeft(300f, 0f, 10f, 10f), TopLeft(10f, 20f, 100f, 50f)],
            RecordingPainter.Paint().Select(c => c.Rect));
    }

    [Fact]
    public void Canvas_units_are_scaled_to_pixels_and_local_scale_grows_about_the_pivot()
    {
        Canvas canvas = UiFactory.Canvas("c", 0, new Vector2(ScreenWidth * 2f, ScreenHeight * 2f)); // 0.5 px per unit
        Image box = Box(canvas, "box", 100f, 100f, 200f, 100f);
        Assert.Equal(TopLeft(50f, 50f, 100f, 50f), Assert.Single(RecordingPainter.Paint()).Rect);

        box.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        box.RectTransform.AnchoredPosition = new Vector2(200f, 150f); // same place, pivot at its centre
        box.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        // Doubled about (200, 150) the box is 400 by 200 units from (0, 50), which the canvas
        // halves to 200 by 100 pixels from (0, 25).
        Assert.Equal(TopLeft(0f, 25f, 200f, 100f), Assert.Single(RecordingPainter.Paint()).Rect);
    }

    [Fact]
    public void Masks_push_clips_intersected_with_the_enclosing_one()
    {
        Canvas canvas = PixelCanvas();
        Image outer = Box(canvas, "outer", 100f, 100f, 100f, 100f);
        outer.GameObject.AddComponent<RectMask>();
        Image inner = Box(outer, "inner", 50f, 50f, 100f, 100f);
        inner.GameObject.AddComponent<RectMask>();
        Box(inner, "row", 0f, 0f, 10f, 10f);

        // A masked image draws itself before its own clip is pushed, and the clip is popped after
        // its children.
        Assert.Equal(
            ["fill", "push", "fill", "push", "fill", "pop", "pop"],
            RecordingPainter.Paint().Select(c => c.Kind));
        List<RecordingPainter.Call> pushes = RecordingPainter.Paint().FindAll(c => c.Kind == "push");
        Assert.Equal(TopLeft(100f, 100f, 100f, 100f), pushes[0].Rect);
        // The inner box spans 150 to 250 on both axes and the outer clip ends at 200, which leaves
        // 50 by 50.
        Assert.Equal(TopLeft(150f, 150f, 50f, 50f), pushes[1].Rect);
    }

    [Theory]
    [InlineData(ImageFillMethod.Horizontal, ImageFillOrigin.Start, 0f, 0f, 25f, 50f)]
    [InlineData(ImageFillMethod.Horizontal, ImageFillOrigin.End, 75f, 0f, 25f, 50f)]
    [InlineData(ImageFillMethod.Vertical, ImageFillOrigin.Start, 0f, 0f, 100f, 12.5f)] // from the bottom
    [InlineData(ImageFillMethod.Vertical, ImageFillOrigin.End, 0f, 37.5f, 100f, 12.5f)] // from the top
    public void A_partial_fill_draws_part_of_the_rectangle(ImageFillMethod method, ImageFillOrigin origin, float x, float y, float w, float h)
    {
        Image bar = Box(PixelCanvas(), "bar", 0f, 0f, 100f, 50f);
        bar.FillMethod = method;
        bar.FillOrigin = origin;
        // A quarter of 100 by 50 is 25 wide or 12.5 high; the End origin moves the start to 75 or
        // 37.5.
        bar.FillAmount = 0.25f;
        Assert.Equal(TopLeft(x, y, w, h), Assert.Single(RecordingPainter.Paint()).Rect);
    }

    [Fact]
    public void Sprites_crop_their_source_with_the_fill_and_can_keep_their_aspect()
    {
        var sprite = new Sprite(new Texture2D(200, 100, "tex"), new Rect(0f, 0f, 200f, 100f));
        Image image = UiFactory.Image(PixelCanvas(), "img", sprite, UiLayout.At(Vector2.Zero, new(100f, 100f)), preserveAspect: true);
        RecordingPainter.Call full = Assert.Single(RecordingPainter.Paint());
        // The 2:1 sprite fits the width, so it is 50 high and centred with 25 free above and
        // below.
        Assert.Equal(TopLeft(0f, 25f, 100f, 50f), full.Rect);

        image.FillMethod = ImageFillMethod.Vertical;
        image.FillAmount = 0.5f;
        RecordingPainter.Call half = Assert.Single(RecordingPainter.Paint());
        Assert.Equal(TopLeft(0f, 25f, 100f, 25f), half.Rect);
        Assert.Equal(new Rect(0f, 50f, 200f, 50f), half.Source); // the texture's lower half
    }

    [Fact]
    public void Rounded_corners_scale_with_the_canvas_and_raw_images_map_their_uvs()
    {
        Canvas canvas = UiFactory.Canvas("c", 0, new Vector2(ScreenWidth * 2f, ScreenHeight * 2f));
        Image panel = UiFactory.Panel(canvas, "panel", Color.Gray, UiLayout.At(Vector2.Zero, new(200f, 40f)), cornerRadius: 16f);
        RawImage video = UiFactory.RawImage(canvas, "video", new Texture2D(100, 50, "frame"), UiLayout.At(Vector2.Zero, new(10f, 10f)));
        video.UvRect = new Rect(0.25f, 0.5f, 0.5f, 0.5f);

        List<RecordingPainter.Call> calls = RecordingPainter.Paint();
        Assert.Equal(("round", 8f), (calls[0].Kind, calls[0].Size));
        // UVs count from the bottom, so v 0.5 to 1 becomes source rows 0 to 25 from the top; x is
        // 0.25 x 100.
        Assert.Equal(new Rect(25f, 0f, 50f, 25f), calls[1].Source); // the upper middle of the frame

        panel.CornerRadius = 100f; // clamped to half the short side: 40 units = 20 px
        Assert.Equal(10f, RecordingPainter.Paint()[0].Size);
    }
}

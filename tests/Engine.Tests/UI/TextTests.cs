/*
 * Checks how a label turns its content into painted text. Most tests build a label in the
 * lower-left corner of the 1280 x 720 canvas, then read back the text calls of a recording
 * painter, whose y runs down from the top of the screen. The layout-cache test instead paints
 * through a painter that only counts measurements. Expected numbers follow from a character being
 * half the font size wide.
 */
namespace Engine.Tests.UI;

/// <summary>Text measured by the even metrics of the recording painter: half the size per character.</summary>
public class TextTests : UiTest
{
    Text Make(string content, float w, float h, float size = 20f, TextAnchor alignment = TextAnchor.UpperLeft)
        => UiFactory.Label(PixelCanvas(), content, size, Color.White, alignment, UiLayout.At(Vector2.Zero, new(w, h)));

    /// <summary>
    /// Paints afresh on every call, so a property changed between two calls shows up in the second
    /// result.
    /// </summary>
    static List<RecordingPainter.Call> Lines() => RecordingPainter.Paint().FindAll(c => c.Kind == "text");

    [Fact]
    public void Words_wrap_to_the_width_and_newlines_break()
    {
        // At size 20 a character is 10 px wide, so a line holds ten. "one two three" needs 13 and
        // breaks, "three four" fits exactly, and "sixsevenanda" has no space to break at, so its
        // 12 characters overflow whole.
        Make("one two three four\nfive sixsevenanda", 100f, 200f);
        Assert.Equal(["one two", "three four", "five", "sixsevenanda"], Lines().Select(c => c.Text));
    }

    /// <summary>
    /// The rectangle's top is at 720 - 100 = 620. The text is 20 x 20, so centring adds (200 - 20)
    /// / 2 = 90 across and (100 - 20) / 2 = 40 down.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 620f)]
    [InlineData(TextAnchor.MiddleCenter, 90f, 660f)]
    [InlineData(TextAnchor.LowerRight, 180f, 700f)]
    [InlineData(TextAnchor.MiddleRight, 180f, 660f)]
    public void Alignment_places_the_text_in_the_rectangle(TextAnchor alignment, float x, float y)
    {
        Make("ab", 200f, 100f, alignment: alignment);
        RecordingPainter.Call line = Assert.Single(Lines());
        Assert.Equal(new Vector2(x, y), line.Rect.Min);
    }

    /// <summary>
    /// Ten characters at size s take 5s px, so 100 px allows size 20. With a minimum of 30 the word
    /// is 150 px wide and is drawn overflowing.
    /// </summary>
    [Theory]
    [InlineData(10f, 20f)]
    [InlineData(30f, 30f)] // never below the minimum
    public void Best_fit_shrinks_the_size_until_the_text_fits(float minimum, float drawn)
    {
        Text text = Make("aaaaaaaaaa", 100f, 50f, size: 40f);
        text.BestFit = true;
        text.MinFontSize = minimum;
        Assert.Equal(drawn, Assert.Single(Lines()).Size);
    }

    [Fact]
    public void Rich_text_tags_are_stripped_unless_turned_off()
    {
        Text text = Make("<b>Hi</b> <color=#ff0000>there</color> a<b", 1000f, 100f);
        Assert.Equal("Hi there a<b", Assert.Single(Lines()).Text);
        text.RichText = false;
        Assert.Equal("<b>Hi</b> <color=#ff0000>there</color> a<b", Assert.Single(Lines()).Text);
    }

    sealed class CountingPainter : IUiPainter
    {
        public int Measures;
        public void FillRect(Rect rect, Color color) { }
        public void FillRoundedRect(Rect rect, float radius, Color color) { }
        public void DrawRectOutline(Rect rect, float thickness, Color color) { }
        public void DrawTexture(Texture2D texture, Rect source, Rect destination, Color tint) { }
        public void DrawText(string text, Font? font, float size, Vector2 position, Color color) { }
        public Vector2 MeasureText(string text, Font? font, float size) { Measures++; return ApproximateTextMetrics.Measure(text, size); }
        public void PushClip(Rect rect) { }
        public void PopClip() { }
    }

    [Fact]
    public void The_layout_is_kept_until_the_text_or_its_rectangle_changes()
    {
        Text text = Make("a label that wraps", 100f, 100f);
        var painter = new CountingPainter();
        UiSystem.Paint(painter);
        int first = painter.Measures;
        // Without this, the equality below would also hold if nothing had been measured.
        Assert.True(first > 0);

        text.Transform.LocalScale = new Vector3(1.2f, 1.2f, 1f); // a punch-scale tween
        UiSystem.Paint(painter);
        Assert.Equal(first, painter.Measures);

        text.Content = "another label";
        UiSystem.Paint(painter);
        Assert.True(painter.Measures > first);
    }

    [Fact]
    public void A_scaled_label_draws_larger_text_from_the_scaled_corner()
    {
        Text text = Make("ab", 200f, 100f, alignment: TextAnchor.UpperLeft);
        text.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        text.RectTransform.AnchoredPosition = new Vector2(100f, 50f);
        text.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        RecordingPainter.Call line = Assert.Single(Lines());
        Assert.Equal(40f, line.Size);
        // The pivot sits at (100, 50), so doubling about it stretches the 200 x 100 rectangle to x
        // -100..300 and y -50..150. Its top-left corner is 150 above the screen's bottom.
        Assert.Equal(new Vector2(-100f, 720f - 150f), line.Rect.Min);
    }
}

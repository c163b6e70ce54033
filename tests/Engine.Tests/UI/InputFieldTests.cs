/*
 * Runs a text field with a limit of five characters through focus, typing and the end of an edit.
 * The constructor wires both events to lists, so the tests see the reported values in order.
 * Typing counts only after a click on the field, which spans 400 by 60 from the lower-left corner.
 */
namespace Engine.Tests.UI;

public class InputFieldTests : UiTest
{
    readonly InputField _field;
    readonly List<string> _changes = new();
    readonly List<string> _ends = new();

    public InputFieldTests()
    {
        Canvas canvas = PixelCanvas();
        _field = UiFactory.InputField(canvas, "Name", UiLayout.At(Vector2.Zero, new(400f, 60f)), characterLimit: 5);
        _field.OnValueChanged.AddListener(_changes.Add);
        _field.OnEndEdit.AddListener(_ends.Add);
    }

    /// <summary>
    /// Sends the characters and the optional key in one frame. The key is let go after the step, so
    /// it is no longer held when the next frame runs.
    /// </summary>
    void Type(string text, Key? key = null)
    {
        foreach (char c in text) Frame.AddText(c);
        if (key is { } k) Frame.SetKey(k, true);
        Host.Step();
        if (key is { } up) Frame.SetKey(up, false);
    }

    [Fact]
    public void Typing_goes_in_only_while_focused()
    {
        Type("no");
        Assert.Equal("", _field.Text);

        Click(100f, 30f);
        Assert.True(_field.IsFocused);
        Type("ab\tc");                 // control characters are dropped
        Type("defg");                  // the limit is five characters
        Assert.Equal("abcde", _field.Text);
        Type("", Key.Backspace);
        Assert.Equal("abcd", _field.Text);
        // One change is reported per frame, not per character: d and e arrive together, and f and
        // g no longer fit.
        Assert.Equal(["abc", "abcde", "abcd"], _changes);
        Assert.Equal("abcd|", _field.TextComponent!.Content); // the caret shows while focused

        Type("", Key.Enter);
        Assert.False(_field.IsFocused);
        Assert.Equal(["abcd"], _ends);
        Assert.Equal("abcd", _field.TextComponent.Content);
    }

    [Fact]
    public void A_press_elsewhere_ends_the_edit()
    {
        Click(100f, 30f);
        Type("x");
        Click(900f, 600f);
        Assert.False(_field.IsFocused);
        Assert.Equal(["x"], _ends);
    }

    [Fact]
    public void The_placeholder_shows_while_the_text_is_empty_and_set_text_respects_the_limit()
    {
        Assert.True(_field.Placeholder!.Enabled);
        _field.Text = "longer than five";
        Assert.Equal("longe", _field.Text);
        Assert.False(_field.Placeholder.Enabled);
        _field.Text = "";
        Assert.True(_field.Placeholder.Enabled);
    }
}

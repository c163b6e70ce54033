using Kits.Tweening;

namespace Kits.Tests.Tweening;

public class TypeTextTests : KitTest
{
    [Theory]
    // Typing into an empty line.
    [InlineData("", "Hello world", 0.5, "Hello")]
    [InlineData("", "Hello world", 1.0, "Hello world")]
    // Typing over: the new text in front, the old tail behind it.
    [InlineData("abcdefgh", "ABCDEFGH", 0.25, "ABcdefgh")]
    // An old text longer than the new one shrinks from the back at the same pace.
    [InlineData("abcdefgh", "xy", 0.5, "xbcde")]
    [InlineData("abcd", "", 0.5, "ab")]
    [InlineData("abcd", "", 1.0, "")]
    // Tags count as nothing and appear whole when their text is reached; the old text's tags are not shown.
    [InlineData("", "<b>Hi</b> there", 0.25, "<b>Hi</b>")]
    [InlineData("", "<color=#FF0000>Go</color>!", 0.5, "<color=#FF0000>G")]
    [InlineData("<b>ab</b>", "<i>xy</i>", 0.5, "<i>xb")]
    public void Text_types_character_by_character_over_the_old_text(string from, string to, double at, string expected)
    {
        Text line = new GameObject("Line", ui: true).AddComponent<Text>();
        line.Content = from;
        Tween.Type(line, to, 1f);
        Run(at + 0.001);
        Assert.Equal(expected, line.Content);
    }

    [Fact]
    public void Without_rich_text_tags_are_typed_as_characters()
    {
        Text line = new GameObject("Line", ui: true).AddComponent<Text>();
        Tween.Type(line, "<b>Hi</b>", 1f, richText: false);
        Run(0.5);
        Assert.Equal("<b>H", line.Content);
    }

    [Fact]
    public void Retyping_a_line_runs_over_spaces_then_empty_then_the_message()
    {
        Text line = new GameObject("Line", ui: true).AddComponent<Text>();
        line.Content = "Shift Started !";
        string message = "Drive to the Destination !";
        Tween.Sequence()
            .Append(Tween.Type(line, new string(' ', line.Content.Length), 0.5f))
            .Append(Tween.Type(line, "", 0.1f))
            .Append(Tween.Type(line, message, 0.5f));

        Run(0.25);
        Assert.StartsWith("       ", line.Content);
        Assert.EndsWith("ed !", line.Content);
        Run(0.35);
        Assert.Equal("", line.Content);
        Run(0.25);
        Assert.StartsWith("Drive", line.Content);
        Assert.True(line.Content.Length < message.Length);
        Run(0.3);
        Assert.Equal(message, line.Content);
    }
}

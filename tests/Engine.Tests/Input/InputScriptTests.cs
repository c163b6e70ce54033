namespace Engine.Tests.Input;

using Input = global::Engine.Input;

public class InputScriptTests : EngineTest
{
    // A frame length that adds up exactly, so the frames land on the script's times.
    const double Frame = 0.0625;

    [Theory]
    [InlineData("0.5 key Space down\nsoon key A down", 2)]
    [InlineData("1 key Nope down", 1)]
    [InlineData("# a comment\n\n1 mouse click side", 3)]
    [InlineData("1 key A", 1)]
    [InlineData("1 jump", 1)]
    [InlineData("-1 key A down", 1)]
    [InlineData("1 key A down\n2 key -1 down", 2)]
    [InlineData("1 key 9999 down", 1)]
    [InlineData("1 key 27 press", 1)]
    [InlineData("NaN key A down", 1)]
    [InlineData("Infinity key A down", 1)]
    [InlineData("1e400 key A down", 1)]
    [InlineData("1 mouse move NaN 5", 1)]
    [InlineData("1 mouse move 5 -Infinity", 1)]
    public void A_parse_error_names_its_line(string script, int line)
    {
        var e = Assert.Throws<FormatException>(() => InputScript.Parse(script));
        Assert.Contains($"line {line}:", e.Message);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_script_over_the_size_limit_is_refused_unread(bool endless)
    {
        string path = endless ? "/dev/zero" : Path.Combine(Host.DataDirectory, "big.txt");
        if (!endless)
        {
            Directory.CreateDirectory(Host.DataDirectory);
            File.WriteAllText(path, string.Concat(Enumerable.Repeat("1 key A press\n", InputScript.MaxBytes / 14 + 1)));
        }

        var e = Assert.Throws<FormatException>(() => InputScript.Load(path));
        Assert.Contains(endless ? $"more than the {InputScript.MaxBytes} bytes" : $"is {new FileInfo(path).Length} bytes", e.Message);
    }

    [Fact]
    public void A_key_press_goes_down_then_up_a_tenth_of_a_second_later()
    {
        InputScript.Parse("1.0 key Space press").Attach(Host.World);
        var frames = new List<string>();
        for (int i = 0; i < 20; i++)
        {
            Host.Step(Frame);
            if (Input.GetKey(Key.Space) || Input.GetKeyDown(Key.Space) || Input.GetKeyUp(Key.Space))
                frames.Add($"{Host.Clock.Now}: held {Input.GetKey(Key.Space)} down {Input.GetKeyDown(Key.Space)} up {Input.GetKeyUp(Key.Space)}");
        }
        Assert.Equal(["1: held True down True up False", "1.0625: held True down False up False", "1.125: held False down False up True"], frames);
    }

    [Fact]
    public void Mouse_positions_are_flipped_to_a_bottom_left_origin_and_clicks_release()
    {
        InputScript.Parse("0.5 mouse move 100 20\n0.5 mouse click left").Attach(Host.World);
        Host.Run(0.5);
        Assert.Equal(new Vector2(100, 720 - 20), Input.MousePosition);
        Assert.True(Input.GetMouseButtonDown(MouseButton.Left));
        Host.Run(0.2);
        Assert.False(Input.GetMouseButton(MouseButton.Left));
    }

    [Fact]
    public void Events_at_the_same_time_keep_their_order_and_text_lasts_one_frame()
    {
        string letters = "abcdefghijklmnopqrstuvwxyz";
        InputScript.Parse(string.Join("\n", letters.Select(c => $"0.5 text {c}"))).Attach(Host.World);
        Host.Run(0.5);
        Assert.Equal(letters, Input.InputString);
        Host.Step(Frame);
        Assert.Equal("", Input.InputString);
    }
}

/*
 * Checks the text format that plays recorded input: parsing and its errors, the size limit, and
 * how timed lines reach the Input state frame by frame. A script is parsed, attached to the world
 * and then driven by stepping the host, so an event shows in the first frame at or after its time.
 * Lines can also be appended while it plays.
 */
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
    [InlineData("1 touch down 0 10", 1)]
    [InlineData("1 touch down 10 5 5", 1)]
    [InlineData("1 touch down -1 5 5", 1)]
    [InlineData("1 touch press 0 5 5", 1)]
    [InlineData("1 key A down\n2 key -1 down", 2)]
    [InlineData("1 key 9999 down", 1)]
    [InlineData("1 key 27 press", 1)]
    [InlineData("NaN key A down", 1)]
    [InlineData("Infinity key A down", 1)]
    [InlineData("1e400 key A down", 1)]
    [InlineData("1 mouse move NaN 5", 1)]
    [InlineData("1 mouse move 5 -Infinity", 1)]
    [InlineData("1 touch move 0 NaN 5", 1)]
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
        // /dev/zero has no end and reports no useful length, so the limit has to hold while
        // reading and not only from the file's size. This case needs a Unix-like system.
        string path = endless ? "/dev/zero" : Path.Combine(Host.DataDirectory, "big.txt");
        if (!endless)
        {
            Directory.CreateDirectory(Host.DataDirectory);
            // The line is 14 bytes long. Division rounds down, so one extra copy puts the file
            // over the limit, and since the lines are valid only the size can be refused.
            File.WriteAllText(path, string.Concat(Enumerable.Repeat("1 key A press\n", InputScript.MaxBytes / 14 + 1)));
        }

        var e = Assert.Throws<FormatException>(() => InputScript.Load(path));
        Assert.Contains(endless ? $"more than the {InputScript.MaxBytes} bytes" : $"is {new FileInfo(path).Length} bytes", e.Message);
    }

    [Fact]
    public void A_key_press_goes_down_then_up_a_tenth_of_a_second_later()
    {
        // The release is due at 1.1 s. Frames fall at 1.0625 and 1.125, so it is seen in the
        // second of these.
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
        // The script measures y from the top of a 720 high window, so 20 becomes 700.
        Assert.Equal(new Vector2(100, 720 - 20), Input.MousePosition);
        Assert.True(Input.GetMouseButtonDown(MouseButton.Left));
        // A mouse button can also be read as a key.
        Assert.True(Input.GetKeyDown(Key.Mouse0) && !Input.GetKey(Key.Mouse1));
        Host.Run(0.2);
        Assert.False(Input.GetMouseButton(MouseButton.Left));
    }

    [Fact]
    public void Events_at_the_same_time_keep_their_order_and_text_lasts_one_frame()
    {
        string letters = "abcdefghijklmnopqrstuvwxyz";
        // 26 events share one time. .NET's List.Sort is unstable, but that may stay hidden up to
        // 16 items, so cutting this list down would weaken the test.
        InputScript.Parse(string.Join("\n", letters.Select(c => $"0.5 text {c}"))).Attach(Host.World);
        Host.Run(0.5);
        Assert.Equal(letters, Input.InputString);
        Host.Step(Frame);
        Assert.Equal("", Input.InputString);
    }

    [Fact]
    public void Touch_lines_drive_several_fingers_with_their_phases()
    {
        InputScript.Parse("""
            0.5 touch down 0 100 20
            0.5 touch down 3 900 600
            0.75 touch move 3 950 580
            1.0 touch up 0
            1.25 touch up 3
            1.25 touch tap 5 10 10
            """).Attach(Host.World);
        var seen = new List<string>();
        // 24 frames of 0.0625 s reach 1.5 s, past the end of the last tap.
        for (int i = 0; i < 24; i++)
        {
            Host.Step(Frame);
            // Stationary touches are left out, so the list holds only the changes.
            foreach (Touch t in Input.Touches)
                if (t.Phase != TouchPhase.Stationary) seen.Add($"{Host.Clock.Now} {t.FingerId} {t.Phase} {t.Position.X},{t.Position.Y} {t.DeltaPosition.X},{t.DeltaPosition.Y}");
        }
        // Height is 720 minus the script's y, so a move from 600 to 580 gives +20. The tap lifts
        // at 1.35 s and is seen at 1.375. At 1.25 the order is that of Input.Touches, not of the
        // script lines.
        Assert.Equal(
        [
            "0.5 0 Began 100,700 0,0", "0.5 3 Began 900,120 0,0",
            "0.75 3 Moved 950,140 50,20",
            "1 0 Ended 100,700 0,0",
            "1.25 5 Began 10,710 0,0", "1.25 3 Ended 950,140 0,0",
            "1.375 5 Ended 10,710 0,0",
        ], seen);
        Assert.Equal(0, Input.TouchCount);
    }

    [Fact]
    public void A_moved_finger_that_is_not_down_stays_off_the_screen()
    {
        InputScript.Parse("0.5 touch move 2 100 100").Attach(Host.World);
        Host.Run(0.6);
        Assert.Equal(0, Input.TouchCount);
    }

    [Fact]
    public void Lines_appended_while_playing_merge_in_time_order_and_a_bad_line_adds_none()
    {
        InputScript script = InputScript.Parse("0.5 key A down\n2.0 key A up");
        script.Attach(Host.World);
        Host.Run(1.0);
        // The lines are given out of order and must be sorted in among those still waiting, ahead
        // of the release at 2.0 s.
        script.Append("1.5 key B down\n1.25 touch down 4 10 10");
        // Its first line is valid, so this also shows that nothing is added before the whole text
        // has parsed; the count stays at 2 + 2.
        Assert.Throws<FormatException>(() => script.Append("1.5 key C down\n1.6 key Nope down"));
        Assert.Equal(4, script.Count);

        // Reaches 1.5 s: finger 4 and B are down, and A is held until 2.0 s.
        Host.Run(0.5);
        Assert.True(Input.GetKey(Key.A) && Input.GetKey(Key.B) && !Input.GetKey(Key.C));
        Assert.Equal(4, Input.GetTouch(0).FingerId);
        Host.Run(0.6);
        Assert.False(Input.GetKey(Key.A));
    }
}

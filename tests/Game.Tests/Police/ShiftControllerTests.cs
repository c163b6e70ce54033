/*
 * Checks the shift controller without any missions: its start state, the typed instruction line,
 * the single instance and the diagnostics. ShiftFixture builds a canvas with two texts, hands them
 * to a new controller and steps the host once so that it starts. DisplayInstruction animates the
 * line over time, so the tests sample its content at chosen moments. The fixture's dev flag
 * decides whether PrintMessage writes to the log, which is why the diagnostics tests are split
 * over two classes.
 */
using Kits.Tweening;
using VQ;

namespace Game.Tests.Police;

/// <summary>The shift controller on a bare canvas with its instruction line and countdown text.</summary>
public abstract class ShiftFixture : GameTest
{
    protected readonly Text Line;
    protected readonly Text Countdown;
    protected readonly VQ_GameController Shift;

    protected ShiftFixture(bool dev) : base(new EngineOptions { IsEditor = dev })
    {
        Canvas canvas = UiFactory.Canvas("HUD");
        Line = UiFactory.Label(canvas, "", name: "Instruction");
        // Begins with a value other than zero, so that the controller's reset to 00:00 can be
        // seen.
        Countdown = UiFactory.Label(canvas, "12:34", name: "Timer");
        Shift = new GameObject("Shift").AddComponent<VQ_GameController>();
        // Both texts are assigned before the first step, as the controller writes to them when it
        // starts.
        Shift.InstructionText = Line;
        Shift.TimerText = Countdown;
        Host.Step();
    }
}

/// <summary>Its start state, the instruction line and its single instance.</summary>
public class ShiftControllerTests() : ShiftFixture(dev: false)
{
    /// <summary>What the line shows at each of these seconds from now.</summary>
    List<string> LineAt(params double[] seconds)
    {
        var seen = new List<string>();
        double start = Host.Clock.Now;
        foreach (double at in seconds)
        {
            // Runs just the time left until the next moment, measured from the common start, so
            // that rounding to frames does not add up. The moments must be in rising order.
            Host.Run(start + at - Host.Clock.Now);
            seen.Add(Line.Content);
        }
        return seen;
    }

    [Fact]
    public void It_starts_by_typing_the_way_to_the_station_and_a_zero_countdown()
    {
        const string Go = "Go to police station and start your Shift !";
        Assert.Equal("00:00", Countdown.Content);
        List<string> seen = LineAt(0.25, 0.55);
        // The text has 43 characters, and halfway through the typing some beginning of it stands
        // on the line. The wide bounds leave room for the frame rate.
        Assert.True(seen[0].Length is > 10 and < 35 && Go.StartsWith(seen[0], StringComparison.Ordinal), seen[0]);
        Assert.Equal(Go, seen[1]);
        Assert.Same(Shift, VQ_GameController.Instance);
        Assert.False(Shift.UseMobileInput);
        Assert.Equal((0, 600), (QualitySettings.VSyncCount, Application.TargetFrameRate));
    }

    [Fact]
    public void A_new_instruction_blanks_the_old_one_with_spaces_then_types_itself()
    {
        Host.Run(1.0);
        Shift.DisplayInstruction("Shift Started !");
        List<string> seen = LineAt(0.45, 0.63, 0.9, 1.15);

        // While being blanked the old line keeps its 43 characters, turning into spaces from the
        // left. It is then emptied before the new text grows.
        Assert.Equal(43, seen[0].Length);
        Assert.StartsWith(new string(' ', 30), seen[0]);
        Assert.Equal("", seen[1]);
        Assert.True(seen[2].Length > 0 && "Shift Started !".StartsWith(seen[2], StringComparison.Ordinal), seen[2]);
        Assert.Equal("Shift Started !", seen[3]);
    }

    [Fact]
    public void A_newer_instruction_stops_the_typing_of_an_older_one()
    {
        Host.Run(1.0);
        Shift.DisplayInstruction("Shift Started !");
        Host.Run(0.3);
        Shift.DisplayInstruction("Drive to the Destination !");
        // The older animation must be gone, not merely outrun, or both would write to the same
        // line.
        Assert.Equal(1, Tween.RunningCount);

        Host.Run(1.2);
        Assert.Equal("Drive to the Destination !", Line.Content);
        Host.Run(1.0);
        Assert.Equal("Drive to the Destination !", Line.Content);
    }

    [Fact]
    public void A_second_controller_removes_its_own_object()
    {
        VQ_GameController second = new GameObject("Second").AddComponent<VQ_GameController>();
        Host.Step();
        // The variable still holds a reference; the comparison is true because a destroyed engine
        // object counts as equal to null. Assert.Null would look at the reference and fail.
        Assert.True(second == null);
        Assert.Same(Shift, VQ_GameController.Instance);
    }

    [Fact]
    public void Diagnostics_are_left_out_outside_developer_mode()
    {
        Shift.PrintMessage("Shift Started !");
        Assert.DoesNotContain(Lines(LogLevel.Info), l => l.Contains("Shift Started !", StringComparison.Ordinal));
    }
}

/// <summary>
/// Needs a class of its own because developer mode is an engine option fixed when the fixture is
/// constructed.
/// </summary>
public class ShiftDiagnosticsTests() : ShiftFixture(dev: true)
{
    [Fact]
    public void Developer_mode_writes_the_diagnostics_with_the_game_tag()
    {
        Shift.PrintMessage("Shift Started !");
        Assert.Contains("<b><color=#FF0000>VQ : </color></b>Shift Started !", Lines(LogLevel.Info));
    }
}

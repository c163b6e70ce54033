using System.Numerics;
using Content;

namespace Game.Tests.Training;

/// <summary>
/// The fitness run played as a new player would: read the instruction, press START, run after
/// the runner round the track and catch him before the bar fills, or walk after him and lose
/// the level when it fills.
/// </summary>
public abstract class FitnessRunTests(bool touch) : TrainingTest(touch)
{
    static RaceRunScript Race => RaceRunScript.instance!;

    Vector3 Runner => Race.Transform.Position;

    float Bar => Race.raceSlider!.Value;

    /// <summary>Presses START on the instruction card; on touch also taps RUN, the hands-free run.</summary>
    void StartRun(bool run)
    {
        Press(Race.StartButton!.GetComponent<Button>()!);
        if (Touch && run) InputLines.Play($"0 touch tap 2 {InputLines.At(Control("Run"))}");
    }

    void Chase(Walker walker, bool run, Func<bool> until, double timeout)
        => walker.Follow(() => Runner, until, timeout, run: run && !Touch, steerOnly: Touch && run);

    [Fact]
    public void Running_after_the_runner_catches_him_before_the_bar_fills_and_passes_the_test()
    {
        StartTraining(TrainingCatalog.Test.FitnessRun);
        Assert.True(Shown(Race.fitnessInstructionButton) && Shown(Race.StartButton), "the instruction and START are not up");
        Assert.False(Shown(Shift.Timer) || Shift.Instructions!.ActiveSelf, "the shift's clock and instruction line show in training");
        // Reading the instruction costs nothing: the bar waits for START.
        Host.Run(5);
        Assert.Equal(0f, Bar);

        StartRun(run: true);
        Assert.False(Shown(Race.fitnessInstructionButton) || Shown(Race.StartButton), "the instruction stayed up after START");
        Walker walker = Walk();
        float offTheLane = 0f;
        Chase(walker, run: true, () =>
        {
            offTheLane = MathF.Max(offTheLane, MathF.Abs(Runner.Z - TrainingGround.TrackStart.Z));
            return Shown(Race.TestClearedImage);
        }, timeout: 12);

        // He runs along the home straight's 4 m lane, not over the infield.
        Assert.True(offTheLane < 2f, $"the runner left the lane by {offTheLane:0.0} m");

        Assert.True(Vector3.Distance(Runner, Player.Transform.Position) < 1.6f, "passed without catching the runner");
        Assert.InRange(Bar, 0.05f, 0.99f);
        Assert.True(SavedFile().FitnessCleared, "the pass did not reach the save");
        Assert.False(Officer.toggleRun, "the run latch was left on");
        Assert.DoesNotContain(Lines(LogLevel.Info), l => l.StartsWith("mmmmmm", StringComparison.Ordinal));
        // The run is over: the bar holds and the level is not lost later.
        float bar = Bar;
        Host.Run(12);
        Assert.Equal(bar, Bar);
        Assert.False(Shown(Level.Interface.LevelFailed), "the level was lost after the pass");
        Assert.True(Shown(Race.TestClearedImage));
    }

    [Fact]
    public void Walking_after_the_runner_lets_the_bar_fill_and_loses_the_level_once()
    {
        StartTraining(TrainingCatalog.Test.FitnessRun);
        StartRun(run: false);
        Walker walker = Walk();
        Chase(walker, run: false, () => Shown(Level.Interface.LevelFailed), timeout: 16);

        Assert.Equal(1f, Bar);
        Assert.True(Vector3.Distance(Runner, Player.Transform.Position) > 1f, "the runner was caught");
        Assert.False(Shown(Race.TestClearedImage));
        Assert.False(SaveData.Instance!.FitnessCleared);
        Host.Run(5);
        Assert.Equal(0, RepeatedLosses);
    }
}

public class KeyboardFitnessRunTests() : FitnessRunTests(touch: false);

public class TouchFitnessRunTests() : FitnessRunTests(touch: true);

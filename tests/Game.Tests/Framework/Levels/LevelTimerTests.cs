/*
 * Checks the level clock: its ticks, its warning near the end, and what reaching zero or finishing
 * the objectives does. A level's minutes and seconds are added up into seconds, and the first tick
 * falls in the first frame, so the clock is one second ahead of the time that has run. That offset
 * explains most of the expected numbers here.
 */
using TamberInteractive.Quadrel.Generic;

namespace Game.Tests.Framework.Levels;

public class LevelTimerTests : LevelTest
{
    static readonly Color Red = new(1f, 0f, 0f, 1f);

    string Clock => Ui.TimerText!.Content;

    /// <summary>
    /// The last row starts at 605 seconds; the tick at once and 65 more leave 539, shown as 08:59.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 0.0, "01:59")] // the first tick comes at once
    [InlineData(2, 0, 1.0, "01:58")]
    [InlineData(0, 75, 0.0, "01:14")]
    [InlineData(10, 5, 65.0, "08:59")]
    public void The_clock_counts_down_once_a_second_of_scaled_time(int minutes, int seconds, double after, string expected)
    {
        StartLevel(c => c.Levels[0] = Level(minutes, seconds));
        Host.Run(after);
        Assert.Equal(expected, Clock);
        Assert.True(Shown(Ui.GameTimer));
    }

    [Fact]
    public void A_level_without_timer_hides_it_and_keeps_its_time()
    {
        QDL_GameController c = StartLevel(c => c.Levels[0] = Level(1, 0, timer: false));
        Host.Run(5.0);
        Assert.Equal((false, 60), (Shown(Ui.GameTimer), c.LevelTime));
    }

    /// <summary>
    /// After the tick at once, 17 seconds stand at 16 and stay plain, while 16 stand at 15 and turn
    /// red: the limit of 15 is included.
    /// </summary>
    [Theory]
    [InlineData(17, false)]
    [InlineData(16, true)] // the tick at once brings it to 15
    [InlineData(2, true)]
    public void The_last_fifteen_seconds_are_red_with_the_count_down_sound(int seconds, bool warned)
    {
        StartLevel(c => c.Levels[0] = Level(0, seconds));
        Host.Step();
        Assert.Equal(warned, Ui.TimerText!.Color == Red);
        Assert.Equal(warned ? "CountDown" : null, Sound.SFXAudioSource!.Clip?.Name);
    }

    [Fact]
    public void At_zero_in_level_mode_the_level_is_lost_with_the_first_reason()
    {
        QDL_GameController c = StartLevel(c => c.Levels[0] = Level(0, 3));
        // Three seconds tick at 0, 1 and 2 seconds, so zero is reached just before 2.05.
        Host.Run(2.05);
        Assert.Equal("00:00", Clock);
        Assert.Equal(GameState.GameLoose, Manager.CurrentGameState);
        Assert.Equal("Time is up", Ui.ReasonText!.Content);
        Assert.Equal("LevelFailed", Sound.SFXAudioSource!.Clip!.Name);

        // The clock must not go below zero, and 5 seconds are enough for the failed panel to
        // appear after its delay.
        Host.Run(5.0);
        Assert.Equal(("00:00", 0), (Clock, c.LevelTime));
        Assert.True(Shown(Ui.LevelFailed));
    }

    [Fact]
    public void At_zero_in_survival_mode_the_objective_completes_and_the_clock_stays_at_zero()
    {
        // Two objectives, so the one completed by the clock leaves the level unfinished.
        QDL_GameController c = StartLevel(c => c.SurvivalLevel = Level(0, 3, objectives: 2), mode: GameMode.SurvivalMode, from: Scenes.MainMenu);
        Host.Run(2.05);
        Assert.Equal((1, 1), (Manager.Objectives, c.CompletedObjectives));

        Host.Run(5.0);
        Assert.Equal(("00:00", 0), (Clock, c.LevelTime));
        Assert.NotEqual(GameState.GameLoose, Manager.CurrentGameState);
    }

    [Fact]
    public void With_every_objective_done_the_clock_stops()
    {
        QDL_GameController c = StartLevel(c => c.Levels[0] = Level(1, 0, objectives: 1));
        Host.Run(3.05);
        Manager.ObjectiveComplete();
        int left = c.LevelTime;
        Host.Run(5.0);
        // Ticks at 0, 1, 2 and 3 seconds take 60 down to 56.
        Assert.Equal(56, left);
        Assert.Equal(left, c.LevelTime);
    }
}

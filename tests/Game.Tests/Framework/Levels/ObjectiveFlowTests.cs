/*
 * Follows a level from objective to objective up to its win or loss, including reports that come
 * late, twice or with a wrong index, and then its pause and its briefing. Most tests report
 * through the manager and read markers, texts, sounds and panels from the controller's screen.
 * StartRecorded also listens to the objectives' events, so a test can tell which were raised and
 * in what order.
 */
using TamberGames.Shared;
using TamberInteractive.Quadrel.Controllers;
using TamberInteractive.Quadrel.Generic;

namespace Game.Tests.Framework.Levels;

public class ObjectiveFlowTests : LevelTest
{
    readonly List<int> _events = new();

    /// <summary>
    /// Listeners are attached after the start, when configure has already put its own level in
    /// place. They cover the first level, which is the one these tests play.
    /// </summary>
    QDL_GameController StartRecorded(Action<QDL_GameController>? configure = null)
    {
        QDL_GameController c = StartLevel(configure);
        ObjectivesInfo[] objectives = c.Levels[0].Objectives;
        for (int k = 0; k < objectives.Length; k++)
        {
            // A copy for each pass: the lambdas would otherwise share k and all record its final
            // value.
            int number = k + 1;
            objectives[k].OnObjectiveComplete.AddListener(() => _events.Add(number));
        }
        return c;
    }

    /// <summary>
    /// One digit per objective in order, so "010" means that just the second marker is active.
    /// </summary>
    string Markers(QDL_GameController c) => string.Concat(c.Levels[0].Objectives.Select(o => o.ObjectiveMarker!.ActiveSelf ? "1" : "0"));

    [Fact]
    public void Three_objectives_move_marker_and_instruction_along_and_the_third_wins()
    {
        QDL_GameController c = StartRecorded();
        // The first entry is the state before any report; the loop adds one after each.
        var seen = new List<(string, string, int)> { (Markers(c), Ui.ObjectiveText!.Content, Manager.Objectives) };
        for (int i = 0; i < 3; i++)
        {
            Manager.ObjectiveComplete();
            seen.Add((Markers(c), Ui.ObjectiveText!.Content, Manager.Objectives));
        }

        // After the last report no marker is left, but the text stays on the third instruction.
        Assert.Equal(
        [
            ("100", "Objective 1", 3),
            ("010", "Objective 2", 2),
            ("001", "Objective 3", 1),
            ("000", "Objective 3", 0),
        ], seen);
        Assert.Equal([1, 2, 3], _events);
        Assert.Equal("LevelComplete", Sound.SFXAudioSource!.Clip!.Name);
        Host.Run(2.1);
        Assert.True(Shown(Ui.LevelComplete));
    }

    [Fact]
    public void A_loss_on_the_second_objective_raises_its_event_and_runs_the_loss_alone()
    {
        QDL_GameController c = StartRecorded();
        Manager.ObjectiveComplete();
        Manager.GameLoose(1);

        // The loss raises the event of the objective in progress, here the second, though it was
        // not achieved.
        Assert.Equal([1, 2], _events);
        Assert.Equal(("Officer down", true), (Ui.ReasonText!.Content, Shown(Ui.ReasonPanel)));
        Assert.False(Sound.BGAudioSource!.IsPlaying);
        // Four seconds go past both the panel and the moment when a win would show its rewards.
        Host.Run(4.0);
        Assert.True(Shown(Ui.LevelFailed));
        Assert.False(Shown(Ui.LevelComplete) || Shown(Ui.RewardsPanel));
        Assert.Equal(0, SaveData.Instance!.Cash);
    }

    [Fact]
    public void A_loss_after_the_win_started_is_ignored()
    {
        StartRecorded(c => c.Levels[0] = Level(objectives: 1));
        Manager.ObjectiveComplete();
        // One second is inside the 2-second win delay, so the loss arrives before any panel is
        // visible.
        Host.Run(1.0);
        Manager.GameLoose(0);
        Host.Run(4.0);

        Assert.True(Shown(Ui.LevelComplete));
        Assert.False(Shown(Ui.LevelFailed) || Shown(Ui.ReasonPanel));
        Assert.NotEqual(GameState.GameLoose, Manager.CurrentGameState);
        Assert.Equal([PlacementNames.LevelComplete], Interstitials.Select(i => i.Placement));
        Assert.Contains(Lines(LogLevel.Warning), l => l.Contains("already been won"));
    }

    [Fact]
    public void A_repeated_win_pays_and_ends_again_but_raises_no_further_event()
    {
        StartRecorded(c => c.Levels[0] = Level(objectives: 1));
        Manager.ObjectiveComplete();
        Manager.ObjectiveComplete();
        Host.Run(4.0);

        Assert.Equal([1], _events);
        // Each of the two reports pays the top coin band, 2 x 30 = 60, and brings its own
        // interstitial, while the objective's event is raised once.
        Assert.Equal(60, SaveData.Instance!.Cash);
        Assert.Equal([PlacementNames.LevelComplete, PlacementNames.LevelComplete], Interstitials.Select(i => i.Placement));
    }

    [Fact]
    public void Reports_after_a_loss_start_no_second_end()
    {
        StartRecorded();
        Manager.GameLoose(0);
        // After the loss a win report, a pause of the timer and a second loss all change nothing:
        // the event list, the reason and the single interstitial stem from the first loss.
        Manager.ObjectiveComplete();
        Manager.PauseTimer();
        Manager.GameLoose(1);
        Host.Run(4.0);

        Assert.Equal([1], _events);
        Assert.Equal("Time is up", Ui.ReasonText!.Content);
        Assert.Equal([PlacementNames.LevelFailed], Interstitials.Select(i => i.Placement));
    }

    /// <summary>
    /// One value below and one above the two reasons that LevelTest defines.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(7)]
    public void An_unknown_reason_is_logged_and_no_reason_shown(int index)
    {
        StartLevel();
        Manager.GameLoose(index);
        Host.Run(4.0);
        Assert.Contains($"Game over reason for index {index} does not exist !", Lines(LogLevel.Error));
        Assert.False(Shown(Ui.ReasonPanel));
        Assert.NotEqual("Time is up", Ui.ReasonText!.Content);
    }

    [Fact]
    public void A_level_without_objectives_is_won_by_its_first_report()
    {
        StartLevel(c => c.Levels[0] = Level(objectives: 0));
        // The empty list is logged as an error at the start, yet the level can still be won.
        Assert.Contains("No Objectives have been defined in the inspector !", Lines(LogLevel.Error));
        Manager.ObjectiveComplete();
        Host.Run(2.5);
        Assert.True(Shown(Ui.LevelComplete));
    }

    [Fact]
    public void Pause_and_resume_stop_and_restore_play()
    {
        QDL_GameController c = StartLevel();
        c.PauseGame();
        // Pausing slows time to 0.01 rather than 0, and the music stops as well.
        Assert.Equal((true, GameState.GamePaused, 0.01f, false), (Shown(Ui.PauseScreen), Manager.CurrentGameState, Time.TimeScale, Sound.BGAudioSource!.IsPlaying));
        c.ResumeGame();
        Assert.Equal((false, GameState.GameResumed, 1f, true), (Shown(Ui.PauseScreen), Manager.CurrentGameState, Time.TimeScale, Sound.BGAudioSource!.IsPlaying));
    }

    [Fact]
    public void The_briefing_comes_with_the_first_objective_only()
    {
        QDL_GameController c = StartLevel(c => c.EnableBriefing = true);
        Assert.Equal((true, "Brief", 0.01f), (Shown(Ui.LevelBrief), Ui.BriefingText!.Content, Time.TimeScale));
        // Closing the briefing lets time run again; the report after it moves to the second
        // objective without another briefing.
        c.HideLevelBrief();
        Manager.ObjectiveComplete();
        Assert.Equal((false, 1f), (Shown(Ui.LevelBrief), Time.TimeScale));
    }

    [Fact]
    public void The_opening_briefing_stays_paused_when_the_scene_change_resets_the_time_scale()
    {
        Action<Scene, Scene> reset = (_, _) => Time.TimeScale = 1f; // as the mediation does at every change of the active scene
        // The event is static and outlives the test, so the finally block removes the handler even
        // when an assertion fails.
        SceneManager.ActiveSceneChanged += reset;
        try
        {
            QDL_GameController c = StartLevel(c => c.EnableBriefing = true);
            Host.Run(3.0);
            // At a scale of 0.01 the 3 seconds amount to 0.03 of scaled time, so 120 has lost just
            // the tick at once. Had the reset won, the clock would be several seconds lower.
            Assert.Equal((0.01f, 119), (Time.TimeScale, c.LevelTime));
        }
        finally
        {
            SceneManager.ActiveSceneChanged -= reset;
        }
    }
}

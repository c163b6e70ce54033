/*
 * Follows what happens between the end of a level and the stop of play: which panel appears, when
 * the rewards and the interstitial come, and when the time scale drops. A test starts a level
 * through LevelTest, reports a win or a loss to the manager, runs the clock and reads the panels.
 * The times rest on the 2-second win and loss delays that LevelTest sets.
 */
using TamberGames.Shared;
using TamberInteractive.Quadrel.Generic;

namespace Game.Tests.Framework.Levels;

public class EndSequenceTests : LevelTest
{
    (bool Complete, bool Failed, bool Rewards, float Scale) Panels() => (Shown(Ui.LevelComplete), Shown(Ui.LevelFailed), Shown(Ui.RewardsPanel), Time.TimeScale);

    /// <summary>
    /// The rows sample one timeline from the report on: nothing at 1.9 seconds, the end panel by
    /// 2.1, the rewards by 3.1 after a win, and a time scale of 0.01 by 3.6. A loss shows no
    /// rewards.
    /// </summary>
    [Theory]
    [InlineData(false, 1.9, false, false, false, 1f)]
    [InlineData(false, 2.1, true, false, false, 1f)]
    [InlineData(false, 3.1, true, false, true, 1f)]
    [InlineData(false, 3.6, true, false, true, 0.01f)]
    [InlineData(true, 1.9, false, false, false, 1f)]
    [InlineData(true, 2.1, false, true, false, 1f)]
    [InlineData(true, 3.6, false, true, false, 0.01f)]
    public void The_end_waits_its_delay_then_shows_the_panel_the_rewards_and_stops_play(bool lose, double after, bool complete, bool failed, bool rewards, float scale)
    {
        StartLevel(c => c.Levels[0] = Level(objectives: 1));
        double start = Time.TimeSinceStartPrecise;
        if (lose) Manager.GameLoose(0);
        else Manager.ObjectiveComplete();
        Host.Run(after);

        Assert.Equal((complete, failed, rewards, scale), Panels());
        // At 1.9 seconds neither panel is up, so there is no interstitial to look for yet.
        if (complete || failed)
        {
            (double time, PlacementNames placement) = Assert.Single(Interstitials);
            Assert.Equal(lose ? PlacementNames.LevelFailed : PlacementNames.LevelComplete, placement);
            Assert.InRange(time - start, 2.0, 2.1);
        }
    }

    [Fact]
    public void The_last_playable_level_shows_the_game_complete_panel()
    {
        // Level 3 is entered from the level selection because a direct start would take the
        // scene's own start level. The configure hook merely sets PlayableLevels before the
        // controller starts.
        StartLevel(from: Scenes.LevelSelection, level: 3, configure: _ => QDLSettings.Instance.PlayableLevels = 3);
        Manager.ObjectiveComplete();
        Manager.ObjectiveComplete();
        Manager.ObjectiveComplete();
        Host.Run(2.5);
        Assert.Equal((true, false), (Shown(Ui.GameComplete), Shown(Ui.LevelComplete)));
    }

    [Fact]
    public void Without_rewards_the_rewards_panel_stays_hidden_after_a_win()
    {
        StartLevel(c => c.Levels[0] = Level(objectives: 1, rewards: false));
        Manager.ObjectiveComplete();
        Host.Run(4.0);
        Assert.Equal((true, false), (Shown(Ui.LevelComplete), Shown(Ui.RewardsPanel)));
        Assert.Equal(0, SaveData.Instance!.Cash);
    }

    [Fact]
    public void In_survival_mode_the_level_complete_panel_follows_the_level_failed_panel()
    {
        StartLevel(c => c.SurvivalLevel = Level(objectives: 2), mode: GameMode.SurvivalMode, from: Scenes.MainMenu);
        Manager.GameLoose(0);
        Host.Run(3.1);
        // One second after the failed panel both are visible; the first is not hidden.
        Assert.Equal((true, true), (Shown(Ui.LevelFailed), Shown(Ui.LevelComplete)));
        Assert.False(Shown(Ui.ReasonPanel));
    }
}

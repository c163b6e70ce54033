/*
 * Follows an accepted mission to its end, by timeout, completion or a failure call, and checks the
 * save, the level's state and the HUD afterwards. AcceptNext leaves the mission running with 0.6 s
 * already on the clock, which the longer waits take into account. MissionComplete pays the reward,
 * moves the progress on and writes the save; a countdown at zero marks the mission as failed and
 * loses the level. SavedFile reads the record back from the file, while SaveData.Instance shows
 * the one in memory.
 */
using TamberInteractive.Quadrel.Generic;

namespace Game.Tests.Police.Shift;

/// <summary>The countdown, and what a completed or failed mission leaves in the save and the level.</summary>
public class MissionOutcomeTests : ShiftTest
{
    [Fact]
    public void The_countdown_turns_red_for_its_last_fifteen_seconds_and_fails_the_mission_at_zero()
    {
        StartShiftScene(level: 2);
        AcceptNext();
        // With the 0.6 s from AcceptNext this stands 163.1 s after the accept. The countdown began
        // at 179, so it now reads 16, a tenth of a second past its tick.
        Host.Run(180 - 1 - 16 - 0.6 + 0.1);
        Assert.Equal(("00:16", false), (Shift.TimerText!.Content, Shift.TimerText.Color == new Color(1f, 0f, 0f, 1f)));
        Host.Run(1.0);
        Assert.Equal(("00:15", true), (Shift.TimerText!.Content, Shift.TimerText.Color == new Color(1f, 0f, 0f, 1f)));
        Assert.Equal("CountDown", Sound.SFXAudioSource!.Clip?.Name);
        Assert.True(Shift.MissionRunning);

        Host.Run(15.0);
        Assert.Equal("00:00", Shift.TimerText!.Content);
        Assert.False(Shift.MissionRunning);
        Assert.Equal(GameState.GameLoose, Manager.CurrentGameState);
        // The failure screen follows the lost state after a delay, so it is checked about two
        // seconds later.
        Host.Run(2.1);
        Assert.True(Shown(Ui.LevelFailed));
        // Level 2 plays index 1, and that index is what the save records, not the level number.
        Assert.Equal((true, 1), (SaveData.Instance!.MisionFailed, SaveData.Instance.FailedMisionNumber));
        Host.Run(3.0);
        Assert.Equal("00:00", Shift.TimerText!.Content);
    }

    [Fact]
    public void Completing_pays_once_advances_and_saves_the_progress_and_wins_the_level()
    {
        StartShiftScene(save: s =>
        {
            s.Cash = 50;
            s.MisionFailed = true;
            s.FailedMisionNumber = 0;
        });
        AcceptNext();
        Shift.MissionComplete();
        // The second call must add nothing: 50 + 200 gives 250, where paying twice would give 450.
        Shift.MissionComplete();

        SaveData saved = SavedFile();
        Assert.Equal((1, 250, false), (saved.Mission, saved.Cash, saved.MisionFailed));
        Assert.Equal("250", Shift.CashText!.Content);
        Assert.False(Shift.MissionRunning);
        Host.Run(2.1);
        Assert.True(Shown(Ui.LevelComplete));
        // The countdown stopped at the completion. Had it gone on, 2.7 s after the accept it would
        // read 01:57.
        Assert.Equal("01:59", Shift.TimerText!.Content);
    }

    [Fact]
    public void Replaying_an_earlier_level_never_takes_the_progress_back()
    {
        StartShiftScene(level: 1, save: s => s.Mission = 3);
        AcceptNext();
        Shift.MissionComplete();
        // Completing level 1 alone would give a progress of 1, so the higher saved 3 has to win.
        Assert.Equal(3, SavedFile().Mission);
    }

    [Fact]
    public void Free_patrol_after_the_list_s_end_goes_on_counting_so_no_level_locks_again()
    {
        StartShiftScene(mode: GameMode.SurvivalMode, save: s => s.Mission = 4);
        AcceptNext();
        // A saved 4 wraps round the three missions to index 1, yet completion counts on from 4 to
        // 5 and not from the index to 2.
        Assert.Equal(1, Shift.CurrentMission);
        Shift.MissionComplete();
        Assert.Equal(5, SavedFile().Mission);
    }

    [Fact]
    public void A_failure_outside_a_running_mission_loses_the_level_without_marking_a_mission()
    {
        StartShiftScene(save: s => s.Mission = 2);
        Shift.MissionFail();
        Assert.Equal(GameState.GameLoose, Manager.CurrentGameState);
        Assert.False(SaveData.Instance!.MisionFailed);
    }

    [Fact]
    public void The_evidence_mission_completes_at_its_last_piece_and_takes_its_marker_off()
    {
        StartShiftScene(level: 3);
        AcceptNext();
        Shift.EvidenceCollected();
        Shift.EvidenceCollected();
        Assert.True(Shift.MissionRunning);
        // The mission asks for three pieces, so the first two calls leave it running and this one
        // completes it and pays 400.
        Shift.EvidenceCollected();
        Assert.False(Shift.MissionRunning);
        Assert.False(Offered(2).MapElement!.Enabled);
        Assert.Equal(400, SavedFile().Cash);
    }
}

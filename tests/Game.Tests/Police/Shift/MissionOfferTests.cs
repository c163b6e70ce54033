/*
 * Takes the shift from its idle state through the offer to the accept, on the three-mission scene
 * that ShiftTest builds. StartShift picks a mission, and about half a second later the offer panel
 * slides from x -400 to 400. AcceptMission then shows the mission's object, starts the countdown
 * and sends the panel back. The tests read texts, flags and the panel's position after running the
 * host's clock, so the run lengths carry the timing under test. StartShiftScene has to come first,
 * since it creates the save and the controller.
 */
using TamberInteractive.Quadrel.Generic;

namespace Game.Tests.Police.Shift;

/// <summary>Starting the shift, the pick of the mission, the offer panel and its accept.</summary>
public class MissionOfferTests : ShiftTest
{
    [Fact]
    public void Before_the_shift_every_mission_waits_hidden_and_the_countdown_reads_zero()
    {
        StartShiftScene(save: s => s.Cash = 75);
        Assert.All(Shift.Missions, m => Assert.False(m!.GameObject.ActiveSelf));
        Assert.Equal(("00:00", "75"), (Shift.TimerText!.Content, Shift.CashText!.Content));
        Assert.False(Shift.MissionRunning);
    }

    [Fact]
    public void The_shift_offers_its_mission_half_a_second_later_sliding_the_panel_in_from_its_mirror_image()
    {
        StartShiftScene(level: 2);
        Shift.StartShift();
        // The checks fall before, during and after the slide: at 0.45 s the panel has not moved,
        // at 0.75 s it is under way, and at 1.15 s it rests at 400.
        Host.Run(0.45);
        Assert.Equal(-400f, PanelX);
        Host.Run(0.3);
        Assert.InRange(PanelX, -399f, 399f);
        Host.Run(0.4);

        Assert.Equal(400f, PanelX);
        // Level 2 plays the mission at index 1, whose 3 minutes read 03:00 and whose reward is
        // 300.
        Assert.Equal(("Break up the quarrel", "03:00", "300"), (Shift.MissionText!.Content, Shift.DueTimeText!.Content, Shift.RewardText!.Content));
        Assert.False(Offered(1).GameObject.ActiveSelf);
    }

    [Fact]
    public void Accepting_shows_the_mission_with_its_marker_starts_the_countdown_and_slides_the_panel_out()
    {
        StartShiftScene();
        OfferNext();
        Shift.AcceptMission();
        Host.Step();

        Assert.True(Shift.MissionRunning);
        Assert.True(Offered(0).GameObject.ActiveSelf);
        Assert.True(Offered(0).MapElement!.Enabled);
        Assert.False(Shift.HomeMM!.Enabled);
        // The first second is taken off at once, so the 2 minutes read 01:59 after a single step.
        Assert.Equal("01:59", Shift.TimerText!.Content);
        Host.Run(0.6);
        Assert.Equal(-400f, PanelX);
        Assert.False(Shift.MissionPanel!.GameObject.ActiveSelf);
        // The new instruction needs this time because the old line is blanked before the new one
        // is typed.
        Host.Run(1.5);
        Assert.Equal("Drive to the Destination !", Shift.InstructionText!.Content);
    }

    [Fact]
    public void A_second_accept_while_the_panel_slides_out_starts_no_second_countdown()
    {
        StartShiftScene();
        OfferNext();
        Shift.AcceptMission();
        Host.Run(0.2);
        Shift.AcceptMission();
        Host.Run(3.0);
        // Of the 120 seconds, one goes at the accept and three more in the 3.2 s after it, leaving
        // 116. A second countdown would have taken more.
        Assert.Equal(120 - 1 - 3, Shift.GameTime);
    }

    [Fact]
    public void Accept_without_an_offer_on_screen_does_nothing()
    {
        StartShiftScene();
        Shift.AcceptMission();
        Host.Run(1.0);
        Assert.False(Shift.MissionRunning);
        Assert.False(Offered(0).GameObject.ActiveSelf);
    }

    [Fact]
    public void A_shift_started_while_a_mission_runs_changes_nothing()
    {
        StartShiftScene();
        AcceptNext();
        Shift.StartShift();
        // Long enough for an offer to slide in fully, so a panel still at -400 shows that none was
        // made.
        Host.Run(1.1);
        Assert.Equal(-400f, PanelX);
        Assert.Equal(0, Shift.CurrentMission);
    }

    /// <summary>
    /// Level mode takes the index level - 1. Free patrol takes the failed mission if its number is
    /// in the list, and otherwise the saved progress wrapped round the three missions, so 7 gives
    /// 1. The failed number 99 is outside the list, so the saved 0 decides.
    /// </summary>
    [Theory]
    // mode, level, saved Mission, failed mission (or -1), expected pick
    [InlineData(GameMode.LevelMode, 1, 0, -1, 0)]
    [InlineData(GameMode.LevelMode, 3, 1, -1, 2)]
    [InlineData(GameMode.LevelMode, 2, 0, 0, 1)] // a level plays its own mission, whatever failed elsewhere
    [InlineData(GameMode.SurvivalMode, 1, 1, -1, 1)]
    [InlineData(GameMode.SurvivalMode, 1, 2, 0, 0)] // the failed mission is offered again
    [InlineData(GameMode.SurvivalMode, 1, 3, -1, 0)] // after the list's end it starts over
    [InlineData(GameMode.SurvivalMode, 1, 7, -1, 1)]
    [InlineData(GameMode.SurvivalMode, 1, -4, -1, 0)] // a broken save starts over too
    [InlineData(GameMode.SurvivalMode, 1, 0, 99, 0)]
    public void The_mission_picked_follows_the_level_or_the_saved_progress(GameMode mode, int level, int mission, int failed, int expected)
    {
        StartShiftScene(level, mode, s =>
        {
            s.Mission = mission;
            // A failed value of -1 means that no mission is marked as failed.
            s.MisionFailed = failed >= 0;
            s.FailedMisionNumber = failed;
        });
        OfferNext();
        Assert.Equal(expected, Shift.CurrentMission);
        Assert.Equal(Offered(expected).Instruction, Shift.MissionText!.Content);
        // Picking leaves the saved progress as it was: a saved 7 stays 7 although mission 1 is
        // offered.
        Assert.Equal(mission, SaveData.Instance!.Mission);
    }

    [Fact]
    public void Free_patrol_passes_over_a_mission_the_scene_does_not_have()
    {
        StartShiftScene(mode: GameMode.SurvivalMode, save: s => s.Mission = 1, shift: s => s.Missions[1] = null);
        OfferNext();
        Assert.Equal(2, Shift.CurrentMission);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_level_without_its_mission_or_a_scene_without_missions_says_so_and_offers_nothing(bool emptyList)
    {
        StartShiftScene(level: 2, shift: s =>
        {
            // Either the whole list is empty or just the slot that level 2 needs, index 1, is
            // null.
            if (emptyList) s.Missions = [];
            else s.Missions[1] = null;
        });
        OfferNext();
        Host.Run(1.5);
        Assert.Equal(-400f, PanelX);
        Assert.Equal("This mission is not open yet. Check back after the next update !", Shift.InstructionText!.Content);
        Assert.Contains(Lines(LogLevel.Warning), l => l.StartsWith("The shift has no mission to offer", StringComparison.Ordinal));
        Shift.AcceptMission();
        Assert.False(Shift.MissionRunning);
    }
}

/*
 * Plays one free patrol mission on foot and checks that the saved progress, not the level last
 * chosen, decides which mission is offered. It prepares the save and game mode before loading the
 * scene, takes the offer, breaks up the quarrel and reads the result from the save file.
 */
using Content;
using TamberGames.Shared;
using TamberInteractive.Quadrel.Generic;

namespace Game.Tests.Police.Playtests;

/// <summary>Free patrol from the main menu: the shift offers the mission after the ones done, whatever level was played last.</summary>
public class FreePatrolPlaytest() : ShiftPlaytest(touch: false)
{
    [Fact]
    public void Free_patrol_offers_the_next_mission_in_order_and_counts_it_done()
    {
        SharedUtils.ProjectID = 7;
        // One mission done makes the second the next, Levels[1] in the zero-based catalog.
        SaveData.Instance = new SaveData { Tutorial = false, Mission = 1 };
        GameManager.Instance.SessionStartScene = Scenes.MainMenu;
        GameManager.Instance.CurrentGameMode = GameMode.SurvivalMode;
        // Differs from the expected mission on purpose: an offer based on this value would fail
        // the text check below.
        GameManager.Instance.CurrentLevel = 4;
        Host.LoadFirstScene(GamePlayScene.Name);
        Host.Run(0.5);
        Assert.True(Level.IsSurvivalMode());
        CloseBriefing();

        TakeTheMission();
        Assert.Equal(LevelCatalog.Levels[1].Mission.Offer, Shift.MissionText!.Content);
        RagdollController[] pair = Accepted.GetComponentsInChildren<RagdollController>();
        Walker.WalkRoute(pair[1].Transform.Position, timeout: 150, run: true, within: 2.5f);
        ActOn(pair[1].GameObject);
        ExpectLevelComplete();
        Assert.Equal((2, LevelCatalog.Levels[1].Mission.Reward), (SavedFile().Mission, SavedFile().Cash));
    }
}

/*
 * Plays the level selection, player selection and gameplay scenes as a player would meet them, and
 * checks that the choices made on the menus reach the level. The tests put the choice into
 * GameManager, load a scene through the host and run it long enough for its timed steps. They then
 * read the scene's controllers, and some also require OwnErrors to be empty.
 */
using Content;
using TamberInteractive.Quadrel.Generic;

namespace Game.Tests.Content;

public class LevelFlowScenesTests : GameTest
{
    /// <summary>
    /// Warnings count as complaints too. Lines that start with the [PLEXA] prefix are left out, so
    /// that component's own logging does not fail a scene.
    /// </summary>
    IEnumerable<string> OwnErrors => Lines(LogLevel.Error).Concat(Lines(LogLevel.Warning)).Where(l => !l.StartsWith("[PLEXA]", StringComparison.Ordinal));

    [Theory]
    [InlineData(LevelSelectionScene.Name)]
    [InlineData(PlayerSelectionScene.Name)]
    [InlineData(GamePlayScene.Name)]
    public void The_scene_builds_and_runs_without_complaints(string scene)
    {
        Host.LoadFirstScene(scene);
        Host.Run(2.0);
        Assert.Empty(OwnErrors);
    }

    [Fact]
    public void The_selection_shows_each_officer_on_the_rig_the_level_plays_and_the_arrows_switch_them()
    {
        Host.LoadFirstScene(PlayerSelectionScene.Name);
        Host.Run(0.5);
        QDL_PlayerSelection s = EngineObject.FindFirstObjectByType<QDL_PlayerSelection>()!;
        for (int i = 0; i < s.Players.Length; i++)
        {
            GameObject figure = s.Players[i].PlayerObject!;
            Animator rig = figure.GetComponent<Animator>()!;
            Assert.True(rig != null && rig!.GetBoneTransform(HumanBone.Chest) != null, figure.Name + " is not on the rig");
            Color shirt = figure.GetComponentsInChildren<MeshRenderer>(includeInactive: true).First(r => r.Name == "Torso").Material!.Color;
            // Players and roster characters are matched by index, so reordering one without the
            // other fails here.
            Assert.Equal(PlayerRoster.Characters[i].Rig.Shirt, shirt);
        }

        // The selection opens on the first of three officers, and one press of the next arrow
        // moves the single active figure along by one.
        Assert.Equal([true, false, false], s.Players.Select(p => p.PlayerObject!.ActiveSelf));
        s.SelectionUI.NextPlayer!.OnClick.Invoke();
        Host.Run(0.2);
        Assert.Equal([false, true, false], s.Players.Select(p => p.PlayerObject!.ActiveSelf));
    }

    [Fact]
    public void A_level_chosen_on_the_menus_plays_through_the_demo_hooks_to_the_mission_pay_it_shows()
    {
        GameManager.Instance.SessionStartScene = Scenes.PlayerSelection;
        GameManager.Instance.CurrentLevel = 3;
        GameManager.Instance.CurrentPlayer = 2;
        Host.LoadFirstScene(GamePlayScene.Name);
        Host.Step();
        QDL_GameController c = GameManager.Instance.GC!;
        QDL_Demo demo = c.GetComponent<QDL_Demo>()!;
        // Both choices count from 1: level 3 is Levels[2] in the catalogue, whose reward is
        // compared below, and player 2 is the officer named here.
        Assert.Equal((3, "Sergeant Cole", true), (c.currentLevel, c.MainPlayer!.Name, c.Interface.LevelBrief!.ActiveSelf));

        c.HideLevelBrief();
        Host.Run(1.0);
        // Reports the task done directly, so the level ends without its mission being played.
        demo.TaskComplete();
        Host.Run(4.0);

        Assert.True(c.Interface.LevelComplete!.ActiveSelf && c.Interface.RewardsPanel!.ActiveSelf);
        Text pay = Assert.Single(c.Interface.RewardsText)!;
        // The label is compared as text, so the number is formatted with the invariant culture to
        // keep the machine's locale out of it.
        Assert.Equal(LevelCatalog.Levels[2].Mission.Reward.ToString(System.Globalization.CultureInfo.InvariantCulture), pay.Content);
        // The level shows the mission's pay; only the mission itself pays it, and the hooks skipped the mission.
        Assert.Equal(0, SaveData.Instance!.Cash);
        Assert.Empty(OwnErrors);
    }

    [Fact]
    public void The_first_level_runs_its_tutorial_after_the_briefing()
    {
        Host.LoadFirstScene(GamePlayScene.Name);
        Host.Step();
        QDL_GameController c = GameManager.Instance.GC!;
        // The search includes inactive objects because the tutorial must exist but stay hidden
        // while the briefing is open.
        GameTutorial tutorial = EngineObject.FindFirstObjectByType<GameTutorial>(includeInactive: true)!;
        Host.Run(2.0);
        // Two seconds of waiting must not start the tutorial; only closing the briefing may.
        Assert.Equal((false, 0), (tutorial.GameObject.ActiveInHierarchy, tutorial.count));

        c.Interface.LevelBrief!.GetComponentsInChildren<Button>().First(b => b.Name == "START Button").OnClick.Invoke();
        Host.Run(1.1);
        // The first step is up and game time stands still while it shows.
        Assert.Equal((1, 0f), (tutorial.count, Time.TimeScale));
    }

    [Fact]
    public void Another_level_has_no_tutorial()
    {
        GameManager.Instance.SessionStartScene = Scenes.LevelSelection;
        GameManager.Instance.CurrentLevel = 2;
        Host.LoadFirstScene(GamePlayScene.Name);
        Host.Run(0.5);
        // Since inactive objects are searched as well, null means the tutorial is absent and not
        // just hidden.
        Assert.Null(EngineObject.FindFirstObjectByType<GameTutorial>(includeInactive: true));
    }
}

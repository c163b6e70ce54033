/*
 * Checks when the first-play tutorial pages appear in the gameplay scene, depending on the level
 * and the save's Tutorial flag. Each test sets up a save and level through Load, presses the
 * briefing's start button through CloseBriefing, runs the host for a while and then reads whether
 * the pages are active. The pages object is looked up afresh at each read, inactive objects
 * included, because it is expected to be hidden for much of a test.
 */
using Content;
using TamberInteractive.Quadrel.Generic;
using VQ;

namespace Game.Tests.Content;

/// <summary>The first-play tutorial in "GamePlay": after the briefing, after the step tutorial on the first level, once per save.</summary>
public class FirstPlayTutorialTests : GameTest
{
    GameObject Pages => EngineObject.FindFirstObjectByType<TutorialController>(includeInactive: true)!.GameObject;

    /// <summary>
    /// The save, the start scene and the level go in before the scene loads, so its objects wake
    /// with them already set.
    /// </summary>
    QDL_GameController Load(int level, bool firstPlay = true)
    {
        SaveData.Instance = new SaveData { Tutorial = firstPlay };
        GameManager.Instance.SessionStartScene = Scenes.LevelSelection;
        GameManager.Instance.CurrentLevel = level;
        Host.LoadFirstScene(GamePlayScene.Name);
        Host.Run(0.5);
        return GameManager.Instance.GC!;
    }

    static void CloseBriefing(QDL_GameController c)
        => c.Interface.LevelBrief!.GetComponentsInChildren<Button>().First(b => b.Name == "START Button").OnClick.Invoke();

    [Fact]
    public void On_the_first_level_the_pages_wait_for_the_step_tutorial_to_finish()
    {
        QDL_GameController c = Load(level: 1);
        CloseBriefing(c);
        GameTutorial steps = EngineObject.FindFirstObjectByType<GameTutorial>()!;
        for (int i = 0; i < steps.Instructions.Count; i++)
        {
            Assert.True(Host.RunUntil(() => steps.TutorialPanel!.ActiveSelf, 3), "the step tutorial did not show its step");
            Assert.False(Pages.ActiveSelf, "the pages came up over the step tutorial");
            steps.Instructions[i].Instruction!.GetComponentInChildren<Button>()!.OnClick.Invoke();
            // One frame lets the click take effect before the next pass waits for its step's
            // panel.
            Host.Step();
        }
        Host.Run(0.6);
        Assert.True(Pages.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Elsewhere_the_pages_follow_the_briefing_on_a_first_play_only(bool firstPlay, bool shown)
    {
        QDL_GameController c = Load(level: 2, firstPlay);
        Assert.False(Pages.ActiveSelf);
        CloseBriefing(c);
        Host.Run(0.6);
        Assert.Equal(shown, Pages.ActiveSelf);
        // With shown false this holds whatever the cursor does, so only the first-play case
        // demands a visible cursor.
        Assert.Equal(shown, Pages.ActiveSelf && Cursor.Visible);
    }

    [Fact]
    public void A_training_level_keeps_the_pages_for_the_first_shift()
    {
        QDL_GameController c = Load(level: TrainingCatalog.FirstLevel);
        CloseBriefing(c);
        Host.Run(1.0);
        Assert.False(Pages.ActiveSelf, "the shift's pages came up over the training test");
        // The flag must survive, or the pages would no longer be due when a normal level is
        // played.
        Assert.True(SaveData.Instance!.Tutorial);
    }
}

/*
 * Checks how GameManager sets itself up on first use, reads the save and passes objective and loss
 * reports to the level controller. Merely reading GameManager.Instance triggers the setup, so
 * tests that need a scene in place load it first. StartLevel loads a registered scene with a
 * RecordingController and has the manager pick it up through InitializeGC. The recorded checks
 * then show what the manager asked of the level.
 */
using TamberGames.Shared;
using TamberInteractive.Quadrel.Generic;

namespace Game.Tests.Framework;

public class GameManagerTests : GameTest
{
    /// <summary>A level controller that records the level checks it is asked for.</summary>
    public sealed class RecordingController : QDL_GameController
    {
        public readonly List<int> Checks = new();
        /// <summary>
        /// Does not call the base method, so a check is noted without the level actually ending.
        /// </summary>
        public override void CheckLevelStatus(int ReasonIndex) => Checks.Add(ReasonIndex);
    }

    static GameManagerTests()
    {
        SceneRegistry.Register("GameManagerTests.WithFacade", _ => new GameObject("Scene facade").AddComponent<Plexa>());
        SceneRegistry.Register("GameManagerTests.Level", _ =>
        {
            var level = new GameObject("Level") { Tag = "GameController" };
            level.AddComponent<RecordingController>();
        });
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void First_use_makes_one_fader_and_a_facade_only_when_the_scenes_have_none(bool sceneHasFacade)
    {
        if (sceneHasFacade) Host.LoadFirstScene("GameManagerTests.WithFacade");
        // When no scene was loaded, this still runs a frame, so the manager is first used in a
        // running host in both cases.
        Host.Step();

        GameManager first = GameManager.Instance;
        Assert.Same(first, GameManager.Instance);

        FadeSystem fader = Assert.Single(EngineObject.FindObjectsByType<FadeSystem>());
        Assert.Equal("FadeSystem", fader.Name);
        Plexa facade = Assert.Single(EngineObject.FindObjectsByType<Plexa>());
        // The name tells whose facade it is: the scene's own must be kept, and the manager's is
        // made only when there is none.
        Assert.Equal(sceneHasFacade ? "Scene facade" : "Plexa", facade.Name);
    }

    [Fact]
    public void Creating_the_manager_copies_the_settings_into_the_shared_statics()
    {
        _ = GameManager.Instance;
        Assert.Equal(QDLSettings.GetProjectID(), SharedUtils.ProjectID);
    }

    [Fact]
    public void InitializeGame_reads_the_save_once_and_raises_the_event_every_time()
    {
        GameManager manager = GameManager.Instance;
        int raised = 0, selfRemoving = 0;
        manager.OnGameInitialized += () => raised++;
        // Declared before it is assigned so that the handler can refer to itself and unsubscribe
        // while the event is being raised.
        onGameInitialized? once = null;
        once = () =>
        {
            manager.OnGameInitialized -= once;
            selfRemoving++;
        };
        manager.OnGameInitialized += once;

        manager.InitializeGame();
        SaveData loaded = SaveData.Instance!;
        loaded.Mission = 6;
        // Bait for the second call: reading the save again would bring in Mission 1 from this
        // file, or replace the loaded object. The checks below also require the file to be left
        // where it is.
        File.WriteAllText(QDL_SaveSystem.GetLegacySavePath(), "{\"Mission\":1}");
        manager.InitializeGame();

        Assert.Same(loaded, SaveData.Instance);
        Assert.Equal(6, loaded.Mission);
        Assert.True(File.Exists(QDL_SaveSystem.GetLegacySavePath()));
        // Both handlers ran on the first call and only the counting one on the second, giving 2
        // and 1.
        Assert.Equal((2, 1), (raised, selfRemoving));
    }

    RecordingController StartLevel()
    {
        Host.LoadFirstScene("GameManagerTests.Level");
        Host.Step();
        GameManager.Instance.InitializeGC();
        return Assert.IsType<RecordingController>(GameManager.Instance.GC);
    }

    /// <summary>
    /// From 2, three reports leave 1, 0 and 0 and give three checks in all. From 0 the count stays
    /// there and is checked once. A negative count is left alone and gives no check.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 1, 0, 0 }, 3)]
    [InlineData(0, new[] { 0 }, 1)]
    [InlineData(-1, new[] { -1, -1 }, 0)]
    public void ObjectiveComplete_counts_down_to_zero_and_checks_the_level_every_time_from_there(int open, int[] after, int checks)
    {
        RecordingController level = StartLevel();
        GameManager manager = GameManager.Instance;
        manager.Objectives = open;

        var seen = new List<int>();
        foreach (int _ in after)
        {
            manager.ObjectiveComplete();
            seen.Add(manager.Objectives);
        }

        Assert.Equal(after, seen);
        // Checks raised by finished objectives carry reason 0.
        Assert.Equal(Enumerable.Repeat(0, checks), level.Checks);
    }

    [Fact]
    public void A_second_loss_in_the_same_level_only_warns()
    {
        RecordingController level = StartLevel();
        GameManager.Instance.GameLoose(2);
        GameManager.Instance.GameLoose(0);

        // Only the first loss reaches the level, with its reason 2; the later reason 0 is dropped
        // with a warning.
        Assert.Equal([2], level.Checks);
        Assert.Equal(GameState.GameLoose, GameManager.Instance.CurrentGameState);
        Assert.Single(Lines(LogLevel.Warning), "Game loose is being called multiple times !");
    }

    [Fact]
    public void Reports_without_a_level_controller_are_logged_not_thrown()
    {
        // No level was loaded, so there is no controller to report to. An exception here would
        // fail the test before the log is read.
        GameManager.Instance.ObjectiveComplete();
        Assert.Contains(Lines(LogLevel.Error), l => l.Contains("No level controller"));
    }
}

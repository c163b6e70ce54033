/*
 * Exercises leaving a level by next, retry and previous, along with the effects on time scale,
 * level state and ads. Each test starts a level through StartLevel and calls one of the
 * controller's Load methods; those that check the scene reached then run the host until the change
 * is through. A handler on the static SceneLoaded event records scene names from the constructor
 * until Dispose.
 */
using TamberGames.Shared;
using TamberInteractive.Quadrel.Generic;

namespace Game.Tests.Framework.Levels;

public class SceneChangeTests : LevelTest
{
    readonly List<string> _loaded = new();
    /// <summary>
    /// Kept in a field so that Dispose removes the very delegate that was added; a second lambda
    /// with the same body would not match it.
    /// </summary>
    readonly Action<Scene, LoadSceneMode> _onLoaded;

    public SceneChangeTests()
    {
        _onLoaded = (scene, _) => _loaded.Add(scene.Name);
        SceneManager.SceneLoaded += _onLoaded;
    }

    public override void Dispose()
    {
        // The event is static, so a handler left behind would keep this instance alive and go on
        // recording during later tests.
        SceneManager.SceneLoaded -= _onLoaded;
        base.Dispose();
    }

    static string Active => SceneManager.GetActiveScene().Name;

    [Fact]
    public void Two_quick_presses_change_the_scene_once()
    {
        QDL_GameController c = StartLevel(c => c.NextScene = Scenes.LevelSelection);
        // Drops what was recorded while the level was starting, so that the list holds only the
        // loads caused by the presses.
        _loaded.Clear();
        c.LoadNextLevel();
        c.LoadNextLevel();
        // Asks for a different target than the first two calls and is ignored as well: the first
        // request wins.
        c.LoadCurrentLevel();
        Host.Run(1.5);
        Assert.Equal([nameof(Scenes.LevelSelection)], _loaded);
    }

    [Fact]
    public void A_retry_replays_the_level_that_was_played()
    {
        StartLevel(from: Scenes.LevelSelection, level: 2).LoadCurrentLevel();
        Host.Run(1.5);
        Assert.Equal((SceneName, 2), (Active, Manager.GC!.currentLevel));
    }

    [Fact]
    public void Next_goes_on_from_the_level_that_was_played()
    {
        StartLevel(from: Scenes.LevelSelection, level: 2).LoadNextLevel();
        Host.Run(1.5);
        Assert.Equal((nameof(Scenes.GamePlay), Scenes.LoadingScreen, 3), (Active, Manager.SessionStartScene, Manager.GC!.currentLevel));
    }

    [Theory]
    [InlineData(GameMode.LevelMode, 3)]
    [InlineData(GameMode.SurvivalMode, 1)]
    public void Next_after_the_last_level_and_in_survival_goes_back(GameMode mode, int level)
    {
        // With three playable levels, level 3 has no successor. The survival row uses level 1,
        // which has one, so there it is the mode that sends the player back.
        QDL_GameController c = StartLevel(_ => QDLSettings.Instance.PlayableLevels = 3, from: Scenes.LevelSelection, level: level, mode: mode);
        c.LoadNextLevel();
        Assert.Equal(level, Manager.CurrentLevel);
        Host.Run(1.5);
        Assert.Equal(nameof(Scenes.LevelSelection), Active);
    }

    [Fact]
    public void Through_the_loading_screen_the_target_is_handed_over()
    {
        QDL_GameController c = StartLevel(c => c.EnableLoadingScreen = true, from: Scenes.PlayerSelection);
        c.LoadPreviousLevel();
        Host.Run(0.6);
        Assert.Equal(Scenes.LevelSelection, Manager.NextSceneToLoad);
        // Either outcome proves that the loading screen was requested, so the test doesn't depend
        // on that scene being loadable.
        Assert.True(Active == nameof(Scenes.LoadingScreen) || Logs.Contains("'LoadingScreen' could not be loaded"));
        Assert.Equal([PlacementNames.PlayerSelection], Interstitials.Select(i => i.Placement));
    }

    [Fact]
    public void The_level_stops_when_the_scene_change_starts()
    {
        QDL_GameController c = StartLevel(c => c.Levels[0] = Level(0, 2, objectives: 1));
        Host.Run(0.7);
        c.LoadCurrentLevel();
        // Comes after the change has begun, so it must not win the level: no cash and no
        // interstitial below.
        Manager.ObjectiveComplete();
        Host.Run(0.45); // the count-down would reach 0 during the fade

        Assert.Equal(1f, Time.TimeScale);
        Assert.NotEqual(GameState.GameLoose, Manager.CurrentGameState);
        Assert.Equal(1, c.LevelTime);
        Assert.Empty(Interstitials);
        Assert.Equal(0, SaveData.Instance!.Cash);
    }

    [Fact]
    public void A_scene_change_from_the_end_screen_restores_the_time_scale()
    {
        QDL_GameController c = StartLevel(c => c.NextScene = Scenes.LevelSelection);
        Manager.GameLoose(0);
        Host.Run(4.0);
        Assert.Equal(0.01f, Time.TimeScale);
        c.LoadNextLevel();
        // Read without running a frame, so the scale has to be restored inside the LoadNextLevel
        // call itself.
        Assert.Equal(1f, Time.TimeScale);
    }
}

/*
 * Supplies the gameplay scene that the level tests share, together with shortcuts to the manager,
 * the controller, the screen and the sound. StartLevel stores the test's change, sets the
 * manager's entry values, loads the scene and steps one frame; loading calls Build, which creates
 * the defaults and applies the change last. An event handler meanwhile records the interstitials
 * asked for. Dispose undoes the static state this class has set, the handler and the stored
 * change, before the base class cleans up.
 */
using System.Numerics;
using Content.Framework;
using TamberGames.Shared;
using TamberInteractive.Quadrel.Controllers;
using TamberInteractive.Quadrel.Generic;

namespace Game.Tests.Framework.Levels;

/// <summary>
/// A small gameplay scene for the level controller: three levels of three objectives with
/// markers, a 2:00 timer, two reward entries (coins by time left, flat gems), three characters
/// with their controls, every panel of the screen, and the sound controller. A test changes
/// the defaults through <see cref="Configure"/> before <see cref="StartLevel"/> loads it.
/// </summary>
public abstract class LevelTest : GameTest
{
    public const string SceneName = "LevelFlowTests.Level";

    /// <summary>
    /// Static because the registered scene builder is static and has no test instance to read from.
    /// StartLevel sets it and Dispose clears it, so a change does not leak into the next test.
    /// </summary>
    static Action<QDL_GameController>? _configure;

    readonly List<(double Time, PlacementNames Placement)> _interstitials = new();
    /// <summary>
    /// Kept in a field so that Dispose removes the very delegate the constructor added.
    /// </summary>
    readonly Action<PlacementNames, string?> _onInterstitial;

    /// <summary>
    /// Runs once for all derived test classes, so the scene name is registered a single time.
    /// </summary>
    static LevelTest() => SceneRegistry.Register(SceneName, _ => Build());

    protected LevelTest()
    {
        _onInterstitial = (placement, _) => _interstitials.Add((Time.TimeSinceStartPrecise, placement));
        // Without ad networks a requested show ends in this event, so it serves as the sign that a
        // show was asked for.
        PlexaEvents.OnInterstitialAdShowFailed += _onInterstitial;
    }

    public override void Dispose()
    {
        PlexaEvents.OnInterstitialAdShowFailed -= _onInterstitial;
        _configure = null;
        base.Dispose();
    }

    /// <summary>Interstitial shows asked for (each ends as a failed show without ad networks), with the scaled time of the answer.</summary>
    protected IReadOnlyList<(double Time, PlacementNames Placement)> Interstitials => _interstitials;

    protected static GameManager Manager => GameManager.Instance;

    /// <summary>
    /// Usable after StartLevel; before a level is loaded the manager may hold no controller.
    /// </summary>
    protected QDL_GameController Controller => Manager.GC!;

    protected GamePlayUI Ui => Controller.Interface;

    protected QDL_SFXController Sound => QDL_SFXController.Instance!;

    /// <summary>Loads the scene as entered from <paramref name="from"/>, with the manager's level and character set, and runs its first frame.</summary>
    protected QDL_GameController StartLevel(Action<QDL_GameController>? configure = null, Scenes from = Scenes.GamePlay,
        int level = 1, int player = 1, GameMode mode = GameMode.LevelMode)
    {
        // Must be stored before the load, because Build reads it.
        _configure = configure;
        GameManager manager = GameManager.Instance;
        // The entry screen and the numbers are set before the scene loads, since the controller
        // decides from them what to play.
        manager.SessionStartScene = from;
        manager.CurrentLevel = level;
        manager.CurrentPlayer = player;
        manager.CurrentGameMode = mode;
        Host.LoadFirstScene(SceneName);
        Host.Step();
        return manager.GC!;
    }

    /// <summary>
    /// A view that was not assigned, or no longer exists, counts as hidden.
    /// </summary>
    protected static bool Shown(GameObject? view) => view != null && view!.ActiveSelf;

    /// <summary>
    /// Builds a new level with its own objects at each call, so changing one level leaves the
    /// others alone.
    /// </summary>
    protected static LevelData Level(int minutes = 2, int seconds = 0, int objectives = 3, bool timer = true, bool rewards = true)
    {
        // The coin bands 0-30, 31-60 and 61-100 pay 10, 20 and 30, and the single gem band pays 5
        // throughout. A win right after the start has nearly all its time left and earns 30 coins.
        var level = new LevelData
        {
            LevelName = "Test Level",
            LevelObject = new GameObject("Level Object"),
            LevelBrief = "Brief",
            EnableTimer = timer,
            Minutes = minutes,
            Seconds = seconds,
            EnableRewards = rewards,
            LevelRewards =
            [
                new RewardData { RewardType = CurrencyTypes.Coins, RewardConditions = [new RewardInfo(0, 30, 10), new RewardInfo(31, 60, 20), new RewardInfo(61, 100, 30)] },
                new RewardData { RewardType = CurrencyTypes.Gems, RewardConditions = [new RewardInfo(0, 100, 5)] },
            ],
        };
        var spawns = new GameObject("Spawns");
        var point = new GameObject("Player Spawn", spawns.Transform);
        point.Transform.Position = new Vector3(5f, 0f, 7f);
        // Index 0 is the character named "Player 1", as PlayerIndex counts from 0.
        level.PrimaryPlayer = new PlayerSpawn { PlayerIndex = 0, SpawnPoint = point.Transform };
        // With objectives at 0 this is an empty array, not null, and the loop below adds nothing.
        level.Objectives = new ObjectivesInfo[objectives];
        for (int k = 0; k < objectives; k++)
        {
            var marker = new GameObject("Marker " + (k + 1), level.LevelObject.Transform);
            level.Objectives[k] = new ObjectivesInfo { Instruction = "Objective " + (k + 1), ObjectiveMarker = marker };
        }
        return level;
    }

    /// <summary>
    /// Builds the scene when it is loaded: first the sound controller, then the controller with its
    /// levels and characters, then the views of its screen.
    /// </summary>
    static void Build()
    {
        Resources.LoadTemplate(SoundControllerTemplate.Path)!.Instantiate();
        var go = new GameObject("Controller") { Tag = "GameController" };
        QDL_GameController c = go.AddComponent<QDL_GameController>();
        // The end tests count from these two delays: a panel is expected just after 2 seconds and
        // not at 1.9.
        c.GameWinDelay = 2f;
        c.GameLooseDelay = 2f;
        c.EnableLoadingScreen = false;
        c.PreviousScene = Scenes.LevelSelection;
        c.NextScene = Scenes.GamePlay;
        // GameLoose takes an index into this list, so 0 and 1 are valid and any other value is
        // unknown.
        c.Reasons = [new GameOverReason { Reason = "Time is up" }, new GameOverReason { Reason = "Officer down" }];
        c.Levels = [Level(), Level(), Level()];
        c.SurvivalLevel = Level(objectives: 1);
        c.Players = new PlayerAttributes[3];
        for (int i = 0; i < 3; i++)
        {
            var controls = new GameObject("Controls " + (i + 1), ui: true);
            c.Players[i] = new PlayerAttributes
            {
                PlayerName = "Player " + (i + 1),
                PlayerObject = new GameObject("Player " + (i + 1)),
                PlayerControls = controls.AddComponent<CanvasGroup>(),
            };
        }
        GamePlayUI ui = c.Interface;
        ui.PauseScreen = View("Pause");
        ui.LevelBrief = View("Brief");
        ui.LevelComplete = View("Complete");
        ui.LevelFailed = View("Failed");
        ui.GameComplete = View("Game Complete");
        ui.RewardsPanel = View("Rewards");
        ui.ReasonPanel = View("Reason");
        ui.GameTimer = View("Timer");
        ui.SettingPanel = View("Settings");
        // One label for each of the two reward entries that Level creates.
        ui.RewardsText = [Label("Reward 1"), Label("Reward 2")];
        ui.ReasonText = Label("Reason Text");
        ui.ReasonIcon = new GameObject("Reason Icon", ui: true).AddComponent<Image>();
        ui.TimerText = Label("Timer Text");
        ui.BriefingText = Label("Briefing Text");
        var objectiveView = new GameObject("Objective View", ui: true);
        ui.ObjectiveText = new GameObject("Objective Text", objectiveView.Transform, ui: true).AddComponent<Text>();
        // Comes last, so what a test sets wins over the defaults above.
        _configure?.Invoke(c);
    }

    static GameObject View(string name) => new(name, ui: true);

    static Text Label(string name) => new GameObject(name, ui: true).AddComponent<Text>();
}

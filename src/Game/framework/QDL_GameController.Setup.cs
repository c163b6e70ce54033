/*
 * Builds the opening state of the gameplay scene when the game manager raises OnGameInitialized,
 * to which Awake subscribes InitializeController. That method resets time and interface, then lets
 * ChooseLevel settle currentLevel and currentPlayer, on which the later steps rely; with no level
 * it stops there. Characters are placed before the level or survival steps, since those destroy
 * level objects and, in level mode, the holders of the spawn points. Level and character numbers
 * count from 1, while PlayerIndex and the arrays count from 0.
 */
using Engine;
using TamberGames.Plexa;
using TamberGames.Shared;
using TamberInteractive.Quadrel.Controllers;
using TamberInteractive.Quadrel.Generic;

// Setting up a level when the scene wakes: the choice of level and character, the characters,
// the spawns, and the start of a level or of survival play.
public partial class QDL_GameController
{
    void InitializeController()
    {
        GameManager manager = GameManager.Instance;
        // Awake adds this handler just before InitializeGame; taking it off first means one
        // subscription gives one set-up.
        manager.OnGameInitialized -= InitializeController;
        manager.InitializeGC();

        // The time scale is global, as is the audio pause cleared below, so a pause from earlier
        // play would otherwise carry over into this level.
        SetTimeScale(QDLSettings.GetDefaultTimeScale());
        Plexa.Instance.ShowAd(AdType.Banner, PlacementNames.Banner);
        manager.CurrentGameState = GameState.None;
        CurrentScene = Scenes.GamePlay;
        PlayableLevels = QDLSettings.GetPlayableLevels();
        AudioListener.Pause = false;
        GamePlayUI ui = Interface;
        Show(ui.PauseScreen, false);
        Show(ui.LevelBrief, false);
        Show(ui.LevelFailed, false);
        Show(ui.LevelComplete, false);
        Show(ui.GameComplete, false);
        Show(ui.RewardsPanel, false);
        Show(ui.GameTimer, false);
        Show(ui.ReasonPanel, false);

        if (!ChooseLevel()) return;
        SetUpCharacters();
        SpawnCharacters();
        // Only a session begun in this scene takes its mode from ModeType; otherwise the mode the
        // manager already holds picks the branch below.
        if (manager.SessionStartScene == Scenes.GamePlay) manager.CurrentGameMode = ModeType;
        if (IsSurvivalMode()) SetUpSurvival();
        else
        {
            SetUpLevel();
            StartLevelPlay();
        }
    }

    /// <summary>
    /// Picks the level and the character by the screen play was entered from. The game manager
    /// keeps the level being played, so a retry replays it and the next button goes on from it.
    /// False when the scene has no levels, which leaves nothing to play.
    /// </summary>
    bool ChooseLevel()
    {
        if (Levels.Length == 0)
        {
            Log.Error("You have not defined any levels in the editor!");
            return false;
        }
        for (int i = 0; i < Levels.Length; i++) Show(Levels[i].LevelObject, false);
        Show(SurvivalLevel.LevelObject, false);

        GameManager manager = GameManager.Instance;
        Scenes from = manager.SessionStartScene;
        int level = from == Scenes.GamePlay ? StartLevel : manager.CurrentLevel;
        // With 5 levels, 1 to 5 pass, while 0 or 6 is logged and becomes 1, so the array accesses
        // by level - 1 stay in range.
        if (level < 1 || level > Levels.Length)
        {
            Log.Error("Level->" + level + " has not been defined in the inspector ! Starting Level->1 instead.");
            level = 1;
        }
        currentLevel = level;
        // A character picked on the selection screen wins; otherwise the level's primary is used,
        // its index 2 becoming character 3. The range is checked later, in SpawnCharacters.
        currentPlayer = from == Scenes.PlayerSelection ? manager.CurrentPlayer : Levels[level - 1].PrimaryPlayer.PlayerIndex + 1;

        manager.CurrentLevel = currentLevel;
        StartLevel = currentLevel;
        StartPlayer = currentPlayer;
        DebugStartPlayer = false;
        return true;
    }

    void SetUpCharacters()
    {
        if (Players.Length == 0)
        {
            Log.Error("No Players have been assigned in the inspector !");
            return;
        }
        for (int i = 0; i < Players.Length; i++)
        {
            // Hiding is optional, but the controls go off for every character; SwitchPlayer later
            // turns on those of the active one.
            if (DeactivateOnStart) Show(Players[i].PlayerObject, false);
            SetControls(Players[i], false);
        }
    }

    void SpawnCharacters()
    {
        if (Players.Length == 0) return;
        if (currentPlayer < 1 || currentPlayer > Players.Length)
        {
            Log.Error("Player->" + currentPlayer + " has not been assigned in the inspector !");
            return;
        }
        LevelData played = PlayedLevel!;
        // This index only decides whether a primary character is spawned at all. The one moved and
        // activated is currentPlayer, which can differ after the selection screen.
        int primary = ChosenLevel!.PrimaryPlayer.PlayerIndex;
        if (primary >= 0 && primary < Players.Length)
        {
            MoveTo(Players[currentPlayer - 1].PlayerObject, played.PrimaryPlayer.SpawnPoint);
            SwitchPlayer(currentPlayer, true);
        }

        // Secondary characters are only moved, not shown, so with DeactivateOnStart they stay
        // hidden until something activates them. A bad entry is logged and skipped, and the rest
        // are still placed.
        if (!played.EnableSecondaryPlayers) return;
        if (played.SecondaryPlayers.Length == 0)
        {
            Log.Warning("You have not specified any secondary players for Level->" + currentLevel);
            return;
        }
        foreach (PlayerSpawn spawn in played.SecondaryPlayers)
        {
            int index = spawn.PlayerIndex;
            if (index == played.PrimaryPlayer.PlayerIndex)
                Log.Error("Secondary player at Index->" + index + " already specified as primary !");
            else if (index < 0 || index >= Players.Length)
                Log.Error("Player at Index->" + index + " has not been assigned in the inspector !");
            else
                MoveTo(Players[index].PlayerObject, spawn.SpawnPoint);
        }
    }

    /// <summary>Makes character <paramref name="PlayerIndex"/> (from 1) the active one, with its controls.</summary>
    public virtual void SwitchPlayer(int PlayerIndex, bool DisableCurrentPlayer)
    {
        if (PlayerIndex < 1 || PlayerIndex > Players.Length)
        {
            Log.Error("Player at index-> " + PlayerIndex + " does not exist !");
            return;
        }
        // Hiding comes before showing, so switching to the character already active leaves it
        // visible. Without DisableCurrentPlayer the old one stays in view but loses its controls
        // in the loop below.
        if (MainPlayer != null && DisableCurrentPlayer) MainPlayer!.SetActive(false);
        for (int i = 0; i < Players.Length; i++) SetControls(Players[i], false);
        PlayerAttributes chosen = Players[PlayerIndex - 1];
        SetControls(chosen, true);
        MainPlayer = chosen.PlayerObject;
        Show(MainPlayer, true);
    }

    /// <summary>Hides the active character when <paramref name="isActive"/> is set.</summary>
    public void DeactivatePlayer(int PlayerIndex, bool isActive)
    {
        if (isActive) Show(MainPlayer, false);
    }

    void SetUpLevel()
    {
        LevelData level = ChosenLevel!;
        for (int k = 0; k < level.Objectives.Length; k++)
        {
            ObjectivesInfo objective = level.Objectives[k];
            Show(objective.ObjectiveMarker, false);
            if (string.IsNullOrEmpty(objective.Instruction))
                Log.Warning("Please write insctruction for Level->" + currentLevel + " Objective->" + (k + 1) + " in the inspector !");
        }
        if (level.Objectives.Length == 0) Log.Error("No Objectives have been defined in the inspector !");
        PlaceItems(level);
        if (level.EnableRewards && level.LevelRewards.Length == 0) Log.Error("No Rewards have been defined in the inspector !");
    }

    void StartLevelPlay()
    {
        LevelData level = ChosenLevel!;
        Show(level.LevelObject, true);
        for (int i = 0; i < Levels.Length; i++)
        {
            if (i != currentLevel - 1 && Levels[i].LevelObject != null) Destroy(Levels[i].LevelObject);
            // This runs for the played level too: with level 2 of 3, level objects 1 and 3 go, but
            // all three spawn holders do. The characters must already stand in place, and a spawn
            // point must not sit directly under its level object, or that object is destroyed with
            // it.
            Transform? spawnHolder = Levels[i].PrimaryPlayer.SpawnPoint?.Parent;
            if (spawnHolder != null) Destroy(spawnHolder!.GameObject);
        }
        CountObjectives(level);
        StartTimer(level);
        if (level.Objectives.Length > 0) UpdateObjective();
    }

    void SetUpSurvival()
    {
        EnableReason = false;
        Transform? objectiveView = Interface.ObjectiveText?.Transform.Parent;
        if (objectiveView != null) objectiveView!.GameObject.SetActive(false);
        CountObjectives(SurvivalLevel);
        StartTimer(SurvivalLevel);
        // No numbered level is kept here, not even the chosen one, as only the survival level's
        // object is shown.
        for (int i = 0; i < Levels.Length; i++)
            if (Levels[i].LevelObject != null) Destroy(Levels[i].LevelObject);
        Show(SurvivalLevel.LevelObject, true);
        PlaceItems(SurvivalLevel);
        if (EnableSurvivalBriefing) ShowBriefing(SurvivalLevel);
    }

    void CountObjectives(LevelData level)
    {
        TotalObjectives = RemainingObjectives = level.Objectives.Length;
        CompletedObjectives = 0;
        GameManager.Instance.Objectives = TotalObjectives;
    }

    static void PlaceItems(LevelData level)
    {
        foreach (ItemSpawner item in level.Items)
            if (item.Item != null) MoveTo(item.Item, item.SpawnPoint);
    }

    static void MoveTo(GameObject? target, Transform? point)
    {
        // A target without a spawn point keeps the position it has in the scene.
        if (target == null || point == null) return;
        target!.Transform.SetPositionAndRotation(point!.Position, point.Rotation);
    }

    static void SetControls(PlayerAttributes player, bool shown)
    {
        CanvasGroup? controls = player.PlayerControls;
        if (controls == null) return;
        // Transparency alone would leave the controls able to take touches, so input and raycasts
        // are switched along with it.
        controls!.Alpha = shown ? 1f : 0f;
        controls.Interactable = shown;
        controls.BlocksRaycasts = shown;
    }

    void ShowBriefing(LevelData level)
    {
        if (Interface.BriefingText != null) Interface.BriefingText!.Content = level.LevelBrief;
        Show(Interface.LevelBrief, true);
        // Start looks for both the visible briefing and the GamePaused state before it sets the
        // pause time scale again, so all three must be set together here.
        SetTimeScale(QDLSettings.GetPauseTimeScale());
        GameManager.Instance.CurrentGameState = GameState.GamePaused;
    }
}

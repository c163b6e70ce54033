using Engine;
using TamberInteractive.Quadrel.Generic;

/// <summary>Listeners of <see cref="GameManager.OnGameInitialized"/>.</summary>
public delegate void onGameInitialized();

/// <summary>
/// The state of the running game that outlives scene changes, and the game's entry into the
/// level flow. Creating it makes the run-wide fader object and, when none exists, the mediation
/// facade's object; every screen asks it to load the save once.
/// </summary>
public sealed class GameManager
{
    const string GameControllerTag = "GameController";

    static GameManager? _instance;

    static GameManager() => StaticReset.Register(() => _instance = null);

    /// <summary>Raised by every <see cref="InitializeGame"/> call, after the save is loaded.</summary>
    public onGameInitialized? OnGameInitialized;

    public int CurrentLevel = 1;
    public int CurrentPlayer = 1;

    /// <summary>Objectives still open in the level being played.</summary>
    public int Objectives = 1;
    public Scenes SessionStartScene = Scenes.GamePlay;
    public Scenes NextSceneToLoad = Scenes.SplashScreen;
    public GameMode CurrentGameMode = GameMode.LevelMode;
    public GameState CurrentGameState = GameState.None;

    /// <summary>The level controller of the gameplay scene; it keeps pointing at it after its scene is gone.</summary>
    public QDL_GameController? GC;

    GameManager() => CreateGameObjects();

    public static GameManager Instance => _instance ??= new GameManager();

    static void CreateGameObjects()
    {
        QDLSettings.OverrideSharedData();

        var fader = new GameObject("FadeSystem");
        fader.AddComponent<FadeSystem>().Initialize(fader.Transform);

        if (EngineObject.FindFirstObjectByType<Plexa>() == null) new GameObject("Plexa").AddComponent<Plexa>();
    }

    /// <summary>Loads the save on the first call of the run, then raises <see cref="OnGameInitialized"/>.</summary>
    public void InitializeGame()
    {
        if (SaveData.Instance is null)
        {
            SaveData.Instance = new SaveData();
            QDL_SaveSystem.LoadProgress();
        }
        OnGameInitialized?.Invoke();
    }

    public bool IsSFXControllerAvailable() => QDL_SFXController.Instance != null;

    public void InitializeGC() => GC = GameObject.FindWithTag(GameControllerTag)?.GetComponent<QDL_GameController>();

    /// <summary>One objective done; at 0 every further call runs the level check (and the win) again.</summary>
    public void ObjectiveComplete()
    {
        if (Objectives < 0) return;
        if (Objectives > 0) Objectives--;
        LevelController()?.CheckLevelStatus(0);
    }

    /// <summary>The level is lost; acts once per level.</summary>
    public void GameLoose(int reasonIndex)
    {
        if (CurrentGameState == GameState.GameLoose)
        {
            Log.Warning("Game loose is being called multiple times !");
            return;
        }
        CurrentGameState = GameState.GameLoose;
        LevelController()?.CheckLevelStatus(reasonIndex);
    }

    public void SwitchPlayer(int index, bool active) => LevelController()?.SwitchPlayer(index, active);

    public void PauseTimer() => CurrentGameState = GameState.GamePaused;

    public void ResumeTimer() => CurrentGameState = GameState.GameResumed;

    // Only the gameplay scene may report to the level flow; anywhere else the report is logged, not thrown.
    QDL_GameController? LevelController()
    {
        if (GC == null)
        {
            Log.Error("[QUADREL] No level controller has registered; the report is ignored.");
            return null;
        }
        return GC;
    }
}

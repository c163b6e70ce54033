using Engine;
using TamberGames.Quadrel.Settings;
using TamberGames.Shared;
using TamberInteractive.Quadrel.Controllers;
using TamberInteractive.Quadrel.Generic;

/// <summary>
/// Runs a level of the gameplay scene, found by the tag "GameController": chooses the level and
/// the character, places them, shows the objectives one after another with their markers, runs
/// the level's count-down, pauses and resumes, and ends the level with its panels, rewards and
/// interstitials. The game reports completed objectives and losses through the game manager.
/// Scene-data faults go straight to the engine's log, whatever the log switch says.
/// </summary>
public partial class QDL_GameController : Behaviour
{
    public Scenes PreviousScene = Scenes.LevelSelection;
    public Scenes NextScene = Scenes.GamePlay;
    public bool EnableLoadingScreen = true;

    /// <summary>The mode used when the scene was started directly.</summary>
    public GameMode ModeType = GameMode.LevelMode;

    /// <summary>The level used when the scene was started directly.</summary>
    public int StartLevel = 1;

    /// <summary>Cleared when a level starts; neither field picks the character.</summary>
    public bool DebugStartPlayer;
    public int StartPlayer = 1;

    public GamePlayUI Interface = new();

    /// <summary>Hide every character's object at the start.</summary>
    public bool DeactivateOnStart = true;

    /// <summary>The characters; character numbers count from 1.</summary>
    public PlayerAttributes[] Players = [];

    /// <summary>Show the level's briefing with its first objective.</summary>
    public bool EnableBriefing;

    /// <summary>The levels; level numbers count from 1.</summary>
    public LevelData[] Levels = [];
    public bool EnableSurvivalBriefing;
    public LevelData SurvivalLevel = new();

    public bool EnableReason = true;
    public GameOverReason[] Reasons = [];

    /// <summary>Seconds of scaled time from the win to the level-complete panel.</summary>
    public float GameWinDelay = 2f;

    /// <summary>Seconds of scaled time from the loss to the level-failed panel.</summary>
    public float GameLooseDelay = 2f;

    // ---- run time ----

    /// <summary>Seconds left.</summary>
    public int LevelTime;
    public int TotalObjectives;
    public int CompletedObjectives;
    public int RemainingObjectives;
    public int PlayableLevels = 10;

    /// <summary>The level being played, counted from 1.</summary>
    public int currentLevel = 1;

    /// <summary>The chosen character, counted from 1.</summary>
    public int currentPlayer = 1;
    public int minutes;
    public int seconds;
    public string currentTime = "";

    /// <summary>Objectives shown so far.</summary>
    public int ObjectiveMarkerCount;

    /// <summary>The active character's object.</summary>
    public GameObject? MainPlayer;
    public Scenes CurrentScene = Scenes.GamePlay;

    /// <summary>A scene change has been started; later ones do nothing.</summary>
    public bool StartLoadNextScene;

    /// <summary>The amount of the reward entry being paid.</summary>
    public int Rewardamount;

    /// <summary>The last amount the reward calculation found.</summary>
    public int reward;

    /// <summary>The last percentage of time left.</summary>
    public int TimePerct;
    public AdPlacements? levelCompletePlacement;

    protected override void Awake()
    {
        GameManager manager = GameManager.Instance;
        manager.OnGameInitialized += InitializeController;
        manager.InitializeGame();
        levelCompletePlacement = QDLSettings.GetPlacementByName(PlacementNames.LevelComplete);
    }

    protected override void Start()
    {
        StartGameplayMusic();
        // The mediation puts the default time scale back when the new scene becomes the active
        // one, which comes after this level's set-up; a briefing shown at the start keeps play stopped.
        if (Interface.LevelBrief != null && Interface.LevelBrief!.ActiveSelf && GameManager.Instance.CurrentGameState == GameState.GamePaused)
            SetTimeScale(QDLSettings.GetPauseTimeScale());
    }

    /// <summary>The button sound, for the game's own buttons.</summary>
    public void ButtonPressedSFX() => PlaySound(SoundType.ButtonPressed);

    public bool IsSurvivalMode() => GameManager.Instance.CurrentGameMode != GameMode.LevelMode;

    /// <summary>The chosen level's record, or null when the scene defines no levels.</summary>
    LevelData? ChosenLevel => currentLevel >= 1 && currentLevel <= Levels.Length ? Levels[currentLevel - 1] : null;

    /// <summary>The record being played: the survival level in survival mode, the chosen level otherwise.</summary>
    LevelData? PlayedLevel => IsSurvivalMode() ? SurvivalLevel : ChosenLevel;

    /// <summary>
    /// The gameplay music plays from the level's start. A level entered through the loading screen
    /// already has it from the screen's cross-fade (then the menu music is no longer the current
    /// track), so it is not restarted.
    /// </summary>
    void StartGameplayMusic()
    {
        if (!GameManager.Instance.IsSFXControllerAvailable()) return;
        QDL_SFXController sound = QDL_SFXController.Instance!;
        AudioSource? music = sound.BGAudioSource;
        if (music != null && music!.IsPlaying)
        {
            bool gameplayPlaying = music.Clip == sound.GamePlayMusic;
            bool fadingToGameplay = !sound.Initialized && music.Clip == sound.MenusMusic;
            if (gameplayPlaying || fadingToGameplay) return;
        }
        sound.PlayMusicLoop(SoundType.GamePlayMusic);
    }

    static void PlaySound(SoundType sound)
    {
        if (GameManager.Instance.IsSFXControllerAvailable()) QDL_SFXController.Instance!.PlaySingleSFX(sound);
    }

    static void WithMusic(Action<QDL_SFXController> action)
    {
        if (GameManager.Instance.IsSFXControllerAvailable()) action(QDL_SFXController.Instance!);
    }

    static void Show(GameObject? view, bool shown)
    {
        if (view != null) view!.SetActive(shown);
    }

    static void SetTimeScale(float scale) => Time.TimeScale = scale;
}

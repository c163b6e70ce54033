using System.Collections;
using Engine;
using TamberGames.Plexa;
using TamberGames.Shared;
using TamberInteractive.Quadrel.Generic;
using static TamberGames.Shared.SharedUtils;

/// <summary>
/// Stands between a menu and a heavy scene: after <see cref="DelayTime"/> it loads the scene named
/// by <see cref="GameManager.NextSceneToLoad"/> with activation held, moves the bar by a damped law
/// (it trails the load up to 0.8, then closes in on full by itself), and once the bar is nearly full
/// and the load is ready, switches the music for gameplay, fades out and lets the scene activate.
/// </summary>
public sealed class QDL_LoadingScreen : Behaviour
{
    /// <summary>Where the player lands when the asked-for scene does not exist.</summary>
    public const Scenes FallbackScene = Scenes.MainMenu;

    /// <summary>Seconds of scaled time before the load starts.</summary>
    public float DelayTime = 3f;
    public LoadingTypes LoadingType = LoadingTypes.Bar;
    public GameObject? LoadingBar;

    /// <summary>Its fill amount is the screen's progress value, shown or not.</summary>
    public Image? LoadingBarFill;
    public GameObject? LoadingIcon;
    public AsyncOperation? Async;
    public bool LevelLoadComplete;

    float _fill;

    /// <summary>The progress value, 0..1 (the bar's fill amount).</summary>
    public float Fill => _fill;

    /// <summary>The scene the held load brings, once it has started.</summary>
    public string? LoadingScene { get; private set; }

    protected override void Start()
    {
        InitializeController();
        StartCoroutine(StartLevelLoad());
        InitializeAds();
    }

    public void InitializeController()
    {
        if (LoadingBar != null) LoadingBar!.SetActive(false);
        if (LoadingIcon != null) LoadingIcon!.SetActive(false);
        SetFill(0f);
        GameObject? shown = LoadingType == LoadingTypes.Icon ? LoadingIcon : LoadingBar;
        if (shown != null) shown!.SetActive(true);
    }

    public void InitializeAds()
    {
        Plexa.Instance.ShowAd(AdType.Banner, PlacementNames.Banner);
        Plexa.Instance.ShowAd(AdType.MediumRectangle, PlacementNames.MediumRectangle);
    }

    public IEnumerator StartLevelLoad()
    {
        yield return new WaitForSeconds(DelayTime);
        LoadingScene = TargetScene();
        SceneLoadOperation? load = SceneManager.LoadSceneAsync(LoadingScene);
        if (load is null) yield break;
        load.AllowSceneActivation = false;
        Async = load;
        yield return load;
    }

    protected override void Update()
    {
        AsyncOperation? load = Async;
        if (load is null || load.IsDone) return;
        Advance(load.Progress, Time.DeltaTime);
    }

    /// <summary>One frame of the progress law, with <paramref name="progress"/> the load's (0.9 once ready) and <paramref name="deltaTime"/> scaled seconds.</summary>
    void Advance(float progress, float deltaTime)
    {
        float f = _fill;
        if (f < 0.8f) f += (progress - f) * Mathf.Clamp01(deltaTime);
        else if (f < 1f) f += (1f - f) * Mathf.Clamp01(5f * deltaTime);
        SetFill(f);

        if (_fill >= 0.98f && progress >= 0.9f && !LevelLoadComplete)
        {
            LevelLoadComplete = true;
            StartCoroutine(ActivateLevel());
        }
    }

    public IEnumerator ActivateLevel()
    {
        if (LoadingScene == nameof(Scenes.GamePlay) && GameManager.Instance.IsSFXControllerAvailable())
            QDL_SFXController.Instance!.CrossFadeMusicLoop(SoundType.GamePlayMusic);
        Plexa.Instance.HideAd(AdType.Banner);
        FadeSystem.Instance?.LoadScene(null);
        yield return new WaitForSeconds(1f);
        if (Async is not null) Async.AllowSceneActivation = true;
        yield return null;
    }

    /// <summary>The scene asked for, or the main menu when the engine has no scene of that name.</summary>
    static string TargetScene()
    {
        string asked = GameManager.Instance.NextSceneToLoad.ToString();
        if (SceneRegistry.Contains(asked)) return asked;
        Log($"The scene '{asked}' to load does not exist; loading {FallbackScene} instead.", MessageSource.QDL, MessageTypes.Error);
        return FallbackScene.ToString();
    }

    void SetFill(float value)
    {
        _fill = Mathf.Clamp01(value);
        if (LoadingBarFill != null) LoadingBarFill!.FillAmount = _fill;
    }
}

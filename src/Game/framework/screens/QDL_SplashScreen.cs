using System.Collections;
using Engine;
using TamberInteractive.Quadrel.Generic;

/// <summary>
/// The app's first screen: shows the brand logo, fixes the frame rate, makes the first use of the
/// game manager (fader, save), applies the stored volumes, gives the save one unlock record per
/// playable character, and after <see cref="WaitTime"/> seconds of real time fades to
/// <see cref="NextScene"/>. The start-up initializer's completion event may hand off earlier.
/// </summary>
public sealed class QDL_SplashScreen : Behaviour
{
    public const int FrameRateTarget = 60;

    public Scenes NextScene = Scenes.MainMenu;

    /// <summary>Seconds of real time on the splash screen.</summary>
    public float WaitTime = 3f;

    public RawImage? BrandLogo;

    onGameInitialized? _onInitialized;

    /// <summary>Set by the first hand-off; the wait and the initializer's event can both end in one frame.</summary>
    public bool HandedOff { get; private set; }

    protected override void Start()
    {
        if (BrandLogo != null) BrandLogo!.Texture = QDLSettings.GetBrandLogo();
        Application.TargetFrameRate = FrameRateTarget;

        GameManager manager = GameManager.Instance;
        _onInitialized ??= InitializeController;
        manager.OnGameInitialized += _onInitialized;
        manager.InitializeGame();
        if (manager.IsSFXControllerAvailable()) QDL_SFXController.Instance!.PlaySingleSFX(SoundType.GameSplash);
    }

    /// <summary>The save is loaded: stored volumes, the wait, one slot per character, and a save.</summary>
    public void InitializeController()
    {
        GameManager manager = GameManager.Instance;
        if (manager.IsSFXControllerAvailable()) QDL_SFXController.Instance!.LoadDefaultVolumes();
        StartCoroutine(StartGame());
        manager.OnGameInitialized -= _onInitialized;

        PlayerSlots.Fill(SaveData.Instance!, QDLSettings.GetTotalPlayers());
        QDL_SaveSystem.SaveProgress();
    }

    public IEnumerator StartGame()
    {
        yield return new WaitForSecondsRealtime(WaitTime);
        LoadNextScene();
    }

    /// <summary>Fades to <see cref="NextScene"/>; only the first call acts, and none once the screen is gone.</summary>
    public void LoadNextScene()
    {
        // The initializer survives this scene and keeps its binding to this component.
        if (HandedOff || IsDestroyed) return;
        HandedOff = true;
        GameManager.Instance.SessionStartScene = Scenes.SplashScreen;
        FadeSystem.Instance?.LoadScene(NextScene.ToString());
    }
}

using Engine;
using Kits.NativeServices;
using Kits.Tweening;
using TamberGames.Plexa;
using TamberGames.Quadrel.Settings;
using TamberGames.Shared;
using TamberInteractive.Quadrel.Controllers;
using TamberInteractive.Quadrel.Generic;
using static TamberGames.Shared.SharedUtils;

/// <summary>
/// The main menu: keeps the menu music going, shows the cash, slides the logo and the two button
/// bars in, shows a banner and the cross-promotion spotlight, and serves the menu's buttons (play
/// in level or survival mode, share, rate, privacy, more games, settings, exit, reset). Buttons a
/// store platform does not support are hidden, and the reset button in production builds.
/// </summary>
public sealed class QDL_MainMenu : Behaviour
{
    public const string ShareMessage = "\n Get this game now , It is awesome !";
    public const string ShareDoneTitle = "Share Successfull";
    public const string ShareDoneMessage = "Thank you for sharing our game.";
    public const string PrivacyUnsetError = "Privacy URL is not set in QDLSettings for this platform.";

    /// <summary>Seconds of scaled time of the slide-in and before it starts.</summary>
    public const float SlideSeconds = 0.5f;

    public Scenes NextScene = Scenes.MainMenu;
    public bool EnableLoadingScreen;
    public Scenes SurvivalModeScene = Scenes.GamePlay;
    public Text? CashText;
    public GameObject? SettingsScreen;
    public GameObject? ExitScreen;
    public MainMenu_UI MainMenuUI = new();
    public bool TweenObject;
    public RectTransform? Logo;
    public RectTransform? UpperBar;
    public RectTransform? LowerBar;
    public bool StartLoadNextScene;
    public Scenes CurrentScene = Scenes.MainMenu;

    onGameInitialized? _onInitialized;

    protected override void Awake()
    {
        GameManager manager = GameManager.Instance;
        _onInitialized ??= InitializeController;
        manager.OnGameInitialized += _onInitialized;
        manager.InitializeGame();
    }

    public void InitializeController()
    {
        GameManager.Instance.OnGameInitialized -= _onInitialized;
        SetShown(SettingsScreen, false);
        if (QDLSettings.GetPlatform() == Platforms.UDP)
        {
            SetShown(MainMenuUI.RateUs, false);
            SetShown(MainMenuUI.MoreGames, false);
            SetShown(MainMenuUI.Share, false);
        }
        if (QDLSettings.GetProjectStage() == Stage.PRODUCTION) SetShown(MainMenuUI.Reset, false);
    }

    protected override void Start()
    {
        GameManager manager = GameManager.Instance;
        if (manager.IsSFXControllerAvailable())
        {
            QDL_SFXController.Instance!.ResumMusicLoop();
            QDL_SFXController.Instance.PlayMusicLoop(SoundType.MenusMusic);
        }
        UpdateCash();
        if (TweenObject) SetPos();
        else InitializeAds();
    }

    protected override void OnDestroy() => Plexa.Instance.HideSpotlightAd();

    public void InitializeAds()
    {
        Plexa.Instance.ShowAd(AdType.Banner, PlacementNames.Banner);
        Plexa.Instance.ShowSpotlightAd();
    }

    /// <summary>Puts each sliding view at the mirror of its place, then slides it back half a second later.</summary>
    public void SetPos()
    {
        if (Logo != null) Logo!.AnchoredPosition = Logo.AnchoredPosition with { X = -Logo.AnchoredPosition.X };
        if (UpperBar != null) UpperBar!.AnchoredPosition = UpperBar.AnchoredPosition with { Y = -UpperBar.AnchoredPosition.Y };
        if (LowerBar != null) LowerBar!.AnchoredPosition = LowerBar.AnchoredPosition with { Y = -LowerBar.AnchoredPosition.Y };
        Invoke(nameof(TweenObjects), SlideSeconds);
        InitializeAds();
    }

    public void TweenObjects()
    {
        if (Logo != null) Tween.AnchorMoveX(Logo!, -Logo.AnchoredPosition.X, SlideSeconds);
        if (UpperBar != null) Tween.AnchorMoveY(UpperBar!, -UpperBar.AnchoredPosition.Y, SlideSeconds);
        if (LowerBar != null) Tween.AnchorMoveY(LowerBar!, -LowerBar.AnchoredPosition.Y, SlideSeconds);
    }

    public void PlayLevelsMode()
    {
        if (!StartLoadNextScene)
        {
            ButtonPressed();
            StartLoadNextScene = true;
            GameManager.Instance.SessionStartScene = CurrentScene;
            GameManager.Instance.CurrentGameMode = GameMode.LevelMode;
            LoadNextScene();
        }
        // Every tap asks; the mediation's serving rules decide whether an ad shows.
        Plexa.Instance.ShowAd(AdType.Interstitial, PlacementNames.MainMenu);
    }

    public void PlaySurvivalMode()
    {
        if (StartLoadNextScene) return;
        ButtonPressed();
        StartLoadNextScene = true;
        GameManager.Instance.SessionStartScene = CurrentScene;
        GameManager.Instance.CurrentGameMode = GameMode.SurvivalMode;
        LoadNextScene();
    }

    public void ShareGame()
    {
        string text = Application.ProductName + ShareMessage;
        NativeKit.ShareSheet.Share(text, QDLSettings.GetRateUsURL(), result =>
        {
            if (result == ShareResult.Done) NativeKit.Alerts.Show(ShareDoneTitle, ShareDoneMessage, "Ok");
        });
    }

    public void RateGame()
    {
        switch (QDLSettings.GetPlatform())
        {
            case Platforms.Google:
            case Platforms.Amazon:
                OpenLink(QDLSettings.GetRateUsURL(), "rating page");
                break;
            case Platforms.Apple:
                NativeKit.StoreReview.RequestReview(confirmFirst: true, result =>
                {
                    // Without a store prompt on this device the store page stands in for it.
                    if (result == ReviewResult.NotAvailable) OpenLink(QDLSettings.GetRateUsURL(), "rating page");
                });
                break;
        }
    }

    public void PrivacyDialogue()
    {
        if (Plexa.Instance.IsConsentRequired())
        {
            Plexa.Instance.ShowConsentDialogue();
            return;
        }
        string? url = QDLSettings.GetPrivacyURL();
        if (IsStringValid(url)) OpenLink(url, "privacy page");
        else Log(PrivacyUnsetError, MessageSource.QDL, MessageTypes.Error);
    }

    public void OpenMoreGames()
    {
        ButtonPressed();
        OpenLink(QDLSettings.GetMoreGamesURL(), "more games page");
    }

    public void OpenSettingsScreen()
    {
        ButtonPressed();
        SetShown(SettingsScreen, true);
    }

    public void CloseSettingsScreen()
    {
        ButtonPressed();
        SetShown(SettingsScreen, false);
    }

    public void OpenExitScreen()
    {
        ButtonPressed();
        SetShown(ExitScreen, true);
    }

    public void CloseExitScreen()
    {
        ButtonPressed();
        SetShown(ExitScreen, false);
    }

    public void ExitGame() => Application.Quit();

    /// <summary>Starts the progress over: a new save with its defaults, then the cash and the player slots shown for it.</summary>
    public void ResetGame()
    {
        SaveData.Instance = null;
        QDL_SaveSystem.DeleteProgress();
        SaveData.Instance = new SaveData();
        QDL_SaveSystem.LoadProgress();
        // The new record has no player slots; the next start would add them, but the menus need them now.
        if (PlayerSlots.Fill(SaveData.Instance, QDLSettings.GetTotalPlayers())) QDL_SaveSystem.SaveProgress();
        UpdateCash();
    }

    public void UpdateCash()
    {
        if (CashText != null && SaveData.Instance is not null) CashText!.Content = SaveData.Instance.Cash.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void ButtonPressed()
    {
        if (GameManager.Instance.IsSFXControllerAvailable()) QDL_SFXController.Instance!.PlaySingleSFX(SoundType.ButtonPressed);
    }

    public void LoadNextScene()
    {
        Scenes target = GameManager.Instance.CurrentGameMode == GameMode.SurvivalMode ? SurvivalModeScene : NextScene;
        if (EnableLoadingScreen)
        {
            GameManager.Instance.NextSceneToLoad = target;
            target = Scenes.LoadingScreen;
        }
        FadeSystem.Instance?.LoadScene(target.ToString());
    }

    /// <summary>Opens a web link; one that is unset or not http(s) (the settings' "Not Fetched", say) is logged and left alone.</summary>
    static void OpenLink(string? url, string what)
    {
        if (!WebUrl.IsHttp(url))
        {
            Log($"The {what} link is not set to a web address; nothing was opened.", MessageSource.QDL, MessageTypes.Warning);
            return;
        }
        Application.OpenURL(url!);
    }

    static void SetShown(GameObject? view, bool shown)
    {
        if (view != null) view!.SetActive(shown);
    }
}

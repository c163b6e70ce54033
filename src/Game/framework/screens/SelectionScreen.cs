using Engine;
using TamberGames.Plexa;
using TamberGames.Shared;
using TamberInteractive.Quadrel.Generic;

/// <summary>
/// What the level and player selection screens share: when one wakes it has the game state made
/// ready (its own set-up runs from that event, before the call returns) and shows the interstitial
/// of its placement; when it starts, the menu music plays; its buttons click with the button sound.
/// </summary>
public abstract class SelectionScreen : Behaviour
{
    readonly PlacementNames _interstitialPlacement;

    protected SelectionScreen(PlacementNames interstitialPlacement) => _interstitialPlacement = interstitialPlacement;

    protected override void Awake()
    {
        GameManager.Instance.OnGameInitialized += InitializeController;
        GameManager.Instance.InitializeGame();
        InitializeAds();
    }

    protected override void Start()
    {
        if (GameManager.Instance.IsSFXControllerAvailable()) QDL_SFXController.Instance!.PlayMusicLoop(SoundType.MenusMusic);
    }

    void InitializeAds() => Plexa.Instance.ShowAd(AdType.Interstitial, _interstitialPlacement);

    /// <summary>The screen's own set-up, once the game state is ready; runs once.</summary>
    protected virtual void InitializeController() => GameManager.Instance.OnGameInitialized -= InitializeController;

    public void ButtonPressed()
    {
        if (GameManager.Instance.IsSFXControllerAvailable()) QDL_SFXController.Instance!.PlaySingleSFX(SoundType.ButtonPressed);
    }
}

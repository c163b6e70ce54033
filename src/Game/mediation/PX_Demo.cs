using Engine;
using TamberGames.Plexa;
using TamberGames.Shared;

/// <summary>
/// The mediation's test panel: starts the mediation on a freshly fetched project record and
/// drives every ad kind by hand through the facade, its buttons following what the hub reports.
/// Every field is bound by the scene. Rows carry the network they were laid out for, but the
/// facade picks the network by kind, so both medium-rectangle rows act on one ad.
/// </summary>
public sealed partial class PX_Demo : Behaviour
{
    public string Signature = "";
    public int ProjectId = -1;
    public Platforms Platform = Platforms.Google;
    public string Version = "";

    /// <summary>Base address of the project service; the scene takes it from the framework settings.</summary>
    public string ServiceHost = "";

    public float requestDuration;
    public float startTime;
    public float endTime;

    public Text? ProductVersion;
    public Text? BundleId;
    public Text? RequestDuration;

    public Button? InitializeButton;
    public Button? PrivacyButton;
    public Button? ResetConsent;
    public Toggle? FailMediationToggle;

    public Button? ShowBannerLevelPlayButton;
    public Button? HideBannerLevelPlayButton;
    public Button? DestroyBannerLevelPlayButton;
    public Button? ShowMrecLevelPlayButton;
    public Button? HideMrecLevelPlayButton;
    public Button? DestroyMrecLevelPlayButton;
    public Button? ShowInterstitialLevelPlayButton;
    public Button? ShowRewardedLevelPlayButton;

    public Button? ShowMrecAdMobButton;
    public Button? HideMrecAdMobButton;
    public Button? DestroyMrecAdMobButton;
    public Button? ShowInterstitialAdMobButton;
    public Button? ShowRewardedAdMobButton;
    public Button? ShowRewardedInterstitialAdMobButton;
    public Button? ShowNativeAdMobButton;
    public Button? HideNativeAdMobButton;
    public Button? DestroyNativeAdMobButton;

    public Button? ShowSpotlightButton;
    public Button? HideSpotlightButton;

    public GameObject? RewardPanel;
    public Text? RewardAmount;
    public GameObject? Loader;

    public Project projectData = new();

    /// <summary>One entry per handler added to the hub, so each comes off as often as it went on.</summary>
    readonly List<Action> _unsubscribes = new();

    protected override void Awake()
    {
        if (ProductVersion != null) ProductVersion.Content = "v" + PXSettings.PX_Version;
        if (BundleId != null) BundleId.Content = Application.Identifier;

        SharedUtils.ProjectID = ProjectId;
        SharedUtils.Signature = PXSettings.UserSignature ?? "";
        SharedUtils.Platform = PXSettings.Platform;
        SharedUtils.Brand = PXSettings.Brand;

        if (Loader != null) Loader.SetActive(false);
        if (RewardPanel != null) RewardPanel.SetActive(false);
        SetInteractable(InitializeButton, true);
        // The interstitial button keeps the state the scene gave it.
        foreach (Button? button in new[]
        {
            PrivacyButton, ResetConsent,
            ShowBannerLevelPlayButton, HideBannerLevelPlayButton, DestroyBannerLevelPlayButton,
            ShowMrecLevelPlayButton, HideMrecLevelPlayButton, DestroyMrecLevelPlayButton, ShowRewardedLevelPlayButton,
            ShowMrecAdMobButton, HideMrecAdMobButton, DestroyMrecAdMobButton, ShowInterstitialAdMobButton,
            ShowRewardedAdMobButton, ShowRewardedInterstitialAdMobButton,
            ShowNativeAdMobButton, HideNativeAdMobButton, DestroyNativeAdMobButton,
            ShowSpotlightButton, HideSpotlightButton,
        })
            SetInteractable(button, false);

        SetButtonListeners();
    }

    protected override void OnDestroy()
    {
        for (int i = 0; i < _unsubscribes.Count; i++) _unsubscribes[i]();
        _unsubscribes.Clear();
    }

    void SetButtonListeners()
    {
        OnClick(InitializeButton, () =>
        {
            if (Loader != null) Loader.SetActive(true);
            SetInteractable(PrivacyButton, true);
            SetInteractable(ResetConsent, true);
            StartCoroutine(GetProjectData());
        });
        OnClick(PrivacyButton, () => Plexa.Instance.ShowConsentDialogue());
        OnClick(ShowBannerLevelPlayButton, () => Plexa.Instance.ShowAd(AdType.Banner, PlacementNames.MainMenu));
        OnClick(HideBannerLevelPlayButton, () => Plexa.Instance.HideAd(AdType.Banner));
        OnClick(DestroyBannerLevelPlayButton, () => Plexa.Instance.DestroyAd(AdType.Banner));
        OnClick(ShowNativeAdMobButton, () => Plexa.Instance.ShowAd(AdType.NativeOverlay, PlacementNames.PauseScreen));
        OnClick(HideNativeAdMobButton, () => Plexa.Instance.HideAd(AdType.NativeOverlay));
        OnClick(DestroyNativeAdMobButton, () => Plexa.Instance.DestroyAd(AdType.NativeOverlay));
        OnClick(ShowInterstitialLevelPlayButton, () => Plexa.Instance.ShowAd(AdType.Interstitial, PlacementNames.MainMenu));
        OnClick(ShowRewardedLevelPlayButton, () =>
        {
            Listen(h => PlexaEvents.OnRewardedVideoAdCompleted += h, h => PlexaEvents.OnRewardedVideoAdCompleted -= h, RewardedAdCompleted);
            Plexa.Instance.ShowAd(AdType.RewardedVideo, PlacementNames.MainMenu);
        });
        OnClick(ShowInterstitialAdMobButton, () => Plexa.Instance.ShowAd(AdType.Interstitial, PlacementNames.LevelSelection));
        OnClick(ShowSpotlightButton, () => Plexa.Instance.ShowSpotlightAd());
        OnClick(HideSpotlightButton, () => Plexa.Instance.HideSpotlightAd());
    }

    /// <summary>A coin reward for a completed rewarded video, shown on the reward panel.</summary>
    void RewardedAdCompleted(PlacementNames placement, string? msg)
    {
        int coins = System.Random.Shared.Next(5, 50);
        if (RewardAmount != null) RewardAmount.Content = $"You got {coins} coins for watching the ad of {placement} placement!";
        if (RewardPanel != null) RewardPanel.SetActive(true);
    }

    /// <summary>Takes off the listeners added at run time (the scene's own stay), then adds this one.</summary>
    static void OnClick(Button? button, Action action)
    {
        if (button == null) return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action);
    }

    static void SetInteractable(Selectable? selectable, bool on)
    {
        if (selectable != null) selectable.Interactable = on;
    }

    void Listen(Action<Action<PlacementNames, string?>> add, Action<Action<PlacementNames, string?>> remove, Action<PlacementNames, string?> handler)
    {
        add(handler);
        _unsubscribes.Add(() => remove(handler));
    }

    void ListenSpotlight(Action<Action<string?>> add, Action<Action<string?>> remove, Action<string?> handler)
    {
        add(handler);
        _unsubscribes.Add(() => remove(handler));
    }

    void ListenPlugin(Action<Action<bool, string?>> add, Action<Action<bool, string?>> remove, Action<bool, string?> handler)
    {
        add(handler);
        _unsubscribes.Add(() => remove(handler));
    }
}

using Engine;
using TamberGames.Plexa;
using TamberGames.Shared;

/// <summary>
/// The mediation facade: the one component through which the framework uses ads.
/// This is the public surface only; the start-up chain, serving rules and reactions
/// are being filled in behind it.
/// </summary>
public sealed class Plexa : Behaviour
{
    static Plexa? instance;

    static Plexa() => StaticReset.Register(() => instance = null);

    bool isInitiated;

    public static Plexa Instance
    {
        get
        {
            if (instance == null) instance = FindFirstObjectByType<Plexa>();
            if (instance == null) instance = CreateSingleton();
            return instance!;
        }
    }

    static Plexa CreateSingleton()
    {
        var go = new GameObject("Plexa");
        Plexa facade = go.AddComponent<Plexa>();
        DontDestroyOnLoad(go);
        SharedUtils.Log("Created new Plexa singleton instance.", SharedUtils.MessageSource.PX, SharedUtils.MessageTypes.Info);
        return facade;
    }

    protected override void Awake()
    {
        if (instance != null && instance != this)
        {
            Destroy(GameObject);
            return;
        }
        instance = this;
        DontDestroyOnLoad(GameObject);
    }

    public bool IsInitialized => false;
    public bool IsPXAvailable() => false;

    public void Initialize(ProjectConfig? projectConfig, List<AdConfig>? adConfig, List<CampaignData>? campaignData)
    {
        if (isInitiated) return;
        isInitiated = true;
    }

    public void ShowAd(AdType adType, PlacementNames placementName) { }
    public void HideAd(AdType adType) { }
    public void DestroyAd(AdType adType) { }
    public bool IsAdAvailable(AdType adType) => false;
    public void RequestAd(AdType adType, PlacementNames placement) { }
    public void ShowSpotlightAd() { }
    public void HideSpotlightAd() { }
    public void ShowConsentDialogue() { }
    public bool IsConsentRequired() => false;
    public string? GetTCFConsentString() => null;
    public bool GetConsentState() => false;
    public void PauseBackgroundAds() { }
    public void ResumeBackgroundAds() { }
    public void PlayButtonEvent() { }
    public void ShopOpenEvent() { }
    public void ShopExitEvent() { }
    public void GamePauseEvent() { }
    public void GameResumeEvent() { }
    public void GenericDesignEvent(string EventName) { }
}

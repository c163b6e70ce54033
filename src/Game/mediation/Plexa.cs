using Engine;
using Kits.AdMob;
using TamberGames.Plexa;
using static TamberGames.Shared.SharedUtils;

/// <summary>
/// The mediation facade: the one component through which the framework uses ads. It owns the
/// network adapters, starts them in a fixed chain behind the consent flow, serves ads by
/// placement and turns the adapters' answers into <see cref="PlexaEvents"/>. This file holds its
/// object, fields and life cycle; the start-up chain, the registry, requests and shows, and the
/// reactions and forwarders each have their own file.
/// </summary>
public sealed partial class Plexa : SingletonPersistent<Plexa>
{
    const string LoaderTemplatePath = "TamberGames/Plexa/Loader/Prefabs/Loader ({0})";

    /// <summary>Registered and not yet started; an adapter leaves it when it starts.</summary>
    List<IAdNetwork>? adNetworks;

    /// <summary>Started adapters; requests, shows, hides and destroys go only to these.</summary>
    List<IAdNetwork>? initializedNetworks;

    /// <summary>Adapters whose start failed and that wait for the retry.</summary>
    List<IAdNetwork>? failedNetworks;

    PX_PrivacyConsent? _privacyConsent;
    PX_GameAnalytics? _gameAnalytics;
    PX_AdMob? _adMob;
    PX_LevelPlay? _levelPlay;
    PX_TamberAds? _TamberAds;
    bool isInitiated;
    bool isInitialized;

    /// <summary>Full-screen view shown while an app-open ad is up; hidden when idle.</summary>
    GameObject? adLoader;

    /// <summary>The first app-open ad has been decided: it loaded, or the active scene changed first.</summary>
    bool appOpenShownAtfirstStart;

    /// <summary>App-open ads on return to the foreground are suspended.</summary>
    bool pauseBackgroundAds;

    /// <summary>The facade; found in the loaded scenes, or made when there is none.</summary>
    public static new Plexa Instance => FindInstance() ?? CreateSingleton();

    static Plexa CreateSingleton()
    {
        var go = new GameObject("Plexa");
        Plexa facade = go.AddComponent<Plexa>();
        DontDestroyOnLoad(go);
        Log("Created new Plexa singleton instance.", MessageSource.PX, MessageTypes.Info);
        return facade;
    }

    /// <summary>Consent answered success and the plug-in step ran.</summary>
    public bool IsInitialized => isInitiated && isInitialized;

    public bool IsPXAvailable() => isInitiated && isInitialized;

    protected override void Start()
    {
        PXSettings? settings = PXSettings.Instance;
        if (settings != null && settings.RemoteConfig && GetComponent<PX_RemoteConfig>() == null)
            GameObject.AddComponent<PX_RemoteConfig>();

        CreateAdLoader();

        SceneManager.ActiveSceneChanged += OnSceneChanged;
        AppStateEventNotifier.AppStateChanged += OnAppStateChanged;
    }

    protected override void OnDestroy()
    {
        SceneManager.ActiveSceneChanged -= OnSceneChanged;
        AppStateEventNotifier.AppStateChanged -= OnAppStateChanged;
        PlexaEvents.OnAppOpenLoadSuccess -= OnAppOpenLoadSuccess;
        PlexaEvents.OnAppOpenLoadFailed -= OnAppOpenLoadFailed;
        PlexaEvents.OnAppOpenShowFailed -= OnAppOpenLoadFailed;
        PlexaEvents.OnAppOpenClosed -= OnAppOpenClosedEvent;
    }

    /// <summary>The overlay in the game's orientation, made under this object and hidden; none without a template.</summary>
    void CreateAdLoader()
    {
        string path = string.Format(LoaderTemplatePath, GameOrientation.ToString());
        Template? template = Resources.LoadTemplate(path);
        if (template is null)
        {
            Log($"Loader template '{path}' not found; app-open ads are shown without an overlay.", MessageSource.PX, MessageTypes.Warning);
            return;
        }
        adLoader = Instantiate(template, Transform);
        adLoader.SetActive(false);
    }
}

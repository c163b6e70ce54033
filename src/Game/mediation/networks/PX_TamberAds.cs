using Engine;
using TamberGames.Plexa;
using TamberGames.Shared;
using static TamberGames.Shared.SharedUtils;

/// <summary>
/// The own cross-promotion spotlight: keeps the record's campaigns in a cache file, downloads each
/// campaign's video once into the data folder, and shows the campaigns in turn in a view made
/// from the orientation's template. The facade adds it to its own object and calls
/// <see cref="Initialize"/>; the main menu shows and hides it through the facade. When a video
/// ends the view raises the spotlight's close event, which shows the campaign prepared meanwhile.
/// </summary>
public sealed partial class PX_TamberAds : Behaviour
{
    const string TemplatePath = "TamberGames/Plexa/TamberAds/Prefabs/SpotlightAd ({0})";

    readonly string dataFileName = "CampaignsData.json";
    string _dataFilePath = "";
    CampaignDataList _campaigns = new();
    bool _initialized;
    int _spotlightIndex = -1;
    bool _requestInQueue;
    bool _isSpotlightReady;
    GameObject? _spotlightView;
    PX_SpotlightAd? _spotlightAd;

    /// <summary>A prepared video waits to be shown.</summary>
    public bool IsSpotlightReady => _isSpotlightReady;

    /// <summary>
    /// A show was asked for while nothing was prepared: the next prepared video is shown at once
    /// (unless a view is already on screen, where the carousel takes over). Hiding clears it.
    /// </summary>
    public bool ShowWhenReady { get; set; }

    /// <summary>Loads and merges the campaigns once and starts preparing the first video a second later.</summary>
    public void Initialize()
    {
        if (_initialized)
        {
            Log("Campaign data already initialized. Skipping.", MessageSource.PX, MessageTypes.Warning);
            return;
        }
        if (PXSettingsHelper._campaigns is not { } remote)
        {
            Log("Campaign data is null. Cannot initialize.", MessageSource.PX, MessageTypes.Warning);
            return;
        }
        LoadOrCreateData(remote);
        _initialized = true;
        SceneManager.ActiveSceneChanged += OnSceneChanged;
        PlexaEvents.OnSpotlightClosed += ShowAd;
        StartCoroutine(RequestAd(1f));
    }

    /// <summary>Shows the prepared campaign and prepares the next one five seconds later; nothing when none is ready.</summary>
    public void ShowAd()
    {
        if (!_initialized || !_isSpotlightReady) return;
        if (_spotlightView == null && !CreateView()) return;
        List<CampaignData> campaigns = _campaigns.CampaignData;
        if (campaigns.Count == 0)
        {
            Log("No campaigns available to show.", MessageSource.TAMBERADS, MessageTypes.Warning);
            return;
        }
        _spotlightView!.SetActive(true);
        CampaignData campaign = campaigns[_spotlightIndex];
        _spotlightAd!.Initialize(campaign);
        _isSpotlightReady = false;
        Raise(AdEventType.AdShown, "Spotlight ad shown for project Id ({0}) project name ({1})", campaign);
        StartCoroutine(RequestAd(5f));
    }

    /// <summary>Hides the view (raising the hidden event only when it was on screen) and drops the prepared state.</summary>
    public void HideAd()
    {
        if (_spotlightView != null && _spotlightView.ActiveSelf)
        {
            _spotlightView.SetActive(false);
            _spotlightAd!.HideAd();
            PlexaEvents.RaiseAdEvent(AdType.Spotlight, PlacementNames.Default, AdEventType.AdHidden, null);
        }
        _isSpotlightReady = false;
        ShowWhenReady = false;
    }

    bool CreateView()
    {
        string path = string.Format(TemplatePath, SharedUtils.GameOrientation);
        Template? template = Resources.LoadTemplate(path);
        if (template is null)
        {
            Log($"The spotlight template '{path}' is missing; no spotlight can be shown.", MessageSource.TAMBERADS, MessageTypes.Error);
            return false;
        }
        GameObject view = Instantiate(template, Transform);
        PX_SpotlightAd? ad = view.GetComponent<PX_SpotlightAd>();
        if (ad == null)
        {
            Log($"The spotlight template '{path}' has no PX_SpotlightAd at its root.", MessageSource.TAMBERADS, MessageTypes.Error);
            Destroy(view);
            return false;
        }
        _spotlightView = view;
        _spotlightAd = ad;
        return true;
    }

    void OnSceneChanged(Scene from, Scene to)
    {
        if (to.Name == "MainMenu" && _spotlightView != null) HideAd();
    }

    protected override void OnDestroy()
    {
        SceneManager.ActiveSceneChanged -= OnSceneChanged;
        PlexaEvents.OnSpotlightClosed -= ShowAd;
        // An unfinished download is aborted; it leaves no file behind.
        _download?.Dispose();
        _download = null;
    }

    static void Raise(AdEventType eventType, string format, CampaignData campaign)
        => PlexaEvents.RaiseAdEvent(AdType.Spotlight, PlacementNames.Default, eventType,
            string.Format(format, campaign.ProjectId, campaign.ProjectName));
}

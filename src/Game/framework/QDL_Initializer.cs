using System.Collections;
using Engine;
using TamberGames.Quadrel.Settings;
using TamberGames.Shared;
using static TamberGames.Shared.SharedUtils;

/// <summary>
/// Starts the app's connection to the outside: copies the framework settings into the shared
/// statics, fetches the project record (again every 20 seconds of real time while it fails), lets
/// it override the framework's switches and placements, starts the ad mediation once after the
/// first attempt, and raises <see cref="OnInitComplete"/> at the first app-open event so the
/// splash screen can leave early.
/// </summary>
public sealed class QDL_Initializer : SingletonPersistent<QDL_Initializer>
{
    /// <summary>Seconds of real time between a failed attempt and the next.</summary>
    public const float RetrySeconds = 20f;

    [Serializable]
    public class QDLVariables
    {
        public bool TestAds;
        public bool ShowAds = true;
        public bool ShowCrossPromo;
        public bool EnableLog;
        public int CampaignType;
        public int CampaignOverride;
    }

    [Serializable]
    public class NetworkServerDataFetch
    {
        public string? Placement;
        public string? IterationType;
        public int Adtype;
        public int SortIndex;
        public string? Network;
        public int NetworkListId;
    }

    /// <summary>Raised at the first app-open event; its listeners are bound in the scene.</summary>
    public SceneEvent OnInitComplete { get; } = new();

    /// <summary>The last record fetched; an empty one until a fetch succeeds.</summary>
    Project project = new();

    Action<PlacementNames, string?>? appOpenHandler;

    /// <summary>The hand-off is subscribed and the mediation asked to start (after the first attempt).</summary>
    internal bool MediationStarted { get; private set; }

    Action<PlacementNames, string?> AppOpenHandler => appOpenHandler ??= OnAppOpenEventReceived;

    protected override void Start()
    {
        DontDestroyOnLoad(GameObject);
        QDLSettings.OverrideSharedData();
        StartCoroutine(GetProjectData(0f));
    }

    /// <summary>One attempt: waits <paramref name="delay"/> seconds of real time, then fetches and applies the record.</summary>
    public IEnumerator GetProjectData(float delay)
    {
        yield return new WaitForSecondsRealtime(delay);

        if (QDLSettings.Instance.ProjectID == -1)
        {
            Log("Project Id hasn't been assigned. Please sync this project !", MessageSource.QDL, MessageTypes.Error);
            yield break;
        }

        WebRequest request = WebRequest.Get(ProjectServiceRequest.Url(SharedConstants.GET_PROJECT));
        bool succeeded = false;
        if (ProjectServiceRequest.Prepare(request))
        {
            yield return request.SendWebRequest();
            succeeded = request.Result == WebRequestResult.Success ? TryApply(request.Text) : LogRefusal(request);
        }
        if (!succeeded)
        {
            Log($"The project record will be requested again in {RetrySeconds:0} seconds.", MessageSource.QDL, MessageTypes.Info);
            StartCoroutine(GetProjectData(RetrySeconds));
        }
        request.Dispose();

        if (MediationStarted) yield break;
        MediationStarted = true;
        PlexaEvents.OnAppOpenShowFailed += AppOpenHandler;
        PlexaEvents.OnAppOpenLoadFailed += AppOpenHandler;
        PlexaEvents.OnAppOpenClosed += AppOpenHandler;
        Plexa.Instance.Initialize(project.ProjectConfig, project.AdConfigs, project.CampaignsData);
    }

    /// <summary>The first app-open ad closed or failed: the splash screen need not wait any longer.</summary>
    public void OnAppOpenEventReceived(PlacementNames placement, string? msg)
    {
        PlexaEvents.OnAppOpenShowFailed -= AppOpenHandler;
        PlexaEvents.OnAppOpenLoadFailed -= AppOpenHandler;
        PlexaEvents.OnAppOpenClosed -= AppOpenHandler;
        Log("App Open Event Received. Overriding Splash screen load time.", MessageSource.QDL, MessageTypes.Info);
        OnInitComplete.Invoke();
    }

    /// <summary>
    /// Applies a success reply. One that is not a project record, or has no project switches,
    /// counts as a failed attempt: the record held so far stays.
    /// </summary>
    bool TryApply(string body)
    {
        Project? fetched;
        try { fetched = RecordJson.FromJson<Project>(body); }
        catch (ArgumentException e)
        {
            Log("The project record could not be read from the reply: " + e.Message, MessageSource.QDL, MessageTypes.Error);
            return false;
        }
        if (fetched?.ProjectConfig is null)
        {
            Log(fetched is null ? "The project service replied with no project record." : "The project record has no ProjectConfig.",
                MessageSource.QDL, MessageTypes.Error);
            return false;
        }

        project = fetched;
        PXSettings.SetProjectData(project);
        int id = QDLSettings.GetProjectID();
        Platforms platform = QDLSettings.GetPlatform();
        Log($"Project record fetched from server for Project ID: {id} - Platform: {platform}", MessageSource.QDL, MessageTypes.Info);

        ProjectConfig config = project.ProjectConfig!;
        QDLSettings.OverrideProjectSettings(config.IsTestAdsEnabled, config.IsShowAdsEnabled, config.IsShowCrossPromoEnabled, config.IsLogsEnabled);

        if (project.AdPlacements is { Count: > 0 } placements)
        {
            Log("Overriding Ad placements.", MessageSource.QDL, MessageTypes.Info);
            var list = new List<AdPlacements>(placements.Count);
            foreach (AdPlacement? placement in placements)
            {
                if (placement is null) continue;
                list.Add(new AdPlacements(placement.IsEnabled, PlacementByName(placement.PlacementName)));
            }
            QDLSettings.Instance.AdPlacement = list;
        }
        else Log($"No ad placements found for project id: {id} and platform: {platform}", MessageSource.QDL, MessageTypes.Error);

        if (project.AdConfigs is not { Count: > 0 })
            Log($"No ad configs found for project id: {id} and platform: {platform}", MessageSource.QDL, MessageTypes.Error);
        if (project.CampaignsData is not { Count: > 0 })
            Log($"No campaigns found for project id: {id} and platform: {platform}", MessageSource.QDL, MessageTypes.Error);
        return true;
    }

    /// <summary>The refusal's own words when it gave any; always false.</summary>
    static bool LogRefusal(WebRequest request)
    {
        string body = request.Text;
        if (body.Length > 0)
        {
            string? detail = null;
            try { detail = JsonUtility.FromJson<ErrorResponse>(body)?.detail; }
            catch (ArgumentException) { }
            Log(detail ?? "Failed to parse error response: " + body, MessageSource.QDL, MessageTypes.Error);
        }
        Log("Project record request failed: " + request.Error, MessageSource.QDL, MessageTypes.Info);
        return false;
    }

    /// <summary>A member of <see cref="PlacementNames"/> by its exact name; anything else is <see cref="PlacementNames.MainMenu"/>.</summary>
    static PlacementNames PlacementByName(string? name)
    {
        foreach (PlacementNames value in Enum.GetValues<PlacementNames>())
            if (string.Equals(value.ToString(), name, StringComparison.Ordinal)) return value;
        return PlacementNames.MainMenu;
    }
}

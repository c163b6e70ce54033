/*
 * Downloads the project record in a coroutine started by Start, then lets Update show the
 * spotlight once it is ready. The two meet in _spotlight, which stays null until campaigns have
 * arrived, so a failed request or an empty list leaves Update idle.
 */
using Engine;
using TamberGames.Shared;

namespace Content;

/// <summary>
/// Fetches the project record from the project service named by the framework settings, hands
/// its campaigns to a spotlight manager and shows the spotlight as soon as a video is ready,
/// as the facade does for the main menu.
/// </summary>
public sealed class SpotlightPreview : Behaviour
{
    public Text? Status;

    PX_TamberAds? _spotlight;
    bool _shown;

    protected override void Start()
    {
        // Comes before the coroutine, which reads the shared URL, project id and signature for its
        // request.
        QDLSettings.OverrideSharedData();
        StartCoroutine(FetchCampaigns());
    }

    System.Collections.IEnumerator FetchCampaigns()
    {
        string url = WebUrl.WithQuery(SharedConstants.CORE_URL + SharedConstants.GET_PROJECT,
            ("pid", SharedUtils.ProjectID.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            ("platform", QDLSettings.GetPlatform().ToString()),
            ("version", QDLSettings.GetProjectInfo().Version ?? ""));
        SetStatus($"Fetching the campaigns from {SharedConstants.CORE_URL} ...");
        using WebRequest request = WebRequest.Get(url);
        request.SetRequestHeader("signature", SharedUtils.Signature);
        request.Timeout = 10;
        yield return request.SendWebRequest();

        Project? record = null;
        if (request.Result == WebRequestResult.Success)
        {
            // An ArgumentException leaves the record null, so it ends in the same branch as a
            // failed request.
            try { record = RecordJson.FromJson<Project>(request.Text); }
            catch (ArgumentException e) { Log.Error($"Spotlight preview: the project record is not readable: {e.Message}"); }
        }
        else Log.Error($"Spotlight preview: the project service did not answer: {request.Error}");
        // One pattern turns away a missing record, a null list and an empty one; past it,
        // campaigns holds at least one entry.
        if (record?.CampaignsData is not { Count: > 0 } campaigns)
        {
            SetStatus($"No campaigns from {SharedConstants.CORE_URL}.\nStart it with: dotnet run --project tools/ProjectService");
            yield break;
        }

        // Initialize takes no arguments, so the campaigns go through this static field and must be
        // set before that call.
        PXSettingsHelper._campaigns = campaigns;
        _spotlight = new GameObject("Plexa").AddComponent<PX_TamberAds>();
        _spotlight.Initialize();
        SetStatus($"{campaigns.Count} campaigns; preparing the first video ...");
    }

    protected override void Update()
    {
        if (_shown || _spotlight == null || !_spotlight.IsSpotlightReady) return;
        // Set before ShowAd so that later frames return early and the spotlight is not started
        // again.
        _shown = true;
        _spotlight.ShowAd();
        SetStatus("The spotlight shows the campaigns in turn.");
    }

    void SetStatus(string text)
    {
        if (Status != null) Status.Content = text;
    }
}

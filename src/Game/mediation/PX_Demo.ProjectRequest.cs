/*
 * Fetches the project record in a coroutine that the initialize button starts, then hands the
 * result to the mediation. GetProjectData sends the signed request and passes a successful reply
 * to TakeProjectRecord, which fills projectData. The steps after the request run on failure as
 * well, so projectData must hold a usable record on each path.
 */
using System.Collections;
using System.Globalization;
using Engine;
using TamberGames.Shared;
using static TamberGames.Shared.SharedUtils;

/// <summary>The panel's own fetch of the project record, after which it starts the mediation whatever came back.</summary>
public sealed partial class PX_Demo
{
    const string ProjectPath = "/qdl/project";

    IEnumerator GetProjectData()
    {
        startTime = Time.RealtimeSinceStartup;
        // Trimming the host's trailing slash leaves just the one that ProjectPath begins with.
        string url = WebUrl.WithQuery(ServiceHost.TrimEnd('/') + ProjectPath,
            ("pid", ProjectId.ToString(CultureInfo.InvariantCulture)),
            ("platform", Platform.ToString()),
            ("version", Version ?? ""));

        WebRequest request = WebRequest.Get(url);
        // Means that the header was accepted, not that the request went out. C# forbids yield
        // return inside a try with a catch, so the flag carries the outcome past the block.
        bool sent = false;
        try
        {
            request.SetRequestHeader("signature", Signature ?? "");
            sent = true;
        }
        catch (ArgumentException e)
        {
            Log("Failed to load project data: " + e.Message, MessageSource.PX, MessageTypes.Error);
        }

        if (sent)
        {
            yield return request.SendWebRequest();
            if (request.Result == WebRequestResult.Success) TakeProjectRecord(request.Text);
            else Log("Failed to load project data: " + request.Error, MessageSource.PX, MessageTypes.Error);
        }
        request.Dispose();

        // Subscribed before Initialize, so an answer raised during that call is still heard.
        ListenPlugin(h => PlexaEvents.OnPluginInitializeEvent += h, h => PlexaEvents.OnPluginInitializeEvent -= h, OnPluginInitialized);
        // After a failed request projectData is untouched: the empty record, or one kept from an
        // earlier press.
        Plexa.Instance.Initialize(projectData.ProjectConfig, projectData.AdConfigs, projectData.CampaignsData);
    }

    /// <summary>A reply that is not a record leaves the empty one, so the mediation still starts on its built-in settings.</summary>
    void TakeProjectRecord(string body)
    {
        Project? project;
        try { project = RecordJson.FromJson<Project>(body); }
        catch (ArgumentException e)
        {
            Log("Project data could not be read; starting with the built-in settings: " + e.Message, MessageSource.PX, MessageTypes.Error);
            projectData = new Project();
            return;
        }
        if (project is null)
        {
            Log("Project data is empty; starting with the built-in settings.", MessageSource.PX, MessageTypes.Error);
            projectData = new Project();
            return;
        }
        // Only a readable record reaches PXSettings; the fallback paths above replace projectData
        // alone.
        projectData = project;
        PXSettings.SetProjectData(projectData);
        Log("Project Data: " + ProjectRecordMask.Mask(body), MessageSource.PX, MessageTypes.Info);
    }
}

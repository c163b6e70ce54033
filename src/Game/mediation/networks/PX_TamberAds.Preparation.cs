using System.Collections;
using System.Globalization;
using Engine;
using TamberGames.Plexa;
using TamberGames.Shared;
using static TamberGames.Shared.SharedUtils;

public sealed partial class PX_TamberAds
{
    const string VideoFolderName = "tamberads";

    WebRequest? _download;

    /// <summary>
    /// Prepares the next campaign's video after the end of this frame and <paramref name="delay"/>
    /// seconds of scaled time: at once when its file is on the device, otherwise by downloading it.
    /// One preparation runs at a time; a request meanwhile is turned away with a warning.
    /// </summary>
    public IEnumerator RequestAd(float delay)
    {
        yield return WaitForEndOfFrame.Instance;
        yield return new WaitForSeconds(delay);
        if (!_initialized) yield break;
        if (_requestInQueue)
        {
            Log("Spotlight ad request already in queue.", MessageSource.TAMBERADS, MessageTypes.Warning);
            yield break;
        }
        List<CampaignData> campaigns = _campaigns.CampaignData;
        if (campaigns.Count == 0) yield break;

        _requestInQueue = true;
        _spotlightIndex = (_spotlightIndex + 1) % campaigns.Count;
        CampaignData campaign = campaigns[_spotlightIndex];
        BringBackServerAddressOfLostVideo(campaign);

        string? fileName = CampaignAddress.VideoFileName(campaign.VideoURL);
        if (fileName is null)
        {
            Log($"Campaign {campaign.ProjectId} has no usable video address ('{campaign.VideoURL}'); it is skipped.",
                MessageSource.TAMBERADS, MessageTypes.Warning);
            _requestInQueue = false;
            yield break;
        }
        string folder = Path.Combine(Application.PersistentDataPath, VideoFolderName, campaign.ProjectId.ToString(CultureInfo.InvariantCulture));
        try { Directory.CreateDirectory(folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log($"The video folder '{folder}' could not be made: {e.Message}", MessageSource.TAMBERADS, MessageTypes.Error);
            _requestInQueue = false;
            yield break;
        }
        // Stored with "/" on every platform: the merge compares the text after the last "/".
        string file = Path.Combine(folder, fileName).Replace('\\', '/');
        if (File.Exists(file))
        {
            _requestInQueue = false;
            OnSpotlightReady(file);
        }
        else StartCoroutine(DownloadFile(campaign, file));
    }

    /// <summary>
    /// A video kept by its local path whose file has gone (deleted by the player or a cleaner)
    /// takes its campaign's address from the record again, so it is downloaded anew: a local path
    /// is never a download address.
    /// </summary>
    void BringBackServerAddressOfLostVideo(CampaignData campaign)
    {
        string? address = campaign.VideoURL;
        if (string.IsNullOrEmpty(address) || WebUrl.IsHttp(address) || File.Exists(address)) return;
        string? server = null;
        if (PXSettingsHelper._campaigns is { } record)
            foreach (CampaignData? entry in record)
                if (entry is not null && entry.ProjectId == campaign.ProjectId)
                {
                    server = entry.VideoURL;
                    break;
                }
        if (!WebUrl.IsHttp(server)) return;
        Log($"The video of campaign {campaign.ProjectId} is no longer at '{address}'; it is downloaded again from '{server}'.",
            MessageSource.TAMBERADS, MessageTypes.Warning);
        campaign.VideoURL = server;
        SaveData();
    }

    /// <summary>Downloads the video; the file appears only once complete, and a failure leaves none.</summary>
    IEnumerator DownloadFile(CampaignData campaign, string savePath)
    {
        if (!WebUrl.IsHttp(campaign.VideoURL))
        {
            Log($"Download error: only http and https addresses are downloaded ('{campaign.VideoURL}')", MessageSource.TAMBERADS, MessageTypes.Error);
            _requestInQueue = false;
            yield break;
        }
        WebRequest request = WebRequest.Download(campaign.VideoURL!, savePath);
        _download = request;
        yield return request.SendWebRequest();
        try
        {
            if (request.Result == WebRequestResult.Success) OnSpotlightReady(savePath);
            else Log("Download error: " + request.Error, MessageSource.TAMBERADS, MessageTypes.Error);
        }
        finally
        {
            _requestInQueue = false;
            if (ReferenceEquals(_download, request)) _download = null;
            request.Dispose();
        }
    }

    void OnSpotlightReady(string localPath)
    {
        CampaignData campaign = _campaigns.CampaignData[_spotlightIndex];
        campaign.VideoURL = localPath;
        SaveData();
        _isSpotlightReady = true;
        Raise(AdEventType.AdLoaded, "Spotlight ad ready for project Id ({0}) project name ({1})", campaign);
        if (ShowWhenReady && (_spotlightView == null || !_spotlightView.ActiveSelf))
        {
            ShowWhenReady = false;
            ShowAd();
        }
    }
}

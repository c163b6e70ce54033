using Engine;
using TamberGames.Plexa;
using TamberGames.Shared;

/// <summary>
/// The spotlight's view, at the root of its template with the video player beside it: shows one
/// campaign's name and video, opens its store page on the play button, and raises the close
/// event when the video ends. The close button hides the whole spotlight.
/// </summary>
public sealed class PX_SpotlightAd : Behaviour
{
    public Text? gameTitleText;
    public Button? playButton;
    public GameObject? glareObject;
    public VideoPlayer? videoPlayer;
    public CampaignData? campaignData;

    /// <summary>The name on the card shown in place of a video that cannot play.</summary>
    public Text? titleCardText;
    public Button? closeButton;

    protected override void Awake()
    {
        videoPlayer = GetComponent<VideoPlayer>();
        playButton?.OnClick.AddListener(OnPlayClicked);
        closeButton?.OnClick.AddListener(OnCloseClicked);
        if (videoPlayer != null) videoPlayer.EndReached += OnVideoComplete;
    }

    protected override void OnDestroy()
    {
        playButton?.OnClick.RemoveListener(OnPlayClicked);
        closeButton?.OnClick.RemoveListener(OnCloseClicked);
        if (videoPlayer != null) videoPlayer.EndReached -= OnVideoComplete;
    }

    /// <summary>Shows the campaign: its name, and its video from the device or its address.</summary>
    public void Initialize(CampaignData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        campaignData = data;
        if (gameTitleText != null) gameTitleText.Content = data.ProjectName ?? "";
        if (titleCardText != null) titleCardText.Content = data.ProjectName ?? "";
        if (videoPlayer == null) return;
        videoPlayer.Url = data.VideoURL;
        videoPlayer.Play();
    }

    public void HideAd()
    {
        if (videoPlayer != null)
        {
            if (videoPlayer.IsPlaying) videoPlayer.Stop();
            if (videoPlayer.Texture is not null) videoPlayer.ReleaseTexture();
        }
        if (glareObject != null) glareObject.SetActive(true);
        GameObject.SetActive(false);
    }

    void OnPlayClicked()
    {
        if (campaignData is null) return;
        string? link = campaignData.DownloadURL;
        // The link comes from the project record: only a web page is opened.
        if (WebUrl.IsHttp(link)) Application.OpenURL(link!);
        else SharedUtils.Log($"The store link '{link}' of project {campaignData.ProjectId} is not an http or https address; it is not opened.",
            SharedUtils.MessageSource.TAMBERADS, SharedUtils.MessageTypes.Warning);
        Raise(AdEventType.AdClicked, "Spotlight ad clicked for project Id ({0}) project name ({1})");
    }

    void OnVideoComplete(VideoPlayer player)
        => Raise(AdEventType.AdClosed, "Spotlight ad closed for project Id ({0}) project name ({1})");

    void OnCloseClicked()
    {
        PX_TamberAds? manager = GetComponentInParent<PX_TamberAds>(includeInactive: true);
        if (manager != null) manager.HideAd();
        else HideAd();
    }

    void Raise(AdEventType eventType, string format)
        => PlexaEvents.RaiseAdEvent(AdType.Spotlight, PlacementNames.Default, eventType,
            string.Format(format, campaignData?.ProjectId, campaignData?.ProjectName));
}

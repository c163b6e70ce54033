/*
 * Follows the spotlight from a prepared video to the view on screen and on to the next campaign.
 * Most tests put videos on the device, run the host until the first is ready, and then show, hide
 * or click. The Events list is the main evidence, since its order shows how preparing, showing and
 * closing interleave. The view is a child of the manager and stays there, inactive, when hidden.
 */
using TamberGames.Shared;

namespace Game.Tests.Mediation.TamberAds;

public class SpotlightCarouselTests : SpotlightTest
{
    /// <summary>
    /// These texts must match the events exactly, and they fit only campaigns named "Game" and
    /// their id.
    /// </summary>
    static string Ready(int id) => $"Loaded Spotlight ad ready for project Id ({id}) project name (Game {id})";
    static string Shown(int id) => $"Shown Spotlight ad shown for project Id ({id}) project name (Game {id})";

    /// <summary>
    /// Includes inactive objects because hiding deactivates the view, and tests still inspect it
    /// afterwards.
    /// </summary>
    PX_SpotlightAd View => Manager.GetComponentInChildren<PX_SpotlightAd>(includeInactive: true)!;
    VideoPlayer Player => View.GetComponent<VideoPlayer>()!;

    /// <summary>
    /// Leaves campaign 2 ready but not shown, so each caller starts from an event list with one
    /// entry.
    /// </summary>
    void StartWithThreeOnTheDevice()
    {
        StartWith(
            Campaign(2, PutVideo(2, "a.mp4")),
            Campaign(3, PutVideo(3, "b.mp4")),
            Campaign(4, PutVideo(4, "c.mp4")));
        Host.Run(1.1);
        Assert.Equal([Ready(2)], Events);
    }

    [Fact]
    public void The_campaigns_turn_in_list_order_each_at_the_end_of_the_one_before()
    {
        StartWithThreeOnTheDevice();
        Manager.ShowAd();
        Player.FallbackSeconds = 6f; // each card stands longer than the next one takes to prepare

        // Cards of 6 seconds end at about 6, 12 and 18, so 18.5 seconds cover three closes. The
        // fourth view is campaign 2 again, which shows that the list wraps round.
        Host.Run(18.5);

        Assert.Equal([Ready(2), Shown(2), Ready(3), "Closed", Shown(3), Ready(4), "Closed", Shown(4), Ready(2), "Closed", Shown(2)], Events);
        Assert.Equal("Game 2", View.gameTitleText!.Content);
    }

    [Fact]
    public void A_view_that_ends_before_the_next_campaign_is_ready_stays_and_plays_on()
    {
        StartWithThreeOnTheDevice();
        Manager.ShowAd();
        Player.FallbackSeconds = 3f;

        // The card ends at about 3 seconds, before campaign 3 is ready. "Closed" is raised, but
        // the view stays and plays campaign 2 again.
        Host.Run(3.5);
        Assert.Equal([Ready(2), Shown(2), "Closed"], Events);
        Assert.True(View.GameObject.ActiveSelf);
        Assert.Equal("Game 2", View.gameTitleText!.Content);
        Assert.True(Player.IsPlaying);

        // The replay ends at about 6 seconds. Campaign 3 has become ready by then, so this second
        // close leads to it.
        Host.Run(3);
        Assert.Equal([Ready(2), Shown(2), "Closed", Ready(3), "Closed", Shown(3)], Events);
        Assert.Equal("Game 3", View.gameTitleText!.Content);
    }

    [Fact]
    public void The_view_shows_the_campaign_with_its_title_card_when_there_is_no_decoder()
    {
        StartWithThreeOnTheDevice();
        Manager.ShowAd();

        Assert.Equal("Game 2", View.gameTitleText!.Content);
        Assert.Equal("Game 2", View.titleCardText!.Content);
        Assert.True(Player.IsShowingFallback);
        Assert.Equal(VideoPath(2, "a.mp4"), Player.Url);
        Assert.Same(Manager.Transform, View.Transform.Parent);
        // Showing uses up the readiness, and the next campaign has to be prepared before it
        // returns.
        Assert.False(Manager.IsSpotlightReady);
    }

    [Fact]
    public void Show_while_nothing_is_ready_does_nothing()
    {
        StartWith(Campaign(2, PutVideo(2, "a.mp4")));
        Manager.ShowAd();

        Assert.Empty(Events);
        Assert.Null(Manager.GetComponentInChildren<PX_SpotlightAd>(includeInactive: true));
    }

    [Fact]
    public void A_show_asked_for_before_a_video_is_ready_is_made_when_it_is_ready()
    {
        StartWith(Campaign(2, PutVideo(2, "a.mp4")), Campaign(3, PutVideo(3, "b.mp4")));
        Manager.ShowWhenReady = true;

        Host.Run(1.1);

        Assert.Equal([Ready(2), Shown(2)], Events);
        // The flag is cleared by the show it caused, so it asks for one show and not for each
        // later video.
        Assert.False(Manager.ShowWhenReady);
    }

    [Fact]
    public void Hiding_drops_a_show_that_waits_for_its_video()
    {
        StartWith(Campaign(2, PutVideo(2, "a.mp4")));
        Manager.ShowWhenReady = true;
        // Cancels the waiting show but not the preparation, so "Ready" still follows without
        // "Shown".
        Manager.HideAd();

        Host.Run(1.1);

        Assert.Equal([Ready(2)], Events);
    }

    [Fact]
    public void Hide_while_the_view_is_not_on_screen_raises_nothing_but_drops_readiness()
    {
        StartWithThreeOnTheDevice();
        Manager.HideAd();

        Assert.False(Manager.IsSpotlightReady);
        Assert.Equal([Ready(2)], Events);
        // Hiding gave up the prepared video, so this show finds nothing ready and adds no event.
        Manager.ShowAd();
        Assert.Equal([Ready(2)], Events);
    }

    [Fact]
    public void Hide_takes_the_view_off_once_and_stops_its_player()
    {
        StartWithThreeOnTheDevice();
        Manager.ShowAd();
        Host.Run(1);

        Manager.HideAd();
        // The second call finds the view already off, and "Hidden" must not be raised again.
        Manager.HideAd();

        Assert.Equal([Ready(2), Shown(2), "Hidden"], Events);
        Assert.False(View.GameObject.ActiveSelf);
        Assert.False(Player.IsPlaying);
        Host.Run(10); // the preparation under way still finishes; nothing is shown without a call
        Assert.Equal([Ready(2), Shown(2), "Hidden", Ready(3)], Events);
        Assert.False(View.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_close_button_hides_the_spotlight()
    {
        StartWithThreeOnTheDevice();
        Manager.ShowAd();

        View.closeButton!.OnClick.Invoke();

        Assert.Equal([Ready(2), Shown(2), "Hidden"], Events);
        Assert.False(View.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData("https://example.com/store/lantern?ref=spot", true)]
    [InlineData("http://example.com/store/lantern", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("market://details?id=com.example", false)]
    [InlineData(null, false)]
    public void Play_opens_only_a_web_store_link_and_reports_the_click(string? link, bool opened)
    {
        StartWith(new CampaignData { ProjectId = 2, ProjectName = "Game 2", DownloadURL = link, VideoURL = PutVideo(2, "a.mp4") });
        Host.Run(1.1);
        Manager.ShowAd();

        View.playButton!.OnClick.Invoke();

        // Only http and https links reach the backend. In the other cases, null included, the list
        // stays empty and a warning is logged.
        Assert.Equal(opened ? [link!] : [], Host.Backend.OpenedUrls);
        Assert.Equal(opened, !Logged(LogLevel.Warning, "is not opened"));
        // The click is reported whether or not the link was opened, and the view stays on screen.
        Assert.Equal("Clicked Spotlight ad clicked for project Id (2) project name (Game 2)", Events[^1]);
        Assert.True(View.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(Orientation.Landscape)]
    [InlineData(Orientation.Portrait)]
    public void The_view_comes_from_the_template_of_the_game_orientation(Orientation orientation)
    {
        SharedUtils.GameOrientation = orientation;
        StartWithThreeOnTheDevice();
        Manager.ShowAd();

        Assert.Equal($"SpotlightAd ({orientation})", View.GameObject.Name);
        Canvas canvas = View.GetComponent<Canvas>()!;
        Assert.Equal(orientation == Orientation.Landscape, canvas.ReferenceResolution.X > canvas.ReferenceResolution.Y);
    }

    [Fact]
    public void Without_the_template_nothing_is_shown_and_the_error_is_logged()
    {
        string path = $"TamberGames/Plexa/TamberAds/Prefabs/SpotlightAd ({SharedUtils.GameOrientation})";
        // The registry is shared with other tests, so the finally block registers the templates
        // again even if an assertion fails.
        ResourceRegistry.Unregister(path);
        try
        {
            StartWithThreeOnTheDevice();
            Manager.ShowAd();

            Assert.Equal([Ready(2)], Events);
            Assert.True(Logged(LogLevel.Error, "template"));
        }
        finally { global::Content.ContentCatalog.RegisterSpotlightTemplates(); }
    }
}

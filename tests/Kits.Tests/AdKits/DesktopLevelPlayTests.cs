/*
 * Plays through the desktop LevelPlay kit: start, load, show and close of interstitials, rewarded
 * videos and banners. The constructor listens for the outcome of the start, and StartSdk brings
 * the kit up and empties _heard, so each test sees only its own ad's events. Answers come as the
 * host runs, which is why the waits sit just before or after a latency. Fault settings have to be
 * in place before the call they are to affect.
 */
using Kits.Common;
using Kits.LevelPlay;
using LevelPlayKit = Kits.LevelPlay.LevelPlay;

namespace Kits.Tests.AdKits;

public class DesktopLevelPlayTests : AdKitTest
{
    readonly List<string> _heard = new();

    public DesktopLevelPlayTests()
    {
        LevelPlayKit.OnInitSuccess += _ => _heard.Add("started");
        LevelPlayKit.OnInitFailed += e => _heard.Add($"start failed {e.ErrorCode}");
    }

    /// <summary>
    /// Half a second of host time is enough for the start to answer. The check on the last entry
    /// stops a test here, rather than at a later load, when the start failed.
    /// </summary>
    void StartSdk()
    {
        LevelPlayKit.Init("key");
        Host.Run(0.5);
        Assert.Equal("started", _heard[^1]);
        _heard.Clear();
    }

    [Fact]
    public void The_first_starts_fail_as_the_fault_settings_say()
    {
        // The number after the colon counts failing starts: the first two calls to Init fail with
        // 1031 and the third succeeds.
        UseFaults(new AdKitSettings { initFail = "levelplay:2" });
        for (int i = 0; i < 3; i++)
        {
            LevelPlayKit.Init("key");
            Host.Run(0.5);
        }
        LevelPlayKit.Init("");
        Host.Run(0.5);
        Assert.Equal(["start failed 1031", "start failed 1031", "started", "start failed 505"], _heard);
    }

    [Theory]
    [InlineData(1f, "loaded")]
    [InlineData(0f, "failed 509 No fill")]
    public void A_load_answers_after_the_latency_filling_at_the_fill_rate(float fillRate, string outcome)
    {
        UseFaults(new AdKitSettings { fillRate = fillRate, loadLatency = 2f });
        StartSdk();
        var ad = new LevelPlayInterstitialAd("unit");
        ad.OnAdLoaded += _ => _heard.Add("loaded");
        ad.OnAdLoadFailed += e => _heard.Add($"failed {e.ErrorCode} {e.ErrorMessage}");
        ad.LoadAd();
        // 1.9 s is short of the 2 s latency and 0.2 s more passes it, so an answer that comes
        // early or late fails the test.
        Host.Run(1.9);
        Assert.Empty(_heard);
        Host.Run(0.2);
        Assert.Equal([outcome], _heard);
        Assert.Equal(fillRate > 0f, ad.IsAdReady());
    }

    [Fact]
    public void Banners_and_medium_rectangles_are_drawn_at_their_positions_as_test_ads()
    {
        StartSdk();
        var banner = new LevelPlayBannerAd("banner-unit", LevelPlayAdSize.BANNER, LevelPlayBannerPosition.TopCenter, displayOnLoad: true);
        var mrec = new LevelPlayBannerAd("mrec-unit", LevelPlayAdSize.MEDIUM_RECTANGLE, LevelPlayBannerPosition.BottomLeft, displayOnLoad: false);
        banner.LoadAd();
        mrec.LoadAd();
        Host.Run(2.1);
        Assert.True(banner.IsVisible);
        // Loaded but not asked to show on load, so it stays hidden until ShowAd.
        Assert.False(mrec.IsVisible);
        mrec.ShowAd();

        Rect top = ViewRect("LevelPlay banner-unit");
        // Y runs up from the bottom of the 1280 x 720 window: a top banner has its upper edge at
        // 720 and its middle at 640, while the bottom left rectangle starts at 0, 0.
        Assert.Equal((640f, 720f, 320f, 50f), (top.Center.X, top.YMax, top.Width, top.Height));
        Rect corner = ViewRect("LevelPlay mrec-unit");
        Assert.Equal((0f, 0f, 300f, 250f), (corner.X, corner.Y, corner.Width, corner.Height));
        string texts = TextsOf(KitLayer.Views);
        Assert.Contains("TEST AD", texts);
        Assert.Contains("LevelPlay banner, non-personalised  ·  banner-unit", texts);

        banner.HideAd();
        // A hidden banner can't be found by name, yet it keeps its ad: ShowAd brings it back
        // without another load.
        Assert.Null(GameObject.Find("LevelPlay banner-unit"));
        banner.ShowAd();
        Assert.NotNull(GameObject.Find("LevelPlay banner-unit"));
        banner.DestroyAd();
        // The banner's object is looked for only after a step, when destruction has taken effect.
        Host.Step();
        Assert.Null(GameObject.Find("LevelPlay banner-unit"));
    }

    static Rect ViewRect(string name) => ((RectTransform)GameObject.Find(name)!.Transform).GetScreenRect();

    [Fact]
    public void A_rewarded_video_counts_down_in_real_time_rewards_then_closes_on_the_button()
    {
        StartSdk();
        var ad = new LevelPlayRewardedAd("rewarded-unit");
        ad.OnAdDisplayed += _ => _heard.Add("displayed");
        ad.OnAdRewarded += (_, reward) => _heard.Add($"rewarded {reward.Amount} {reward.Name}");
        ad.OnAdClosed += _ => _heard.Add("closed");
        LevelPlayKit.OnImpressionDataReady += data => _heard.Add("impression " + data.AdUnitId);
        ad.LoadAd();
        Host.Run(2.1);
        ad.ShowAd();
        Assert.Equal(["displayed", "impression rewarded-unit"], _heard);
        // Showing uses the ad up, so it is no longer ready even while it is on the screen.
        Assert.False(ad.IsAdReady());

        // The countdown follows real time even while the game is all but stopped.
        Time.TimeScale = 0.0001f;
        Host.Run(4.5);
        Assert.Contains("Reward in 4 s", TextsOf(KitLayer.FullScreen));
        ClickButton("Close");
        // Still the two entries from the show: a click on Close before the reward is earned does
        // nothing.
        Assert.Equal(2, _heard.Count);
        // 4.5 s and 3.6 s make 8.1 s since the show, enough for the countdown to end and the
        // reward to be given. The ad stays open until Close is clicked again.
        Host.Run(3.6);
        Assert.Equal("rewarded 1 coins", _heard[2]);
        ClickButton("Close");
        Assert.Equal("closed", _heard[^1]);
        Assert.Equal(0, KitCanvas.Layer(KitLayer.FullScreen).ChildCount);
    }

    [Fact]
    public void A_show_can_fail_and_an_unready_ad_cannot_be_shown()
    {
        UseFaults(new AdKitSettings { loadLatency = 0f, showFailRate = 1f });
        StartSdk();
        var ad = new LevelPlayInterstitialAd("unit");
        ad.OnAdDisplayFailed += (_, e) => _heard.Add(e.ErrorMessage);
        // Shown before any load, which gives the first of the two messages; the second show has a
        // loaded ad and fails by the fault setting.
        ad.ShowAd();
        ad.LoadAd();
        // Even with a latency of 0 the load needs a step to answer.
        Host.Step();
        ad.ShowAd();
        Host.Step();
        Assert.Equal(["No ad is ready to show", "Stand-in show failure (fault setting)"], _heard);
    }
}

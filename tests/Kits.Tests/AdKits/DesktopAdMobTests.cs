/*
 * Runs the desktop AdMob kit on the headless host, where loads and starts answer only as the
 * host's time is run on. App open tests go through LoadAppOpen, which loads an ad and writes its
 * events to _heard in the order they come. The other tests keep what their callback brought in a
 * local variable.
 */
using Kits.AdMob;
using Kits.Common;

namespace Kits.Tests.AdKits;

public class DesktopAdMobTests : AdKitTest
{
    readonly List<string> _heard = new();

    AppOpenAd LoadAppOpen()
    {
        AppOpenAd? loaded = null;
        AppOpenAd.Load("open-unit", new AdRequest(), (ad, _) => loaded = ad);
        // Just past the 2 s load latency that the base class sets; before that the callback has
        // not run and loaded is still null.
        Host.Run(2.1);
        AppOpenAd ad = loaded!;
        ad.OnAdFullScreenContentOpened += () => _heard.Add("opened");
        ad.OnAdImpressionRecorded += () => _heard.Add("impression");
        ad.OnAdPaid += v => _heard.Add($"paid {v.Value} {v.CurrencyCode}");
        ad.OnAdFullScreenContentClosed += () => _heard.Add("closed");
        ad.OnAdFullScreenContentFailed += e => _heard.Add("failed " + e.GetMessage());
        return ad;
    }

    [Fact]
    public void The_start_fails_as_the_fault_settings_say()
    {
        UseFaults(new AdKitSettings { initFail = "admob" });
        // Starts as a non-null status, so the null found at the end proves that the callback ran
        // and brought null.
        InitializationStatus? status = new(new Dictionary<string, string>());
        MobileAds.Initialize(s => status = s);
        Host.Run(0.5);
        Assert.Null(status);
    }

    [Fact]
    public void An_app_open_ad_is_a_modal_overlay_that_closes_on_its_button()
    {
        AppOpenAd ad = LoadAppOpen();
        Assert.True(ad.CanShowAd());
        ad.Show();
        Assert.Equal(["opened", "impression", "paid 1200 USD"], _heard);
        Assert.Contains("AdMob  ·  app open", TextsOf(KitLayer.FullScreen));
        Host.Run(3.1);
        ClickButton("Close");
        Assert.Equal("closed", _heard[^1]);
        Assert.False(ad.CanShowAd());
    }

    [Fact]
    public void An_app_open_ad_shown_four_hours_after_its_load_fails_as_expired()
    {
        AppOpenAd ad = LoadAppOpen();
        // Moves the clock on without running frames, so the ad ages four hours between its load
        // and its show.
        Host.Clock.Advance(4 * 3600);
        ad.Show();
        // Show does not report the expiry itself; the failure comes with the next step.
        Assert.Empty(_heard);
        Host.Step();
        Assert.Equal(["failed The ad has expired."], _heard);
        Assert.Equal(0, KitCanvas.Layer(KitLayer.FullScreen).ChildCount);
    }

    [Fact]
    public void A_load_can_fail_with_no_fill()
    {
        UseFaults(new AdKitSettings { fillRate = 0f, loadLatency = 1f });
        LoadAdError? error = null;
        RewardedInterstitialAd.Load("unit", new AdRequest(), (_, e) => error = e);
        Host.Run(1.1);
        Assert.Equal((3, "No fill."), (error!.GetCode(), error.GetMessage()));
    }

    [Fact]
    public void A_native_overlay_is_drawn_in_its_template_at_its_size()
    {
        NativeOverlayAd? ad = null;
        NativeOverlayAd.Load("native-unit", new AdRequest(), new NativeAdOptions(), (a, _) => ad = a);
        Host.Run(2.1);
        // A density-independent pixel is 1/160 inch, so at 96 dpi each is 0.6 of a pixel: 2133 x
        // 0.6 = 1279.8, hence the rounding to 1280 below, and 600 x 0.6 = 360.
        ad!.RenderTemplate(new NativeTemplateStyle(), new AdSize(2133, 600), AdPosition.Bottom);
        Rect rect = ((RectTransform)GameObject.Find("AdMob native native-unit")!.Transform).GetScreenRect();
        // 96 dpi: 2133 x 600 density-independent pixels are the window's width and lower half.
        Assert.Equal((0f, 1280f, 360f), (rect.Y, MathF.Round(rect.Width), MathF.Round(rect.Height)));
        Assert.Contains("TEST AD", TextsOf(KitLayer.Views));
        ad.Hide();
        Assert.False(ad.IsVisible);
    }
}

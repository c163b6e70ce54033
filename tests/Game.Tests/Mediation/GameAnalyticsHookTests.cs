/*
 * Checks how the analytics hook turns game and ad calls into SDK events and log lines. The
 * constructor installs a scripted SDK and adds the hook to a new object; tests then call the hook
 * and compare what the SDK recorded. Only the start-up test calls Initialize, as the event
 * operations are tested without it. The first-open decision rests on a stored preference, which
 * outlives a single hook.
 */
using Kits.GameAnalytics;

namespace Game.Tests.Mediation;

public class GameAnalyticsHookTests : GameTest
{
    readonly ScriptedGameAnalytics _sdk;
    readonly PX_GameAnalytics _hook;

    /// <summary>
    /// xUnit builds a new instance for each test case, so every data row starts with its own
    /// recorder and hook. The scripted SDK goes in before the component is added, so the hook meets
    /// the script from its first moment.
    /// </summary>
    public GameAnalyticsHookTests()
    {
        _sdk = GameAnalyticsSdk.UseScripted();
        _hook = new GameObject("Plexa").AddComponent<PX_GameAnalytics>();
    }

    [Fact]
    public void The_first_start_sends_first_open_then_app_start_and_later_starts_only_app_start()
    {
        _hook.Initialize();
        Assert.Equal(["first_open", "app_start"], _sdk.DesignEvents);
        // This stored 1 is what tells a later start that first_open was already sent.
        Assert.Equal(1, Preferences.GetInt("first_open"));
        Assert.True(_sdk.IsInitialized);
        GameObject sdkObject = GameObject.Find("GameAnalytics")!;
        Assert.NotNull(sdkObject.GetComponent<GameAnalyticsSpecialEvents>());
        Assert.NotNull(sdkObject.GetComponent<GameAnalyticsBehaviour>());
        Assert.Equal(["Initializing GameAnalytics", "GameAnalytics: Design Event -> Event Name : first_open", "GameAnalytics: Design Event -> Event Name : app_start"],
            Lines(LogLevel.Info).Select(l => l.Replace("[PLEXA] ", "")));

        // The next start of the app: the preference survives.
        ScriptedGameAnalytics next = GameAnalyticsSdk.UseScripted();
        // A second hook with a new recorder stands for the next launch. The recorder holds only
        // events of this start, so a lone app_start shows that the preference suppressed
        // first_open.
        new GameObject("Plexa 2").AddComponent<PX_GameAnalytics>().Initialize();
        Assert.Equal(["app_start"], next.DesignEvents);
    }

    /// <summary>
    /// The events column joins the expected event names with commas and is split before the
    /// comparison. In these rows a banner or app-open show sends two events, a general one and one
    /// ending in the placement, while the other rows send only the one with the placement.
    /// </summary>
    [Theory]
    [InlineData("banner", "show", "banner_show,banner_show_mainmenu", "GameAnalytics: Ad Show Event -> Ad Network : mediation | Ad Type : Banner | Ad Placement : mainmenu")]
    [InlineData("interstitial", "fail", "interstitial_fail_mainmenu", "GameAnalytics: Ad FailedShow Event -> Ad Network : mediation | Ad Type : Interstitial | Ad Placement : mainmenu")]
    [InlineData("mrec", "loaded", "mrec_loaded_mainmenu", "GameAnalytics: Ad Loaded Event -> Ad Network : \"mediation\" | Ad Type : MREC | Ad Placement : mainmenu")]
    [InlineData("appopen", "show", "appopen_show,appopen_show_mainmenu", "GameAnalytics: Ad Show Event -> Ad Network : mediation | Ad Type : AppOpen | Ad Placement : mainmenu")]
    [InlineData("rewardedvideo", "click", "rewardedvideo_click_mainmenu", "GameAnalytics: Ad Loaded Event -> Ad Network : mediation | Ad Type : RewardedVideo | Ad Placement : mainmenu")]
    public void Ad_operations_send_design_events_and_log_their_action(string kind, string eventType, string events, string line)
    {
        switch (kind)
        {
            case "banner": _hook.BannerEvent(eventType, "mainmenu"); break;
            case "interstitial": _hook.InterstitialEvent(eventType, "mainmenu"); break;
            case "mrec": _hook.MRECEvent(eventType, "mainmenu"); break;
            case "appopen": _hook.AppOpenEvent(eventType, "mainmenu"); break;
            default: _hook.RewardedVideoEvent(eventType, "mainmenu"); break;
        }
        Assert.Equal(events.Split(','), _sdk.DesignEvents);
        // Single also fails the test if an operation writes more than one info line.
        Assert.Equal("[PLEXA] " + line, Lines(LogLevel.Info).Single());
    }

    [Fact]
    public void Progression_resource_and_cross_promotion_operations_map_onto_their_sdk_events()
    {
        // The number travels differently by operation: a start puts 3 into Score, while complete
        // and fail put it into Progression02 as text, "3" and "4". The generic start is sent as a
        // design event, not as a progression event.
        _hook.ProgressionStart("level", 3);
        _hook.ProgressionComplete("level", 3);
        _hook.ProgressionFail("level", 4);
        _hook.GenericProgressionStart("chase");
        _hook.ResourceSpentEvent("coins", 2.5f, "shop", "gun");
        _hook.TamberAdClicked("Siren Rush");

        // Events are compared whole and in call order, so a field left out of an expected event
        // must hold its default in the recorded one.
        Assert.Equal(
            [
                new AnalyticsEvent { Category = "progression", Status = "Start", Progression01 = "level", Score = 3 },
                new AnalyticsEvent { Category = "progression", Status = "Complete", Progression01 = "level", Progression02 = "3" },
                new AnalyticsEvent { Category = "progression", Status = "Fail", Progression01 = "level", Progression02 = "4" },
                new AnalyticsEvent { Category = "design", EventId = "chase" },
                new AnalyticsEvent { Category = "resource", Flow = "Sink", Currency = "coins", Amount = 2.5f, ItemType = "shop", ItemId = "gun" },
                new AnalyticsEvent { Category = "ad", AdAction = "Clicked", AdType = "Video", AdSdkName = "TamberAd", AdPlacement = "Siren Rush" },
            ],
            _sdk.Events);
        Assert.Equal(
            [
                "GameAnalytics: Progression Event -> Event Name : level | Value : 3",
                "GameAnalytics: Progression Event -> Event Name : level | Value : 3",
                "GameAnalytics: Progression Event -> Event Name : level | Value : 4",
                "GameAnalytics: Progression Start Event -> Event Name : chase",
                "GameAnalytics: Resource Event -> Currency : coins | Amount : 2.5 | Resource Type : shop | Item Id : gun",
                "GameAnalytics: TamberAds Event -> App Name : Siren Rush",
            ],
            Lines(LogLevel.Info).Select(l => l.Replace("[PLEXA] ", "")));
    }
}

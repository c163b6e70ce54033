/*
 * Raises ad events on the PlexaEvents hub and reads back which of the demo panel's buttons can be
 * pressed. Most tests begin with StartOnRefusedService: the project request fails, the mediation
 * starts all the same, and from then on the panel follows the hub. Reflection serves twice, to
 * find a button by its field name and to count the handlers held by the hub's static events. The
 * events are raised by the tests themselves, so no ad has to load.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using TamberGames.Plexa;
using TamberGames.Shared;
using static TamberGames.Plexa.AdEventType;
using static TamberGames.Plexa.AdType;

namespace Game.Tests.Mediation.TestScene;

/// <summary>The panel's buttons as the hub's events set them once the mediation has started.</summary>
public class ButtonStateTests : TestSceneTest
{
    /// <summary>
    /// Field names of PX_Demo, resolved by ButtonNamed, so renaming a field there means renaming it
    /// here. ShowInterstitialLevelPlayButton is left out because it is on after waking and has its
    /// own check.
    /// </summary>
    static readonly string[] AdButtons =
    [
        "PrivacyButton", "ResetConsent",
        "ShowBannerLevelPlayButton", "HideBannerLevelPlayButton", "DestroyBannerLevelPlayButton",
        "ShowMrecLevelPlayButton", "HideMrecLevelPlayButton", "DestroyMrecLevelPlayButton", "ShowRewardedLevelPlayButton",
        "ShowMrecAdMobButton", "HideMrecAdMobButton", "DestroyMrecAdMobButton", "ShowInterstitialAdMobButton",
        "ShowRewardedAdMobButton", "ShowRewardedInterstitialAdMobButton",
        "ShowNativeAdMobButton", "HideNativeAdMobButton", "DestroyNativeAdMobButton",
        "ShowSpotlightButton", "HideSpotlightButton",
    ];

    /// <summary>
    /// Finds public fields only; a misspelt name gives no field and throws a NullReferenceException
    /// instead of a failed assertion.
    /// </summary>
    Button ButtonNamed(string field) => (Button)typeof(PX_Demo).GetField(field)!.GetValue(Demo)!;

    /// <summary>
    /// Nothing listens at the address, so the start depends on no reply and no project record.
    /// </summary>
    void StartOnRefusedService() => StartAgainst($"http://127.0.0.1:{LocalHttpServer.FreePort()}");

    [Fact]
    public void After_waking_only_Initialize_and_the_scene_state_of_the_first_interstitial_button_are_on()
    {
        Assert.True(On(Demo.InitializeButton));
        Assert.True(On(Demo.ShowInterstitialLevelPlayButton)); // as the scene made it
        // The name is passed as the message, so a failure tells which button was on.
        Assert.All(AdButtons, name => Assert.False(ButtonNamed(name).Interactable, name));
        Assert.False(Demo.Loader!.ActiveSelf);
        Assert.False(Demo.RewardPanel!.ActiveSelf);
        Assert.Equal("v" + PXSettings.PX_Version, Demo.ProductVersion!.Content);
        Assert.Equal(Application.Identifier, Demo.BundleId!.Content);
    }

    [Fact]
    public void A_started_mediation_hides_the_loader_and_turns_Initialize_off()
    {
        // Clicked directly because StartAgainst returns only after the mediation start, when the
        // loader is hidden again and its shown state could no longer be seen.
        Demo.InitializeButton!.OnClick.Invoke();
        Assert.True(Demo.Loader!.ActiveSelf);
        Assert.True(On(Demo.PrivacyButton) && On(Demo.ResetConsent));

        StartOnRefusedService();

        Assert.False(Demo.Loader.ActiveSelf);
        Assert.False(On(Demo.InitializeButton));
        Assert.True(On(Demo.PrivacyButton) && On(Demo.ResetConsent));
        // Shows that the request really failed, so the panel counts as started even without a
        // project record.
        Assert.Contains(Lines(LogLevel.Error), l => l.StartsWith("[PLEXA] Failed to load project data: ", StringComparison.Ordinal));
    }

    [Theory]
    // the hub event, then the buttons it sets (on/off); a button written "=" must be left as it was
    [InlineData(AdType.Banner, AdLoaded, "ShowBannerLevelPlayButton:off HideBannerLevelPlayButton:on DestroyBannerLevelPlayButton:on")]
    [InlineData(AdType.Banner, AdShown, "ShowBannerLevelPlayButton:off HideBannerLevelPlayButton:on DestroyBannerLevelPlayButton:on")]
    [InlineData(AdType.Banner, AdHidden, "ShowBannerLevelPlayButton:on HideBannerLevelPlayButton:off DestroyBannerLevelPlayButton:on")]
    [InlineData(AdType.Banner, AdDestroyed, "ShowBannerLevelPlayButton:on HideBannerLevelPlayButton:off DestroyBannerLevelPlayButton:off")]
    [InlineData(AdType.MediumRectangle, AdLoaded, "ShowMrecLevelPlayButton:on HideMrecLevelPlayButton:off DestroyMrecLevelPlayButton:off ShowMrecAdMobButton:on HideMrecAdMobButton:off DestroyMrecAdMobButton:off")]
    [InlineData(AdType.MediumRectangle, AdShown, "ShowMrecLevelPlayButton:off HideMrecLevelPlayButton:on DestroyMrecLevelPlayButton:on ShowMrecAdMobButton:off HideMrecAdMobButton:on DestroyMrecAdMobButton:on")]
    [InlineData(AdType.MediumRectangle, AdHidden, "ShowMrecLevelPlayButton:on HideMrecLevelPlayButton:off DestroyMrecLevelPlayButton:on ShowMrecAdMobButton:on HideMrecAdMobButton:off DestroyMrecAdMobButton:on")]
    [InlineData(AdType.MediumRectangle, AdDestroyed, "ShowMrecLevelPlayButton:on HideMrecLevelPlayButton:off DestroyMrecLevelPlayButton:off ShowMrecAdMobButton:on HideMrecAdMobButton:off DestroyMrecAdMobButton:off")]
    [InlineData(AdType.NativeOverlay, AdLoaded, "ShowNativeAdMobButton:on HideNativeAdMobButton:off DestroyNativeAdMobButton:off")]
    [InlineData(AdType.NativeOverlay, AdShown, "ShowNativeAdMobButton:off HideNativeAdMobButton:on DestroyNativeAdMobButton:on")]
    [InlineData(AdType.NativeOverlay, AdClosed, "ShowNativeAdMobButton:on HideNativeAdMobButton:off DestroyNativeAdMobButton:on")]
    [InlineData(AdType.NativeOverlay, AdFailedToShow, "ShowNativeAdMobButton:on HideNativeAdMobButton:off DestroyNativeAdMobButton:off")]
    [InlineData(Interstitial, AdLoaded, "ShowInterstitialLevelPlayButton:on ShowInterstitialAdMobButton:on")]
    [InlineData(InterstitialSecondary, AdShown, "ShowInterstitialLevelPlayButton:= ShowInterstitialAdMobButton:off")]
    [InlineData(RewardedVideo, AdLoaded, "ShowRewardedLevelPlayButton:on")]
    [InlineData(RewardedVideo, AdShown, "ShowRewardedLevelPlayButton:off")]
    [InlineData(Spotlight, AdLoaded, "ShowSpotlightButton:on HideSpotlightButton:off")]
    [InlineData(Spotlight, AdShown, "ShowSpotlightButton:off HideSpotlightButton:on")]
    [InlineData(Spotlight, AdHidden, "ShowSpotlightButton:on HideSpotlightButton:off")]
    public void Hub_events_set_the_buttons_of_their_row(AdType kind, AdEventType ev, string expected)
    {
        // The start has to come before the buttons are set up, since the panel follows the hub
        // only once it has started.
        StartOnRefusedService();
        // "ShowBannerLevelPlayButton:off" becomes that button with the state "off"; it then starts
        // on, so only the event can turn it off.
        var rows = expected.Split(' ').Select(e => e.Split(':')).Select(p => (Button: ButtonNamed(p[0]), Name: p[0], State: p[1])).ToArray();
        // Each button starts opposite to what the event should make it; "=" buttons start on and must stay.
        foreach (var (button, _, state) in rows) button.Interactable = state != "on";
        foreach (var (button, _, state) in rows.Where(r => r.State == "=")) button.Interactable = true;

        Raise(kind, ev);

        // Both "on" and "=" ask for a button that is on; only "off" asks for one that is off.
        foreach (var (button, name, state) in rows)
            Assert.True(button.Interactable == (state != "off"), $"{name} should be {state}");
    }

    [Fact]
    public void A_completed_rewarded_video_shows_the_coin_message_with_its_placement()
    {
        StartOnRefusedService();
        // Two clicks come before a single reward event, and the panel must still open with one
        // complete message.
        Demo.ShowRewardedLevelPlayButton!.OnClick.Invoke();
        Demo.ShowRewardedLevelPlayButton.OnClick.Invoke();

        PlexaEvents.RaiseAdEvent(RewardedVideo, PlacementNames.MainMenu, AdRewarded, "done");

        Assert.True(Demo.RewardPanel!.ActiveSelf);
        // The anchors make the pattern cover the whole text, and the group picks out the amount
        // for the range check.
        Match m = Regex.Match(Demo.RewardAmount!.Content, "^You got (\\d+) coins for watching the ad of MainMenu placement!$");
        Assert.True(m.Success, Demo.RewardAmount.Content);
        // Both ends count, so 5 and 49 pass while 4 and 50 fail; the exact amount is left open.
        Assert.InRange(int.Parse(m.Groups[1].Value), 5, 49);
    }

    [Fact]
    public void Every_app_open_ad_shown_updates_the_time_since_the_request_started()
    {
        StartOnRefusedService();
        // Gives the duration its lower bound of 1.5 s. The frames stepped during the start add to
        // it, hence a range up to 3 and not an exact value.
        Host.Run(1.5);
        PlexaEvents.RaiseAdEvent(AdType.AppOpen, PlacementNames.AppOpen, AdShown, "up");
        // The last argument is a number of decimals, not a tolerance of 3.
        Assert.Equal(Demo.endTime - Demo.startTime, Demo.requestDuration, 3);
        Assert.InRange(Demo.requestDuration, 1.5f, 3f);
        // The invariant culture expects a point as the decimal separator, such as "1.53s",
        // whatever the machine's language.
        Assert.Equal(Demo.requestDuration.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture) + "s", Demo.RequestDuration!.Content);
    }

    [Fact]
    public void Destroying_the_panel_takes_off_every_handler_it_added_as_often_as_it_added_it()
    {
        // The baseline is taken with the scene already loaded, so it covers handlers that were
        // there before the start.
        int before = HubHandlerCount();
        StartOnRefusedService();
        // The first start turned the button off; it is put back on for the second start.
        Demo.InitializeButton!.Interactable = true;
        StartAgainst(Demo.ServiceHost); // a second start adds the plug-in handler once more
        Demo.ShowRewardedLevelPlayButton!.OnClick.Invoke();
        // Guards the final check: without many added handlers, equal counts would say nothing
        // about their removal.
        Assert.True(HubHandlerCount() > before + 20);

        EngineObject.Destroy(Demo.GameObject);
        // A frame is stepped so that the destruction and the panel's clean-up are done before the
        // handlers are counted.
        Host.Step();

        Assert.Equal(before, HubHandlerCount());
    }

    /// <summary>
    /// Reads the private static fields in which C# keeps the delegates of field-like events. A
    /// handler added twice counts as two, which lets the test notice one that was removed only
    /// once. An event without handlers is null and adds nothing.
    /// </summary>
    static int HubHandlerCount()
    {
        int count = 0;
        foreach (FieldInfo field in typeof(PlexaEvents).GetFields(BindingFlags.NonPublic | BindingFlags.Static))
            if (field.GetValue(null) is Delegate d) count += d.GetInvocationList().Length;
        return count;
    }
}

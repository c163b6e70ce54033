/*
 * Checks how PXSettingsHelper copies a list of per-platform records into PXSettings and the
 * analytics settings. The constructor installs fresh settings for a Google build; a test then
 * builds records with Config, passes them to SetMediationData and reads the outcome through static
 * accessors, the object or the log. Ids go to the slot of the platform a record names, while
 * timing and positions are taken only from a record for the build's own platform. A timer still at
 * its default of 60 shows that nothing was applied, since Config supplies 30 unless told
 * otherwise.
 */
using Kits.GameAnalytics;
using TamberGames.Plexa;
using TamberGames.Shared;

namespace Game.Tests.Mediation;

public class PXSettingsHelperTests : GameTest
{
    /// <summary>
    /// Also installed as PXSettings.Instance, so a value read here and one read through a static
    /// accessor come from the same state.
    /// </summary>
    readonly PXSettings _settings = new();

    public PXSettingsHelperTests()
    {
        PXSettings.Instance = _settings;
        PXSettings.Platform = Platforms.Google;
    }

    /// <summary>
    /// Values differ from the defaults of a new PXSettings, so an applied record can be told from a
    /// skipped one. Some ids carry white space to show trimming, and ids not listed stay unset.
    /// </summary>
    static AdConfig Config(string? platform, string key = "key", float timer = 30f, int mrec = 0, bool withData = true) => new()
    {
        Platform = platform,
        ConfigData = withData ? new ConfigData { AdTimer = timer, BannerSize = 3, BannerPosition = 2, MRECPosition = mrec } : null,
        AdIds = new AdIds
        {
            ISKey = key,
            ISInterstitialIdSecondary = "  second  ",
            AdmobAppOpenid = "\topen\n",
            GAGameKey = " game ",
            GASecretKey = "secret",
        },
    };

    /// <summary>
    /// Stored values are one above the record's: -1 lands on enum value 0 and is not replaced by
    /// the default BOTTOMLEFT.
    /// </summary>
    [Theory]
    [InlineData(0, MRECPositions.TOP)]
    [InlineData(5, MRECPositions.BOTTOMRIGHT)]
    [InlineData(6, MRECPositions.CENTER)]
    [InlineData(-1, (MRECPositions)0)]
    public void Record_positions_count_from_zero(int recordPosition, MRECPositions stored)
    {
        PXSettingsHelper.SetMediationData([Config("Google", mrec: recordPosition)]);
        Assert.Equal(stored, PXSettings.MRECPosition);
        Assert.Equal(BannerPositions.BOTTOM, PXSettings.BannerPosition);
        Assert.Equal(BannerSizes.BANNER, _settings.BannerSize);
        Assert.Equal(30f, _settings.AdTimer);
    }

    [Fact]
    public void Ids_are_trimmed_missing_ones_empty_and_a_later_entry_wins()
    {
        // The null entry between the two records must be passed over without ending the loop, or
        // "later" and 20 would never replace "first" and 10.
        PXSettingsHelper.SetMediationData([Config("Google", key: "first", timer: 10f), null!, Config("Google", key: " later ", timer: 20f)]);
        LevelPlayIDs levelPlay = PXSettings.GetLevelPlayIDs()!;
        Assert.Equal("later", levelPlay.AppKey);
        Assert.Equal("second", levelPlay.AdUnits_Secondary.InterstitialId);
        Assert.Equal("", levelPlay.AdUnits_Primary.BannerId);
        Assert.Equal("open", PXSettings.GetAdMobIds()!.AdUnits.AppOpenId);
        Assert.Equal("", PXSettings.GetAdMobIds()!.AppId);
        Assert.Equal(("game", "secret"), (_settings.GameAnalyticsIDs_Google.GameKey, _settings.GameAnalyticsIDs_Google.SecretKey));
        Assert.Equal(20f, _settings.AdTimer);
    }

    /// <summary>
    /// Matching respects case, so "google" fails, and "UDP" is refused although Platforms has a
    /// member of that name.
    /// </summary>
    [Theory]
    [InlineData("google")]
    [InlineData("UDP")]
    [InlineData(null)]
    public void Unrecognised_platform_texts_are_skipped_silently(string? platform)
    {
        PXSettingsHelper.SetMediationData([Config(platform)]);
        Assert.Equal("", PXSettings.GetLevelPlayIDs()!.AppKey);
        Assert.Equal(60f, _settings.AdTimer);
        Assert.Empty(Logs.Entries);
    }

    /// <summary>
    /// The record's position 0 would be stored as TOP, so BOTTOMLEFT proves that positions are held
    /// back along with the timer.
    /// </summary>
    [Fact]
    public void Another_platform_gets_its_ids_but_not_the_timing()
    {
        PXSettingsHelper.SetMediationData([Config("Apple", key: "apple")]);
        Assert.Equal("apple", _settings.LevelPlayAdUnits_Apple.AppKey);
        Assert.Equal(60f, _settings.AdTimer);
        Assert.Equal(MRECPositions.BOTTOMLEFT, PXSettings.MRECPosition);
    }

    /// <summary>
    /// No record can name UDP, so none matches the build; the ids still reach the Google and Amazon
    /// slots, but GetLevelPlayIDs has no slot to return.
    /// </summary>
    [Fact]
    public void A_UDP_build_takes_no_timing_from_any_entry()
    {
        PXSettings.Platform = Platforms.UDP;
        PXSettingsHelper.SetMediationData([Config("Google", key: "g"), Config("Amazon", key: "z")]);
        Assert.Null(PXSettings.GetLevelPlayIDs());
        Assert.Equal(("g", "z"), (_settings.LevelPlayAdUnits_Google.AppKey, _settings.LevelPlayAdUnits_Amazon.AppKey));
        Assert.Equal(60f, _settings.AdTimer);
        Assert.Equal(BannerSizes.SMART, _settings.BannerSize);
    }

    /// <summary>
    /// Either missing part stops the whole entry: the first record's timer of 30 is not taken, and
    /// the second's key "x" is not stored although its ids are present.
    /// </summary>
    [Fact]
    public void Entries_without_ids_or_config_data_apply_nothing()
    {
        AdConfig noIds = Config("Google");
        noIds.AdIds = null;
        PXSettingsHelper.SetMediationData([noIds, Config("Google", key: "x", withData: false)]);
        Assert.Equal("", PXSettings.GetLevelPlayIDs()!.AppKey);
        Assert.Equal(60f, _settings.AdTimer);
        Assert.Contains("[PLEXA] Config or AdIds is null \u2014 skipping platform config", Lines(LogLevel.Warning));
        Assert.Contains("[PLEXA] Config Data does not exist for platform (Google)", Lines(LogLevel.Info));
    }

    /// <summary>
    /// Index 0 belongs to Google, 1 to Apple and 2 to Amazon. With no Google record, index 0 exists
    /// but its key stays empty.
    /// </summary>
    [Fact]
    public void Analytics_keys_go_to_the_list_index_of_the_platform()
    {
        PXSettingsHelper.SetMediationData([Config("Apple"), Config("Amazon")]);
        GameAnalyticsSettings analytics = GameAnalyticsSettings.Instance;
        Assert.Equal([RuntimePlatform.Android, RuntimePlatform.IPhonePlayer, RuntimePlatform.Android], analytics.Platforms);
        Assert.Equal(InspectorStates.Basic, analytics.CurrentInspectorState);
        Assert.True(analytics.UsePlayerSettingsBuildNumber);
        Assert.Equal(("", "game", "game"), (analytics.GetGameKey(0), analytics.GetGameKey(1), analytics.GetGameKey(2)));
        Assert.Equal("secret", analytics.GetSecretKey(1));
    }

    /// <summary>
    /// With four entries present the list is not rebuilt, yet the Google key is still written at
    /// index 0, whatever platform that entry holds.
    /// </summary>
    [Fact]
    public void An_analytics_list_of_three_or_more_is_kept()
    {
        GameAnalyticsSettings analytics = GameAnalyticsSettings.Instance;
        for (int i = 0; i < 4; i++) analytics.AddPlatform(RuntimePlatform.WindowsPlayer);
        PXSettingsHelper.SetMediationData([Config("Google")]);
        Assert.Equal(4, analytics.Platforms.Count);
        Assert.All(analytics.Platforms, p => Assert.Equal(RuntimePlatform.WindowsPlayer, p));
        Assert.Equal("game", analytics.GetGameKey(0));
    }

    [Fact]
    public void Project_switches_set_test_mode_and_logs_only()
    {
        PXSettingsHelper.OverrideProjectData(new ProjectConfig { IsTestAdsEnabled = true, IsLogsEnabled = true, IsShowAdsEnabled = false });
        Assert.True(PXSettings.TestMode && PXSettings.Logs);
        // A null record leaves both switches as the previous call set them.
        PXSettingsHelper.OverrideProjectData(null);
        Assert.True(PXSettings.TestMode && PXSettings.Logs);
    }

    [Fact]
    public void Without_a_list_the_filler_has_nothing_to_apply()
    {
        PXSettings.SetMediationDataConfig();
        PXSettingsHelper.SetMediationData([]);
        Assert.Equal(60f, _settings.AdTimer);
        Assert.Empty(Logs.Entries);
    }
}

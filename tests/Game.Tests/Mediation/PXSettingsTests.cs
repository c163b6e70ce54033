/*
 * Checks what the static accessors of PXSettings return for a given settings asset and store
 * platform, and what they fall back on when the asset is missing. Most id and placement tests call
 * AssetFor first, which installs an asset with recognisable ids and selects the platform; the
 * shipped asset test skips that step and reads the world's own resource. Project data is handed
 * over with SetProjectData before placements can be looked up. The log is part of the contract:
 * some cases require an exact error and others require silence.
 */
using Content;
using TamberGames.Plexa;
using TamberGames.Shared;

namespace Game.Tests.Mediation;

public class PXSettingsTests : GameTest
{
    /// <summary>
    /// Gives the six slots different texts, so the id an accessor returns tells which slot it read.
    /// Instance and Platform are both replaced, and the asset is also returned.
    /// </summary>
    static PXSettings AssetFor(Platforms platform)
    {
        var asset = new PXSettings
        {
            LevelPlayAdUnits_Google = new LevelPlayIDs("lp-g"),
            LevelPlayAdUnits_Apple = new LevelPlayIDs("lp-a"),
            LevelPlayAdUnits_Amazon = new LevelPlayIDs("lp-z"),
            AdmobIDs_Google = new AdMobIDs("am-g"),
            AdmobIDs_Apple = new AdMobIDs("am-a"),
            AdmobIDs_Amazon = new AdMobIDs("am-z"),
        };
        PXSettings.Instance = asset;
        PXSettings.Platform = platform;
        return asset;
    }

    /// <summary>
    /// Live ids are null for UDP and for the undefined value 9, while test ids fall back to the
    /// Google set for everything but Apple. Amazon shows the difference: its live AdMob app id is
    /// "am-z", but its test record carries "am-g", taken from the asset's Google slot.
    /// </summary>
    [Theory]
    [InlineData(Platforms.Google, "lp-g", "am-g", "thnfvcsog13bhn08", "ca-app-pub-3940256099942544/9257395921", "am-g")]
    [InlineData(Platforms.Apple, "lp-a", "am-a", "iep3rxsyp9na3rw8", "ca-app-pub-3940256099942544/5575463023", "am-a")]
    [InlineData(Platforms.Amazon, "lp-z", "am-z", "thnfvcsog13bhn08", "ca-app-pub-3940256099942544/9257395921", "am-g")]
    [InlineData(Platforms.UDP, null, null, "thnfvcsog13bhn08", "ca-app-pub-3940256099942544/9257395921", "am-g")]
    [InlineData((Platforms)9, null, null, "thnfvcsog13bhn08", "ca-app-pub-3940256099942544/9257395921", "am-g")]
    public void Ids_by_store_platform(Platforms platform, string? levelPlayKey, string? admobApp, string testBanner, string testAppOpen, string testAdmobApp)
    {
        AssetFor(platform);
        Assert.Equal(levelPlayKey, PXSettings.GetLevelPlayIDs()?.AppKey);
        Assert.Equal(admobApp, PXSettings.GetAdMobIds()?.AppId);

        LevelPlayIDs test = PXSettings.GetLevelPlayTestIds();
        Assert.Equal(testBanner, test.AdUnits_Primary.BannerId);
        // Banner and MREC share one test unit id, in the primary and the secondary group alike,
        // yet the groups must be separate objects so that changing one leaves the other alone.
        Assert.Equal(testBanner, test.AdUnits_Secondary.MrecId);
        Assert.NotSame(test.AdUnits_Primary, test.AdUnits_Secondary);
        AdMobIDs admobTest = PXSettings.GetAdMobTestIds();
        Assert.Equal(testAppOpen, admobTest.AdUnits.AppOpenId);
        Assert.Equal(admobTest.AdUnits.BannerId, admobTest.AdUnits.MrecId);
        Assert.Equal(testAdmobApp, admobTest.AppId);
    }

    /// <summary>
    /// A caller may alter the record it receives without changing what the next caller gets.
    /// </summary>
    [Fact]
    public void Test_records_are_new_each_time()
    {
        AssetFor(Platforms.Google);
        Assert.NotSame(PXSettings.GetLevelPlayTestIds(), PXSettings.GetLevelPlayTestIds());
        Assert.NotSame(PXSettings.GetAdMobTestIds(), PXSettings.GetAdMobTestIds());
    }

    /// <summary>
    /// The first match wins: in the first row "LEVELCOMPLETE" at index 1 is returned, not the
    /// lower-case duplicate after it. Only case is ignored, so "Level Complete" with its space does
    /// not match.
    /// </summary>
    [Theory]
    [InlineData(new[] { "MainMenu", "LEVELCOMPLETE", "levelcomplete" }, 1)]
    [InlineData(new[] { "Level Complete", "LevelFailed" }, -1)]
    [InlineData(new string[0], -1)]
    public void Placement_records_match_by_name_without_regard_to_case(string[] names, int expected)
    {
        AssetFor(Platforms.Google);
        var placements = names.Select(n => new AdPlacement { PlacementName = n, IsEnabled = true }).ToList();
        // A record without a name is put in front to show that the search passes over it. It
        // shifts the others by one, hence expected + 1 below: index 1 in names is index 2 in
        // placements.
        placements.Insert(0, new AdPlacement());
        PXSettings.SetProjectData(new Project { AdPlacements = placements });
        AdPlacement? found = PXSettings.GetPlacementDataByName(PlacementNames.LevelComplete);
        Assert.Same(expected < 0 ? null : placements[expected + 1], found);
        Assert.Empty(Logs.Entries);
    }

    /// <summary>
    /// The null call logs an error and returns before replacing anything, so the Banner record from
    /// the first call can still be found.
    /// </summary>
    [Fact]
    public void A_missing_record_is_refused_and_the_held_one_stays()
    {
        AssetFor(Platforms.Google);
        PXSettings.SetProjectData(new Project { AdPlacements = [new AdPlacement { PlacementName = "Banner" }] });
        PXSettings.SetProjectData(null);
        Assert.Contains("[PLEXA] Project data is null. Please provide a valid project data.", Lines(LogLevel.Error));
        Assert.NotNull(PXSettings.GetPlacementDataByName(PlacementNames.Banner));
    }

    [Fact]
    public void Without_the_asset_accessors_use_the_defaults_with_one_error_line()
    {
        // Makes the asset lookup yield nothing, so Instance is null and the accessors below must
        // answer from defaults instead of throwing.
        UseResource<PXSettings>(ContentCatalog.MediationSettingsPath, null);
        Assert.Null(PXSettings.Instance);
        Assert.Equal(Platforms.Google, PXSettings.Platform);
        Assert.Equal(MRECPositions.BOTTOMLEFT, PXSettings.MRECPosition);
        Assert.Equal(BannerPositions.TOP, PXSettings.BannerPosition);
        Assert.True(PXSettings.GetInterstitial() && PXSettings.GetAutoRequestAds() && PXSettings.GetAppOpen());
        Assert.False(PXSettings.GetNativeOverlay() || PXSettings.GetRewardedInterstitial() || PXSettings.IsChildDirected());
        Assert.False(PXSettings.TestMode || PXSettings.Logs);
        Assert.Equal(0.5f, PXSettings.GetAdDelay());
        // The switch can be written without an asset and keeps its value for later reads.
        PXSettings.Logs = true;
        Assert.True(PXSettings.Logs);
        Assert.Equal("", PXSettings.GetLevelPlayIDs()!.AppKey);
        // Many accessors have run by now, but the missing asset may be reported just once; the
        // predicate picks out that line by its resource path.
        Assert.Single(Lines(LogLevel.Error), l => l.StartsWith("[PLEXA] ") && l.Contains("TamberGames/Plexa/PXSettings"));

        // Cleared so that the placement lookup's own error, which differs from the missing asset
        // line, can be compared as the complete list.
        Logs.Clear();
        Assert.Null(PXSettings.GetPlacementDataByName(PlacementNames.Banner));
        Assert.Equal(["[PLEXA] PXSettings instance is null!"], Lines(LogLevel.Error));
    }

    [Fact]
    public void Shipped_asset_holds_every_platform_and_the_test_app_keys()
    {
        Assert.NotNull(PXSettings.Instance);
        Assert.Equal("9.2", PXSettings.PX_Version);
        Assert.Equal(Platforms.Google, PXSettings.Platform);
        Assert.Equal("local-dev-signature", PXSettings.UserSignature);
        Assert.NotEqual("", PXSettings.GetLevelPlayIDs()!.AdUnits_Secondary.InterstitialId);
        Assert.NotEqual("", PXSettings.Instance!.GameAnalyticsIDs_Apple.SecretKey);
        Assert.Equal(MRECPositions.BOTTOMLEFT, PXSettings.MRECPosition);
        Assert.Equal(60f, PXSettings.Instance.AdTimer);
        // The test app key follows the selected platform, so both are visited; the pattern demands
        // exactly eight lower-case hex digits.
        foreach (Platforms platform in new[] { Platforms.Google, Platforms.Apple })
        {
            PXSettings.Platform = platform;
            Assert.Matches("^[0-9a-f]{8}$", PXSettings.GetLevelPlayTestIds().AppKey);
        }
        Assert.Empty(Logs.Entries);
    }

    /// <summary>
    /// Just the second argument changes between the two calls, so it alone decides the answer, with
    /// no PXSettings value involved.
    /// </summary>
    [Fact]
    public void Advertisements_switch_is_the_framework_one()
    {
        QDLSettings.OverrideProjectSettings(false, true, false, false);
        Assert.True(PXSettings.IsAdvertisementsEnabled());
        QDLSettings.OverrideProjectSettings(false, false, false, false);
        Assert.False(PXSettings.IsAdvertisementsEnabled());
    }
}

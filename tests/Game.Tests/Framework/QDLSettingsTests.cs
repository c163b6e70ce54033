/*
 * Tests the static accessors of QDLSettings: values by platform, placement lookup, the copy into
 * the shared and mediation statics, the defaults without an asset and the content of the shipped
 * asset. Tests that need particular content put their own asset, or null, at FrameworkSettingsPath
 * before they read anything. The copy is a separate step, made by OverrideSharedData, and its
 * results are read from SharedUtils, SharedConstants and PXSettings.
 */
using Content;
using TamberGames.Quadrel.Settings;
using TamberGames.Shared;

namespace Game.Tests.Framework;

public class QDLSettingsTests : GameTest
{
    /// <summary>
    /// Each platform gets its own brand, category and letter, so a value taken from the wrong
    /// platform shows up in the assertion. UDP has project data but no links of its own, which is
    /// why its row expects a fixed text and two nulls.
    /// </summary>
    static QDLSettings PerPlatformAsset(Platforms platform) => new()
    {
        Platform = platform,
        ProjectData_Google = new ProjectInfo("G", Brands.Lashby, ProjectCategory.Racing, "com.g"),
        ProjectData_Apple = new ProjectInfo("A", Brands.Venmora, ProjectCategory.Puzzle, "com.a"),
        ProjectData_Amazon = new ProjectInfo("Z", Brands.Trindle, ProjectCategory.Card, "com.z"),
        ProjectData_UDP = new ProjectInfo("U", Brands.Abernel, ProjectCategory.Word, "com.u"),
        RateUs_Google = "rate-g", RateUs_Apple = "rate-a", RateUs_Amazon = "rate-z",
        MoreGames_Google = "more-g", MoreGames_Apple = "more-a", MoreGames_Amazon = "more-z",
        Privacy_Google = "privacy-g", Privacy_Apple = "privacy-a", Privacy_Amazon = "privacy-z",
    };

    /// <summary>
    /// The last row uses a value for which the asset holds no data: the links and the project name
    /// are null, and the brand falls back to Ostrel.
    /// </summary>
    [Theory]
    [InlineData(Platforms.Google, "rate-g", "more-g", "privacy-g", Brands.Lashby, "G")]
    [InlineData(Platforms.Apple, "rate-a", "more-a", "privacy-a", Brands.Venmora, "A")]
    [InlineData(Platforms.Amazon, "rate-z", "more-z", "privacy-z", Brands.Trindle, "Z")]
    [InlineData(Platforms.UDP, "UPD RateUs", null, null, Brands.Abernel, "U")]
    [InlineData((Platforms)9, null, null, null, Brands.Ostrel, null)]
    public void Per_platform_accessors(Platforms platform, string? rate, string? more, string? privacy, Brands brand, string? name)
    {
        UseResource(ContentCatalog.FrameworkSettingsPath, PerPlatformAsset(platform));
        Assert.Equal(rate, QDLSettings.GetRateUsURL());
        Assert.Equal(more, QDLSettings.GetMoreGamesURL());
        Assert.Equal(privacy, QDLSettings.GetPrivacyURL());
        Assert.Equal(brand, QDLSettings.GetBrand());
        // The name is read straight off the result, so GetProjectInfo has to return an object even
        // for the unknown platform.
        Assert.Equal(name, QDLSettings.GetProjectInfo().ProjectName);
        Assert.Equal(brand, QDLSettings.GetBrandExplicit(platform));
    }

    [Theory]
    [InlineData(Platforms.UDP, Platforms.Google, Platforms.UDP)]
    [InlineData(Platforms.Apple, Platforms.Apple, Platforms.Apple)]
    public void Shared_copy_stores_UDP_as_Google_but_the_mediation_keeps_it(Platforms platform, Platforms shared, Platforms mediation)
    {
        QDLSettings asset = PerPlatformAsset(platform);
        asset.ProjectID = 12;
        asset.UserSignature = "sig";
        // Ends in a slash on purpose: CORE_URL is expected without it.
        asset.ServiceHost = "http://host:1/";
        asset.ProjectOrientation = Orientation.Portrait;
        UseResource(ContentCatalog.FrameworkSettingsPath, asset);

        QDLSettings.OverrideSharedData();

        Assert.Equal(shared, SharedUtils.Platform);
        // For the UDP row the two statics disagree by design: the shared one says Google, the
        // mediation one UDP.
        Assert.Equal(mediation, PXSettings.Platform);
        Assert.Equal(12, SharedUtils.ProjectID);
        Assert.Equal("sig", SharedUtils.Signature);
        Assert.Equal("http://host:1", SharedConstants.CORE_URL);
        Assert.Equal(Orientation.Portrait, SharedUtils.GameOrientation);
        // Compared with what the accessors return instead of fixed values, so the same lines serve
        // both rows.
        Assert.Equal(QDLSettings.GetBrand(), SharedUtils.Brand);
        Assert.Equal(QDLSettings.GetBrand(), PXSettings.Brand);
        Assert.Equal(QDLSettings.GetProjectInfo().Category, SharedUtils.Category);
    }

    [Fact]
    public void Project_switches_reach_the_shared_statics_and_the_mediation()
    {
        // The flags are positional. The first and third feed test ads and cross promotion, the
        // second and fourth feed advertisements and logs; the values used here don't tell the two
        // of a pair apart.
        QDLSettings.OverrideProjectSettings(true, false, true, false);
        QDLSettings s = QDLSettings.Instance;
        Assert.False(s.EnableAdvertisements);
        Assert.True(s.EnableTestAds);
        Assert.True(s.EnableCrossPromo);
        Assert.False(SharedUtils.EnableLogs);
        Assert.True(SharedUtils.TestAds);
        Assert.False(PXSettings.Logs);
        Assert.False(PXSettings.IsAdvertisementsEnabled());
    }

    [Fact]
    public void Placement_lookup_takes_the_first_match()
    {
        var first = new AdPlacements(true, PlacementNames.LevelComplete);
        // Two placements share the name LevelComplete, one enabled and one disabled. Assert.Same
        // then proves by reference that the earlier one is returned.
        QDLSettings.OverridePlacements([new AdPlacements(true, PlacementNames.MainMenu), first, new AdPlacements(false, PlacementNames.LevelComplete)]);
        Assert.Same(first, QDLSettings.GetPlacementByName(PlacementNames.LevelComplete));
        Assert.Null(QDLSettings.GetPlacementByName(PlacementNames.RevivePlayer));
        // A null list is accepted and empties the placements, so a name found before now gives
        // null instead of an exception.
        QDLSettings.OverridePlacements(null);
        Assert.Null(QDLSettings.GetPlacementByName(PlacementNames.MainMenu));
    }

    [Fact]
    public void Missing_asset_gives_the_defaults_with_a_warning()
    {
        UseResource<QDLSettings>(ContentCatalog.FrameworkSettingsPath, null);
        QDLSettings s = QDLSettings.Instance;
        // The defaults are created once and kept; a new object for each access would lose later
        // overrides.
        Assert.Same(s, QDLSettings.Instance);
        Assert.False(s.EnableAdvertisements || s.EnableTestAds || s.EnableCrossPromo || s.EnableLogs);
        Assert.Equal(0, QDLSettings.GetProjectID());
        // The two links differ when nothing is loaded: the rate link is a text, the privacy link
        // is null.
        Assert.Equal("Not Fetched", QDLSettings.GetRateUsURL());
        Assert.Null(QDLSettings.GetPrivacyURL());
        Assert.Equal(0.01f, QDLSettings.GetPauseTimeScale());
        Assert.Equal((10, 3), (QDLSettings.GetPlayableLevels(), QDLSettings.GetTotalPlayers()));
        Assert.Equal(Stage.TESTING, QDLSettings.GetProjectStage());
        Assert.Contains(Lines(LogLevel.Warning), l => l.StartsWith("[QUADREL] ") && l.Contains("TamberGames/Quadrel/QDLSettings"));
    }

    [Fact]
    public void Missing_project_info_is_an_empty_one_with_one_warning()
    {
        UseResource<QDLSettings>(ContentCatalog.FrameworkSettingsPath, null);
        // Clears earlier lines, so that the single warning below is counted over the two calls
        // that follow.
        Logs.Clear();
        QDLSettings.OverrideSharedData();
        QDLSettings.OverrideSharedData();
        Assert.Equal(Brands.Quenfield, SharedUtils.Brand);
        Assert.Equal(ProjectCategory.Action, SharedUtils.Category);
        // Empty here, not null as for a platform the settings don't know.
        Assert.Equal("", QDLSettings.GetProjectInfo().ProjectName);
        Assert.Single(Lines(LogLevel.Warning), l => l.Contains("no project info for the platform Google"));
    }

    [Fact]
    public void Shipped_asset_is_the_local_test_project_on_Google()
    {
        QDLSettings s = QDLSettings.Instance;
        Assert.Equal(1, QDLSettings.GetProjectID());
        Assert.Equal(Platforms.Google, QDLSettings.GetPlatform());
        Assert.Equal("local-dev-signature", QDLSettings.GetSignature());
        Assert.Equal("http://127.0.0.1:5080", QDLSettings.GetServiceHost());
        Assert.NotNull(s.ProjectData_Google?.Version);
        Assert.NotNull(QDLSettings.GetPlacementByName(PlacementNames.LevelComplete));
        // Loading and reading the shipped asset must log nothing at all, warnings included.
        Assert.Empty(Logs.Entries);

        Texture2D logo = QDLSettings.GetBrandLogo()!;
        Assert.Equal(Brands.Quenfield, QDLSettings.GetBrand());
        Assert.True(logo.Width <= 256 && logo.Height <= 256);
        Assert.Equal(0f, logo.GetPixel(0, 0).A); // rounded corner
        // Halfway across and 8 pixels in from the edge, the logo is opaque, so only the corner is
        // cut away.
        Assert.Equal(1f, logo.GetPixel(logo.Width / 2, 8).A);
    }

    [Fact]
    public void Each_world_reads_a_fresh_copy_of_the_asset()
    {
        // Switches advertisements off in this world only. The second host reads the asset again
        // and finds them on, so an override never reaches the stored asset.
        QDLSettings.OverrideProjectSettings(false, false, false, false);
        using var next = new HeadlessHost();
        Assert.True(QDLSettings.IsAdvertisementsEnabled());
    }
}

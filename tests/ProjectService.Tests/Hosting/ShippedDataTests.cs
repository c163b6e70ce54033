/*
 * Starts the service on its default data folder and checks that project 1 is complete for each
 * store platform and that its campaign videos can be downloaded. Unlike the fixture-based tests,
 * these fail when the data files are edited wrongly, even if the code is unchanged. Each test case
 * starts its own host and client, and GetRecordAsync fetches the record that the checks then walk
 * through.
 */
using System.Net;

namespace ProjectService.Tests.Hosting;

/// <summary>The data folder that ships with the service, as the game meets it.</summary>
public sealed class ShippedDataTests : IAsyncLifetime
{
    const string LocalSignature = "local-dev-signature";

    /// <summary>
    /// Each of these names must occur among the record's placements; further placements are
    /// allowed.
    /// </summary>
    static readonly string[] GamePlacements =
    [
        "MainMenu", "LevelSelection", "PlayerSelection", "LoadingScreen", "PauseScreen", "LevelComplete",
        "LevelFailed", "AppOpen", "MediumRectangle", "Banner", "RevivePlayer",
    ];

    /// <summary>
    /// Each key must be present for each platform with a value starting "local-test-", so a real id
    /// put into the data fails the test.
    /// </summary>
    static readonly string[] AdIdKeys =
    [
        "ISKey", "ISBannerIdPrimary", "ISMrecIdPrimary", "ISInterstitialIdPrimary", "ISRewardedIdPrimary",
        "ISBannerIdSecondary", "ISMrecIdSecondary", "ISInterstitialIdSecondary", "ISRewardedIdSecondary",
        "AdmobAppId", "AdmobAppOpenid", "AdmobBannerId", "AdmobMrecid", "AdmobNativeid", "AdmobInterstitialid",
        "AdmobRewardedid", "AdmobRewardedInterid", "FacebookAppId", "GAGameKey", "GASecretKey", "GadsmeAPIKey", "TenjinSDKKey",
    ];

    ProjectServiceHost _host = null!;
    HttpClient _client = null!;
    readonly CapturedLog _log = new();

    public async Task InitializeAsync()
    {
        // Port 0 lets the system pick a free port, so the address is known only once the host has
        // started and the client has to be created after it.
        _host = await ProjectServiceHost.StartAsync(ProjectServiceOptions.DefaultDataDirectory, port: 0, _log);
        _client = new HttpClient { BaseAddress = _host.Address };
    }

    public async Task DisposeAsync()
    {
        _client.Dispose();
        await _host.DisposeAsync();
    }

    [Theory]
    [InlineData("Google")]
    [InlineData("Apple")]
    [InlineData("Amazon")]
    public async Task Patrol_duty_has_a_full_record_for_each_store_platform(string platform)
    {
        var record = await GetRecordAsync(platform);

        var config = record["ProjectConfig"]!;
        Assert.All(new[] { "IsTestAdsEnabled", "IsShowAdsEnabled", "IsShowCrossPromoEnabled", "IsLogsEnabled" },
            key => Assert.True(config[key]!.GetValue<bool>(), key));
        var placements = record["AdPlacements"]!.AsArray().Select(p => p!["PlacementName"]!.GetValue<string>()).ToArray();
        Assert.All(GamePlacements, name => Assert.Contains(name, placements));

        // Exactly one entry may be for the requested platform; entries for other platforms would
        // not fail this.
        var adConfig = Assert.Single(record["AdConfigs"]!.AsArray(), c => c!["Platform"]!.GetValue<string>() == platform)!;
        Assert.NotNull(adConfig["ConfigData"]);
        Assert.All(AdIdKeys, key => Assert.StartsWith("local-test-", adConfig["AdIds"]![key]!.GetValue<string>()));
        Assert.InRange(record["CampaignsData"]!.AsArray().Count, 2, 3);
        // The log is handed over before the start, so warnings about entries skipped while loading
        // the data count here too.
        Assert.DoesNotContain(_log.Lines, line => line.StartsWith("Warning") || line.StartsWith("Error"));
    }

    [Fact]
    public async Task Every_campaign_video_downloads_from_the_service_as_a_small_mp4()
    {
        var record = await GetRecordAsync("Google");

        foreach (var campaign in record["CampaignsData"]!.AsArray())
        {
            string url = campaign!["VideoURL"]!.GetValue<string>();
            Assert.StartsWith(_host.Address.ToString(), url);
            var video = await _client.GetAsync(url);
            Assert.Equal(HttpStatusCode.OK, video.StatusCode);
            Assert.Equal("video/mp4", video.Content.Headers.ContentType!.MediaType);
            byte[] bytes = await video.Content.ReadAsByteArrayAsync();
            // Allows 1 KiB to 300 KiB, which rules out an empty file as well as an oversized one.
            Assert.InRange(bytes.Length, 1024, 300 * 1024);
            // An MP4 file opens with a four-byte box size followed by the box type "ftyp", hence
            // bytes 4 to 7.
            Assert.Equal("ftyp"u8.ToArray(), bytes[4..8]);
        }
    }

    /// <summary>
    /// Insists on status 200 before parsing, so a refusal is reported as a wrong status and not as
    /// a missing key later on.
    /// </summary>
    async Task<JsonNode> GetRecordAsync(string platform)
    {
        var response = await _client.SendAsync(TestService.Request(
            HttpMethod.Get, ProjectRecordEndpoint.Path, $"pid=1&platform={platform}&version=1.0", LocalSignature));
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        return JsonNode.Parse(await response.Content.ReadAsStringAsync())!;
    }
}

/*
 * Checks how the campaign record given at start is merged with the JSON cache on disk and written
 * back. Tests place a cache file or a video first, call StartWith, and then compare the file text,
 * the log and the events. Running the host for a little over a second lets the first video be
 * prepared, which is when its address in the cache becomes a local path.
 */
using TamberGames.Shared;

namespace Game.Tests.Mediation.TamberAds;

public class SpotlightCacheTests : SpotlightTest
{
    [Fact]
    public void A_first_start_caches_the_record_and_the_first_prepared_video_keeps_its_local_path()
    {
        // The video is on the device before the start, so preparing it needs no download from the
        // address in the record.
        string local = PutVideo(2, "lantern.mp4");
        StartWith(
            Campaign(2, "http://cdn.example/media/lantern.mp4", "Lantern Bay Rescue", "https://example.com/store/lantern"),
            Campaign(3, "http://cdn.example/media/copper.mp4?v=2", null, null),
            Campaign(4, "https://cdn.example/a%20b.mp4", "Skyloop \"Racer\" – Café & Co <3>", "https://example.com/store?id=4&ref=x"));

        // The whole text is compared, which fixes the indentation, the property order and the
        // unescaped é, & and <. Campaign 3 passes null for its name and link, and the Campaign
        // helper fills in "Game 3" and a store address.
        string expected = """
            {
              "CampaignData": [
                {
                  "ProjectId": 2,
                  "ProjectName": "Lantern Bay Rescue",
                  "DownloadURL": "https://example.com/store/lantern",
                  "VideoURL": "http://cdn.example/media/lantern.mp4"
                },
                {
                  "ProjectId": 3,
                  "ProjectName": "Game 3",
                  "DownloadURL": "https://example.com/store/3",
                  "VideoURL": "http://cdn.example/media/copper.mp4?v=2"
                },
                {
                  "ProjectId": 4,
                  "ProjectName": "Skyloop \"Racer\" – Café & Co <3>",
                  "DownloadURL": "https://example.com/store?id=4&ref=x",
                  "VideoURL": "https://cdn.example/a%20b.mp4"
                }
              ]
            }
            """;
        Assert.Equal(expected, File.ReadAllText(CachePath));

        Host.Run(1.1);

        Assert.Equal(["Loaded Spotlight ad ready for project Id (2) project name (Lantern Bay Rescue)"], Events);
        Assert.True(Manager.IsSpotlightReady);
        // Only the prepared campaign changes. The other two keep their server addresses in the
        // file.
        Assert.Equal(expected.Replace("http://cdn.example/media/lantern.mp4", local), File.ReadAllText(CachePath));
        // A UTF-8 byte-order mark would begin with 0xEF.
        Assert.DoesNotContain((byte)0xEF, File.ReadAllBytes(CachePath)[..3]); // no byte-order mark
    }

    [Fact]
    public void A_cache_the_record_agrees_with_is_written_back_exactly_as_it_was()
    {
        string text = """
            {
              "CampaignData": [
                {
                  "ProjectId": 7,
                  "ProjectName": null,
                  "DownloadURL": null,
                  "VideoURL": "/data/tamberads/7/intro.mp4"
                },
                {
                  "ProjectId": -3,
                  "ProjectName": "Ünïcödé – 東京 \\ \"quoted\"",
                  "DownloadURL": "https://example.com/?a=1&b=<2>",
                  "VideoURL": null
                }
              ]
            }
            """;
        File.WriteAllText(CachePath, text);
        // The record gives both projects other names, and project 7 another video address, yet the
        // file must not change. For a known ProjectId the cached values win, including a null name
        // and a local path.
        StartWith(
            new CampaignData { ProjectId = 7, ProjectName = "Renamed", VideoURL = "http://cdn.example/intro.mp4" },
            new CampaignData { ProjectId = -3, ProjectName = "Other name", DownloadURL = "https://example.com/?a=1&b=<2>" });

        Assert.Equal(text, File.ReadAllText(CachePath));
    }

    [Fact]
    public void An_empty_record_is_written_as_an_empty_list()
    {
        StartWith();

        Assert.Equal("{\n  \"CampaignData\": []\n}", File.ReadAllText(CachePath));
        Host.Run(2);
        Assert.Empty(Events);
    }

    /// <summary>
    /// The flag says whether a warning is expected. Broken JSON and wrong types warn, and so does
    /// an explicit null list, while a bare null or an object without the list counts as empty
    /// silently.
    /// </summary>
    [Theory]
    [InlineData("not json {", true)]
    [InlineData("", true)]
    [InlineData("{\"CampaignData\": 5}", true)]
    [InlineData("{\"CampaignData\": null}", true)]
    [InlineData("{\"CampaignData\": [null]}", true)]
    [InlineData("{\"CampaignData\": [{\"ProjectId\": \"seven\"}]}", true)]
    [InlineData("null", false)]
    [InlineData("{}", false)]
    public void A_cache_that_is_not_a_campaign_list_counts_as_empty_and_is_written_anew(string cache, bool warns)
    {
        File.WriteAllText(CachePath, cache);
        StartWith(Campaign(2, "http://cdn.example/a.mp4"));

        Assert.Contains("\"VideoURL\": \"http://cdn.example/a.mp4\"", File.ReadAllText(CachePath));
        Assert.Equal(warns, Logged(LogLevel.Warning, "could not be read"));
    }

    [Fact]
    public void A_failed_save_is_logged_and_the_campaigns_stay_usable()
    {
        // The folder makes writing the file impossible, so the campaigns can only come from memory
        // when the video becomes ready below.
        Directory.CreateDirectory(CachePath); // a folder where the file should go
        PutVideo(2, "a.mp4");
        StartWith(Campaign(2, "http://cdn.example/a.mp4"));

        Assert.True(Logged(LogLevel.Error, "[TAMBERADS] Failed to save campaigns: "));
        Host.Run(1.1);
        Assert.True(Manager.IsSpotlightReady);
    }

    [Fact]
    public void Without_a_campaign_list_nothing_starts_and_a_second_start_is_refused()
    {
        PXSettingsHelper._campaigns = null;
        Manager.Initialize();
        Assert.True(Logged(LogLevel.Warning, "[PLEXA] Campaign data is null. Cannot initialize."));
        Assert.False(File.Exists(CachePath));

        // The refused start with a null list does not count as a start, so this one goes through
        // and it is the next Initialize that is skipped.
        StartWith(Campaign(2, "http://cdn.example/a.mp4"));
        Manager.Initialize();
        Assert.True(Logged(LogLevel.Warning, "[PLEXA] Campaign data already initialized. Skipping."));
    }
}

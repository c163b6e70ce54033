/*
 * Checks how the campaign cache on disk is merged with the project record's campaigns when the
 * spotlight manager initializes. A test puts a cache file in place, or none for a first start,
 * then calls StartWith, which sets the record and runs Initialize, and reads the file back. The
 * cache has to be written before StartWith. Except in the last test, no frame is stepped in
 * between, so the merged file must be written during Initialize itself.
 */
using TamberGames.Shared;

namespace Game.Tests.Mediation.TamberAds;

public class SpotlightMergeTests : SpotlightTest
{
    /// <summary>
    /// Wraps the campaigns' own JSON in a hand-built list, so order and duplicate ids reach the
    /// disk exactly as given.
    /// </summary>
    static void WriteCache(params CampaignData[] campaigns)
    {
        string entries = string.Join(",", campaigns.Select(c => RecordJson.ToJson(c)));
        File.WriteAllText(CachePath, "{\"CampaignData\": [" + entries + "]}");
    }

    /// <summary>
    /// Throws when the file is missing, so a start that wrote no cache fails the test here.
    /// </summary>
    static List<CampaignData> ReadCache()
        => RecordJson.FromJson<PX_TamberAds.CampaignDataList>(File.ReadAllText(CachePath))!.CampaignData;

    [Theory]
    // A downloaded video stays while the record's address ends in the same file name, wherever it lives.
    [InlineData("/data/tamberads/2/a.mp4", "http://new-host.example/other/path/a.mp4", "/data/tamberads/2/a.mp4")]
    [InlineData("/data/tamberads/2/a.mp4", "http://cdn.example/b.mp4", "http://cdn.example/b.mp4")]
    // Compared as written: a query or an escape never matches the downloaded file's name.
    [InlineData("/data/tamberads/2/a.mp4", "http://cdn.example/a.mp4?v=2", "http://cdn.example/a.mp4?v=2")]
    [InlineData("/data/tamberads/2/a b.mp4", "http://cdn.example/a%20b.mp4", "http://cdn.example/a%20b.mp4")]
    [InlineData("http://cdn.example/a.mp4", "http://cdn.example/a.mp4", "http://cdn.example/a.mp4")]
    [InlineData(null, "http://cdn.example/a.mp4", "http://cdn.example/a.mp4")]
    [InlineData("http://cdn.example/a.mp4", null, null)]
    [InlineData(null, null, null)]
    public void A_cached_video_address_gives_way_only_to_a_record_address_of_another_file_name(string? cached, string? record, string? expected)
    {
        WriteCache(Campaign(2, cached));
        StartWith(Campaign(2, record));

        Assert.Equal(expected, Assert.Single(ReadCache()).VideoURL);
    }

    [Fact]
    public void The_record_decides_which_campaigns_stay_and_the_cache_keeps_its_order_and_names()
    {
        // A real file is needed here, or the last check, that a dropped campaign's video survives,
        // would prove nothing.
        string droppedVideo = PutVideo(5, "dropped.mp4");
        WriteCache(
            Campaign(1, "/data/tamberads/1/a.mp4", "Cached name", "https://example.com/old"),
            Campaign(5, droppedVideo),
            Campaign(3, "http://cdn.example/c.mp4"),
            Campaign(1, "/data/tamberads/1/duplicate.mp4", "Duplicate"));
        // The record's order differs from the cache's, and it holds a null entry and id 4 twice,
        // all of which the merge must cope with.
        StartWith(
            Campaign(3, "http://cdn.example/c.mp4"),
            Campaign(4, "http://cdn.example/d.mp4", "Newcomer"),
            null!,
            Campaign(1, "http://cdn.example/a.mp4", "Record name", "https://example.com/new"),
            Campaign(4, "http://cdn.example/d2.mp4", "Second newcomer"));

        List<CampaignData> merged = ReadCache();
        // The cached ids 1, 5, 3, 1 lose 5, which the record lacks, and the second 1; the newcomer
        // 4 is then appended once.
        Assert.Equal([1, 3, 4], merged.Select(c => c.ProjectId));
        Assert.Equal("Cached name", merged[0].ProjectName);
        Assert.Equal("https://example.com/new", merged[0].DownloadURL);
        Assert.Equal("/data/tamberads/1/a.mp4", merged[0].VideoURL);
        Assert.Equal(("Newcomer", "http://cdn.example/d.mp4"), (merged[2].ProjectName, merged[2].VideoURL));
        Assert.True(File.Exists(droppedVideo)); // nothing deletes a video
    }

    [Fact]
    public void A_first_start_keeps_the_first_of_two_record_campaigns_with_one_id()
    {
        // No cache was written, so the list comes from the record alone; "Game 2" is the default
        // name Campaign gives.
        StartWith(Campaign(1, "http://cdn.example/a.mp4", "First"), Campaign(2, "http://cdn.example/b.mp4"), Campaign(1, "http://cdn.example/x.mp4", "Second"));

        Assert.Equal([(1, "First"), (2, "Game 2")], ReadCache().Select(c => (c.ProjectId, c.ProjectName)));
    }

    [Fact]
    public void The_cache_is_read_without_regard_to_case_and_unknown_members_are_ignored()
    {
        // The cached entry has no download address, so the one expected below can only come from
        // the record.
        File.WriteAllText(CachePath, """{"campaigndata": [{"projectid": 2, "PROJECTNAME": "Old", "extra": [1, 2], "videourl": "/data/tamberads/2/a.mp4"}]}""");
        StartWith(Campaign(2, "http://cdn.example/a.mp4", "New"));

        CampaignData merged = Assert.Single(ReadCache());
        Assert.Equal(("Old", "/data/tamberads/2/a.mp4", "https://example.com/store/2"), (merged.ProjectName, merged.VideoURL, merged.DownloadURL));
    }

    [Fact]
    public void The_merge_does_not_write_into_the_record_the_facade_holds()
    {
        PutVideo(2, "a.mp4");
        CampaignData record = Campaign(2, "http://cdn.example/a.mp4");
        StartWith(record);
        Host.Run(1.1);

        // Readiness is checked first, so the unchanged address is not just the result of a manager
        // that never got going.
        Assert.True(Manager.IsSpotlightReady);
        Assert.Equal("http://cdn.example/a.mp4", record.VideoURL);
    }
}

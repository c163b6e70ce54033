/*
 * Checks how RecordJson reads and writes the nested project records: which key fills which field,
 * what stays when a key is missing or null, and which text is refused. FullRecord feeds both the
 * reading test and the round trip, while the other tests pass small snippets that isolate one
 * rule. One test covers JsonUtility, whose key matching is stricter, and the last covers records
 * made by their constructors without any JSON.
 */
using TamberGames.Plexa;
using TamberGames.Shared;

namespace Game.Tests.Shared;

public class RecordJsonTests
{
    /// <summary>
    /// RemoteConfig holds JSON as an escaped string, so for this record it is plain text and is not
    /// parsed along with the rest.
    /// </summary>
    const string FullRecord = """
        {
          "ProjectConfig": { "IsTestAdsEnabled": true, "IsShowAdsEnabled": true, "IsLogsEnabled": false, "CampaignTypeToRunInProject": 2 },
          "AdPlacements": [ { "IsEnabled": true, "PlacementName": "LevelComplete", "PlacementNetwork": 1 } ],
          "AdConfigs": [ {
            "Platform": "Google",
            "ConfigData": { "AdTimer": 45.5, "BannerSize": 4, "BannerPosition": 2, "MRECPosition": 0, "RemoteConfig": "{\"premiumPackShowCounter\":5}" },
            "AdIds": { "ISKey": "k", "AdmobAppOpenid": "open", "GASecretKey": "s" }
          } ],
          "CampaignsData": [ { "ProjectId": 7, "ProjectName": "Other", "DownloadURL": "https://x/d", "VideoURL": "https://x/v.mp4" } ]
        }
        """;

    [Fact]
    public void Full_record_fills_every_level()
    {
        Project p = RecordJson.FromJson<Project>(FullRecord)!;
        Assert.True(p.ProjectConfig!.IsTestAdsEnabled);
        Assert.Equal(2, p.ProjectConfig.CampaignTypeToRunInProject);
        Assert.Equal("LevelComplete", Assert.Single(p.AdPlacements!).PlacementName);
        AdConfig config = Assert.Single(p.AdConfigs!);
        Assert.Equal(45.5f, config.ConfigData!.AdTimer);
        Assert.Equal(2, config.ConfigData.BannerPosition);
        Assert.Equal("open", config.AdIds!.AdmobAppOpenid);
        // FullRecord has no such key, so the field stays null while its neighbours in the same
        // object are filled.
        Assert.Null(config.AdIds.ISBannerIdPrimary);
        Assert.Equal("https://x/v.mp4", Assert.Single(p.CampaignsData!).VideoURL);
    }

    /// <summary>
    /// Where no key matches exactly, the last of those that differ only in case wins:
    /// "islogsenabled" true followed by "ISLOGSENABLED" false gives false. Unknown keys are passed
    /// over, whatever they hold.
    /// </summary>
    [Theory]
    [InlineData("""{"projectconfig":{"islogsenabled":true}}""", true)]
    [InlineData("""{"PROJECTCONFIG":{"IsLogsEnabled":true},"Unknown":{"a":[1,2]}}""", true)]
    // The exact key wins wherever it stands.
    [InlineData("""{"ProjectConfig":{"IsLogsEnabled":true},"projectConfig":{"IsLogsEnabled":false}}""", true)]
    [InlineData("""{"projectConfig":{"IsLogsEnabled":false},"ProjectConfig":{"IsLogsEnabled":true}}""", true)]
    [InlineData("""{"projectConfig":{"islogsenabled":true,"ISLOGSENABLED":false}}""", false)]
    public void Keys_match_exactly_first_then_without_regard_to_case(string json, bool logs)
        => Assert.Equal(logs, RecordJson.FromJson<Project>(json)!.ProjectConfig!.IsLogsEnabled);

    [Fact]
    public void Missing_keys_keep_the_constructor_values()
    {
        Project p = RecordJson.FromJson<Project>("{}")!;
        Assert.Null(p.ProjectConfig);
        Assert.Null(p.AdPlacements);
        Assert.Null(p.AdConfigs);
        Assert.Null(p.CampaignsData);

        // A null for a plain value keeps its value instead of failing the record.
        Assert.Equal(3, RecordJson.FromJson<RemoteData>("""{"PremiumPackShowCounter":null}""")!.premiumPackShowCounter);
        // An unknown key leaves the constructor's 3 in place, while the next line's key, different
        // only in case, replaces it with 8.
        Assert.Equal(3, RecordJson.FromJson<RemoteData>("""{"other":1}""")!.premiumPackShowCounter);
        Assert.Equal(8, RecordJson.FromJson<RemoteData>("""{"PREMIUMPACKSHOWCOUNTER":8}""")!.premiumPackShowCounter);
    }

    /// <summary>
    /// Covers text that is not JSON, empty text, a string for a boolean, an object for an array,
    /// and a fraction for a whole number. Assert.Throws accepts only ArgumentException itself, not
    /// a type derived from it, so a parser's own exception must not come through.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("")]
    [InlineData("""{"ProjectConfig":{"IsLogsEnabled":"yes"}}""")]
    [InlineData("""{"AdPlacements":{"IsEnabled":true}}""")]
    [InlineData("""{"AdConfigs":[{"ConfigData":{"BannerSize":1.5}}]}""")]
    public void Text_that_is_not_the_record_fails(string json)
        => Assert.Throws<ArgumentException>(() => RecordJson.FromJson<Project>(json));

    [Fact]
    public void Written_records_read_back()
    {
        Project p = RecordJson.FromJson<Project>(FullRecord)!;
        string text = RecordJson.ToJson(p, indented: true);
        Assert.Contains("\n", text);
        // Reads one value from inside AdConfigs and one from CampaignsData, so nested lists must
        // survive the round trip too.
        Project back = RecordJson.FromJson<Project>(text)!;
        Assert.Equal("k", back.AdConfigs![0].AdIds!.ISKey);
        Assert.Equal(7, back.CampaignsData![0].ProjectId);
    }

    /// <summary>
    /// Unlike RecordJson, JsonUtility does not fall back to a match without case: "Detail" leaves
    /// the field null, and nothing is thrown.
    /// </summary>
    [Theory]
    [InlineData("""{"detail":"Project not found"}""", "Project not found")]
    [InlineData("""{"Detail":"Project not found"}""", null)]
    public void Error_body_is_read_by_exact_field_name(string json, string? detail)
        => Assert.Equal(detail, JsonUtility.FromJson<ErrorResponse>(json).detail);

    [Fact]
    public void Sync_records_start_as_their_constructors_say()
    {
        // CheckList starts as an empty list that can be added to, whereas AdCompleted starts as
        // null and needs a check before use.
        var meta = new ProjectMeta(4, "1.2");
        Assert.Empty(meta.CheckList!);
        Assert.Null(meta.AdCompleted);
        Assert.Empty(new AdComplete("Google", "Video", true).FileName);
    }
}

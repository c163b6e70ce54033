/*
 * Sends the panel's project request to a local server with a fixed reply, to a port nobody listens
 * on, and to the project service run in-process on a temporary folder. The panel's fields must be
 * set before StartAgainst, which presses Initialize and returns once the log shows the mediation
 * start. The results are then read from the requests the server saw, the panel's projectData,
 * PXSettings and the log.
 */
using System.Text.Json.Nodes;
using TamberGames.Shared;

namespace Game.Tests.Mediation.TestScene;

/// <summary>The panel's project request: what it sends, and that the mediation starts whatever comes back.</summary>
public class ProjectRequestTests : TestSceneTest
{
    /// <summary>
    /// Used both in the service's data and on the panel, so the two agree, and searched for in the
    /// log afterwards.
    /// </summary>
    const string ServiceSignature = "panel-signature";

    [Fact]
    public void The_request_carries_the_panel_values_escaped_in_order_and_an_unset_project_id_as_it_is()
    {
        using var server = new LocalHttpServer(c => LocalHttpServer.Reply(c, 200, "{}", "application/json"));
        Demo.ProjectId = -1;
        Demo.Platform = Platforms.Apple;
        Demo.Version = "1.2 beta";
        // Holds characters that would have to be escaped in a query; the signature travels as a
        // header and must arrive unchanged.
        Demo.Signature = "sig&=x";

        StartAgainst(server.Address);

        // Also proves that one press sends exactly one request.
        SeenRequest seen = Assert.Single(server.Seen);
        (string pathAndQuery, string? signature) = (seen.PathAndQuery, seen.Headers.GetValueOrDefault("signature"));
        // The space in "1.2 beta" must arrive as %20, not as a plus sign.
        Assert.Equal("/qdl/project?pid=-1&platform=Apple&version=1.2%20beta", pathAndQuery);
        Assert.Equal("sig&=x", signature);
    }

    [Theory]
    [InlineData(200, "this is not a record", "[PLEXA] Project data could not be read; starting with the built-in settings: ")]
    [InlineData(200, "null", "[PLEXA] Project data is empty; starting with the built-in settings.")]
    [InlineData(500, "{\"detail\":\"broken\"}", "[PLEXA] Failed to load project data: ")]
    [InlineData(0, "", "[PLEXA] Failed to load project data: ")]
    public void A_reply_that_is_no_record_still_starts_the_mediation_with_the_empty_record(int status, string body, string errorStart)
    {
        // Puts a record in the settings beforehand, so the last check can tell whether a bad reply
        // wiped it.
        PXSettings.SetProjectData(new Project { AdPlacements = [new AdPlacement { PlacementName = "LevelFailed", IsEnabled = true }] });
        // Created for status 0 too, but then its address is not used and the reply, with its
        // invalid status, is never sent.
        using var server = new LocalHttpServer(c => LocalHttpServer.Reply(c, status, body, "application/json"));
        // Status 0: nothing listens at the address.
        StartAgainst(status == 0 ? $"http://127.0.0.1:{LocalHttpServer.FreePort()}" : server.Address);

        // Only the start is compared, because some of these messages go on with details of the
        // failure.
        Assert.Contains(Lines(LogLevel.Error), l => l.StartsWith(errorStart, StringComparison.Ordinal));
        Assert.DoesNotContain(Lines(LogLevel.Info), l => l.StartsWith("[PLEXA] Project Data: ", StringComparison.Ordinal));
        // The panel's own record is empty, while the settings still hold the earlier one.
        Assert.Null(Demo.projectData.ProjectConfig);
        Assert.Null(Demo.projectData.AdConfigs);
        Assert.Contains("[PLEXA] No data present on server. Reverting to default settings !", Lines(LogLevel.Info));
        Assert.NotNull(PXSettings.GetPlacementDataByName(PlacementNames.LevelFailed)); // the held record stays
    }

    [Fact]
    public async Task Against_the_project_service_the_record_reaches_the_settings_and_the_log_shows_no_key()
    {
        // A new folder for each run keeps test runs from sharing data.
        string data = Path.Combine(Path.GetTempPath(), "px-demo-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "projects.json"), ProjectsJson());
        await using var service = await ProjectService.ProjectServiceHost.StartAsync(data, 0, new SilentLoggerProvider());
        try
        {
            // Id, platform and signature have to match the entry ProjectsJson writes, where the
            // record is filed under "Google".
            Demo.ProjectId = 7;
            Demo.Platform = Platforms.Google;
            Demo.Version = "1.0.0";
            Demo.Signature = ServiceSignature;

            StartAgainst(service.Address.ToString());

            Assert.NotNull(PXSettings.GetPlacementDataByName(PlacementNames.LevelComplete));
            Assert.Equal("secret-is-key", PXSettings.GetLevelPlayIDs()!.AppKey); // the mediation started on the record
            string logged = Assert.Single(Lines(LogLevel.Info), l => l.StartsWith("[PLEXA] Project Data: ", StringComparison.Ordinal));
            // With the prefix cut off, the rest must still parse, so masking has to leave valid
            // JSON.
            JsonNode record = JsonNode.Parse(logged["[PLEXA] Project Data: ".Length..])!;
            JsonObject ids = record["AdConfigs"]![0]!["AdIds"]!.AsObject();
            // FacebookAppId is empty in the data and stays empty; the other ids must show the
            // mask.
            Assert.All(ids, p => Assert.Equal(p.Key == "FacebookAppId" ? "" : ProjectRecordMask.Masked, (string?)p.Value));
            Assert.Equal("LevelComplete", (string?)record["AdPlacements"]![0]!["PlacementName"]);
            // The filled ids all contain "secret", so one search over the log at all levels covers
            // them. The signature does not contain that word and needs its own search.
            Assert.DoesNotContain("secret", string.Join("\n", Logs.Entries.Select(e => e.Message)));
            Assert.DoesNotContain(ServiceSignature, string.Join("\n", Logs.Entries.Select(e => e.Message)));
        }
        finally
        {
            // The finally block runs before the service is disposed at the end of the method, so a
            // file may still be in use; a folder that cannot be deleted must not fail the test.
            try { Directory.Delete(data, recursive: true); }
            catch (IOException) { }
        }
    }

    /// <summary>
    /// The signature sits beside Records and not inside them, so it belongs to the project and not
    /// to one platform's record. A new filled id needs "secret" in its value, or the log search
    /// would miss it.
    /// </summary>
    static string ProjectsJson() => new JsonObject
    {
        ["Projects"] = new JsonArray(new JsonObject
        {
            ["ProjectId"] = 7,
            ["ProjectName"] = "Panel test",
            ["Signature"] = ServiceSignature,
            ["Records"] = new JsonObject
            {
                ["Google"] = new JsonObject
                {
                    ["ProjectConfig"] = new JsonObject { ["IsTestAdsEnabled"] = false, ["IsShowAdsEnabled"] = true, ["IsLogsEnabled"] = true },
                    ["AdPlacements"] = new JsonArray(new JsonObject { ["IsEnabled"] = true, ["PlacementName"] = "LevelComplete" }),
                    ["AdConfigs"] = new JsonArray(new JsonObject
                    {
                        ["Platform"] = "Google",
                        ["ConfigData"] = new JsonObject { ["AdTimer"] = 30, ["BannerPosition"] = 1, ["MRECPosition"] = 0 },
                        ["AdIds"] = new JsonObject
                        {
                            ["ISKey"] = "secret-is-key", ["GAGameKey"] = "secret-ga-game", ["GASecretKey"] = "secret-ga",
                            ["GadsmeAPIKey"] = "secret-gadsme", ["TenjinSDKKey"] = "secret-tenjin", ["AdmobAppId"] = "secret-admob",
                            ["FacebookAppId"] = "",
                        },
                    }),
                },
            },
        }),
    }.ToJsonString();
}

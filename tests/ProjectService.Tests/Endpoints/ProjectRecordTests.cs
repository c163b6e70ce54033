/*
 * Sends project record requests over HTTP and checks the reply: its keys, its rewritten video
 * addresses, and the refusals for a bad signature, an unknown project or platform, or a malformed
 * query. xUnit creates a new class instance for each test case and awaits InitializeAsync before
 * it and DisposeAsync after it, so cases never share a service or its data folder. Requests go
 * through TestService.GetRecordAsync, which sends project 7's signature unless the test passes
 * another.
 */
using System.Net;

namespace ProjectService.Tests.Endpoints;

public sealed class ProjectRecordTests : IAsyncLifetime
{
    TestService _service = null!;

    public async Task InitializeAsync() => _service = await TestService.StartAsync();

    public Task DisposeAsync() => _service.DisposeAsync().AsTask();

    [Fact]
    public async Task Right_signature_returns_the_record_with_the_keys_the_game_reads()
    {
        var response = await _service.GetRecordAsync("pid=7&platform=Apple&version=1.2");

        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        Assert.Equal("application/json", response.Content.Headers.ContentType!.MediaType);
        string text = await response.Content.ReadAsStringAsync();
        // The signature is stored in the same project entry as the records, so this catches a
        // reply that carries more of the entry than the record.
        Assert.DoesNotContain(TestService.Signature, text);
        var record = JsonNode.Parse(text)!.AsObject();
        // Compares whole sequences, so an extra, missing, renamed or reordered top-level key
        // fails.
        Assert.Equal(["ProjectConfig", "AdPlacements", "AdConfigs", "CampaignsData"], record.Select(member => member.Key));
        Assert.True(record["ProjectConfig"]!["IsTestAdsEnabled"]!.GetValue<bool>());
        Assert.Equal(2, record["ProjectConfig"]!["CampaignTypeToRunInProject"]!.GetValue<int>());
        Assert.Equal("LevelComplete", record["AdPlacements"]![0]!["PlacementName"]!.GetValue<string>());
        Assert.Equal("Apple", record["AdConfigs"]![0]!["Platform"]!.GetValue<string>());
        Assert.Equal(12.5, record["AdConfigs"]![0]!["ConfigData"]!["AdTimer"]!.GetValue<double>());
        Assert.Equal("fake-is-key", record["AdConfigs"]![0]!["AdIds"]!["ISKey"]!.GetValue<string>());
    }

    [Fact]
    public async Task Campaign_video_paths_become_addresses_of_this_service()
    {
        var response = await _service.GetRecordAsync("pid=7&platform=Google&version=1.2");
        var record = JsonNode.Parse(await response.Content.ReadAsStringAsync())!;

        var campaigns = record["CampaignsData"]!.AsArray();
        // The fixture stores the bare path "/media/clip.mp4", which must come back resolved
        // against the service's address. The second campaign already holds an absolute address and
        // must come back unchanged.
        Assert.Equal(new Uri(_service.Host.Address, "/media/clip.mp4").ToString(), campaigns[0]!["VideoURL"]!.GetValue<string>());
        Assert.Equal("https://cdn.example.com/remote.mp4", campaigns[1]!["VideoURL"]!.GetValue<string>());

        // Following the returned address shows that it leads to the stored clip and is not merely
        // well formed.
        var video = await _service.Client.GetAsync(campaigns[0]!["VideoURL"]!.GetValue<string>());
        Assert.Equal(TestService.ClipBytes, await video.Content.ReadAsByteArrayAsync());

        // Each reply is built from the stored record afresh: a caller that named the service otherwise
        // gets its own name back, and later callers still get theirs.
        var byName = TestService.Request(HttpMethod.Get, ProjectRecordEndpoint.Path, "pid=7&platform=Google&version=1.2", TestService.Signature);
        // Changes only the Host header; the connection still goes to the client's base address.
        // The reply must therefore take the host name from the request.
        byName.Headers.Host = $"localhost:{_service.Host.Address.Port}";
        var named = JsonNode.Parse(await (await _service.Client.SendAsync(byName)).Content.ReadAsStringAsync())!;
        Assert.Equal($"http://localhost:{_service.Host.Address.Port}/media/clip.mp4", named["CampaignsData"]![0]!["VideoURL"]!.GetValue<string>());
        // Sent without the changed header. Had the previous reply written its address into the
        // stored record, "localhost" would show up here.
        var again = JsonNode.Parse(await (await _service.GetRecordAsync("pid=7&platform=Google&version=1.2")).Content.ReadAsStringAsync())!;
        Assert.Equal(campaigns[0]!["VideoURL"]!.GetValue<string>(), again["CampaignsData"]![0]!["VideoURL"]!.GetValue<string>());
    }

    /// <summary>
    /// An absent or empty header gives 401, and a value that does not match gives 403. The near
    /// misses differ from the right signature in the case of one letter or by extra text at the
    /// end, so the comparison must be exact and cover the full length. The last row is a real
    /// signature, but it belongs to project 8.
    /// </summary>
    [Theory]
    [InlineData(null, HttpStatusCode.Unauthorized)]
    [InlineData("", HttpStatusCode.Unauthorized)]
    [InlineData("wrong-guess", HttpStatusCode.Forbidden)]
    [InlineData("fixture-signaturE", HttpStatusCode.Forbidden)]
    [InlineData("fixture-signature-and-more", HttpStatusCode.Forbidden)]
    [InlineData(TestService.OtherSignature, HttpStatusCode.Forbidden)]
    public async Task Missing_or_wrong_signature_is_refused_with_a_detail(string? signature, HttpStatusCode expected)
    {
        var response = await _service.GetRecordAsync("pid=7&platform=Google&version=1.2", signature);

        Assert.Equal(expected, response.StatusCode);
        await TestService.DetailOf(response);
    }

    /// <summary>
    /// Project 7 has no Amazon record, so with the right signature this query gives 404. Getting
    /// 403 here shows that the signature is judged before the platform is looked up.
    /// </summary>
    [Fact]
    public async Task A_wrong_signature_learns_nothing_about_the_platforms()
    {
        var response = await _service.GetRecordAsync("pid=7&platform=Amazon&version=1.2", "wrong-guess");

        Assert.Equal(HttpStatusCode.Forbidden, response.StatusCode);
    }

    /// <summary>
    /// An unknown project gives 404 although the signature sent belongs to project 7. The "google"
    /// row shows that platform names are matched by case.
    /// </summary>
    [Theory]
    [InlineData("pid=99&platform=Google&version=1.2")]
    [InlineData("pid=-1&platform=Google&version=1.2")]
    [InlineData("pid=7&platform=Amazon&version=1.2")]
    [InlineData("pid=7&platform=google&version=1.2")]
    [InlineData("pid=7&platform=UDP&version=1.2")]
    public async Task Unknown_project_or_platform_is_not_found_with_a_detail(string query)
    {
        var response = await _service.GetRecordAsync(query);

        Assert.Equal(HttpStatusCode.NotFound, response.StatusCode);
        await TestService.DetailOf(response);
    }

    /// <summary>
    /// Covers keys that are absent, empty, not a number or given twice; a repeated pid is refused
    /// rather than resolved to one of its values. With an empty query, where all three keys are
    /// missing, pid is the one reported.
    /// </summary>
    [Theory]
    [InlineData("platform=Google&version=1.2", "pid")]
    [InlineData("pid=7&version=1.2", "platform")]
    [InlineData("pid=7&platform=Google", "version")]
    [InlineData("pid=&platform=Google&version=1.2", "pid")]
    [InlineData("pid=seven&platform=Google&version=1.2", "pid")]
    [InlineData("pid=7&pid=8&platform=Google&version=1.2", "pid")]
    [InlineData("", "pid")]
    public async Task Missing_or_malformed_query_key_is_a_bad_request(string query, string key)
    {
        var response = await _service.GetRecordAsync(query);

        Assert.Equal(HttpStatusCode.BadRequest, response.StatusCode);
        Assert.Contains($"\"{key}\"", await TestService.DetailOf(response));
    }

    [Fact]
    public async Task Signatures_never_reach_the_log()
    {
        await _service.GetRecordAsync("pid=7&platform=Google&version=1.2");
        await _service.GetRecordAsync("pid=7&platform=Google&version=1.2", "wrong-guess");
        await _service.PostReviewAsync([new("rating", "5"), new("review", "")], "user", signature: "wrong-guess");
        await _service.PostReviewAsync([new("rating", "5"), new("review", "")], "user");

        // Checked first because the two absence checks below would also pass on a log that
        // captured nothing.
        Assert.NotEmpty(_service.Log.Lines);
        Assert.DoesNotContain(TestService.Signature, _service.Log.Text);
        Assert.DoesNotContain("wrong-guess", _service.Log.Text);
    }
}

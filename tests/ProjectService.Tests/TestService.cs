/*
 * Gives the endpoint tests a running service, a client and ready-made requests. StartAsync writes
 * the projects JSON and media files to a data folder, starts a LocalProjectService on it and wraps
 * both in a TestService, which the test must dispose. Request builds the common part of a call,
 * and GetRecordAsync and PostReviewAsync add what their endpoint needs. DetailOf is the shared
 * check for refusals. Tests that need a start to fail, or another body, use CreateDataDirectory
 * and Request directly.
 */
using System.Net.Http.Headers;

namespace ProjectService.Tests;

/// <summary>
/// A service started in-process on a free port over a temporary data folder, with a client pointed at it.
/// The default fixture holds project 7 (signature <see cref="Signature"/>) with records for "Google" and
/// "Apple", project 8 under another signature, and a media folder with one clip and one text file.
/// </summary>
public sealed class TestService : IAsyncDisposable
{
    public const string Signature = "fixture-signature";
    /// <summary>
    /// Valid for project 8 only, so tests can send a genuine signature to the wrong project.
    /// </summary>
    public const string OtherSignature = "other-signature";
    /// <summary>
    /// Carries "ftyp" at offset 4 like an MP4 file. Tests compare a download with these bytes, so
    /// it need not be playable.
    /// </summary>
    public static readonly byte[] ClipBytes = [0, 0, 0, 24, (byte)'f', (byte)'t', (byte)'y', (byte)'p', 1, 2, 3, 4];

    readonly LocalProjectService _service;

    /// <summary>
    /// Private because the service must already be running: the client's base address is read from
    /// the started host. StartAsync is the way in.
    /// </summary>
    TestService(LocalProjectService service, CapturedLog log)
    {
        _service = service;
        Log = log;
        Client = new HttpClient { BaseAddress = service.Host.Address };
    }

    public ProjectServiceHost Host => _service.Host;
    public string DataDirectory => _service.DataDirectory;
    public CapturedLog Log { get; }
    public HttpClient Client { get; }

    public string ReviewFile => Path.Combine(DataDirectory, ReviewLog.FileName);

    public static Task<TestService> StartAsync() => StartAsync(FixtureProjects().ToJsonString());

    public static async Task<TestService> StartAsync(string projectsJson)
    {
        string dataDirectory = CreateDataDirectory(projectsJson);
        // The same log goes to the service and to the tests, and it exists before the start, so
        // lines written while loading are captured as well.
        var log = new CapturedLog();
        return new TestService(await LocalProjectService.StartAsync(dataDirectory, log), log);
    }

    /// <summary>
    /// Adds the fixture's media files to a folder made by LocalProjectService. The media subfolder
    /// has to exist by then, since the File.Write methods do not create directories. A caller that
    /// starts no TestService on the folder must delete it.
    /// </summary>
    public static string CreateDataDirectory(string? projectsJson)
    {
        string dataDirectory = LocalProjectService.CreateDataDirectory(projectsJson);
        string media = Path.Combine(dataDirectory, MediaFiles.FolderName);
        File.WriteAllBytes(Path.Combine(media, "clip.mp4"), ClipBytes);
        File.WriteAllText(Path.Combine(media, "notes.txt"), "not a clip");
        File.WriteAllBytes(Path.Combine(media, ".hidden.mp4"), ClipBytes);
        return dataDirectory;
    }

    /// <summary>
    /// Builds a new tree on each call, so a test may add or change entries before serialising it
    /// without affecting others.
    /// </summary>
    public static JsonObject FixtureProjects() => new()
    {
        ["Projects"] = new JsonArray(
            new JsonObject
            {
                ["ProjectId"] = 7,
                ["ProjectName"] = "Fixture",
                ["Signature"] = Signature,
                ["Records"] = new JsonObject
                {
                    ["Google"] = FixtureRecord("Google"),
                    ["Apple"] = FixtureRecord("Apple"),
                },
            },
            new JsonObject
            {
                ["ProjectId"] = 8,
                ["Signature"] = OtherSignature,
                ["Records"] = new JsonObject { ["Google"] = FixtureRecord("Google") },
            }),
    };

    /// <summary>
    /// Called once for each place a record is needed, because a JsonNode can have only one parent.
    /// One campaign's VideoURL is a path on the service and the other's an absolute address, which
    /// covers both cases of the address rewriting.
    /// </summary>
    static JsonObject FixtureRecord(string platform) => new()
    {
        ["ProjectConfig"] = new JsonObject
        {
            ["IsTestAdsEnabled"] = true, ["IsShowAdsEnabled"] = true, ["IsShowCrossPromoEnabled"] = false, ["IsLogsEnabled"] = true,
            ["IsUniversalCampaignPoolActive"] = false, ["CampaignTypeToRunInProject"] = 2,
        },
        ["AdPlacements"] = new JsonArray(new JsonObject { ["IsEnabled"] = true, ["PlacementName"] = "LevelComplete", ["PlacementNetwork"] = 0 }),
        ["AdConfigs"] = new JsonArray(new JsonObject
        {
            ["Platform"] = platform,
            ["ConfigData"] = new JsonObject { ["AdTimer"] = 12.5, ["BannerSize"] = 3, ["BannerPosition"] = 2, ["MRECPosition"] = 0, ["RemoteConfig"] = "{}" },
            ["AdIds"] = new JsonObject { ["ISKey"] = "fake-is-key", ["AdmobAppId"] = "fake-admob-app" },
        }),
        ["CampaignsData"] = new JsonArray(
            new JsonObject { ["ProjectId"] = 2, ["ProjectName"] = "Local clip", ["DownloadURL"] = "https://example.com/store/local", ["VideoURL"] = "/media/clip.mp4" },
            new JsonObject { ["ProjectId"] = 3, ["ProjectName"] = "Remote clip", ["DownloadURL"] = "https://example.com/store/remote", ["VideoURL"] = "https://cdn.example.com/remote.mp4" }),
    };

    /// <summary>A request as the game builds it: query keys in its order, the signature header when given.</summary>
    public static HttpRequestMessage Request(HttpMethod method, string path, string query, string? signature)
    {
        // The query is appended as written, which lets tests send repeated, empty or missing keys.
        // The address stays relative and is completed by the client's base address when sent.
        var request = new HttpRequestMessage(method, path + "?" + query);
        // Skipping validation lets a test send whatever value it likes; null sends no header,
        // which is a different case from an empty one.
        if (signature != null) request.Headers.TryAddWithoutValidation(ProjectAccess.SignatureHeader, signature);
        return request;
    }

    /// <summary>
    /// Leaving out the signature argument sends project 7's signature; passing null explicitly
    /// sends none.
    /// </summary>
    public Task<HttpResponseMessage> GetRecordAsync(string query, string? signature = Signature) =>
        Client.SendAsync(Request(HttpMethod.Get, ProjectRecordEndpoint.Path, query, signature));

    public Task<HttpResponseMessage> PostReviewAsync(IEnumerable<KeyValuePair<string, string>> form, string? userId,
        string query = "pid=7&platform=Google&version=1.2", string? signature = Signature)
    {
        var request = Request(HttpMethod.Post, ReviewEndpoint.Path, query, signature);
        if (userId != null) request.Headers.TryAddWithoutValidation(ReviewEndpoint.UserIdHeader, userId);
        // Takes the pairs as they come, so fields can be left out, and percent-encodes the values,
        // so line breaks in a review survive.
        request.Content = new FormUrlEncodedContent(form);
        return Client.SendAsync(request);
    }

    /// <summary>Sends the path exactly as written, without the client folding "../" or escapes away first.</summary>
    public Task<HttpResponseMessage> GetRawAsync(string pathAndQuery) =>
        Client.GetAsync(new Uri(Host.Address.GetLeftPart(UriPartial.Authority) + pathAndQuery,
            new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true }));

    /// <summary>The error text of a refused request; fails when the body is not {"detail": "..."}.</summary>
    public static async Task<string> DetailOf(HttpResponseMessage response)
    {
        // Equality covers the charset too, so a plain "application/json" without it fails.
        Assert.Equal(new MediaTypeHeaderValue("application/json") { CharSet = "utf-8" }, response.Content.Headers.ContentType);
        var body = JsonNode.Parse(await response.Content.ReadAsStringAsync())!.AsObject();
        string detail = body["detail"]!.GetValue<string>();
        Assert.False(string.IsNullOrWhiteSpace(detail));
        return detail;
    }

    /// <summary>
    /// Closes the client before the service it is connected to.
    /// </summary>
    public async ValueTask DisposeAsync()
    {
        Client.Dispose();
        await _service.DisposeAsync();
    }
}

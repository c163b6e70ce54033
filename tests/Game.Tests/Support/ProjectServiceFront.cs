using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.Extensions.Logging.Abstractions;
using ProjectService;
using TamberGames.Quadrel.Settings;
using TamberGames.Shared;

namespace Game.Tests.Support;

/// <summary>A request exactly as it reached the front: the method, the target as written on the wire, the two headers and the body.</summary>
public sealed record ArrivedRequest(string Method, string Target, string? Signature, string? UserId, string Body);

/// <summary>
/// The project service started in-process over a temporary data folder, behind a small front that
/// records every request as it arrived and passes it on, or answers it itself when told to.
/// Project <see cref="ProjectId"/> (signature <see cref="Signature"/>) has records for "Google" and "Apple".
/// </summary>
public sealed class ProjectServiceFront : IAsyncDisposable
{
    public const int ProjectId = 42;
    public const string Signature = "front-fixture-signature-0123456789abcdef";

    readonly LocalProjectService _service;
    readonly HttpListener _listener;
    readonly HttpClient _client = new();
    readonly ConcurrentQueue<ArrivedRequest> _arrived = new();
    readonly ConcurrentQueue<(int Status, string Body, string ContentType)> _scripted = new();

    ProjectServiceFront(LocalProjectService service, HttpListener listener, string address)
    {
        _service = service;
        _listener = listener;
        Address = address;
        _ = Task.Run(AcceptLoop);
    }

    /// <summary>The front's base address, for the settings' service host.</summary>
    public string Address { get; }

    public IReadOnlyList<ArrivedRequest> Requests => _arrived.ToArray();

    /// <summary>The service's review log: one JSON object per stored review.</summary>
    public string[] StoredReviews
    {
        get
        {
            string path = Path.Combine(_service.DataDirectory, ReviewLog.FileName);
            return File.Exists(path) ? File.ReadAllLines(path) : [];
        }
    }

    /// <summary>Framework settings with logs on that point at this front as the fixture project of the store platform (Google or Apple).</summary>
    public QDLSettings FrameworkSettings(Platforms platform)
    {
        var settings = new QDLSettings
        {
            ProjectID = ProjectId,
            Platform = platform,
            UserSignature = Signature,
            ServiceHost = Address,
            EnableLogs = true,
        };
        var info = new ProjectInfo("Fixture", Brands.Quenfield, ProjectCategory.Simulation, "com.fixture");
        if (platform == Platforms.Apple) settings.ProjectData_Apple = info;
        else settings.ProjectData_Google = info;
        return settings;
    }

    /// <summary>The next request is answered by the front with this reply instead of the service's.</summary>
    public void AnswerNext(int status, string body, string contentType = "application/json") => _scripted.Enqueue((status, body, contentType));

    public static async Task<ProjectServiceFront> StartAsync()
    {
        string dataDirectory = LocalProjectService.CreateDataDirectory(Projects().ToJsonString());
        LocalProjectService service = await LocalProjectService.StartAsync(dataDirectory, NullLoggerProvider.Instance);

        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        string address = $"http://127.0.0.1:{port}";
        var listener = new HttpListener();
        listener.Prefixes.Add(address + "/");
        listener.Start();
        return new ProjectServiceFront(service, listener, address);
    }

    /// <summary>Steps frames without moving the virtual clocks until the condition holds (a reply is on its way back).</summary>
    public static void PumpUntil(HeadlessHost host, Func<bool> condition)
        => RealTime.StepUntil(host, condition, "The project service's answer", maxSeconds: 20, moveClocks: false);

    static JsonObject Projects() => new()
    {
        ["Projects"] = new JsonArray(new JsonObject
        {
            ["ProjectId"] = ProjectId,
            ["ProjectName"] = "Front fixture",
            ["Signature"] = Signature,
            ["Records"] = new JsonObject { ["Google"] = Record("Google"), ["Apple"] = Record("Apple") },
        }),
    };

    static JsonObject Record(string platform) => new()
    {
        ["ProjectConfig"] = new JsonObject
        {
            ["IsTestAdsEnabled"] = false, ["IsShowAdsEnabled"] = true, ["IsShowCrossPromoEnabled"] = true, ["IsLogsEnabled"] = true,
            ["IsUniversalCampaignPoolActive"] = false, ["CampaignTypeToRunInProject"] = 1,
        },
        ["AdPlacements"] = new JsonArray(
            new JsonObject { ["IsEnabled"] = true, ["PlacementName"] = "LevelComplete", ["PlacementNetwork"] = 0 },
            new JsonObject { ["IsEnabled"] = false, ["PlacementName"] = "levelfailed", ["PlacementNetwork"] = 0 },
            new JsonObject { ["IsEnabled"] = true, ["PlacementName"] = "NoSuchPlacement", ["PlacementNetwork"] = 1 }),
        ["AdConfigs"] = new JsonArray(new JsonObject { ["Platform"] = platform, ["ConfigData"] = new JsonObject(), ["AdIds"] = new JsonObject() }),
        ["CampaignsData"] = new JsonArray(),
    };

    async Task AcceptLoop()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try { context = await _listener.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            _ = Task.Run(() => Handle(context));
        }
    }

    async Task Handle(HttpListenerContext context)
    {
        HttpListenerRequest request = context.Request;
        string body;
        using (var reader = new StreamReader(request.InputStream, Encoding.UTF8)) body = await reader.ReadToEndAsync();
        _arrived.Enqueue(new ArrivedRequest(request.HttpMethod, request.RawUrl ?? "", request.Headers["signature"], request.Headers["userid"], body));

        int status;
        string contentType;
        byte[] reply;
        if (_scripted.TryDequeue(out var scripted))
        {
            (status, contentType, reply) = (scripted.Status, scripted.ContentType, Encoding.UTF8.GetBytes(scripted.Body));
        }
        else
        {
            using var forward = new HttpRequestMessage(new HttpMethod(request.HttpMethod), new Uri(_service.Host.Address, request.RawUrl));
            foreach (string name in new[] { "signature", "userid" })
                if (request.Headers[name] is { } value) forward.Headers.TryAddWithoutValidation(name, value);
            if (request.HasEntityBody || body.Length > 0)
            {
                forward.Content = new StringContent(body, Encoding.UTF8);
                if (request.ContentType is { } type) forward.Content.Headers.ContentType = System.Net.Http.Headers.MediaTypeHeaderValue.Parse(type);
            }
            using HttpResponseMessage answer = await _client.SendAsync(forward);
            status = (int)answer.StatusCode;
            contentType = answer.Content.Headers.ContentType?.ToString() ?? "application/json";
            reply = await answer.Content.ReadAsByteArrayAsync();
        }
        context.Response.StatusCode = status;
        context.Response.ContentType = contentType;
        await context.Response.OutputStream.WriteAsync(reply);
        context.Response.Close();
    }

    public async ValueTask DisposeAsync()
    {
        _listener.Stop();
        _listener.Close();
        _client.Dispose();
        await _service.DisposeAsync();
    }
}

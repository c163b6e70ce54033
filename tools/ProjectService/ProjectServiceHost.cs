using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.WebUtilities;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace ProjectService;

/// <summary>
/// The running service. <see cref="Program"/> starts it from the command line; tests start it in-process
/// on a free port with <see cref="StartAsync(string, int, ILoggerProvider?)"/> and dispose it to stop it.
/// </summary>
public sealed class ProjectServiceHost : IAsyncDisposable
{
    // Reviews are short form posts; anything larger is refused before it is read.
    const long MaxRequestBodyBytes = 64 * 1024;

    readonly WebApplication _app;

    ProjectServiceHost(WebApplication app, string dataDirectory, IReadOnlyList<Uri> addresses)
    {
        _app = app;
        DataDirectory = dataDirectory;
        Addresses = addresses;
    }

    public string DataDirectory { get; }

    /// <summary>The bound addresses, with the real port when port 0 was asked for.</summary>
    public IReadOnlyList<Uri> Addresses { get; }

    public Uri Address => Addresses[0];

    /// <summary>Starts the service on 127.0.0.1 at <paramref name="port"/>; 0 picks a free port.</summary>
    public static Task<ProjectServiceHost> StartAsync(string dataDirectory, int port = 0, ILoggerProvider? loggerProvider = null) =>
        StartAsync(new ProjectServiceOptions { DataDirectory = dataDirectory, Urls = $"http://127.0.0.1:{port}", LoggerProvider = loggerProvider });

    public static async Task<ProjectServiceHost> StartAsync(ProjectServiceOptions options, CancellationToken cancellation = default)
    {
        string dataDirectory = Path.GetFullPath(options.DataDirectory);
        var app = Build(options, dataDirectory);
        try
        {
            // Read the data before listening, so that a broken file stops the start with its own message.
            var store = app.Services.GetRequiredService<ProjectStore>();
            app.Logger.LogInformation("Loaded {Count} project(s) from {Path}.", store.Count, Path.Combine(dataDirectory, ProjectStore.FileName));
            await app.StartAsync(cancellation);
        }
        catch
        {
            await app.DisposeAsync();
            throw;
        }
        var addresses = app.Urls.Select(url => new Uri(url)).ToArray();
        return new ProjectServiceHost(app, dataDirectory, addresses);
    }

    public Task WaitForShutdownAsync(CancellationToken cancellation = default) => _app.WaitForShutdownAsync(cancellation);

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync();
        await _app.DisposeAsync();
    }

    static WebApplication Build(ProjectServiceOptions options, string dataDirectory)
    {
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions
        {
            ApplicationName = typeof(ProjectServiceHost).Assembly.GetName().Name,
            ContentRootPath = AppContext.BaseDirectory,
        });
        builder.WebHost.UseUrls(options.Urls);
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = MaxRequestBodyBytes;
        });

        builder.Logging.ClearProviders();
        if (options.LoggerProvider != null) builder.Logging.AddProvider(options.LoggerProvider);
        else builder.Logging.AddSimpleConsole(console => { console.SingleLine = true; console.TimestampFormat = "HH:mm:ss "; });
        builder.Logging.AddFilter("Microsoft", LogLevel.Warning);
        builder.Logging.AddFilter("Microsoft.Hosting.Lifetime", LogLevel.Information);

        builder.Services.AddSingleton(services =>
            ProjectStore.Load(dataDirectory, services.GetRequiredService<ILoggerFactory>().CreateLogger(typeof(ProjectStore).FullName!)));
        builder.Services.AddSingleton(new ReviewLog(dataDirectory));
        builder.Services.AddSingleton(TimeProvider.System);

        var app = builder.Build();
        app.UseExceptionHandler(failed => failed.Run(context =>
            JsonReply.WriteErrorAsync(context.Response, "The service failed to answer this request.")));
        // Answers that no endpoint wrote (an unknown path, a wrong method) also carry a "detail".
        app.UseStatusCodePages(context =>
            JsonReply.WriteErrorAsync(context.HttpContext.Response, ReasonPhrases.GetReasonPhrase(context.HttpContext.Response.StatusCode)));
        MediaFiles.Use(app, dataDirectory, app.Logger);
        app.MapGet(ProjectRecordEndpoint.Path, ProjectRecordEndpoint.Handle);
        app.MapPost(ReviewEndpoint.Path, ReviewEndpoint.Handle);
        return app;
    }
}

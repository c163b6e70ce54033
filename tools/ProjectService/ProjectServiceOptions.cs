using Microsoft.Extensions.Logging;

namespace ProjectService;

/// <summary>Where the service finds its data and where it listens.</summary>
public sealed class ProjectServiceOptions
{
    /// <summary>The address the game's shipped settings point at.</summary>
    public const string DefaultUrls = "http://127.0.0.1:5080";

    /// <summary>The data folder copied beside the binary.</summary>
    public static string DefaultDataDirectory => Path.Combine(AppContext.BaseDirectory, "data");

    public string DataDirectory { get; init; } = DefaultDataDirectory;

    /// <summary>One or more listen addresses separated by ';'; port 0 binds a free port.</summary>
    public string Urls { get; init; } = DefaultUrls;

    /// <summary>Receives the service's log in place of the console when set (tests read it).</summary>
    public ILoggerProvider? LoggerProvider { get; init; }
}

using Microsoft.Extensions.Logging;
using ProjectService;

namespace TestSupport;

/// <summary>
/// The project service started in-process on a free local port over a fresh temporary data folder
/// (a projects file and a media folder); disposing it stops the service and removes the folder.
/// Only the test projects that reference the service compile this folder.
/// </summary>
public sealed class LocalProjectService : IAsyncDisposable
{
    LocalProjectService(ProjectServiceHost host, string dataDirectory)
    {
        Host = host;
        DataDirectory = dataDirectory;
    }

    public ProjectServiceHost Host { get; }
    public string DataDirectory { get; }

    /// <summary>A new folder under the temporary folder holding the media folder and, unless null, the projects file.</summary>
    public static string CreateDataDirectory(string? projectsJson)
    {
        string dataDirectory = Path.Combine(Path.GetTempPath(), "project-service-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(dataDirectory, MediaFiles.FolderName));
        if (projectsJson != null) File.WriteAllText(Path.Combine(dataDirectory, ProjectStore.FileName), projectsJson);
        return dataDirectory;
    }

    public static async Task<LocalProjectService> StartAsync(string dataDirectory, ILoggerProvider? logs)
        => new(await ProjectServiceHost.StartAsync(dataDirectory, port: 0, logs), dataDirectory);

    public async ValueTask DisposeAsync()
    {
        await Host.DisposeAsync();
        try { Directory.Delete(DataDirectory, recursive: true); }
        catch (IOException) { }
    }
}

using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.StaticFiles;
using Microsoft.Extensions.Logging;

namespace ProjectService;

/// <summary>
/// Serves the campaign clips of the data folder's "media" folder under "/media/". Only that folder is
/// reachable (paths that climb out of it are refused, and so are links to files outside it) and only
/// regular ".mp4" files are served.
/// </summary>
public static class MediaFiles
{
    public const string FolderName = "media";
    public const string RequestPath = "/media";

    public static void Use(WebApplication app, string dataDirectory, ILogger logger)
    {
        string folder = Path.Combine(dataDirectory, FolderName);
        if (!Directory.Exists(folder))
        {
            logger.LogWarning("No media folder at {Folder}; campaign videos will not be served.", folder);
            return;
        }

        var types = new FileExtensionContentTypeProvider();
        types.Mappings.Clear();
        types.Mappings[".mp4"] = "video/mp4";
        var files = new ContainedFileProvider(folder);
        app.Lifetime.ApplicationStopped.Register(files.Dispose);
        app.UseStaticFiles(new StaticFileOptions
        {
            FileProvider = files,
            RequestPath = RequestPath,
            ContentTypeProvider = types,
            ServeUnknownFileTypes = false,
        });
    }
}

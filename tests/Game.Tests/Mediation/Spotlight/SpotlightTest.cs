using TamberGames.Shared;

namespace Game.Tests.Mediation.TamberAds;

/// <summary>
/// Base for spotlight tests: a manager on a "Plexa" object, the record's campaigns, the cache file
/// and video folders in the test's data folder, and the spotlight's typed events in the order
/// they were raised. Videos give way to their title cards (no decoder is run), so the view's
/// timing follows the virtual clock.
/// </summary>
public abstract class SpotlightTest : GameTest
{
    protected readonly List<string> Events = new();
    protected readonly PX_TamberAds Manager;

    protected SpotlightTest()
    {
        VideoPlayer.DefaultFfmpegPath = "/nonexistent/ffmpeg";
        PlexaEvents.OnSpotlightLoadSuccess += m => Events.Add("Loaded " + m);
        PlexaEvents.OnSpotlightShown += m => Events.Add("Shown " + m);
        PlexaEvents.OnSpotlightClosed += () => Events.Add("Closed");
        PlexaEvents.OnSpotlightHidden += m => Events.Add("Hidden" + m);
        PlexaEvents.OnSpotlightClicked += m => Events.Add("Clicked " + m);
        var plexa = new GameObject("Plexa");
        EngineObject.DontDestroyOnLoad(plexa);
        Manager = plexa.AddComponent<PX_TamberAds>();
    }

    protected static string DataFolder => Application.PersistentDataPath;
    protected static string CachePath => Path.Combine(DataFolder, "CampaignsData.json");

    /// <summary>Where the campaign's video is kept, with "/" as the cache stores it.</summary>
    protected static string VideoPath(int projectId, string fileName)
        => Path.Combine(DataFolder, "tamberads", projectId.ToString(), fileName).Replace('\\', '/');

    protected static CampaignData Campaign(int id, string? video, string? name = null, string? download = null)
        => new() { ProjectId = id, ProjectName = name ?? $"Game {id}", DownloadURL = download ?? $"https://example.com/store/{id}", VideoURL = video };

    /// <summary>A video file already on the device.</summary>
    protected static string PutVideo(int projectId, string fileName)
    {
        string path = VideoPath(projectId, fileName);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, "video bytes");
        return path;
    }

    protected void StartWith(params CampaignData[] record)
    {
        PXSettingsHelper._campaigns = record.ToList();
        Manager.Initialize();
    }

    /// <summary>Steps frames until the condition holds; real downloads run meanwhile, so this yields between frames.</summary>
    protected void WaitFor(Func<bool> condition, string what, double maxSeconds = 10)
        => RealTime.StepUntil(Host, condition, what, maxSeconds);

    protected bool Logged(LogLevel level, string fragment) => Logs.Contains(level, fragment);

    protected static string[] FilesUnder(string folder)
        => Directory.Exists(folder) ? Directory.GetFiles(folder, "*", SearchOption.AllDirectories) : [];
}

using System.Text.Json.Serialization;
using Engine;
using TamberGames.Quadrel.Settings;
using TamberGames.Shared;

/// <summary>
/// The framework's settings asset: the project's identity per store platform, the service it
/// talks to, the framework's switches, store links, transitions, locks and placements. Read
/// through static operations; run-time changes stay in memory. The signature is a secret:
/// never logged or shown.
/// </summary>
public sealed partial class QDLSettings
{
    const string ResourcePath = "TamberGames/Quadrel/QDLSettings";

    static QDLSettings? _instance;
    static int _warnedMissingInfo;

    static QDLSettings() => StaticReset.Register(() =>
    {
        _instance = null;
        _warnedMissingInfo = 0;
    });

    /// <summary>The token sent as the "signature" header to the project service.</summary>
    public string? UserSignature;

    /// <summary>Base address of the project service.</summary>
    public string? ServiceHost;

    /// <summary>The project's id at the project service; -1 when the project has not been synchronised.</summary>
    public int ProjectID;
    [JsonConverter(typeof(JsonStringEnumConverter<Platforms>))] public Platforms Platform = Platforms.Google;
    [JsonConverter(typeof(JsonStringEnumConverter<Orientation>))] public Orientation ProjectOrientation = Orientation.Landscape;
    public ProjectInfo? ProjectData_Google;
    public ProjectInfo? ProjectData_Apple;
    public ProjectInfo? ProjectData_Amazon;
    public ProjectInfo? ProjectData_UDP;
    public bool EnableAdvertisements;
    public bool EnableTestAds;
    public bool EnableCrossPromo;
    public bool EnableLogs;
    public string? RateUs_Google = "Not Fetched";
    public string? RateUs_Amazon = "Not Fetched";
    public string? RateUs_Apple = "Not Fetched";
    public string? MoreGames_Google = "Not Fetched";
    public string? MoreGames_Amazon = "Not Fetched";
    public string? MoreGames_Apple = "Not Fetched";
    public string? Privacy_Google;
    public string? Privacy_Amazon;
    public string? Privacy_Apple;
    public bool FadeTransition = true;

    /// <summary>Seconds of one fade.</summary>
    public float FadeDuration = 0.5f;
    public float DefaultTimeScale = 1f;

    /// <summary>Time scale while play is stopped; not 0, so real-time work keeps a frame delta.</summary>
    public float PauseTimeScale = 0.01f;
    public bool LockLevels = true;
    public int PlayableLevels = 10;
    public bool LockPlayers = true;
    public int TotalPlayers = 3;
    public List<AdPlacements>? AdPlacement = new();
    [JsonConverter(typeof(JsonStringEnumConverter<Stage>))] public Stage ProjectStage = Stage.TESTING;

    /// <summary>The asset, or an instance with the defaults when the build lacks it; never null.</summary>
    public static QDLSettings Instance
    {
        get
        {
            if (_instance is null)
            {
                _instance = Resources.Load<QDLSettings>(ResourcePath);
                if (_instance is null)
                {
                    Warn($"The framework settings asset '{ResourcePath}' is missing; using the defaults (advertisements, test ads and logs off).");
                    _instance = new QDLSettings();
                }
            }
            return _instance;
        }
    }

    public static string? GetSignature() => Instance.UserSignature;
    public static string? GetServiceHost() => Instance.ServiceHost;
    public static int GetProjectID() => Instance.ProjectID;
    public static Platforms GetPlatform() => Instance.Platform;
    public static Stage GetProjectStage() => Instance.ProjectStage;
    public static bool IsAdvertisementsEnabled() => Instance.EnableAdvertisements;
    public static bool IsCrossPromoEnabled() => Instance.EnableCrossPromo;
    public static bool EnableFadeTransition() => Instance.FadeTransition;
    public static float GetFadeDuration() => Instance.FadeDuration;
    public static float GetDefaultTimeScale() => Instance.DefaultTimeScale;
    public static float GetPauseTimeScale() => Instance.PauseTimeScale;
    public static int GetPlayableLevels() => Instance.PlayableLevels;
    public static bool GetLockLevels() => Instance.LockLevels;
    public static int GetTotalPlayers() => Instance.TotalPlayers;
    public static bool GetLockPlayers() => Instance.LockPlayers;
    public static void SetTotalPlayers(int PlayersCount) => Instance.TotalPlayers = PlayersCount;

    /// <summary>The first of the framework's placements with the name, in list order; null when there is none.</summary>
    public static AdPlacements? GetPlacementByName(PlacementNames placementName)
    {
        List<AdPlacements>? placements = Instance.AdPlacement;
        if (placements is null) return null;
        foreach (AdPlacements? placement in placements)
            if (placement is not null && placement.PlacementName == placementName) return placement;
        return null;
    }

    /// <summary>Copies the settings into the shared statics and the mediation settings.</summary>
    public static void OverrideSharedData()
    {
        QDLSettings s = Instance;
        ProjectInfo info = GetProjectInfo();

        SharedUtils.ProjectID = s.ProjectID;
        SharedUtils.Signature = s.UserSignature ?? "";
        SharedUtils.EnableLogs = s.EnableLogs;
        SharedUtils.TestAds = s.EnableTestAds;
        SharedUtils.Brand = info.Brand;
        SharedUtils.GameOrientation = s.ProjectOrientation;
        SharedUtils.Platform = s.Platform == Platforms.UDP ? Platforms.Google : s.Platform;
        SharedUtils.Category = info.Category;
        SharedUtils.ServiceHost = s.ServiceHost ?? "";

        PXSettings.Platform = s.Platform;
        PXSettings.Logs = s.EnableLogs;
        PXSettings.Brand = info.Brand;
    }

    /// <summary>The project record's switches, then the copy into the shared statics and the mediation settings.</summary>
    public static void OverrideProjectSettings(bool enableTestAds, bool enableAdvertismenets, bool enableCrosspromo, bool enableLogs)
    {
        QDLSettings s = Instance;
        s.EnableTestAds = enableTestAds;
        s.EnableAdvertisements = enableAdvertismenets;
        s.EnableCrossPromo = enableCrosspromo;
        s.EnableLogs = enableLogs;
        OverrideSharedData();
    }

    public static void OverridePlacements(List<AdPlacements>? placements) => Instance.AdPlacement = placements ?? new List<AdPlacements>();

    // Configuration faults are written whatever the log switch says: they must be seen to be fixed.
    static void Warn(string message) => Log.Warning("[QUADREL] " + message);
}

using Engine;

namespace TamberGames.Shared;

/// <summary>
/// Settings both packages share (filled by the framework at start-up), the log writer with
/// its source tags, and small helpers. The signature is a secret: it is never logged.
/// </summary>
public static class SharedUtils
{
    public enum MessageSource
    {
        QDL = 0,
        PX = 1,
        TAMBERADS = 2,
    }

    public enum MessageTypes
    {
        Info = 0,
        Error = 1,
        Warning = 2,
    }

    public enum SyncTypes
    {
        Project = 0,
        Icon = 1,
        Interstitial = 2,
        Placements = 3,
        IdFetch = 4,
        NetworkData = 5,
        Video = 6,
        CPId = 7,
        InterstitialVideo = 8,
        Spotlight = 9,
    }

    /// <summary>-1 until the framework copies its settings: no project.</summary>
    public static int ProjectID;
    public static string Signature = "";
    public static bool EnableLogs;
    public static bool TestAds;
    public static Brands Brand;
    /// <summary>A UDP build is stored as Google here.</summary>
    public static Platforms Platform;
    public static ProjectCategory Category;
    public static Orientation GameOrientation;

    /// <summary>Base address of the project service, from the framework settings.</summary>
    public static string ServiceHost = "";

    static SharedUtils()
    {
        ResetSettings();
        StaticReset.Register(ResetSettings);
    }

    static void ResetSettings()
    {
        ProjectID = -1;
        Signature = "";
        EnableLogs = true;
        TestAds = true;
        Brand = Brands.Quenfield;
        Platform = Platforms.Google;
        Category = ProjectCategory.Action;
        GameOrientation = Orientation.Landscape;
        ServiceHost = "";
    }

    public static int GetProjectId => ProjectID;

    /// <summary>Info and warnings only while logs are on; errors always.</summary>
    public static void Log(string? message, MessageSource source, MessageTypes type)
    {
        if (type != MessageTypes.Error && !EnableLogs) return;
        string prefix = source switch
        {
            MessageSource.QDL => "[QUADREL] ",
            MessageSource.PX => "[PLEXA] ",
            MessageSource.TAMBERADS => "[TAMBERADS] ",
            _ => "",
        };
        string line = prefix + message;
        switch (type)
        {
            case MessageTypes.Info: Engine.Log.Info(line); break;
            case MessageTypes.Warning: Engine.Log.Warning(line); break;
            case MessageTypes.Error: Engine.Log.Error(line); break;
        }
    }

    // The older writers all write at the info level, whatever their names say.
    public static void ShowMessage_QDL(string? message) => WriteOld("Quadrel: ", message);
    public static void ShowWarning_QDL(string? message) => WriteOld("Quadrel: ", message);
    public static void ShowError_QDL(string? message) => WriteOld("Quadrel: ", message);
    public static void ShowMessage_PX(string? message) => WriteOld("Vantoro: ", message);
    public static void ShowWarning_PX(string? message) => WriteOld("Vantoro: ", message);
    public static void ShowError_PX(string? message) => WriteOld("Vantoro: ", message);

    static void WriteOld(string prefix, string? message)
    {
        if (EnableLogs) Engine.Log.Info(prefix + message);
    }

    public static bool HasError_PX(string? query) => HasErrorWord(query, countFailed: true);

    /// <summary>As <see cref="HasError_PX"/>, but "failed" counts only while <paramref name="ignore"/> is false.</summary>
    public static bool HasError_QDL(string? query, bool ignore) => HasErrorWord(query, countFailed: !ignore);

    static bool HasErrorWord(string? query, bool countFailed)
    {
        if (query is null) return false;
        string lower = query.ToLowerInvariant();
        return (countFailed && lower.Contains("failed", StringComparison.Ordinal))
            || lower.Contains("sorry", StringComparison.Ordinal)
            || lower.Contains("invalid", StringComparison.Ordinal)
            || lower.Contains("mismatch", StringComparison.Ordinal);
    }

    public static bool IsStringValid(string? value) => !string.IsNullOrEmpty(value);

    /// <summary>The store's app page for the id; nothing for a UDP build (stored as Google here, so only by a direct write).</summary>
    public static void OpenAppURL(string appID)
    {
        string? url = StoreAppUrl(Platform, appID);
        if (url is not null) Application.OpenURL(url);
    }

    // The id is escaped, so it can only ever name an app, never add to the address.
    static string? StoreAppUrl(Platforms platform, string appID)
    {
        string id = Uri.EscapeDataString(appID ?? "");
        return platform switch
        {
            Platforms.Google => "https://play.google.com/store/apps/details?id=" + id,
            Platforms.Apple => "itms-apps://itunes.apple.com/app/id" + id,
            Platforms.Amazon => "https://www.amazon.com/gp/mas/dl/android?p=" + id,
            _ => null,
        };
    }

    public static Platforms GetCurrentPlatform() => Platform;

    /// <summary>
    /// Whether a bundle id belongs to the brand: it must contain the brand's lower-cased name
    /// (two brands also accept an older name). The text is the same whatever the flag.
    /// </summary>
    public static (bool, string) IsBundleIdValid(string? bundleId, Brands brand)
    {
        if (string.IsNullOrEmpty(bundleId)) return (false, "Bundle Identifier is empty !");
        bool valid = Enum.IsDefined(brand) && (bundleId.Contains(brand.ToString().ToLowerInvariant(), StringComparison.Ordinal)
            || (brand == Brands.Quenfield && bundleId.Contains("nelvaro", StringComparison.Ordinal))
            || (brand == Brands.Marrowby && bundleId.Contains("quistelmo", StringComparison.Ordinal)));
        return (valid, "Please choose correct Brand for this project !");
    }
}

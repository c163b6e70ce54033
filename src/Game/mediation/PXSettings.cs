using System.Text.Json.Serialization;
using Engine;
using TamberGames.Plexa;
using TamberGames.Shared;

/// <summary>
/// The mediation's settings asset: built-in ids, keys, switches and layout per store platform,
/// and the project record the framework hands over. Reached through static accessors; run-time
/// changes stay in memory. The signature and every key in it are secrets: never logged or shown.
/// </summary>
public sealed partial class PXSettings
{
    public static readonly string PX_Version;
    const string PXSettingsAssetName = "PXSettings";
    const string ResourcePath = "TamberGames/Plexa/" + PXSettingsAssetName;

    static PXSettings? instance;
    static PXSettings? fallback;

    static PXSettings()
    {
        PX_Version = "9.2";
        StaticReset.Register(() =>
        {
            instance = null;
            fallback = null;
        });
    }

    [JsonInclude] float adDelay = 0.5f;
    [JsonInclude] string? userSignature;
    [JsonInclude, JsonConverter(typeof(JsonStringEnumConverter<Brands>))] Brands brand;
    [JsonInclude, JsonConverter(typeof(JsonStringEnumConverter<Platforms>))] Platforms platform = Platforms.Google;
    [JsonInclude] float adTimer = 60f;
    Project? projectData = new();
    [JsonInclude] LevelPlayIDs levelPlayIDs_Google = new();
    [JsonInclude] LevelPlayIDs levelPlayIDs_Amazon = new();
    [JsonInclude] LevelPlayIDs levelPlayIDs_Apple = new();
    [JsonInclude] AdMobIDs admobIDs_Google = new();
    [JsonInclude] AdMobIDs admobIDs_Amazon = new();
    [JsonInclude] AdMobIDs admobIDs_Apple = new();
    [JsonInclude] GameAnalyticsIDs gameAnalyticsIDs_Google = new();
    [JsonInclude] GameAnalyticsIDs gameAnalyticsIDs_Amazon = new();
    [JsonInclude] GameAnalyticsIDs gameAnalyticsIDs_Apple = new();

    // The LevelPlay test app keys (8 lower-case hexadecimal characters each) are settings of the build.
    [JsonInclude] string levelPlayTestAppKey_Android = "";
    [JsonInclude] string levelPlayTestAppKey_iOS = "";

    [JsonInclude] bool remoteConfig;
    [JsonInclude, JsonConverter(typeof(JsonStringEnumConverter<RemoteNetworks>))] RemoteNetworks remoteNetwork = RemoteNetworks.NIMBO;
    [JsonInclude] bool AppOpen = true;
    [JsonInclude] bool Banner = true;
    [JsonInclude] bool MediumRectangle = true;
    [JsonInclude] bool Interstitial = true;
    [JsonInclude] bool RewardedVideo = true;
    [JsonInclude] bool RewardedInterstitial = false;
    [JsonInclude] bool NativeOverlay = false;
    [JsonInclude] bool AutoRequestAds = true;
    [JsonInclude, JsonConverter(typeof(JsonStringEnumConverter<BannerSizes>))] BannerSizes bannerSize = BannerSizes.SMART;
    [JsonInclude, JsonConverter(typeof(JsonStringEnumConverter<BannerPositions>))] BannerPositions bannerPosition = BannerPositions.TOP;
    [JsonInclude, JsonConverter(typeof(JsonStringEnumConverter<MRECPositions>))] MRECPositions mrecPosition = MRECPositions.BOTTOMLEFT;
    [JsonInclude] bool childDirected = false;
    [JsonInclude] bool logs;
    [JsonInclude] bool validation;
    [JsonInclude] bool testMode;
    [JsonInclude] bool testSuite;

    /// <summary>
    /// The asset at "TamberGames/Plexa/PXSettings", or null without one; a missing asset is
    /// looked for again at every access.
    /// </summary>
    public static PXSettings? Instance
    {
        get
        {
            if (instance is null) instance = Resources.Load<PXSettings>(ResourcePath);
            return instance;
        }
        set => instance = value;
    }

    /// <summary>The asset, or built-in defaults (announced by one error line) when the build lacks it.</summary>
    internal static PXSettings Current => Instance ?? Fallback;

    static PXSettings Fallback
    {
        get
        {
            if (fallback is null)
            {
                fallback = new PXSettings();
                SharedUtils.Log($"The mediation settings asset '{ResourcePath}' is missing; using the built-in defaults.",
                    SharedUtils.MessageSource.PX, SharedUtils.MessageTypes.Error);
            }
            return fallback;
        }
    }

    // Editor-side properties of the instance; the id filler writes through them too.
    public float AdTimer { get => adTimer; set => adTimer = value; }
    public BannerSizes BannerSize { get => bannerSize; set => bannerSize = value; }
    public LevelPlayIDs LevelPlayAdUnits_Google { get => levelPlayIDs_Google; set => levelPlayIDs_Google = value; }
    public LevelPlayIDs LevelPlayAdUnits_Amazon { get => levelPlayIDs_Amazon; set => levelPlayIDs_Amazon = value; }
    public LevelPlayIDs LevelPlayAdUnits_Apple { get => levelPlayIDs_Apple; set => levelPlayIDs_Apple = value; }
    public AdMobIDs AdmobIDs_Google { get => admobIDs_Google; set => admobIDs_Google = value; }
    public AdMobIDs AdmobIDs_Amazon { get => admobIDs_Amazon; set => admobIDs_Amazon = value; }
    public AdMobIDs AdmobIDs_Apple { get => admobIDs_Apple; set => admobIDs_Apple = value; }
    public GameAnalyticsIDs GameAnalyticsIDs_Google { get => gameAnalyticsIDs_Google; set => gameAnalyticsIDs_Google = value; }
    public GameAnalyticsIDs GameAnalyticsIDs_Amazon { get => gameAnalyticsIDs_Amazon; set => gameAnalyticsIDs_Amazon = value; }
    public GameAnalyticsIDs GameAnalyticsIDs_Apple { get => gameAnalyticsIDs_Apple; set => gameAnalyticsIDs_Apple = value; }
    public bool RemoteConfig { get => remoteConfig; set => remoteConfig = value; }
    public RemoteNetworks RemoteNetwork { get => remoteNetwork; set => remoteNetwork = value; }
}

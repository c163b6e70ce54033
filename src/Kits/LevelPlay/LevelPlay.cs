using Engine;
using Kits.Common;

namespace Kits.LevelPlay;

/// <summary>
/// The stand-in LevelPlay mediation SDK: start-up with an app key, metadata, the consent flag,
/// the integration check and test suite, impression data, and the ad objects
/// (<see cref="LevelPlayBannerAd"/>, <see cref="LevelPlayInterstitialAd"/>, <see cref="LevelPlayRewardedAd"/>).
/// Every call goes to the desktop stand-in, which serves test ads in the game window, unless a
/// test installed the scripted one with <see cref="UseScripted"/>. A new world starts with the
/// desktop one and no listeners. All events are raised on the main thread.
/// </summary>
public static class LevelPlay
{
    static readonly KitService<ILevelPlayService, DesktopLevelPlay, ScriptedLevelPlay> Services = new(static () => new DesktopLevelPlay(), static () => new ScriptedLevelPlay());

    static LevelPlay() => StaticReset.Register(() =>
    {
        OnInitSuccess = null;
        OnInitFailed = null;
        OnImpressionDataReady = null;
    });

    internal static ILevelPlayService Service => Services.Current;

    /// <summary>Installs a new scripted SDK for the rest of this world and returns it.</summary>
    public static ScriptedLevelPlay UseScripted() => Services.UseScripted();

    /// <summary>Installs a new desktop SDK (the default) and returns it.</summary>
    public static DesktopLevelPlay UseDesktop() => Services.UseDesktop();

    /// <summary>The scripted SDK in use, or null.</summary>
    public static ScriptedLevelPlay? Scripted => Services.Scripted;

    public static LevelPlayAgent Agent { get; } = new();

    public static event Action<LevelPlayConfiguration>? OnInitSuccess;
    public static event Action<LevelPlayInitError>? OnInitFailed;
    public static event Action<LevelPlayImpressionData>? OnImpressionDataReady;

    /// <summary>Starts the SDK; the answer is <see cref="OnInitSuccess"/> or <see cref="OnInitFailed"/>.</summary>
    public static void Init(string appKey) => Service.Init(appKey ?? "");

    public static void SetMetaData(string key, string value) => Service.SetMetaData(key ?? "", value ?? "");

    /// <summary>Whether the user consented to personalised ads.</summary>
    public static void SetConsent(bool consent) => Service.SetConsent(consent);

    public static void ValidateIntegration() => Service.ValidateIntegration();

    public static void LaunchTestSuite() => Service.LaunchTestSuite();

    internal static void RaiseInitSuccess(LevelPlayConfiguration configuration) => OnInitSuccess?.Invoke(configuration);
    internal static void RaiseInitFailed(LevelPlayInitError error) => OnInitFailed?.Invoke(error);
    internal static void RaiseImpression(LevelPlayImpressionData data) => OnImpressionDataReady?.Invoke(data);
}

using Engine;
using Kits.Common;

namespace Kits.AdMob;

/// <summary>
/// The stand-in AdMob SDK: start-up, the app-wide request configuration, and the loaders of
/// <see cref="AppOpenAd"/>, <see cref="RewardedInterstitialAd"/> and <see cref="NativeOverlayAd"/>;
/// <see cref="AppStateEventNotifier"/> reports the app going to the background and back.
/// Every call goes to the desktop stand-in, which serves test ads in the game window, unless a
/// test installed the scripted one with <see cref="UseScripted"/>. A new world starts with the
/// desktop one. Every callback and event arrives on the main thread.
/// </summary>
public static class MobileAds
{
    static readonly KitService<IAdMobService, DesktopAdMob, ScriptedAdMob> Services = new(static () => new DesktopAdMob(), static () => new ScriptedAdMob());

    static MobileAds() => StaticReset.Register(() => _raiseOnMainThread = false);

    internal static IAdMobService Service => Services.Current;

    /// <summary>Installs a new scripted SDK for the rest of this world and returns it.</summary>
    public static ScriptedAdMob UseScripted() => Services.UseScripted();

    /// <summary>Installs a new desktop SDK (the default) and returns it.</summary>
    public static DesktopAdMob UseDesktop() => Services.UseDesktop();

    /// <summary>The scripted SDK in use, or null.</summary>
    public static ScriptedAdMob? Scripted => Services.Scripted;

    /// <summary>Starts the SDK; the callback gets the status, or null when the start failed.</summary>
    public static void Initialize(Action<InitializationStatus?> callback) => Service.Initialize(callback);

    public static void SetRequestConfiguration(RequestConfiguration configuration) => Service.SetRequestConfiguration(configuration);

    /// <summary>On iOS, whether the app pauses while a full-screen ad is up; kept for the adapter's set-up.</summary>
    public static void SetiOSAppPauseOnBackground(bool pause) => Service.SetAppPauseOnBackground(pause);

    /// <summary>Events always arrive on the main thread here; the switch is recorded for the adapter's set-up.</summary>
    public static bool RaiseAdEventsOnMainThread
    {
        get => _raiseOnMainThread;
        set
        {
            _raiseOnMainThread = value;
            Service.SetRaiseEventsOnMainThread(value);
        }
    }

    static bool _raiseOnMainThread;
}

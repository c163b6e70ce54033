using Kits.Common;
using Kits.NativeServices;
using Microsoft.Extensions.Logging.Abstractions;
using ProjectService;
using TestSupport;

namespace Game.Tests.Framework.Screens;

/// <summary>
/// A new player's first start, played headless through an input script as a window run would
/// play it: every platform screen (the consent form, the first app-open ad, the reminder
/// question) comes up alone, in that order, and the clicks reach the level selection.
/// </summary>
public class FirstStartPlaytests : GameTest
{
    // Pixels from the window's top-left corner at 1280 x 720.
    const string Accept = "930 527";
    const string CloseAd = "640 565";
    const string Allow = "790 461";
    const string Play = "270 345";

    /// <summary>Without the project service: the start runs on the built-in settings, whose placements show no app-open ad.</summary>
    static readonly string OfflineScript = Script((3.0, Accept), (6.0, Allow), (9.0, Play));

    /// <summary>With the shipped service's record, the first app-open ad follows the consent form and is closed.</summary>
    static readonly string OnlineScript = Script((3.0, Accept), (8.5, CloseAd), (10.0, Allow), (12.0, Play));

    [Fact]
    public void Offline_the_consent_form_then_the_reminder_question_then_play_reaches_the_level_selection()
    {
        QDLSettings.Instance.ServiceHost = "http://127.0.0.1:" + LocalHttpServer.FreePort();
        Play_through(OfflineScript,
            (2.9, "SplashScreen", KitModal.ConsentForm),
            (5.9, "MainMenu", KitModal.Alert),
            (8.9, "MainMenu", null),
            (16.0, "LevelSelection", null));
    }

    [Fact]
    public async Task Online_the_first_app_open_ad_comes_after_the_consent_form_and_the_reminder_question_after_the_ad()
    {
        await using ProjectServiceHost service = await ProjectServiceHost.StartAsync(ProjectServiceOptions.DefaultDataDirectory, 0, NullLoggerProvider.Instance);
        QDLSettings.Instance.ServiceHost = service.Address.ToString();
        Play_through(OnlineScript,
            (2.9, "SplashScreen", KitModal.ConsentForm),
            (6.0, "SplashScreen", KitModal.FullScreenAd),
            (9.9, "MainMenu", KitModal.Alert),
            (11.9, "MainMenu", null),
            (18.0, "LevelSelection", KitModal.FullScreenAd)); // the record's interstitial on entering the level selection
        Assert.Contains("[PLEXA] [AdClosed] : [AppOpen] : [AppOpen] : [ADMOB] AppOpen closed for ad unit: ca-app-pub-3940256099942544/9257395921", Lines(LogLevel.Info));
    }

    /// <summary>Plays the script and checks, at each moment, the scene and the one platform screen a player sees.</summary>
    void Play_through(string script, params (double At, string Scene, KitModal? Screen)[] checkpoints)
    {
        Host.HoldTimeForWeb = true;
        InputScript.Parse(script).Attach(Host.World);
        Host.LoadFirstScene("SplashScreen");
        var stacked = new List<string>();
        EngineLoop.AddHook(FramePhase.LateUpdate, () =>
        {
            string open = string.Join(" + ", Enum.GetValues<KitModal>().Where(KitModals.IsOpen));
            if (open.Contains('+')) stacked.Add($"{Time.RealtimeSinceStartupPrecise:0.00} s: {open}");
        });

        foreach ((double at, string scene, KitModal? screen) in checkpoints)
        {
            Host.Run(at - Time.RealtimeSinceStartupPrecise);
            string seen = string.Join(", ", Enum.GetValues<KitModal>().Where(KitModals.IsOpen));
            Assert.True((SceneManager.GetActiveScene().Name, seen) == (scene, screen?.ToString() ?? ""),
                $"at {at} s the player sees {SceneManager.GetActiveScene().Name} under [{seen}], expected {scene} under [{screen}]");
        }

        Assert.Empty(stacked);
        Assert.Equal(1, Preferences.GetInt(PX_PrivacyConsent.ConsentStateKey));
        Assert.Equal(NotificationPermissionStatus.Authorized, ((DesktopNotificationService)NativeKit.Notifications).PermissionStatus);
    }

    static string Script(params (double At, string Point)[] clicks)
        => string.Join('\n', clicks.Select(c => FormattableString.Invariant($"{c.At} mouse move {c.Point}\n{c.At + 0.1} mouse click left")));
}

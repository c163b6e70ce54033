using TamberGames.Shared;

namespace Game.Tests.Mediation.TestScene;

/// <summary>The mediation test scene loaded on a headless world, its panel at hand.</summary>
public abstract class TestSceneTest : GameTest
{
    protected readonly PX_Demo Demo;

    /// <summary>No dialog, no window: consent settles at once without consent rules unless a test plans otherwise.</summary>
    protected readonly Kits.Consent.ScriptedConsent Consent;

    protected TestSceneTest()
    {
        // Installed once the world exists: a new world resets the kits.
        Consent = Kits.Consent.ConsentPlatform.UseScripted();
        Consent.GdprApplies = false;
        Kits.AdMob.MobileAds.UseScripted();
        Kits.LevelPlay.LevelPlay.UseScripted();
        Kits.GameAnalytics.GameAnalyticsSdk.UseScripted();
        QDLSettings.Instance.EnableAdvertisements = true;
        Host.LoadFirstScene(global::Content.MediationTestScene.Name);
        Host.Step();
        Demo = EngineObject.FindFirstObjectByType<PX_Demo>()!;
    }

    /// <summary>
    /// Steps frames until the condition holds. The project request runs on a worker in real
    /// time, so between frames this gives the worker the thread briefly; it gives up after a few real seconds.
    /// </summary>
    protected void WaitUntil(Func<bool> condition, string what, double maxSeconds = 10)
        => RealTime.StepUntil(Host, condition, what, maxSeconds);

    /// <summary>Presses Initialize against the address and waits until the mediation has been asked to start.</summary>
    protected void StartAgainst(string serviceHost)
    {
        Demo.ServiceHost = serviceHost;
        Demo.InitializeButton!.OnClick.Invoke();
        WaitUntil(() => Logs.Contains("[PLEXA] Initializing CMP"), "the mediation start");
        Host.Step();
    }

    protected static bool On(Engine.Button? button) => button!.Interactable;

    protected static void Raise(TamberGames.Plexa.AdType kind, TamberGames.Plexa.AdEventType ev)
        => PlexaEvents.RaiseAdEvent(kind, PlacementNames.Default, ev, "test");
}

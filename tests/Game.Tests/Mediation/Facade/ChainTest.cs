using Kits.AdMob;
using Kits.Consent;
using Kits.GameAnalytics;
using Kits.LevelPlay;

namespace Game.Tests.Mediation.Facade;

/// <summary>
/// A facade on the scripted kits: consent without consent rules (settled as given), AdMob and
/// LevelPlay answering at once unless a test plans otherwise, the configured (not test) ad units,
/// and a record that enables every placement the tests show on.
/// </summary>
public abstract class ChainTest : FacadeTest
{
    protected const string PrimaryInterstitial = "local-lp-google-interstitial";
    protected const string SecondaryInterstitial = "local-lp-google-interstitial-2";
    protected const string AppOpenUnit = "local-am-google-appopen";

    protected readonly ScriptedConsent Consent;
    protected readonly ScriptedAdMob AdMob;
    protected readonly ScriptedLevelPlay LevelPlaySdk;
    protected readonly ScriptedGameAnalytics Analytics;

    protected ChainTest()
    {
        // Installed once the world exists: a new world resets the kits.
        Consent = ConsentPlatform.UseScripted();
        AdMob = MobileAds.UseScripted();
        LevelPlaySdk = LevelPlay.UseScripted();
        Analytics = GameAnalyticsSdk.UseScripted();
        Consent.GdprApplies = false;
        PXSettings.TestMode = false;
        UsePlacements("AppOpen:on,Banner:on,MediumRectangle:on,MainMenu:on,LevelComplete:on");
    }

    /// <summary>The facade started and its chain begun on the empty record (built-in settings).</summary>
    protected Plexa Begin()
    {
        Plexa facade = StartFacade();
        facade.Initialize(null, null, null);
        return facade;
    }

    protected int AppOpenLoads => AdMob.CallsOf("Load").Count(c => c.Detail.StartsWith("AppOpen", StringComparison.Ordinal));

    protected int LevelPlayStarts => LevelPlaySdk.CountOf("Init");
    protected int AdMobStarts => AdMob.CountOf("Initialize");

    protected bool LoaderShown(Plexa facade)
        => facade.GetComponentsInChildren<Canvas>(includeInactive: true).Single().GameObject.ActiveSelf;
}

using Kits.Common;
using TamberGames.Plexa;
using TamberGames.Shared;

namespace Game.Tests.Mediation.NetworkAdapters;

/// <summary>
/// A world with its own mediation settings (logs on, Google, configured ids), the scripted SDK
/// installed and the adapter under test added to a fresh object, as the facade adds it.
/// </summary>
public abstract class NetworkTest<TAdapter, TSdk> : GameTest
    where TAdapter : Component, IAdNetwork, new()
    where TSdk : ScriptedKit
{
    protected readonly PXSettings Settings = new();
    protected readonly AdAnswers Answers = new();

    protected readonly TSdk Sdk;
    protected readonly TAdapter Adapter;

    // Made here, not in field initialisers: those would run before the base class makes the world.
    protected NetworkTest(Func<TSdk> useScripted)
    {
        PXSettings.Instance = Settings;
        PXSettings.Platform = Platforms.Google;
        PXSettings.Logs = true;
        Settings.LevelPlayAdUnits_Google = new LevelPlayIDs("lp-app-key-1234")
        {
            AdUnits_Primary = new LevelPlayAdUnits { BannerId = "lp-banner", MrecId = "lp-mrec", InterstitialId = "lp-inter", RewardedId = "lp-rewarded" },
            AdUnits_Secondary = new LevelPlayAdUnits { InterstitialId = "lp-inter-2" },
        };
        Settings.AdmobIDs_Google = new AdMobIDs("am-app")
        {
            AdUnits = new AdMobAdUnits { AppOpenId = "am-open", NativeOverlayId = "am-native", RewardedInterstitialId = "am-rewarded-inter" },
        };
        Sdk = useScripted();
        Adapter = new GameObject("Plexa").AddComponent<TAdapter>();
    }

    /// <summary>Starts the adapter, checks that it answered success inside the call, and forgets the SDK calls so far.</summary>
    protected void Start()
    {
        bool? started = null;
        Adapter.Initialize((success, _) => started = success);
        Assert.True(started);
        Sdk.ClearCalls();
    }

    /// <summary>Requests the kind and checks that the load was answered with success inside the call.</summary>
    protected void Load(AdType kind)
    {
        Adapter.RequestAd(kind, Answers.Load);
        Assert.True(Answers.Loads[^1].Success);
    }
}

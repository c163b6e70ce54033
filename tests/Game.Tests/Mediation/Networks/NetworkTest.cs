using TamberGames.Plexa;
using TamberGames.Shared;

namespace Game.Tests.Mediation.NetworkAdapters;

/// <summary>A world with its own mediation settings (logs on, Google, configured ids) for an adapter under test.</summary>
public abstract class NetworkTest : GameTest
{
    protected readonly PXSettings Settings = new();
    protected readonly AdAnswers Answers = new();

    protected NetworkTest()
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
    }

    /// <summary>Adds the adapter to a fresh object, as the facade does.</summary>
    protected static T Adapter<T>() where T : Component, new() => new GameObject("Plexa").AddComponent<T>();

    /// <summary>Starts the adapter and checks that it answered success inside the call.</summary>
    protected static void StartAt(IAdNetwork adapter)
    {
        bool? started = null;
        adapter.Initialize((success, _) => started = success);
        Assert.True(started);
    }

    /// <summary>Requests the kind and checks that the load was answered with success inside the call.</summary>
    protected void LoadAt(IAdNetwork adapter, AdType kind)
    {
        adapter.RequestAd(kind, Answers.Load);
        Assert.True(Answers.Loads[^1].Success);
    }
}

/*
 * Builds records of LevelPlay and AdMob test ad units, chosen by the platform held in the current
 * settings. The unit ids are fixed in the code, while the LevelPlay app key and the AdMob app id
 * are read from the settings. Each call creates a new record and stores nothing, so the configured
 * ids stay as they are.
 */
using TamberGames.Plexa;
using TamberGames.Shared;

public sealed partial class PXSettings
{
    /// <summary>A new record of the LevelPlay test units: the iOS set for Apple, the Android set otherwise.</summary>
    public static LevelPlayIDs GetLevelPlayTestIds()
    {
        PXSettings s = Current;
        // There are just two sets, so Google, Amazon and UDP builds all take the Android one.
        bool apple = s.platform == Platforms.Apple;
        var ids = new LevelPlayIDs(apple ? s.levelPlayTestAppKey_iOS : s.levelPlayTestAppKey_Android)
        {
            AdUnits_Primary = LevelPlayTestUnits(apple),
            AdUnits_Secondary = LevelPlayTestUnits(apple),
        };
        return ids;
    }

    /// <summary>
    /// Called once for each set, so primary and secondary hold equal ids in separate objects, and
    /// changing one leaves the other alone.
    /// </summary>
    static LevelPlayAdUnits LevelPlayTestUnits(bool apple) => apple
        ? new LevelPlayAdUnits { BannerId = "iep3rxsyp9na3rw8", MrecId = "iep3rxsyp9na3rw8", InterstitialId = "wmgt0712uuux8ju4", RewardedId = "qwouvdrkuwivay5q" }
        : new LevelPlayAdUnits { BannerId = "thnfvcsog13bhn08", MrecId = "thnfvcsog13bhn08", InterstitialId = "aeyqi3vqlv6o8sh9", RewardedId = "76yy3nay3ceui2a3" };

    /// <summary>A new record of the published AdMob test units with the configured app id; the iOS set for Apple.</summary>
    public static AdMobIDs GetAdMobTestIds()
    {
        PXSettings s = Current;
        bool apple = s.platform == Platforms.Apple;
        AdMobIDs? configured = apple ? s.admobIDs_Apple : s.admobIDs_Google;
        // Only the app id is taken from the configured record; its ad units are ignored. A missing
        // record or app id gives the empty text instead of an exception.
        var ids = new AdMobIDs(configured?.AppId ?? "");
        ids.AdUnits = apple
            ? new AdMobAdUnits
            {
                BannerId = "ca-app-pub-3940256099942544/2934735716",
                MrecId = "ca-app-pub-3940256099942544/2934735716",
                InterstitialId = "ca-app-pub-3940256099942544/4411468910",
                RewardedId = "ca-app-pub-3940256099942544/1712485313",
                AppOpenId = "ca-app-pub-3940256099942544/5575463023",
                RewardedInterstitialId = "ca-app-pub-3940256099942544/6978759866",
                NativeOverlayId = "ca-app-pub-3940256099942544/3986624511",
            }
            : new AdMobAdUnits
            {
                BannerId = "ca-app-pub-3940256099942544/6300978111",
                MrecId = "ca-app-pub-3940256099942544/6300978111",
                InterstitialId = "ca-app-pub-3940256099942544/1033173712",
                RewardedId = "ca-app-pub-3940256099942544/5224354917",
                AppOpenId = "ca-app-pub-3940256099942544/9257395921",
                RewardedInterstitialId = "ca-app-pub-3940256099942544/5354046379",
                NativeOverlayId = "ca-app-pub-3940256099942544/2247696110",
            };
        return ids;
    }
}

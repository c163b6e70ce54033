/*
 * Carries a project record into the mediation settings in memory. SetMediationData walks the
 * configurations and passes each one with a known platform to ApplyPlatformConfig, which stores
 * its LevelPlay, AdMob and GameAnalytics ids under that platform. Timer, layout and remote data
 * exist once for the whole build, so only the configuration of the build's own platform may set
 * them. All writes go to PXSettings.Current, the loaded asset or its fallback, so the asset should
 * be in place first: values written to the fallback are not carried over to an asset found later.
 */
using Engine;
using Kits.GameAnalytics;
using TamberGames.Plexa;
using TamberGames.Shared;
using static TamberGames.Shared.SharedUtils;

/// <summary>
/// Copies the project record's switches and ad configurations into the mediation settings
/// when the mediation starts. Ids are trimmed, and a missing one is stored as the empty text.
/// </summary>
public static class PXSettingsHelper
{
    /// <summary>The record's campaigns, as the facade stored them (null when the record has none).</summary>
    public static List<CampaignData>? _campaigns = new();

    /// <summary>
    /// Read when SetMediationData gets null, which is how PXSettings.SetMediationDataConfig calls
    /// it.
    /// </summary>
    static List<AdConfig> _adconfigs = new();

    /// <summary>
    /// Runs once, before the first use of the class, and registers a reset that swaps in new lists,
    /// so records of an earlier session are not kept.
    /// </summary>
    static PXSettingsHelper() => StaticReset.Register(() =>
    {
        _campaigns = new List<CampaignData>();
        _adconfigs = new List<AdConfig>();
    });

    /// <summary>The record's test-ads and log switches; its ads and cross-promotion switches are the framework's.</summary>
    public static void OverrideProjectData(ProjectConfig? projectConfig)
    {
        // Without a record both switches keep their current values.
        if (projectConfig is null) return;
        PXSettings.TestMode = projectConfig.IsTestAdsEnabled;
        PXSettings.Logs = projectConfig.IsLogsEnabled;
    }

    /// <summary>
    /// Applies each configuration whose platform text is exactly "Google", "Apple" or "Amazon",
    /// in list order (a later one for the same platform wins); others are skipped.
    /// </summary>
    public static void SetMediationData(List<AdConfig>? adConfigs)
    {
        adConfigs ??= _adconfigs;
        foreach (AdConfig? config in adConfigs)
        {
            if (config is null) continue;
            // The match is exact: "google" or "Google " gives null and the entry is passed over
            // without a log line.
            Platforms? platform = config.Platform switch
            {
                "Google" => Platforms.Google,
                "Apple" => Platforms.Apple,
                "Amazon" => Platforms.Amazon,
                _ => null,
            };
            if (platform is { } p) ApplyPlatformConfig(config, config.AdIds, p);
        }
    }

    static void ApplyPlatformConfig(AdConfig? config, AdIds? adIds, Platforms platform)
    {
        // Both guards return before anything is written, so a configuration lacking its ids or its
        // data leaves the platform's earlier ids in place.
        if (config is null || adIds is null)
        {
            Log("Config or AdIds is null \u2014 skipping platform config", MessageSource.PX, MessageTypes.Warning);
            return;
        }
        ConfigData? data = config.ConfigData;
        if (data is null)
        {
            Log($"Config Data does not exist for platform ({platform})", MessageSource.PX, MessageTypes.Info);
            return;
        }

        // Ids are stored for the configuration's own platform even when the build targets another
        // one, since each platform has its own slot.
        SetLevelPlayIds(platform, adIds);
        SetAdMobIds(platform, adIds);
        SetGameAnalyticsIds(platform, adIds);

        // The values below have a single slot, so another platform's configuration would overwrite
        // them. A UDP build matches none of the three names and keeps its current timer and
        // layout.
        if (platform != PXSettings.Platform) return;
        PXSettings settings = Settings;
        settings.AdTimer = data.AdTimer;
        // The casts do not check the number: a 0 in the record is stored as 0, the "not set" value
        // that no member names.
        settings.BannerSize = (BannerSizes)data.BannerSize;
        PXSettings.BannerPosition = (BannerPositions)data.BannerPosition;
        // The record counts medium-rectangle positions from 0, the enumeration from 1.
        PXSettings.MRECPosition = (MRECPositions)unchecked(data.MRECPosition + 1);

        // Remote data comes last and needs the switch on, the NIMBO network and a text that is not
        // null. If it cannot be applied, the ids and layout set above remain.
        if (settings.RemoteConfig && settings.RemoteNetwork == RemoteNetworks.NIMBO && data.RemoteConfig is { } remoteText)
            ApplyRemoteConfig(remoteText);
    }

    static void ApplyRemoteConfig(string remoteText)
    {
        RemoteData? remote;
        // Parsing precedes the holder lookup, so unreadable text leaves the holder's present data
        // untouched. Only ArgumentException is handled here; any other exception reaches the
        // caller of SetMediationData.
        try { remote = RecordJson.FromJson<RemoteData>(remoteText); }
        catch (ArgumentException e)
        {
            Log("Remote config data couldn't be read: " + e.Message, MessageSource.PX, MessageTypes.Warning);
            return;
        }
        PX_RemoteConfig? holder = Singleton<PX_RemoteConfig>.Instance;
        if (holder == null)
        {
            Log("Remote config holder not found; remote config data not applied.", MessageSource.PX, MessageTypes.Warning);
            return;
        }
        holder.Data = remote;
        Log("Remote config data updated with: " + remoteText, MessageSource.PX, MessageTypes.Info);
    }

    static void SetLevelPlayIds(Platforms platform, AdIds adIds)
    {
        // A whole new record replaces the old one, so an id missing from the configuration becomes
        // empty rather than keeping its earlier value. Code that fetched the previous record still
        // holds the old ids.
        var ids = new LevelPlayIDs(Clean(adIds.ISKey))
        {
            AdUnits_Primary = new LevelPlayAdUnits
            {
                BannerId = Clean(adIds.ISBannerIdPrimary),
                MrecId = Clean(adIds.ISMrecIdPrimary),
                InterstitialId = Clean(adIds.ISInterstitialIdPrimary),
                RewardedId = Clean(adIds.ISRewardedIdPrimary),
            },
            AdUnits_Secondary = new LevelPlayAdUnits
            {
                BannerId = Clean(adIds.ISBannerIdSecondary),
                MrecId = Clean(adIds.ISMrecIdSecondary),
                InterstitialId = Clean(adIds.ISInterstitialIdSecondary),
                RewardedId = Clean(adIds.ISRewardedIdSecondary),
            },
        };
        PXSettings settings = Settings;
        switch (platform)
        {
            case Platforms.Google: settings.LevelPlayAdUnits_Google = ids; break;
            case Platforms.Apple: settings.LevelPlayAdUnits_Apple = ids; break;
            case Platforms.Amazon: settings.LevelPlayAdUnits_Amazon = ids; break;
        }
    }

    static void SetAdMobIds(Platforms platform, AdIds adIds)
    {
        // Replaced as a whole too, with the same effect on missing ids.
        var ids = new AdMobIDs(Clean(adIds.AdmobAppId))
        {
            AdUnits = new AdMobAdUnits
            {
                BannerId = Clean(adIds.AdmobBannerId),
                InterstitialId = Clean(adIds.AdmobInterstitialid),
                RewardedId = Clean(adIds.AdmobRewardedid),
                MrecId = Clean(adIds.AdmobMrecid),
                AppOpenId = Clean(adIds.AdmobAppOpenid),
                NativeOverlayId = Clean(adIds.AdmobNativeid),
                RewardedInterstitialId = Clean(adIds.AdmobRewardedInterid),
            },
        };
        PXSettings settings = Settings;
        switch (platform)
        {
            case Platforms.Google: settings.AdmobIDs_Google = ids; break;
            case Platforms.Apple: settings.AdmobIDs_Apple = ids; break;
            case Platforms.Amazon: settings.AdmobIDs_Amazon = ids; break;
        }
    }

    static void SetGameAnalyticsIds(Platforms platform, AdIds adIds)
    {
        GameAnalyticsSettings analytics = GameAnalyticsSettings.Instance;
        analytics.CurrentInspectorState = InspectorStates.Basic;
        // The key lists are addressed by the store platform's value: 0 Google, 1 Apple, 2 Amazon.
        if (analytics.Platforms.Count <= 2)
        {
            while (analytics.Platforms.Count > 0) analytics.RemovePlatformAtIndex(0);
            // The order of these calls sets the indexes: Google at 0, Apple at 1, and Amazon, also
            // Android, at 2. With three entries present, the call for the next configuration skips
            // the rebuild and the indexes stay put.
            analytics.AddPlatform(RuntimePlatform.Android);
            analytics.AddPlatform(RuntimePlatform.IPhonePlayer);
            analytics.AddPlatform(RuntimePlatform.Android);
        }
        analytics.UsePlayerSettingsBuildNumber = true;

        var ids = new GameAnalyticsIDs(Clean(adIds.GAGameKey), Clean(adIds.GASecretKey));
        PXSettings settings = Settings;
        switch (platform)
        {
            case Platforms.Google: settings.GameAnalyticsIDs_Google = ids; break;
            case Platforms.Apple: settings.GameAnalyticsIDs_Apple = ids; break;
            case Platforms.Amazon: settings.GameAnalyticsIDs_Amazon = ids; break;
            // Leaves before the key updates, so a platform without an entry never becomes an index
            // into the key lists.
            default: return;
        }
        // The cast relies on the platform values matching the list order above; renumbering
        // Platforms or reordering the entries would put keys under the wrong store.
        analytics.UpdateGameKey((int)platform, ids.GameKey);
        analytics.UpdateSecretKey((int)platform, ids.SecretKey);
    }

    // The asset, or the defaults the static accessors fall back to without it.
    static PXSettings Settings => PXSettings.Current;

    /// <summary>
    /// " abc " becomes "abc"; null and text of only spaces both become the empty text, so the
    /// stored ids are never null.
    /// </summary>
    static string Clean(string? id) => id?.Trim() ?? "";
}

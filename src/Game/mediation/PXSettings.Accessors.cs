using TamberGames.Plexa;
using TamberGames.Shared;
using static TamberGames.Shared.SharedUtils;

public sealed partial class PXSettings
{
    public static Brands Brand { get => Current.brand; set => Current.brand = value; }

    /// <summary>The build's store platform; a UDP build stays UDP here.</summary>
    public static Platforms Platform { get => Current.platform; set => Current.platform = value; }
    public static bool TestMode { get => Current.testMode; set => Current.testMode = value; }

    /// <summary>The adapters build their message texts only while this is on.</summary>
    public static bool Logs { get => Current.logs; set => Current.logs = value; }
    public static bool TestSuite { get => Current.testSuite; set => Current.testSuite = value; }
    public static bool Validation { get => Current.validation; set => Current.validation = value; }
    public static string? UserSignature { get => Current.userSignature; set => Current.userSignature = value; }
    public static BannerPositions BannerPosition { get => Current.bannerPosition; set => Current.bannerPosition = value; }
    public static MRECPositions MRECPosition { get => Current.mrecPosition; set => Current.mrecPosition = value; }

    public static bool GetAppOpen() => Current.AppOpen;
    public static bool GetBanner() => Current.Banner;
    public static bool GetMediumRectangle() => Current.MediumRectangle;
    public static bool GetInterstitial() => Current.Interstitial;
    public static bool GetRewardedVideo() => Current.RewardedVideo;
    public static bool GetRewardedInterstitial() => Current.RewardedInterstitial;
    public static bool GetNativeOverlay() => Current.NativeOverlay;
    public static bool GetAutoRequestAds() => Current.AutoRequestAds;
    public static bool IsChildDirected() => Current.childDirected;
    public static float GetAdDelay() => Current.adDelay;

    /// <summary>Holds the record; its placements decide every show. A missing record is refused and the held one stays.</summary>
    public static void SetProjectData(Project? project)
    {
        if (project is null)
        {
            Log("Project data is null. Please provide a valid project data.", MessageSource.PX, MessageTypes.Error);
            return;
        }
        Current.projectData = project;
    }

    /// <summary>The ids of the build's store platform; none for UDP.</summary>
    public static LevelPlayIDs? GetLevelPlayIDs()
    {
        PXSettings s = Current;
        return PerPlatform.Pick<LevelPlayIDs?>(s.platform, s.levelPlayIDs_Google, s.levelPlayIDs_Apple, s.levelPlayIDs_Amazon, null);
    }

    /// <summary>The ids of the build's store platform; none for UDP.</summary>
    public static AdMobIDs? GetAdMobIds()
    {
        PXSettings s = Current;
        return PerPlatform.Pick<AdMobIDs?>(s.platform, s.admobIDs_Google, s.admobIDs_Apple, s.admobIDs_Amazon, null);
    }

    /// <summary>The framework's advertisements switch.</summary>
    public static bool IsAdvertisementsEnabled() => QDLSettings.IsAdvertisementsEnabled();

    /// <summary>The first placement record of the held project whose name matches, letter case aside.</summary>
    public static AdPlacement? GetPlacementDataByName(PlacementNames placementName)
    {
        PXSettings? s = Instance;
        if (s is null)
        {
            Log("PXSettings instance is null!", MessageSource.PX, MessageTypes.Error);
            return null;
        }
        if (s.projectData is null)
        {
            Log("Project data is null!", MessageSource.PX, MessageTypes.Error);
            return null;
        }
        List<AdPlacement>? placements = s.projectData.AdPlacements;
        if (placements is null || placements.Count == 0) return null;
        string wanted = placementName.ToString().ToLowerInvariant();
        foreach (AdPlacement? placement in placements)
        {
            if (placement?.PlacementName is { } name && name.ToLowerInvariant() == wanted) return placement;
        }
        return null;
    }

    public static void SetMediationDataConfig() => PXSettingsHelper.SetMediationData(null);
}

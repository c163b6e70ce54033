using Engine;
using TamberGames.Quadrel.Settings;
using TamberGames.Shared;

public sealed partial class QDLSettings
{
    const string BrandLogoFolder = "TamberGames/BrandLogo/";

    /// <summary>The project info of the build's store platform; never null.</summary>
    public static ProjectInfo GetProjectInfo() => GetProjectInfoExplicit(Instance.Platform);

    /// <summary>
    /// The project info of the platform; an empty one for a value outside the four store
    /// platforms, and an empty one (with a warning) when the asset has none for the platform.
    /// </summary>
    public static ProjectInfo GetProjectInfoExplicit(Platforms platform)
    {
        QDLSettings s = Instance;
        ProjectInfo? info;
        switch (platform)
        {
            case Platforms.Google: info = s.ProjectData_Google; break;
            case Platforms.Apple: info = s.ProjectData_Apple; break;
            case Platforms.Amazon: info = s.ProjectData_Amazon; break;
            case Platforms.UDP: info = s.ProjectData_UDP; break;
            default: return new ProjectInfo();
        }
        if (info is not null) return info;

        int bit = 1 << (int)platform;
        if ((_warnedMissingInfo & bit) == 0)
        {
            _warnedMissingInfo |= bit;
            Warn($"The framework settings have no project info for the platform {platform}; using an empty one.");
        }
        return new ProjectInfo("", Brands.Quenfield, ProjectCategory.Action, "");
    }

    /// <summary>The brand of the build's store platform; <see cref="Brands.Ostrel"/> for a value outside the four.</summary>
    public static Brands GetBrand() => GetBrandExplicit(Instance.Platform);

    public static Brands GetBrandExplicit(Platforms platform)
        => platform is Platforms.Google or Platforms.Apple or Platforms.Amazon or Platforms.UDP
            ? GetProjectInfoExplicit(platform).Brand
            : Brands.Ostrel;

    public static string? GetRateUsURL()
    {
        QDLSettings s = Instance;
        return s.Platform switch
        {
            Platforms.Google => s.RateUs_Google,
            Platforms.Apple => s.RateUs_Apple,
            Platforms.Amazon => s.RateUs_Amazon,
            Platforms.UDP => "UPD RateUs",
            _ => null,
        };
    }

    public static string? GetMoreGamesURL()
    {
        QDLSettings s = Instance;
        return PerPlatform.Pick<string?>(s.Platform, s.MoreGames_Google, s.MoreGames_Apple, s.MoreGames_Amazon, null);
    }

    public static string? GetPrivacyURL()
    {
        QDLSettings s = Instance;
        return PerPlatform.Pick<string?>(s.Platform, s.Privacy_Google, s.Privacy_Apple, s.Privacy_Amazon, null);
    }

    /// <summary>The logo at "TamberGames/BrandLogo/" and the brand's lower-cased name, when it is a texture.</summary>
    public static Texture2D? GetBrandLogo()
        => Resources.Load<Texture2D>(BrandLogoFolder + GetBrand().ToString().ToLowerInvariant());
}

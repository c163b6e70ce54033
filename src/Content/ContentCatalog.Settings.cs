using Engine;

namespace Content;

public static partial class ContentCatalog
{
    public const string FrameworkSettingsPath = "TamberGames/Quadrel/QDLSettings";
    public const string MediationSettingsPath = "TamberGames/Plexa/PXSettings";
    public const string BrandLogoFolder = "TamberGames/BrandLogo/";

    /// <summary>The two settings assets and the brand logos.</summary>
    public static void RegisterSettings()
    {
        JsonAssetFile.Preload(FrameworkSettingsPath);
        JsonAssetFile.Preload(MediationSettingsPath);
        // A missing file gives no asset: the settings classes fall back to their defaults.
        ResourceRegistry.Register<QDLSettings>(FrameworkSettingsPath, () => JsonAssetFile.Load<QDLSettings>(FrameworkSettingsPath)!);
        ResourceRegistry.Register<PXSettings>(MediationSettingsPath, () => JsonAssetFile.Load<PXSettings>(MediationSettingsPath)!);
        ResourceRegistry.Register<Texture2D>(BrandLogoFolder + "quenfield", BrandLogo.DrawQuenfield);
    }
}

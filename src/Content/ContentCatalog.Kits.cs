using Engine;
using Kits.Common;

namespace Content;

public static partial class ContentCatalog
{
    /// <summary>The fault settings of the stand-in ad, consent and analytics kits.</summary>
    public static void RegisterKits()
    {
        JsonAssetFile.Preload(AdKitSettings.ResourcePath);
        ResourceRegistry.Register<AdKitSettings>(AdKitSettings.ResourcePath, () => JsonAssetFile.Load<AdKitSettings>(AdKitSettings.ResourcePath)!);
    }
}

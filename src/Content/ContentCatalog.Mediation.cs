using Content.Mediation;

namespace Content;

public static partial class ContentCatalog
{
    /// <summary>The mediation's loader overlay (landscape and portrait) and its test scene.</summary>
    public static void RegisterMediation()
    {
        AdLoaderOverlay.Register();
        MediationTestScene.Register();
    }
}

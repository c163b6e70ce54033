using Content.Framework;
using Engine;

namespace Content;

public static partial class ContentCatalog
{
    /// <summary>The level flow's scenes: level selection, character selection and the gameplay scene, with the store's templates.</summary>
    public static void RegisterLevelFlow()
    {
        ResourceRegistry.RegisterTemplate(StoreTemplate.Path, StoreTemplate.Build);
        ResourceRegistry.RegisterTemplate(StoreButtonTemplate.Path, StoreButtonTemplate.Build);
        LevelSelectionScene.Register();
        PlayerSelectionScene.Register();
        GamePlayScene.Register();
    }
}

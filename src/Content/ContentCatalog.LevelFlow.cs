namespace Content;

public static partial class ContentCatalog
{
    /// <summary>The level flow's scenes: level selection, character selection and the gameplay scene, with the store's templates.</summary>
    public static void RegisterLevelFlow()
    {
        LevelSelectionScene.Register();
        PlayerSelectionScene.Register();
    }
}

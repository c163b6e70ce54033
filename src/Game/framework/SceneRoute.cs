using Engine;
using TamberInteractive.Quadrel.Generic;

/// <summary>The road of the framework's scene changes: through the fader, and through the loading screen when asked.</summary>
internal static class SceneRoute
{
    /// <summary>Fades to <paramref name="target"/>, or to the loading screen with the target as the scene it loads.</summary>
    public static void Load(Scenes target, bool throughLoadingScreen)
    {
        if (!throughLoadingScreen)
        {
            LoadNamed(target.ToString());
            return;
        }
        GameManager.Instance.NextSceneToLoad = target;
        LoadNamed(nameof(Scenes.LoadingScreen));
    }

    public static void LoadNamed(string name)
    {
        FadeSystem? fader = FadeSystem.Instance;
        if (fader != null) fader!.LoadScene(name);
        else SceneManager.LoadScene(name);
    }
}

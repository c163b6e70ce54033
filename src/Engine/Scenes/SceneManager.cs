namespace Engine;

/// <summary>Loads and unloads scenes by name; loads take effect at the end of the frame.</summary>
public static class SceneManager
{
    static SceneSystem S => World.Current.Scenes;

    public static event Action<Scene, LoadSceneMode> SceneLoaded
    {
        add => S.SceneLoaded += value;
        remove => S.SceneLoaded -= value;
    }

    public static event Action<Scene> SceneUnloaded
    {
        add => S.SceneUnloaded += value;
        remove => S.SceneUnloaded -= value;
    }

    public static event Action<Scene, Scene> ActiveSceneChanged
    {
        add => S.ActiveSceneChanged += value;
        remove => S.ActiveSceneChanged -= value;
    }

    public static Scene GetActiveScene() => S.ActiveScene;
    public static bool SetActiveScene(Scene scene) => S.SetActive(scene);
    public static int SceneCount => S.Count;
    public static Scene GetSceneAt(int index) => S.GetAt(index);
    public static Scene? GetSceneByName(string name) => S.GetByName(name);

    /// <summary>Requests a load at the end of this frame; false (with an error line) for an unknown name.</summary>
    public static bool LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single)
        => S.Request(name, mode, holdActivation: false) is not null;

    /// <summary>Starts a load; null (with an error line) for an unknown name.</summary>
    public static SceneLoadOperation? LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
        => S.Request(name, mode, holdActivation: false);

    public static SceneLoadOperation? UnloadSceneAsync(Scene scene) => S.RequestUnload(scene);

    public static SceneLoadOperation? UnloadSceneAsync(string name)
    {
        Scene? scene = S.GetByName(name);
        if (scene is null)
        {
            Log.Error($"Scene '{name}' couldn't be unloaded because it is not loaded.");
            return null;
        }
        return S.RequestUnload(scene);
    }
}

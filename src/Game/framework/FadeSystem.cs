using Engine;
using Kits.Tweening;
using static TamberGames.Shared.SharedUtils;

/// <summary>
/// The one full-screen fader and the road of every single-scene change: darkens the screen,
/// has the engine load the next scene while it is dark, and brightens again when a scene has
/// loaded. Fades run on real time, so they keep their speed while the game is paused. Input is
/// blocked from the start of a fade out to the end of the fade in.
/// </summary>
public sealed class FadeSystem : SingletonPersistent<FadeSystem>
{
    public const string TemplatePath = "Prefabs/Fader";

    /// <summary>The canvas group of the fader view; null until <see cref="Initialize"/> has run.</summary>
    public CanvasGroup? fadeCanvasGroup;

    /// <summary>Seconds of every fade.</summary>
    public float fadeSpeed = 1f;

    /// <summary>The held load given to <see cref="LoadSceneAsync"/>; cleared when a scene has loaded.</summary>
    public AsyncOperation? op;

    /// <summary>The duration given to the last <see cref="LoadSceneAdditive"/>; nothing reads it.</summary>
    public float LoadDuration { get; set; }

    Action<Scene, LoadSceneMode>? _onLoaded;

    Action<Scene, LoadSceneMode> LoadedHandler => _onLoaded ??= OnLoadSceneCompleted;

    /// <summary>Builds the view once and fades it in from black; a second call does nothing.</summary>
    public void Initialize(Transform parent)
    {
        if (fadeCanvasGroup != null) return;
        Template? template = Resources.LoadTemplate(TemplatePath);
        if (template is null)
        {
            Log($"The fader template '{TemplatePath}' is missing; scene changes will not fade.", MessageSource.QDL, MessageTypes.Error);
            return;
        }
        GameObject view = Instantiate(template, Transform);
        view.Transform.SetParent(parent, false);
        fadeCanvasGroup = view.GetComponent<CanvasGroup>();
        if (fadeCanvasGroup == null)
        {
            Log($"The fader template '{TemplatePath}' has no canvas group at its root; scene changes will not fade.", MessageSource.QDL, MessageTypes.Error);
            Destroy(view);
            return;
        }
        fadeCanvasGroup!.Alpha = 1f;
        fadeSpeed = QDLSettings.GetFadeDuration();
        FadeTo(0f, () => ToggleCanvasGroup(false));
    }

    /// <summary>Fades out, loads the scene as the only one, fades in once it has loaded. Without a name it fades out and waits for the caller's own load.</summary>
    public void LoadScene(string? sceneName) => FadeAndLoad(sceneName, LoadSceneMode.Single);

    public void LoadSceneAdditive(string? sceneName, float loadDuration)
    {
        LoadDuration = loadDuration;
        FadeAndLoad(sceneName, LoadSceneMode.Additive);
    }

    /// <summary>Fades out, then lets a load that the caller started with activation held go on.</summary>
    public void LoadSceneAsync(AsyncOperation? scene)
    {
        op = scene;
        if (!QDLSettings.EnableFadeTransition() || fadeCanvasGroup == null)
        {
            if (op is not null) op.AllowSceneActivation = true;
            return;
        }
        FadeOutBlocking(() =>
        {
            if (op is not null) op.AllowSceneActivation = true;
        });
    }

    /// <summary>On: the fader swallows all input to the scene below.</summary>
    public void ToggleCanvasGroup(bool state)
    {
        if (fadeCanvasGroup == null) return;
        fadeCanvasGroup!.Interactable = state;
        fadeCanvasGroup.BlocksRaycasts = state;
    }

    public void OnLoadSceneCompleted(Scene scene, LoadSceneMode mode)
    {
        SceneManager.SceneLoaded -= LoadedHandler;
        op = null;
        FadeTo(0f, () => ToggleCanvasGroup(false));
    }

    void FadeAndLoad(string? sceneName, LoadSceneMode mode)
    {
        if (!QDLSettings.EnableFadeTransition() || fadeCanvasGroup == null)
        {
            if (sceneName is not null) SceneManager.LoadScene(sceneName, mode);
            return;
        }
        FadeOutBlocking(() =>
        {
            if (sceneName is null || SceneManager.LoadScene(sceneName, mode)) return;
            // No load follows, so no scene-loaded notification would ever bring the screen back.
            SceneManager.SceneLoaded -= LoadedHandler;
            Log($"Scene '{sceneName}' could not be loaded; fading back in.", MessageSource.QDL, MessageTypes.Error);
            FadeTo(0f, () => ToggleCanvasGroup(false));
        });
    }

    void FadeOutBlocking(Action whenDark)
    {
        ToggleCanvasGroup(true);
        SceneManager.SceneLoaded += LoadedHandler;
        FadeTo(1f, whenDark);
    }

    /// <summary>Tweens the alpha over <see cref="fadeSpeed"/> seconds of real time; a fade still running is dropped with its callback.</summary>
    void FadeTo(float alpha, Action onComplete)
    {
        CanvasGroup group = fadeCanvasGroup!;
        Tween.Kill(group);
        Tween.Fade(group, alpha, fadeSpeed).SetUnscaled().OnComplete(onComplete);
    }
}

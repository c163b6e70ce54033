using Engine;
using TamberInteractive.Quadrel.Generic;
using static TamberGames.Shared.SharedUtils;

/// <summary>
/// Shows toasts: makes the one toast view from its template at first use, under a canvas of the
/// loaded scenes (it then goes with that scene and is made again at the next toast), and hands
/// it each message. With no canvas in the loaded scenes the toast shows on an overlay of the
/// framework's own that survives scene loads.
/// </summary>
public static class NotificationSystem
{
    public const string TemplatePath = "Prefabs/NotificationToast";
    const string OverlayName = "NotificationOverlay";

    /// <summary>Above the screens and ad views, below the fader.</summary>
    public const int OverlaySortOrder = 25000;

    static Canvas? _canvas;

    static NotificationSystem() => StaticReset.Register(() => _canvas = null);

    public static void ShowToast(string message, NotificationType type, NotificationPosition position)
    {
        QDL_NotificationToast? toast = QDL_NotificationToast.Instance;
        if (toast == null)
        {
            Template? template = Resources.LoadTemplate(TemplatePath);
            if (template is null)
            {
                Log("Notification Toast prefab not found at path: " + TemplatePath, MessageSource.QDL, MessageTypes.Error);
                return;
            }
            if (_canvas == null) _canvas = FindCanvas();
            GameObject view = EngineObject.Instantiate(template);
            view.Transform.SetParent(_canvas!.Transform, false);
            toast = view.GetComponent<QDL_NotificationToast>()!;
            toast.Init();
            toast.ShowToast(message, type, position);
            Log("Notification Toast Loaded", MessageSource.QDL, MessageTypes.Info);
            return;
        }
        if (_canvas == null) _canvas = FindCanvas();
        toast!.ShowToast(message, type, position);
    }

    /// <summary>The top-most canvas of the loaded scenes, or the framework's overlay when they have none.</summary>
    static Canvas FindCanvas()
    {
        Canvas? best = null;
        for (int s = 0; s < SceneManager.SceneCount; s++)
        {
            foreach (GameObject root in SceneManager.GetSceneAt(s).GetRootGameObjects())
            {
                foreach (Canvas canvas in root.GetComponentsInChildren<Canvas>())
                {
                    if (!canvas.Enabled || !canvas.IsRootCanvas) continue;
                    if (best is null || canvas.SortOrder > best.SortOrder) best = canvas;
                }
            }
        }
        return best ?? Overlay();
    }

    static Canvas Overlay()
    {
        GameObject? existing = GameObject.Find(OverlayName);
        if (existing?.GetComponent<Canvas>() is { } found) return found;
        Canvas overlay = UiFactory.Canvas(OverlayName, OverlaySortOrder);
        EngineObject.DontDestroyOnLoad(overlay.GameObject);
        return overlay;
    }
}

using Engine;

namespace Content.Framework;

/// <summary>"Prefabs/Fader": a black screen above every other view, with the canvas group the fader tweens at its root.</summary>
public static class FaderTemplate
{
    /// <summary>
    /// Above the game's views, its toasts and the ad views, so none of them shows through a scene
    /// change; the platform's own screens (alerts, full-screen ads, the consent form) stay above it.
    /// </summary>
    public const int SortOrder = 32000;

    public static GameObject Build()
    {
        Canvas canvas = UiFactory.Canvas("Fader", SortOrder);
        CanvasGroup group = canvas.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 1f;
        UiFactory.Panel(canvas, "Black", Color.Black);
        return canvas.GameObject;
    }
}

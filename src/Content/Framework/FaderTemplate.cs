using Engine;

namespace Content.Framework;

/// <summary>"Prefabs/Fader": a black screen above every other view, with the canvas group the fader tweens at its root.</summary>
public static class FaderTemplate
{
    /// <summary>Above the ad overlays and toasts, so nothing shows through a scene change.</summary>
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

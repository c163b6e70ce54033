using System.Numerics;

namespace Engine;

/// <summary>
/// Entry points of the UI: backends call <see cref="Paint(IUiPainter)"/> every frame at draw time;
/// gameplay asks whether a pointer is over the UI before it takes a tap for itself.
/// </summary>
public static class UiSystem
{
    /// <summary>The pointer id of the mouse's left button.</summary>
    public const int MousePointerId = -1;

    /// <summary>Draws every active canvas of the current world in sort order through the painter.</summary>
    public static void Paint(IUiPainter painter) => World.Current.UiIfStarted?.Paint(painter);

    public static void Paint(IUiPainter painter, World world) => world.UiIfStarted?.Paint(painter);

    /// <summary>
    /// Whether the pointer was over a UI graphic that takes the pointer at this frame's input step.
    /// Use the finger id in touch mode; a finger is over the UI only while it is down.
    /// </summary>
    public static bool IsPointerOverUi(int pointerId = MousePointerId)
        => World.Current.UiIfStarted?.Pointers.IsOverUi(pointerId) ?? false;

    /// <summary>The UI object under a screen point (pixels, origin bottom left) now, or null.</summary>
    public static GameObject? Raycast(Vector2 screenPoint) => World.Current.UiIfStarted?.Raycast(screenPoint);

    /// <summary>The enabled canvases of the current world, in the order they were enabled.</summary>
    public static IReadOnlyList<Canvas> Canvases
        => (IReadOnlyList<Canvas>?)World.Current.UiIfStarted?.Canvases ?? Array.Empty<Canvas>();

    /// <summary>Pixels a pointer must move while down before a drag begins (10 unless set; per world).</summary>
    public static float DragThreshold
    {
        get => World.Current.Ui.DragThreshold;
        set => World.Current.Ui.DragThreshold = MathF.Max(0f, value);
    }
}

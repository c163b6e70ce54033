namespace Engine;

/// <summary>
/// Entry points of the UI module for backends: draw every canvas of the current world in
/// sort order through a painter. (Filled in by the UI module.)
/// </summary>
public static class UiSystem
{
    public static void Paint(IUiPainter painter)
    {
        _ = painter;
    }
}

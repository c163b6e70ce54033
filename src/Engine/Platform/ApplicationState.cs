/*
 * Holds the screen, focus and quit state that Application and Screen read through the current
 * world, starting from the options.
 */
namespace Engine;

internal sealed class ApplicationState(EngineOptions options)
{
    public readonly EngineOptions Options = options;
    public int ScreenWidth = options.ScreenWidth;
    public int ScreenHeight = options.ScreenHeight;
    public float ScreenDpi = options.ScreenDpi;
    public bool IsFocused = true;
    public bool QuitRequested;
    public bool FullScreen;

    /// <summary>
    /// Options keeps the starting size.
    /// </summary>
    public void SetScreen(int width, int height, float dpi)
    {
        ScreenWidth = width;
        ScreenHeight = height;
        ScreenDpi = dpi;
    }
}

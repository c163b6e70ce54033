/*
 * Reads the current world's state on every call and stores nothing, so new sizes show at once.
 */
namespace Engine;

public static class Screen
{
    static ApplicationState S => World.Current.Application;

    public static int Width => S.ScreenWidth;
    public static int Height => S.ScreenHeight;
    public static float Dpi => S.ScreenDpi;
    /// <summary>
    /// A square screen counts as landscape.
    /// </summary>
    public static ScreenOrientation Orientation => Width >= Height ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait;

    public static bool FullScreen
    {
        get => S.FullScreen;
        set => S.FullScreen = value;
    }
}

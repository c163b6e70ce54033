namespace Engine.Desktop;

/// <summary>Whether a window can be opened at all, asked before raylib tries (and fails hard).</summary>
public static class DisplayCheck
{
    public const string NoDisplayMessage =
        "No display found: neither DISPLAY nor WAYLAND_DISPLAY is set, so no window can be opened.\n" +
        "Run without a window:        dotnet run --project src/App -- --headless\n" +
        "Or on a virtual display:     xvfb-run -a dotnet run --project src/App";

    public static bool HasDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        return !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
    }
}

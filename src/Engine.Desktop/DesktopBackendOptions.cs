namespace Engine.Desktop;

/// <summary>How the desktop window opens.</summary>
public sealed record DesktopBackendOptions
{
    public string Title { get; init; } = "Game";
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public int MinWidth { get; init; } = 640;
    public int MinHeight { get; init; } = 360;

    /// <summary>TrueType file used for text that names no font of its own.</summary>
    public string DefaultFontPath { get; init; } = "";

    /// <summary>Multisampled (4x) edges; ignored where the display offers no multisampled surface (Xvfb).</summary>
    public bool Antialiasing { get; init; } = true;
}

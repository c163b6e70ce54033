namespace Engine;

/// <summary>
/// What a platform gives the engine: a real clock, input, a window to draw in and audio.
/// The desktop backend implements it with a real window; the headless one with nothing.
/// </summary>
public interface IBackend : IDisposable
{
    IClock Clock { get; }

    /// <summary>Screen size in pixels and density, read at the start of every frame.</summary>
    (int Width, int Height, float Dpi) ScreenSize { get; }

    /// <summary>Frame step 1: window events and held input into the frame.</summary>
    void PollInput(InputFrame frame);

    /// <summary>Frame step 9: draw the world.</summary>
    void Render(World world);

    /// <summary>After the frame: present and pace to the target frame rate.</summary>
    void EndFrame(World world);

    void OpenUrl(string url);
    string? Clipboard { get; set; }
}

/// <summary>No window, no sound, nothing drawn; time comes from the clock it is given.</summary>
public sealed class NullBackend(IClock clock, int width = 1280, int height = 720, float dpi = 96f) : IBackend
{
    public IClock Clock { get; } = clock;
    public (int Width, int Height, float Dpi) ScreenSize { get; set; } = (width, height, dpi);
    public List<string> OpenedUrls { get; } = new();
    public string? Clipboard { get; set; }

    public void PollInput(InputFrame frame) { }
    public void Render(World world) { }
    public void EndFrame(World world) { }
    public void OpenUrl(string url) => OpenedUrls.Add(url);
    public void Dispose() { }
}

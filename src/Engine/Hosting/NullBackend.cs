namespace Engine;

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

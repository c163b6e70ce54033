using System.Numerics;

namespace TestSupport;

/// <summary>
/// A backend for tests that need window events: minimising (the application pause), a
/// pointer that clicks, and the screen's size and density. Attach it to the host's world.
/// </summary>
public sealed class TestWindow(HeadlessHost host, int width = 1280, int height = 720, float dpi = 96f) : IBackend
{
    bool _down;

    public IClock Clock => host.Clock;
    public (int Width, int Height, float Dpi) ScreenSize { get; set; } = (width, height, dpi);
    public bool Minimized { get; set; }

    /// <summary>Pointer position in pixels from the bottom-left corner.</summary>
    public Vector2 Pointer { get; set; }

    public static TestWindow Attach(HeadlessHost host, int width = 1280, int height = 720, float dpi = 96f)
    {
        var window = new TestWindow(host, width, height, dpi);
        host.World.AttachBackend(window);
        host.Step();
        return window;
    }

    /// <summary>Presses and releases the left button at a point (pixels from the bottom left), a frame each.</summary>
    public void Click(Vector2 point)
    {
        Pointer = point;
        _down = true;
        host.Step();
        _down = false;
        host.Step();
    }

    public void PollInput(InputFrame frame)
    {
        frame.Minimized = Minimized;
        frame.MousePosition = Pointer;
        frame.SetMouseButton(MouseButton.Left, _down);
    }

    public void Render(World world) { }
    public void EndFrame(World world) { }
    public void OpenUrl(string url) { }
    public string? Clipboard { get; set; }
    public void Dispose() { }
}

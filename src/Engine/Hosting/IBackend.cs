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

using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// The engine on a desktop window with raylib: input, the lit 3D pass, the UI on top, audio,
/// screenshots and frame pacing. Everything that calls raylib lives in this assembly.
/// </summary>
public sealed class DesktopBackend : IBackend
{
    readonly RaylibInputReader _input = new();
    readonly WindowControl _window = new();
    readonly ScreenshotQueue _screenshots = new();
    readonly RenderTargetCache _targets = new();
    readonly TextureCache _textures;
    readonly SceneRenderer _scene;
    readonly FontLibrary _fonts;
    readonly RaylibUiPainter _painter;
    readonly AudioOutput _audio;
    bool _drawing;
    bool _disposed;

    DesktopBackend(DesktopBackendOptions options, AudioOutput audio)
    {
        _textures = new TextureCache(_targets);
        _scene = new SceneRenderer(_textures, _targets);
        _fonts = new FontLibrary(options.DefaultFontPath);
        _painter = new RaylibUiPainter(_fonts, _textures);
        _audio = audio;
    }

    /// <summary>
    /// Opens the window, or returns null with the reason (no display, no OpenGL 3.3).
    /// Check <see cref="DisplayCheck.HasDisplay"/> first: raylib cannot fail gently without one.
    /// </summary>
    public static DesktopBackend? TryOpen(DesktopBackendOptions options, out string error)
    {
        if (!DisplayCheck.HasDisplay())
        {
            error = DisplayCheck.NoDisplayMessage;
            return null;
        }
        RaylibLogBridge.Install();
        // The sound device opens on a worker meanwhile: both take a while, and neither needs the other.
        var audio = new AudioOutput();
        ConfigFlags flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;
        if (options.Antialiasing) flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Width, options.Height, options.Title);
        if (!Raylib.IsWindowReady())
        {
            error = "The window could not be opened (raylib needs OpenGL 3.3); see the lines above. " +
                    "Without a usable display, run with --headless.";
            audio.Dispose();
            return null;
        }
        Raylib.SetWindowMinSize(options.MinWidth, options.MinHeight);
        // Escape belongs to the game (the back button); only the window's close button quits.
        Raylib.SetExitKey(KeyboardKey.Null);
        Log.Info($"Window {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, {GlVersionName(Rlgl.GetVersion())}");
        try
        {
            error = "";
            return new DesktopBackend(options, audio);
        }
        catch (InvalidOperationException e)
        {
            error = "The renderer could not start: " + e.Message;
            audio.Dispose();
            Raylib.CloseWindow();
            return null;
        }
    }

    static string GlVersionName(GlVersion version) => version switch
    {
        GlVersion.OpenGl11 => "OpenGL 1.1",
        GlVersion.OpenGl21 => "OpenGL 2.1",
        GlVersion.OpenGl33 => "OpenGL 3.3",
        GlVersion.OpenGl43 => "OpenGL 4.3",
        GlVersion.OpenGlEs20 => "OpenGL ES 2.0",
        _ => version.ToString(),
    };

    public IClock Clock { get; } = new SystemClock();

    public (int Width, int Height, float Dpi) ScreenSize
        => (Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), 96f * Raylib.GetWindowScaleDPI().X);

    public bool AudioAvailable => _audio.IsOpen;

    /// <summary>Saves the picture of the frame being drawn (or the next one) to a PNG file, creating its folder.</summary>
    public void RequestScreenshot(string path) => _screenshots.Request(path);

    /// <summary>How many of the screenshots asked for could not be written.</summary>
    public int ScreenshotFailures => _screenshots.Failures;

    public void PollInput(InputFrame frame)
    {
        _window.Update();
        _input.Read(frame);
    }

    public void Render(World world)
    {
        _audio.Attach(world);
        BeginDrawing();
        (int width, int height, _) = ScreenSize;
        _scene.Draw(world.Rendering, width, height);
        try { UiSystem.Paint(_painter, world); }
        catch (Exception e) { ReportPaintError(e); }
        _painter.EndPaint();
    }

    string? _lastPaintError;

    /// <summary>A failing UI pass skips the UI for the frame; the same failure is logged once, not sixty times a second.</summary>
    void ReportPaintError(Exception e)
    {
        string key = e.GetType().Name + e.Message;
        if (key == _lastPaintError) return;
        _lastPaintError = key;
        Log.Exception(e, "UI paint");
    }

    public void EndFrame(World world)
    {
        BeginDrawing();
        _screenshots.Capture();
        _window.ReadHotkeys();
        _window.ApplyPacing();
        Raylib.EndDrawing();
        _drawing = false;
    }

    void BeginDrawing()
    {
        if (_drawing) return;
        Raylib.BeginDrawing();
        _drawing = true;
    }

    public void OpenUrl(string url) => UrlLauncher.Open(url);

    public unsafe string? Clipboard
    {
        get
        {
            sbyte* text = Raylib.GetClipboardText();
            return text is null ? null : System.Runtime.InteropServices.Marshal.PtrToStringUTF8((IntPtr)text);
        }
        set => Raylib.SetClipboardText(value ?? "");
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _audio.Dispose();
        _fonts.Dispose();
        _scene.Dispose();
        _textures.Dispose();
        _targets.Dispose();
        Raylib.CloseWindow();
    }
}

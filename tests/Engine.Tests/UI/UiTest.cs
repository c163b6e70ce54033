namespace Engine.Tests.UI;

/// <summary>
/// Base for UI tests: a fresh headless world on a 1280 x 720 screen, a canvas whose units are
/// screen pixels, and helpers that drive the mouse or touches for one frame each.
/// </summary>
[Collection(WorldCollection.Name)]
public abstract class UiTest : IDisposable
{
    protected const int ScreenWidth = 1280;
    protected const int ScreenHeight = 720;

    readonly string _dataDirectory = Path.Combine(Path.GetTempPath(), "engine-ui-test-" + Guid.NewGuid().ToString("N"));
    protected readonly HeadlessHost Host;
    protected readonly LogCapture Logs = Log.Capture();

    protected UiTest(bool touchMode = false)
    {
        Host = new HeadlessHost(new EngineOptions
        {
            DataDirectory = _dataDirectory,
            TouchMode = touchMode,
            ScreenWidth = ScreenWidth,
            ScreenHeight = ScreenHeight,
        });
    }

    protected InputFrame Frame => Host.World.Input.Frame;

    /// <summary>A canvas whose units are screen pixels.</summary>
    protected static Canvas PixelCanvas(int sortOrder = 0, string name = "Canvas")
        => UiFactory.Canvas(name, sortOrder, new Vector2(ScreenWidth, ScreenHeight));

    /// <summary>An image with its lower-left corner at (x, y) in the parent, sized w x h.</summary>
    protected static Image Box(Component parent, string name, float x, float y, float w, float h)
        => UiFactory.Image(parent, name, null, UiLayout.At(Vector2.Zero, new Vector2(w, h), new Vector2(x, y)), Color.White, false);

    protected void MouseMove(float x, float y)
    {
        Frame.MousePosition = new Vector2(x, y);
        Host.Step();
    }

    protected void MouseDown(float x, float y)
    {
        Frame.MousePosition = new Vector2(x, y);
        Frame.SetMouseButton(MouseButton.Left, true);
        Host.Step();
    }

    protected void MouseUp(float x, float y)
    {
        Frame.MousePosition = new Vector2(x, y);
        Frame.SetMouseButton(MouseButton.Left, false);
        Host.Step();
    }

    protected void Click(float x, float y)
    {
        MouseDown(x, y);
        MouseUp(x, y);
    }

    /// <summary>One frame in which these fingers go down or move (Began, Moved), lift (Ended) or are cancelled; others stay as they were.</summary>
    protected void Touches(params (int Finger, TouchPhase Phase, float X, float Y)[] touches)
    {
        foreach (var t in touches)
        {
            switch (t.Phase)
            {
                case TouchPhase.Ended: Frame.LiftFinger(t.Finger); break;
                case TouchPhase.Canceled: Frame.CancelFinger(t.Finger); break;
                default: Frame.SetFinger(t.Finger, new Vector2(t.X, t.Y)); break;
            }
        }
        Host.Step();
    }

    public virtual void Dispose()
    {
        Logs.Dispose();
        Host.Dispose();
        try { Directory.Delete(_dataDirectory, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}

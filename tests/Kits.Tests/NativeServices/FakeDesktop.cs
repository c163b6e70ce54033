namespace Kits.Tests.NativeServices;

/// <summary>A window-less backend whose mouse, keys and clipboard the test sets.</summary>
public sealed class FakeDesktop(IClock clock, bool hasClipboard = true) : IBackend
{
    readonly HashSet<Key> _held = new();
    string? _clipboard;

    public IClock Clock { get; } = clock;
    public (int Width, int Height, float Dpi) ScreenSize { get; set; } = (1280, 720, 96f);

    /// <summary>Screen pixels, origin at the bottom left.</summary>
    public Vector2 Mouse { get; set; } = new(-1f, -1f);
    public bool LeftHeld { get; set; }

    public string? Clipboard
    {
        get => _clipboard;
        set { if (hasClipboard) _clipboard = value; }
    }

    public void Hold(Key key) => _held.Add(key);
    public void Release(Key key) => _held.Remove(key);

    public void PollInput(InputFrame frame)
    {
        frame.MousePosition = Mouse;
        frame.SetMouseButton(MouseButton.Left, LeftHeld);
        for (Key k = Key.None + 1; k < Key.Count; k++) frame.SetKey(k, _held.Contains(k));
    }

    public void Render(World world) { }
    public void EndFrame(World world) { }
    public void OpenUrl(string url) { }
    public void Dispose() { }
}

/// <summary>Base for tests of the desktop services: a world on a <see cref="FakeDesktop"/>, with clicks and key presses.</summary>
public abstract class DesktopKitTest : KitTest
{
    protected readonly FakeDesktop Desktop;

    protected DesktopKitTest(EngineOptions? options = null, bool hasClipboard = true) : base(options)
    {
        Desktop = new FakeDesktop(Host.Clock, hasClipboard);
        Host.World.AttachBackend(Desktop);
        Host.Step();
    }

    /// <summary>Presses and releases the left button over the middle of a rectangle, a frame each.</summary>
    protected void Click(Component target) => ClickAt(((RectTransform)target.Transform).GetScreenRect().Center);

    protected void ClickAt(Vector2 screenPoint)
    {
        Desktop.Mouse = screenPoint;
        Desktop.LeftHeld = true;
        Host.Step();
        Desktop.LeftHeld = false;
        Host.Step();
    }

    protected void Press(Key key)
    {
        Desktop.Hold(key);
        Host.Step();
        Desktop.Release(key);
        Host.Step();
    }
}

using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Kits.TouchControls;

namespace Kits.Bench;

/// <summary>
/// A steady frame of touch play: an on-foot control set (stick, look pad, six buttons), one finger
/// circling on the stick, one sliding on the pad, a third tapping a button every half second,
/// and a reader asking for every control by name as the player's input does. Must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class TouchControlsFrameBench
{
    static readonly string[] Buttons = ["Run", "Jump", "Aim", "Shoot", "Equip", "Reload"];

    HeadlessHost _host = null!;
    Fingers _fingers = null!;
    Vector2 _read;
    int _pressed;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new EngineOptions { TouchMode = true, DataDirectory = Path.Combine(Path.GetTempPath(), "touch-bench") });
        _fingers = new Fingers(_host.Clock);
        _host.World.AttachBackend(_fingers);
        Canvas canvas = UiFactory.Canvas("Controls", 0, new Vector2(1920f, 1080f));
        CanvasGroup set = TouchControlFactory.Set(canvas, "On Foot");
        TouchControlFactory.Joystick(set, "Joystick", Vector2.Zero, new Vector2(290f, 340f), 130f);
        TouchControlFactory.Pad(set, "Touchpad", UiLayout.Between(new Vector2(0.5f, 0f), Vector2.One));
        for (int i = 0; i < Buttons.Length; i++)
            TouchControlFactory.Button(set, Buttons[i], Buttons[i].ToUpperInvariant(), new Vector2(1f, 0f), new Vector2(-60f - i * 160f, 60f), 140f);
        _host.Frames(5);
        if (!TouchInput.Held("Joystick") || !TouchInput.Held("Touchpad") || !TouchInput.Held("Run"))
            throw new InvalidOperationException("the bench's fingers missed their controls");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int Frame()
    {
        _host.Step();
        TouchInput.TryGetAxes("Joystick", out Vector2 stick);
        TouchInput.TryGetAxes("Touchpad", out Vector2 look);
        _read = stick + look;
        for (int i = 0; i < Buttons.Length; i++)
            if (TouchInput.Down(Buttons[i]) || TouchInput.Held(Buttons[i])) _pressed++;
        return _pressed;
    }

    /// <summary>A backend whose fingers move by themselves, frame after frame.</summary>
    sealed class Fingers(IClock clock) : IBackend
    {
        int _frame;

        public IClock Clock { get; } = clock;
        public (int Width, int Height, float Dpi) ScreenSize => (1280, 720, 96f);
        public string? Clipboard { get; set; }

        public void PollInput(InputFrame frame)
        {
            _frame++;
            float turn = _frame * 0.05f;
            frame.SetFinger(0, new Vector2(193f + 50f * MathF.Cos(turn), 227f + 50f * MathF.Sin(turn)));
            frame.SetFinger(1, new Vector2(900f + 100f * MathF.Sin(turn), 400f));
            // The rightmost button's centre, held for 10 frames out of 30.
            if (_frame % 30 < 10) frame.SetFinger(2, new Vector2(1280f - 87f, 87f));
            else frame.LiftFinger(2);
        }

        public void Render(World world) { }
        public void EndFrame(World world) { }
        public void OpenUrl(string url) { }
        public void Dispose() { }
    }
}

/*
 * Measures a menu screen that is built once and then left alone, either by painting it into a
 * NullPainter or by stepping the whole host. Setup creates the host, lays out the controls, runs a
 * few frames and paints once, so that first-time work falls outside the measured calls. Both
 * benchmarks use the same host, world and painter fields, and neither changes the screen itself.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;

/// <summary>
/// A steady menu screen (buttons, labels, a slider, a toggle, a field and a masked list):
/// the UI's per-frame work, which must allocate nothing once the screen is laid out.
/// </summary>
[MemoryDiagnoser]
public class UiFrameBench
{
    HeadlessHost _host = null!;
    World _world = null!;
    readonly NullPainter _painter = new();

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _world = _host.World;
        Canvas canvas = UiFactory.Canvas("Menu", 0, new Vector2(1920f, 1080f));
        Image panel = UiFactory.Panel(canvas, "Panel", UiStyle.Default.PanelColor, UiLayout.Fill(100f, 100f, 100f, 100f), 24f);
        UiFactory.Label(panel, "Patrol settings", 48f, null, TextAnchor.UpperCenter, UiLayout.Fill(0f, 0f, 0f, 20f));
        // Buttons are 80 high and 100 apart, which leaves gaps of 20: the offsets run from -120
        // for the first to -620 for the sixth.
        for (int i = 0; i < 6; i++)
            UiFactory.Button(panel, "Option " + i, UiLayout.At(new Vector2(0.5f, 1f), new Vector2(400f, 80f), new Vector2(0f, -120f - i * 100f)));
        UiFactory.Slider(panel, UiLayout.At(new Vector2(0f, 0f), new Vector2(500f, 40f), new Vector2(40f, 40f)), 0f, 1f, 0.5f);
        UiFactory.Toggle(panel, "Vibration", UiLayout.At(new Vector2(0f, 0f), new Vector2(400f, 48f), new Vector2(40f, 120f)), true);
        UiFactory.InputField(panel, "Officer name", UiLayout.At(new Vector2(1f, 0f), new Vector2(500f, 70f), new Vector2(-40f, 40f)));
        Image list = UiFactory.Panel(panel, "List", Color.Black, UiLayout.At(new Vector2(1f, 1f), new Vector2(500f, 500f), new Vector2(-40f, -120f)));
        list.GameObject.AddComponent<RectMask>();
        // Twenty rows 40 apart take 800 units in a list 500 high, so some rows lie beyond its edge
        // and give the mask something to clip.
        for (int i = 0; i < 20; i++)
            UiFactory.Label(list, "Row " + i, 28f, null, TextAnchor.MiddleLeft, UiLayout.At(new Vector2(0f, 1f), new Vector2(500f, 40f), new Vector2(0f, -i * 40f)));
        _host.World.Input.Frame.MousePosition = new Vector2(640f, 360f);
        _host.Frames(3);
        // Painting once here keeps one-time costs of the first paint out of the memory column.
        UiSystem.Paint(_painter);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Paint() => UiSystem.Paint(_painter, _world);

    [Benchmark]
    public void FrameWithUi() => _host.Step();
}

/*
 * Measures a minimap and a compass strip while the tracked player moves among a fixed set of map
 * elements. Setup ties the player and its camera to the navigation manager, spreads the elements,
 * adds the two widgets and warms them up. The frame benchmark moves the player before stepping the
 * host, so the markers have new places to take, while the paint benchmark draws without moving
 * anything.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Kits.HudNavigation;

namespace Kits.Bench;

/// <summary>
/// The HUD map's steady work with N map elements around a moving, turning player: placing the
/// minimap's and the compass's markers each frame, and painting both. Both must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class HudNavigationFrameBench
{
    HeadlessHost _host = null!;
    World _world = null!;
    Transform _player = null!;
    readonly NullPainter _painter = new();

    /// <summary>
    /// BenchmarkDotNet runs the setup anew for each value, so the scene is built with exactly this
    /// many elements.
    /// </summary>
    [Params(10, 100)]
    public int Elements;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _world = _host.World;
        NavigationManager navigation = new GameObject("Navigation").AddComponent<NavigationManager>();
        Camera view = new GameObject("View").AddComponent<Camera>();
        _player = new GameObject("Player").Transform;
        // As a child of the player the camera turns with it, so the heading changes along with the
        // position.
        view.Transform.SetParent(_player, false);
        navigation.DefaultPlayer = _player;
        navigation.TrackCamera(view);
        for (int i = 0; i < Elements; i++)
        {
            MapElement element = new GameObject("Element " + i).AddComponent<MapElement>();
            element.Kind = (MapIconKind)(i % 4);
            // Steps of 2.4 radians, about 137.5 degrees, with a growing radius make a spiral that
            // spreads the elements in all directions: the first is 5 units out, the tenth 32 and
            // the hundredth 302.
            float angle = i * 2.4f;
            element.Transform.Position = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * (5f + i * 3f);
        }
        Canvas canvas = UiFactory.Canvas("HUD", 0, new Vector2(1920f, 1080f));
        Minimap map = new GameObject("Minimap", canvas.Transform, ui: true).AddComponent<Minimap>();
        UiLayout.At(new Vector2(0f, 1f), new Vector2(300f, 300f), new Vector2(40f, -236f)).ApplyTo(map.RectTransform);
        CompassStrip compass = new GameObject("Compass", canvas.Transform, ui: true).AddComponent<CompassStrip>();
        UiLayout.At(new Vector2(0.5f, 0f), new Vector2(720f, 64f), new Vector2(0f, 40f)).ApplyTo(compass.RectTransform);
        _host.Frames(10);
        UiSystem.Paint(_painter, _world);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame()
    {
        // The move adds up over calls while the elements stay put: 1000 calls carry the player 50
        // units along x and 30 along z.
        _player.Position += new Vector3(0.05f, 0f, 0.03f);
        _player.Rotate(new Vector3(0f, 1.5f, 0f));
        _host.Step();
    }

    [Benchmark]
    public void Paint() => UiSystem.Paint(_painter, _world);
}

using System.Numerics;
using BenchmarkDotNet.Attributes;
using Bench.Shared;

namespace Engine.Bench;

/// <summary>
/// The engine's own cost of a crowd, headless: one frame of stand-in people walking with
/// swinging limbs (19 parts each) over a static ground of 400 tiles, then the camera's plan
/// (static chunks culled, every moving part culled, given its level of detail and instanced).
/// It should grow linearly with the people and allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class CrowdPlanBench
{
    const int Width = 1280, Height = 720;

    HeadlessHost _host = null!;
    Camera _camera = null!;
    readonly RenderPlan _plan = new();

    [Params(20, 200, 1000)]
    public int People;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        for (int i = 0; i < 400; i++)
        {
            GameObject tile = PrimitiveMesh.Create(PrimitiveType.Box, "Tile", new Color(0.6f, 0.6f, 0.58f));
            tile.Transform.Position = new Vector3(i % 20 * 4f - 40f, -0.05f, i / 20 * 4f - 10f);
            tile.Transform.LocalScale = new Vector3(4f, 0.1f, 4f);
            tile.IsStatic = true;
        }
        int columns = (int)MathF.Ceiling(MathF.Sqrt(People * 1.6f));
        for (int i = 0; i < People; i++)
            StandInPerson.Build("Person " + i, i, new Vector3(i % columns * 1.1f - columns * 0.55f, 0f, 6f + i / columns * 1.1f), 0.3f, i * 0.7f);
        _camera = new GameObject("Camera").AddComponent<Camera>();
        _camera.FieldOfView = 50f;
        _camera.Transform.Position = new Vector3(0f, 8f, -6f);
        _camera.Transform.LookAt(new Vector3(0f, 0f, 14f));
        _host.Frames(60);
        Frame();
    }

    [Benchmark]
    public int Frame()
    {
        _host.Step();
        _host.World.Rendering.Plan(_camera, Width, Height, _plan);
        return _plan.DrawCalls;
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}

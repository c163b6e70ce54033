using System.Numerics;
using BenchmarkDotNet.Attributes;
using Content;

namespace Engine.Bench;

/// <summary>
/// The gameplay city on its own (the city preview scene): what building it costs a scene load
/// (every part and its static collider, and the first query, which puts the colliders into the
/// physics world), and a steady headless frame of it.
/// </summary>
[MemoryDiagnoser]
public class CityBenchmarks
{
    HeadlessHost _steady = null!;

    [GlobalSetup]
    public void Setup()
    {
        _steady = Load();
        // The tour's caption is laid out anew at every stop; the city itself is what is measured.
        EngineObject.FindFirstObjectByType<CityTour>()!.Enabled = false;
        _steady.Frames(60);
    }

    [Benchmark]
    public void LoadCity()
    {
        using HeadlessHost host = Load();
    }

    [Benchmark]
    public void SteadyFrame()
    {
        // Making a world current resets the statics, which is not a frame's work.
        if (World.Current != _steady.World) _steady.World.MakeCurrent();
        _steady.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => _steady.Dispose();

    static HeadlessHost Load()
    {
        var host = new HeadlessHost();
        ContentCatalog.RegisterAll();
        host.LoadFirstScene(CityPreviewScene.Name);
        host.Step();
        // The first query puts every collider into the physics world, as the first step would.
        if (!Physics.Raycast(new Vector3(0f, 2f, 0f), -Vector3.UnitY, 3f)) throw new InvalidOperationException("the city has no ground");
        return host;
    }
}

using System.Numerics;
using BenchmarkDotNet.Attributes;
using Content;
using Engine;

namespace Engine.Bench;

/// <summary>
/// Navigation on the city: the walk-about scene (the whole city, the player at the training
/// ground's gate) with 10 agents running laps of the track besides its own runner, warmed up for
/// a minute of play so the ground they run on is baked. Path queries over the training ground
/// and across the city, the agents' steering of one frame, and the bytes a steady frame allocates.
/// </summary>
[MemoryDiagnoser]
public class NavigationBench
{
    public const int Agents = 10;
    public const int Frames = 3_000;

    HeadlessHost _host = null!;
    NavGrid _grid = null!;
    readonly NavPath _path = new();

    [GlobalSetup]
    public void Setup()
    {
        _host = StartHost();
        _grid = _host.World.Navigation.Grid;
        // Bake the ground both queries cross once, so they measure the search itself.
        OverTheTrainingGround();
        AcrossTheCity();
    }

    /// <summary>From the gate's walk to the arrest spot beyond the track, about 75 m.</summary>
    [Benchmark]
    public NavPathStatus OverTheTrainingGround() => _grid.CalculatePath(WalkAboutScene.PlayerSpawn, WalkAboutScene.ArrestSpot, _path);

    /// <summary>The same on a grid made anew: the grid over the city and the tiles the path crosses baked first.</summary>
    [Benchmark]
    public NavPathStatus OverTheTrainingGroundFreshlyBaked()
    {
        NavigationSystem navigation = _host.World.Navigation;
        navigation.Rebuild();
        NavPathStatus status = navigation.CalculatePath(WalkAboutScene.PlayerSpawn, WalkAboutScene.ArrestSpot, _path);
        _grid = navigation.Grid;
        return status;
    }

    /// <summary>Corner to corner of the city's street grid, about 600 m between the blocks.</summary>
    [Benchmark]
    public NavPathStatus AcrossTheCity() => _grid.CalculatePath(new Vector3(-200f, 0f, -200f), new Vector3(200f, 0f, 200f), _path);

    /// <summary>One frame's steering and moving of the 11 agents.</summary>
    [Benchmark]
    public void SteerAgents() => _host.World.Navigation.Step();

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>Bytes the main thread allocates per steady frame of the scene with its agents running.</summary>
    public static double SteadyAllocation()
    {
        using HeadlessHost host = StartHost();
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Frames(Frames);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Frames;
    }

    static HeadlessHost StartHost()
    {
        ContentCatalog.RegisterAll();
        var host = new HeadlessHost();
        host.LoadFirstScene(WalkAboutScene.Name);
        host.Step();
        Vector3[] lap = WalkAboutScene.Lap;
        for (int i = 0; i < Agents; i++)
        {
            var runner = new GameObject("Bench Runner " + i);
            runner.Transform.Position = lap[i % lap.Length] + new Vector3(0f, 0f, i / lap.Length * 1.5f);
            NavAgent agent = runner.AddComponent<NavAgent>();
            agent.Speed = 4f + i % 3;
            runner.AddComponent<LapRunner>().Next = i + 1;
        }
        host.Frames(3_600);
        return host;
    }
}

/// <summary>Runs the agent round the walk-about's track corners, lap after lap.</summary>
public sealed class LapRunner : Behaviour
{
    public int Next;
    NavAgent _agent = null!;

    protected internal override void Start()
    {
        _agent = GetComponent<NavAgent>()!;
        _agent.SetDestination(WalkAboutScene.Lap[Next % WalkAboutScene.Lap.Length]);
    }

    protected internal override void Update()
    {
        Vector3 corner = WalkAboutScene.Lap[Next % WalkAboutScene.Lap.Length];
        Vector3 offset = Transform.Position - corner;
        if (offset.X * offset.X + offset.Z * offset.Z > 1f) return;
        Next++;
        _agent.SetDestination(WalkAboutScene.Lap[Next % WalkAboutScene.Lap.Length]);
    }
}

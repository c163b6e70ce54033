using BenchmarkDotNet.Attributes;
using Bench.Shared;
using Engine;
using VQ;

/// <summary>
/// A headless frame of "GamePlay" on its second level during the shift: the mission accepted (the
/// two quarrelling people animated and facing each other, their voices fading with distance, the
/// mission's badge on the minimap and the compass), the countdown ticking, and the level's officer
/// walking a circle in the station's hall before the shift machine with its interaction ray cast
/// every physics step. Steady frames should allocate nothing but what the physics library
/// allocates in its own step.
/// </summary>
[MemoryDiagnoser]
public class ShiftFrameBench
{
    HeadlessHost _host = null!;

    CameraRaycaster _ray = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        SaveData.Instance = new SaveData { Tutorial = false };
        PlayerBehaviour officer = GamePlayLevel.Open(_host.Step);
        officer.Transform.Position = GameObject.FindWithTag("Machine")!.Transform.Position + new System.Numerics.Vector3(0.8f, 0f, 1.9f);
        _ray = officer.GetComponentInChildren<CameraRaycaster>()!;
        VQ_GameController shift = VQ_GameController.Instance!;
        // Hours on the clock, so however many frames a run takes, the mission neither fails nor ends.
        shift.Missions[1]!.Time = 600;
        shift.StartShift();
        _host.Run(1.2);
        shift.AcceptMission();
        // A slow circle before the machine: the ray sweeps over it and the hall's walls.
        Controller input = officer.controller!;
        input.Enabled = false;
        input.yAxis = 0.4f;
        input.camxAxis = 0.5f;
        // Settle: the panel's slide, the typed instruction, the voices' source and the contact pools.
        _host.Frames(600);
    }

    [Benchmark]
    public void Frame() => _host.Step();

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>Frame times and bytes per frame over <paramref name="frames"/> steady frames, and in how many of them the ray rested on something.</summary>
    public static (SteadyFrames.Figures Frames, int RayHits) Measure(int frames = 3000)
    {
        var bench = new ShiftFrameBench();
        bench.Setup();
        try
        {
            int hits = 0;
            SteadyFrames.Figures figures = SteadyFrames.Measure(bench._host, frames, () =>
            {
                if (bench._ray.DetectedObject is not null) hits++;
            });
            return (figures, hits);
        }
        finally { bench.Cleanup(); }
    }
}

using System.Diagnostics;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Content;
using Engine;
using TamberInteractive.Quadrel.Generic;
using VQ;

/// <summary>
/// A headless frame of the shoot-out in "GamePlay": six gunmen in the warehouse yard firing on
/// the officer (invincible, a developer setting) every 1.2 s, who holds aim and fire with the
/// duty pistol on the yard's wall, so bullet holes go up at its rate and it reloads by itself;
/// and four shot-down gunmen whose ragdolls are lifted 1.5 m and let fall again every two
/// seconds, so bodies are always tumbling. Steady frames should allocate nothing but what the
/// physics library allocates in its own step.
/// </summary>
[MemoryDiagnoser]
public class ShootOutBench
{
    public const int Firing = 6, Fallen = 4;

    /// <summary>Seconds between drops of the fallen bodies, and how high they are lifted (m).</summary>
    const double DropEvery = 2.0;
    const float DropHeight = 1.5f;

    const int ShootOutLevel = 9;

    HeadlessHost _host = null!;
    PlayerBehaviour _officer = null!;
    Transform[] _fallenHips = [];
    double _nextDrop;

    public readonly record struct Figures(double MeanMs, double P99Ms, double BytesPerFrame, double LibraryBytesPerFrame, int Frames, int HolesShown, int GunmenFiring);

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new EngineOptions { IsEditor = true });
        ContentCatalog.RegisterAll();
        GameManager.Instance.SessionStartScene = Scenes.LevelSelection;
        GameManager.Instance.CurrentLevel = ShootOutLevel;
        _host.LoadFirstScene(GamePlayScene.Name);
        _host.Step();
        GameManager.Instance.GC!.HideLevelBrief();
        _host.Step();

        // The mission's site, as the offer's acceptance shows it, with two more gunmen beside two of its four.
        VQ_GameController shift = VQ_GameController.Instance!;
        Mission mission = shift.Missions[ShootOutLevel - 1]!;
        mission.GameObject.SetActive(true);
        Interactable ambush = mission.GetComponentInChildren<Interactable>()!;
        var gunmen = new List<Shooter>(ambush.Shooters);
        for (int i = gunmen.Count; i < Firing; i++)
            gunmen.Add(ShootOutSite.Gunman(mission.Transform, "Bench Gunman " + (i + 1), WarehouseYard.GunmanSpots[i % 4] + new Vector3(0f, 0f, 2f), 90f));
        ambush.Shooters = gunmen.ToArray();

        // The shot-down ones lie in the open middle of the yard, away from the mission, so they count nowhere.
        Transform fallen = new GameObject("Bench Fallen").Transform;
        var fallenGunmen = new Shooter[Fallen];
        _fallenHips = new Transform[Fallen];
        for (int i = 0; i < Fallen; i++)
        {
            fallenGunmen[i] = ShootOutSite.Gunman(fallen, "Bench Fallen " + (i + 1), WarehouseYard.Yard + new Vector3(i * 3f - 4.5f, 0f, 6f), 90f * i);
            _fallenHips[i] = fallenGunmen[i].GetComponent<Animator>()!.GetBoneTransform(HumanBone.Hips)!;
        }

        // The officer behind the crates, facing the yard's east wall, the pistol up.
        _officer = EngineObject.FindFirstObjectByType<PlayerBehaviour>()!;
        _officer.Invincible = true;
        _officer.rb!.Position = WarehouseYard.Gate + new Vector3(-3f, 0f, 2f);
        // Facing into the yard, a little down: the shots meet its ground and cover and leave holes.
        _officer.cameraBehaviour!.camAngleX = -90f;
        _officer.cameraBehaviour.camAngleZ = 10f;
        shift.GiveWeapon();
        _host.Step();
        _officer.EquipWeaponToggle();
        _host.Frames(60);
        foreach (Shooter s in fallenGunmen) s.Die();
        foreach (Shooter s in ambush.Shooters)
        {
            s.Target = _officer.Transform;
            s.StartShooting();
        }
        InputScript.Parse("0 key Mouse1 down\n0 key Mouse0 down").Attach(_host.World);
        // Settle: the pools of contacts and holes, the voices and the first drops reach their steady sizes.
        _nextDrop = _host.Clock.Now;
        for (int i = 0; i < 900; i++) Frame();
    }

    [Benchmark]
    public void Frame()
    {
        if (_host.Clock.Now >= _nextDrop)
        {
            _nextDrop += DropEvery;
            for (int i = 0; i < _fallenHips.Length; i++) _fallenHips[i].Position += new Vector3(0f, DropHeight, 0f);
        }
        // The reserve never runs out, so the pistol keeps firing and reloading.
        if (_officer.currentWeapon != null) _officer.currentWeapon!.reloadBullets = 99;
        _host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>Frame times and the main thread's bytes per frame over <paramref name="frames"/> steady frames, the physics library's own apart.</summary>
    public static Figures Measure(int frames = 3000)
    {
        var bench = new ShootOutBench();
        bench.Setup();
        try
        {
            var times = new double[frames];
            PhysicsScene physics = bench._host.World.Physics;
            long libraryBefore = physics.LibraryAllocatedBytes;
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < frames; i++)
            {
                long start = Stopwatch.GetTimestamp();
                bench.Frame();
                times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
            long total = GC.GetAllocatedBytesForCurrentThread() - before;
            long library = physics.LibraryAllocatedBytes - libraryBefore;
            double mean = times.Average();
            Array.Sort(times);
            double p99 = times[(int)(frames * 0.99)];
            int holes = 0;
            foreach (GameObject hole in HUDBehaviour.instance!.bulletHoles)
                if (hole.ActiveSelf) holes++;
            int firing = 0;
            foreach (Shooter s in EngineObject.FindObjectsByType<Shooter>())
                if (s.Shooting) firing++;
            return new Figures(mean, p99, (total - library) / (double)frames, library / (double)frames, frames, holes, firing);
        }
        finally { bench.Cleanup(); }
    }
}

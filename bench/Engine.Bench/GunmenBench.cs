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
public class GunmenBench
{
    public const int Firing = 6, Fallen = 4;

    /// <summary>Seconds between drops of the fallen bodies, and how high they are lifted (m).</summary>
    const double DropEvery = 2.0;
    const float DropHeight = 1.5f;

    const int ShootOutLevel = 9;

    HeadlessHost _host = null!;

    public readonly record struct Figures(SteadyFrames.Figures Frames, int HolesShown, int GunmenFiring);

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
        var fallenHips = new Transform[Fallen];
        for (int i = 0; i < Fallen; i++)
        {
            fallenGunmen[i] = ShootOutSite.Gunman(fallen, "Bench Fallen " + (i + 1), WarehouseYard.Yard + new Vector3(i * 3f - 4.5f, 0f, 6f), 90f * i);
            fallenHips[i] = fallenGunmen[i].GetComponent<Animator>()!.GetBoneTransform(HumanBone.Hips)!;
        }

        // The officer behind the crates, facing the yard's east wall, the pistol up.
        PlayerBehaviour officer = EngineObject.FindFirstObjectByType<PlayerBehaviour>()!;
        officer.Invincible = true;
        officer.rb!.Position = WarehouseYard.Gate + new Vector3(-3f, 0f, 2f);
        // Facing into the yard, a little down: the shots meet its ground and cover and leave holes.
        officer.cameraBehaviour!.camAngleX = -90f;
        officer.cameraBehaviour.camAngleZ = 10f;
        shift.GiveWeapon();
        _host.Step();
        officer.EquipWeaponToggle();
        _host.Frames(60);
        foreach (Shooter s in fallenGunmen) s.Die();
        foreach (Shooter s in ambush.Shooters)
        {
            s.Target = officer.Transform;
            s.StartShooting();
        }
        _host.World.InputSources.Add(HoldTriggers);
        BenchStage stage = new GameObject("Bench Stage").AddComponent<BenchStage>();
        stage.FallenHips = fallenHips;
        stage.Officer = officer;
        // Settle: the pools of contacts and holes, the voices and the first drops reach their steady sizes.
        _host.Frames(900);
    }

    [Benchmark]
    public void Frame() => _host.Step();

    /// <summary>Aim and fire held in every frame's input, as a hand on the mouse would.</summary>
    static void HoldTriggers(InputFrame frame)
    {
        frame.SetMouseButton(MouseButton.Right, true);
        frame.SetMouseButton(MouseButton.Left, true);
    }

    /// <summary>Lifts the fallen bodies every two seconds, and keeps the pistol's reserve full so it fires and reloads on.</summary>
    sealed class BenchStage : Behaviour
    {
        public Transform[] FallenHips = [];
        public PlayerBehaviour? Officer;
        float _nextDrop;

        protected internal override void Update()
        {
            if (Time.TimeSinceStart >= _nextDrop)
            {
                _nextDrop = Time.TimeSinceStart + (float)DropEvery;
                for (int i = 0; i < FallenHips.Length; i++) FallenHips[i].Position += new Vector3(0f, DropHeight, 0f);
            }
            if (Officer != null && Officer!.currentWeapon != null) Officer.currentWeapon!.reloadBullets = 99;
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>Frame times and the main thread's bytes per frame over <paramref name="frames"/> steady frames, the physics library's own apart.</summary>
    public static Figures Measure(int frames = 3000)
    {
        var bench = new GunmenBench();
        bench.Setup();
        try
        {
            SteadyFrames.Figures f = SteadyFrames.Measure(bench._host, frames);
            int holes = 0;
            foreach (GameObject hole in HUDBehaviour.instance!.bulletHoles)
                if (hole.ActiveSelf) holes++;
            int firing = 0;
            foreach (Shooter s in EngineObject.FindObjectsByType<Shooter>())
                if (s.Shooting) firing++;
            return new Figures(f, holes, firing);
        }
        finally { bench.Cleanup(); }
    }
}

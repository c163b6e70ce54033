using System.Numerics;
using BenchmarkDotNet.Attributes;
using Content;
using Engine;

/// <summary>
/// A frame of 20 people on the humanoid rig with the officer's controller: each walks, runs,
/// crouches or side-steps through the locomotion blend tree as its parameters drift, half of them
/// hold a weapon on the upper-body layer, and a quarter look about and put a hand on a goal in
/// the IK pass. Steady frames should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class HumanoidAnimatorBench
{
    public const int People = 20;

    HeadlessHost _host = null!;
    Animator[] _people = null!;
    int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _people = new Animator[People];
        for (int i = 0; i < People; i++)
        {
            Animator person = (i % 4) switch
            {
                0 => Characters.Officer(name: "Officer " + i),
                3 => Characters.Gunman(name: "Gunman " + i, controller: PlayerAnimatorController.Controller),
                _ => Characters.PasserBy(i, name: "Passer-by " + i, controller: PlayerAnimatorController.Controller),
            };
            person.Transform.Position = new Vector3(i % 5 * 2f, 0f, i / 5 * 2f);
            person.SetBool("HoldingWeapon", i % 2 == 0);
            if (i % 4 == 1) person.GameObject.AddComponent<ReachAndLook>();
            _people[i] = person;
        }
        _host.Frames(120);
    }

    [Benchmark]
    public void Frame()
    {
        float t = ++_frame / 60f;
        for (int i = 0; i < _people.Length; i++)
        {
            float phase = t * 0.3f + i * 0.37f;
            Animator person = _people[i];
            person.SetFloat("Move", 1f + MathF.Sin(phase));
            person.SetFloat("State", 1f + MathF.Sin(phase * 0.7f));
            person.SetFloat("AxisX", MathF.Sin(phase * 1.3f));
            person.SetFloat("AxisY", MathF.Cos(phase * 1.3f));
        }
        _host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>Bytes the main thread allocates per frame of this scene after warm-up; the target is zero.</summary>
    public static double SteadyAllocation(int frames = 2000)
    {
        var bench = new HumanoidAnimatorBench();
        bench.Setup();
        try
        {
            for (int i = 0; i < 200; i++) bench.Frame();
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < frames; i++) bench.Frame();
            return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
        }
        finally { bench.Cleanup(); }
    }

    /// <summary>Looks at a point circling the head and reaches for one in front of the chest.</summary>
    sealed class ReachAndLook : Behaviour, IAnimatorIK
    {
        Animator? _animator;

        public void OnAnimatorIK(int layerIndex)
        {
            _animator ??= GetComponent<Animator>();
            Vector3 at = Transform.Position;
            float t = Time.TimeSinceStart;
            _animator!.SetLookAtPosition(at + new Vector3(MathF.Sin(t) * 2f, 1.6f, 3f));
            _animator.SetLookAtWeight(0.8f, 0.3f);
            _animator.SetIKPosition(IKGoal.RightHand, at + new Vector3(0.25f, 1.2f + 0.1f * MathF.Sin(t * 2f), 0.35f));
            _animator.SetIKPositionWeight(IKGoal.RightHand, 1f);
        }
    }
}

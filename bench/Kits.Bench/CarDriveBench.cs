using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Kits.Vehicles;

namespace Kits.Bench;

/// <summary>
/// N of the kit's cars driving round circles on a flat slab, each with its four ray-cast wheels:
/// one call is one 0.02 s physics step in one frame (the cars' steps, the physics world's and
/// the frame's wheel visuals). Steady driving must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class CarDriveBench
{
    /// <summary>A driver that holds half throttle and a quarter of lock, whatever the keys say.</summary>
    sealed class CirclingCar : CarController
    {
        protected override DriverInput ReadDriverInput() => new(0.5f, 0f, 0.25f, false);
    }

    HeadlessHost _host = null!;

    [Params(1, 20)]
    public int Cars;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var ground = new GameObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(2000f, 1f, 2000f);
        for (int i = 0; i < Cars; i++) Car(new Vector3((i % 5) * 60f - 120f, 0f, (i / 5) * 60f - 90f));
        // Up to speed on their circles first.
        _host.Run(20);
    }

    static void Car(Vector3 at)
    {
        var car = new GameObject("Car");
        car.Transform.Position = at;
        car.AddComponent<Rigidbody>().Mass = 1400f;
        BoxCollider body = car.AddComponent<BoxCollider>();
        body.Center = new Vector3(0f, 0.62f, 0f);
        body.Size = new Vector3(1.85f, 0.62f, 4.3f);
        CirclingCar controller = car.AddComponent<CirclingCar>();
        for (int i = 0; i < 4; i++)
        {
            var wheel = new GameObject("Wheel", car.Transform);
            wheel.Transform.LocalPosition = new Vector3(i % 2 == 0 ? -0.92f : 0.92f, 0.36f, i < 2 ? 1.35f : -1.35f);
            controller.AddWheel(wheel.Transform, steers: i < 2, drives: true, handbrake: i >= 2);
        }
        controller.CanControl = true;
        controller.EngineRunning = true;
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Step() => _host.Step(0.02);
}

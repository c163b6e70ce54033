using System.Numerics;
using Engine;

namespace Engine.Bench;

/// <summary>The benchmark scene: busy behaviours and mesh renderers, as a level might hold.</summary>
public static class BenchScene
{
    public const string Name = "Bench.Frame";
    public const int Behaviours = 1000;
    public const int Renderers = 200;

    public static void Register() => SceneRegistry.Register(Name, Build);

    static void Build(Scene scene)
    {
        for (int i = 0; i < Behaviours; i++)
        {
            var go = new GameObject("spinner " + i);
            go.Transform.Position = new Vector3(i % 40, 0, i / 40);
            go.AddComponent<Spinner>().Speed = 30f + i % 7;
        }
        PrimitiveType[] kinds = [PrimitiveType.Box, PrimitiveType.Sphere, PrimitiveType.Capsule, PrimitiveType.Cylinder];
        for (int i = 0; i < Renderers; i++)
        {
            GameObject prop = PrimitiveMesh.Create(kinds[i % kinds.Length], "prop " + i, new Color(0.5f, 0.5f, 0.5f));
            prop.Transform.Position = new Vector3(i % 20 * 2, 0, i / 20 * 2);
        }
    }

    /// <summary>A headless host with the scene loaded, started and warmed up.</summary>
    public static HeadlessHost StartHost()
    {
        Register();
        var host = new HeadlessHost();
        host.LoadFirstScene(Name);
        host.Frames(120);
        return host;
    }
}

/// <summary>A little work per frame: turn, bob and read the clocks.</summary>
public sealed class Spinner : Behaviour
{
    public float Speed;
    float _phase;

    protected internal override void Update() // the bench sees the engine's internals
    {
        float dt = Time.DeltaTime;
        _phase += dt;
        Transform.Rotate(new Vector3(0f, Speed * dt, 0f));
        Vector3 p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X, MathF.Sin(_phase) * 0.1f, p.Z);
    }
}

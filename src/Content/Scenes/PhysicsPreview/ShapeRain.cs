/*
 * Keeps a steady fall of physics bodies over one spot. Update checks two independent timers, one
 * for single shapes and one for ragdolls, and passes each new object to Keep, which queues it and
 * destroys the oldest once its queue is over the limit. The same queue counts feed the status
 * text. Colours, sizes, places and spins are drawn from one shared random generator, so an added
 * or removed draw changes everything that falls after it.
 */
using System.Numerics;
using Engine;

namespace Content;

/// <summary>
/// Drops a box, a ball or a capsule over the crossroads every few tenths of a second and a
/// ragdoll every few seconds; the oldest leave once there are enough, so bodies come and go
/// the whole time. Seeded, so every run rains the same.
/// </summary>
public sealed class ShapeRain : Behaviour
{
    /// <summary>Where Market Street crosses Station Avenue.</summary>
    public static readonly Vector3 Centre = new(CityGrid.Line(2), CityGrid.RoadLevel, CityGrid.Line(2));

    /// <summary>
    /// Interval times limit gives a body's life: a shape goes after about 70 x 0.3 = 21 seconds, a
    /// ragdoll after about 3 x 4 = 12.
    /// </summary>
    const float ShapeInterval = 0.3f;
    const float RagdollInterval = 4f;
    const int MaxShapes = 70;
    const int MaxRagdolls = 3;

    static readonly Color[] Colours =
    [
        new(0.95f, 0.52f, 0.14f), new(0.18f, 0.38f, 0.85f), new(0.85f, 0.15f, 0.15f),
        new(0.98f, 0.82f, 0.15f), new(0.10f, 0.65f, 0.62f), new(0.92f, 0.92f, 0.90f),
    ];

    public Text? Status;

    readonly Random _random = new(7);
    readonly Queue<GameObject> _shapes = new();
    readonly Queue<GameObject> _ragdolls = new();
    float _nextShape;
    float _nextRagdoll = 0.5f;
    int _dropped;
    /// <summary>
    /// No pair of counts gives -1, so the first Update with a label writes the text.
    /// </summary>
    int _shown = -1;

    protected override void Update()
    {
        float now = Time.TimeSinceStart;
        if (now >= _nextShape)
        {
            // Counted from now rather than from the missed time, so a long frame is followed by
            // one drop and not a burst.
            _nextShape = now + ShapeInterval;
            Keep(_shapes, DropShape(), MaxShapes);
        }
        if (now >= _nextRagdoll)
        {
            _nextRagdoll = now + RagdollInterval;
            Vector3 at = Centre + new Vector3(Spread(2f), 9f, Spread(2f));
            Keep(_ragdolls, RagdollFigure.Build("Ragdoll", at, Rotation.Euler(Spread(60f), Spread(180f), Spread(60f))), MaxRagdolls);
        }
        // Packs both counts into one number, 70 shapes and 3 ragdolls giving 3070, so the text is
        // rebuilt only when a count changes. This holds while MaxShapes stays below 1000.
        if (Status != null && _shapes.Count + _ragdolls.Count * 1000 != _shown)
        {
            _shown = _shapes.Count + _ragdolls.Count * 1000;
            Status.Content = $"{_shapes.Count} shapes and {_ragdolls.Count} {(_ragdolls.Count == 1 ? "ragdoll" : "ragdolls")} on the solid city";
        }
    }

    static void Keep(Queue<GameObject> queue, GameObject made, int max)
    {
        queue.Enqueue(made);
        if (queue.Count > max) Destroy(queue.Dequeue());
    }

    GameObject DropShape()
    {
        // Takes the kinds in turn: box, ball, capsule, then box again.
        int kind = _dropped++ % 3;
        Color colour = Colours[_random.Next(Colours.Length)];
        Vector3 at = Centre + new Vector3(Spread(5f), 10f + Spread(2f), Spread(5f));
        GameObject go;
        switch (kind)
        {
            case 0:
                float size = 0.5f + (float)_random.NextDouble() * 0.7f;
                go = PrimitiveMesh.Create(PrimitiveType.Box, "Falling Box", colour);
                go.Transform.LocalScale = new Vector3(size);
                go.AddComponent<BoxCollider>();
                break;
            case 1:
                float diameter = 0.4f + (float)_random.NextDouble() * 0.6f;
                go = PrimitiveMesh.Create(PrimitiveType.Sphere, "Falling Ball", colour);
                go.Transform.LocalScale = new Vector3(diameter);
                SphereCollider ball = go.AddComponent<SphereCollider>();
                ball.Material.Bounciness = 0.45f;
                break;
            default:
                go = PrimitiveMesh.Create(PrimitiveType.Capsule, "Falling Capsule", colour);
                go.Transform.LocalScale = new Vector3(0.5f);
                go.AddComponent<CapsuleCollider>();
                break;
        }
        go.Transform.Position = at;
        go.Transform.Rotation = Rotation.Euler(Spread(180f), Spread(180f), Spread(180f));
        go.GetComponent<MeshRenderer>()!.Material!.Smoothness = 0.45f;
        Rigidbody body = go.AddComponent<Rigidbody>();
        body.AngularVelocity = new Vector3(Spread(3f), Spread(3f), Spread(3f));
        return go;
    }

    /// <summary>
    /// Maps a draw from 0 to 1 onto -half to half: 0.75 with a half of 5 gives 2.5.
    /// </summary>
    float Spread(float half) => ((float)_random.NextDouble() * 2f - 1f) * half;
}

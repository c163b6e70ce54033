/*
 * Gives planning tests a camera, a way to place primitives and a way to count what was planned. A
 * test places parts with Part, calls Draw to have the world planned for a camera, then reads the
 * plan it returns. Draw fills the one shared Plan object each time, so take what you need from it
 * before drawing again.
 */
namespace Engine.Tests.Rendering;

/// <summary>Base for planning tests: a camera at the origin looking down +Z and a plan of what it sees.</summary>
public abstract class RenderTest : EngineTest
{
    protected const int Width = 1280, Height = 720;
    protected readonly Camera Camera;
    protected readonly RenderPlan Plan = new();

    protected RenderTest()
    {
        Camera = new GameObject("camera").AddComponent<Camera>();
        Camera.FieldOfView = 60f;
        Camera.FarClip = 500f;
    }

    protected RenderPlan Draw(Camera? camera = null)
    {
        Host.World.Rendering.Plan(camera ?? Camera, Width, Height, Plan);
        return Plan;
    }

    protected static GameObject Part(PrimitiveType type, Vector3 at, Color? color = null, float size = 1f, bool isStatic = false)
    {
        GameObject go = PrimitiveMesh.Create(type, type.ToString(), color ?? Color.Gray);
        go.Transform.Position = at;
        go.Transform.LocalScale = new Vector3(size);
        go.IsStatic = isStatic;
        return go;
    }

    /// <summary>
    /// Sums the Count of the batches, since one batch can hold many parts. Parts merged into static
    /// batches are not included.
    /// </summary>
    protected static int Instances(RenderPlan plan)
    {
        int count = 0;
        foreach (InstanceBatch batch in plan.InstanceBatches) count += batch.Count;
        return count;
    }
}

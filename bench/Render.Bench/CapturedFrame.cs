/*
 * Captures one planned frame so that it can be drawn again in two forms: as the engine's static
 * and instanced batches, or as one part for each visible renderer. Take asks the world's render
 * lists for a plan from the main camera, copies the batch lists out of it, then walks the
 * renderers with its own frustum test to collect the parts. Meshes, the camera and the render
 * lists are kept by reference, so they must stay alive and unchanged while the capture is in use.
 */
using System.Numerics;
using Engine;

namespace Render.Bench;

/// <summary>
/// One frame of the engine frozen for the raw replays: the plan the engine drew (static batches,
/// instanced batches with their instances copied) and, for the one-draw-per-part replay, every
/// renderer in view with its full mesh, world matrix and material values.
/// </summary>
public sealed class CapturedFrame
{
    public readonly record struct Part(Mesh Mesh, Matrix4x4 Model, Color Color, Vector4 Surface, bool Transparent);
    public readonly record struct Instances(Mesh Mesh, bool Transparent, InstanceData[] Data);

    public required Vector3 Eye { get; init; }
    public required Vector3 Forward { get; init; }
    public required Vector3 Up { get; init; }
    public required Camera Camera { get; init; }
    public required RenderLists Lists { get; init; }
    public required List<StaticBatch> Batches { get; init; }
    public required List<Instances> Instanced { get; init; }
    public required List<Part> Parts { get; init; }

    /// <summary>
    /// One draw for each batch, however many instances it holds: 12 static and 5 instanced batches
    /// count as 17.
    /// </summary>
    public int BatchedDrawCalls => Batches.Count + Instanced.Count;

    public static CapturedFrame Take(World world, int width, int height)
    {
        RenderLists lists = world.Rendering;
        // Without a main camera there is no view to plan, so the capture stops here rather than
        // return an empty frame.
        Camera camera = lists.MainCamera ?? throw new InvalidOperationException("the bench scene has no camera");
        var plan = new RenderPlan();
        lists.Plan(camera, width, height, plan);

        var instanced = new List<Instances>();
        // ToArray gives the capture its own instance data, independent of the plan's buffers.
        foreach (InstanceBatch batch in plan.InstanceBatches) instanced.Add(new Instances(batch.Mesh, batch.Transparent, batch.Instances.ToArray()));

        // One part per renderer in view, as a renderer without batching would draw them.
        var frustum = Frustum.FromView(plan.Eye, plan.Forward, plan.Up, camera.Transform.Right,
            MathF.Tan(camera.FieldOfView * 0.5f * Mathf.Deg2Rad), width / (float)height, camera.NearClip, camera.FarClip);
        var parts = new List<Part>();
        foreach (MeshRenderer r in lists.Renderers)
        {
            Mesh? mesh = r.Mesh;
            // Renderers with no mesh or no triangles would draw nothing, so they must not count as
            // parts.
            if (mesh is null || mesh.Triangles.Length == 0) continue;
            Matrix4x4 model = r.Transform.LocalToWorldMatrix;
            Vector3 centre = Vector3.Transform(mesh.BoundsCenter, model);
            // The first three matrix rows are the model's axes in world space; this takes the
            // largest squared length, and the root is left to the sphere test. Scales of 1, 2 and
            // 3 give 9, so a radius of 0.5 grows to 1.5 and the sphere still encloses the mesh
            // under uneven scaling.
            float scale = MathF.Max(model.M11 * model.M11 + model.M12 * model.M12 + model.M13 * model.M13,
                MathF.Max(model.M21 * model.M21 + model.M22 * model.M22 + model.M23 * model.M23, model.M31 * model.M31 + model.M32 * model.M32 + model.M33 * model.M33));
            if (!frustum.IntersectsSphere(centre, mesh.BoundsRadius * MathF.Sqrt(scale))) continue;
            // A renderer without a material still becomes a part, with the planner's fallback
            // values.
            Material material = r.Material ?? RenderPlanner.FallbackMaterial;
            parts.Add(new Part(mesh, model, material.Color, InstanceData.SurfaceOf(material), material.IsTransparent));
        }

        return new CapturedFrame
        {
            Eye = plan.Eye,
            Forward = plan.Forward,
            Up = plan.Up,
            Camera = camera,
            Lists = lists,
            Batches = new List<StaticBatch>(plan.StaticBatches),
            Instanced = instanced,
            Parts = parts,
        };
    }
}

using System.Numerics;

namespace Engine;

/// <summary>
/// Turns a world's renderers into a camera's <see cref="RenderPlan"/>: static scenery through
/// the merged chunks culled by their bounds, every moving renderer culled by its bounding sphere,
/// given the coarsest level of detail its size on screen allows and grouped by mesh and render
/// state for instanced drawing.
/// </summary>
internal sealed class RenderPlanner
{
    /// <summary>The look of a renderer without a material.</summary>
    internal static readonly Material FallbackMaterial = new(new Color(0.7f, 0.7f, 0.7f), "Default");

    readonly StaticBatcher _static = new();

    public StaticBatcher Static => _static;

    public void Plan(List<MeshRenderer> renderers, Camera camera, int width, int height, RenderPlan plan)
    {
        _static.Sync(renderers);
        plan.Begin();
        plan.Camera = camera;
        plan.Width = Math.Max(1, width);
        plan.Height = Math.Max(1, height);

        Transform view = camera.Transform;
        Vector3 eye = view.Position, forward = view.Forward, up = view.Up;
        plan.Eye = eye;
        plan.Forward = forward;
        plan.Up = up;
        float near = MathF.Max(camera.NearClip, 0.001f);
        float far = MathF.Max(camera.FarClip, near + 0.01f);
        float tanHalfY = MathF.Tan(Math.Clamp(camera.FieldOfView, 1f, 179f) * 0.5f * Mathf.Deg2Rad);
        Frustum frustum = Frustum.FromView(eye, forward, up, view.Right, tanHalfY, plan.Width / (float)plan.Height, near, far);
        // Pixels a unit spans at a distance of one unit: sizes on screen for the level of detail.
        float pixelsPerUnit = plan.Height * 0.5f / tanHalfY;

        IReadOnlyList<StaticChunk> chunks = _static.Chunks;
        for (int c = 0; c < chunks.Count; c++)
        {
            StaticChunk chunk = chunks[c];
            if (chunk.Batches.Count == 0 || !frustum.IntersectsBox(chunk.BoundsMin, chunk.BoundsMax)) continue;
            for (int b = 0; b < chunk.Batches.Count; b++)
            {
                StaticBatch batch = chunk.Batches[b];
                if (!camera.Draws(batch.Layer)) continue;
                if (chunk.Batches.Count > 1 && !frustum.IntersectsBox(batch.Mesh.BoundsMin, batch.Mesh.BoundsMax)) continue;
                plan.AddStatic(batch, DistanceToBox(eye, batch.Mesh.BoundsMin, batch.Mesh.BoundsMax));
            }
        }

        for (int i = 0; i < renderers.Count; i++)
        {
            MeshRenderer r = renderers[i];
            if (r.Static is not null) continue;
            Mesh? mesh = r.Mesh;
            if (mesh is null || mesh.Triangles.Length == 0 || !camera.Draws(r.GameObject.Layer)) continue;
            Matrix4x4 model = r.Transform.LocalToWorldMatrix;
            float scale = MaxScale(model);
            Vector3 center = Vector3.Transform(mesh.BoundsCenter, model);
            if (!frustum.IntersectsSphere(center, mesh.BoundsRadius * scale)) continue;
            if (mesh.Lod is { } lod)
            {
                float distance = Vector3.Distance(center, eye);
                float size = mesh.BoundsExtent * scale;
                mesh = distance > size ? lod.Select(size * pixelsPerUnit / distance) : lod[0];
            }
            plan.AddInstance(mesh, model, r.Material ?? FallbackMaterial);
        }
    }

    static float DistanceToBox(Vector3 point, Vector3 min, Vector3 max) => Vector3.Distance(point, Vector3.Clamp(point, min, max));

    /// <summary>The largest scale along the model's axes.</summary>
    static float MaxScale(in Matrix4x4 m)
    {
        float x = m.M11 * m.M11 + m.M12 * m.M12 + m.M13 * m.M13;
        float y = m.M21 * m.M21 + m.M22 * m.M22 + m.M23 * m.M23;
        float z = m.M31 * m.M31 + m.M32 * m.M32 + m.M33 * m.M33;
        return MathF.Sqrt(MathF.Max(x, MathF.Max(y, z)));
    }
}

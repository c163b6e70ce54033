namespace Engine;

/// <summary>The lists a renderer draws: enabled cameras, lights and mesh renderers of a world, and its scene lighting.</summary>
public sealed class RenderLists
{
    internal readonly List<Camera> CameraList = new();
    internal readonly List<Light> LightList = new();
    internal readonly List<MeshRenderer> RendererList = new();
    readonly RenderPlanner _planner = new();

    public IReadOnlyList<Camera> Cameras => CameraList;
    public IReadOnlyList<Light> Lights => LightList;
    public IReadOnlyList<MeshRenderer> Renderers => RendererList;

    public Color AmbientColor { get; set; } = new(0.35f, 0.38f, 0.45f);
    public bool Fog { get; set; }
    public Color FogColor { get; set; } = new(0.62f, 0.7f, 0.8f);
    public float FogStart { get; set; } = 40f;
    public float FogEnd { get; set; } = 250f;

    /// <summary>The screen camera drawn last (highest depth) among enabled cameras, or null.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? best = null;
            for (int i = 0; i < CameraList.Count; i++)
            {
                Camera c = CameraList[i];
                if (c.TargetTexture is null && (best is null || c.Depth >= best.Depth)) best = c;
            }
            return best;
        }
    }

    /// <summary>
    /// Fills <paramref name="plan"/> with what <paramref name="camera"/> sees at a picture size
    /// of <paramref name="width"/> by <paramref name="height"/> pixels. Static scenery merged
    /// since the last call is merged again first.
    /// </summary>
    public void Plan(Camera camera, int width, int height, RenderPlan plan) => _planner.Plan(RendererList, camera, width, height, plan);

    internal void Add(MeshRenderer renderer) => RendererList.Add(renderer);

    internal void Remove(MeshRenderer renderer)
    {
        RendererList.Remove(renderer);
        _planner.Static.Leave(renderer);
    }

    /// <summary>Batches of static scenery, for tests and diagnostics.</summary>
    internal StaticBatcher StaticBatches => _planner.Static;
}

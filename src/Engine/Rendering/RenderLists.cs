namespace Engine;

/// <summary>The lists a renderer draws: enabled cameras, lights and mesh renderers of a world, and its scene lighting.</summary>
public sealed class RenderLists
{
    internal readonly List<Camera> CameraList = new();
    internal readonly List<Light> LightList = new();
    internal readonly List<MeshRenderer> RendererList = new();

    public IReadOnlyList<Camera> Cameras => CameraList;
    public IReadOnlyList<Light> Lights => LightList;
    public IReadOnlyList<MeshRenderer> Renderers => RendererList;

    public Color AmbientColor { get; set; } = new(0.35f, 0.38f, 0.45f);
    public bool Fog { get; set; }
    public Color FogColor { get; set; } = new(0.62f, 0.7f, 0.8f);
    public float FogStart { get; set; } = 40f;
    public float FogEnd { get; set; } = 250f;

    /// <summary>The camera drawn last (highest depth) among enabled cameras, or null.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? best = null;
            foreach (Camera c in CameraList)
                if (best is null || c.Depth >= best.Depth) best = c;
            return best;
        }
    }
}

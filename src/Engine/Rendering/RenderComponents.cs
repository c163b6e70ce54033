using System.Numerics;

namespace Engine;

/// <summary>The lists a renderer draws: enabled cameras, lights and mesh renderers of the current world.</summary>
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

/// <summary>The current world's render lists and scene lighting.</summary>
public static class RenderSettings
{
    public static RenderLists Current => World.Current.Render;

    public static Color AmbientColor { get => Current.AmbientColor; set => Current.AmbientColor = value; }
    public static bool Fog { get => Current.Fog; set => Current.Fog = value; }
    public static Color FogColor { get => Current.FogColor; set => Current.FogColor = value; }
    public static float FogStart { get => Current.FogStart; set => Current.FogStart = value; }
    public static float FogEnd { get => Current.FogEnd; set => Current.FogEnd = value; }
}

public enum CameraClear { SolidColor, Skybox }

/// <summary>A perspective camera looking down its forward (+Z).</summary>
public sealed class Camera : Behaviour
{
    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.1f;
    public float FarClip { get; set; } = 1000f;
    public Color ClearColor { get; set; } = new(0.45f, 0.6f, 0.78f);
    public CameraClear Clear { get; set; } = CameraClear.Skybox;
    public float Depth { get; set; }

    public static Camera? Main => World.Current.Render.MainCamera;

    protected internal override void OnEnable() => World.Current.Render.CameraList.Add(this);
    protected internal override void OnDisable() => World.Current.Render.CameraList.Remove(this);

    /// <summary>Point on screen (pixels, origin bottom left) of a world point; Z is the distance in front.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        Vector3 local = Transform.InverseTransformPoint(world);
        float f = 1f / MathF.Tan(FieldOfView * 0.5f * Mathf.Deg2Rad);
        float aspect = Screen.Width / (float)Math.Max(1, Screen.Height);
        float z = MathF.Max(local.Z, 1e-5f);
        float x = local.X * f / aspect / z;
        float y = local.Y * f / z;
        return new Vector3((x * 0.5f + 0.5f) * Screen.Width, (y * 0.5f + 0.5f) * Screen.Height, local.Z);
    }

    /// <summary>A ray from the camera through a screen point (pixels, origin bottom left).</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        float f = MathF.Tan(FieldOfView * 0.5f * Mathf.Deg2Rad);
        float aspect = Screen.Width / (float)Math.Max(1, Screen.Height);
        float x = (screen.X / Math.Max(1, Screen.Width) * 2f - 1f) * f * aspect;
        float y = (screen.Y / Math.Max(1, Screen.Height) * 2f - 1f) * f;
        Vector3 direction = Transform.TransformDirection(Vector3.Normalize(new Vector3(x, y, 1f)));
        return new Ray(Transform.Position, direction);
    }

    public Ray ViewportPointToRay(Vector2 viewport) => ScreenPointToRay(new Vector2(viewport.X * Screen.Width, viewport.Y * Screen.Height));
}

public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;
}

public enum LightType { Directional, Point }

/// <summary>A light; the renderer uses the strongest directional light and a few point lights.</summary>
public sealed class Light : Behaviour
{
    public LightType Type { get; set; } = LightType.Directional;
    public Color Color { get; set; } = new(1f, 0.96f, 0.88f);
    public float Intensity { get; set; } = 1f;

    /// <summary>Reach of a point light in world units.</summary>
    public float Range { get; set; } = 10f;

    protected internal override void OnEnable() => World.Current.Render.LightList.Add(this);
    protected internal override void OnDisable() => World.Current.Render.LightList.Remove(this);
}

/// <summary>Holds the mesh that the renderer on the same object draws.</summary>
public sealed class MeshFilter : Component
{
    public Mesh? Mesh { get; set; }
}

/// <summary>Draws the object's mesh with its material.</summary>
public sealed class MeshRenderer : Behaviour
{
    MeshFilter? _filter;

    public Material? Material { get; set; }
    public bool CastShadows { get; set; } = true;

    /// <summary>The mesh of the filter on the same object, or one set here directly.</summary>
    public Mesh? Mesh
    {
        get => _meshOverride ?? (_filter ??= GetComponent<MeshFilter>())?.Mesh;
        set => _meshOverride = value;
    }

    Mesh? _meshOverride;

    protected internal override void OnEnable() => World.Current.Render.RendererList.Add(this);
    protected internal override void OnDisable() => World.Current.Render.RendererList.Remove(this);
}

using System.Numerics;

namespace Engine;

/// <summary>A perspective camera looking down its forward (+Z).</summary>
public sealed class Camera : Behaviour
{
    /// <summary>The culling mask that draws every layer.</summary>
    public const int Everything = -1;

    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.1f;
    public float FarClip { get; set; } = 1000f;
    public Color ClearColor { get; set; } = new(0.45f, 0.6f, 0.78f);
    public CameraClear Clear { get; set; } = CameraClear.Skybox;
    public float Depth { get; set; }

    /// <summary>One bit per object layer (bit n for <see cref="GameObject.Layer"/> n): the camera draws only those layers.</summary>
    public int CullingMask { get; set; } = Everything;

    /// <summary>Draws into this texture instead of the screen; null draws to the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>The screen camera drawn last (highest depth), or null when only texture cameras are enabled.</summary>
    public static Camera? Main => World.Current.Render.MainCamera;

    protected internal override void OnEnable() => World.Render.CameraList.Add(this);
    protected internal override void OnDisable() => World.Render.CameraList.Remove(this);

    /// <summary>True when objects on <paramref name="layer"/> are drawn by this camera.</summary>
    public bool Draws(int layer) => (CullingMask & (1 << (layer & 31))) != 0;

    /// <summary>Width over height of what the camera draws: its texture, else the screen.</summary>
    public float Aspect => TargetTexture is { } target
        ? target.Width / (float)target.Height
        : Screen.Width / (float)Math.Max(1, Screen.Height);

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

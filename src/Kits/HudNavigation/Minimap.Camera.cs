using System.Numerics;
using Engine;

namespace Kits.HudNavigation;

// The top-down camera that draws the city for the map.
public sealed partial class Minimap
{
    /// <summary>Pixels across the map's picture; the minimap shows a few hundred.</summary>
    public const int PictureSize = 384;

    /// <summary>Metres above the tracked player: over the roofs, and short of the fog.</summary>
    public float CameraHeight { get; set; } = 42f;

    /// <summary>The camera that draws the map into its picture; made with the minimap and gone with it.</summary>
    public Camera? MapCamera { get; private set; }

    /// <summary>The map camera's picture, drawn each frame in the window (blank headless).</summary>
    public Texture2D? MapTexture => MapCamera?.TargetTexture?.Texture;

    void CreateMapCamera()
    {
        var go = new GameObject(Name + " Camera");
        Camera camera = go.AddComponent<Camera>();
        camera.TargetTexture = new RenderTexture(PictureSize, PictureSize, Name + " Picture");
        camera.Clear = CameraClear.SolidColor;
        camera.NearClip = 0.5f;
        camera.FarClip = CameraHeight + 40f;
        MapCamera = camera;
        go.SetActive(false);
    }

    void DestroyMapCamera()
    {
        if (MapCamera != null) Destroy(MapCamera!.GameObject);
        MapCamera = null;
    }

    void SetMapCameraActive(bool active)
    {
        if (MapCamera != null && MapCamera!.GameObject.ActiveSelf != active) MapCamera.GameObject.SetActive(active);
    }

    /// <summary>Hangs the camera over the player, looking straight down with the map's top towards the heading.</summary>
    void FollowWithCamera(Vector3 player, float heading)
    {
        if (MapCamera == null) return;
        Camera camera = MapCamera!;
        SetMapCameraActive(IsActiveAndEnabled);
        camera.Transform.SetPositionAndRotation(player + new Vector3(0f, CameraHeight, 0f), Rotation.Euler(90f, heading, 0f));
        camera.FarClip = CameraHeight + 40f;
        camera.ClearColor = GroundColor;
        // A perspective view that takes in the map's radius on the ground.
        camera.FieldOfView = 2f * MathF.Atan(Radius / MathF.Max(CameraHeight, 0.1f)) * Mathf.Rad2Deg;
    }
}

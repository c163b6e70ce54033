using System.Numerics;
using Engine;

namespace Kits.HudNavigation;

// The top-down camera that draws the city for the map.
public sealed partial class Minimap
{
    /// <summary>Below every scene camera, so it never becomes the main camera.</summary>
    const float MapCameraDepth = -100f;

    /// <summary>Metres above the tracked player: over the roofs, and short of the fog.</summary>
    public float CameraHeight { get; set; } = 35f;

    /// <summary>The camera that draws the map; made with the minimap and gone with it.</summary>
    public Camera? MapCamera { get; private set; }

    void CreateMapCamera()
    {
        var go = new GameObject(Name + " Camera");
        Camera camera = go.AddComponent<Camera>();
        camera.Depth = MapCameraDepth;
        camera.Clear = CameraClear.SolidColor;
        camera.ClearColor = GroundColor;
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
        // A perspective view that takes in the map's radius on the ground.
        camera.FieldOfView = 2f * MathF.Atan(Radius / MathF.Max(CameraHeight, 0.1f)) * Mathf.Rad2Deg;
    }
}

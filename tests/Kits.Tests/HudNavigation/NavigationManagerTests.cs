/*
 * Checks how the navigation manager chooses the player and the camera that the map follows. The
 * player is the override if one is alive, then the default player, then the camera's transform;
 * the camera is the tracked one while it is live, otherwise the main camera. The heading comes
 * from that camera, or from the player when there is none. Tests change these targets and read the
 * properties back, stepping the host only where a queued destruction has to take effect first.
 */
using Kits.HudNavigation;

namespace Kits.Tests.HudNavigation;

public class NavigationManagerTests : KitTest
{
    readonly NavigationManager _navigation;
    readonly Camera _footCamera;
    readonly Transform _officer;

    // Made here, not in field initialisers: the base class makes the world first.
    public NavigationManagerTests()
    {
        _navigation = new GameObject("Navigation").AddComponent<NavigationManager>();
        _footCamera = CameraAt("Player Camera", depth: 0f);
        _officer = new GameObject("Officer").Transform;
    }

    [Fact]
    public void Getting_into_a_car_and_out_again_switches_the_map_and_back()
    {
        Camera carCamera = CameraAt("Car Camera", depth: 0f);
        Transform car = new GameObject("Police Car").Transform;
        _navigation.DefaultPlayer = _officer;
        _navigation.TrackCamera(_footCamera);
        Assert.Same(_officer, _navigation.TrackedPlayer);
        Assert.False(_navigation.IsTrackingOverride);

        // Player and camera are switched by separate calls, here and on the way back.
        _navigation.TrackPlayer(car);
        _navigation.TrackCamera(carCamera);
        Assert.Same(car, _navigation.TrackedPlayer);
        Assert.Same(carCamera, _navigation.TrackedCamera);
        Assert.True(_navigation.IsTrackingOverride);

        _navigation.ReturnToDefaultPlayer();
        _navigation.TrackCamera(_footCamera);
        Assert.Same(_officer, _navigation.TrackedPlayer);
        Assert.Same(_footCamera, _navigation.TrackedCamera);
    }

    [Fact]
    public void A_default_player_set_while_a_car_is_tracked_waits_for_the_return()
    {
        Transform car = new GameObject("Stolen Car").Transform;
        _navigation.TrackPlayer(car);
        // Setting the default must not disturb the override; it only decides where the return
        // leads.
        _navigation.DefaultPlayer = _officer;
        Assert.Same(car, _navigation.TrackedPlayer);
        _navigation.ReturnToDefaultPlayer();
        Assert.Same(_officer, _navigation.TrackedPlayer);
    }

    [Fact]
    public void Missing_targets_fall_back_to_the_default_player_then_to_the_camera()
    {
        // Neither an override nor a default is set yet, so the last fallback answers.
        Assert.Same(_footCamera.Transform, _navigation.TrackedPlayer);
        _navigation.DefaultPlayer = _officer;
        var car = new GameObject("Car");
        _navigation.TrackPlayer(car.Transform);

        // Nobody calls ReturnToDefaultPlayer here: a destroyed override has to give way by itself.
        EngineObject.Destroy(car);
        Host.Step();
        Assert.Same(_officer, _navigation.TrackedPlayer);

        EngineObject.Destroy(_officer.GameObject);
        Host.Step();
        Assert.Same(_footCamera.Transform, _navigation.TrackedPlayer);
    }

    [Fact]
    public void Without_a_live_tracked_camera_the_main_camera_turns_the_map()
    {
        // With nothing tracked, the camera of greater depth wins, 5 over 0.
        Camera higher = CameraAt("Cutscene Camera", depth: 5f);
        Assert.Same(higher, _navigation.TrackedCamera);
        _navigation.TrackCamera(_footCamera);
        Assert.Same(_footCamera, _navigation.TrackedCamera);

        _footCamera.Enabled = false;
        Assert.Same(higher, _navigation.TrackedCamera);
        // The foot camera still exists but is disabled, so no camera is left, and without a
        // default player there is no player either.
        EngineObject.Destroy(higher.GameObject);
        Host.Step();
        Assert.Null(_navigation.TrackedCamera);
        Assert.Null(_navigation.TrackedPlayer);
    }

    /// <summary>
    /// Headings are wrapped into a full turn: -135 becomes 225. In the second half the officer's
    /// yaw is -135 + 90 = -45, which reads as 315, the same as 225 + 90. The camera's pitch of 20
    /// must not matter.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(90f, 90f)]
    [InlineData(-135f, 225f)]
    public void The_heading_is_the_tracked_camera_s_or_without_one_the_player_s(float yaw, float expected)
    {
        _navigation.TrackCamera(_footCamera);
        _footCamera.Transform.Rotation = Rotation.Euler(20f, yaw, 0f);
        Assert.Equal(expected, _navigation.Heading, 2);

        // Destroyed at once, so the fallback can be read without a step.
        EngineObject.DestroyImmediate(_footCamera.GameObject);
        _navigation.DefaultPlayer = _officer;
        _officer.Rotation = Rotation.Euler(0f, yaw + 90f, 0f);
        Assert.Equal(MapMath.Wrap(expected + 90f), _navigation.Heading, 2);
    }

    [Fact]
    public void The_minimap_s_own_camera_is_never_followed_or_turns_the_map()
    {
        // Leaves the map's own camera as the sole candidate. If it were accepted, the map would
        // follow itself.
        EngineObject.DestroyImmediate(_footCamera.GameObject);
        Minimap map = new GameObject("Minimap", ui: true).AddComponent<Minimap>();
        map.Navigation = _navigation;
        Host.Frames(3);
        // Shows that there was a camera to reject, so the nulls below mean something.
        Assert.True(map.MapCamera != null);
        Assert.Null(_navigation.TrackedCamera);
        Assert.Null(_navigation.TrackedPlayer);
        Assert.False(map.MapCamera!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_scene_keeps_its_first_manager()
    {
        NavigationManager second = new GameObject("Second Navigation").AddComponent<NavigationManager>();
        Assert.Same(_navigation, NavigationManager.Instance);
        Assert.Contains(Logs.Messages(LogLevel.Warning), m => m.Contains("second navigation manager"));

        EngineObject.Destroy(_navigation.GameObject);
        Host.Step();
        // The second manager is still there but does not move up when the first one goes.
        Assert.Null(NavigationManager.Instance);
        Assert.True(second != null);
    }

    static Camera CameraAt(string name, float depth)
    {
        Camera camera = new GameObject(name).AddComponent<Camera>();
        camera.Depth = depth;
        return camera;
    }
}

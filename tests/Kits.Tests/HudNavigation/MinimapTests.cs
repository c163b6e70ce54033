/*
 * Checks what the minimap works out each frame from the tracked player, the view camera and the
 * map elements. The base test's world supplies the officer, the view, the canvas and the
 * navigation manager, and the constructor adds one map of known size to it. A test moves or
 * destroys something, calls Host.Step so that the map updates, then reads markers, arrow angle or
 * map camera; reading before the step would show the frame before. Marker positions are fractions
 * of the map's radius, with (0, 0) at the player and up meaning the view's direction.
 */
using Kits.HudNavigation;

namespace Kits.Tests.HudNavigation;

public class MinimapTests : HudTest
{
    readonly Minimap _map;

    public MinimapTests()
    {
        // Off the origin, so that positions come out right only when they are measured from the
        // player.
        Officer.Position = new Vector3(10f, 0f, 20f);
        _map = AddToCanvas<Minimap>("Minimap", UiLayout.At(Vector2.Zero, new Vector2(300f, 300f)));
        // World distance that maps to 1: an element 25 units away lands at 25 / 50 = 0.5.
        _map.Radius = 50f;
        _map.IconSize = 30f;
        _map.RimWidth = 15f;
    }

    /// <summary>
    /// At yaw 90 the view faces +X, so an element 25 units along +X is straight ahead at (0, 0.5)
    /// and one along +Z is to the left at (-0.5, 0). The last case lies at 40 / 50 = 0.8, exactly
    /// the rim limit, and must still count as inside.
    /// </summary>
    [Theory]
    // camera yaw, element offset from the officer (x, z), expected map position
    [InlineData(0f, 0f, 25f, 0f, 0.5f)]
    [InlineData(0f, 25f, 0f, 0.5f, 0f)]
    [InlineData(90f, 25f, 0f, 0f, 0.5f)]
    [InlineData(90f, 0f, 25f, -0.5f, 0f)]
    [InlineData(180f, 10f, -20f, -0.2f, 0.4f)]
    [InlineData(270f, 0f, -40f, -0.8f, 0f)]
    public void Icons_sit_where_the_elements_lie_with_the_view_pointing_up(float yaw, float dx, float dz, float x, float y)
    {
        View.Transform.Rotation = Rotation.Euler(25f, yaw, 0f);
        // The 3 units of height must not show in the result: distance is taken on the ground
        // plane.
        MapElement mission = Element("Mission", MapIconKind.Mission, Officer.Position + new Vector3(dx, 3f, dz));
        Host.Step();

        MapMarker marker = Assert.Single(_map.Markers);
        Assert.Same(mission, marker.Element);
        Assert.Equal(x, marker.Position.X, 3);
        Assert.Equal(y, marker.Position.Y, 3);
        Assert.False(marker.OnRim);
        Assert.Equal(MapMath.Wrap(yaw), _map.MapHeading, 2);
    }

    [Fact]
    public void Far_elements_wait_on_the_rim_in_their_direction()
    {
        // 150 units across, a 15-unit icon radius and a 15-unit rim: icons stop at 0.8.
        MapElement station = Element("Station", MapIconKind.Station, Officer.Position + new Vector3(300f, 0f, 400f));
        // 39 / 50 = 0.78, just within the limit, so it keeps its true place.
        MapElement near = Element("Car", MapIconKind.Car, Officer.Position + new Vector3(0f, 0f, -39f));
        Host.Step();

        Assert.Equal(0.8f, _map.RimLimit, 4);
        MapMarker far = _map.Markers.Single(m => m.Element == station);
        Assert.True(far.OnRim);
        // The offset (300, 400) is 500 long, so its direction is (0.6, 0.8); times the limit 0.8
        // that gives (0.48, 0.64).
        Assert.Equal(0.48f, far.Position.X, 3);
        Assert.Equal(0.64f, far.Position.Y, 3);
        MapMarker close = _map.Markers.Single(m => m.Element == near);
        Assert.False(close.OnRim);
        Assert.Equal(-0.78f, close.Position.Y, 3);
    }

    [Fact]
    public void A_north_up_map_ignores_the_camera()
    {
        _map.RotateWithCamera = false;
        View.Transform.Rotation = Rotation.Euler(0f, 120f, 0f);
        Element("Mission", MapIconKind.Mission, Officer.Position + new Vector3(0f, 0f, 10f));
        Host.Step();
        Assert.Equal(0f, _map.MapHeading);
        Assert.Equal(0f, _map.Markers[0].Position.X, 4);
        Assert.Equal(0.2f, _map.Markers[0].Position.Y, 4);
    }

    [Fact]
    public void The_map_camera_hangs_over_the_player_turned_with_the_view()
    {
        View.Transform.Rotation = Rotation.Euler(15f, 70f, 0f);
        Host.Step();
        Camera camera = _map.MapCamera!;
        Assert.True(camera.IsActiveAndEnabled);
        Assert.Equal(Officer.Position + new Vector3(0f, _map.CameraHeight, 0f), camera.Transform.Position);
        Assert.Equal(-1f, camera.Transform.Forward.Y, 4);
        // Looking straight down, the camera's forward has no direction on the ground, so the
        // heading must come from the rest of its rotation.
        Assert.Equal(70f, MapMath.ViewHeading(camera.Transform.Rotation), 2);
        // The map's camera is active too, yet must not take over as the main camera.
        Assert.Same(View, Camera.Main);
        // Where the picture shows no ground, it shows the map's ground colour.
        _map.GroundColor = new Color(0.1f, 0.4f, 0.1f);
        Host.Step();
        Assert.Equal(_map.GroundColor, camera.ClearColor);

        Officer.Position += new Vector3(-30f, 0f, 5f);
        Host.Step();
        Assert.Equal(Officer.Position + new Vector3(0f, _map.CameraHeight, 0f), camera.Transform.Position);
    }

    [Fact]
    public void Driving_a_car_puts_the_arrow_on_the_car_and_its_marker_off_the_map()
    {
        MapElement carElement = Element("Police Car", MapIconKind.Car, Officer.Position + new Vector3(5f, 0f, 0f));
        Transform car = carElement.Transform;
        car.Rotation = Rotation.Euler(0f, 90f, 0f);
        Host.Step();
        Assert.Single(_map.Markers);

        // The tracked transform is the element's own, so its marker would lie under the player
        // arrow.
        Navigation.TrackPlayer(car);
        Host.Step();
        Assert.Empty(_map.Markers);
        Assert.Equal(car.Position + new Vector3(0f, _map.CameraHeight, 0f), _map.MapCamera!.Transform.Position);
        // The view faces north, the car east: the arrow points right.
        Assert.Equal(90f, _map.PlayerArrowAngle, 2);

        Navigation.ReturnToDefaultPlayer();
        Host.Step();
        Assert.Same(carElement, Assert.Single(_map.Markers).Element);
    }

    [Fact]
    public void Hidden_and_destroyed_elements_drop_off_the_map()
    {
        MapElement home = Element("Station", MapIconKind.Station, new Vector3(0f, 0f, 0f));
        MapElement mission = Element("Mission", MapIconKind.Mission, new Vector3(20f, 0f, 30f));
        Host.Step();
        Assert.Equal(2, _map.Markers.Count);

        home.Enabled = false;
        EngineObject.Destroy(mission.GameObject);
        Host.Step();
        // A second frame, so that the map also updates after the destruction has been carried out.
        Host.Step();
        Assert.Empty(_map.Markers);
        AssertNoErrors();
    }

    [Fact]
    public void With_nothing_to_follow_the_map_shows_nothing_and_its_camera_rests()
    {
        Element("Station", MapIconKind.Station, Vector3.Zero);
        // The view has to go as well, because navigation falls back to the camera when no player
        // is left.
        EngineObject.DestroyImmediate(View.GameObject);
        EngineObject.DestroyImmediate(Officer.GameObject);
        Host.Step();
        Assert.False(_map.HasPlayer);
        Assert.Empty(_map.Markers);
        Assert.False(_map.MapCamera!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_map_camera_goes_with_the_map()
    {
        Host.Step();
        GameObject camera = _map.MapCamera!.GameObject;
        EngineObject.Destroy(_map.GameObject);
        Host.Step();
        // The variable still holds a reference; the engine's == reports a destroyed object as
        // null, which Assert.Null would not see.
        Assert.True(camera == null);
    }

    /// <summary>
    /// Frames are 10 degrees apart, 36 to a turn. 355.1 rounds to frame 36, which wraps to 0, and
    /// -10 gives -1, which wraps to 35.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(4.9f, 0)]
    [InlineData(5.1f, 1)]
    [InlineData(90f, 9)]
    [InlineData(-10f, 35)]
    [InlineData(355.1f, 0)]
    public void The_arrow_frame_is_the_nearest_baked_heading(float degrees, int frame)
        => Assert.Equal(frame, MapIconArt.ArrowFrame(degrees));
}

/*
 * Places one map element around the player, turns the camera and steps the host, then reads the
 * marker the compass strip made for it.
 */
using Kits.HudNavigation;

namespace Kits.Tests.HudNavigation;

public class CompassStripTests : HudTest
{
    readonly CompassStrip _compass;

    public CompassStripTests()
    {
        _compass = AddToCanvas<CompassStrip>("Compass", UiLayout.At(new Vector2(0.5f, 0f), new Vector2(600f, 60f), new Vector2(0f, 20f)));
        _compass.Span = 180f;
    }

    /// <summary>
    /// With a span of 180 degrees the offset is the bearing from straight ahead divided by 90. Yaw
    /// 350 and an element at 45 degrees: 45 - 350 wraps to 55, and 55 / 90 = 0.6111. At exactly -90
    /// the marker is at -1 but not held; one about 170 degrees round is held at 1.
    /// </summary>
    [Theory]
    // camera yaw, element offset (x, z), expected offset on the strip, held at an end
    [InlineData(0f, 0f, 30f, 0f, false)]
    [InlineData(0f, 30f, 30f, 0.5f, false)]
    [InlineData(0f, -30f, 30f, -0.5f, false)]
    [InlineData(90f, 0f, 30f, -1f, false)]
    [InlineData(90f, 30f, -30f, 0.5f, false)]
    [InlineData(350f, 30f, 30f, 0.6111f, false)]
    [InlineData(0f, 5f, -30f, 1f, true)]
    [InlineData(0f, -5f, -30f, -1f, true)]
    public void Markers_stand_at_their_bearing_from_straight_ahead(float yaw, float dx, float dz, float offset, bool atEnd)
    {
        // The 10 degrees of pitch must not change the heading.
        View.Transform.Rotation = Rotation.Euler(10f, yaw, 0f);
        MapElement mission = Element("Mission", MapIconKind.Mission, new Vector3(dx, 2f, dz));
        Host.Step();

        CompassMarker marker = Assert.Single(_compass.Markers);
        Assert.Same(mission, marker.Element);
        Assert.Equal(offset, marker.Offset, 3);
        Assert.Equal(atEnd, marker.AtEnd);
        Assert.Equal(MapMath.Wrap(yaw), _compass.Heading, 2);
    }

    [Fact]
    public void The_tracked_car_has_no_marker_of_its_own()
    {
        MapElement car = Element("Car", MapIconKind.Car, new Vector3(0f, 0f, 10f));
        Host.Step();
        Assert.Single(_compass.Markers);
        // The car is now the player itself, so its marker goes at the next step.
        Navigation.TrackPlayer(car.Transform);
        Host.Step();
        Assert.Empty(_compass.Markers);
    }
}

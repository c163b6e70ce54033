using Kits.HudNavigation;

namespace Kits.Tests.HudNavigation;

public class MapMathTests
{
    [Theory]
    [InlineData(0f, 10f, 0f)]      // north
    [InlineData(10f, 0f, 90f)]     // east
    [InlineData(0f, -10f, 180f)]   // south
    [InlineData(-10f, 0f, 270f)]   // west
    [InlineData(5f, 5f, 45f)]
    [InlineData(-5f, 5f, 315f)]
    [InlineData(-5f, -5f, 225f)]
    public void Bearings_are_compass_degrees_from_north_clockwise(float dx, float dz, float expected)
    {
        var from = new Vector3(3f, 1f, -7f);
        Assert.Equal(expected, MapMath.Bearing(from, from + new Vector3(dx, 4f, dz)), 3);
    }

    [Fact]
    public void A_point_straight_above_has_no_bearing_of_its_own()
    {
        Assert.Equal(0f, MapMath.Bearing(Vector3.Zero, new Vector3(0f, 5f, 0f)));
        Assert.Equal(123f, MapMath.Heading(Vector3.UnitY, fallback: 123f));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(90f, 90f)]
    [InlineData(-30f, 330f)]
    [InlineData(200f, 200f)]
    public void A_view_looking_down_faces_where_its_top_edge_points(float yaw, float expected)
    {
        // The map camera's own pose: pitched straight down, turned by the yaw.
        Assert.Equal(expected, MapMath.ViewHeading(Rotation.Euler(90f, yaw, 0f)), 2);
        // A third-person camera tilted down 30 degrees faces the same way.
        Assert.Equal(expected, MapMath.ViewHeading(Rotation.Euler(30f, yaw, 0f)), 2);
    }

    [Theory]
    [InlineData(10f, 350f, 20f)]
    [InlineData(350f, 10f, -20f)]
    [InlineData(180f, 0f, 180f)]
    [InlineData(90f, 270f, 180f)]
    [InlineData(271f, 90f, -179f)]
    [InlineData(45f, 45f, 0f)]
    public void Relative_bearings_run_from_minus_180_to_180_positive_to_the_right(float bearing, float heading, float expected)
        => Assert.Equal(expected, MapMath.RelativeBearing(bearing, heading), 3);

    [Theory]
    // heading, world offset (x, z), map position (x right, y up)
    [InlineData(0f, 0f, 10f, 0f, 10f)]      // north up: north is up
    [InlineData(0f, 10f, 0f, 10f, 0f)]      // east is right
    [InlineData(90f, 10f, 0f, 0f, 10f)]     // facing east: east is up
    [InlineData(90f, 0f, 10f, -10f, 0f)]    // ... and north to the left
    [InlineData(180f, 0f, 10f, 0f, -10f)]   // facing south: north is down
    [InlineData(270f, 0f, 10f, 10f, 0f)]    // facing west: north is right
    [InlineData(45f, 10f, 10f, 0f, 14.1421f)]
    public void Map_space_turns_with_the_heading(float heading, float dx, float dz, float mapX, float mapY)
    {
        Vector2 map = MapMath.ToMap(new Vector3(dx, 7f, dz), heading);
        Assert.Equal(mapX, map.X, 3);
        Assert.Equal(mapY, map.Y, 3);
    }

    [Theory]
    [InlineData(0.3f, 0.4f, 1f, 0.3f, 0.4f, false)]
    [InlineData(0.6f, 0.8f, 1f, 0.6f, 0.8f, false)]   // on the rim exactly stays
    [InlineData(3f, 4f, 1f, 0.6f, 0.8f, true)]
    [InlineData(-30f, 0f, 0.8f, -0.8f, 0f, true)]
    [InlineData(0f, -2f, 0.5f, 0f, -0.5f, true)]
    public void Points_beyond_the_rim_keep_their_direction_on_it(float x, float y, float radius, float ex, float ey, bool onRim)
    {
        Vector2 clamped = MapMath.ClampToRim(new Vector2(x, y), radius, out bool wasClamped);
        Assert.Equal(ex, clamped.X, 4);
        Assert.Equal(ey, clamped.Y, 4);
        Assert.Equal(onRim, wasClamped);
    }
}

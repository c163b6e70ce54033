/*
 * Steps the host, then has RecordingPainter list the draw calls of the HUD, which the tests pick
 * out by their kind and text. The order of the list is the order of painting, so a later call lies
 * on top of an earlier one. Painter rows run down the screen while the canvas runs up, so
 * positions are turned over against the height of 720.
 */
using Kits.HudNavigation;

namespace Kits.Tests.HudNavigation;

/// <summary>What the minimap and the compass ask the painter for: the picture cut round, icons where the markers say.</summary>
public class HudPaintTests : HudTest
{
    [Fact]
    public void The_map_camera_s_picture_is_cut_round_in_bands_that_stay_inside_it()
    {
        Minimap map = Map();
        Assert.Same(map.MapCamera!.TargetTexture!.Texture, map.MapTexture);
        Host.Step();

        float size = Minimap.PictureSize;
        // The radius drawn is 97 pixels, so the picture is 194 high and at 3 pixels a band takes
        // about 65 bands.
        List<RecordingPainter.Call> bands = RecordingPainter.Paint().Where(c => c.Text == "Minimap Picture").ToList();
        // A 200-pixel map drawn 3 pixels a band, up to the middle of its rim.
        Assert.InRange(bands.Count, 60, 70);
        // The map fills the 200-pixel square in the bottom left corner, so its middle is 100
        // pixels in and 100 up.
        var centre = new Vector2(100f, 720f - 100f);
        float radius = 100f * 0.97f;
        // The heights add up to the whole diameter, which they would not if a band were missing or
        // drawn twice.
        Assert.Equal(2f * radius, bands.Sum(b => b.Rect.Height), 2);
        foreach (RecordingPainter.Call band in bands)
        {
            foreach (float y in (float[])[band.Rect.Y, band.Rect.YMax])
            {
                // Band corners lie on the circle at the band's middle row, so the ends stay close to it.
                float dx = band.Rect.Width * 0.5f, dy = MathF.Abs(y - centre.Y);
                // The extra 3.5 pixels allow for corners that stick out past the circle by up to
                // about a band's height.
                Assert.InRange(MathF.Sqrt(dx * dx + dy * dy), 0f, radius + 3.5f);
            }
            Assert.Equal(centre.X, band.Rect.Center.X, 3);
            // Each band must take its part from inside the camera's picture; the hundredth of a
            // pixel allows for rounding.
            Assert.InRange(band.Source.X, -0.01f, size);
            Assert.InRange(band.Source.XMax, 0f, size + 0.01f);
            Assert.InRange(band.Source.Y, -0.01f, size);
            Assert.InRange(band.Source.YMax, 0f, size + 0.01f);
        }
    }

    [Fact]
    public void With_no_one_to_follow_the_map_is_a_disc_of_ground_colour_not_a_stale_picture()
    {
        Minimap map = Map();
        map.GroundColor = new Color(0.2f, 0.5f, 0.2f);
        Host.Step();
        Assert.Contains(RecordingPainter.Paint(), c => c.Text == "Minimap Picture");

        // Both the camera and the officer go, at once rather than at the end of the step, so the
        // map has nothing left to follow when it next updates.
        EngineObject.DestroyImmediate(View.GameObject);
        EngineObject.DestroyImmediate(Officer.GameObject);
        Host.Step();
        Assert.DoesNotContain(RecordingPainter.Paint(), c => c.Text == "Minimap Picture");
        RecordingPainter.Call disc = RecordingPainter.Paint().First(c => c.Kind == "round");
        Assert.Equal(map.GroundColor, disc.Color);
        // A corner radius of half the width makes the rounded rectangle a full circle.
        Assert.Equal(disc.Rect.Width * 0.5f, disc.Size, 3);
    }

    [Fact]
    public void Icons_are_painted_where_their_markers_are_with_the_player_s_arrow_on_top()
    {
        Minimap map = Map();
        MapElement station = Element("Station", MapIconKind.Station, new Vector3(-20f, 0f, 0f));
        // 500 units ahead is far off the map, so this badge is held at the rim.
        Element("Mission", MapIconKind.Mission, new Vector3(0f, 0f, 500f));
        Host.Step();

        List<RecordingPainter.Call> calls = RecordingPainter.Paint();
        List<RecordingPainter.Call> badges = calls.Where(c => c.Text == "Map Badge").ToList();
        Assert.Equal(2, badges.Count);
        // The mission, on the rim straight ahead, is drawn after (over) the station to the left.
        var centre = new Vector2(100f, 620f);
        // World units become pixels by the map's radius over its 100-pixel half width: with a
        // radius of 50, the station 20 to the left would be 40 pixels left of the middle.
        Assert.Equal(centre.X - 20f / map.Radius * 100f, badges[0].Rect.Center.X, 2);
        Assert.Equal(station.IconColor, badges[0].Color);
        Assert.Equal(centre.X, badges[1].Rect.Center.X, 2);
        // Straight ahead is up the screen, which is a smaller Y for the painter.
        Assert.Equal(centre.Y - map.RimLimit * 100f, badges[1].Rect.Center.Y, 2);
        Assert.Equal("Map Arrows", calls[^1].Text);
        Assert.Equal(centre, calls[^1].Rect.Center);
    }

    [Theory]
    [InlineData(0f, "N", "S")]
    [InlineData(90f, "E", "W")]
    [InlineData(225f, "SW", "NE")]
    public void The_compass_names_the_heading_ahead_in_its_middle_and_not_the_one_behind(float yaw, string ahead, string behind)
    {
        AddToCanvas<CompassStrip>("Compass", UiLayout.At(new Vector2(0.5f, 0f), new Vector2(600f, 60f), new Vector2(0f, 20f)));
        View.Transform.Rotation = Rotation.Euler(0f, yaw, 0f);
        Host.Step();

        List<RecordingPainter.Call> names = RecordingPainter.Paint().Where(c => c.Kind == "text").ToList();
        RecordingPainter.Call name = Assert.Single(names, c => c.Text == ahead);
        float width = ApproximateTextMetrics.Measure(ahead, name.Size).X;
        // The text's X is its left edge, so half the measured width is added to get its middle,
        // which must be 640, the middle of the screen.
        Assert.Equal(640f, name.Rect.X + width * 0.5f, 1);
        // With a heading of 225 the strip shows SW in its middle, and NE, 180 degrees away, must
        // be absent.
        Assert.DoesNotContain(names, c => c.Text == behind);
    }

    Minimap Map() => AddToCanvas<Minimap>("Minimap", UiLayout.At(Vector2.Zero, new Vector2(200f, 200f)));
}

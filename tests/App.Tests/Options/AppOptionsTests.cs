/*
 * Checks AppOptions.Parse without starting the app: a good argument list becomes options, and a
 * mistake gives null with an error text.
 */
namespace App.Tests;

public sealed class AppOptionsTests
{
    [Fact]
    public void Options_are_read_with_screenshots_in_time_order()
    {
        // The screenshots are given as 3 s, then 0.5 s, and must come back sorted by time. The
        // first path contains a colon of its own, which must stay in the path.
        AppOptions? o = AppOptions.Parse(
            ["--scene", "Demo", "--headless", "--frames", "120", "--seconds=2.5", "--screenshot", "3:/tmp/b:c.png",
             "--screenshot", "0.5:/tmp/a.png", "--data-dir", "data", "--touch", "--dev", "--input-script", "in.txt"], out string error);

        Assert.True(o is not null, error);
        Assert.Equal("Demo", o.Scene);
        Assert.True(o.Headless && o.Touch && o.Dev);
        Assert.Equal(120, o.Frames);
        Assert.Equal(2.5, o.Seconds);
        Assert.Equal([(0.5, "/tmp/a.png"), (3.0, "/tmp/b:c.png")], o.Screenshots);
        Assert.Equal(Path.GetFullPath("data"), o.DataDirectory);
        Assert.Equal("in.txt", o.InputScript);
    }

    /// <summary>
    /// The screenshot rows lack a time, lack a path or have a negative time.
    /// </summary>
    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--seconds", "-1")]
    [InlineData("--seconds", "NaN")]
    [InlineData("--screenshot", "/tmp/shot.png")]
    [InlineData("--screenshot", "3:")]
    [InlineData("--screenshot", "-1:/tmp/shot.png")]
    [InlineData("--scene")]
    [InlineData("--fullscreen")]
    public void Mistakes_are_named(params string[] args)
    {
        Assert.Null(AppOptions.Parse(args, out string error));
        Assert.NotEmpty(error);
    }
}

/*
 * Checks how AppCommandLine turns arguments into AppOptions, without starting the app. TryRead
 * gives the options, or null with an error text; Read wraps it for the cases that must succeed and
 * uses that text as the failure message. The cases cover a full set of options, an empty command
 * line, switches with optional values and arguments that must be refused. The last test compares
 * the offered options with the README's table and then runs the help itself.
 */
using System.CommandLine;
using System.Text.RegularExpressions;

namespace App.Tests;

public sealed class AppCommandLineTests
{
    readonly AppCommandLine _commandLine = new();

    AppOptions Read(params string[] args)
    {
        AppOptions? options = _commandLine.TryRead(args, out string errors);
        Assert.True(options is not null, errors);
        return options;
    }

    [Fact]
    public void Options_are_read_with_screenshots_in_time_order()
    {
        AppOptions o = Read(
            "--scene", "Demo", "--headless", "--frames", "120", "--seconds=2.5", "--screenshot", "3:/tmp/b:c.png",
            "--screenshot", "0.5:/tmp/a.png", "--data-dir", "data", "--touch", "--dev", "--input-script", "@in.txt",
            "--ads-fill", "0.3", "--ads-latency=2", "--ads-init-fail", "levelplay:2,admob", "--consent", "refuse");

        Assert.Equal("Demo", o.Scene);
        Assert.True(o.Headless && o.Touch && o.Dev);
        Assert.Equal(120, o.Frames);
        Assert.Equal(2.5, o.Seconds);
        Assert.Equal([(0.5, "/tmp/a.png"), (3.0, "/tmp/b:c.png")], o.Screenshots);
        // A relative folder comes back absolute, resolved against the current directory.
        Assert.Equal(Path.GetFullPath("data"), o.DataDirectory);
        Assert.Equal("@in.txt", o.InputScript);
        Assert.Equal(new Kits.Common.AdKitOverrides { FillRate = 0.3f, LoadLatency = 2f, InitFail = "levelplay:2,admob", Consent = "refuse" }, o.AdKits);
    }

    [Fact]
    public void Nothing_given_is_nothing_set()
    {
        AppOptions o = Read();
        // Screenshots is carried over from the result so that this comparison judges the other
        // options; the list is checked on its own below.
        Assert.Equal(new AppOptions { Screenshots = o.Screenshots }, o);
        Assert.Empty(o.Screenshots);
    }

    [Theory]
    [InlineData(true, "--headless")]
    [InlineData(true, "--headless=true")]
    [InlineData(false, "--headless=false")]
    [InlineData(false, "--headless", "false")]
    public void A_switch_takes_an_optional_true_or_false(bool headless, params string[] args)
        => Assert.Equal(headless, Read(args).Headless);

    /// <summary>
    /// Without the option the value is null, which is distinct from an explicit false.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(true, "--msaa")]
    [InlineData(true, "--msaa=true")]
    [InlineData(false, "--msaa", "false")]
    public void Multisampling_is_left_to_the_graphics_unless_asked_for(bool? msaa, params string[] args)
        => Assert.Equal(msaa, Read(args).Msaa);

    /// <summary>
    /// The rows include values just outside a range (0 frames, a fill of 1.5), numbers that are not
    /// finite, missing values and an option standing where a value belongs. A repeated --scene is
    /// refused although --screenshot may be repeated, and one --screenshot takes only one value.
    /// </summary>
    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--frames", "-3")]
    [InlineData("--seconds", "-1")]
    [InlineData("--seconds", "NaN")]
    [InlineData("--screenshot", "/tmp/shot.png")]
    [InlineData("--screenshot", "3:")]
    [InlineData("--screenshot", "-1:/tmp/shot.png")]
    [InlineData("--screenshot", "3:/tmp/a.png", "/tmp/b.png")]
    [InlineData("--scene")]
    [InlineData("--scene", "")]
    [InlineData("--fullscreen")]
    [InlineData("--headless=maybe")]
    [InlineData("--msaa", "4x")]
    [InlineData("--data-dir", "--headless")]
    [InlineData("--input-script", "--dev")]
    [InlineData("--ads-fill", "1.5")]
    [InlineData("--ads-show-fail", "-0.1")]
    [InlineData("--ads-latency", "-1")]
    [InlineData("--ads-latency", "Infinity")]
    [InlineData("--ads-init-fail", "ironsource")]
    [InlineData("--ads-init-fail", "admob:0")]
    [InlineData("--consent", "maybe")]
    [InlineData("--consent")]
    [InlineData("--scene", "Demo", "--scene", "MainMenu")]
    public void Mistakes_are_named(params string[] args)
    {
        Assert.Null(_commandLine.TryRead(args, out string errors));
        Assert.NotEmpty(errors);
    }

    [Fact]
    public void The_help_lists_exactly_the_options_the_README_documents()
    {
        string readme = File.ReadAllText(Path.Combine(AppProcess.RepositoryRoot(), "README.md"));
        // Only table rows that open with an option name in backticks count as documented. Both
        // lists are sorted, so order is free, but an option missing from either side fails the
        // test.
        string[] documented = Regex.Matches(readme, @"^\| `(--[a-z-]+)", RegexOptions.Multiline).Select(m => m.Groups[1].Value).Order().ToArray();
        string[] offered = _commandLine.Command.Options.Select(o => o.Name).Order().ToArray();
        Assert.Equal(documented, offered);

        ParseResult parsed = _commandLine.Parse(["--help"]);
        var output = new StringWriter();
        // The help is written to a StringWriter instead of the console so that its text can be
        // searched.
        Assert.Equal(0, parsed.Invoke(new InvocationConfiguration { Output = output }));
        foreach (string option in documented) Assert.Contains(option, output.ToString());
    }
}

/*
 * Checks how ServiceCommandLine.Parse turns arguments into options, an error or a help request,
 * without starting a service.
 */
namespace ProjectService.Tests.Hosting;

public sealed class CommandLineTests
{
    [Fact]
    public void Defaults_listen_where_the_game_looks_and_read_the_shipped_data()
    {
        var commandLine = ServiceCommandLine.Parse([]);

        Assert.Null(commandLine.Error);
        Assert.Equal("http://127.0.0.1:5080", commandLine.Options.Urls);
        Assert.Equal(Path.Combine(AppContext.BaseDirectory, "data"), commandLine.Options.DataDirectory);
    }

    [Fact]
    public void Data_and_urls_options_override_the_defaults()
    {
        var commandLine = ServiceCommandLine.Parse(["--urls", "http://0.0.0.0:6000", "--data", "some/dir"]);

        Assert.Null(commandLine.Error);
        Assert.Equal("http://0.0.0.0:6000", commandLine.Options.Urls);
        // A relative folder is resolved against the current directory, unlike the default, which
        // sits beside the program.
        Assert.Equal(Path.GetFullPath("some/dir"), commandLine.Options.DataDirectory);
    }

    /// <summary>
    /// Covers an unknown option, a value missing at the end, a value position taken by another
    /// option, and a stray word. In the third row "--urls" must not be swallowed as the data
    /// folder.
    /// </summary>
    [Theory]
    [InlineData("--port", "5000")]
    [InlineData("--data")]
    [InlineData("--data", "--urls", "http://127.0.0.1:1")]
    [InlineData("extra")]
    public void Unknown_or_incomplete_options_are_refused(params string[] args)
    {
        var commandLine = ServiceCommandLine.Parse(args);

        Assert.NotNull(commandLine.Error);
        Assert.False(commandLine.ShowHelp);
    }

    [Fact]
    public void Help_is_offered()
    {
        Assert.True(ServiceCommandLine.Parse(["--data", "x", "--help"]).ShowHelp);
    }
}

/*
 * Checks which links UrlLauncher.TryValidate accepts, without opening them.
 */
using Engine.Desktop;

namespace App.Tests;

public sealed class UrlLauncherTests
{
    /// <summary>
    /// The refused rows cover other schemes, text shaped like an option, a bare file path, an empty
    /// string and a host name without a scheme.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/store?id=1", true)]
    [InlineData("http://example.com", true)]
    [InlineData("mailto:support@example.com?subject=Hi", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("market://details?id=com.example", false)]
    [InlineData("--help", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("", false)]
    [InlineData("example.com", false)]
    public void Only_web_and_mail_links_are_opened(string url, bool opened)
        => Assert.Equal(opened, UrlLauncher.TryValidate(url, out _));
}

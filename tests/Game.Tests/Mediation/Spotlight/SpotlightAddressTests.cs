/*
 * Checks that a video address which names no plain file, or is not http or https, leads to no
 * request and no file. Each address goes into a lone campaign, and a second request follows the
 * first attempt. Afterwards the server must have seen nothing and the data folder must hold the
 * campaign cache alone.
 */
namespace Game.Tests.Mediation.TamberAds;

public class SpotlightAddressTests : SpotlightTest
{
    [Theory]
    [InlineData("{server}/media/..%2f..%2fescape.mp4")]
    [InlineData("{server}/media/..%5c..%5cescape.mp4")]
    [InlineData("{server}/media/%2e%2e")]
    [InlineData("{server}/media/..")]
    [InlineData("{server}/media/clip%00.mp4")]
    [InlineData("{server}/media/clip%252e%252e.mp4")]
    [InlineData("{server}/media/%2Fetc%2Fhostname")]
    [InlineData("{server}/media/C:clip.mp4")]
    [InlineData("{server}/media/")]
    [InlineData("file:///etc/hostname")]
    [InlineData("ftp://127.0.0.1/clip.mp4")]
    [InlineData("javascript:alert(1)")]
    [InlineData("media/clip.mp4")]
    [InlineData("/etc/hostname")]
    public void Addresses_that_name_no_plain_file_or_are_not_http_are_neither_fetched_nor_written(string address)
    {
        using var server = new LocalHttpServer(c => LocalHttpServer.Send(c, "video bytes"u8.ToArray()));
        string url = address.Replace("{server}", $"http://127.0.0.1:{server.Port}");
        StartWith(Campaign(2, url));

        Host.Run(1.1);
        Manager.StartCoroutine(Manager.RequestAd(0f));
        Host.Frames(2);

        Assert.False(Manager.IsSpotlightReady);
        Assert.Empty(server.Seen);
        Assert.Equal([Path.GetFullPath(CachePath)], FilesUnder(DataFolder).Select(Path.GetFullPath));
        // A refused address must not leave its request pending, or this second request would be
        // turned away as already queued.
        Assert.False(Logged(LogLevel.Warning, "already in queue"));
        Assert.True(Logged(LogLevel.Warning, "no usable video address") || Logged(LogLevel.Error, "only http and https addresses are downloaded"));
        Assert.Empty(Events);
    }
}

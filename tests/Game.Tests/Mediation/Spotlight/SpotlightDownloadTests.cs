/*
 * Runs video downloads against a local HTTP server whose handler decides how each transfer goes:
 * complete, refused, cut short or held open. StartWith supplies campaigns with server addresses,
 * and WaitFor runs until a result appears, as a real transfer takes no fixed time. The tests then
 * compare the requests seen, the files under the tamberads folder, the cache text and the events.
 * Success must leave the finished file alone, and failure or destruction must leave none.
 */
namespace Game.Tests.Mediation.TamberAds;

public class SpotlightDownloadTests : SpotlightTest
{
    /// <summary>
    /// The cast keeps the low byte, so index 37 gives 259 and is stored as 3. The changing values
    /// make a shifted or shortened file fail the comparison.
    /// </summary>
    static readonly byte[] Clip = Enumerable.Range(0, 200_000).Select(i => (byte)(i * 7)).ToArray();

    [Fact]
    public void A_video_already_on_the_device_is_ready_at_once_without_a_download()
    {
        using var server = new LocalHttpServer(c => LocalHttpServer.Send(c, Clip));
        string local = PutVideo(2, "a.mp4");
        StartWith(Campaign(2, server.Url("/media/a.mp4")));

        // Only just past the first second, so the video has to be ready without time spent on a
        // transfer.
        Host.Run(1.02);

        Assert.True(Manager.IsSpotlightReady);
        Assert.Empty(server.Seen);
        Assert.Contains($"\"VideoURL\": \"{local}\"", File.ReadAllText(CachePath));
    }

    [Fact]
    public void A_missing_video_is_downloaded_into_its_campaign_folder_and_kept_by_its_local_path()
    {
        using var server = new LocalHttpServer(c => LocalHttpServer.Send(c, Clip));
        StartWith(Campaign(2, server.Url("/media/lantern%20bay.mp4?size=small")));

        WaitFor(() => Manager.IsSpotlightReady, "the download");

        // The local name is the last path segment, decoded and without its query, while the server
        // still receives the address exactly as written.
        string local = VideoPath(2, "lantern bay.mp4");
        Assert.Equal(["/media/lantern%20bay.mp4?size=small"], server.Seen.Select(r => r.PathAndQuery));
        Assert.Equal(Clip, File.ReadAllBytes(local));
        // The finished video is the only file, so no partial download may be left beside it.
        Assert.Equal([Path.GetFullPath(local)], FilesUnder(Path.Combine(DataFolder, "tamberads")).Select(Path.GetFullPath));
        Assert.Contains($"\"VideoURL\": \"{local}\"", File.ReadAllText(CachePath));
        Assert.Equal(["Loaded Spotlight ad ready for project Id (2) project name (Game 2)"], Events);
    }

    [Fact]
    public void A_downloaded_video_whose_file_was_deleted_is_downloaded_again_from_its_server()
    {
        using var server = new LocalHttpServer(c => LocalHttpServer.Send(c, Clip));
        string local = VideoPath(2, "a.mp4");
        // The cache names a local path, but no file is put there. The server address can then only
        // come from the record given at start.
        File.WriteAllText(CachePath, $$"""{"CampaignData": [{"ProjectId": 2, "ProjectName": "Game 2", "DownloadURL": null, "VideoURL": "{{local}}"}]}""");
        StartWith(Campaign(2, server.Url("/media/a.mp4")), Campaign(3, server.Url("/media/b.mp4")));

        WaitFor(() => Manager.IsSpotlightReady, "the download");

        // One request for a.mp4 shows that campaign 2 is fetched again and not passed over for
        // campaign 3.
        Assert.Equal(["/media/a.mp4"], server.Seen.Select(r => r.PathAndQuery));
        Assert.Equal(Clip, File.ReadAllBytes(local));
        Assert.Contains($"\"VideoURL\": \"{local}\"", File.ReadAllText(CachePath));
        Assert.Equal(["Loaded Spotlight ad ready for project Id (2) project name (Game 2)"], Events);
        Assert.False(Logged(LogLevel.Error, "Download error"));
    }

    [Theory]
    [InlineData("error status")]
    [InlineData("cut short")]
    public void A_failed_download_leaves_no_file_and_the_next_request_moves_on(string failure)
    {
        using var server = new LocalHttpServer(async c =>
        {
            if (failure == "error status")
            {
                await LocalHttpServer.Send(c, "gone"u8.ToArray(), 404);
                return;
            }
            // Announces 200,000 bytes but sends 5,000 and then aborts, so the client can tell that
            // the body is incomplete.
            c.Response.ContentLength64 = Clip.Length;
            await c.Response.OutputStream.WriteAsync(Clip.AsMemory(0, 5000));
            await c.Response.OutputStream.FlushAsync();
            c.Response.Abort();
            // Sends Serve into its catch block, so it does not try to close a response that was
            // already aborted.
            throw new OperationCanceledException();
        });
        PutVideo(3, "b.mp4");
        StartWith(Campaign(2, server.Url("/media/a.mp4")), Campaign(3, server.Url("/media/b.mp4")));

        WaitFor(() => Logged(LogLevel.Error, "[TAMBERADS] Download error: "), "the failed download");

        Assert.False(Manager.IsSpotlightReady);
        Assert.Empty(FilesUnder(Path.Combine(DataFolder, "tamberads", "2")));
        // The cache keeps the server address after a failure, as there is no local file to point
        // to.
        Assert.Contains(server.Url("/media/a.mp4"), File.ReadAllText(CachePath));

        // Campaign 3 has its video on the device, so two frames are enough for it to become ready.
        Manager.StartCoroutine(Manager.RequestAd(0f));
        Host.Frames(2);
        Assert.Equal(["Loaded Spotlight ad ready for project Id (3) project name (Game 3)"], Events);
    }

    [Fact]
    public void A_request_while_a_download_runs_is_turned_away_and_does_not_move_on()
    {
        var release = new TaskCompletionSource();
        using var server = new LocalHttpServer(async c =>
        {
            // Holds the reply until the test releases it. The limit of ten seconds ends the wait
            // if the test fails before that.
            await release.Task.WaitAsync(TimeSpan.FromSeconds(10));
            await LocalHttpServer.Send(c, Clip);
        });
        PutVideo(3, "b.mp4");
        StartWith(Campaign(2, server.Url("/media/a.mp4")), Campaign(3, server.Url("/media/b.mp4")));
        // The server records a request before its handler runs, so an entry means the download is
        // under way while its reply is held.
        WaitFor(() => !server.Seen.IsEmpty, "the download to start");

        Manager.StartCoroutine(Manager.RequestAd(0f));
        Host.Frames(2);
        Assert.True(Logged(LogLevel.Warning, "[TAMBERADS] Spotlight ad request already in queue."));

        release.SetResult();
        WaitFor(() => Manager.IsSpotlightReady, "the download");
        // The request turned away did not advance the turn. Campaign 2 is ready first, and only
        // the next request reaches campaign 3.
        Assert.Equal(["Loaded Spotlight ad ready for project Id (2) project name (Game 2)"], Events);

        Manager.StartCoroutine(Manager.RequestAd(0f));
        Host.Frames(2);
        Assert.Equal("Loaded Spotlight ad ready for project Id (3) project name (Game 3)", Events[^1]);
    }

    [Fact]
    public void A_download_still_running_when_the_manager_goes_is_aborted_and_leaves_no_file()
    {
        using var hold = new CancellationTokenSource();
        using var server = new LocalHttpServer(async c =>
        {
            c.Response.ContentLength64 = Clip.Length;
            await c.Response.OutputStream.WriteAsync(Clip.AsMemory(0, 1000));
            await c.Response.OutputStream.FlushAsync();
            // Sends 1,000 of the announced 200,000 bytes and then waits, so the download can
            // neither finish nor fail by itself.
            await Task.Delay(Timeout.Infinite, hold.Token);
        });
        StartWith(Campaign(2, server.Url("/media/a.mp4")));
        WaitFor(() => FilesUnder(Path.Combine(DataFolder, "tamberads")).Length == 1, "the download's partial file");

        EngineObject.Destroy(Manager.GameObject);
        Host.Step();

        // The server is still holding the reply here, so the partial file can only go because the
        // manager was destroyed. The handler is released afterwards.
        WaitFor(() => FilesUnder(Path.Combine(DataFolder, "tamberads")).Length == 0, "the partial file to go", maxSeconds: 5);
        hold.Cancel();
    }
}

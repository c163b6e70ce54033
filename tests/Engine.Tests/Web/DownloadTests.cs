/*
 * Downloads from a local server into a file and checks what is on disk afterwards. On success the
 * target holds the whole body, while a failure or an abort must leave the folder as it was before.
 * The tests list the entire folder rather than look for the target alone, so a leftover partial
 * file under any name fails them. Handlers run beside the test, which steps frames until the
 * request is done or waits in real time for a signal.
 */
using System.Net;

namespace Engine.Tests.Web;

public class DownloadTests : WebTest
{
    readonly string _folder;

    public DownloadTests() => _folder = Path.Combine(Host.DataDirectory, "videos", "7");

    string Target => Path.Combine(_folder, "clip.mp4");
    /// <summary>
    /// Copes with a missing folder, since the download may fail before one is created.
    /// </summary>
    string[] FilesInFolder => Directory.Exists(_folder) ? Directory.GetFiles(_folder) : [];

    /// <summary>
    /// The cast keeps the low eight bits, so the bytes run 0 to 255 and start again: index 256
    /// gives 0.
    /// </summary>
    static readonly byte[] Payload = Enumerable.Range(0, 300_000).Select(i => (byte)i).ToArray();

    [Fact]
    public void A_download_lands_in_the_target_file_and_replaces_an_old_one()
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Target, "old");
        using var server = new LocalHttpServer(async c =>
        {
            c.Response.ContentLength64 = Payload.Length;
            await c.Response.OutputStream.WriteAsync(Payload);
        });
        using WebRequest request = WebRequest.Download(server.Url("/videos/clip.mp4"), Target);
        request.SendWebRequest();
        WaitFor(request);

        Assert.Equal(WebRequestResult.Success, request.Result);
        Assert.Equal(Payload, File.ReadAllBytes(Target));
        Assert.Equal([Target], FilesInFolder);
        // The body went to the file, so none of it is held in memory.
        Assert.Empty(request.Data);
    }

    /// <summary>
    /// Each failure is staged at a different point: the server's status, the body, the connection
    /// and the local disk. A body cut short counts as a data error, not as a connection error.
    /// </summary>
    [Theory]
    [InlineData("error status", WebRequestResult.ProtocolError)]
    [InlineData("cut short", WebRequestResult.DataProcessingError)]
    [InlineData("refused", WebRequestResult.ConnectionError)]
    [InlineData("unwritable folder", WebRequestResult.DataProcessingError)]
    public void A_failed_download_leaves_no_file(string failure, WebRequestResult expected)
    {
        if (failure == "unwritable folder")
        {
            // A plain file where the folder should be: nothing can be written there.
            Directory.CreateDirectory(Path.GetDirectoryName(_folder)!);
            File.WriteAllText(_folder, "");
        }
        using var server = new LocalHttpServer(async c =>
        {
            if (failure == "error status")
            {
                await LocalHttpServer.Reply(c, 500, "broken");
                return;
            }
            if (failure == "unwritable folder")
            {
                await LocalHttpServer.Reply(c, 200, "video bytes");
                return;
            }
            // Promises 300,000 bytes but sends 1,000, so the client can tell that the body is
            // incomplete.
            c.Response.ContentLength64 = Payload.Length;
            await c.Response.OutputStream.WriteAsync(Payload.AsMemory(0, 1000));
            await c.Response.OutputStream.FlushAsync();
            c.Response.Abort(); // the connection drops with most of the body unsent
            throw new OperationCanceledException();
        });
        // The server is started in this case too, but the request goes to a free port instead,
        // where the connection is refused.
        string url = failure == "refused" ? $"http://127.0.0.1:{LocalHttpServer.FreePort()}/clip.mp4" : server.Url("/clip.mp4");
        using WebRequest request = WebRequest.Download(url, Target);
        request.SendWebRequest();
        WaitFor(request);

        Assert.Equal(expected, request.Result);
        Assert.False(string.IsNullOrEmpty(request.Error));
        // For the unwritable case the folder's path is a plain file, so Directory.Exists is false
        // and the list is empty.
        Assert.Empty(FilesInFolder);
    }

    [Fact]
    public void A_failed_download_keeps_the_file_already_there()
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Target, "old");
        using var server = new LocalHttpServer(c => LocalHttpServer.Reply(c, 404, "gone"));
        using WebRequest request = WebRequest.Download(server.Url("/clip.mp4"), Target);
        request.SendWebRequest();
        WaitFor(request);

        Assert.Equal(WebRequestResult.ProtocolError, request.Result);
        // An error body is kept as text and does not reach the target file.
        Assert.Equal("gone", request.Text);
        Assert.Equal([Target], FilesInFolder);
        Assert.Equal("old", File.ReadAllText(Target));
    }

    [Fact]
    public void An_aborted_download_leaves_no_file()
    {
        // Lets the test abort in mid-body: the handler sets it once the first 1,000 bytes are
        // flushed.
        var bodyStarted = new TaskCompletionSource();
        using var server = new LocalHttpServer(async c =>
        {
            c.Response.ContentLength64 = Payload.Length;
            await c.Response.OutputStream.WriteAsync(Payload.AsMemory(0, 1000));
            await c.Response.OutputStream.FlushAsync();
            bodyStarted.SetResult();
            // Holds the response open so that the download cannot finish by itself. WaitAsync
            // throws after ten seconds, which keeps the handler from hanging for good.
            await Task.Delay(Timeout.Infinite, CancellationToken.None).WaitAsync(TimeSpan.FromSeconds(10));
        });
        using WebRequest request = WebRequest.Download(server.Url("/clip.mp4"), Target);
        request.SendWebRequest();
        RealTime.WaitUntil(() => bodyStarted.Task.IsCompleted, "the body starting");

        request.Abort();
        Assert.Equal(WebRequestResult.ConnectionError, request.Result);
        // The worker removes its partial file as soon as it sees the abort.
        RealTime.WaitUntil(() => FilesInFolder.Length == 0, "the partial file's removal");
    }
}

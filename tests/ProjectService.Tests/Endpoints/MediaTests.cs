/*
 * Requests files from a running TestService and checks which paths are served and which answer
 * 404. xUnit makes a new instance of the class for each test and awaits InitializeAsync before it
 * and DisposeAsync after it, so tests do not share a service. Refusals are checked by status and
 * also by the body, which must not contain TestService.Signature.
 */
using System.Net;

namespace ProjectService.Tests.Endpoints;

public sealed class MediaTests : IAsyncLifetime
{
    TestService _service = null!;

    public async Task InitializeAsync() => _service = await TestService.StartAsync();

    public Task DisposeAsync() => _service.DisposeAsync().AsTask();

    [Fact]
    public async Task Clip_is_served_whole_and_by_range()
    {
        var whole = await _service.Client.GetAsync("/media/clip.mp4");
        Assert.Equal(HttpStatusCode.OK, whole.StatusCode);
        Assert.Equal("video/mp4", whole.Content.Headers.ContentType!.MediaType);
        Assert.Equal(TestService.ClipBytes, await whole.Content.ReadAsByteArrayAsync());

        var request = new HttpRequestMessage(HttpMethod.Get, "/media/clip.mp4");
        // Both ends of a byte range are inclusive, so 4 to 7 is four bytes: the ftyp mark that
        // follows the four-byte size at the start of an MP4 file.
        request.Headers.Range = new System.Net.Http.Headers.RangeHeaderValue(4, 7);
        var part = await _service.Client.SendAsync(request);
        Assert.Equal(HttpStatusCode.PartialContent, part.StatusCode);
        Assert.Equal("ftyp"u8.ToArray(), await part.Content.ReadAsByteArrayAsync());
    }

    /// <summary>
    /// The first rows climb to the parent folder, plainly and percent-encoded (%2e is a dot, %2f a
    /// slash, %5c a backslash). The others try a doubled slash, another extension, a hidden name, a
    /// missing clip and a path outside /media.
    /// </summary>
    [Theory]
    [InlineData("/media/../projects.json")]
    [InlineData("/media/%2e%2e/projects.json")]
    [InlineData("/media/..%2fprojects.json")]
    [InlineData("/media/%2e%2e%2fprojects.json")]
    [InlineData("/media/..%5cprojects.json")]
    [InlineData("/media/....//projects.json")]
    [InlineData("/media//etc/passwd")]
    [InlineData("/media/notes.txt")]
    [InlineData("/media/.hidden.mp4")]
    [InlineData("/media/missing.mp4")]
    [InlineData("/projects.json")]
    public async Task Nothing_but_the_clips_of_the_media_folder_is_served(string path)
    {
        // Uri collapses plain dot segments before HttpClient sends a request, so an ordinary
        // GetAsync would not put these paths to the test.
        var response = await _service.GetRawAsync(path);

        Assert.Equal(HttpStatusCode.NotFound, response.StatusCode);
        Assert.DoesNotContain(TestService.Signature, await response.Content.ReadAsStringAsync());
    }

    string Media(string name) => Path.Combine(_service.DataDirectory, MediaFiles.FolderName, name);

    [Fact]
    public async Task A_link_is_served_only_when_it_ends_at_a_clip_inside_the_media_folder()
    {
        string outside = Path.Combine(_service.DataDirectory, "outside");
        Directory.CreateDirectory(outside);
        File.WriteAllText(Path.Combine(outside, "secret.mp4"), TestService.Signature);
        // A relative target is resolved from the folder that holds the link, so the two dots lead
        // to the data directory.
        File.CreateSymbolicLink(Media("to-projects.mp4"), Path.Combine("..", ProjectStore.FileName));
        File.CreateSymbolicLink(Media("to-secret.mp4"), Path.Combine(outside, "secret.mp4"));
        Directory.CreateSymbolicLink(Media("outside"), outside);
        Directory.CreateSymbolicLink(Media("inner"), Media(""));
        // These two links point at each other and never reach a file; the request must still end
        // in a plain 404.
        File.CreateSymbolicLink(Media("loop-a.mp4"), Media("loop-b.mp4"));
        File.CreateSymbolicLink(Media("loop-b.mp4"), Media("loop-a.mp4"));
        File.CreateSymbolicLink(Media("again.mp4"), "clip.mp4");

        foreach (string path in (string[])["/media/to-projects.mp4", "/media/to-secret.mp4", "/media/outside/secret.mp4", "/media/loop-a.mp4", "/media/inner"])
        {
            var refused = await _service.GetRawAsync(path);
            Assert.True(refused.StatusCode == HttpStatusCode.NotFound, $"{path}: {refused.StatusCode}");
            Assert.DoesNotContain(TestService.Signature, await refused.Content.ReadAsStringAsync());
        }
        // Links as such are not refused: both paths end at the real clip. The bare /media/inner
        // above is refused because it ends at a folder.
        foreach (string path in (string[])["/media/again.mp4", "/media/inner/clip.mp4"])
        {
            var served = await _service.Client.GetAsync(path);
            Assert.True(served.StatusCode == HttpStatusCode.OK, $"{path}: {served.StatusCode}");
            Assert.Equal(TestService.ClipBytes, await served.Content.ReadAsByteArrayAsync());
        }
    }
}

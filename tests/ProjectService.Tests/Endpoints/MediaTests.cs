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
        request.Headers.Range = new System.Net.Http.Headers.RangeHeaderValue(4, 7);
        var part = await _service.Client.SendAsync(request);
        Assert.Equal(HttpStatusCode.PartialContent, part.StatusCode);
        Assert.Equal("ftyp"u8.ToArray(), await part.Content.ReadAsByteArrayAsync());
    }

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
        var response = await _service.GetRawAsync(path);

        Assert.Equal(HttpStatusCode.NotFound, response.StatusCode);
        Assert.DoesNotContain(TestService.Signature, await response.Content.ReadAsStringAsync());
    }
}

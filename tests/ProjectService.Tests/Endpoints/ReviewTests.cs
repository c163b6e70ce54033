/*
 * Posts player reviews over HTTP and checks both the answer and the review file on disk. Accepted
 * reviews must become one JSON line each, while refused ones must give a detail text and, where
 * the test checks it, leave no file behind. Each test case gets its own service and data folder
 * through InitializeAsync, so the file starts out absent and line counts are exact. Ordinary forms
 * go through TestService.PostReviewAsync; bodies of another content type are built by hand, since
 * that helper can only send URL-encoded forms.
 */
using System.Net;
using System.Text;

namespace ProjectService.Tests.Endpoints;

public sealed class ReviewTests : IAsyncLifetime
{
    /// <summary>
    /// Used wherever the user id should be acceptable, so it must stay within
    /// ReviewEndpoint.MaxUserIdLength.
    /// </summary>
    const string UserId = "AbCdEfGhIjKlMnOpQrStUvWxYz012345";

    TestService _service = null!;

    public async Task InitializeAsync() => _service = await TestService.StartAsync();

    public Task DisposeAsync() => _service.DisposeAsync().AsTask();

    [Fact]
    public async Task Accepted_reviews_are_appended_one_json_line_each()
    {
        // The line break inside the text is deliberate: it must be stored escaped, or this one
        // review would take up two lines of the file and break the count below.
        var first = await _service.PostReviewAsync([new("rating", "2"), new("review", "Too dark at night.\nThe siren is loud.")], UserId);
        var second = await _service.PostReviewAsync([new("rating", "5"), new("review", "")], UserId, query: "pid=7&platform=Apple&version=1.3");

        Assert.Equal(HttpStatusCode.OK, first.StatusCode);
        Assert.Equal(HttpStatusCode.OK, second.StatusCode);
        Assert.Equal("Review added.", JsonNode.Parse(await first.Content.ReadAsStringAsync())!["message"]!.GetValue<string>());

        string[] lines = File.ReadAllLines(_service.ReviewFile);
        Assert.Equal(2, lines.Length);
        var a = JsonNode.Parse(lines[0])!;
        Assert.Equal(7, a["pid"]!.GetValue<int>());
        Assert.Equal("Google", a["platform"]!.GetValue<string>());
        Assert.Equal("1.2", a["version"]!.GetValue<string>());
        Assert.Equal(UserId, a["userid"]!.GetValue<string>());
        Assert.Equal(2, a["rating"]!.GetValue<int>());
        Assert.Equal("Too dark at night.\nThe siren is loud.", a["review"]!.GetValue<string>());
        // Reading the value as a DateTimeOffset compares instants, so the stored offset does not
        // matter. The five minutes leave room for a slow run.
        Assert.True(a["time"]!.GetValue<DateTimeOffset>() > DateTimeOffset.UtcNow.AddMinutes(-5));
        var b = JsonNode.Parse(lines[1])!;
        // The second line shows that platform and version come from each request's own query, and
        // that an empty review text is accepted and kept as an empty string.
        Assert.Equal(("Apple", "1.3", 5, ""), (b["platform"]!.GetValue<string>(), b["version"]!.GetValue<string>(), b["rating"]!.GetValue<int>(), b["review"]!.GetValue<string>()));
    }

    /// <summary>
    /// Columns are rating, review, user id, signature and expected status. A rating must be a whole
    /// number from 1 to 5, so 0, 6 and 2.5 all fail. Each row spoils one thing and keeps the rest
    /// acceptable, so the status can be traced to that value. The overlong texts are built as the
    /// endpoint's limit plus one and so follow the constants when they change.
    /// </summary>
    public static TheoryData<string?, string?, string?, string?, HttpStatusCode> Refusals => new()
    {
        { "0", "", UserId, TestService.Signature, HttpStatusCode.BadRequest },
        { "6", "", UserId, TestService.Signature, HttpStatusCode.BadRequest },
        { "-1", "", UserId, TestService.Signature, HttpStatusCode.BadRequest },
        { "2.5", "", UserId, TestService.Signature, HttpStatusCode.BadRequest },
        { "five", "", UserId, TestService.Signature, HttpStatusCode.BadRequest },
        { "", "", UserId, TestService.Signature, HttpStatusCode.BadRequest },
        { null, "Nice", UserId, TestService.Signature, HttpStatusCode.BadRequest },
        { "3", new string('x', ReviewEndpoint.MaxReviewLength + 1), UserId, TestService.Signature, HttpStatusCode.BadRequest },
        { "3", "Fine", null, TestService.Signature, HttpStatusCode.BadRequest },
        { "3", "Fine", "", TestService.Signature, HttpStatusCode.BadRequest },
        { "3", "Fine", new string('u', ReviewEndpoint.MaxUserIdLength + 1), TestService.Signature, HttpStatusCode.BadRequest },
        { "3", "Fine", UserId, null, HttpStatusCode.Unauthorized },
        { "3", "Fine", UserId, TestService.OtherSignature, HttpStatusCode.Forbidden },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task Invalid_review_is_refused_and_not_stored(string? rating, string? review, string? userId, string? signature, HttpStatusCode expected)
    {
        var form = new List<KeyValuePair<string, string>>();
        // Null leaves the field out of the form, while an empty string sends it with no value;
        // both cases occur in the rows.
        if (rating != null) form.Add(new("rating", rating));
        if (review != null) form.Add(new("review", review));

        var response = await _service.PostReviewAsync(form, userId, signature: signature);

        Assert.Equal(expected, response.StatusCode);
        await TestService.DetailOf(response);
        // The file must not exist at all, so neither starting the service nor refusing a review
        // may create it.
        Assert.False(File.Exists(_service.ReviewFile));
    }

    /// <summary>
    /// Rating, user id and signature are acceptable here, which leaves the query as the only ground
    /// for refusal.
    /// </summary>
    [Theory]
    [InlineData("pid=99&platform=Google&version=1.2", HttpStatusCode.NotFound)]
    [InlineData("pid=7&platform=Amazon&version=1.2", HttpStatusCode.NotFound)]
    [InlineData("pid=7&platform=Google", HttpStatusCode.BadRequest)]
    public async Task Review_for_an_unknown_project_or_a_bad_query_is_refused(string query, HttpStatusCode expected)
    {
        var response = await _service.PostReviewAsync([new("rating", "4"), new("review", "")], UserId, query);

        Assert.Equal(expected, response.StatusCode);
        await TestService.DetailOf(response);
        Assert.False(File.Exists(_service.ReviewFile));
    }

    [Fact]
    public async Task Body_that_is_not_a_form_is_refused()
    {
        var request = TestService.Request(HttpMethod.Post, ReviewEndpoint.Path, "pid=7&platform=Google&version=1.2", TestService.Signature);
        request.Headers.TryAddWithoutValidation(ReviewEndpoint.UserIdHeader, UserId);
        // The JSON holds a valid rating and the headers are in order, so only the kind of body can
        // cause the 400.
        request.Content = new StringContent("{\"rating\": 5}", Encoding.UTF8, "application/json");

        var response = await _service.Client.SendAsync(request);

        Assert.Equal(HttpStatusCode.BadRequest, response.StatusCode);
        await TestService.DetailOf(response);
    }

    /// <summary>
    /// Builds a post with a good query, signature and user id around any body, so that a refusal
    /// can only come from the content.
    /// </summary>
    HttpRequestMessage Review(HttpContent content)
    {
        var request = TestService.Request(HttpMethod.Post, ReviewEndpoint.Path, "pid=7&platform=Google&version=1.2", TestService.Signature);
        request.Headers.TryAddWithoutValidation(ReviewEndpoint.UserIdHeader, UserId);
        request.Content = content;
        return request;
    }

    /// <summary>
    /// The first body is complete, ending in the closing "--b--"; the others stop inside a part's
    /// header and inside its value. All three must get the same answer, so the outcome may not
    /// depend on how far a multipart body can be parsed.
    /// </summary>
    public static TheoryData<string, string> MultipartBodies => new()
    {
        { "whole", "--b\r\nContent-Disposition: form-data; name=\"rating\"\r\n\r\n5\r\n--b--\r\n" },
        { "cut in a header", "--b\r\nContent-Disposition: form-data; name=\"rating\"\r\n\r\n5\r\n--b\r\nContent-Disp" },
        { "cut in a value", "--b\r\nContent-Disposition: form-data; name=\"rating\"\r\n\r\n5" },
    };

    [Theory]
    [MemberData(nameof(MultipartBodies))]
    public async Task A_multipart_body_is_refused_as_not_the_documented_form(string which, string body)
    {
        var content = new StringContent(body, Encoding.UTF8);
        // Replaces the text/plain type that StringContent sets. The boundary has to be "b" to
        // match the "--b" separators in the bodies.
        content.Headers.ContentType = System.Net.Http.Headers.MediaTypeHeaderValue.Parse("multipart/form-data; boundary=b");

        var response = await _service.Client.SendAsync(Review(content));

        // Assert.True is used because it takes a message, which names the failing body.
        Assert.True(response.StatusCode == HttpStatusCode.BadRequest, $"{which}: {response.StatusCode}");
        Assert.Contains("URL-encoded", await TestService.DetailOf(response));
        Assert.False(File.Exists(_service.ReviewFile));
        // A truncated body is the sender's mistake, so it may not show up as an error of the
        // service.
        Assert.DoesNotContain(_service.Log.Lines, l => l.StartsWith("Error", StringComparison.Ordinal));
    }
}

/*
 * Sends requests to a local server and checks result, error text, timing and what the server saw.
 * SendWebRequest only starts the work: the outcome normally appears during a later frame step, so
 * the tests call WaitFor or step the host before they look. Abort is the exception and ends the
 * request on the spot. Handlers often wait on a TaskCompletionSource, which lets a test decide
 * when the answer arrives. The last test covers how a pending request holds back the host's clock.
 */
using System.Collections;
using System.Net;

namespace Engine.Tests.Web;

public class WebRequestTests : WebTest
{
    sealed class Runner : Behaviour
    {
        /// <summary>
        /// Yielding the operation suspends the routine until the request is done, so the log line
        /// shows both when it resumed and that the result was readable by then.
        /// </summary>
        public IEnumerator Await(WebRequestOperation operation, List<string> log)
        {
            yield return operation;
            log.Add($"resumed {operation.WebRequest.Result} {operation.WebRequest.Text}");
        }
    }

    [Fact]
    public void Get_completes_at_the_routine_step_on_the_main_thread_with_text_code_and_headers()
    {
        using var server = new LocalHttpServer(c =>
        {
            c.Response.Headers["X-Served-By"] = "test";
            return LocalHttpServer.Reply(c, 200, "héllo");
        });
        // The two hooks overwrite this in every frame, so its value inside a callback tells where
        // in the frame that callback runs. Seeing the Update text means completion comes after the
        // Update hook and before the Routines hook.
        string phase = "";
        EngineLoop.AddHook(FramePhase.Update, () => phase = "after per-frame hooks");
        EngineLoop.AddHook(FramePhase.Routines, () => phase = "after routines");
        var log = new List<string>();
        int mainThread = Environment.CurrentManagedThreadId;

        using WebRequest request = WebRequest.Get(server.Url("/hello"));
        WebRequestOperation operation = request.SendWebRequest();
        // Subscribing after the send is in time, because completion is raised in a frame step and
        // none has run yet.
        operation.Completed += _ => log.Add($"completed on main={Environment.CurrentManagedThreadId == mainThread} {phase}");
        var runner = new GameObject("runner").AddComponent<Runner>();
        runner.StartCoroutine(runner.Await(operation, log));
        Assert.False(request.IsDone);
        Assert.Equal(WebRequestResult.InProgress, request.Result);

        WaitFor(request);
        // The order matters too: the Completed event is raised before the waiting routine resumes.
        Assert.Equal(["completed on main=True after per-frame hooks", "resumed Success héllo"], log);
        Assert.Equal(200, request.ResponseCode);
        Assert.Null(request.Error);
        Assert.Equal("héllo"u8.ToArray(), request.Data);
        // The server sent X-Served-By, so this lookup also shows that case is ignored.
        Assert.Equal("test", request.GetResponseHeader("x-served-by"));
        Assert.Equal("GET", server.Seen.Single().Method);
    }

    [Fact]
    public void Post_sends_the_url_encoded_form_the_query_and_the_headers()
    {
        using var server = new LocalHttpServer(c => LocalHttpServer.Reply(c, 200, "ok"));
        var form = new WebForm();
        form.AddField("rating", 5);
        form.AddField("review", "great game & more");
        string url = WebUrl.WithQuery(server.Url("/review/add"), ("pid", "42"), ("platform", "Apple"), ("version", "1.2"));
        using WebRequest request = WebRequest.Post(url, form);
        request.SetRequestHeader("signature", "sig-1");
        request.SetRequestHeader("userid", "U123");
        request.SendWebRequest();
        WaitFor(request);

        Assert.Equal(WebRequestResult.Success, request.Result);
        SeenRequest seen = server.Seen.Single();
        Assert.Equal("POST", seen.Method);
        Assert.Equal("/review/add?pid=42&platform=Apple&version=1.2", seen.PathAndQuery);
        // Only the start is compared, since a charset may follow the media type.
        Assert.StartsWith("application/x-www-form-urlencoded", seen.ContentType);
        // Form encoding turns spaces into + and the & inside the value into %26, so that it is not
        // read as a field separator.
        Assert.Equal("rating=5&review=great+game+%26+more", seen.Body);
        Assert.Equal("sig-1", seen.Headers["signature"]);
        Assert.Equal("U123", seen.Headers["userid"]);
    }

    [Fact]
    public void An_error_status_is_a_protocol_error_whose_body_is_still_readable()
    {
        using var server = new LocalHttpServer(c => LocalHttpServer.Reply(c, 404, "{\"detail\":\"no such project\"}", "application/json"));
        using WebRequest request = WebRequest.Get(server.Url("/qdl/project"));
        request.SendWebRequest();
        WaitFor(request);

        Assert.Equal(WebRequestResult.ProtocolError, request.Result);
        Assert.Equal(404, request.ResponseCode);
        Assert.Contains("404", request.Error);
        Assert.Equal("{\"detail\":\"no such project\"}", request.Text);
    }

    [Fact]
    public void A_refused_connection_is_a_connection_error_without_a_code()
    {
        using WebRequest request = WebRequest.Get($"http://127.0.0.1:{LocalHttpServer.FreePort()}/");
        request.SendWebRequest();
        WaitFor(request);

        Assert.Equal(WebRequestResult.ConnectionError, request.Result);
        // No response arrived, so there is no status to report and the code stays 0.
        Assert.Equal(0, request.ResponseCode);
        Assert.Contains("Cannot connect", request.Error);
    }

    [Fact]
    public void A_request_past_its_timeout_is_a_connection_error_with_a_timeout_message()
    {
        // Gives no answer before the request's own limit runs out. The ten-second cap ends the
        // handler afterwards.
        using var server = new LocalHttpServer(c => Task.Delay(Timeout.Infinite, CancellationToken.None).WaitAsync(TimeSpan.FromSeconds(10)));
        using WebRequest request = WebRequest.Get(server.Url("/slow"));
        request.Timeout = 1;
        request.SendWebRequest();
        WaitFor(request);

        Assert.Equal(WebRequestResult.ConnectionError, request.Result);
        Assert.Equal("Request timeout", request.Error);
    }

    [Fact]
    public void Abort_ends_the_request_at_once_and_a_late_answer_changes_nothing()
    {
        var release = new TaskCompletionSource();
        using var server = new LocalHttpServer(async c =>
        {
            await release.Task.WaitAsync(TimeSpan.FromSeconds(10));
            await LocalHttpServer.Reply(c, 200, "late");
        });
        using WebRequest request = WebRequest.Get(server.Url("/slow"));
        var ends = new List<WebRequestResult>();
        request.SendWebRequest().Completed += _ => ends.Add(request.Result);
        // One step with the answer still held back, so the abort meets a request that is under
        // way.
        Host.Step();

        request.Abort();
        // Checked with no frame in between: Abort sets the final state itself.
        Assert.True(request.IsDone);
        Assert.Equal(WebRequestResult.ConnectionError, request.Result);
        Assert.Equal("Request aborted", request.Error);
        release.SetResult();
        // Gives the late answer some frames in which it could raise a second completion or fill in
        // the text.
        Host.Frames(3);
        Assert.Equal([WebRequestResult.ConnectionError], ends);
        Assert.Equal("", request.Text);
    }

    [Theory]
    [InlineData("not a url", "Malformed URL")]
    [InlineData("ftp://127.0.0.1/file", "Unsupported protocol")]
    public void An_address_that_cannot_be_sent_fails_at_the_next_frame(string url, string error)
    {
        using WebRequest request = WebRequest.Get(url);
        request.SendWebRequest();
        // Even an unusable address does not throw or finish inside SendWebRequest, so a caller can
        // still subscribe before the failure is reported.
        Assert.False(request.IsDone);
        Host.Step();
        Assert.Equal(WebRequestResult.ConnectionError, request.Result);
        Assert.StartsWith(error, request.Error);
    }

    [Fact]
    public void A_request_is_sent_once_and_header_values_cannot_carry_line_breaks()
    {
        using var server = new LocalHttpServer(c => LocalHttpServer.Reply(c, 200, ""));
        using WebRequest request = WebRequest.Get(server.Url("/"));
        // A line break would end this header and let the rest of the value pass as another one.
        // The space in the next case is not allowed in a header name.
        Assert.Throws<ArgumentException>(() => request.SetRequestHeader("signature", "x\r\nX-Injected: 1"));
        Assert.Throws<ArgumentException>(() => request.SetRequestHeader("bad name", "x"));
        request.SendWebRequest();
        // Sending freezes the request: neither a second send nor a new header is accepted, and the
        // first send still succeeds.
        Assert.Throws<InvalidOperationException>(() => request.SendWebRequest());
        Assert.Throws<InvalidOperationException>(() => request.SetRequestHeader("late", "x"));
        WaitFor(request);
        Assert.Equal(WebRequestResult.Success, request.Result);
    }

    [Theory]
    [InlineData(true)]  // the clock waits for the answer, however long the network takes
    [InlineData(false)] // past the wall-clock limit it goes on without it
    public void A_host_that_holds_time_for_the_web_keeps_the_clock_still_while_a_request_is_in_flight(bool withinLimit)
    {
        var answer = new TaskCompletionSource();
        using var server = new LocalHttpServer(async c =>
        {
            await answer.Task;
            await LocalHttpServer.Reply(c, 200, "ok");
        });
        Host.HoldTimeForWeb = true;
        // A limit of zero is used up at once, so the clock runs on although the request is still
        // pending.
        if (!withinLimit) Host.WebHoldLimit = TimeSpan.Zero;
        using WebRequest request = WebRequest.Get(server.Url("/slow"));
        request.SendWebRequest();
        double sent = Host.Clock.Now;

        Host.Frames(30);
        Assert.Equal(1, Host.World.WebRequestsInFlight);
        // Thirty frames at 1/60 s make 0.5 s. While the clock is held, the same frames add
        // nothing.
        Assert.Equal(withinLimit ? sent : sent + 0.5, Host.Clock.Now, 1e-9);

        answer.SetResult();
        WaitFor(request);
        // WaitFor steps an unknown number of frames, which move the clock when it is not held, so
        // the next check needs a new starting point.
        double answered = Host.Clock.Now;
        Host.Frames(6);
        Assert.Equal(0, Host.World.WebRequestsInFlight);
        Assert.False(Host.IsHoldingForWeb);
        // With nothing in flight time runs normally again: six frames at 1/60 s add 0.1 s.
        Assert.Equal(answered + 0.1, Host.Clock.Now, 1e-9);
        if (withinLimit) Assert.Equal(sent, answered);
    }
}

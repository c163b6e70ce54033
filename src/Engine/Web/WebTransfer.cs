/*
 * Carries out one web request on a worker and reports how it went as a WebOutcome.
 * WebRequest.SendWebRequest hands RunAsync a plan; RunAsync builds the message, sends it, reads
 * the body into memory or a temporary file, and turns exceptions raised on the way into a result
 * and an error text. WebRequest.Settle then calls TryMoveIntoPlace for a finished download, or
 * DeleteQuietly when an abort came first, and Apply copies the outcome on the main thread.
 */
using System.Buffers;
using System.Net;
using System.Text;

namespace Engine;

/// <summary>What one request is to do; copied at send time so the worker shares nothing mutable.</summary>
internal sealed record WebTransferPlan(
    string Method,
    Uri Uri,
    KeyValuePair<string, string>[] Headers,
    KeyValuePair<string, string>[]? Form,
    string? DownloadPath,
    int TimeoutSeconds);

/// <summary>What the worker found; the request takes it over on the main thread.</summary>
internal sealed class WebOutcome
{
    public WebRequestResult Result;
    public long ResponseCode;
    public string Error = "";
    public byte[] Data = [];
    public string Text = "";
    /// <summary>
    /// Stays null when no response headers arrived; WebRequest.GetResponseHeader then answers null
    /// for any name.
    /// </summary>
    public Dictionary<string, string>? Headers;

    /// <summary>A complete download still under its temporary name.</summary>
    public string? TempFile;
}

/// <summary>
/// The worker side of web requests: sends with one shared HttpClient and reads the answer
/// into memory or into a temporary file beside the download target. Never touches engine state.
/// </summary>
internal static class WebTransfer
{
    public const string TimeoutError = "Request timeout";
    public const string AbortedError = "Request aborted";

    // One client for the process: it pools connections and is safe to share between workers.
    static readonly HttpClient Client = new(new SocketsHttpHandler
    {
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        AutomaticDecompression = DecompressionMethods.All,
    })
    {
        Timeout = System.Threading.Timeout.InfiniteTimeSpan, // each request keeps its own limit
    };

    public static async Task<WebOutcome> RunAsync(WebTransferPlan plan, CancellationToken abort)
    {
        // Abort and time-out keep separate sources, so the catch below can tell which one fired,
        // while the linked token stops the work for either. The limit spans sending and reading
        // the body; with 0 seconds it is never armed.
        using var timeout = new CancellationTokenSource();
        if (plan.TimeoutSeconds > 0) timeout.CancelAfter(TimeSpan.FromSeconds(plan.TimeoutSeconds));
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(abort, timeout.Token);
        CancellationToken token = linked.Token;

        var outcome = new WebOutcome();
        string? temp = null;
        // Splits failures in two: before the headers arrive they count as connection errors,
        // afterwards as data processing errors.
        bool answered = false;
        try
        {
            using HttpRequestMessage message = Build(plan);
            using HttpResponseMessage response = await Client
                .SendAsync(message, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
            answered = true;
            int status = (int)response.StatusCode;
            outcome.ResponseCode = status;
            outcome.Headers = CollectHeaders(response);
            // A 404 on a download takes the in-memory branch, so TempFile stays null and the
            // target file is left untouched.
            bool refused = status >= 400;
            if (plan.DownloadPath is not null && !refused)
            {
                // The name is stored before any byte is received, so the catch can delete a
                // half-written file.
                temp = TemporaryFiles.Beside(plan.DownloadPath, TemporaryFiles.DownloadExtension);
                await ReceiveToFile(response, temp, token).ConfigureAwait(false);
                // Set only after the file is completely written and closed, because Settle moves
                // whatever is named here into place.
                outcome.TempFile = temp;
            }
            else
            {
                // Error bodies are read even for downloads: they explain the refusal.
                outcome.Data = await response.Content.ReadAsByteArrayAsync(token).ConfigureAwait(false);
                outcome.Text = Decode(outcome.Data, response.Content.Headers.ContentType?.CharSet);
            }
            if (refused)
            {
                outcome.Result = WebRequestResult.ProtocolError;
                // TrimEnd drops the space left by an empty reason phrase, giving "HTTP/1.1 499"
                // rather than the same text with a trailing blank.
                outcome.Error = $"HTTP/{response.Version} {status} {response.ReasonPhrase}".TrimEnd();
            }
            else outcome.Result = WebRequestResult.Success;
        }
        catch (Exception e)
        {
            (outcome.Result, outcome.Error) = Classify(e, abort.IsCancellationRequested, timeout.IsCancellationRequested, answered);
            // ResponseCode and Headers survive a failure: a 200 whose body breaks off still
            // reports 200, with DataProcessingError as its result.
            outcome.TempFile = null;
            if (temp is not null) DeleteQuietly(temp);
        }
        return outcome;
    }

    static (WebRequestResult, string) Classify(Exception e, bool aborted, bool timedOut, bool answered)
    {
        // The order matters. Cancellation surfaces as an ordinary exception, so the flags are
        // asked first, and an abort wins over a time-out. The file test must precede the answered
        // test, since a file failure happens only after an answer has arrived.
        if (aborted) return (WebRequestResult.ConnectionError, AbortedError);
        if (timedOut) return (WebRequestResult.ConnectionError, TimeoutError);
        if (e is DownloadFileException file)
            return (WebRequestResult.DataProcessingError, $"Failed to write the downloaded file: {file.InnerException?.Message}");
        if (answered) return (WebRequestResult.DataProcessingError, $"Received incomplete data: {e.Message}");
        string text = e is HttpRequestException h
            ? h.HttpRequestError switch
            {
                HttpRequestError.NameResolutionError => $"Cannot resolve destination host ({h.Message})",
                HttpRequestError.ConnectionError => $"Cannot connect to destination host ({h.Message})",
                HttpRequestError.SecureConnectionError => $"Unable to complete SSL connection ({h.Message})",
                _ => h.Message,
            }
            : e.Message;
        return (WebRequestResult.ConnectionError, text);
    }

    static HttpRequestMessage Build(WebTransferPlan plan)
    {
        var message = new HttpRequestMessage(new HttpMethod(plan.Method), plan.Uri);
        if (plan.Form is not null) message.Content = new FormUrlEncodedContent(plan.Form);
        foreach ((string name, string value) in plan.Headers)
        {
            // The request's own collection refuses content header names by returning false, which
            // leads to the body's headers below; without a body, as in a GET, such a header is
            // dropped.
            if (message.Headers.TryAddWithoutValidation(name, value)) continue;
            // Content headers (Content-Type and the like) belong to the body.
            if (message.Content is null) continue;
            // FormUrlEncodedContent brings its own Content-Type; removing it first makes the
            // caller's value replace it instead of adding a second one.
            message.Content.Headers.Remove(name);
            message.Content.Headers.TryAddWithoutValidation(name, value);
        }
        return message;
    }

    static async Task ReceiveToFile(HttpResponseMessage response, string temp, CancellationToken token)
    {
        await using Stream body = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
        FileStream file;
        try
        {
            // Creates missing folders on the way to the target. Failures here and in opening the
            // file are wrapped, so Classify blames the file and not the connection.
            Directory.CreateDirectory(Path.GetDirectoryName(temp)!);
            // CreateNew fails if the name is already taken. A buffer size of 1 turns off
            // FileStream's own buffering, as the loop below already writes in large blocks.
            file = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, useAsync: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { throw new DownloadFileException(e); }

        byte[] buffer = ArrayPool<byte>.Shared.Rent(81920);
        try
        {
            await using (file)
            {
                int read;
                // A read of 0 bytes marks the end of the body. Read errors leave unwrapped and
                // become "Received incomplete data", while write errors are wrapped as file
                // failures. The rented array may be larger than requested and hold old bytes, so
                // only the part just read is written.
                while ((read = await body.ReadAsync(buffer, token).ConfigureAwait(false)) > 0)
                {
                    try { await file.WriteAsync(buffer.AsMemory(0, read), token).ConfigureAwait(false); }
                    catch (IOException e) { throw new DownloadFileException(e); }
                }
                // Forces the bytes to disk before the later move gives the file its final name.
                try { file.Flush(flushToDisk: true); }
                catch (IOException e) { throw new DownloadFileException(e); }
            }
        }
        finally { ArrayPool<byte>.Shared.Return(buffer); }
    }

    /// <summary>Moves a complete download into place; false (and no file left behind) when that fails.</summary>
    public static bool TryMoveIntoPlace(string temp, string target, out string error)
    {
        try
        {
            // Replaces an existing target. On failure Settle changes the outcome to
            // DataProcessingError with the error text from here.
            File.Move(temp, Path.GetFullPath(target), overwrite: true);
            error = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DeleteQuietly(temp);
            error = $"Failed to write the downloaded file: {e.Message}";
            return false;
        }
    }

    public static void DeleteQuietly(string path)
    {
        // Deleting a file that does not exist is no error, so this also suits a download that
        // failed before its file was created.
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    static Dictionary<string, string> CollectHeaders(HttpResponseMessage response)
    {
        // Names match regardless of case, so "content-type" finds "Content-Type". Repeated values
        // are joined: "a" and "b" become "a, b".
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var h in response.Headers) headers[h.Key] = string.Join(", ", h.Value);
        foreach (var h in response.Content.Headers) headers[h.Key] = string.Join(", ", h.Value);
        return headers;
    }

    static string Decode(byte[] data, string? charset)
    {
        if (data.Length == 0) return "";
        Encoding encoding = Encoding.UTF8;
        if (!string.IsNullOrEmpty(charset))
        {
            // Quotes around the charset are stripped, so "\"utf-8\"" works; an unknown name throws
            // ArgumentException and leaves UTF-8 in use.
            try { encoding = Encoding.GetEncoding(charset.Trim('"')); }
            catch (ArgumentException) { }
        }
        // A byte-order mark, when there is one, wins over the declared charset and is dropped.
        using var reader = new StreamReader(new MemoryStream(data), encoding, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>
    /// Marks a failure on the file side, so Classify can tell it from a broken connection.
    /// </summary>
    sealed class DownloadFileException(Exception inner) : Exception(inner.Message, inner);
}

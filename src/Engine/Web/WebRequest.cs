namespace Engine;

/// <summary>
/// An HTTP request: GET, POST of a form, or GET straight into a file. It is sent on a
/// worker and its answer is handed to the main thread at the frame's routine step, so its
/// visible state only ever changes there. Yield <see cref="SendWebRequest"/> from a routine
/// to wait for it, or listen to the operation's Completed event.
/// </summary>
public sealed class WebRequest : IDisposable
{
    readonly List<KeyValuePair<string, string>> _headers = new();
    readonly WebForm? _form;
    readonly object _gate = new();
    CancellationTokenSource? _abort;
    WebRequestOperation? _operation;
    World? _world;
    Dictionary<string, string>? _responseHeaders;
    int _timeout;
    bool _settled; // the worker's answer is decided; guarded by _gate
    bool _disposed;

    WebRequest(string method, string url, WebForm? form, string? downloadPath)
    {
        ArgumentNullException.ThrowIfNull(url);
        Method = method;
        Url = url;
        _form = form;
        DownloadPath = downloadPath;
    }

    public static WebRequest Get(string url) => new("GET", url, null, null);

    /// <summary>A POST whose body is the form, URL-encoded.</summary>
    public static WebRequest Post(string url, WebForm form)
    {
        ArgumentNullException.ThrowIfNull(form);
        return new WebRequest("POST", url, form, null);
    }

    /// <summary>
    /// A GET whose body goes straight into the file. It is written under a temporary name
    /// beside the target and moved into place only when complete, so a failure leaves no file.
    /// </summary>
    public static WebRequest Download(string url, string filePath)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        return new WebRequest("GET", url, null, filePath);
    }

    public string Method { get; }
    public string Url { get; }

    /// <summary>The file a download writes; null for requests answered in memory.</summary>
    public string? DownloadPath { get; }

    /// <summary>Seconds the whole request may take before it fails with a time-out; 0 for no limit.</summary>
    public int Timeout
    {
        get => _timeout;
        set
        {
            ThrowIfSent();
            _timeout = Math.Max(0, value);
        }
    }

    public bool IsDone => _operation?.IsDone ?? false;
    public WebRequestResult Result { get; private set; } = WebRequestResult.InProgress;

    /// <summary>The HTTP status of the answer; 0 when none came.</summary>
    public long ResponseCode { get; private set; }

    /// <summary>What went wrong, for the log; null while running and after a success.</summary>
    public string? Error { get; private set; }

    /// <summary>The answer's body as text (empty for a completed download).</summary>
    public string Text { get; private set; } = "";

    /// <summary>The answer's body (empty for a completed download).</summary>
    public byte[] Data { get; private set; } = [];

    public string? GetResponseHeader(string name)
        => _responseHeaders is not null && _responseHeaders.TryGetValue(name, out string? value) ? value : null;

    public void SetRequestHeader(string name, string value)
    {
        ThrowIfSent();
        if (string.IsNullOrEmpty(name) || !IsToken(name)) throw new ArgumentException($"'{name}' is not a valid header name.", nameof(name));
        value ??= "";
        // A line break in a value would let it smuggle further headers into the request.
        if (value.AsSpan().IndexOfAny('\r', '\n', '\0') >= 0)
            throw new ArgumentException($"The value of header '{name}' holds a line break.", nameof(value));
        _headers.RemoveAll(h => string.Equals(h.Key, name, StringComparison.OrdinalIgnoreCase));
        _headers.Add(new KeyValuePair<string, string>(name, value));
    }

    /// <summary>Sends the request on a worker; call it once, from the main thread.</summary>
    public WebRequestOperation SendWebRequest()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        ThrowIfSent();
        World world = World.Current;
        _operation = new WebRequestOperation(this);
        _world = world;
        world.OnWebRequestSent();

        if (!Uri.TryCreate(Url, UriKind.Absolute, out Uri? uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            var refused = new WebOutcome
            {
                Result = WebRequestResult.ConnectionError,
                Error = uri is null ? $"Malformed URL '{Url}'" : $"Unsupported protocol '{uri.Scheme}'",
            };
            lock (_gate) _settled = true;
            world.Post(() => Apply(refused));
            return _operation;
        }

        var plan = new WebTransferPlan(Method, uri, _headers.ToArray(), _form?.Fields.ToArray(), DownloadPath, _timeout);
        _abort = new CancellationTokenSource();
        CancellationToken token = _abort.Token;
        _ = Task.Run(async () =>
        {
            WebOutcome outcome = await WebTransfer.RunAsync(plan, token).ConfigureAwait(false);
            if (!Settle(outcome)) return;
            world.Post(() => Apply(outcome));
        }, CancellationToken.None);
        return _operation;
    }

    /// <summary>Worker: decides the answer unless an abort came first; a download is moved into place here.</summary>
    bool Settle(WebOutcome outcome)
    {
        lock (_gate)
        {
            if (_settled)
            {
                if (outcome.TempFile is not null) WebTransfer.DeleteQuietly(outcome.TempFile);
                return false;
            }
            _settled = true;
            if (outcome.TempFile is not null && !WebTransfer.TryMoveIntoPlace(outcome.TempFile, DownloadPath!, out string error))
            {
                outcome.Result = WebRequestResult.DataProcessingError;
                outcome.Error = error;
            }
            return true;
        }
    }

    /// <summary>Main thread: the answer becomes visible and the operation completes.</summary>
    void Apply(WebOutcome outcome)
    {
        if (_operation is null || _operation.IsDone) return;
        _world?.OnWebRequestSettled();
        Result = outcome.Result;
        ResponseCode = outcome.ResponseCode;
        Error = outcome.Result == WebRequestResult.Success ? null : outcome.Error;
        Data = outcome.Data;
        Text = outcome.Text;
        _responseHeaders = outcome.Headers;
        _abort = null;
        _operation.Complete(failed: outcome.Result != WebRequestResult.Success);
    }

    /// <summary>
    /// Stops a running request at once: it ends as a connection error "Request aborted" and a
    /// download leaves no file. A request whose answer already arrived keeps that answer.
    /// </summary>
    public void Abort()
    {
        if (_operation is null || _operation.IsDone) return;
        lock (_gate)
        {
            if (_settled) return;
            _settled = true;
        }
        // The worker sees the cancellation, deletes what it wrote and posts nothing.
        _abort?.Cancel();
        Apply(new WebOutcome { Result = WebRequestResult.ConnectionError, Error = WebTransfer.AbortedError });
    }

    public void Dispose()
    {
        if (_disposed) return;
        Abort();
        _disposed = true;
    }

    void ThrowIfSent()
    {
        if (_operation is not null) throw new InvalidOperationException("The request was already sent.");
    }

    static bool IsToken(string name)
    {
        foreach (char c in name)
            if (c <= ' ' || c >= 127 || "()<>@,;:\\\"/[]?={}".Contains(c)) return false;
        return true;
    }

    public override string ToString() => $"{Method} {Url}";
}

/*
 * Runs a loopback HTTP server inside the test process. The constructor picks a port, starts
 * listening and launches an accept loop, which hands each request to a task of its own. That task
 * reads the whole body, queues a record in Seen, then runs the test's handler and closes the
 * response. Dispose cancels Stopping and shuts the listener, which ends the loop.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace TestSupport;

/// <summary>What the server saw of one request.</summary>
public sealed record SeenRequest(string Method, string PathAndQuery, string? ContentType, Dictionary<string, string> Headers, string Body);

/// <summary>An HttpListener on 127.0.0.1 and a free port that answers with a handler and records what it saw; shared by the test projects.</summary>
public sealed class LocalHttpServer : IDisposable
{
    readonly HttpListener _listener = new();
    readonly Func<HttpListenerContext, Task> _handler;
    readonly CancellationTokenSource _stop = new();

    public LocalHttpServer(Func<HttpListenerContext, Task> handler)
    {
        _handler = handler;
        Port = FreePort();
        _listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        _listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    public int Port { get; }
    public string Address => $"http://127.0.0.1:{Port}";
    public string Url(string path) => $"http://127.0.0.1:{Port}{path}";
    public ConcurrentQueue<SeenRequest> Seen { get; } = new();

    /// <summary>Cancelled when the server stops; handlers that hang on purpose wait on it.</summary>
    public CancellationToken Stopping => _stop.Token;

    /// <summary>A port nothing listens on (for refused connections), or a free one to bind.</summary>
    public static int FreePort()
    {
        // Port 0 lets the system choose; the number is read while the probe is still bound, then
        // released for the caller.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            // Closing the listener makes the pending wait throw, and that is how the loop normally
            // ends.
            try { context = await _listener.GetContextAsync(); }
            catch (Exception) { return; }
            // Not awaited, so a handler that hangs does not hold up later requests.
            _ = Task.Run(() => Serve(context));
        }
    }

    async Task Serve(HttpListenerContext context)
    {
        HttpListenerRequest request = context.Request;
        // The body is used up here, so handlers find the input stream already read and closed.
        using (var reader = new StreamReader(request.InputStream, Encoding.UTF8))
        {
            var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
            foreach (string? key in request.Headers.AllKeys)
                if (key is not null) headers[key] = request.Headers[key] ?? "";
            // Queued before the handler runs, so a client that has its reply can already find its
            // request in Seen.
            Seen.Enqueue(new SeenRequest(request.HttpMethod, request.Url!.PathAndQuery, request.ContentType, headers, await reader.ReadToEndAsync()));
        }
        try
        {
            await _handler(context);
            context.Response.Close();
        }
        catch (Exception)
        {
            // A handler that throws gives the client a dropped connection, not an error status.
            try { context.Response.Abort(); } catch (Exception) { }
        }
    }

    public static async Task Reply(HttpListenerContext context, int status, string body, string contentType = "text/plain; charset=utf-8")
    {
        byte[] bytes = Encoding.UTF8.GetBytes(body);
        context.Response.StatusCode = status;
        context.Response.ContentType = contentType;
        // The length counts bytes, not characters: "é" is one character but 2 bytes in UTF-8.
        context.Response.ContentLength64 = bytes.Length;
        await context.Response.OutputStream.WriteAsync(bytes);
    }

    public static async Task Send(HttpListenerContext context, byte[] body, int status = 200)
    {
        context.Response.StatusCode = status;
        context.Response.ContentLength64 = body.Length;
        await context.Response.OutputStream.WriteAsync(body);
    }

    public void Dispose()
    {
        // Cancelled first, so handlers waiting on Stopping wake up.
        _stop.Cancel();
        try { _listener.Stop(); _listener.Close(); }
        catch (Exception) { }
    }
}

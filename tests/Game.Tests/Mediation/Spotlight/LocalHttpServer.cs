/*
 * Runs a small HTTP server on the loopback address for the download tests. The constructor picks a
 * port, starts listening and leaves AcceptLoop running in the background, which hands each request
 * to its own Serve task. Serve records the raw URL, runs the handler, then closes the response, or
 * aborts it if the handler throws. Dispose cancels the token before it stops the listener, which
 * ends the pending accept.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Game.Tests.Mediation.TamberAds;

/// <summary>An HttpListener on 127.0.0.1 and a free port that answers with a handler and records the paths it was asked for.</summary>
public sealed class LocalHttpServer : IDisposable
{
    readonly HttpListener _listener = new();
    readonly Func<HttpListenerContext, Task> _handler;
    readonly CancellationTokenSource _stop = new();

    public LocalHttpServer(Func<HttpListenerContext, Task> handler)
    {
        _handler = handler;
        // Port 0 lets the system choose a free port. The probe must release it before
        // HttpListener, which needs a definite port in its prefix, can bind to it.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        Port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        _listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        _listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    public int Port { get; }
    public string Url(string path) => $"http://127.0.0.1:{Port}{path}";
    public ConcurrentQueue<string> Seen { get; } = new();

    /// <summary>Cancelled when the server stops; handlers that hold a reply wait on it.</summary>
    public CancellationToken Stopping => _stop.Token;

    async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try { context = await _listener.GetContextAsync(); }
            catch (Exception) { return; }
            // Not awaited, so a handler that holds its reply does not keep other requests waiting.
            _ = Task.Run(() => Serve(context));
        }
    }

    async Task Serve(HttpListenerContext context)
    {
        // Recorded before the handler runs, so a test can see a request whose reply is still held
        // back.
        Seen.Enqueue(context.Request.RawUrl ?? "");
        try
        {
            await _handler(context);
            context.Response.Close();
        }
        catch (Exception)
        {
            try { context.Response.Abort(); } catch (Exception) { }
        }
    }

    public static async Task Send(HttpListenerContext context, byte[] body, int status = 200)
    {
        context.Response.StatusCode = status;
        context.Response.ContentLength64 = body.Length;
        await context.Response.OutputStream.WriteAsync(body);
    }

    public void Dispose()
    {
        _stop.Cancel();
        try { _listener.Stop(); _listener.Close(); }
        catch (Exception) { }
    }
}

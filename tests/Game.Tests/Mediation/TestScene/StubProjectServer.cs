/*
 * Answers HTTP requests on a loopback port, one after another, with the same status and body. The
 * constructor picks the port, starts listening and leaves AcceptLoop to a worker, which fills Seen
 * while the test reads it, hence the concurrent queue. Dispose stops the listener, which ends the
 * loop.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Game.Tests.Mediation.TestScene;

/// <summary>An HttpListener on 127.0.0.1 that answers every request with one fixed reply and records what it saw.</summary>
sealed class StubProjectServer : IDisposable
{
    readonly HttpListener _listener = new();
    readonly int _status;
    readonly string _body;

    public StubProjectServer(int status, string body)
    {
        _status = status;
        _body = body;
        Port = FreePort();
        _listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        // Listening begins before the constructor returns, so Address can be used at once.
        _listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    public int Port { get; }
    public string Address => $"http://127.0.0.1:{Port}";
    public ConcurrentQueue<(string PathAndQuery, string? Signature)> Seen { get; } = new();

    /// <summary>A port nothing listens on, for a refused connection.</summary>
    public static int FreePort()
    {
        // Port 0 lets the system choose a free port, which is read before the probe stops.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    async Task AcceptLoop()
    {
        while (true)
        {
            HttpListenerContext context;
            try { context = await _listener.GetContextAsync(); }
            catch (Exception) { return; }
            // Recorded before the reply goes out, so a client that has its answer finds its
            // request in Seen.
            Seen.Enqueue((context.Request.Url!.PathAndQuery, context.Request.Headers["signature"]));
            byte[] bytes = Encoding.UTF8.GetBytes(_body);
            context.Response.StatusCode = _status;
            context.Response.ContentType = "application/json";
            // Counts bytes, not characters: "é" is one character but two bytes in UTF-8.
            context.Response.ContentLength64 = bytes.Length;
            try
            {
                await context.Response.OutputStream.WriteAsync(bytes);
                context.Response.Close();
            }
            catch (Exception) { }
        }
    }

    public void Dispose()
    {
        try { _listener.Stop(); _listener.Close(); }
        catch (Exception) { }
    }
}

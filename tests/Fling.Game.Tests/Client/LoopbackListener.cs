using System.Net;
using System.Net.Sockets;

namespace Fling.Game.Tests.Client;

/// <summary>
/// An HTTP listener on a free loopback port that hands each request to <c>handle</c> on a worker thread and closes
/// the response afterwards; a client that went away or a stopped listener ends the request quietly.
/// </summary>
public sealed class LoopbackListener : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly CancellationTokenSource _stop = new();
    private readonly Action<HttpListenerContext> _handle;

    public LoopbackListener(Action<HttpListenerContext> handle)
    {
        _handle = handle;
        Port = FreePort();
        _listener.Prefixes.Add(BaseUrl + "/");
        _listener.Start();
        _ = Task.Run(Serve);
    }

    public int Port { get; }

    /// <summary>The base address, without a trailing "/".</summary>
    public string BaseUrl => $"http://127.0.0.1:{Port}";

    /// <summary>Cancelled when the listener stops, so handlers waiting on a gate give up.</summary>
    public CancellationToken Stopping => _stop.Token;

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Close();
    }

    private async Task Serve()
    {
        while (!_stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try { context = await _listener.GetContextAsync(); }
            catch (Exception) { return; }
            _ = Task.Run(() => Handle(context));
        }
    }

    private void Handle(HttpListenerContext context)
    {
        try
        {
            _handle(context);
            context.Response.Close();
        }
        catch (Exception)
        {
            // The client went away or the listener stopped.
        }
    }

    private static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }
}

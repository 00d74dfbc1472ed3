using System.Net;
using System.Net.Sockets;

namespace Fruitfall.Tests.Tables.Loading;

/// <summary>A tiny HTTP server on 127.0.0.1 that answers fixed paths, for the archive tests.</summary>
internal sealed class LocalHttpServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly Dictionary<string, (int Status, byte[] Body)> _routes = new();
    private readonly object _gate = new();
    private readonly Task _loop;
    private int _requests;

    public LocalHttpServer()
    {
        Port = FreePort();
        BaseAddress = "http://127.0.0.1:" + Port + "/";
        _listener.Prefixes.Add(BaseAddress);
        _listener.Start();
        _loop = Task.Run(Serve);
    }

    public int Port { get; }

    public string BaseAddress { get; }

    public int Requests => Volatile.Read(ref _requests);

    public void Answer(string path, int status, byte[] body)
    {
        lock (_gate) _routes[path] = (status, body);
    }

    public void Answer(string path, string text) => Answer(path, 200, System.Text.Encoding.UTF8.GetBytes(text));

    public int RequestsFor(string path)
    {
        lock (_gate) return _counts.TryGetValue(path, out var n) ? n : 0;
    }

    private readonly Dictionary<string, int> _counts = new();

    private async Task Serve()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception) when (!_listener.IsListening)
            {
                return;
            }
            catch (HttpListenerException)
            {
                return;
            }
            catch (ObjectDisposedException)
            {
                return;
            }
            Interlocked.Increment(ref _requests);
            var path = context.Request.Url!.AbsolutePath;
            (int Status, byte[] Body) route;
            lock (_gate)
            {
                _counts[path] = (_counts.TryGetValue(path, out var n) ? n : 0) + 1;
                route = _routes.TryGetValue(path, out var found) ? found : (404, []);
            }
            try
            {
                context.Response.StatusCode = route.Status;
                context.Response.ContentLength64 = route.Body.Length;
                await context.Response.OutputStream.WriteAsync(route.Body);
                context.Response.Close();
            }
            catch (Exception)
            {
                // The client may have given up; the next request is served all the same.
            }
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

    public void Dispose()
    {
        if (_listener.IsListening) _listener.Stop();
        _listener.Close();
        try
        {
            _loop.Wait(TimeSpan.FromSeconds(2));
        }
        catch (AggregateException)
        {
        }
    }
}

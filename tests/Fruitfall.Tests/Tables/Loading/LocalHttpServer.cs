/*
 * Serves canned HTTP answers to the archive tests and counts what was asked for. The constructor
 * starts listening and runs Serve, which accepts connections until Dispose and hands each to its
 * own Reply task. Reply reads the path, counts it, looks up the route and writes the response.
 * Tests add routes with Answer and read the counters from their own threads while replies run, so
 * the dictionaries are used only under the gate and the total through atomic operations.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Fruitfall.Tests.Tables.Loading;

/// <summary>
/// A tiny HTTP server on 127.0.0.1 that answers fixed paths, for the archive tests. It binds port 0
/// itself and speaks one request per connection, so parallel tests never race for a port the way a
/// probed port handed to a listener can.
/// </summary>
internal sealed class LocalHttpServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly Dictionary<string, (int Status, byte[] Body)> _routes = new();
    private readonly Dictionary<string, int> _counts = new();
    /// <summary>
    /// Guards both _routes and _counts; hold it for any access to either.
    /// </summary>
    private readonly object _gate = new();
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _loop;
    private int _requests;
    private int _disposed;

    public LocalHttpServer()
    {
        // The listener must be started before the port is read: until it is bound, the local
        // endpoint still shows port 0.
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        BaseAddress = "http://127.0.0.1:" + Port + "/";
        _loop = Task.Run(Serve);
    }

    public int Port { get; }

    public string BaseAddress { get; }

    /// <summary>
    /// Counts the requests whose path could be read, including those answered with 404.
    /// </summary>
    public int Requests => Volatile.Read(ref _requests);

    /// <summary>
    /// A second call for the same path replaces the earlier answer, which lets a test change what
    /// the server says between two starts.
    /// </summary>
    public void Answer(string path, int status, byte[] body)
    {
        lock (_gate) _routes[path] = (status, body);
    }

    public void Answer(string path, string text) => Answer(path, 200, Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// The path is matched without its query and after unescaping, and must begin with a slash. A
    /// path never asked for gives 0.
    /// </summary>
    public int RequestsFor(string path)
    {
        lock (_gate) return _counts.TryGetValue(path, out var n) ? n : 0;
    }

    private async Task Serve()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception)
            {
                // Cancelling the token or stopping the listener makes the accept throw, and that
                // is how the loop ends on Dispose.
                return;
            }
            // Not awaited, so a slow client does not hold up the next connection.
            _ = Task.Run(() => Reply(client));
        }
    }

    private async Task Reply(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var path = await ReadPath(stream);
                if (path == null) return;
                Interlocked.Increment(ref _requests);
                (int Status, byte[] Body) route;
                // The count and the route are taken under one lock and before anything is written,
                // so a client that has its answer can rely on RequestsFor including it.
                lock (_gate)
                {
                    _counts[path] = (_counts.TryGetValue(path, out var n) ? n : 0) + 1;
                    route = _routes.TryGetValue(path, out var found) ? found : (404, []);
                }
                // Content-Length counts the bytes of the body, and the connection closes after it
                // because each connection carries one request.
                var head = "HTTP/1.1 " + route.Status + " " + Reason(route.Status) + "\r\n"
                    + "Content-Length: " + route.Body.Length + "\r\n"
                    + "Connection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
                await stream.WriteAsync(route.Body);
            }
            catch (Exception)
            {
                // The client may have given up; the next request is served all the same.
            }
        }
    }

    /// <summary>Reads the request's head and returns its path without the query, or null when the client left.</summary>
    private static async Task<string?> ReadPath(NetworkStream stream)
    {
        var head = new StringBuilder();
        var buffer = new byte[1024];
        // A request may arrive in several pieces, so reading goes on until the blank line that
        // ends the headers. A request body is not interpreted.
        while (!head.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
        {
            var read = await stream.ReadAsync(buffer);
            if (read == 0) return null;
            head.Append(Encoding.ASCII.GetString(buffer, 0, read));
            // Stops a head that never ends, once it passes 65,536 characters.
            if (head.Length > 64 * 1024) return null;
        }
        var requestLine = head.ToString()[..head.ToString().IndexOf("\r\n", StringComparison.Ordinal)];
        var parts = requestLine.Split(' ');
        if (parts.Length < 2) return null;
        // For "GET /a%20b?x=1 HTTP/1.1" the target is "/a%20b?x=1" and the result "/a b".
        var target = parts[1];
        var query = target.IndexOf('?');
        return Uri.UnescapeDataString(query < 0 ? target : target[..query]);
    }

    private static string Reason(int status) => status switch
    {
        200 => "OK",
        404 => "Not Found",
        500 => "Internal Server Error",
        _ => "Status",
    };

    public void Dispose()
    {
        // Only the first call does the work. Tests dispose the server early to simulate a lost
        // network, and the test class disposes it again at the end.
        if (Interlocked.Exchange(ref _disposed, 1) == 1) return;
        _stop.Cancel();
        _listener.Stop();
        try
        {
            // Waits for the accept loop only, for at most two seconds; replies still running are
            // not awaited.
            _loop.Wait(TimeSpan.FromSeconds(2));
        }
        catch (AggregateException)
        {
        }
        _stop.Dispose();
    }
}

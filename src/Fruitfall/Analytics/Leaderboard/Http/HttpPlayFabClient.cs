/*
 * Turns each request with its two callbacks into one JSON POST and at most one answer. The public
 * calls only name a path and hand over to Send, which runs CallAsync on the thread pool; Read then
 * unpacks the reply's envelope. Failures recognised on the way travel up as CallFailedException,
 * and Send turns them into the error callback. A login has to succeed first, because the other
 * calls are refused until _ticket is set. All calls share _stopping, which Dispose cancels to end
 * them and silence their callbacks.
 */
using System.Net.Http.Headers;
using System.Text;
using Fruitfall.Analytics.Leaderboard.Sdk;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Tasks;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Fruitfall.Analytics.Leaderboard.Http;

/// <summary>
/// The client library's calls over HTTP to the game's leaderboard server. Every call runs on the thread pool and is
/// bounded in time; its answer is handed back to the main thread for a later frame, so a slow or stopped server never
/// holds up a frame or the quit. The session ticket of the login goes with every later call.
/// </summary>
public sealed class HttpPlayFabClient : IPlayFabClientSdk, IDisposable
{
    /// <summary>The header that carries the session ticket.</summary>
    public const string TicketHeader = "X-Authorization";

    /// <summary>The longest a call may take, connection included.</summary>
    public static readonly TimeSpan CallTimeout = TimeSpan.FromSeconds(5);

    // A page of 100 entries is some 20 KB: a reply far larger is no reply of the leaderboard's.
    private const int MaxReplyBytes = 1024 * 1024;

    /// <summary>
    /// Type names inside a reply are not honoured, so TResult alone decides which class is built.
    /// Nesting deeper than 16 fails as a JsonException, which Read reports as InvalidReply.
    /// </summary>
    private static readonly JsonSerializer Json = JsonSerializer.Create(new JsonSerializerSettings
    {
        TypeNameHandling = TypeNameHandling.None,
        MaxDepth = 16,
    });

    private readonly Uri _address;
    private readonly HttpClient _http;
    private readonly MainThreadContext _mainThread;
    private readonly CancellationTokenSource _stopping = new();
    /// <summary>
    /// Written on a pool thread when a login reply arrives and read on the thread of the next
    /// caller, hence volatile.
    /// </summary>
    private volatile string? _ticket;

    /// <param name="address">The server's base address, ending in a slash.</param>
    /// <param name="handler">The message handler (tests give their own); sockets with a connection time-out when none.</param>
    public HttpPlayFabClient(Uri address, GameHost host, HttpMessageHandler? handler = null)
    {
        ArgumentNullException.ThrowIfNull(address);
        ArgumentNullException.ThrowIfNull(host);
        _address = address;
        _mainThread = host.Tasks.Context;
        // The client's own time-out is switched off because CallAsync sets one per call that also
        // covers reading the body. Pooled connections are replaced after two minutes, so a changed
        // DNS entry is picked up.
        _http = new HttpClient(handler ?? new SocketsHttpHandler { ConnectTimeout = CallTimeout, PooledConnectionLifetime = TimeSpan.FromMinutes(2) })
        {
            Timeout = Timeout.InfiniteTimeSpan,
        };
    }

    /// <summary>
    /// The ticket is stored before the result callback is posted, so a call made from inside that
    /// callback already finds it.
    /// </summary>
    public void LoginWithAndroidDeviceID(LoginWithAndroidDeviceIDRequest request, Action<LoginResult> resultCallback, Action<PlayFabError> errorCallback) =>
        Send("Client/LoginWithAndroidDeviceID", request, false, resultCallback, errorCallback, login => _ticket = login.SessionTicket);

    public void GetPlayerProfile(GetPlayerProfileRequest request, Action<GetPlayerProfileResult> resultCallback, Action<PlayFabError> errorCallback) =>
        Send("Client/GetPlayerProfile", request, true, resultCallback, errorCallback);

    public void GetLeaderboardAroundPlayer(GetLeaderboardAroundPlayerRequest request, Action<GetLeaderboardAroundPlayerResult> resultCallback, Action<PlayFabError> errorCallback) =>
        Send("Client/GetLeaderboardAroundPlayer", request, true, resultCallback, errorCallback);

    public void GetLeaderboard(GetLeaderboardRequest request, Action<GetLeaderboardResult> resultCallback, Action<PlayFabError> errorCallback) =>
        Send("Client/GetLeaderboard", request, true, resultCallback, errorCallback);

    public void UpdatePlayerStatistics(UpdatePlayerStatisticsRequest request, Action<UpdatePlayerStatisticsResult> resultCallback, Action<PlayFabError> errorCallback) =>
        Send("Client/UpdatePlayerStatistics", request, true, resultCallback, errorCallback);

    public void UpdateUserTitleDisplayName(UpdateUserTitleDisplayNameRequest request, Action<UpdateUserTitleDisplayNameResult> resultCallback, Action<PlayFabError> errorCallback) =>
        Send("Client/UpdateUserTitleDisplayName", request, true, resultCallback, errorCallback);

    /// <summary>Stops every call on its way; none of them answers after this.</summary>
    public void Dispose()
    {
        // A second call does nothing. Cancelling comes before disposing the HTTP client, so calls
        // on their way end as cancelled; _stopping itself is not disposed, and calls that finish
        // later can still read it.
        if (_stopping.IsCancellationRequested) return;
        _stopping.Cancel();
        _http.Dispose();
    }

    private void Send<TRequest, TResult>(string path, TRequest request, bool needsTicket, Action<TResult> resultCallback, Action<PlayFabError> errorCallback,
        Action<TResult>? onReceived = null) where TResult : class
    {
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(resultCallback);
        ArgumentNullException.ThrowIfNull(errorCallback);
        // Serialized on the caller's thread before the task starts, so changes the caller makes to
        // the request afterwards do not reach the server.
        var body = JsonConvert.SerializeObject(request);
        // Read once, so the check below and the header use the same ticket even if a login
        // completes in between.
        var ticket = _ticket;
        if (needsTicket && ticket == null)
        {
            // Even this immediate refusal goes through Answer, so a callback never runs before the
            // call that was given it has returned. Nothing is sent to the server.
            Answer(() => errorCallback(PlayFabError.Of(401, "NotAuthenticated", "Log in before this call.")));
            return;
        }
        _ = Task.Run(async () =>
        {
            Action answer;
            try
            {
                var result = await CallAsync<TResult>(path, body, needsTicket ? ticket : null);
                // Runs on the pool thread, ahead of the posted callback; an exception here turns
                // the answer into an error.
                onReceived?.Invoke(result);
                answer = () => resultCallback(result);
            }
            catch (CallFailedException e)
            {
                answer = () => errorCallback(e.Error);
            }
            catch (Exception e)
            {
                // Every call answers once, whatever went wrong on the way.
                answer = () => errorCallback(PlayFabError.Of(0, "ClientError", "The call to the leaderboard server failed: " + e.Message));
            }
            // Posted outside the try block: an exception thrown by a callback is raised on the
            // main thread later and cannot trigger the error callback as a second answer.
            Answer(answer);
        });
    }

    // Answers on the main thread, in a later frame; not at all once the client is disposed.
    private void Answer(Action answer)
    {
        if (_stopping.IsCancellationRequested) return;
        _mainThread.Post(static state =>
        {
            var (client, action) = ((HttpPlayFabClient, Action))state!;
            // Checked again because Dispose may have run between the post and the frame that
            // executes it.
            if (!client._stopping.IsCancellationRequested) action();
        }, (this, answer));
    }

    private async Task<TResult> CallAsync<TResult>(string path, string body, string? ticket) where TResult : class
    {
        // One token for both reasons to stop: it fires when the client is disposed or when the
        // time is up, whichever comes first. The catch blocks below tell the two apart by looking
        // at _stopping.
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(_stopping.Token);
        timeout.CancelAfter(CallTimeout);
        string text;
        int status;
        try
        {
            // The base address needs its ending slash: a base path of /api/ gives
            // /api/Client/GetLeaderboard, while /api would lose its last segment and give
            // /Client/GetLeaderboard.
            using var message = new HttpRequestMessage(HttpMethod.Post, new Uri(_address, path));
            message.Content = new StringContent(body, Encoding.UTF8, "application/json");
            message.Headers.Accept.Add(new MediaTypeWithQualityHeaderValue("application/json"));
            if (ticket != null) message.Headers.TryAddWithoutValidation(TicketHeader, ticket);
            // Returns as soon as the headers are in; by default the client would buffer the whole
            // body first, before ReadLimitedAsync could apply its limit.
            using var response = await _http.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, timeout.Token);
            status = (int)response.StatusCode;
            text = await ReadLimitedAsync(response.Content, timeout.Token);
        }
        catch (OperationCanceledException) when (_stopping.IsCancellationRequested)
        {
            throw Failed(0, "Stopped", "The game is closing.");
        }
        catch (OperationCanceledException)
        {
            // Reached only when _stopping was not cancelled, which leaves the timer as the cause.
            throw Failed(0, "ServiceUnavailable", "The leaderboard server did not answer within " + CallTimeout.TotalSeconds + " s.");
        }
        catch (HttpRequestException e)
        {
            throw Failed(0, "ServiceUnavailable", "The leaderboard server cannot be reached: " + e.Message);
        }
        // The status is not judged before this point, because an error reply also carries a JSON
        // envelope with its reason.
        return Read<TResult>(status, text);
    }

    private static TResult Read<TResult>(int status, string text) where TResult : class
    {
        JObject envelope;
        try
        {
            // Text that looks like a date stays exactly as sent instead of being parsed. An empty
            // body or a root that is not an object also throws a JsonException here.
            using var reader = new JsonTextReader(new StringReader(text)) { MaxDepth = 16, DateParseHandling = DateParseHandling.None };
            envelope = JObject.Load(reader);
        }
        catch (JsonException)
        {
            throw Failed(status, "InvalidReply", "The leaderboard server answered " + status + " with a reply that is not JSON.");
        }
        // Both conditions must hold. A 200 without a data object falls through to the error part
        // and, when it names no error, is reported as ServiceError with "The leaderboard server
        // answered 200."
        if (status == 200 && envelope["data"] is JObject data)
        {
            try
            {
                return data.ToObject<TResult>(Json) ?? throw Failed(status, "InvalidReply", "The leaderboard server sent an empty reply.");
            }
            catch (JsonException e)
            {
                throw Failed(status, "InvalidReply", "The leaderboard server sent a reply the game cannot read: " + e.Message);
            }
        }
        var error = envelope.Value<string>("error");
        var message = envelope.Value<string>("errorMessage");
        throw Failed(status, string.IsNullOrEmpty(error) ? "ServiceError" : error,
            string.IsNullOrEmpty(message) ? "The leaderboard server answered " + status + "." : message);
    }

    private static async Task<string> ReadLimitedAsync(HttpContent content, CancellationToken cancellation)
    {
        await using var stream = await content.ReadAsStreamAsync(cancellation);
        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = await stream.ReadAsync(chunk, cancellation)) > 0)
        {
            // Counts the bytes that actually arrive, whatever length the headers state, and checks
            // before writing, so the buffer never holds more than the limit.
            if (buffer.Length + read > MaxReplyBytes) throw Failed(0, "InvalidReply", "The leaderboard server's reply is larger than " + MaxReplyBytes + " bytes.");
            buffer.Write(chunk, 0, read);
        }
        // GetBuffer returns the whole backing array, which can be longer than what was written, so
        // the length has to be passed along.
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so that callers write throw themselves and the
    /// compiler sees that the path ends there.
    /// </summary>
    private static CallFailedException Failed(int status, string error, string message) => new(PlayFabError.Of(status, error, message));

    /// <summary>
    /// Carries a finished PlayFabError from any depth of the call up to Send, which catches it
    /// ahead of the general handler and passes the error on unchanged.
    /// </summary>
    private sealed class CallFailedException(PlayFabError error) : Exception(error.ErrorMessage)
    {
        public PlayFabError Error { get; } = error;
    }
}

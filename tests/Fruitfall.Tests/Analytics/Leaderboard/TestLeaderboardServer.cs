using System.Net.Http.Json;
using System.Text.Json;
using Fruitfall.Tools.LeaderboardServer;

namespace Fruitfall.Tests.Analytics.Leaderboard;

/// <summary>
/// The leaderboard server started in the test's process on a free loopback port, over a fresh SQLite file or a
/// PostgreSQL schema of its own, with a clock the test can move; and plain HTTP calls to it.
/// </summary>
internal sealed class TestLeaderboardServer : IAsyncDisposable
{
    public const string Sqlite = "SQLite";
    public const string Postgres = "PostgreSQL";

    private readonly RunningLeaderboardServer _server;
    private readonly string? _folder;
    private readonly TestPostgres? _postgres;

    private TestLeaderboardServer(RunningLeaderboardServer server, ManualTimeProvider time, string? folder, TestPostgres? postgres)
    {
        _server = server;
        Time = time;
        _folder = folder;
        _postgres = postgres;
        Http = new HttpClient { BaseAddress = server.Address, Timeout = TimeSpan.FromSeconds(10) };
    }

    public Uri Address => _server.Address;

    public ManualTimeProvider Time { get; }

    public HttpClient Http { get; }

    public static async Task<TestLeaderboardServer> StartAsync(string database, TimeSpan? ticketLifetime = null, DateTimeOffset? now = null)
    {
        var time = new ManualTimeProvider(now ?? new DateTimeOffset(2026, 12, 9, 12, 0, 0, TimeSpan.Zero));
        string? folder = null;
        TestPostgres? postgres = null;
        if (database == Postgres) postgres = await TestPostgres.CreateAsync();
        else folder = Path.Combine(Path.GetTempPath(), "fruitfall-lbserver-" + Guid.NewGuid().ToString("N"));
        var options = new LeaderboardServerOptions
        {
            Port = 0,
            SqlitePath = folder == null ? LeaderboardServerOptions.DefaultSqliteFile : Path.Combine(folder, "leaderboard.db"),
            PostgresConnectionString = postgres?.ConnectionString,
            TicketLifetime = ticketLifetime ?? LeaderboardServerOptions.DefaultTicketLifetime,
            Time = time,
        };
        var server = await LeaderboardServerApp.StartAsync(options);
        return new TestLeaderboardServer(server, time, folder, postgres);
    }

    /// <summary>A call with its HTTP status and the reply's envelope; it never needs the caller's context, so a test inside a host's frames may wait for it.</summary>
    public async Task<(int Status, JsonElement Reply)> CallAsync(string call, object body, string? ticket = null)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, "Client/" + call) { Content = JsonContent.Create(body, options: ClientApi.Json) };
        if (ticket != null) request.Headers.TryAddWithoutValidation(LeaderboardServerApp.TicketHeader, ticket);
        using var response = await Http.SendAsync(request).ConfigureAwait(false);
        var text = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
        using var document = JsonDocument.Parse(text);
        return ((int)response.StatusCode, document.RootElement.Clone());
    }

    /// <summary>Logs a device in (making its player); returns the player id and the ticket.</summary>
    public async Task<(string PlayerId, string Ticket)> LoginAsync(string deviceId)
    {
        var (status, reply) = await CallAsync("LoginWithAndroidDeviceID", new { androidDeviceId = deviceId, createAccount = true }).ConfigureAwait(false);
        Assert.True(status == 200, reply.ToString());
        var data = reply.GetProperty("data");
        return (data.GetProperty("playFabId").GetString()!, data.GetProperty("sessionTicket").GetString()!);
    }

    /// <summary>A player of its own device with a display name and scores of the given statistics.</summary>
    public async Task<string> AddPlayerAsync(string name, params (string Statistic, int Value)[] scores)
    {
        var (id, ticket) = await LoginAsync(Guid.NewGuid().ToString("D")).ConfigureAwait(false);
        Assert.Equal(200, (await CallAsync("UpdateUserTitleDisplayName", new { displayName = name }, ticket).ConfigureAwait(false)).Status);
        if (scores.Length > 0)
        {
            var statistics = scores.Select(s => new { statisticName = s.Statistic, value = s.Value }).ToArray();
            Assert.Equal(200, (await CallAsync("UpdatePlayerStatistics", new { statistics }, ticket).ConfigureAwait(false)).Status);
        }
        return id;
    }

    public async ValueTask DisposeAsync()
    {
        Http.Dispose();
        await _server.DisposeAsync();
        if (_postgres != null) await _postgres.DisposeAsync();
        if (_folder != null) Fruitfall.Testing.TestFolders.Delete(_folder);
    }
}

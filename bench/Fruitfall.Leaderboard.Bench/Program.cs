/*
 * Measures the leaderboard server in-process by calling RunAsync once per database. A run creates
 * its own temporary storage, starts the server, lets Load log in all clients and play them at
 * once, then reads every player's entries back and prints the result. One Load is shared by all
 * client tasks, so its list of times and its first errors are guarded by a lock and its counters
 * are raised with Interlocked. Each LoadPlayer is changed only by its own client's task, and is
 * checked once all those tasks have ended.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net.Http.Json;
using System.Text.Json;
using Fruitfall.Tools.LeaderboardServer;
using Npgsql;

// The leaderboard server under load on loopback: 50 clients at once, each logging in and then, as fast as it can
// for 20 s, sending score updates, reading pages of 100 and its own entry, with every call's time kept. Afterwards
// each client's own entries must hold the last value it sent (values only grow, so every update must be kept).
// One line per database: SQLite, and PostgreSQL when FRUITFALL_TEST_POSTGRES names a server. Exits with 1 on any
// error or lost update.
var clients = Option("--clients", 50);
var seconds = Option("--seconds", 20);
var failed = false;
// The |= operator does not short-circuit, so PostgreSQL is still measured after SQLite has failed.
failed |= !await RunAsync("SQLite", null);
var postgres = Environment.GetEnvironmentVariable("FRUITFALL_TEST_POSTGRES");
if (string.IsNullOrWhiteSpace(postgres)) Console.WriteLine("leaderboard load, PostgreSQL: skipped, FRUITFALL_TEST_POSTGRES names no server (.ci/run starts one)");
else failed |= !await RunAsync("PostgreSQL", postgres);
return failed ? 1 : 0;

int Option(string name, int fallback)
{
    var at = Array.IndexOf(args, name);
    // NumberStyles.None takes digits only, so "-5", "1,000", "0", a number too big for int or a
    // name with nothing after it all give the fallback.
    return at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var value) && value > 0 ? value : fallback;
}

async Task<bool> RunAsync(string database, string? adminConnection)
{
    var folder = Path.Combine(Path.GetTempPath(), "fruitfall-lbload-" + Guid.NewGuid().ToString("N"));
    // Only lower-case letters, digits and an underscore, so the name can stand unquoted in the
    // CREATE and DROP statements.
    var schema = "load_" + Guid.NewGuid().ToString("N");
    string? connection = null;
    if (adminConnection != null)
    {
        await using var admin = new NpgsqlConnection(adminConnection);
        await admin.OpenAsync();
        await using var create = new NpgsqlCommand("CREATE SCHEMA " + schema, admin);
        await create.ExecuteNonQueryAsync();
        // The search path sends unqualified table names to this run's schema, which the finally
        // block can then drop whole.
        connection = new NpgsqlConnectionStringBuilder(adminConnection) { SearchPath = schema, MaxPoolSize = 60 }.ConnectionString;
    }
    try
    {
        // Port 0 lets the system pick a free port, so the client must take its address from the
        // started server. The server is disposed on leaving the try block, before the finally
        // block drops its schema and folder.
        await using var server = await LeaderboardServerApp.StartAsync(new LeaderboardServerOptions
        {
            Port = 0, SqlitePath = Path.Combine(folder, "load.db"), PostgresConnectionString = connection,
        });
        // A client has one call in flight at a time, so with 50 clients the limit of 100
        // connections never makes a request queue on this side and inflate its time.
        using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = clients * 2 }) { BaseAddress = server.Address, Timeout = TimeSpan.FromSeconds(30) };
        var load = new Load(http);
        var players = await Task.WhenAll(Enumerable.Range(0, clients).Select(i => load.LoginAsync(i)));
        // Started after the logins, so the printed seconds cover play alone, though the login
        // calls are among the times.
        var clock = Stopwatch.StartNew();
        var deadline = TimeSpan.FromSeconds(seconds);
        await Task.WhenAll(players.Select(p => load.PlayAsync(p, clock, deadline)));
        var elapsed = clock.Elapsed;
        var lost = 0;
        foreach (var player in players) lost += await load.CountLostAsync(player);
        // Not empty: there is at least one client and its login is timed, so the maximum can be
        // read from the last element.
        var times = load.Times();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"leaderboard load, {database}: {clients} clients for {elapsed.TotalSeconds:F1} s, {times.Length} calls ({load.Updates} updates, {(lost == 0 ? "all kept" : lost + " LOST")}), " +
            $"{load.Errors} errors, p50 {Percentile(times, 0.50):F1} ms, p99 {Percentile(times, 0.99):F1} ms, max {times[^1]:F1} ms"));
        foreach (var error in load.FirstErrors) Console.WriteLine("  error: " + error);
        return lost == 0 && load.Errors == 0;
    }
    finally
    {
        if (adminConnection != null)
        {
            NpgsqlConnection.ClearAllPools();
            await using var admin = new NpgsqlConnection(adminConnection);
            await admin.OpenAsync();
            await using var drop = new NpgsqlCommand("DROP SCHEMA IF EXISTS " + schema + " CASCADE", admin);
            await drop.ExecuteNonQueryAsync();
        }
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }
}

// Nearest rank on ascending values; share must be above 0. With 5 values, 0.50 gives ceil(2.5) - 1
// = index 2 and 0.99 gives ceil(4.95) - 1 = index 4.
static double Percentile(double[] sorted, double share) => sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(share * sorted.Length) - 1)];

/// <summary>One client of the load: its ticket and the last value it sent of each statistic.</summary>
internal sealed class LoadPlayer(string id, string ticket)
{
    public string Id { get; } = id;

    public string Ticket { get; } = ticket;

    /// <summary>
    /// Indexed like Load.Statistics; 0 until an update of that statistic has succeeded.
    /// </summary>
    public int[] Sent { get; } = new int[Load.Statistics.Length];
}

/// <summary>The calls of the load, timed; errors counted, the first few kept to print.</summary>
internal sealed class Load(HttpClient http)
{
    public static readonly string[] Statistics = ["Load_Daily", "Load_Weekly", "Load_AllTime"];

    private readonly List<double> _times = new(1 << 16);
    private readonly object _gate = new();
    private int _errors;
    private int _updates;

    public int Errors => _errors;

    public int Updates => _updates;

    public List<string> FirstErrors { get; } = new();

    public double[] Times()
    {
        lock (_gate)
        {
            var sorted = _times.ToArray();
            Array.Sort(sorted);
            return sorted;
        }
    }

    public async Task<LoadPlayer> LoginAsync(int index)
    {
        // The new Guid gives each client an id of its own in every run. A failed login returns
        // null, and reading Value then throws, which ends the run.
        var data = await CallAsync("LoginWithAndroidDeviceID", new { androidDeviceId = "load-" + index.ToString("D4", CultureInfo.InvariantCulture) + "-" + Guid.NewGuid().ToString("N"), createAccount = true }, null);
        var player = new LoadPlayer(data!.Value.GetProperty("playFabId").GetString()!, data.Value.GetProperty("sessionTicket").GetString()!);
        await CallAsync("UpdateUserTitleDisplayName", new { displayName = "Load " + index.ToString(CultureInfo.InvariantCulture) }, player.Ticket);
        return player;
    }

    // Updates of growing values, with a page of the leaderboard every fifth call and the own entry every tenth.
    public async Task PlayAsync(LoadPlayer player, Stopwatch clock, TimeSpan deadline)
    {
        // The deadline is checked only between calls, so a call already sent is finished and play
        // may run slightly past it.
        for (var turn = 0; clock.Elapsed < deadline; turn++)
        {
            var statistic = turn % Statistics.Length;
            // Must come before the test for every fifth turn, which turn 9 passes too. Of turns 0
            // to 9, turn 4 reads a page, turn 9 the own entry, and the other eight send updates.
            if (turn % 10 == 9)
            {
                await CallAsync("GetLeaderboardAroundPlayer", new { statisticName = Statistics[statistic], maxResultsCount = 1 }, player.Ticket);
                continue;
            }
            if (turn % 5 == 4)
            {
                await CallAsync("GetLeaderboard", new { statisticName = Statistics[statistic], startPosition = 0, maxResultsCount = 100 }, player.Ticket);
                continue;
            }
            // Grows by 1 to 7 over the last accepted value: for statistic 0, turns 0, 3 and 6 send
            // 1, 5 and 12.
            var value = player.Sent[statistic] + 1 + turn % 7;
            if (await CallAsync("UpdatePlayerStatistics", new { statistics = new[] { new { statisticName = Statistics[statistic], value } } }, player.Ticket) != null)
            {
                // Moved on only after a successful answer, as CountLostAsync compares the stored
                // value with it.
                player.Sent[statistic] = value;
                Interlocked.Increment(ref _updates);
            }
        }
    }

    /// <summary>How many of the player's statistics do not hold the last value sent.</summary>
    public async Task<int> CountLostAsync(LoadPlayer player)
    {
        var lost = 0;
        for (var i = 0; i < Statistics.Length; i++)
        {
            var data = await CallAsync("GetLeaderboardAroundPlayer", new { statisticName = Statistics[i], maxResultsCount = 1 }, player.Ticket, timed: false);
            var entry = data?.GetProperty("leaderboard")[0];
            // A failed call leaves entry null, whose id differs from the player's, so it counts as
            // lost before Value is read.
            if (entry?.GetProperty("playFabId").GetString() != player.Id || entry.Value.GetProperty("statValue").GetInt32() != player.Sent[i]) lost++;
        }
        return lost;
    }

    /// <summary>
    /// Returns the answer's "data" element, or null after recording a failure with Fail. The ticket
    /// is null only for the login, which is what obtains it.
    /// </summary>
    private async Task<JsonElement?> CallAsync(string call, object body, string? ticket, bool timed = true)
    {
        var watch = Stopwatch.StartNew();
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, "Client/" + call) { Content = JsonContent.Create(body) };
            if (ticket != null) request.Headers.TryAddWithoutValidation(LeaderboardServerApp.TicketHeader, ticket);
            using var response = await http.SendAsync(request);
            var text = await response.Content.ReadAsStringAsync();
            // Taken after the whole body has arrived and before it is parsed, so parsing does not
            // count as server time.
            if (timed) Time(watch);
            if (response.IsSuccessStatusCode) return JsonDocument.Parse(text).RootElement.GetProperty("data").Clone();
            Fail(call + ": " + (int)response.StatusCode + " " + text);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or JsonException)
        {
            // HttpClient reports its timeout as TaskCanceledException, so a call that hangs for 30
            // s still enters the percentiles.
            if (timed) Time(watch);
            Fail(call + ": " + e.Message);
        }
        return null;
    }

    private void Time(Stopwatch watch)
    {
        lock (_gate) _times.Add(watch.Elapsed.TotalMilliseconds);
    }

    private void Fail(string what)
    {
        // Counts every failure, while the list below stops at five so that a broken server does
        // not flood the output.
        Interlocked.Increment(ref _errors);
        lock (_gate)
            if (FirstErrors.Count < 5) FirstErrors.Add(what);
    }
}

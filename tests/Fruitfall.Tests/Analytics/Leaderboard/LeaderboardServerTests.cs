/*
 * Tests the leaderboard server by its raw calls, checking status codes and JSON replies instead of
 * going through the game's client. The theories start a fresh server per database, log in by
 * device id to get a player id and a ticket, and pass that ticket with later calls. Time-dependent
 * rules are tested by moving the server's own clock, so nothing waits for real time. The last test
 * instead launches the server program as a separate process and follows it from its first output
 * line to its exit code.
 */
using System.Diagnostics;
using System.Net.Sockets;

namespace Fruitfall.Tests.Analytics.Leaderboard;

/// <summary>The leaderboard server's own rules: tickets, what it takes from a client, its periods, and the program's start.</summary>
public sealed class LeaderboardServerTests
{
    /// <summary>
    /// The theories run once per database, so a rule has to hold the same way on both.
    /// </summary>
    public static TheoryData<string> Databases => new() { TestLeaderboardServer.Sqlite, TestLeaderboardServer.Postgres };

    // Every call but the login, with a body it would take.
    private static readonly (string Call, object Body)[] TicketCalls =
    [
        ("GetPlayerProfile", new { playFabId = "0123456789ABCDEF" }),
        ("GetLeaderboardAroundPlayer", new { statisticName = "HighestScore_AllTime", maxResultsCount = 1 }),
        ("GetLeaderboard", new { statisticName = "HighestScore_AllTime", startPosition = 0, maxResultsCount = 100 }),
        ("UpdatePlayerStatistics", new { statistics = new[] { new { statisticName = "HighestScore_AllTime", value = 5 } } }),
        ("UpdateUserTitleDisplayName", new { displayName = "Kai" }),
    ];

    [SkippableTheory]
    [MemberData(nameof(Databases))]
    public async Task ACallWithAMissingForgedOrExpiredTicketIsRefused(string database)
    {
        await using var server = await TestLeaderboardServer.StartAsync(database, ticketLifetime: TimeSpan.FromMinutes(30));
        var (_, ticket) = await server.LoginAsync("0f8fad5b-d9cb-469f-a165-70867728950e");
        var (_, other) = await server.LoginAsync("7c9e6679-7425-40de-944b-e07fc1f90ae7");
        // A ticket reads as an id, a dot and a secret; splitting at the first dot lets the cases
        // below damage either half alone.
        var id = ticket[..ticket.IndexOf('.')];
        var secret = ticket[(ticket.IndexOf('.') + 1)..];
        // Swaps the first character for one that surely differs, keeping the length, so only the
        // secret's content is wrong.
        var flipped = (secret[0] == 'A' ? 'B' : 'A') + secret[1..];
        // Covers no ticket, a missing half, a secret one character short or long, and changed
        // letter case.
        string?[] refused =
        [
            null, "", "nonsense", id, id + ".", id + "." + flipped, id + "." + secret[..^1], ticket + "x",
            // One player's id with another's secret.
            id + "." + other[(other.IndexOf('.') + 1)..],
            ticket.ToLowerInvariant(), "'; DROP TABLE tickets; --." + secret,
        ];
        foreach (var (call, body) in TicketCalls)
        {
            foreach (var bad in refused)
            {
                var (status, reply) = await server.CallAsync(call, body, bad);
                Assert.True(status == 401, call + " with " + (bad ?? "no ticket") + ": " + status + " " + reply);
                Assert.Equal("NotAuthenticated", reply.GetProperty("error").GetString());
            }
            // The same body with the good ticket must get past the ticket check. Only 401 is ruled
            // out, since a call may still be turned down for another reason, such as a profile id
            // that no player has.
            Assert.NotEqual(401, (await server.CallAsync(call, body, ticket)).Status);
        }

        // A ticket lasts its lifetime, not a moment longer; a new login gives a new one.
        server.Time.Now += TimeSpan.FromMinutes(29);
        // 29 of the 30 minutes have passed, so the ticket still works.
        Assert.Equal(200, (await server.CallAsync("GetLeaderboard", TicketCalls[2].Body, ticket)).Status);
        // This makes exactly 30 minutes, which already counts as expired. The successful call a
        // minute earlier did not extend the ticket.
        server.Time.Now += TimeSpan.FromMinutes(1);
        var expired = await server.CallAsync("GetLeaderboard", TicketCalls[2].Body, ticket);
        Assert.Equal(401, expired.Status);
        // The error code is shared with forged tickets, so the message is what shows that expiry
        // was the cause.
        Assert.Contains("expired", expired.Reply.GetProperty("errorMessage").GetString());
        var (_, fresh) = await server.LoginAsync("0f8fad5b-d9cb-469f-a165-70867728950e");
        Assert.NotEqual(ticket, fresh);
        Assert.Equal(200, (await server.CallAsync("GetLeaderboard", TicketCalls[2].Body, fresh)).Status);
    }

    [SkippableTheory]
    [MemberData(nameof(Databases))]
    public async Task NamesScoresAndCountsAreCheckedAndAnyStatisticNameIsKeptAsItIs(string database)
    {
        await using var server = await TestLeaderboardServer.StartAsync(database);
        var (id, ticket) = await server.LoginAsync("0f8fad5b-d9cb-469f-a165-70867728950e");

        // "Elevenchars" has only plain letters and is refused for its length of eleven; the others
        // are empty or contain a hyphen, control character, apostrophe or double quote.
        foreach (var name in new[] { "", "Ann-Marie", "Elevenchars", "Tab\there", "O'Brien", "x\u0000", "a\"b" })
            Assert.Equal(400, (await server.CallAsync("UpdateUserTitleDisplayName", new { displayName = name }, ticket)).Status);
        // The last name accepted here stays the player's name and is expected again in the
        // leaderboard entry below.
        foreach (var name in new[] { "Ann Baker", "Zoë 7", "[x]_{y}!?" })
            Assert.Equal(200, (await server.CallAsync("UpdateUserTitleDisplayName", new { displayName = name }, ticket)).Status);
        // The values lie just outside 0 to 2147483647. They are written as long so that 2147483648
        // reaches the server unwrapped.
        foreach (var value in new[] { -1L, 1L + int.MaxValue })
            Assert.Equal(400, (await server.CallAsync("UpdatePlayerStatistics", new { statistics = new[] { new { statisticName = "Any", value } } }, ticket)).Status);
        Assert.Equal(400, (await server.CallAsync("UpdatePlayerStatistics", new { statistics = Array.Empty<object>() }, ticket)).Status);
        // One below and one above the allowed page size of 1 to 100, then a start before the first
        // position.
        foreach (var (start, count) in new[] { (0, 0), (0, 101), (-1, 10) })
            Assert.Equal(400, (await server.CallAsync("GetLeaderboard", new { statisticName = "Any", startPosition = start, maxResultsCount = count }, ticket)).Status);
        // A malformed device id is refused with 400 even when an account may be created; a
        // well-formed but unknown one gives 404 when it may not.
        Assert.Equal(400, (await server.CallAsync("LoginWithAndroidDeviceID", new { androidDeviceId = "short", createAccount = true })).Status);
        Assert.Equal(404, (await server.CallAsync("LoginWithAndroidDeviceID", new { androidDeviceId = "not-made-yet-123", createAccount = false })).Status);
        Assert.Equal(400, (await server.CallAsync("GetLeaderboard", "not an object", ticket)).Status);

        // A statistic of any name, however it reads, is only ever a value: the tables are all still there.
        const string hostile = "x'); DROP TABLE statistics; --";
        Assert.Equal(200, (await server.CallAsync("UpdatePlayerStatistics", new { statistics = new[] { new { statisticName = hostile, value = 42 } } }, ticket)).Status);
        var (status, reply) = await server.CallAsync("GetLeaderboard", new { statisticName = hostile, maxResultsCount = 5, profileConstraints = new { showDisplayName = true } }, ticket);
        Assert.Equal(200, status);
        var entry = reply.GetProperty("data").GetProperty("leaderboard")[0];
        Assert.Equal((id, 42, "[x]_{y}!?"), (entry.GetProperty("playFabId").GetString(), entry.GetProperty("statValue").GetInt32(), entry.GetProperty("displayName").GetString()));
        Assert.Equal(200, (await server.CallAsync("UpdateUserTitleDisplayName", new { displayName = "Kai" }, ticket)).Status);
    }

    [SkippableTheory]
    [MemberData(nameof(Databases))]
    public async Task PeriodStatisticsStartAgainAtMidnightUtcAndOnSundayWhileAllTimeStays(string database)
    {
        // A Saturday, a minute before midnight UTC.
        await using var server = await TestLeaderboardServer.StartAsync(database, now: new DateTimeOffset(2026, 12, 12, 23, 59, 0, TimeSpan.Zero));
        var (_, ticket) = await server.LoginAsync("0f8fad5b-d9cb-469f-a165-70867728950e");
        string[] names = ["HighestScore_Daily", "HighestScore_Weekly", "HighestScore_Monthly", "HighestScore_AllTime"];
        Assert.Equal(200, (await server.CallAsync("UpdatePlayerStatistics", new { statistics = names.Select(n => new { statisticName = n, value = 300 }).ToArray() }, ticket)).Status);
        // Moves the clock to Sunday 13 December, 00:01 UTC, which crosses a day and a week but not
        // a month.
        server.Time.Now += TimeSpan.FromMinutes(2);
        var values = new List<int>();
        foreach (var name in names)
        {
            // Asks around the player because that returns an entry of 0 even without a score,
            // where a plain page would be empty and have no first element to read.
            var (_, reply) = await server.CallAsync("GetLeaderboardAroundPlayer", new { statisticName = name, maxResultsCount = 1 }, ticket);
            values.Add(reply.GetProperty("data").GetProperty("leaderboard")[0].GetProperty("statValue").GetInt32());
        }
        Assert.Equal([0, 0, 300, 300], values);
    }

    [Fact]
    public async Task TheProgramListensOnLoopbackOnAFreePortAndStopsOnSigterm()
    {
        var folder = Path.Combine(Path.GetTempPath(), "fruitfall-lbprogram-" + Guid.NewGuid().ToString("N"));
        var program = Path.Combine(AppContext.BaseDirectory, "LeaderboardServer.dll");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // Port 0 lets the system pick a free port, so parallel runs do not collide. The folder is
        // not created here; the program has to make it for its database file.
        foreach (var argument in new[] { program, "--port", "0", "--sqlite", Path.Combine(folder, "board.db") }) start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        try
        {
            // The line is the signal that the program is ready. Null means that its output closed
            // first, and thirty seconds without a line throws.
            var line = await process.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(30));
            Assert.NotNull(line);
            Assert.StartsWith("Leaderboard server listening on http://127.0.0.1:", line);
            var address = new Uri(line!["Leaderboard server listening on ".Length..line.IndexOf(" with", StringComparison.Ordinal)]);
            // Connecting proves that the announced port really accepts connections.
            using (var client = new TcpClient())
                await client.ConnectAsync("127.0.0.1", address.Port);
            Assert.Contains("SQLite file", line);
            Assert.True(File.Exists(Path.Combine(folder, "board.db")));
        }
        finally
        {
            // Runs in the finally block so that a failed assertion does not leave the server
            // process behind.
            if (!process.HasExited)
            {
                // As a service manager stops it.
                using (var kill = Process.Start("kill", ["-TERM", process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])) kill.WaitForExit();
                // A program that ignores the signal for ten seconds is killed, and then fails the
                // exit code check below.
                if (!process.WaitForExit(10_000)) process.Kill();
            }
            Fruitfall.Testing.TestFolders.Delete(folder);
        }
        // Read only after the stop above, as an exit code exists only once the process has ended.
        // Zero shows that the signal led to an orderly shutdown.
        Assert.Equal(0, process.ExitCode);
    }
}

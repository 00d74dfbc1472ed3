using System.Globalization;
using System.Net;

namespace Fruitfall.Tools.LeaderboardServer;

/// <summary>
/// How the server runs: where it listens (127.0.0.1 unless told otherwise), which database keeps its data (a SQLite
/// file unless a PostgreSQL connection string is given) and how long a session ticket lasts.
/// </summary>
public sealed class LeaderboardServerOptions
{
    public const int DefaultPort = 5080;

    public const string DefaultSqliteFile = "leaderboard.db";

    public static readonly TimeSpan DefaultTicketLifetime = TimeSpan.FromHours(24);

    /// <summary>The address to listen on; loopback unless told otherwise, so nothing outside this machine reaches it by accident.</summary>
    public IPAddress Bind { get; init; } = IPAddress.Loopback;

    /// <summary>The port; 0 takes a free one (read it from the running server's address).</summary>
    public int Port { get; init; } = DefaultPort;

    /// <summary>The SQLite file, used when no PostgreSQL connection string is given.</summary>
    public string SqlitePath { get; init; } = DefaultSqliteFile;

    /// <summary>A PostgreSQL connection string; several servers given the same one share their players and scores.</summary>
    public string? PostgresConnectionString { get; init; }

    public TimeSpan TicketLifetime { get; init; } = DefaultTicketLifetime;

    /// <summary>The clock of tickets and statistic periods (a test moves its own).</summary>
    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>
    /// Reads the options from configuration: the command line (--bind, --port, --sqlite, --postgres, --ticket-minutes)
    /// over the environment (LEADERBOARD_BIND, LEADERBOARD_PORT, LEADERBOARD_SQLITE, LEADERBOARD_POSTGRES,
    /// LEADERBOARD_TICKET_MINUTES). A bad value is an error that names the option.
    /// </summary>
    public static LeaderboardServerOptions From(IConfiguration configuration)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        var bind = IPAddress.Loopback;
        var bindText = configuration["Bind"];
        if (!string.IsNullOrWhiteSpace(bindText))
        {
            if (string.Equals(bindText.Trim(), "localhost", StringComparison.OrdinalIgnoreCase)) bind = IPAddress.Loopback;
            else if (!IPAddress.TryParse(bindText.Trim(), out bind!)) throw new OptionException("--bind must be an IP address, not \"" + bindText + "\".");
        }
        var port = DefaultPort;
        var portText = configuration["Port"];
        if (!string.IsNullOrWhiteSpace(portText) && (!int.TryParse(portText, NumberStyles.None, CultureInfo.InvariantCulture, out port) || port > 65535))
            throw new OptionException("--port must be a number from 0 to 65535, not \"" + portText + "\".");
        var lifetime = DefaultTicketLifetime;
        var minutesText = configuration["TicketMinutes"];
        if (!string.IsNullOrWhiteSpace(minutesText))
        {
            if (!int.TryParse(minutesText, NumberStyles.None, CultureInfo.InvariantCulture, out var minutes) || minutes < 1 || minutes > 60 * 24 * 30)
                throw new OptionException("--ticket-minutes must be a number of minutes from 1 to 43200, not \"" + minutesText + "\".");
            lifetime = TimeSpan.FromMinutes(minutes);
        }
        var postgres = configuration["Postgres"];
        var sqlite = configuration["Sqlite"];
        return new LeaderboardServerOptions
        {
            Bind = bind,
            Port = port,
            SqlitePath = string.IsNullOrWhiteSpace(sqlite) ? DefaultSqliteFile : sqlite,
            PostgresConnectionString = string.IsNullOrWhiteSpace(postgres) ? null : postgres,
            TicketLifetime = lifetime,
        };
    }
}

/// <summary>A server option that cannot be used; its message names the option and the fix.</summary>
public sealed class OptionException(string message) : Exception(message);

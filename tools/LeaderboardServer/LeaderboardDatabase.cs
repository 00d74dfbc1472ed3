using System.Data.Common;
using Microsoft.Data.Sqlite;
using Npgsql;

namespace Fruitfall.Tools.LeaderboardServer;

/// <summary>A player's row on a leaderboard: their score in a period and their place, 0 for the first.</summary>
public sealed record EntryRow(string PlayerId, string? DisplayName, int Value, int Position);

/// <summary>
/// The server's data: players (by their per-install id), session tickets (their secrets only as hashes) and
/// statistics per name, period and player, in a SQLite file or a PostgreSQL database. Every statement takes its
/// values as parameters; none is ever built from what a client sent.
/// </summary>
public sealed class LeaderboardDatabase : IAsyncDisposable
{
    private readonly DbDataSource _source;
    private readonly bool _isPostgres;
    // SQLite takes one writer at a time; writers wait here rather than spin on the file's lock.
    private readonly SemaphoreSlim? _writeGate;

    private LeaderboardDatabase(DbDataSource source, bool isPostgres, string description)
    {
        _source = source;
        _isPostgres = isPostgres;
        Description = description;
        _writeGate = isPostgres ? null : new SemaphoreSlim(1, 1);
    }

    /// <summary>What the data is kept in, for the start-up line; never the connection string, which may hold a password.</summary>
    public string Description { get; }

    /// <summary>Opens the database the options name and makes its tables when they are missing.</summary>
    public static async Task<LeaderboardDatabase> OpenAsync(LeaderboardServerOptions options, CancellationToken cancellation = default)
    {
        ArgumentNullException.ThrowIfNull(options);
        LeaderboardDatabase database;
        if (options.PostgresConnectionString is { } postgres)
        {
            NpgsqlConnectionStringBuilder parsed;
            try
            {
                parsed = new NpgsqlConnectionStringBuilder(postgres);
            }
            catch (ArgumentException e)
            {
                throw new OptionException("The PostgreSQL connection string cannot be read: " + e.Message);
            }
            database = new LeaderboardDatabase(NpgsqlDataSource.Create(parsed), true, "PostgreSQL database " + parsed.Database + " on " + parsed.Host);
        }
        else
        {
            var path = Path.GetFullPath(options.SqlitePath);
            var folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            var connection = new SqliteConnectionStringBuilder
            {
                DataSource = path,
                Mode = SqliteOpenMode.ReadWriteCreate,
                Pooling = true,
                // Seconds a statement waits for the file's lock before it fails.
                DefaultTimeout = 30,
            };
            database = new LeaderboardDatabase(SqliteFactory.Instance.CreateDataSource(connection.ConnectionString), false, "SQLite file " + path);
        }
        try
        {
            await database.CreateSchemaAsync(cancellation);
        }
        catch
        {
            await database.DisposeAsync();
            throw;
        }
        return database;
    }

    /// <summary>The player of a device, made when missing and <paramref name="createAccount"/> allows it; null when there is none.</summary>
    public async Task<(string PlayerId, bool Created)?> LoginAsync(string deviceId, bool createAccount, string newPlayerId, long now, CancellationToken cancellation)
    {
        if (createAccount)
        {
            using var _ = await WriteGate(cancellation);
            await using var connection = await _source.OpenConnectionAsync(cancellation);
            await using var insert = Command(connection,
                "INSERT INTO players (id, device_id, display_name, created_at) VALUES (@id, @device, NULL, @now) ON CONFLICT (device_id) DO NOTHING",
                ("@id", newPlayerId), ("@device", deviceId), ("@now", now));
            var created = await insert.ExecuteNonQueryAsync(cancellation) == 1;
            if (created) return (newPlayerId, true);
        }
        await using (var connection = await _source.OpenConnectionAsync(cancellation))
        {
            await using var select = Command(connection, "SELECT id FROM players WHERE device_id = @device", ("@device", deviceId));
            var found = await select.ExecuteScalarAsync(cancellation);
            return found is string id ? (id, false) : null;
        }
    }

    /// <summary>Keeps a new ticket's hash and drops the tickets that have expired.</summary>
    public async Task StoreTicketAsync(string ticketId, string playerId, byte[] secretHash, long expiresAt, long now, CancellationToken cancellation)
    {
        using var _ = await WriteGate(cancellation);
        await using var connection = await _source.OpenConnectionAsync(cancellation);
        await using (var sweep = Command(connection, "DELETE FROM tickets WHERE expires_at <= @now", ("@now", now)))
            await sweep.ExecuteNonQueryAsync(cancellation);
        await using var insert = Command(connection, "INSERT INTO tickets (id, player_id, secret_hash, expires_at) VALUES (@id, @player, @hash, @expires)",
            ("@id", ticketId), ("@player", playerId), ("@hash", secretHash), ("@expires", expiresAt));
        await insert.ExecuteNonQueryAsync(cancellation);
    }

    public async Task<(string PlayerId, byte[] SecretHash, long ExpiresAt)?> FindTicketAsync(string ticketId, CancellationToken cancellation)
    {
        await using var connection = await _source.OpenConnectionAsync(cancellation);
        await using var select = Command(connection, "SELECT player_id, secret_hash, expires_at FROM tickets WHERE id = @id", ("@id", ticketId));
        await using var reader = await select.ExecuteReaderAsync(cancellation);
        if (!await reader.ReadAsync(cancellation)) return null;
        return (reader.GetString(0), (byte[])reader.GetValue(1), Convert.ToInt64(reader.GetValue(2), System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>The player's display name (null when they chose none), or no row for an unknown player.</summary>
    public async Task<(bool Exists, string? DisplayName)> FindPlayerAsync(string playerId, CancellationToken cancellation)
    {
        await using var connection = await _source.OpenConnectionAsync(cancellation);
        await using var select = Command(connection, "SELECT display_name FROM players WHERE id = @id", ("@id", playerId));
        await using var reader = await select.ExecuteReaderAsync(cancellation);
        if (!await reader.ReadAsync(cancellation)) return (false, null);
        return (true, reader.IsDBNull(0) ? null : reader.GetString(0));
    }

    public async Task SetDisplayNameAsync(string playerId, string displayName, CancellationToken cancellation)
    {
        using var _ = await WriteGate(cancellation);
        await using var connection = await _source.OpenConnectionAsync(cancellation);
        await using var update = Command(connection, "UPDATE players SET display_name = @name WHERE id = @id", ("@name", displayName), ("@id", playerId));
        await update.ExecuteNonQueryAsync(cancellation);
    }

    /// <summary>Keeps the higher of the stored and the sent value of a statistic in its period.</summary>
    public async Task UpdateStatisticAsync(string name, string period, string playerId, int value, long now, CancellationToken cancellation)
    {
        using var _ = await WriteGate(cancellation);
        await using var connection = await _source.OpenConnectionAsync(cancellation);
        // A later, lower value (a second device, or pushes that crossed on the way) never lowers a best.
        await using var upsert = Command(connection,
            "INSERT INTO statistics (name, period, player_id, value, updated_at) VALUES (@name, @period, @player, @value, @now) " +
            "ON CONFLICT (name, period, player_id) DO UPDATE SET value = excluded.value, updated_at = excluded.updated_at WHERE excluded.value > statistics.value",
            ("@name", name), ("@period", period), ("@player", playerId), ("@value", value), ("@now", now));
        await upsert.ExecuteNonQueryAsync(cancellation);
    }

    /// <summary>
    /// A page of a statistic's period, best first; equal values rank by who reached them first, then by player id,
    /// so every reader sees one order.
    /// </summary>
    public async Task<List<EntryRow>> PageAsync(string name, string period, int start, int count, CancellationToken cancellation)
    {
        await using var connection = await _source.OpenConnectionAsync(cancellation);
        await using var select = Command(connection,
            "SELECT s.player_id, p.display_name, s.value FROM statistics s JOIN players p ON p.id = s.player_id " +
            "WHERE s.name = @name AND s.period = @period ORDER BY s.value DESC, s.updated_at, s.player_id LIMIT @count OFFSET @start",
            ("@name", name), ("@period", period), ("@count", count), ("@start", start));
        await using var reader = await select.ExecuteReaderAsync(cancellation);
        var rows = new List<EntryRow>(count);
        while (await reader.ReadAsync(cancellation))
            rows.Add(new EntryRow(reader.GetString(0), reader.IsDBNull(1) ? null : reader.GetString(1), ToInt(reader.GetValue(2)), start + rows.Count));
        return rows;
    }

    /// <summary>The player's own row with its place; a player without a value this period gets 0, after everyone who has one.</summary>
    public async Task<EntryRow> OwnEntryAsync(string name, string period, string playerId, CancellationToken cancellation)
    {
        await using var connection = await _source.OpenConnectionAsync(cancellation);
        int value;
        long updatedAt;
        string? displayName;
        await using (var own = Command(connection,
                         "SELECT s.value, s.updated_at, p.display_name FROM players p LEFT JOIN statistics s ON s.player_id = p.id AND s.name = @name AND s.period = @period WHERE p.id = @player",
                         ("@name", name), ("@period", period), ("@player", playerId)))
        await using (var reader = await own.ExecuteReaderAsync(cancellation))
        {
            if (!await reader.ReadAsync(cancellation)) throw ApiException.AccountNotFound("The player of this ticket no longer exists.");
            displayName = reader.IsDBNull(2) ? null : reader.GetString(2);
            if (reader.IsDBNull(0))
            {
                await reader.DisposeAsync();
                await using var count = Command(connection, "SELECT COUNT(*) FROM statistics WHERE name = @name AND period = @period", ("@name", name), ("@period", period));
                return new EntryRow(playerId, displayName, 0, ToInt(await count.ExecuteScalarAsync(cancellation)));
            }
            value = ToInt(reader.GetValue(0));
            updatedAt = Convert.ToInt64(reader.GetValue(1), System.Globalization.CultureInfo.InvariantCulture);
        }
        await using var ahead = Command(connection,
            "SELECT COUNT(*) FROM statistics WHERE name = @name AND period = @period AND " +
            "(value > @value OR (value = @value AND (updated_at < @updated OR (updated_at = @updated AND player_id < @player))))",
            ("@name", name), ("@period", period), ("@value", value), ("@updated", updatedAt), ("@player", playerId));
        return new EntryRow(playerId, displayName, value, ToInt(await ahead.ExecuteScalarAsync(cancellation)));
    }

    public async ValueTask DisposeAsync()
    {
        await _source.DisposeAsync();
        _writeGate?.Dispose();
        if (!_isPostgres) SqliteConnection.ClearAllPools();
    }

    private async Task CreateSchemaAsync(CancellationToken cancellation)
    {
        var blob = _isPostgres ? "BYTEA" : "BLOB";
        var big = _isPostgres ? "BIGINT" : "INTEGER";
        string[] statements =
        [
            "CREATE TABLE IF NOT EXISTS players (id TEXT PRIMARY KEY, device_id TEXT NOT NULL UNIQUE, display_name TEXT NULL, created_at " + big + " NOT NULL)",
            "CREATE TABLE IF NOT EXISTS tickets (id TEXT PRIMARY KEY, player_id TEXT NOT NULL REFERENCES players (id), secret_hash " + blob + " NOT NULL, expires_at " + big + " NOT NULL)",
            "CREATE INDEX IF NOT EXISTS tickets_expiry ON tickets (expires_at)",
            "CREATE TABLE IF NOT EXISTS statistics (name TEXT NOT NULL, period TEXT NOT NULL, player_id TEXT NOT NULL REFERENCES players (id), value INTEGER NOT NULL, " +
            "updated_at " + big + " NOT NULL, PRIMARY KEY (name, period, player_id))",
            "CREATE INDEX IF NOT EXISTS statistics_rank ON statistics (name, period, value DESC, updated_at, player_id)",
        ];
        await using var connection = await _source.OpenConnectionAsync(cancellation);
        if (!_isPostgres)
        {
            // Readers go on while one request writes.
            await using var wal = Command(connection, "PRAGMA journal_mode=WAL");
            await wal.ExecuteNonQueryAsync(cancellation);
        }
        await using var transaction = await connection.BeginTransactionAsync(cancellation);
        if (_isPostgres)
        {
            // Servers that share the database and start together make its tables one after the other.
            await using var lockCommand = Command(connection, "SELECT pg_advisory_xact_lock(7431901)");
            lockCommand.Transaction = transaction;
            await lockCommand.ExecuteNonQueryAsync(cancellation);
        }
        foreach (var statement in statements)
        {
            await using var command = Command(connection, statement);
            command.Transaction = transaction;
            await command.ExecuteNonQueryAsync(cancellation);
        }
        await transaction.CommitAsync(cancellation);
    }

    private async Task<IDisposable?> WriteGate(CancellationToken cancellation)
    {
        if (_writeGate == null) return null;
        await _writeGate.WaitAsync(cancellation);
        return new Release(_writeGate);
    }

    private static int ToInt(object? value) => Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture);

    private static DbCommand Command(DbConnection connection, string sql, params (string Name, object Value)[] parameters)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
        {
            var parameter = command.CreateParameter();
            parameter.ParameterName = name;
            parameter.Value = value;
            command.Parameters.Add(parameter);
        }
        return command;
    }

    private sealed class Release(SemaphoreSlim gate) : IDisposable
    {
        private SemaphoreSlim? _gate = gate;

        public void Dispose() => Interlocked.Exchange(ref _gate, null)?.Release();
    }
}

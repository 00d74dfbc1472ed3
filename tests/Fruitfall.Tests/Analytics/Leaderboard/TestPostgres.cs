using Npgsql;

namespace Fruitfall.Tests.Analytics.Leaderboard;

/// <summary>
/// The PostgreSQL server of the tests, named by <see cref="Variable"/> (.ci/run starts one and sets it). Each test gets
/// a schema of its own, dropped at the end, so tests run side by side on one server. Without the variable the test is
/// skipped with the reason; in CI a missing or unreachable server fails it instead.
/// </summary>
internal sealed class TestPostgres : IAsyncDisposable
{
    public const string Variable = "FRUITFALL_TEST_POSTGRES";

    private readonly string _admin;
    private readonly string _schema;

    private TestPostgres(string admin, string schema, string connectionString)
    {
        _admin = admin;
        _schema = schema;
        ConnectionString = connectionString;
    }

    /// <summary>A connection string whose tables land in the test's own schema.</summary>
    public string ConnectionString { get; }

    public static async Task<TestPostgres> CreateAsync()
    {
        var admin = Environment.GetEnvironmentVariable(Variable);
        var inCi = string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);
        if (string.IsNullOrWhiteSpace(admin))
        {
            if (inCi) throw new InvalidOperationException(Variable + " is not set: .ci/run starts a PostgreSQL server and sets it.");
            throw new SkipException("No PostgreSQL server for the tests: set " + Variable + " to a connection string (.ci/run starts one).");
        }
        var schema = "t_" + Guid.NewGuid().ToString("N");
        try
        {
            await using var connection = new NpgsqlConnection(admin);
            await connection.OpenAsync();
            // The schema's name is made here, never taken from outside.
            await using var create = new NpgsqlCommand("CREATE SCHEMA " + schema, connection);
            await create.ExecuteNonQueryAsync();
        }
        catch (NpgsqlException e) when (!inCi)
        {
            throw new SkipException("The PostgreSQL server of " + Variable + " cannot be reached: " + e.Message);
        }
        var builder = new NpgsqlConnectionStringBuilder(admin) { SearchPath = schema };
        return new TestPostgres(admin, schema, builder.ConnectionString);
    }

    public async ValueTask DisposeAsync()
    {
        NpgsqlConnection.ClearAllPools();
        try
        {
            await using var connection = new NpgsqlConnection(_admin);
            await connection.OpenAsync();
            await using var drop = new NpgsqlCommand("DROP SCHEMA IF EXISTS " + _schema + " CASCADE", connection);
            await drop.ExecuteNonQueryAsync();
        }
        catch (NpgsqlException)
        {
            // A schema left behind is only clutter on a test server.
        }
    }
}

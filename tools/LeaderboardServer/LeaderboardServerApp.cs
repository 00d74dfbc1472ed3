/*
 * Serves the leaderboard's client calls over HTTP, from reading the options to closing the
 * database. RunAsync turns start-up failures into exit statuses and then waits for shutdown, while
 * StartAsync opens the database, binds the listener and returns a RunningLeaderboardServer that
 * its caller must dispose. Each POST goes through the wrapper built by Map, which turns the result
 * or the exception of a ClientApi call into a JSON envelope. SessionTickets and ClientApi share
 * one database, which is opened before the web application and closed after it.
 */
using System.Net;
using System.Text.Json;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;

namespace Fruitfall.Tools.LeaderboardServer;

/// <summary>
/// The leaderboard server: an ASP.NET minimal API on the framework's own web server. <see cref="StartAsync"/>
/// starts one (tests and the load benchmark start theirs on a free port); <see cref="RunAsync"/> is the program.
/// </summary>
public static class LeaderboardServerApp
{
    /// <summary>The header that carries the session ticket.</summary>
    public const string TicketHeader = "X-Authorization";

    /// <summary>The largest request body taken; the game's are far smaller.</summary>
    public const long MaxRequestBytes = 16 * 1024;

    /// <summary>
    /// Maps each switch to the configuration key that LeaderboardServerOptions.From reads.
    /// Configuration keys ignore case, so LEADERBOARD_PORT, which becomes PORT once its prefix is
    /// removed, lands on the same key as --port.
    /// </summary>
    private static readonly Dictionary<string, string> Switches = new(StringComparer.Ordinal)
    {
        ["--bind"] = "Bind",
        ["--port"] = "Port",
        ["--sqlite"] = "Sqlite",
        ["--postgres"] = "Postgres",
        ["--ticket-minutes"] = "TicketMinutes",
    };

    /// <summary>Runs the server until it is stopped (Ctrl+C, SIGTERM); returns the exit status.</summary>
    public static async Task<int> RunAsync(string[] args)
    {
        if (args.Contains("--help") || args.Contains("-h"))
        {
            Console.WriteLine("LeaderboardServer [--bind ADDRESS] [--port PORT] [--sqlite FILE] [--postgres CONNECTION] [--ticket-minutes N]");
            Console.WriteLine("  Listens on 127.0.0.1:" + LeaderboardServerOptions.DefaultPort + " unless told otherwise; keeps its data in " +
                              LeaderboardServerOptions.DefaultSqliteFile + " unless a PostgreSQL connection string is given.");
            Console.WriteLine("  Each option can come from the environment instead: LEADERBOARD_BIND, LEADERBOARD_PORT, LEADERBOARD_SQLITE,");
            Console.WriteLine("  LEADERBOARD_POSTGRES (better than the command line for a string with a password), LEADERBOARD_TICKET_MINUTES.");
            return 0;
        }
        LeaderboardServerOptions options;
        try
        {
            // The source added last wins: with LEADERBOARD_PORT=6000 and --port 7000 the server
            // listens on 7000.
            var configuration = new ConfigurationBuilder().AddEnvironmentVariables("LEADERBOARD_").AddCommandLine(args, Switches).Build();
            options = LeaderboardServerOptions.From(configuration);
        }
        catch (Exception e) when (e is OptionException or FormatException)
        {
            // Status 2 means the options could not be read. FormatException covers the
            // command-line provider's own refusals, such as an unmapped short switch like -x=1.
            await Console.Error.WriteLineAsync(e.Message);
            return 2;
        }
        RunningLeaderboardServer server;
        try
        {
            server = await StartAsync(options);
        }
        catch (Exception e) when (e is OptionException or IOException or System.Data.Common.DbException)
        {
            // Status 1 means the options were good but the database or the listener failed; a port
            // already in use arrives as an IOException. Other exception types are left to end the
            // program with their stack trace.
            await Console.Error.WriteLineAsync("The leaderboard server could not start: " + e.Message);
            return 1;
        }
        await using (server)
        {
            Console.WriteLine("Leaderboard server listening on " + server.Address + " with its data in the " + server.DatabaseDescription + ".");
            await server.App.WaitForShutdownAsync();
        }
        return 0;
    }

    /// <summary>Opens the database and starts listening; the returned server's <see cref="RunningLeaderboardServer.Address"/> says where.</summary>
    public static async Task<RunningLeaderboardServer> StartAsync(LeaderboardServerOptions options, CancellationToken cancellation = default)
    {
        ArgumentNullException.ThrowIfNull(options);
        // Opened outside the try: if this throws there is nothing to close yet, and from here on
        // the catch below closes it.
        var database = await LeaderboardDatabase.OpenAsync(options, cancellation);
        try
        {
            var builder = WebApplication.CreateSlimBuilder();
            builder.Logging.SetMinimumLevel(LogLevel.Warning);
            builder.WebHost.ConfigureKestrel(kestrel =>
            {
                kestrel.AddServerHeader = false;
                // Kestrel enforces this limit while the body is being read, so going over 16384
                // bytes surfaces in Map as a BadHttpRequestException with status 413.
                kestrel.Limits.MaxRequestBodySize = MaxRequestBytes;
                kestrel.Listen(new IPEndPoint(options.Bind, options.Port));
            });
            var app = builder.Build();
            var tickets = new SessionTickets(database, options);
            var api = new ClientApi(database, tickets, options);
            MapCalls(app, api, tickets);
            await app.StartAsync(cancellation);
            // Read only after StartAsync, because port 0 is replaced by the real port when the
            // socket is bound. There is a single Listen call, so the first address is the one
            // wanted.
            var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
            return new RunningLeaderboardServer(app, database, new Uri(address.Replace("[::]", "localhost", StringComparison.Ordinal)));
        }
        catch
        {
            // Ownership of the database passes to the caller only with the returned server, so a
            // failed start has to close it here.
            await database.DisposeAsync();
            throw;
        }
    }

    /// <summary>
    /// Login passes null for the tickets because it is the call that hands one out. The others pass
    /// them, so Map has set the player id before the lambda runs, which is why p! holds. The
    /// lambdas await because a Task of a specific result type does not convert to
    /// Task&lt;object&gt;.
    /// </summary>
    private static void MapCalls(WebApplication app, ClientApi api, SessionTickets tickets)
    {
        Map<LoginWithAndroidDeviceIdRequest>(app, "/Client/LoginWithAndroidDeviceID", null, async (r, _, c) => await api.LoginWithAndroidDeviceId(r, c));
        Map<GetPlayerProfileRequest>(app, "/Client/GetPlayerProfile", tickets, async (r, _, c) => await api.GetPlayerProfile(r, c));
        Map<GetLeaderboardAroundPlayerRequest>(app, "/Client/GetLeaderboardAroundPlayer", tickets, async (r, p, c) => await api.GetLeaderboardAroundPlayer(r, p!, c));
        Map<GetLeaderboardRequest>(app, "/Client/GetLeaderboard", tickets, async (r, _, c) => await api.GetLeaderboard(r, c));
        Map<UpdatePlayerStatisticsRequest>(app, "/Client/UpdatePlayerStatistics", tickets, async (r, p, c) => await api.UpdatePlayerStatistics(r, p!, c));
        Map<UpdateUserTitleDisplayNameRequest>(app, "/Client/UpdateUserTitleDisplayName", tickets, async (r, p, c) => await api.UpdateUserTitleDisplayName(r, p!, c));
    }

    // One call: the ticket is checked first (when the call needs one), then the body is read and the call runs. Every
    // answer is an envelope; an unexpected failure is logged here and answered without its details.
    private static void Map<TRequest>(WebApplication app, string path, SessionTickets? tickets, Func<TRequest, string?, CancellationToken, Task<object>> call)
        where TRequest : class
    {
        // The handler takes only the HttpContext, so the framework does not bind the body itself
        // and a malformed one is answered with this server's envelope.
        app.MapPost(path, async (HttpContext context) =>
        {
            var cancellation = context.RequestAborted;
            try
            {
                string? playerId = null;
                // A missing header gives null here, which VerifyAsync refuses with an ApiException
                // like any other bad ticket.
                if (tickets != null) playerId = await tickets.VerifyAsync(context.Request.Headers[TicketHeader].FirstOrDefault(), cancellation);
                TRequest? request;
                try
                {
                    request = await JsonSerializer.DeserializeAsync<TRequest>(context.Request.Body, ClientApi.Json, cancellation);
                }
                catch (JsonException)
                {
                    throw ApiException.InvalidParams("The request body is not the JSON this call takes.");
                }
                catch (BadHttpRequestException e) when (e.StatusCode == StatusCodes.Status413PayloadTooLarge)
                {
                    throw new ApiException(StatusCodes.Status413PayloadTooLarge, "RequestTooLarge", "The request body is larger than " + MaxRequestBytes + " bytes.");
                }
                // The JSON literal null deserializes to null without an exception, whereas a body
                // of zero bytes is not valid JSON and ends in the JsonException branch.
                if (request == null) throw ApiException.InvalidParams("The request body is empty.");
                var data = await call(request, playerId, cancellation);
                await WriteAsync(context, StatusCodes.Status200OK, new SuccessEnvelope(200, "OK", data));
            }
            catch (ApiException e)
            {
                // An oversized body, for example, gives HTTP status 413 and code 413, with status
                // RequestEntityTooLarge and error RequestTooLarge.
                await WriteAsync(context, e.Status, new ErrorEnvelope(e.Status, ReasonPhrases(e.Status), e.Error, e.Message));
            }
            catch (OperationCanceledException) when (cancellation.IsCancellationRequested)
            {
                // The client went away; nobody is left to answer.
            }
            catch (Exception e)
            {
                // A cancellation that did not come from the client leaving also ends up here,
                // since the filter above lets it through.
                app.Logger.LogError(e, "The call {Path} failed", path);
                await WriteAsync(context, StatusCodes.Status500InternalServerError,
                    new ErrorEnvelope(500, "InternalServerError", "InternalError", "The server could not complete the call; try again later."));
            }
        });
    }

    private static async Task WriteAsync(HttpContext context, int status, object body)
    {
        // Once the first bytes are sent the status and headers are fixed, so a failure in the
        // middle of a reply cannot be turned into an error envelope.
        if (context.Response.HasStarted) return;
        context.Response.StatusCode = status;
        context.Response.ContentType = "application/json; charset=utf-8";
        await JsonSerializer.SerializeAsync(context.Response.Body, body, body.GetType(), ClientApi.Json, context.RequestAborted);
    }

    private static string ReasonPhrases(int status) => status switch
    {
        400 => "BadRequest",
        401 => "Unauthorized",
        404 => "NotFound",
        413 => "RequestEntityTooLarge",
        _ => "Error",
    };
}

/// <summary>A started server: where it listens and what it keeps its data in; disposing stops it.</summary>
public sealed class RunningLeaderboardServer(WebApplication app, LeaderboardDatabase database, Uri address) : IAsyncDisposable
{
    public WebApplication App { get; } = app;

    /// <summary>The base address, with the port actually taken.</summary>
    public Uri Address { get; } = address;

    public string DatabaseDescription => database.Description;

    /// <summary>
    /// The order matters: stopping gives running requests up to five seconds to finish, and they
    /// may still use the database, so it is closed last.
    /// </summary>
    public async ValueTask DisposeAsync()
    {
        await App.StopAsync(TimeSpan.FromSeconds(5));
        await App.DisposeAsync();
        await database.DisposeAsync();
    }
}

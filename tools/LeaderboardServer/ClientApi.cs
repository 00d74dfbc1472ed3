/*
 * Answers the game's requests by checking their fields with Validation, calling the database and
 * shaping the rows into reply models. Refusals are thrown as ApiException. The leaderboard and
 * statistic calls work out the current period from the statistic's name and the clock in the
 * options, so a score is read back under the same name and period it was stored in. Where a method
 * takes playerId apart from the request, it acts for that player, whatever the request's body
 * holds. The class keeps no state between calls.
 */
using System.Security.Cryptography;
using System.Text.Json;

namespace Fruitfall.Tools.LeaderboardServer;

/// <summary>
/// The six calls the game makes: device login, player profile, the player's own entry, pages of a leaderboard, a
/// statistic update and a display-name change. Every call but the login needs a session ticket.
/// </summary>
public sealed class ClientApi(LeaderboardDatabase database, SessionTickets tickets, LeaderboardServerOptions options)
{
    public async Task<LoginResult> LoginWithAndroidDeviceId(LoginWithAndroidDeviceIdRequest request, CancellationToken cancellation)
    {
        var deviceId = Validation.DeviceId(request.AndroidDeviceId);
        var now = options.Time.GetUtcNow().ToUnixTimeMilliseconds();
        // A fresh id is offered at every login but is used only when the device has no player and
        // CreateAccount is set; otherwise the stored id comes back with Created false. Null means
        // that there is no player and none may be made.
        var player = await database.LoginAsync(deviceId, request.CreateAccount, NewPlayerId(), now, cancellation)
                     ?? throw ApiException.AccountNotFound("No player has this device id; log in with CreateAccount to make one.");
        // Comes after the login because a ticket's row refers to the player's row, which must
        // exist by then.
        var (ticket, expires) = await tickets.IssueAsync(player.PlayerId, cancellation);
        return new LoginResult(player.PlayerId, ticket, player.Created, expires);
    }

    public async Task<GetPlayerProfileResult> GetPlayerProfile(GetPlayerProfileRequest request, CancellationToken cancellation)
    {
        var playerId = Validation.PlayerId(request.PlayFabId);
        var (exists, displayName) = await database.FindPlayerAsync(playerId, cancellation);
        // Existence is told apart from the name, since a known player may have a null display
        // name.
        if (!exists) throw ApiException.AccountNotFound("No player has this id.");
        return new GetPlayerProfileResult(Profile(playerId, displayName, request.ProfileConstraints));
    }

    public async Task<LeaderboardResult> GetLeaderboardAroundPlayer(GetLeaderboardAroundPlayerRequest request, string playerId, CancellationToken cancellation)
    {
        var name = Validation.StatisticName(request.StatisticName);
        var count = Validation.MaxResultsCount(request.MaxResultsCount);
        var period = StatisticPeriods.Current(name, options.Time.GetUtcNow());
        // Read apart from the page because a player without a score this period has no row there;
        // this call still gives them a 0, placed after everyone ranked.
        var own = await database.OwnEntryAsync(name, period, playerId, cancellation);
        var entries = new List<LeaderboardEntryModel>(count);
        // For a count of 1 the own entry fills the whole reply, so no page is read.
        if (count > 1)
        {
            // The places around the player's, the player about in the middle.
            var start = Math.Max(0, own.Position - (count - 1) / 2);
            // With the player at place 10 and a count of 5, start is 8 and the page covers 8 to
            // 12; dropping the own row leaves four others. Scores can change between the two
            // queries, so the page may lack the own row, and the limit of count - 1 then still
            // keeps a seat for it.
            foreach (var row in await database.PageAsync(name, period, start, count, cancellation))
                if (row.PlayerId != playerId && entries.Count < count - 1) entries.Add(Entry(row, request.ProfileConstraints));
        }
        var at = 0;
        while (at < entries.Count && entries[at].Position < own.Position) at++;
        // The own entry goes before the first one whose place is not lower than its own, index 2
        // in the example above, which keeps the list in order of place. It is added even when
        // there are no others.
        entries.Insert(at, Entry(own, request.ProfileConstraints));
        return new LeaderboardResult(entries);
    }

    public async Task<LeaderboardResult> GetLeaderboard(GetLeaderboardRequest request, CancellationToken cancellation)
    {
        var name = Validation.StatisticName(request.StatisticName);
        var start = Validation.StartPosition(request.StartPosition);
        var count = Validation.MaxResultsCount(request.MaxResultsCount);
        var period = StatisticPeriods.Current(name, options.Time.GetUtcNow());
        var rows = await database.PageAsync(name, period, start, count, cancellation);
        var entries = new List<LeaderboardEntryModel>(rows.Count);
        // Rows arrive ranked and numbered from start, so a page from 20 begins with position 20,
        // and one past the end gives an empty list.
        foreach (var row in rows) entries.Add(Entry(row, request.ProfileConstraints));
        return new LeaderboardResult(entries);
    }

    public async Task<EmptyResult> UpdatePlayerStatistics(UpdatePlayerStatisticsRequest request, string playerId, CancellationToken cancellation)
    {
        var updates = request.Statistics;
        if (updates == null || updates.Count == 0) throw ApiException.InvalidParams("Statistics must hold at least one update.");
        if (updates.Count > Validation.MaxStatisticsPerUpdate) throw ApiException.InvalidParams("Statistics may hold at most 25 updates.");
        // All are checked before any is stored: a call is kept whole or not at all.
        var checkedUpdates = new List<(string Name, int Value)>(updates.Count);
        foreach (var update in updates)
        {
            // A JSON array can hold null elements, so each is tested before its fields are read.
            if (update == null) throw ApiException.InvalidParams("Statistics must not hold an empty update.");
            checkedUpdates.Add((Validation.StatisticName(update.StatisticName), Validation.Score(update.Value)));
        }
        // The clock is read once for the whole call, so a period that ends meanwhile cannot split
        // its updates between two periods.
        var now = options.Time.GetUtcNow();
        // If a name occurs twice in one call the higher value stays, since the database replaces a
        // value only with a greater one.
        foreach (var (name, value) in checkedUpdates)
            await database.UpdateStatisticAsync(name, StatisticPeriods.Current(name, now), playerId, value, now.ToUnixTimeMilliseconds(), cancellation);
        return new EmptyResult();
    }

    public async Task<UpdateUserTitleDisplayNameResult> UpdateUserTitleDisplayName(UpdateUserTitleDisplayNameRequest request, string playerId, CancellationToken cancellation)
    {
        var name = Validation.DisplayName(request.DisplayName);
        await database.SetDisplayNameAsync(playerId, name, cancellation);
        // The reply carries the name as Validation returned it, the same value that was stored.
        return new UpdateUserTitleDisplayNameResult(name);
    }

    // 16 hexadecimal digits, as the game's records expect a player id to look.
    private static string NewPlayerId() => Convert.ToHexString(RandomNumberGenerator.GetBytes(8));

    private static LeaderboardEntryModel Entry(EntryRow row, ProfileConstraints? constraints)
    {
        var profile = Profile(row.PlayerId, row.DisplayName, constraints);
        // The name is taken from the profile, not the row, so constraints that hide it do so in
        // the entry as well.
        return new LeaderboardEntryModel(row.PlayerId, profile.DisplayName, row.Value, row.Position, profile);
    }

    // The server knows no avatars and no locations: a profile asked for them gets none, and the game shows none.
    private static PlayerProfileModel Profile(string playerId, string? displayName, ProfileConstraints? constraints)
    {
        // A request without constraints is treated like one that sent a ProfileConstraints with
        // its default values.
        constraints ??= new ProfileConstraints();
        // An empty list says that locations were asked for and there are none; null says that they
        // were not asked for. A null name can mean either that it was not asked for or that the
        // player has none.
        return new PlayerProfileModel(playerId, constraints.ShowDisplayName ? displayName : null, null, constraints.ShowLocations ? [] : null);
    }

    /// <summary>The JSON settings of requests and replies: camelCase, names read without regard to case.</summary>
    public static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web);
}

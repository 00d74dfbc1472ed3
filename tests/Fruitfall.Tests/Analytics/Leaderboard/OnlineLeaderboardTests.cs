using Fruitfall.Analytics;
using Fruitfall.Analytics.Leaderboard;
using Fruitfall.Analytics.Leaderboard.Sdk;

namespace Fruitfall.Tests.Analytics.Leaderboard;

/// <summary>The game's online leaderboard against each backend: the store kept on this computer and the server on SQLite and on PostgreSQL.</summary>
public sealed class OnlineLeaderboardTests
{
    public static TheoryData<string> Backends => new() { LeaderboardBed.InProcess, TestLeaderboardServer.Sqlite, TestLeaderboardServer.Postgres };

    [SkippableTheory]
    [MemberData(nameof(Backends))]
    public async Task LoginProfileOwnEntryPagesOfAHundredUpdatesAndNameChangesWork(string backend)
    {
        await using var bed = await LeaderboardBed.CreateAsync(backend);
        for (var i = 0; i < 130; i++) bed.AddPlayer("Player " + i, (HighScoreType.AllTime, 10 * (i + 1)));
        bed.AddPlayer("Early", (HighScoreType.Daily, 40));

        // Login, profile, and an own entry of 0 for a player who has no score yet, after everyone who has one.
        var manager = bed.Start();
        Assert.True(manager.IsInitialized, string.Join(" | ", bed.Log.Lines.Select(l => l.Message)));
        var me = manager.CurrentPlayer!;
        Assert.Matches("^[0-9A-F]{16}$", me.Id);
        Assert.Null(me.Name);
        Assert.Null(me.CountryCode);
        var own = manager.GetCachedCurrentPlayerEntry("HighestScore", HighScoreType.AllTime)!;
        Assert.Equal((me.Id, 0, 130), (own.Player.Id, own.Score, own.Position));
        Assert.Equal((0, 1), (manager.GetCachedCurrentPlayerEntry("HighestScore", HighScoreType.Daily)!.Score, manager.GetCachedCurrentPlayerEntry("HighestScore", HighScoreType.Daily)!.Position));
        Assert.Equal(0, manager.GetCachedCurrentPlayerEntry("HighestScore", HighScoreType.Weekly)!.Position);
        Assert.Null(manager.GetCachedCurrentPlayerEntry("HighestScore", HighScoreType.Yearly));

        // Pages of at most a hundred, best first, positions counted from 0.
        var first = bed.Pump(manager.GetLeaderboardAsync("HighestScore", HighScoreType.AllTime));
        Assert.Equal(100, first.Count);
        Assert.Equal(Enumerable.Range(0, 100), first.Select(e => e.Position));
        Assert.Equal(("Player 129", 1300), (first[0].Player.Name, first[0].Score));
        Assert.Equal(first.Select(e => e.Score).OrderDescending(), first.Select(e => e.Score));
        var second = bed.Pump(manager.GetLeaderboardAsync("HighestScore", HighScoreType.AllTime, 100, 100));
        Assert.Equal(Enumerable.Range(100, 30), second.Select(e => e.Position));
        Assert.Equal(10, second[^1].Score);
        Assert.Empty(bed.Pump(manager.GetLeaderboardAsync("HighestScore", HighScoreType.Monthly)));
        bed.Pump(manager.FetchUsedLeaderboardsAsync());

        // An update counts its best in the period; the cached own entry stays as it was loaded.
        bed.Pump(manager.SubmitAsync("HighestScore", HighScoreType.AllTime, 555));
        bed.Pump(manager.SubmitAsync("HighestScore", HighScoreType.AllTime, 100));
        var page = bed.Pump(manager.GetLeaderboardAsync("HighestScore", HighScoreType.AllTime));
        var mine = page.Single(e => e.Player.Id == me.Id);
        Assert.Equal((555, 130 - 55), (mine.Score, mine.Position));
        Assert.Equal(0, manager.GetCachedCurrentPlayerEntry("HighestScore", HighScoreType.AllTime)!.Score);

        // A statistic of any name: the yearly one, which is not among the pairs in use.
        bed.Pump(manager.SubmitAsync("HighestScore", HighScoreType.Yearly, 70));
        var yearly = bed.Pump(PlayFabLeaderboardManager.InvokeAsync<GetLeaderboardRequest, GetLeaderboardResult>(bed.Sdk.GetLeaderboard,
            new GetLeaderboardRequest { StatisticName = "HighestScore_Yearly", MaxResultsCount = 10 }));
        Assert.Equal([(me.Id, 70)], yearly.Leaderboard!.Select(e => (e.PlayFabId, e.StatValue)));

        // The display name: the player's own at once, the list's at the next page, the cached entry's never.
        bed.Pump(manager.ChangeNameAsync("Ann Baker"));
        Assert.Equal("Ann Baker", manager.CurrentPlayer!.Name);
        Assert.Null(manager.GetCachedCurrentPlayerEntry("HighestScore", HighScoreType.AllTime)!.Player.Name);
        Assert.Equal("Ann Baker", bed.Pump(manager.GetLeaderboardAsync("HighestScore", HighScoreType.AllTime)).Single(e => e.Player.Id == me.Id).Player.Name);
        Assert.Equal("Ann Baker", bed.Pump(manager.GetPlayerAsync(me.Id)).Name);
        var refused = await Assert.ThrowsAsync<PlayFabException>(() => PumpedAsync(bed, manager.ChangeNameAsync("Ann-Marie")));
        Assert.Equal("InvalidParams", refused.Error.Error);
        Assert.Equal("Ann Baker", manager.CurrentPlayer!.Name);

        // The next start of the same install finds the same player, with the score and the name kept.
        var again = bed.NewManager(backend == LeaderboardBed.InProcess ? Reopened(bed) : bed.NewClient(), bed.Store);
        bed.Start(again);
        Assert.Equal(me.Id, again.CurrentPlayer!.Id);
        Assert.Equal("Ann Baker", again.CurrentPlayer.Name);
        Assert.Equal((555, 75), (again.GetCachedCurrentPlayerEntry("HighestScore", HighScoreType.AllTime)!.Score, again.GetCachedCurrentPlayerEntry("HighestScore", HighScoreType.AllTime)!.Position));
    }

    [SkippableTheory]
    [MemberData(nameof(Backends))]
    public async Task CallsBeforeTheLoginHasFinishedAndOutOfRangeArgumentsFailBeforeAnythingIsSent(string backend)
    {
        await using var bed = await LeaderboardBed.CreateAsync(backend);
        var manager = bed.Manager;
        Assert.Equal("Not initialized", (await Assert.ThrowsAsync<InvalidOperationException>(() => manager.SubmitAsync("HighestScore", HighScoreType.Daily, 5))).Message);
        Assert.Equal("Not initialized", (await Assert.ThrowsAsync<InvalidOperationException>(() => manager.ChangeNameAsync("Kai"))).Message);
        Assert.True(manager.GetLeaderboardAsync("HighestScore", HighScoreType.Daily).IsFaulted);
        Assert.True(manager.FetchUsedLeaderboardsAsync().IsFaulted);

        var heard = 0;
        manager.OnInitialized += () => heard++;
        bed.Start();
        Assert.Equal(1, heard);
        // A handler added afterwards runs at once.
        manager.OnInitialized += () => heard += 10;
        Assert.Equal(11, heard);

        bed.Pump(manager.GetLeaderboardAsync("HighestScore", HighScoreType.Daily, 0, 100));
        var tooMany = Assert.Throws<ArgumentOutOfRangeException>(() => manager.GetLeaderboardAsync("HighestScore", HighScoreType.Daily, 0, 101).GetAwaiter().GetResult());
        Assert.StartsWith("count must be less than or equal to one hundred", tooMany.Message);
        var before = Assert.Throws<ArgumentOutOfRangeException>(() => manager.GetLeaderboardAsync("HighestScore", HighScoreType.Daily, -1).GetAwaiter().GetResult());
        Assert.StartsWith("startPosition must be greater than or equal to zero", before.Message);
        Assert.Equal("startPosition", before.ParamName);
        var refused = await Assert.ThrowsAsync<PlayFabException>(() => PumpedAsync(bed, manager.SubmitAsync("HighestScore", HighScoreType.Daily, -5)));
        Assert.Equal("InvalidParams", refused.Error.Error);
    }

    // The store kept on this computer, read again from its file, as the next start of the game reads it.
    private static IPlayFabClientSdk Reopened(LeaderboardBed bed)
    {
        ((IDisposable)bed.Sdk).Dispose();
        return bed.NewClient();
    }

    private static async Task PumpedAsync(LeaderboardBed bed, Task task)
    {
        bed.PumpUntil(() => task.IsCompleted);
        await task;
    }
}

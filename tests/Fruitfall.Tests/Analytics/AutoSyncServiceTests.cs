/*
 * Checks how AutoSyncService keeps the local high scores and an online leaderboard in step. Bed
 * wires the service to a real score store and a fake leaderboard, whose login the test triggers by
 * hand. Initialize only subscribes; the login then brings the pull of the player's online scores,
 * and from there on new local bests are pushed. Most tests therefore set the online scores in Own,
 * call Initialize, complete the login, and compare the store with the Submitted list.
 */
using Fruitfall.Analytics;
using Fruitfall.Analytics.HighScores;
using Fruitfall.Analytics.Leaderboard;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Logging;
using Fruitfall.Framework.Logging;

namespace Fruitfall.Tests.Analytics;

public sealed class AutoSyncServiceTests
{
    /// <summary>
    /// Yearly is not among the used types, yet new yearly bests are pushed all the same, as the
    /// second test shows.
    /// </summary>
    private static readonly IReadOnlyList<HighScoreType> Used = [HighScoreType.AllTime, HighScoreType.Daily, HighScoreType.Monthly, HighScoreType.Weekly];

    [Fact]
    public void ThePullRunsOnceAfterTheLoginAndIsNotPushedBack()
    {
        var bed = new Bed();
        bed.Leaderboard.Own[HighScoreType.AllTime] = 900;
        bed.Leaderboard.Own[HighScoreType.Weekly] = 300;
        // A player without a score this period has an entry of 0: nothing of theirs to keep.
        bed.Leaderboard.Own[HighScoreType.Daily] = 0;
        // One call enters 400 for every period, so each period already has a local score when the
        // pull comes.
        bed.Store.SubmitAll("HighestScore", 400);
        bed.Sync.Initialize();
        Assert.Empty(bed.Leaderboard.Submitted);
        Assert.Equal([400], bed.Store.GetAllHighScores("HighestScore", HighScoreType.AllTime));

        bed.Leaderboard.CompleteLogin();
        // A pulled score joins the local ones and the list stays sorted from high to low: 900 goes
        // before 400, and the weekly 300 after it.
        Assert.Equal([900, 400], bed.Store.GetAllHighScores("HighestScore", HighScoreType.AllTime));
        Assert.Equal([400, 300], bed.Store.GetAllHighScores("HighestScore", HighScoreType.Weekly));
        Assert.Equal([400], bed.Store.GetAllHighScores("HighestScore", HighScoreType.Daily));
        // The pulled 900 is a new local best, but it came from the server and must not be sent
        // back there.
        Assert.Empty(bed.Leaderboard.Submitted);

        // A second start of the leaderboard (a subscriber list that fires again) pulls nothing more.
        bed.Leaderboard.Own[HighScoreType.AllTime] = 5000;
        bed.Leaderboard.FireInitialized();
        Assert.Equal([900, 400], bed.Store.GetAllHighScores("HighestScore", HighScoreType.AllTime));
        // The service has removed its handler after the first start, which is why the 5000 above
        // never arrives.
        Assert.Equal(0, bed.Leaderboard.HandlerCount);
    }

    [Fact]
    public void EveryNewBestOfEveryPeriodIsPushedOnceTheYearlyOneToo()
    {
        var bed = new Bed();
        bed.Leaderboard.Own[HighScoreType.AllTime] = 900;
        bed.Sync.Initialize();
        bed.Leaderboard.CompleteLogin();

        bed.Store.SubmitAll("HighestScore", 500);
        // AllTime is missing because 500 is below the 900 pulled at login; the other periods had
        // no score yet.
        Assert.Equal([(HighScoreType.Daily, 500), (HighScoreType.Weekly, 500), (HighScoreType.Monthly, 500), (HighScoreType.Yearly, 500)], bed.Leaderboard.Submitted);
        bed.Leaderboard.Submitted.Clear();
        // Below every best: nothing; equal to one: nothing; above the all-time best pulled from the server: that one too.
        bed.Store.SubmitAll("HighestScore", 200);
        bed.Store.SubmitAll("HighestScore", 500);
        Assert.Empty(bed.Leaderboard.Submitted);
        bed.Store.SubmitAll("HighestScore", 1000);
        // 1000 beats both the 900 and the 500s, so each period is pushed once, in the order of the
        // enum.
        Assert.Equal(Enum.GetValues<HighScoreType>().Select(t => (t, 1000)), bed.Leaderboard.Submitted);

        // After midnight UTC only the new day has no best yet.
        bed.Leaderboard.Submitted.Clear();
        bed.Host.ManualClock.Advance(TimeSpan.FromDays(1));
        bed.Store.SubmitAll("HighestScore", 10);
        // Even 10 is a best for a day without scores, while the all-time best of 1000 stands.
        Assert.Contains((HighScoreType.Daily, 10), bed.Leaderboard.Submitted);
        Assert.DoesNotContain(bed.Leaderboard.Submitted, s => s.Type == HighScoreType.AllTime);
    }

    [Fact]
    public void NothingIsPulledOrPushedWhileTheLeaderboardIsOffAndAFailedPushOnlyLogs()
    {
        var bed = new Bed();
        bed.Leaderboard.Own[HighScoreType.AllTime] = 900;
        bed.Sync.Initialize();
        bed.Store.SubmitAll("HighestScore", 500);
        Assert.Empty(bed.Leaderboard.Submitted);
        // The score is kept locally although nothing could be sent.
        Assert.Equal([500], bed.Store.GetAllHighScores("HighestScore", HighScoreType.AllTime));

        bed.Leaderboard.CompleteLogin();
        // Set after the login, so the pull has gone through and just the push fails.
        bed.Leaderboard.FailSubmits = true;
        bed.Store.SubmitAll("HighestScore", 2000);
        // The store keeps the new best whether or not the push succeeds.
        Assert.Equal(2000, bed.Store.GetHighScore("HighestScore", HighScoreType.AllTime));
        Assert.Contains(bed.Log.Lines, l => l.Level == LogSeverity.Warning && l.Message.Contains("was not sent", StringComparison.Ordinal));
    }

    [Fact]
    public void ThePullWaitsForThePlayersRecordsToBeBound()
    {
        // The list collects the callback that the service would otherwise have run at once, so the
        // test decides when the records count as loaded.
        var waiting = new List<Action>();
        var bed = new Bed(waiting.Add);
        bed.Leaderboard.Own[HighScoreType.AllTime] = 900;
        bed.Sync.Initialize();
        bed.Leaderboard.CompleteLogin();
        Assert.Equal(0, bed.Store.GetHighScore("HighestScore", HighScoreType.AllTime));
        // The login is done and 50 is a new best, but pushes also wait until the pull has
        // happened.
        bed.Store.SubmitAll("HighestScore", 50);
        Assert.Empty(bed.Leaderboard.Submitted);

        // Single also checks that exactly one callback was queued; running it carries out the
        // delayed pull.
        waiting.Single()();
        Assert.Equal([900, 50], bed.Store.GetAllHighScores("HighestScore", HighScoreType.AllTime));
        bed.Store.SubmitAll("HighestScore", 950);
        Assert.Contains((HighScoreType.AllTime, 950), bed.Leaderboard.Submitted);
    }

    private sealed class Bed
    {
        /// <summary>
        /// Without an argument the records count as loaded and the callback runs immediately.
        /// Leaderboard has a property initializer, which runs before this body, so it can be passed
        /// to the service here.
        /// </summary>
        public Bed(Action<Action>? afterRecordsLoaded = null)
        {
            Host = new HeadlessHost(1);
            Log = new RecordingLogSink();
            Host.Log.Use(Log);
            Store = new HighScoreDataController(new HighScoreConfig(3), new HighScoreData(), Host);
            Sync = new AutoSyncService(new PlayFabLeaderboardConfig(["HighestScore"], Used, new()), Store, Leaderboard, new LogService(Host), afterRecordsLoaded ?? (a => a()));
        }

        public HeadlessHost Host { get; }

        public RecordingLogSink Log { get; }

        public HighScoreDataController Store { get; }

        public FakeLeaderboard Leaderboard { get; } = new();

        public AutoSyncService Sync { get; }
    }

    /// <summary>An online leaderboard that starts when the test says and records what it was sent.</summary>
    private sealed class FakeLeaderboard : ILeaderboardManager
    {
        private readonly List<Action> _handlers = new();

        public Dictionary<HighScoreType, int> Own { get; } = new();

        public List<(HighScoreType Type, int Score)> Submitted { get; } = new();

        public bool FailSubmits { get; set; }

        public int HandlerCount => _handlers.Count;

        /// <summary>
        /// A handler added after the login is called at once. It is put in the list first, so that
        /// one which unsubscribes during that call is found and removed.
        /// </summary>
        public event Action OnInitialized
        {
            add
            {
                _handlers.Add(value);
                if (IsInitialized) value();
            }
            remove => _handlers.Remove(value);
        }

        public bool IsInitialized { get; private set; }

        public bool HasFailed => false;

        public Player? CurrentPlayer { get; } = new("0123456789ABCDEF");

        public void CompleteLogin()
        {
            IsInitialized = true;
            FireInitialized();
        }

        public void FireInitialized()
        {
            // The loop runs over a copy because a handler may remove itself, and changing the list
            // during the loop would throw.
            foreach (var handler in _handlers.ToArray()) handler();
        }

        public Task ChangeNameAsync(string name) => Task.CompletedTask;

        /// <summary>
        /// Failures come back as faulted tasks instead of being thrown from the call, so the
        /// service meets them when it observes the task.
        /// </summary>
        public Task SubmitAsync(string key, HighScoreType type, int score)
        {
            if (!IsInitialized) return Task.FromException(new InvalidOperationException(Throw.NotInitializedMessage));
            if (FailSubmits) return Task.FromException(new InvalidOperationException("The leaderboard server cannot be reached."));
            Submitted.Add((type, score));
            return Task.CompletedTask;
        }

        public Task<IReadOnlyList<PlayerLeaderboardEntry>> GetLeaderboardAsync(string key, HighScoreType type, int startPosition = 0, int count = 100) =>
            Task.FromResult<IReadOnlyList<PlayerLeaderboardEntry>>([]);

        public Task FetchUsedLeaderboardsAsync(int startPosition = 0, int count = 100) => Task.CompletedTask;

        /// <summary>
        /// There is no entry before the login or for a type missing from Own; a score of 0 still
        /// gives an entry.
        /// </summary>
        public PlayerLeaderboardEntry? GetCachedCurrentPlayerEntry(string key, HighScoreType type) =>
            IsInitialized && Own.TryGetValue(type, out var score) ? new PlayerLeaderboardEntry(CurrentPlayer!, score, 0) : null;
    }
}

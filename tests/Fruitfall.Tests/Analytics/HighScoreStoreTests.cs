/*
 * Checks the local high score store: how scores are filed into a best-first list per period, when
 * a new best is announced, when periods begin, and how the record survives a round trip through
 * JSON. The test framework builds a new instance for each case, so the clock, data and event log
 * are shared only within one case. The store takes its time from the host, which runs on the
 * manual clock, so moving that clock is what starts a new period. Announcements are collected as
 * strings and compared as a whole list, which also pins their order.
 */
using Fruitfall.Analytics;
using Fruitfall.Analytics.HighScores;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Time;
using Fruitfall.Framework.UserData;
using Newtonsoft.Json;

namespace Fruitfall.Tests.Analytics;

public sealed class HighScoreStoreTests : IDisposable
{
    private const string Key = "HighestScore";

    // A Wednesday.
    private readonly ManualClock _clock = new(new DateTime(2026, 3, 11, 15, 30, 0, DateTimeKind.Utc));
    private readonly HeadlessHost _host;
    private readonly HighScoreData _data = new();
    private readonly HighScoreDataController _store;
    private readonly List<string> _events = new();

    public HighScoreStoreTests()
    {
        _host = new HeadlessHost(clock: _clock);
        // The 3 caps each list: with 300, 200, 100 kept, a submitted 250 pushes the 100 out.
        _store = new HighScoreDataController(new HighScoreConfig(3), _data, _host);
        // Flattens an announcement to text such as "Daily:300->400"; the key is left out, so these
        // strings cannot tell two keys apart.
        _store.OnNewHighScore += (key, type, old, score) => _events.Add(type + ":" + old + "->" + score);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A period without scores reports an old best of 0, hence "0-&gt;120" five times over.
    /// </summary>
    [Fact]
    public void TheFirstScoreIsANewBestOfEveryPeriod()
    {
        _store.SubmitAll(Key, 120);

        Assert.Equal(["Daily:0->120", "Weekly:0->120", "Monthly:0->120", "Yearly:0->120", "AllTime:0->120"], _events);
        foreach (var type in Enum.GetValues<HighScoreType>())
        {
            Assert.Equal(120, _store.GetHighScore(Key, type));
            Assert.Equal([120], _store.GetAllHighScores(Key, type));
        }
    }

    /// <summary>
    /// The rows fit one rule: a best is new when the top value differs from the one reported
    /// before. A tie at 300 is filed but not announced; on an empty list, which reports 0, a score
    /// of 0 changes nothing while -5 does.
    /// </summary>
    [Theory]
    [InlineData(new[] { 300, 200, 100 }, 250, new[] { 300, 250, 200 }, false, null)]
    [InlineData(new[] { 300, 200, 100 }, 50, new[] { 300, 200, 100 }, false, null)]
    [InlineData(new[] { 300, 200, 100 }, 300, new[] { 300, 300, 200 }, false, null)]
    [InlineData(new[] { 300, 200 }, 400, new[] { 400, 300, 200 }, true, "Daily:300->400")]
    [InlineData(new int[0], 0, new[] { 0 }, false, null)]
    [InlineData(new int[0], -5, new[] { -5 }, true, "Daily:0->-5")]
    public void ASubmitFilesTheScoreBestFirstAndAnnouncesOnlyANewBest(int[] kept, int score, int[] after, bool isNewBest, string? announced)
    {
        // Seeds the list directly rather than through Submit, so no announcement is recorded; the
        // rows must therefore list their scores best first.
        foreach (var k in kept) _data[Key, HighScoreType.Daily, _store.GetCurrentTime(HighScoreType.Daily)].Add(k);

        Assert.Equal(isNewBest, _store.Submit(Key, HighScoreType.Daily, score));
        Assert.Equal(after, _store.GetAllHighScores(Key, HighScoreType.Daily));
        Assert.Equal(announced == null ? [] : [announced], _events);
    }

    /// <summary>
    /// Both scores enter all lists on the first day. On the second, the daily list is empty and
    /// simply gains 450, while the all-time list swaps 120 for 450 and ends as 450, 300 instead of
    /// keeping three entries.
    /// </summary>
    [Fact]
    public void AResubmittedRunTakesItsEarlierEntrysPlaceWhereThatEntryIsStillKept()
    {
        _store.SubmitAll(Key, 300);
        _store.SubmitAll(Key, 120);
        // A new day began between the run's two losses: the day's list never held the earlier entry.
        _clock.Advance(TimeSpan.FromDays(1));
        _events.Clear();

        _store.ReplaceAll(Key, 120, 450);

        Assert.Equal([450], _store.GetAllHighScores(Key, HighScoreType.Daily));
        Assert.Equal([450, 300], _store.GetAllHighScores(Key, HighScoreType.AllTime));
        Assert.Equal(["Daily:0->450", "Weekly:300->450", "Monthly:300->450", "Yearly:300->450", "AllTime:300->450"], _events);
    }

    /// <summary>
    /// Each row gives a period, the time now and the expected start. Rows sit a second before a
    /// boundary and right on it; 1 January 2026 is a Thursday, so its week reaches back to Sunday
    /// 28 December 2025.
    /// </summary>
    public static TheoryData<HighScoreType, DateTime, DateTime> Starts => new()
    {
        { HighScoreType.Daily, new DateTime(2026, 3, 11, 23, 59, 59, DateTimeKind.Utc), new DateTime(2026, 3, 11) },
        { HighScoreType.Daily, new DateTime(2026, 3, 12, 0, 0, 0, DateTimeKind.Utc), new DateTime(2026, 3, 12) },
        { HighScoreType.Weekly, new DateTime(2026, 3, 14, 23, 59, 59, DateTimeKind.Utc), new DateTime(2026, 3, 8) },
        { HighScoreType.Weekly, new DateTime(2026, 3, 15, 0, 0, 0, DateTimeKind.Utc), new DateTime(2026, 3, 15) },
        { HighScoreType.Weekly, new DateTime(2026, 1, 1, 8, 0, 0, DateTimeKind.Utc), new DateTime(2025, 12, 28) },
        { HighScoreType.Monthly, new DateTime(2026, 2, 28, 23, 0, 0, DateTimeKind.Utc), new DateTime(2026, 2, 1) },
        { HighScoreType.Yearly, new DateTime(2026, 12, 31, 23, 59, 0, DateTimeKind.Utc), new DateTime(2026, 1, 1) },
        { HighScoreType.AllTime, new DateTime(2026, 7, 7, 0, 0, 0, DateTimeKind.Utc), DateTime.MinValue },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void PeriodsStartAtMidnightUtcAndWeeksOnSunday(HighScoreType type, DateTime now, DateTime start)
    {
        _clock.Set(now);
        Assert.Equal(start.Ticks, _store.GetCurrentTime(type).Ticks);
    }

    [Fact]
    public void ANewDayAndANewWeekStartEmptyWhileLongerPeriodsKeepTheirScores()
    {
        _clock.Set(new DateTime(2026, 3, 14, 22, 0, 0, DateTimeKind.Utc));
        _store.SubmitAll(Key, 500);
        // Two hours later it is Sunday, 00:00 UTC.
        _clock.Advance(TimeSpan.FromHours(2));

        Assert.Equal(0, _store.GetHighScore(Key, HighScoreType.Daily));
        Assert.Equal(0, _store.GetHighScore(Key, HighScoreType.Weekly));
        Assert.Equal(500, _store.GetHighScore(Key, HighScoreType.Monthly));
        Assert.Equal(500, _store.GetHighScore(Key, HighScoreType.AllTime));
        _events.Clear();
        _store.SubmitAll(Key, 200);
        // 200 beats the empty day and week but not the 500 still held by the longer periods, so
        // only two announcements come.
        Assert.Equal(["Daily:0->200", "Weekly:0->200"], _events);
    }

    [Fact]
    public void TheRecordReadsBackWithItsPeriodsAndAReadCreatesAnEmptyList()
    {
        _store.SubmitAll(Key, 70);
        // This read must come before the serialisation, because it is what puts the empty "never"
        // list into the data.
        Assert.Equal(0, _store.GetHighScore("never", HighScoreType.Weekly));
        var json = JsonConvert.SerializeObject(_data, BaseHandleUserDataServices.JsonSetting);

        var read = JsonConvert.DeserializeObject<HighScoreData>(json, BaseHandleUserDataServices.JsonSetting)!;
        // Uses the same host, and so the same clock, so that the reloaded scores are looked up
        // under the same period starts.
        var again = new HighScoreDataController(new HighScoreConfig(3), read, _host);

        Assert.Equal(70, again.GetHighScore(Key, HighScoreType.Weekly));
        Assert.Equal(70, again.GetHighScore(Key, HighScoreType.AllTime));
        Assert.Empty(read.data["never"][HighScoreType.Weekly].Single().Value);
    }

    [Fact]
    public void APeriodOutsideTheListIsRefused()
    {
        // The cast compiles although 9 is no defined period, so the store has to reject it at run
        // time.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => _store.Submit(Key, (HighScoreType)9, 1));
        Assert.Equal("type", error.ParamName);
    }
}

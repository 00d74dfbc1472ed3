/*
 * Checks what the quest conditions measure, one kind at a time. A test writes a small quest table
 * with the condition in its complete column, drives the source it listens to (inventory, scores,
 * levels, ads, the clock or signals on the scene's bus), and reads current and maximum progress
 * from the quest's handler. Progress can be read straight after the event, but a quest's status
 * moves only in a frame, so bed.Frame comes before a check of IsClaimable. The calendar tests call
 * UtcCalendar directly and need no bed.
 */
using Fruitfall.Analytics;
using Fruitfall.Gameplay.Items.Signals;
using Fruitfall.Gameplay.Signals;
using Fruitfall.Meta.Quests;
using Fruitfall.Meta.Quests.Conditions;
using Fruitfall.PlayerData.Ads;
using Fruitfall.PlayerData.Level;

namespace Fruitfall.Tests.Meta.Quests;

public class QuestConditionTests
{
    // One quest per case, its single complete condition the one under test.
    private static QuestBed Bed(string complete, Action<Fruitfall.Tests.PlayerData.PlayerDataScope>? stored = null,
        Action<Fruitfall.Tests.PlayerData.PlayerDataScope>? loaded = null) => new(QuestBed.Row("q", complete: complete), stored, loaded);

    /// <summary>
    /// Single makes a row with no complete condition, or with several, fail here instead of
    /// measuring the wrong one.
    /// </summary>
    private static ICondition.IProgress.IHandler Handler(QuestBed bed) => bed.Quest("q").GetCompleteProgressHandlers().Single();

    /// <summary>
    /// Fetches the handler anew for each value, so nothing is kept between two measurements. Serves
    /// beds whose only quest of interest is "q".
    /// </summary>
    private static (float Current, float Max) Measure(QuestBed bed) => (Handler(bed).CurrentProgress, Handler(bed).MaxProgress);

    /// <summary>
    /// A text without a zone is taken as UTC and the result stays UTC, so the cases give the same
    /// instants in whatever time zone the tests run.
    /// </summary>
    private static DateTime Utc(string text) =>
        DateTime.Parse(text, System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.AdjustToUniversal | System.Globalization.DateTimeStyles.AssumeUniversal);

    [Fact]
    public void CollectCurrencyCountsWhatWasStoredOfGainsOfItsCurrencyAndNeverGoesDownWhenThePlayerSpends()
    {
        // The count of 150 lies above the coin cap of 100, so it can be reached only by adding up
        // gains, not by holding a balance.
        using var bed = Bed("CollectCurrency:{\"CurrencyId\":\"Coin\",\"Count\":150}");
        var inventory = bed.Data.Inventory;

        // Of these three changes only the first counts: the spending takes nothing off the 60, and
        // the gems are another currency.
        bed.Data.Run(inventory.AddCurrency(60));
        bed.Data.Run(inventory.AddCurrency(-30));
        bed.Data.Run(inventory.AddCurrency(500, "Gem"));
        Assert.Equal((60f, 150f), Measure(bed));
        // The small table caps coins at 100: of a gain of 80 on 30, 70 is stored.
        bed.Data.Run(inventory.AddCurrency(80));
        // 60 from the first gain and the 70 that fitted under the cap make 130.
        Assert.Equal(130f, Handler(bed).CurrentProgress);
        // Spending the whole balance leaves the progress at 130, still short of 150, so the frame
        // must not complete the quest.
        bed.Data.Run(inventory.AddCurrency(-100));
        bed.Frame();
        Assert.Equal(QuestStatus.NotCompleted, bed.Status("q"));

        // 130 and 20 make exactly 150: reaching the count is enough, it need not be passed.
        bed.Data.Run(inventory.AddCurrency(20));
        bed.Frame();
        Assert.True(bed.Quest("q").IsClaimable);
    }

    /// <summary>
    /// Both ends are strict: at the very instant of Begin or End the condition does not hold. An
    /// End without a zone is expected to mean UTC, and 02:00 at +02:00 is the same instant as
    /// midnight UTC.
    /// </summary>
    [Theory]
    [InlineData("AfterTime:{\"Begin\":\"2027-01-01T00:00:00Z\"}", "2026-12-31T23:59:59", 0)]
    [InlineData("AfterTime:{\"Begin\":\"2027-01-01T00:00:00Z\"}", "2027-01-01T00:00:00", 0)]
    [InlineData("AfterTime:{\"Begin\":\"2027-01-01T00:00:00Z\"}", "2027-01-01T00:00:01", 1)]
    [InlineData("BeforeTime:{\"End\":\"2027-01-01T00:00:00\"}", "2026-12-31T23:59:59", 1)]
    [InlineData("BeforeTime:{\"End\":\"2027-01-01T00:00:00\"}", "2027-01-01T00:00:00", 0)]
    [InlineData("BeforeTime:{\"End\":\"2027-01-01T02:00:00+02:00\"}", "2026-12-31T23:59:59", 1)]
    [InlineData("BeforeTime:{\"End\":\"2027-01-01T02:00:00+02:00\"}", "2027-01-01T00:00:00", 0)]
    [InlineData("InTimeRange:{\"Begin\":\"2027-01-01T00:00:00Z\",\"End\":\"2027-01-02T00:00:00Z\"}", "2027-01-01T00:00:00", 0)]
    [InlineData("InTimeRange:{\"Begin\":\"2027-01-01T00:00:00Z\",\"End\":\"2027-01-02T00:00:00Z\"}", "2027-01-01T12:00:00", 1)]
    [InlineData("InTimeRange:{\"Begin\":\"2027-01-01T00:00:00Z\",\"End\":\"2027-01-02T00:00:00Z\"}", "2027-01-02T00:00:00", 0)]
    public void TimeConditionsReadTheUtcClockAtEachEvaluationWithStrictEnds(string condition, string now, float expected)
    {
        using var bed = Bed(condition);

        // The clock moves after the quest was set up and no frame follows, so the value has to
        // come from the clock at the time of reading.
        bed.Host.ManualClock.Set(Utc(now));

        Assert.Equal((expected, 1f), Measure(bed));
    }

    /// <summary>
    /// The calendar day decides, not the time passed: one minute across midnight is a new day,
    /// while nearly 24 hours within one date are not.
    /// </summary>
    [Theory]
    [InlineData("2026-12-29T23:59:00", "2026-12-30T00:00:00", true)]
    [InlineData("2026-12-30T00:01:00", "2026-12-30T23:59:59", false)]
    [InlineData("2026-12-30T00:01:00", "2026-12-31T00:00:00", true)]
    public void ADayTurnsAtMidnightUtc(string stamp, string now, bool isNew) => Assert.Equal(isNew, UtcCalendar.IsNewDay(Utc(stamp), Utc(now)));

    /// <summary>
    /// Twelve hours from Saturday noon to Sunday begin a new week, but almost seven days from
    /// Sunday to the next Saturday night do not.
    /// </summary>
    [Theory]
    // 2027-01-02 is a Saturday, 2027-01-03 a Sunday.
    [InlineData("2027-01-02T12:00:00", "2027-01-02T23:59:59", false)]
    [InlineData("2027-01-02T12:00:00", "2027-01-03T00:00:00", true)]
    [InlineData("2027-01-03T00:00:00", "2027-01-09T23:59:59", false)]
    [InlineData("2027-01-03T00:00:00", "2027-01-10T00:00:00", true)]
    public void AWeekBeginsOnSundayUtc(string stamp, string now, bool isNew) => Assert.Equal(isNew, UtcCalendar.IsNewWeek(Utc(stamp), Utc(now)));

    /// <summary>
    /// The year has to be compared as well as the month: from March 2027 to February 2028 the month
    /// number falls from 3 to 2, and it is still a new month.
    /// </summary>
    [Theory]
    [InlineData("2026-12-15T00:00:00", "2027-01-01T00:00:00", true)]
    [InlineData("2027-03-31T23:59:59", "2027-04-01T00:00:00", true)]
    [InlineData("2027-03-01T00:00:00", "2027-03-31T23:59:59", false)]
    [InlineData("2027-03-10T00:00:00", "2028-02-01T00:00:00", true)]
    public void AMonthTurnsOnTheFirstUtc(string stamp, string now, bool isNew) => Assert.Equal(isNew, UtcCalendar.IsNewMonth(Utc(stamp), Utc(now)));

    [Fact]
    public void StartStampedKindsStampWhenTrackingBeginsAndHoldOnlyFromTheNextPeriod()
    {
        // Three conditions in one cell, parted by semicolons. The handlers come back in the
        // written order, which the comparisons below rely on: day, week, month.
        using var bed = Bed("NewDay:{};NewWeek:{};NewMonth:{}");
        var entries = bed.Progress.Storage["q"].CompleteProgress;
        var handlers = bed.Quest("q").GetCompleteProgressHandlers().ToList();
        // Each kind has its own Progress type, so StartTime is read through dynamic; an entry
        // without that member would throw.
        Assert.All(entries, e => Assert.Equal(QuestBed.Start, ((dynamic)e).StartTime));

        // Thursday 31 December, Sunday 3 January, Monday 1 February 2027.
        bed.Host.ManualClock.Set(Utc("2026-12-31T00:00:00"));
        Assert.Equal([1f, 0f, 0f], handlers.Select(h => h.CurrentProgress));
        // This one Sunday lies in a new week and also in a new month compared with the start on 29
        // December, so all three hold.
        bed.Host.ManualClock.Set(Utc("2027-01-03T00:00:00"));
        Assert.Equal([1f, 1f, 1f], handlers.Select(h => h.CurrentProgress));
    }

    [Fact]
    public void AStampLaterThanTheClockIsLoggedAndTrackingStartsNow()
    {
        // Status 3 is a quest started and shown but not completed. The $type entries name the
        // classes and their assembly, so renaming or moving the condition has to be carried over
        // into this text.
        const string stored = """{"Storage":{"q":{"Status":3,"StartProgress":[],"ShowProgress":[],"CompleteProgress":{"$type":"System.Collections.Generic.List`1[[Fruitfall.Meta.Quests.Conditions.ICondition+IProgress, Fruitfall]], System.Private.CoreLib","$values":[{"$type":"Fruitfall.Meta.Quests.Conditions.NewDayCondition+Progress, Fruitfall","StartTime":"2031-05-05T00:00:00Z"}]},"ResetProgress":[]}}}""";
        using var bed = Bed("NewDay:{}", data => data.Stored("LD-PaviskQuestProgress", stored));

        // The stored stamp of 2031 lies after the bed's clock; left alone it would keep the
        // condition from holding for years, so it is replaced by the current time.
        Assert.Equal(QuestBed.Start, ((NewDayCondition.Progress)bed.Progress.Storage["q"].CompleteProgress[0]).StartTime);
        Assert.Contains(bed.Data.Game.Log.Sink.Lines, l => l.Message.Contains("NewDayCondition StartTime 2031-05-05T00:00:00.0000000Z is later than now", StringComparison.Ordinal));
    }

    [Fact]
    public void CompleteQuestCountCountsQuestsBecomingClaimableWithItsTagOrAnyWithout()
    {
        // The first two rows have no complete conditions and become claimable in the first frame.
        // The two counting rows need 5, so they stay open and add nothing to the counts: one quest
        // carries the tag Task, two count without a tag.
        using var bed = new QuestBed(string.Join("\n",
            QuestBed.Row("tagged", tags: "Daily;Task"),
            QuestBed.Row("untagged", tags: "Weekly"),
            QuestBed.Row("byTag", tags: "Daily", complete: "CompleteQuestCount:{\"Tag\":\"Task\",\"Count\":5}"),
            QuestBed.Row("any", tags: "Daily", complete: "CompleteQuestCount:{\"Count\":5}")));

        bed.Frame();

        Assert.Equal(1f, bed.Quest("byTag").GetCompleteProgressHandlers().Single().CurrentProgress);
        Assert.Equal(2f, bed.Quest("any").GetCompleteProgressHandlers().Single().CurrentProgress);
    }

    [Fact]
    public void CompleteQuestCountWithoutATagCountsItsOwnQuestBecomingClaimable()
    {
        // The completion of "other" brings the count to 1, which completes "self"; the signal of
        // "self" then counts too. Progress ends at 2 of 1, so it is not cut off at its maximum.
        using var bed = new QuestBed(QuestBed.Row("other") + "\n" + QuestBed.Row("self", complete: "CompleteQuestCount:{\"Count\":1}"));

        bed.Frame();

        Assert.Equal(["other:7", "self:7"], bed.Changes);
        Assert.Equal(2f, bed.Quest("self").GetCompleteProgressHandlers().Single().CurrentProgress);
    }

    [Fact]
    public void ReachHighScoreReadsTheGamesOwnScoresWithoutAKeyAndOnlyItsKeyWithOne()
    {
        using var bed = new QuestBed(string.Join("\n",
            QuestBed.Row("game", complete: "ReachHighScore:{\"HighScore\":500}"),
            QuestBed.Row("other", complete: "ReachHighScore:{\"Key\":\"Other\",\"Type\":\"Weekly\",\"HighScore\":500}"),
            QuestBed.Row("daily", complete: "ReachHighScoreInAnyMode:{\"Type\":\"Daily\",\"HighScore\":500}")));
        var scores = bed.Data.Resolve<IHighScoreManager>();

        // Gives the game's own key a score that the all-time and the daily condition both read;
        // the condition with the key "Other" stays at 0.
        scores.SubmitAll("HighestScore", 620);
        Assert.Equal((620f, 500f), Measure(bed, "game"));
        Assert.Equal((0f, 500f), Measure(bed, "other"));
        Assert.Equal(620f, Measure(bed, "daily").Current);
        // Equal to the wanted score, and submitted for the type that the condition names.
        scores.Submit("Other", HighScoreType.Weekly, 500);
        Assert.Equal(500f, Measure(bed, "other").Current);

        // A new day has no best score yet: the daily condition stops holding while the all-time one still does.
        bed.Host.ManualClock.Set(QuestBed.Start.AddDays(1));
        Assert.Equal(0f, Measure(bed, "daily").Current);
        Assert.Equal(620f, Measure(bed, "game").Current);
    }

    /// <summary>
    /// The same measurement for beds with several quests, picked by id; each of them must have
    /// exactly one complete condition.
    /// </summary>
    private static (float Current, float Max) Measure(QuestBed bed, string id)
    {
        var handler = bed.Quest(id).GetCompleteProgressHandlers().Single();
        return (handler.CurrentProgress, handler.MaxProgress);
    }

    [Fact]
    public void ReachLevelHoldsFromItsLevelOn()
    {
        // Progress is 0 or 1 rather than the level itself: level 2 gives 0 of 1, and level 4 gives
        // 1 of 1 although the level asked for is 3.
        using var bed = Bed("ReachLevel:{\"Level\":3}");
        var levels = bed.Data.Resolve<PaviskLevelDataController>();

        levels.SelectLevel(2);
        Assert.Equal((0f, 1f), Measure(bed));
        levels.SelectLevel(4);
        Assert.Equal((1f, 1f), Measure(bed));
    }

    [Fact]
    public void WatchAdCountCountsAdsWatchedToTheirRewardFromWhenTrackingBegan()
    {
        // These five ads are completed before the scene's quests start, so they become the
        // StartCount of 5 and are not counted as progress.
        using var bed = Bed("WatchAdCount:{\"Count\":3}", loaded: data =>
        {
            var ads = data.Resolve<PaviskAdsController>();
            for (var i = 0; i < 5; i++) ads.UpdateCompletedRewardedAds();
        });
        var ads = bed.Data.Resolve<PaviskAdsController>();
        Assert.Equal(5, ((WatchAdCountCondition.Progress)bed.Progress.Storage["q"].CompleteProgress[0]).StartCount);

        // An ad that was only watched adds nothing. The two completed ones bring the total to 7,
        // and 7 less the start of 5 is 2.
        ads.UpdateWatchedRewardedAds();
        ads.UpdateCompletedRewardedAds();
        ads.UpdateCompletedRewardedAds();
        bed.Frame();
        Assert.Equal((2f, 3f), Measure(bed));
        ads.UpdateCompletedRewardedAds();
        bed.Frame();
        Assert.True(bed.Quest("q").IsClaimable);
    }

    [Fact]
    public void MergeCountCountsEveryMergeOrOnlyThoseMakingItsFruit()
    {
        using var bed = new QuestBed(QuestBed.Row("any", complete: "MergeCount:{\"Count\":9}") + "\n" + QuestBed.Row("five", complete: "MergeCount:{\"FruitId\":5,\"Count\":9}"));

        // Five merges in all, two of which make fruit 5. The handlers count as the signals arrive,
        // so no frame is needed before measuring.
        foreach (var made in new[] { 5, 4, 5, 11, 6 }) bed.Bus.Fire(new OnMergedMergeItemSignal(made));

        Assert.Equal(5f, Measure(bed, "any").Current);
        Assert.Equal(2f, Measure(bed, "five").Current);
    }

    [Fact]
    public void BiggestFruitKeepsTheLargestFruitMadeAndHoldsFromItsFruitOn()
    {
        // Here the maximum is the fruit's id, and the current value is the largest id made so far:
        // 5, then 7, and the later 4 does not lower it.
        using var bed = Bed("BiggestFruit:{\"Id\":6}");

        bed.Bus.Fire(new OnMergedMergeItemSignal(5));
        bed.Frame();
        Assert.Equal(QuestStatus.NotCompleted, bed.Status("q"));
        bed.Bus.Fire(new OnMergedMergeItemSignal(7));
        bed.Bus.Fire(new OnMergedMergeItemSignal(4));

        Assert.Equal((7f, 6f), Measure(bed));
        bed.Frame();
        Assert.True(bed.Quest("q").IsClaimable);
    }

    [Fact]
    public void BoosterUsedCountCountsEveryBoosterOrOnlyItsOwn()
    {
        using var bed = new QuestBed(QuestBed.Row("any", complete: "BoosterUsedCount:{\"Count\":9}") + "\n" + QuestBed.Row("knife", complete: "BoosterUsedCount:{\"BoosterId\":\"KnifeMove\",\"Count\":9}"));

        // Booster ids are compared with their case: "knifemove" counts for the quest without an id
        // but not for KnifeMove, which gives 4 and 2.
        foreach (var id in new[] { "KnifeMove", "BombMove", "knifemove", "KnifeMove" }) bed.Bus.Fire(new SpecialItemActivatedSignal(id));

        Assert.Equal(4f, Measure(bed, "any").Current);
        Assert.Equal(2f, Measure(bed, "knife").Current);
    }

    [Fact]
    public void PlayCountCountsLostRunsOnlyOnceItsQuestHasStarted()
    {
        using var bed = new QuestBed(QuestBed.Row("q", start: "ReachLevel:{\"Level\":2}", complete: "PlayCount:{\"Count\":2}"));
        // This lost run comes before level 2, so the quest has not started and the run is not
        // counted.
        bed.Bus.Fire(new GameOverSignal());
        bed.Frame();

        bed.Data.Resolve<PaviskLevelDataController>().SelectLevel(2);
        // The start happens in a frame. Without this one the next lost run would be missed as
        // well, since counting begins with the start.
        bed.Frame();
        bed.Bus.Fire(new GameOverSignal());

        Assert.Equal((1f, 2f), Measure(bed));
        bed.Bus.Fire(new GameOverSignal());
        bed.Frame();
        Assert.True(bed.Quest("q").IsClaimable);
    }
}

/*
 * Checks how quest progress is written under one record key and what a later load makes of it. A
 * test takes the text from a first QuestBed or writes it by hand, puts it in the store of a new
 * bed before that bed loads, and compares Storage, the statuses and the log. Stored entries belong
 * to a row's conditions by position and class, so the rows below and the expected entries have to
 * change together. Progress that does not fit goes to a backup key, and the quest begins anew.
 */
using Fruitfall.Gameplay.Signals;
using Fruitfall.Meta.Quests;
using Fruitfall.Meta.Quests.Conditions;
using Fruitfall.Meta.Quests.GameConditions;
using Newtonsoft.Json.Linq;

namespace Fruitfall.Tests.Meta.Quests;

public class QuestProgressRecordTests
{
    private const string Key = "LD-PaviskQuestProgress";

    /// <summary>
    /// The three rows give three different stored states: "merge" is open and counts towards 5,
    /// "gated" is shown but waits for level 9 and has two complete conditions, and "done" has no
    /// conditions, so its reward can be collected at once.
    /// </summary>
    private static readonly string Rows = string.Join("\n",
        QuestBed.Row("merge", complete: "MergeCount:{\"Count\":5}", reset: "NewDay:{}"),
        QuestBed.Row("gated", start: "ReachLevel:{\"Level\":9}", show: "AfterTime:{\"Begin\":\"2026-01-01T00:00:00Z\"}", complete: "PlayCount:{\"Count\":2};BiggestFruit:{\"Id\":8}"),
        QuestBed.Row("done"));

    /// <summary>
    /// Runs the save to its end and returns the raw stored text, so the tests see the JSON that a
    /// later load gets and not the objects in memory.
    /// </summary>
    private static string SaveAndRead(QuestBed bed)
    {
        bed.Data.Run(bed.Data.UserData.SaveAll());
        return bed.Data.StoredText(Key)!;
    }

    [Fact]
    public void EachQuestIsStoredWithItsStatusAndOneEntryOfItsOwnClassPerConditionAndReadBackAsThatClass()
    {
        string text;
        using (var bed = new QuestBed(Rows))
        {
            bed.Frame();
            bed.Bus.Fire(new OnMergedMergeItemSignal(3));
            bed.Bus.Fire(new OnMergedMergeItemSignal(3));
            bed.Data.Run(bed.Quest("done").CollectReward());
            text = SaveAndRead(bed);
        }

        var stored = (JObject)JObject.Parse(text)["Storage"]!;
        Assert.Equal(["merge", "gated", "done"], stored.Properties().Select(p => p.Name));
        // 15 is QuestStatus.All, a collected quest, and 3 an open one. "gated" has 2: its show
        // time of January 2026 lies before the bed's clock, which starts in December 2026, but its
        // level has not been reached.
        Assert.Equal((3, 2, 15), ((int)stored["merge"]!["Status"]!, (int)stored["gated"]!["Status"]!, (int)stored["done"]!["Status"]!));
        var complete = stored["gated"]!["CompleteProgress"]!;
        Assert.Equal("System.Collections.Generic.List`1[[Fruitfall.Meta.Quests.Conditions.ICondition+IProgress, Fruitfall]], System.Private.CoreLib", (string)complete["$type"]!);
        // PlayCount uses the Progress nested in its base class, so the base class is what gets
        // stored; BiggestFruit has its own. These names are part of the saved format: renaming or
        // moving such a class makes existing records unreadable unless the old name is still
        // understood.
        Assert.Equal(["Fruitfall.Meta.Quests.GameConditions.BaseSignalCountCondition+Progress, Fruitfall", "Fruitfall.Meta.Quests.GameConditions.BiggestFruitCondition+Progress, Fruitfall"],
            complete["$values"]!.Select(e => (string)e["$type"]!));
        // The class name is written first in each entry, so the last property is the entry's own
        // value.
        Assert.Equal(["Count", "Id"], complete["$values"]!.Select(e => ((JObject)e).Properties().Last().Name));
        Assert.Single(stored["gated"]!["StartProgress"]!["$values"]!);
        Assert.Single(stored["gated"]!["ShowProgress"]!["$values"]!);
        // Two merges were fired and the row asks for five, so the stored count is 2 and the quest
        // stays open.
        Assert.Equal(2, (int)stored["merge"]!["CompleteProgress"]!["$values"]![0]!["Count"]!);
        Assert.Contains("\"StartTime\":\"2026-12-29T12:00:00Z\"", text, StringComparison.Ordinal);

        using var again = new QuestBed(Rows, data => data.Stored(Key, text));
        var merge = Assert.IsType<MergeCountCondition.Progress>(Assert.Single(again.Progress.Storage["merge"].CompleteProgress));
        Assert.Equal(2, merge.Count);
        var day = Assert.IsType<NewDayCondition.Progress>(Assert.Single(again.Progress.Storage["merge"].ResetProgress));
        Assert.Equal(QuestBed.Start, day.StartTime);
        // DateTime equality ignores the kind, so the check above would also pass for a local or
        // unspecified time. The kind needs its own check.
        Assert.Equal(DateTimeKind.Utc, day.StartTime!.Value.Kind);
        Assert.IsType<BaseSignalCountCondition.Progress>(again.Progress.Storage["gated"].CompleteProgress[0]);
        Assert.Equal(QuestStatus.All, again.Status("done"));
        again.Bus.Fire(new OnMergedMergeItemSignal(3));
        // Two merges from the record and one fired now make 3, which shows that the restored entry
        // is the one the live handler counts on.
        Assert.Equal(3f, again.Quest("merge").GetCompleteProgressHandlers().Single().CurrentProgress);
        Assert.DoesNotContain(again.Data.Game.Log.Sink.Lines, l => l.Level >= Engine.Logging.LogSeverity.Error);
    }

    /// <summary>
    /// Each case overwrites one member of the merge quest's stored progress and gives the start of
    /// the problem the log must name. Entries are numbered from 1 in the messages. An entry must be
    /// present, be of the class its condition uses and hold a possible value; a list must have one
    /// entry per condition.
    /// </summary>
    [Theory]
    [InlineData("Status", "6", "the status 6 is no status a quest can have")]
    [InlineData("Status", "31", "the status 31 is no status")]
    [InlineData("CompleteProgress", "[]", "CompleteProgress has 0 entries for 1 conditions")]
    [InlineData("CompleteProgress", "null", "CompleteProgress is missing")]
    [InlineData("CompleteProgress", "[null]", "CompleteProgress entry 1 is missing")]
    [InlineData("CompleteProgress", "[{\"$type\":\"Fruitfall.Meta.Quests.Conditions.NewDayCondition+Progress, Fruitfall\",\"StartTime\":null}]",
        "CompleteProgress entry 1 is a Fruitfall.Meta.Quests.Conditions.NewDayCondition+Progress, not the Fruitfall.Meta.Quests.GameConditions.MergeCountCondition+Progress")]
    [InlineData("CompleteProgress", "[{\"$type\":\"Fruitfall.Meta.Quests.GameConditions.MergeCountCondition+Progress, Fruitfall\",\"Count\":-4}]", "CompleteProgress entry 1: Count -4 is negative")]
    public void ProgressThatDoesNotFitItsRowIsKeptAsideAndTheQuestStartsAfresh(string member, string value, string problem)
    {
        string text;
        using (var bed = new QuestBed(Rows))
        {
            bed.Frame();
            bed.Bus.Fire(new OnMergedMergeItemSignal(3));
            // Collected so that the test can show that the damage stays with one quest: "done"
            // must still be All after the load.
            bed.Data.Run(bed.Quest("done").CollectReward());
            text = SaveAndRead(bed);
        }
        var record = JObject.Parse(text);
        record["Storage"]!["merge"]![member] = JToken.Parse(value);
        var bad = record.ToString(Newtonsoft.Json.Formatting.None);

        using var again = new QuestBed(Rows, data =>
        {
            // Takes the first backup key, so the new backup has to go to ".corrupt-2" and must
            // leave this text alone.
            data.Stored(Key + ".corrupt", "an older backup");
            data.Stored(Key, bad);
        });

        var fresh = again.Progress.Storage["merge"];
        Assert.Equal(QuestStatus.NotCompleted, fresh.Status);
        // One merge was stored before the damage, so a count of 0 shows a new entry and not the
        // old one repaired.
        Assert.Equal(0, Assert.IsType<MergeCountCondition.Progress>(Assert.Single(fresh.CompleteProgress)).Count);
        Assert.Equal(QuestStatus.All, again.Status("done"));
        // The backup holds the quest as it was stored, in the record's own form, beside the older backup.
        Assert.Equal("an older backup", again.Data.StoredText(Key + ".corrupt"));
        var kept = JObject.Parse(again.Data.StoredText(Key + ".corrupt-2")!);
        Assert.Equal(["merge"], ((JObject)kept["Storage"]!).Properties().Select(p => p.Name));
        // The cases give lists as bare arrays, while the backup writes them inside an object with
        // their class, so that wrapper is taken off before comparing. A status or a null passes
        // through unchanged.
        Assert.True(JToken.DeepEquals(record["Storage"]!["merge"]![member], Unwrapped(kept["Storage"]!["merge"]![member]!)), kept.ToString());
        var error = Assert.Single(again.Data.Game.Log.Sink.Lines, l => l.Level >= Engine.Logging.LogSeverity.Error).Message;
        Assert.Contains("[Quest] The stored progress of quest merge does not fit its row: " + problem, error, StringComparison.Ordinal);
        Assert.EndsWith("It is kept under " + Key + ".corrupt-2 and the quest starts afresh.", error, StringComparison.Ordinal);
    }

    // A list is written with its class around its entries.
    private static JToken Unwrapped(JToken list) => list is JObject { } wrapped && wrapped["$values"] is { } values ? values : list;

    /// <summary>
    /// One class comes from the platform and one from the game's own assembly: being part of the
    /// game is not enough, the class must be a progress entry.
    /// </summary>
    [Theory]
    [InlineData("System.Diagnostics.Process, System.Diagnostics.Process")]
    [InlineData("Fruitfall.PlayerData.Ads.PaviskAdsData, Fruitfall")]
    public void AnEntryNamingAClassThatIsNoProgressEntryIsRefusedAndTheRecordKeptAside(string typeName)
    {
        var text = "{\"Storage\":{\"done\":{\"Status\":3,\"StartProgress\":[],\"ShowProgress\":[],\"CompleteProgress\":{\"$type\":\"System.Collections.Generic.List`1[[Fruitfall.Meta.Quests.Conditions.ICondition+IProgress, Fruitfall]], System.Private.CoreLib\",\"$values\":[{\"$type\":\""
            + typeName + "\"}]},\"ResetProgress\":[]}}}";

        using var bed = new QuestBed(Rows, data => data.Stored(Key, text));

        // Here the whole text is kept unchanged, since the record could not be read at all. A
        // quest that merely does not fit its row is set aside alone.
        Assert.Equal(text, bed.Data.StoredText(Key + ".corrupt"));
        Assert.Equal(["merge", "gated", "done"], bed.Progress.Storage.Keys);
        Assert.Equal(QuestStatus.NotCompleted, bed.Status("done"));
    }

    [Fact]
    public void AResetConditionStampsItsEntryWhenTheQuestIsCreatedAndKeepsTheStampAcrossRestarts()
    {
        string text;
        using (var bed = new QuestBed(Rows))
        {
            // The clock moves after the bed was built and before its first frame. The stamp must
            // still be 12:00, not 17:00, which shows that it is set when the quest is created and
            // not when it is first updated.
            bed.Host.ManualClock.Set(QuestBed.Start.AddHours(5));
            bed.Frame();
            text = SaveAndRead(bed);
        }
        using var again = new QuestBed(Rows, data => data.Stored(Key, text));
        again.Frame();

        Assert.Equal(QuestBed.Start, ((NewDayCondition.Progress)again.Progress.Storage["merge"].ResetProgress[0]).StartTime);
    }

    [Fact]
    public void WithoutACompleteReadOfTheQuestTableTheProgressOfQuestsItLacksIsKept()
    {
        // "retired" has no row in the bed's table, and its status 15 says that its reward was
        // already collected.
        const string stored = "{\"Storage\":{\"retired\":{\"Status\":15,\"StartProgress\":[],\"ShowProgress\":[],\"CompleteProgress\":[],\"ResetProgress\":[]}}}";

        // The bed fills its table directly: no table load says the quest table was read completely.
        using var bed = new QuestBed(Rows, data => data.Stored(Key, stored));

        // A missing row proves nothing while the table may be incomplete. Dropping the entry would
        // lose the fact that the reward was taken.
        Assert.Equal(QuestStatus.All, bed.Progress.Storage["retired"].Status);
        Assert.Contains("[Quest] The quest table did not load completely; stored progress of quests it lacks is kept.", bed.Data.Game.Log.Messages(Engine.Logging.LogSeverity.Warning));
        // Only the stored progress is kept: without a row there is no controller for the quest.
        Assert.Throws<KeyNotFoundException>(() => bed.Manager.GetController("retired"));
    }
}

/*
 * Reads small quest tables through PaviskQuestBlueprint and checks how cells turn into typed
 * conditions, rewards and redirect targets, and which cells are refused. QuestBed.Row builds a row
 * from the named columns, and Read joins the rows under the common header. The kind in front of an
 * entry's colon selects the class, the JSON behind it fills that class, and the values are then
 * checked. The last test lists the kinds themselves, so a new condition, reward or redirect kind
 * has to be added there.
 */
using Fruitfall.Analytics;
using Fruitfall.Meta.Quests;
using Fruitfall.Meta.Quests.Conditions;
using Fruitfall.Meta.Quests.GameConditions;
using Fruitfall.Meta.Quests.Redirects;
using Fruitfall.Meta.Quests.Rewards;
using Fruitfall.Tables.Binding;
using Fruitfall.Tests.Tables;

namespace Fruitfall.Tests.Meta.Quests;

public class QuestTableTests
{
    private static Task<PaviskQuestBlueprint> Read(params string[] rows) => Fruitfall.Tests.Tables.Tables.Read<PaviskQuestBlueprint>(QuestBed.Header + "\n" + string.Join("\n", rows));

    [Fact]
    public async Task EntriesAreKindColonJsonSeparatedBySemicolonsAndAnEmptyCellIsAnEmptyList()
    {
        var table = await Read(QuestBed.Row("q1", tags: "Daily;Chest",
            rewards: "Currency:{\"Id\":\"Coin\",\"Value\":10,\"Image\":\"icon_coin\"};Currency:{\"Id\":\"Gem\",\"Value\":2,\"Image\":\"icon_gem\"}",
            show: "InTimeRange:{\"Begin\":\"2026-01-01T00:00:00Z\",\"End\":\"2027-01-01T10:30:00\"}",
            complete: "MergeCount:{\"FruitId\":5,\"Count\":3};ReachHighScore:{}",
            reset: "NewDay:{}",
            target: "OpenScreen:{\"PresenterName\":\"NoSuchScreenPresenter\",\"Unknown\":1}"));

        var quest = table["q1"];
        // The start cell was left out of the row and reads as an empty list, not as null.
        Assert.Empty(quest.StartConditions);
        // Tags are split at the semicolon and compared with case, so "daily" does not match
        // "Daily".
        Assert.True(quest.HasTag("Chest") && quest.HasTag("Daily") && !quest.HasTag("daily"));
        Assert.Equal([("Coin", 10, "icon_coin"), ("Gem", 2, "icon_gem")], quest.Rewards.Select(r => (r.Id, r.Value, r.Image)));
        Assert.All(quest.Rewards, r => Assert.IsType<CurrencyReward>(r));
        // Only the first ':' separates the kind: the times' colons stay in the JSON.
        var range = Assert.IsType<InTimeRangeCondition>(Assert.Single(quest.ShowConditions));
        // The End in the cell has no zone, yet it is taken as UTC: 10:30 stays 10:30 whatever the
        // machine's time zone. Equality ignores the kind, hence the separate check of Begin's.
        Assert.Equal(new DateTime(2027, 1, 1, 10, 30, 0, DateTimeKind.Utc), range.End);
        Assert.Equal(DateTimeKind.Utc, range.Begin.Kind);
        var merge = Assert.IsType<MergeCountCondition>(quest.CompleteConditions[0]);
        Assert.Equal((5, 3), (merge.FruitId, merge.Count));
        // A high-score entry without fields reads the game's own scores, of all time, from 0.
        var high = Assert.IsType<ReachHighScoreCondition>(quest.CompleteConditions[1]);
        Assert.Equal(("HighestScore", HighScoreType.AllTime, 0), (high.Key, high.Type, high.HighScore));
        Assert.IsType<NewDayCondition>(Assert.Single(quest.ResetConditions));
        // The extra field "Unknown" is ignored, and a screen name that does not exist passes the
        // read; it is noticed only when the redirect runs.
        Assert.Equal("NoSuchScreenPresenter", Assert.IsType<OpenScreenRedirectTarget>(Assert.Single(quest.Target)).PresenterName);
    }

    /// <summary>
    /// Tags differ here from the entry columns, where an empty cell gives an empty list: splitting
    /// an empty text at semicolons leaves one empty piece, and that piece is kept as a tag.
    /// </summary>
    [Fact]
    public async Task AnEmptyTagsCellIsTheEmptyTag()
    {
        var table = await Read(QuestBed.Row("q1", tags: ""));

        Assert.True(table["q1"].HasTag(""));
        Assert.Equal([""], table["q1"].Tags);
    }

    /// <summary>
    /// The cases follow an entry's way through the reader. First the cell is cut at semicolons,
    /// where a leading, doubled or trailing one leaves an empty entry. Then the kind must match
    /// exactly, including case and spaces. Then the JSON must be an object that fits the class, and
    /// last the values must be possible, such as a Level of at least 1 or a Begin before its End.
    /// </summary>
    [Theory]
    [InlineData("CompleteConditions", "ReachLevel:{\"Level\":3};", "An empty Condition entry")]
    [InlineData("CompleteConditions", "ReachLevel:{\"Level\":3};;MergeCount:{\"Count\":1}", "An empty Condition entry")]
    [InlineData("CompleteConditions", ";ReachLevel:{\"Level\":3}", "An empty Condition entry")]
    [InlineData("StartConditions", "ReachLevel", "has no ':'")]
    [InlineData("StartConditions", "reachlevel:{\"Level\":3}", "names the kind 'reachlevel', which does not exist")]
    [InlineData("StartConditions", " ReachLevel:{\"Level\":3}", "names the kind ' ReachLevel'")]
    [InlineData("ShowConditions", "ReachLevel:{\"Level\":", "does not fit ReachLevelCondition")]
    [InlineData("ShowConditions", "ReachLevel:{\"Level\":\"three\"}", "does not fit ReachLevelCondition")]
    [InlineData("ShowConditions", "ReachLevel:{\"Level\":3.5}", "does not fit ReachLevelCondition")]
    [InlineData("ShowConditions", "ReachLevel:null", "holds no JSON object")]
    [InlineData("ResetConditions", "ReachLevel:{\"Level\":0}", "Level 0 is below 1")]
    [InlineData("ResetConditions", "MergeCount:{\"Count\":-2}", "Count -2 is below 1")]
    [InlineData("ResetConditions", "ReachHighScore:{\"Type\":9,\"HighScore\":5}", "Type 9 is no period")]
    [InlineData("ResetConditions", "InTimeRange:{\"Begin\":\"2027-01-01\",\"End\":\"2026-01-01\"}", "is not before End")]
    [InlineData("Rewards", "Currency:{\"Id\":\"Coin\",\"Value\":-50,\"Image\":\"icon_coin\"}", "Value -50 is below 1")]
    [InlineData("Rewards", "Coin:{\"Id\":\"Coin\",\"Value\":5,\"Image\":\"icon_coin\"}", "names the kind 'Coin'")]
    [InlineData("Target", "OpenScreen:{}", "PresenterName is missing")]
    [InlineData("Target", "ChangeState:{\"StateName\":null}", "StateName is missing")]
    [InlineData("CompleteConditions", "ReachHighScore:{\"Key\":null}", "Key is empty")]
    [InlineData("Rewards", "Currency:{\"Id\":null,\"Value\":5}", "Id is missing")]
    [InlineData("Target", "ChangeState:{\"StateName\":\"GameHomeState\"};", "An empty RedirectTarget entry")]
    public async Task ABadEntryFailsTheReadWithAnErrorNamingTheQuestTheColumnAndTheLine(string column, string cell, string reason)
    {
        // Puts the bad cell in the column under test and leaves the others at their defaults.
        // Target is the fallback, so a new column in the cases needs its own arm here.
        var row = column switch
        {
            "StartConditions" => QuestBed.Row("broken", start: cell),
            "ShowConditions" => QuestBed.Row("broken", show: cell),
            "CompleteConditions" => QuestBed.Row("broken", complete: cell),
            "ResetConditions" => QuestBed.Row("broken", reset: cell),
            "Rewards" => QuestBed.Row("broken", rewards: cell),
            _ => QuestBed.Row("broken", target: cell),
        };

        var error = await Assert.ThrowsAsync<BlueprintCellException>(() => Read(QuestBed.Row("fine"), row));

        Assert.StartsWith("Quest 'broken': " + typeof(PaviskQuestBlueprint).FullName + " - " + column + "- ", error.Message, StringComparison.Ordinal);
        Assert.Contains(reason, error.Message, StringComparison.Ordinal);
        Assert.True(BlueprintErrorLineProbe.LineOf(error) == 3, "the error should carry line 3");
    }

    [Fact]
    public async Task ATypeNameInsideAnEntryIsNeverHonoured()
    {
        // The "$type" names an unrelated platform class. The result is still a MergeCountCondition
        // with Count 4, because the kind alone decides which class is created.
        var table = await Read(QuestBed.Row("q1", complete: "MergeCount:{\"$type\":\"System.IO.FileInfo, System.IO.FileSystem\",\"Count\":4}"));

        Assert.Equal(4, Assert.IsType<MergeCountCondition>(Assert.Single(table["q1"].CompleteConditions)).Count);
    }

    [Fact]
    public async Task AMissingColumnFailsWithTheTableLibrarysError()
    {
        // Takes Target out of the header and the last character, the comma before its empty cell,
        // out of the row. Both then have the same number of fields, so the missing column is what
        // fails. This works only while Target is the last column and empty by default.
        var text = QuestBed.Header.Replace(",Target", "", StringComparison.Ordinal) + "\n" + QuestBed.Row("q1")[..^1];

        await Assert.ThrowsAsync<FieldDontExistInBlueprint>(() => Fruitfall.Tests.Tables.Tables.Read<PaviskQuestBlueprint>(text));
    }

    [Fact]
    public void EveryKindOfTheGameIsFoundByItsNameAndTwoKindsNeverShareOne()
    {
        // A kind is the class name without its ending: MergeCountCondition is found as MergeCount,
        // CurrencyReward as Currency, OpenScreenRedirectTarget as OpenScreen. Renaming a class
        // therefore breaks the table cells that use it. The keys are sorted before comparing, so
        // the order in which classes are found does not matter.
        var conditions = new PaviskQuestBlueprint.JsonConverter<ICondition>();

        Assert.Equal(
            ["AfterTime", "BeforeTime", "BiggestFruit", "BoosterUsedCount", "CollectCurrency", "CompleteQuest", "CompleteQuestCount", "InTimeRange", "MergeCount",
             "NewDay", "NewMonth", "NewWeek", "PlayCount", "ReachHighScore", "ReachHighScoreInAnyMode", "ReachLevel", "WatchAdCount"],
            conditions.Kinds.Keys.Order(StringComparer.Ordinal));
        Assert.Equal(["Currency"], new PaviskQuestBlueprint.JsonConverter<IReward>().Kinds.Keys);
        Assert.Equal(["ChangeState", "OpenScreen"], new PaviskQuestBlueprint.JsonConverter<IRedirectTarget>().Kinds.Keys.Order(StringComparer.Ordinal));
        // The target holds only the data of its cell and names the class that carries it out,
        // which is built separately when the redirect runs.
        Assert.Equal(typeof(ChangeStateRedirectTarget.Handler), new ChangeStateRedirectTarget().HandlerType);
    }
}

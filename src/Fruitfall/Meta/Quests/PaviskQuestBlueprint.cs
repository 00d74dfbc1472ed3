using Fruitfall.Meta.Quests.Conditions;
using Fruitfall.Meta.Quests.Redirects;
using Fruitfall.Meta.Quests.Rewards;
using Fruitfall.Tables.Binding;
using Fruitfall.Tables.Converters;
using Fruitfall.Tables.Loading;

namespace Fruitfall.Meta.Quests;

/// <summary>
/// Every quest of the game, one row each, in the order the quest engine creates and updates them. The condition,
/// reward and target cells hold ";"-separated entries written "Kind:{json}", the kind naming the class.
/// </summary>
[BlueprintReader("PaviskQuest", false, BlueprintScope.Both)]
[CsvHeaderKey("Id")]
public sealed partial class PaviskQuestBlueprint : GenericBlueprintReaderByRow<string, QuestRecord>
{
    /// <summary>The separator of the entries of a list cell and of the tags.</summary>
    public const char EntrySeparator = ';';

    // The converters are the table library's, by member type: they must be in place before the first row is read,
    // and every other table with columns of these types reads them alike.
    static PaviskQuestBlueprint()
    {
        CsvTableUtils.RegisterTypeConverter(typeof(IReward), new JsonConverter<IReward>());
        CsvTableUtils.RegisterTypeConverter(typeof(ICondition), new JsonConverter<ICondition>());
        CsvTableUtils.RegisterTypeConverter(typeof(IRedirectTarget), new JsonConverter<IRedirectTarget>());
        CsvTableUtils.RegisterTypeConverter(typeof(List<IReward>), new ListGenericConverter(EntrySeparator));
        CsvTableUtils.RegisterTypeConverter(typeof(List<ICondition>), new ListGenericConverter(EntrySeparator));
        CsvTableUtils.RegisterTypeConverter(typeof(List<IRedirectTarget>), new ListGenericConverter(EntrySeparator));
        CsvTableUtils.RegisterTypeConverter(typeof(HashSet<string>), new HashSetConverter());
    }

    /// <summary>Reads one row; an error names the quest it belongs to.</summary>
    public override void Add(CsvTableRow row)
    {
        ArgumentNullException.ThrowIfNull(row);
        try
        {
            base.Add(row);
        }
        catch (Exception e) when (e is BlueprintCellException or TypeConverterException or ArgumentException)
        {
            throw new BlueprintCellException("Quest " + QuestText.Quote(IdOf(row)) + ": " + e.Message, e);
        }
    }

    private static string IdOf(CsvTableRow row)
    {
        for (var i = 0; i < row.Header.Count; i++)
            if (row.Header[i] == "Id") return row[i];
        return "";
    }
}

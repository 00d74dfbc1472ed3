using Fruitfall.Tables.Binding;
namespace Fruitfall.Tables.Game;

/// <summary>One level of a booster: its description, price in shards and parameters.</summary>
[CsvHeaderKey("Level")]
public class BoosterLevelRecord
{
    public int Level { get; set; }

    public string Description { get; set; } = "";

    public int RequiredShard { get; set; }

    /// <summary>The booster's parameters at this level as a JSON object of numbers.</summary>
    public string AbilityData { get; set; } = "";
}

using Fruitfall.Tables.Binding;
namespace Fruitfall.Tables.Game;

/// <summary>One level of a character: its price in shards and its abilities.</summary>
[CsvHeaderKey("Level")]
public class CharacterLevelRecord
{
    public int Level { get; set; }

    /// <summary>Shards needed for this level (level 1: the unlock price).</summary>
    public int RequiredShard { get; set; }

    public BlueprintByRow<int, AbilityDataRecord> Data { get; set; } = new();
}

using Fruitfall.Tables.Binding;
namespace Fruitfall.Tables.Game;

/// <summary>A booster: a special item dropped into the run, or a special move when it has no item.</summary>
public class BoosterRecord
{
    public string Id { get; set; } = "";

    public string Name { get; set; } = "";

    /// <summary>The special item's asset key; empty for a special move.</summary>
    public string ItemAddressableName { get; set; } = "";

    public string ThumbnailAddressableName { get; set; } = "";

    public string ShardCurrencyId { get; set; } = "";

    /// <summary>True: previews show the levels' descriptions as written; false: made from the level's parameters.</summary>
    public bool UseSpecialDescription { get; set; }

    public BlueprintByRow<int, BoosterLevelRecord> LevelData { get; set; } = new();
}

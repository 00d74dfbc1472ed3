using Fruitfall.Tables.Binding;
namespace Fruitfall.Tables.Game;

/// <summary>The item names of one skin.</summary>
public class MergeItemNameRecord
{
    /// <summary>A key of the skin table.</summary>
    public string SkinId { get; set; } = "";

    public BlueprintByRow<int, ItemNameRecord> ItemName { get; set; } = new();
}

using Fruitfall.Tables.Binding;

namespace Fruitfall.Meta.Gacha;

/// <summary>One item of a gacha pool: the currency a draw of it grants, how much, its chance and its rarity.</summary>
[CsvHeaderKey("PoolItemId")]
public sealed class GachaPoolItemRecord
{
    /// <summary>Unique within its pool.</summary>
    public string PoolItemId { get; set; } = "";

    /// <summary>The currency granted.</summary>
    public string Item { get; set; } = "";

    [CellMinimum(0)]
    public int Amount { get; set; }

    /// <summary>Relative chance within the pool; 0 is never drawn (unless the whole pool weighs 0, when the first item is).</summary>
    [CellMinimum(0)]
    public float Weight { get; set; }

    /// <summary>The id of its row in the rarity table.</summary>
    public string Rarity { get; set; } = "";
}

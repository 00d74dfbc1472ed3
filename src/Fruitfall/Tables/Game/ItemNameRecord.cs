using Fruitfall.Tables.Binding;
namespace Fruitfall.Tables.Game;

/// <summary>The display name of one item in one skin.</summary>
[CsvHeaderKey("ItemId")]
public class ItemNameRecord
{
    public int ItemId { get; set; }

    public string Name { get; set; } = "";
}

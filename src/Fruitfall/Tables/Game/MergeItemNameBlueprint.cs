using Fruitfall.Tables.Binding;
using Fruitfall.Tables.Loading;
namespace Fruitfall.Tables.Game;

/// <summary>The items' display names per skin: one block of rows per skin.</summary>
[BlueprintReader("MergeItemName", true, BlueprintScope.Both)]
[CsvHeaderKey("SkinId")]
public class MergeItemNameBlueprint : GenericBlueprintReaderByRow<string, MergeItemNameRecord>
{
}

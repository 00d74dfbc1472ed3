using Fruitfall.Tables.Binding;
using Fruitfall.Tables.Loading;
namespace Fruitfall.Tables.Game;

/// <summary>The combo steps, keyed 1, 2, … without gaps.</summary>
[BlueprintReader("MergeItemCombo", true, BlueprintScope.Both)]
[CsvHeaderKey("Combo")]
public class MergeItemComboBlueprint : GenericBlueprintReaderByRow<int, MergeItemComboRecord>
{
}

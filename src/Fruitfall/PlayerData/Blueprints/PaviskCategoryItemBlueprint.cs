using Fruitfall.Tables;

namespace Fruitfall.PlayerData;

/// <summary>The item categories that the collection screens list.</summary>
[BlueprintReader("PaviskCategoryItem", true, BlueprintScope.Both)]
[CsvHeaderKey("Id")]
public class PaviskCategoryItemBlueprint : GenericBlueprintReaderByRow<string, PaviskCategoryItemRecord>
{
}

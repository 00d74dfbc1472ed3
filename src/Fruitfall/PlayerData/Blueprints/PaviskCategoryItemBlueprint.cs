using Fruitfall.Tables.Binding;
using Fruitfall.Tables.Loading;

namespace Fruitfall.PlayerData.Blueprints;

/// <summary>The item categories that the collection screens list.</summary>
[BlueprintReader("PaviskCategoryItem", true, BlueprintScope.Both)]
[CsvHeaderKey("Id")]
public class PaviskCategoryItemBlueprint : GenericBlueprintReaderByRow<string, PaviskCategoryItemRecord>
{
}

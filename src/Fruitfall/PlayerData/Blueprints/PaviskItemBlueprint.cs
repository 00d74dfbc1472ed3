using Fruitfall.Tables.Binding;
using Fruitfall.Tables.Loading;

namespace Fruitfall.PlayerData.Blueprints;

/// <summary>The collectible items (skins, backgrounds, characters, boosters) the inventory tracks.</summary>
[BlueprintReader("PaviskItem", true, BlueprintScope.Both)]
[CsvHeaderKey("Id")]
public class PaviskItemBlueprint : GenericBlueprintReaderByRow<string, PaviskItemRecord>
{
}

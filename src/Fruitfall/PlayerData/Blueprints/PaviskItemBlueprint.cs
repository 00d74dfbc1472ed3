using Fruitfall.Tables;

namespace Fruitfall.PlayerData;

/// <summary>The collectible items (skins, backgrounds, characters, boosters) the inventory tracks.</summary>
[BlueprintReader("PaviskItem", true, BlueprintScope.Both)]
[CsvHeaderKey("Id")]
public class PaviskItemBlueprint : GenericBlueprintReaderByRow<string, PaviskItemRecord>
{
}

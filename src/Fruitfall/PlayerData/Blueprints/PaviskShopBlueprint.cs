using Fruitfall.Tables;

namespace Fruitfall.PlayerData;

/// <summary>How each item is obtained and what it costs.</summary>
[BlueprintReader("PaviskShop", true, BlueprintScope.Both)]
[CsvHeaderKey("Id")]
public class PaviskShopBlueprint : GenericBlueprintReaderByRow<string, PaviskShopRecord>
{
}

using Fruitfall.Tables.Binding;
using Fruitfall.Tables.Loading;

namespace Fruitfall.PlayerData.Blueprints;

/// <summary>How each item is obtained and what it costs.</summary>
[BlueprintReader("PaviskShop", true, BlueprintScope.Both)]
[CsvHeaderKey("Id")]
public class PaviskShopBlueprint : GenericBlueprintReaderByRow<string, PaviskShopRecord>
{
}
